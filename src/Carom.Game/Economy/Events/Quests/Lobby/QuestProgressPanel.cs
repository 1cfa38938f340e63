namespace Carom.Game.Economy;

/// <summary>The lobby's fold-out of the three periods' rounds. It and the story guide close each other.</summary>
public sealed partial class QuestProgressPanel : Behaviour
{
    public const string ObjectName = "QuestProgressPanel";

    public SceneObject questProgressInfo = null!;
    public Vector3 startLocalPos;
    public Vector2 startClipRange;
    public TweenScale? tscs;
    public EntireStoryQuestPanel entireStoryQuestPanel = null!;

    protected override void OnStarted()
    {
        startLocalPos = Transform.LocalPosition;
        startClipRange = Get<Panel>().OrNull()?.ClipSize ?? Vector2.Zero;
        tscs = questProgressInfo.Get<TweenScale>();
    }

    public IEnumerator SetActive(bool bActive)
    {
        using var hold = CommonTools.HoldInput();
        if (bActive)
        {
            QuestManager.OnOpenQuestProgressPanel();
            questProgressInfo.SetActive(true);
            // Filled anew at each opening rather than once, so that counts and marks follow what was done since.
            foreach (var button in questProgressInfo.GetAllInChildren<QuestProgressButton>())
            {
                button.UpdateQuestInfo();
                button.SetLabelColor();
                button.SetAlarmIcon();
            }
            ShowChapter();
            if (tscs != null)
            {
                tscs.Reset();
                tscs.Play(true);
                yield return WaitFor.Seconds(tscs.Duration);
            }
        }
        else
            questProgressInfo.SetActive(false);
    }

    /// <summary>The current chapter's reward: built for a chapter not shown before, else animated when its count moved.</summary>
    private void ShowChapter()
    {
        var chapter = UserDB.instance.GetCurrentStoryQuestGroupID();
        if (chapter != entireStoryQuestPanel.m_groupID)
            entireStoryQuestPanel.Init(chapter);
        else
            entireStoryQuestPanel.Refresh(chapter);
    }

    public void ChangeActiveState() => StartRoutine(SetActive(!questProgressInfo.ActiveSelf));

    public void InactiveQuestProgressInfo() => StartRoutine(SetActive(false));
}
