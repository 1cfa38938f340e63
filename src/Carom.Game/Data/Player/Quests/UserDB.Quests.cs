namespace Carom.Game.Data;

public partial class UserDB
{
    private const long StandingQuests = 0;

    private readonly Dictionary<long, Dictionary<int, UserQuestInfo>> _userQuestInfo = [];

    /// <summary>How many rewards wait to be taken, by category.</summary>
    private readonly Dictionary<QuestCategory, int> _dicCompleteQuestCount = [];

    /// <summary>Rebuilds every event and category that the list mentions; the others stay as they are.</summary>
    public bool LoadUserQuestInfo(JsonArray? list)
    {
        List<UserQuestInfo> records =
        [
            .. list.Sections()
                .Select(entry => new UserQuestInfo
                {
                    eventSrl = entry.Long("EVENT_SRL"),
                    id = entry.Int("QUEST_ID"),
                    count = entry.Int("QUEST_COUNT"),
                    rewardRcvId = entry.Int("REWARD_RCV_ID"),
                    updateDate = LocalTimeOf(entry.Date("UPDATE_DATE", ReplyFields.LongAgo)),
                }),
        ];
        foreach (var record in records)
        {
            _userQuestInfo.Remove(record.eventSrl);
            if (Tables.GetQuestInfo(record.id) is { } quest)
                _dicCompleteQuestCount.Remove(CategoryOf(quest));
        }
        records.ForEach(Admit);
        return Loaded(nameof(LoadUserQuestInfo));
    }

    /// <summary>Drops every record of a quest event, for a reply that lists all that the event holds.</summary>
    public void ForgetQuestEvent(long eventSrl) => _userQuestInfo.Remove(eventSrl);

    public void AddCompleteQuestCount(QuestCategory questCategory, int count) =>
        _dicCompleteQuestCount[questCategory] = _dicCompleteQuestCount.GetValueOrDefault(questCategory) + count;

    public UserQuestInfo? GetUserQuestInfo(long eventSrl, int questID) =>
        Tables.GetQuestInfo(questID) is { } quest
            ? _userQuestInfo.GetValueOrDefault(eventSrl)?.GetValueOrDefault(Tables.GetQuestKey(quest))
            : null;

    public int GetUserQuestCompleteCount(UserQuestInfo? info) => info?.count ?? 0;

    public int GetUserQuestCompleteCount(long eventSrl, int questID) =>
        GetUserQuestCompleteCount(GetUserQuestInfo(eventSrl, questID));

    public bool HaveGivenUserQuestReward(long eventSrl, int questID) =>
        GetUserQuestInfo(eventSrl, questID) is { } record
        && (Tables.IsNormalAchivementQuest(questID) ? record.rewardRcvId >= questID : record.HasReceivedReward());

    public bool IsOpenedQuest(long eventSrl, int quest_id) =>
        Tables.GetQuestInfo(quest_id) is { } quest
        && (
            GetUserQuestInfo(eventSrl, quest_id) is null
            || GetUserQuestInfo(eventSrl, quest.open_condition_pre_quest_id)?.HasReceivedReward() == true
        );

    /// <returns>Whether this made a new record.</returns>
    public bool SetQuestCount(long eventSrl, int questID, int count)
    {
        if (FindQuest(questID, nameof(SetQuestCount)) is not { } quest)
            return false;
        int key = Tables.GetQuestKey(quest);
        bool isNew = QuestsOf(eventSrl)
            .TryAdd(
                key,
                new()
                {
                    eventSrl = eventSrl,
                    id = key,
                    updateDate = CommonTools.GetUserDBLocalTime(),
                }
            );
        var record = QuestsOf(eventSrl)[key];
        if (IsOfEarlierPeriod(record, quest))
            StartAfresh(record, quest);
        (int before, record.count) = (record.count, count);
        // The count is the current period's, so the record is as new as it: else yesterday's date would void it.
        record.updateDate = CommonTools.GetUserDBLocalTime();

        var goal = Tables.IsNormalAchivementQuest(quest) ? Tables.GetActiveAchievementQuestInfo(key) : quest;
        if (goal is not null && before < goal.condition_count && count >= goal.condition_count)
            AddCompleteQuestCount(CategoryOf(quest), 1);
        return isNew;
    }

    public void SetUserQuestGetReward(long eventSrl, int questID)
    {
        if (FindQuest(questID, nameof(SetUserQuestGetReward)) is not { } quest)
            return;
        int key = Tables.GetQuestKey(quest);
        QuestsOf(eventSrl)
            .TryAdd(
                key,
                new()
                {
                    eventSrl = eventSrl,
                    id = questID,
                    count = quest.condition_count,
                    // In the player's time, as the periods are reckoned: the server's clock may still read yesterday.
                    updateDate = CommonTools.GetUserDBLocalTime(),
                }
            );
        QuestsOf(eventSrl)[key].rewardRcvId = quest.quest_id;

        if (!_dicCompleteQuestCount.ContainsKey(CategoryOf(quest)))
            return;
        AddCompleteQuestCount(CategoryOf(quest), -1);
        ExternalSDKManager.instance.sendAppsFlyerEvent(
            $"DAILY_QUEST_{(GameDB.QuestInfo.DAILY_QUEST_NAME)questID}",
            new() { ["COUNT"] = "1" }
        );
    }

    public int GetUserCompleteQuestCount(QuestCategory questCategory)
    {
        // A reward that waited in an earlier day, week or month went with it: the badges let go of it at the turn,
        // not when the quest is next counted or the quest screen reloads.
        LetGoOfEarlierPeriods();
        return questCategory == QuestCategory.All
            ? _dicCompleteQuestCount.Values.Sum()
            : _dicCompleteQuestCount.GetValueOrDefault(questCategory);
    }

