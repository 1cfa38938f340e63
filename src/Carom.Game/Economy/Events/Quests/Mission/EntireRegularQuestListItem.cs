namespace Carom.Game.Economy;

/// <summary>One tier of a category's ladder: its reward, and how far the player is from the tier below to this one.</summary>
public sealed partial class EntireRegularQuestListItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Mission/EntireRegularQuestListItem";

    public Slider progressBar = null!;
    public Sprite foreground = null!;
    public Label count = null!;
    public EnterRewardSlot rewardSlot = null!;
    public SceneObject completeMark = null!;
    public GameDB.QuestInfo? m_questInfo;
    public int m_prevQuestConditionCount;
    public long mEventSrl;

    public void SetItem(GameDB.QuestInfo questInfo, int prevQuestConditionCount, Color slideColor)
    {
        (m_questInfo, m_prevQuestConditionCount) = (questInfo, prevQuestConditionCount);
        rewardSlot.UpdateRewardSlot((GiftType)questInfo.reward_type, questInfo.reward_value, questInfo.reward_count);
        var done = UserDB.instance.GetUserQuestInfo(mEventSrl, questInfo.quest_id)?.count ?? 0;
        count.Text = StringTools.Progress(done, questInfo.condition_count);
        progressBar.sliderValue = Share(done, prevQuestConditionCount, questInfo.condition_count);
        foreground.Color = slideColor;
        completeMark.SetActive(UserDB.instance.HaveGivenUserQuestReward(mEventSrl, questInfo.quest_id));
    }

    /// <summary>How much of the way from the tier below to this one the count has come.</summary>
    public static float Share(int done, int below, int goal) =>
        goal <= below ? (done >= goal ? 1 : 0) : Math.Clamp((float)(done - below) / (goal - below), 0, 1);
}
