namespace Carom.Game.Economy;

/// <summary>One period's line in the lobby's quest progress panel: its round of quests, the time left, and a mark.</summary>
public sealed class QuestProgressButton : Behaviour
{
    private const float FirstRefresh = 0.5f;
    private const float Refresh = 0.1f;
    private static readonly Color TakenText = Theme.TakenQuestText;
    private static readonly Color TakenOutline = Theme.TakenQuestOutline;

    public QuestCategory questCategory = QuestCategory.DAILY_QUEST;
    public Label labelProgress = null!;
    public Label labelRemainTime = null!;
    public SceneObject goAlarmIcon = null!;
    public GameDB.QuestInfo? questInfo;
    public UserDB.UserQuestInfo? userQuestInfo;
    public long mEventSrl;
    private DateTime periodEnd;

    public bool IsValidQuestCategory =>
        questCategory is QuestCategory.DAILY_QUEST or QuestCategory.WEEKLY_QUEST or QuestCategory.MONTHLY_QUEST;

    protected override void OnStarted()
    {
        UpdateQuestInfo();
        SetLabelColor();
        SetAlarmIcon();
        UpdateQuestRemainTime();
        InvokeRepeating(nameof(UpdateQuestRemainTime), FirstRefresh, Refresh);
    }

    /// <summary>The period's round with the highest goal, and how far the player is in it.</summary>
    public void UpdateQuestInfo()
    {
        if (!IsValidQuestCategory)
            return;
        questInfo = null;
        foreach (var quest in GameDB.instance.GetQuestList(questCategory, QuestType.QUEST_CLEAR_COUNT))
            if (quest.hidden_type == 0 && (questInfo is null || quest.condition_count > questInfo.condition_count))
                questInfo = quest;
        if (questInfo is null)
        {
            CommonTools.Log("Can not find quest info.");
            return;
        }
        userQuestInfo = UserDB.instance.GetUserQuestInfo(mEventSrl, questInfo.quest_id);
        labelProgress.Text =
            $"{Localization.Localize("MAINMENU_QUEST_PROGRESS_" + questCategory)} ({StringTools.Progress(userQuestInfo?.count ?? 0, questInfo.condition_count)})";
    }

    public void SetLabelColor()
    {
        var taken = userQuestInfo?.HasReceivedReward() == true;
        foreach (var label in (Label[])[labelProgress, labelRemainTime])
            (label.Color, label.EffectColor) = taken
                ? (TakenText, TakenOutline)
                : (Color.White, Theme.WhiteWordsOutline);
    }

    public void SetAlarmIcon() =>
        goAlarmIcon.SetActive(
            IsValidQuestCategory
                && GameDB
                    .instance.GetQuestList(questCategory)
                    .Exists(quest =>
                        UserDB.instance.GetUserQuestInfo(mEventSrl, quest.quest_id) is { } record
                        && record.count >= quest.condition_count
                        && !record.HasReceivedReward()
                    )
        );

    public void UpdateQuestRemainTime()
    {
        if (!IsValidQuestCategory)
            return;
        var end = QuestManager.GetQuestEndDate(questCategory);
        if (periodEnd != default && end != periodEnd)
            OnPeriodTurned();
        periodEnd = end;
        labelRemainTime.Text = TextFor(end - CommonTools.GetUserDBLocalTime());
    }

    /// <summary>
    /// Filled again when its period turns, not only when it starts: left open past midnight, it went on showing
    /// yesterday's round and the mark of a reward that went with yesterday.
    /// </summary>
    private void OnPeriodTurned()
    {
        UserDB.instance.LetGoOfEarlierPeriods();
        UpdateQuestInfo();
        SetLabelColor();
        SetAlarmIcon();
    }

    /// <summary>Hours, minutes and seconds under a day, else whole days.</summary>
    public static string TextFor(TimeSpan left) =>
        left < TimeSpan.FromDays(1)
            ? Localization.LocalizeFormat("MAINMENU_QUEST_PROGRESS_REMAIN_TIME", left.Hours, left.Minutes, left.Seconds)
            : Localization.LocalizeFormat("MAINMENU_QUEST_PROGRESS_PERIOD_DAY", left.Days);

    public void OnClickQuestBtn()
    {
        if (IsValidQuestCategory)
            SceneMgr.GotoShortcut(string.Format("Scene(Mission),ClickQuestTab({0})", questCategory));
    }
}