    public int GetInProgressQuestCount(QuestCategory questCategory) =>
        Tables
            .GetQuestList(questCategory)
            .Count(quest => GetUserQuestCompleteCount(StandingQuests, quest.quest_id) < quest.condition_count);

    public static int CompairByQuestGroupID(GameDB.QuestGroupInfo a, GameDB.QuestGroupInfo b) =>
        a.group_id.CompareTo(b.group_id);

    /// <summary>The first story group whose closing reward has not been taken; -1 when all are done.</summary>
    public int GetCurrentStoryQuestGroupID()
    {
        var groups = Tables.GetQuestGroupList();
        groups.Sort(CompairByQuestGroupID);
        return groups
                .Find(group => GetUserQuestInfo(StandingQuests, group.reward_quest_id_1)?.HasReceivedReward() != true)
                ?.group_id
            ?? -1;
    }

    /// <summary>Finds the story quest under way, and answers whether the stage that opens it is cleared.</summary>
    public bool GetCurrentProgressStoryQuestInfo(out GameDB.QuestInfo? returnValue)
    {
        int group = GetCurrentStoryQuestGroupID();
        returnValue = group < 1 ? null : Tables.GetQuestList(QuestCategory.STORY_QUEST, group).Find(IsUnderWay);
        return returnValue is { open_condition_pve_base_id: var stage }
            && (stage < 1 || GetPvECompletionInfo(stage) is not null);
    }

    /// <summary>The quests that begin anew each day, week or month.</summary>
    /// <remarks>
    /// A daily event quest is not among them: its count is reckoned by the server's day where it is read, but a record
    /// taken yesterday keeps its taken mark until the next reply brings the new day's record. No event of ours has one.
    /// </remarks>
    public static readonly QuestCategory[] PeriodicQuests =
    [
        QuestCategory.DAILY_QUEST,
        QuestCategory.WEEKLY_QUEST,
        QuestCategory.MONTHLY_QUEST,
    ];

    private static QuestCategory CategoryOf(GameDB.QuestInfo quest) => (QuestCategory)quest.quest_category;

    /// <summary>Whether a daily, weekly or monthly quest's record was last counted in an earlier period than this.</summary>
    public static bool IsOfEarlierPeriod(UserQuestInfo record, GameDB.QuestInfo quest) =>
        PeriodicQuests.Contains(CategoryOf(quest))
        && record.updateDate < QuestManager.GetQuestStartDate(CategoryOf(quest));

    /// <summary>
    /// Forgets a record of an earlier day, week or month, which the server has begun anew with nothing counted or
    /// taken: kept, a quest finished again after the turn seemed finished and paid before, and was not announced.
    /// </summary>
    private void StartAfresh(UserQuestInfo record, GameDB.QuestInfo quest)
    {
        bool waited = record.count >= quest.condition_count && !record.HasReceivedReward();
        if (waited && _dicCompleteQuestCount.GetValueOrDefault(CategoryOf(quest)) > 0)
            AddCompleteQuestCount(CategoryOf(quest), -1);
        (record.count, record.rewardRcvId) = (0, UserQuestInfo.NothingTaken);
    }

    /// <summary>Starts afresh every daily, weekly and monthly record that an earlier period left.</summary>
    public void LetGoOfEarlierPeriods()
    {
        foreach (var category in PeriodicQuests)
        foreach (var quest in Tables.GetQuestList(category))
            if (GetUserQuestInfo(StandingQuests, quest.quest_id) is { } record && IsOfEarlierPeriod(record, quest))
                StartAfresh(record, quest);
    }

    /// <summary>A reply's date, which arrives in server time, in the player's time zone, as the quest periods are reckoned.</summary>
    private DateTime LocalTimeOf(DateTime serverTime) =>
        serverTime == ReplyFields.LongAgo
            ? serverTime
            : serverTime.AddHours(-TimeTool.serverTimezone).AddMinutes(Timezone);

    private static GameDB.QuestInfo? FindQuest(int questID, string caller)
    {
        var quest = Tables.GetQuestInfo(questID);
        if (quest is null)
            CommonTools.Log($"[{caller}] questID is null. questID : {questID}");
        return quest;
    }

    private Dictionary<int, UserQuestInfo> QuestsOf(long eventSrl) =>
        _userQuestInfo.TryGetValue(eventSrl, out var quests) ? quests : _userQuestInfo[eventSrl] = [];

    private void Admit(UserQuestInfo record)
    {
        QuestsOf(record.eventSrl)[record.id] = record;
        if (Tables.GetQuestInfo(record.id) is not { } quest)
            return;
        if (Tables.IsNormalAchivementQuest(quest))
        {
            bool tierWaits = Tables
                .GetQuestList(QuestCategory.ACHIEVEMENT_QUEST, quest.quest_group)
                .Exists(tier => tier.condition_count <= record.count && tier.quest_id > record.rewardRcvId);
            AddCompleteQuestCount(CategoryOf(quest), tierWaits ? 1 : 0);
        }
        else if (record.count >= quest.condition_count && !record.HasReceivedReward())
            AddCompleteQuestCount(CategoryOf(quest), 1);
    }

    private bool IsUnderWay(GameDB.QuestInfo quest) =>
        quest.quest_status != 0
        && GetUserQuestInfo(StandingQuests, quest.open_condition_pre_quest_id)?.HasReceivedReward() != false
        && (
            GetUserQuestInfo(StandingQuests, quest.quest_id) is not { } record
            || (record.count < quest.condition_count && !record.HasReceivedReward())
        );
}
