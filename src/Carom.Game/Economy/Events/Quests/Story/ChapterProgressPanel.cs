/*
 * Shows how far the player is through a chapter, measured by the count of the chapter's reward
 * quest. Init draws everything at once, while Refresh slides the bar from where it stands when the
 * count has changed. Both find the quest through RewardQuestOf and leave the display as it is when
 * the chapter or quest is missing. userQuestCount holds the count last shown, and mEventSrl must
 * be set before either call, since CountOf looks the record up by it.
 */
namespace Carom.Game.Economy;

/// <summary>The current chapter's title and bar: how many of its quests are done, ticked by quest, and a mark when all are.</summary>
public sealed class ChapterProgressPanel : Behaviour
{
    public const string TickTemplate = "Prefabs/UI/Mission/ChapterProgressTick";
    private const float SlideSeconds = 0.5f;

    public Label titleLabel = null!;
    public Slider progressSlider = null!;
    public UISliderAnimation sliderAnimation = null!;
    public Label progressLabel = null!;
    public string progressLineTemplate = TickTemplate;
    public SceneObject clearObj = null!;
    public int m_groupID;
    public GameDB.QuestInfo? m_questInfo;
    public int userQuestCount;
    public long mEventSrl;

    [Transient]
    public List<SceneObject> progressLines = [];

    public void Init(int chapter)
    {
        m_groupID = chapter;
        if (RewardQuestOf(chapter) is not var (group, quest))
            return;
        m_questInfo = quest;
        SetTitleLabel(group);
        userQuestCount = CountOf(quest);
        // The cast keeps the fraction: 3 of 4 gives 0.75, where whole-number division would give
        // 0.
        Set((float)userQuestCount / quest.condition_count);
        progressLabel.Text = StringTools.Progress(userQuestCount, quest.condition_count);
        InitProgressLine(quest.condition_count);
        clearObj.SetActive(userQuestCount >= quest.condition_count);
    }

    public void Refresh(int chapter)
    {
        if (RewardQuestOf(chapter) is not var (group, quest))
            return;
        SetTitleLabel(group);
        var count = CountOf(quest);
        if (count == userQuestCount)
            return;
        // The routine gets the count and quest as arguments, and the fields take the new values
        // without waiting for the slide. Another Refresh with the same count during the slide
        // therefore starts no second one.
        StartRoutine(PlayProgressSlider(count, quest));
        (m_groupID, m_questInfo, userQuestCount) = (chapter, quest, count);
    }

    public void SetTitleLabel(GameDB.QuestGroupInfo group) => titleLabel.Text = group.title;

    /// <summary>A tick at each quest's share of the bar.</summary>
    public void InitProgressLine(int conditionCount) =>
        PlaceTicks(progressSlider, progressLines, progressLineTemplate, conditionCount);

    /// <summary>Replaces the ticks of a bar with one between each two of its steps.</summary>
    public static void PlaceTicks(Slider bar, List<SceneObject> ticks, string template, int steps)
    {
        foreach (var tick in ticks)
            tick.Destroy();
        ticks.Clear();
        // The bar's width is the local X scale of its Background. With a width of 200 and 4 steps,
        // the ticks stand at -50, 0 and 50; one step or none gives no ticks.
        var width = bar.Transform.Find("Background")!.LocalScale.X;
        for (var i = 1; i < steps; i++)
        {
            var tick = CommonTools.AddChild(bar.Owner, Resources.Require<SceneObject>(template), true);
            tick.Transform.LocalPosition = new(-width / 2 + width / steps * i, 0, -1);
            ticks.Add(tick);
        }
    }

    public IEnumerator PlayProgressSlider(int count, GameDB.QuestInfo quest)
    {
        InitProgressLine(quest.condition_count);
        sliderAnimation.PlayFromCurrent((float)count / quest.condition_count, 0, isPlusStep: true);
        // Holds the text and the clear mark back until the time allowed for the slide has passed.
        yield return WaitFor.Seconds(SlideSeconds);
        progressLabel.Text = StringTools.Progress(count, quest.condition_count);
        SetActiveClearObj(count == quest.condition_count);
    }

    public void SetActiveClearObj(bool on) => clearObj.SetActive(on);

    public void Set(float value) => progressSlider.Set(value);

    public void SetQuestProgress(float value) => progressSlider.Set(value);

    /// <summary>
    /// A quest the player has no record of counts as 0.
    /// </summary>
    private int CountOf(GameDB.QuestInfo quest) =>
        UserDB.instance.GetUserQuestInfo(mEventSrl, quest.quest_id)?.count ?? 0;

    /// <summary>A chapter and the quest whose reward crowns it, or null when either is missing.</summary>
    public static (GameDB.QuestGroupInfo, GameDB.QuestInfo)? RewardQuestOf(int chapter) =>
        GameDB.instance.GetQuestGroupInfo(chapter) is { } group
        && GameDB.instance.GetQuestInfo(group.reward_quest_id_1) is { } quest
            ? (group, quest)
            : null;
}
