/*
 * Answers requests for the player's quest list and pays out quest rewards. Both claiming handlers
 * run Claimable first, which refuses or returns the quest, then check whether the reward is a
 * choice box, and end in Pay, which grants the reward and marks it taken. An eventSrl other than 0
 * sends the check and the marking to QuestEvents instead of the player's QuestBook. Login and
 * lobby refresh also count the day's visit, once per player day.
 */
namespace Carom.Server.Quests;

/// <summary>The player's quest records, and the taking of quest rewards, each once a period.</summary>
internal static class QuestHandlers
{
    [Handles("getQuestInfo")]
    private static Reply Info(RequestContext context) => new() { ["USER_QUEST_INFO"] = CurrentRecords(context) };

    [AddsTo(LoginHandlers.Login)]
    private static Reply OnLogin(RequestContext context)
    {
        // Counted before the records are read, so the list in this reply already includes today's
        // visit.
        CountVisit(context);
        return new() { ["USER_QUEST_INFO"] = CurrentRecords(context) };
    }

    /// <summary>A lobby left open past midnight visits the new day too, as the login rewards count it.</summary>
    [AddsTo(LoginHandlers.LobbyRefresh)]
    private static Reply OnLobbyRefresh(RequestContext context)
    {
        CountVisit(context);
        return [];
    }

    /// <summary>The first login or lobby of a day counts as a visit: of the player's own day, as the quests' periods are.</summary>
    private static void CountVisit(RequestContext context)
    {
        // Start gives local midnight with the player's offset, and DateTime keeps that local date:
        // at +540 minutes, 20:00 UTC already belongs to the next day.
        var today = DateOnly.FromDateTime(QuestPeriods.Of(context).Start(QuestCategory.Daily).DateTime);
        var visit = context.Player.State<QuestVisit>();
        if (visit.Day == today && visit.Counted)
            return;
        context.Store.Put(context.Player.Gsn, new QuestVisit { Day = today, Counted = true });
        context.CountQuest(QuestAction.DayVisited);
    }

    [Handles("getQuestReward")]
    private static Reply Take(RequestContext context, long eventSrl, int quest_id)
    {
        var quest = Claimable(context, eventSrl, quest_id);
        var reward = quest.Reward.OrRefuse(ErrorCode.UnknownQuest);
        Refuse.If(IsChoiceBox(context, reward), ErrorCode.QuestChoiceInvalid);
        return Pay(context, eventSrl, quest, reward);
    }

    [Handles("getQuestRewardChoiceBox")]
    private static Reply Choose(RequestContext context, long eventSrl, int quest_id, int categoryId, int selectedIndex)
    {
        var quest = Claimable(context, eventSrl, quest_id);
        var box = quest.Reward.OrRefuse(ErrorCode.UnknownQuest);
        Refuse.Unless(IsChoiceBox(context, box), ErrorCode.QuestChoiceInvalid);
        // First finds a row here, as IsChoiceBox has just read the type of the same item.
        var boxId = context.Tables["ItemTable"].First(item => item.Int("item_id") == box.Value).Int("param1");
        // The index counts from 0 among the category's rows in table order; one out of range
        // yields null and is refused.
        var choice = context
            .Tables["ChoiceBox"]
            .Where(row => row.Int("choicebox_id") == boxId && row.Int("category_id") == categoryId)
            .ElementAtOrDefault(selectedIndex)
            .OrRefuse(ErrorCode.QuestChoiceInvalid);
        var picked = Reward.Read(choice).OrRefuse(ErrorCode.QuestChoiceInvalid);
        // The box's count multiplies the pick: 2 boxes with a pick of 5 pay 10.
        return Pay(context, eventSrl, quest, picked with { Count = picked.Count * box.Count });
    }

    /// <summary>The quest, when its goal is reached in the current period, it is open and its reward is not taken.</summary>
    private static QuestDefinition Claimable(RequestContext context, long eventSrl, int questId)
    {
        if (eventSrl != 0)
            return QuestEvents.Claimable(context, eventSrl, questId);
        var catalog = context.Tables.Get<QuestCatalog>();
        var quest = catalog.Find(questId).OrRefuse(ErrorCode.UnknownQuest);
        // Event quests keep their records outside the QuestBook, so one asked for without its
        // event is refused as unknown.
        Refuse.If(quest.IsEventQuest, ErrorCode.UnknownQuest);
        var (book, periods) = (context.Player.State<QuestBook>(), QuestPeriods.Of(context));
        var progress = book.Current(quest, periods);
        // Current returns null both for no record and for an outdated one. Only the outdated one
        // means that the period has ended; a missing record goes on as a count of 0.
        Refuse.If(progress is null && book.IsStale(quest, periods), ErrorCode.QuestPeriodOver);

        if (quest.IsChainStep)
        {
            // With steps 11, 12 and 13 and RewardTaken 11, next is 12: claiming 11 is refused as
            // taken and 13 as not complete. With no record, -1 makes the first step next.
            var next = catalog.Chain(quest.Group).FirstOrDefault(step => step.Id > (progress?.RewardTaken ?? -1));
            // A step before the chain's next has been paid; one after it is not reached yet.
            Refuse.If(next is null || quest.Id < next.Id, ErrorCode.QuestRewardTaken);
            Refuse.If(quest.Id > next!.Id, ErrorCode.QuestNotComplete);
        }
        else
            Refuse.If(progress?.HasTakenReward == true, ErrorCode.QuestRewardTaken);
        Refuse.If((progress?.Count ?? 0) < quest.Goal || !IsOpen(context, quest), ErrorCode.QuestNotComplete);
        return quest;
    }

    /// <summary>
    /// A previous quest must have been paid in its own current period, so a daily one paid
    /// yesterday does not open this quest. An id absent from the catalog, or a stage of 0 or less,
    /// sets no condition.
    /// </summary>
    private static bool IsOpen(RequestContext context, QuestDefinition quest)
    {
        var (catalog, book, periods) = (
            context.Tables.Get<QuestCatalog>(),
            context.Player.State<QuestBook>(),
            QuestPeriods.Of(context)
        );
        var previousTaken =
            catalog.Find(quest.PreviousQuest) is not { } previous
            || book.Current(previous, periods)?.HasTakenReward == true;
        var stageCleared = quest.OpeningStage <= 0 || context.Player.Campaign.Find(quest.OpeningStage) is not null;
        return previousTaken && stageCleared;
    }

    private static Reply Pay(RequestContext context, long eventSrl, QuestDefinition quest, Reward reward)
    {
        // Checked before Grant, so a full roster or armory leaves the reward still to be claimed.
        RefuseIfNoRoom(context, reward);
        var receipt = context.Grant(reward);
        if (eventSrl != 0)
            QuestEvents.Take(context, eventSrl, quest);
        else
            context.Player.State<QuestBook>().Touch(quest, QuestPeriods.Of(context)).RewardTaken = quest.Id;
        context.CountClear(quest);
        return new Reply { ["QUEST_ID"] = quest.Id }.With(receipt.ToReply());
    }

    private static void RefuseIfNoRoom(RequestContext context, Reward reward)
    {
        // Stays null for rewards that are not items and for items with no table row, so neither
        // ticket check matches them.
        var itemType = reward.Type == GiftType.ITEM ? ItemTypeOf(context, reward.Value) : (ITEMTYPE?)null;
        var player = context.Player;
        Refuse.If(
            (reward.Type == GiftType.CHARACTER || itemType is ITEMTYPE.CHARACTER or ITEMTYPE.CHARACTER_TICKET)
                && player.Roster.IsFull,
            ErrorCode.RosterFull
        );
        Refuse.If(
            (reward.Type == GiftType.WEAPON || itemType is ITEMTYPE.WEAPON_TICKET) && player.Armory.IsFull,
            ErrorCode.ArmoryFull
        );
    }

    private static bool IsChoiceBox(RequestContext context, Reward reward) =>
        reward.Type == GiftType.ITEM && ItemTypeOf(context, reward.Value) == ITEMTYPE.CHOICE_BOX;

    private static ITEMTYPE? ItemTypeOf(RequestContext context, int itemId) =>
        context.Tables["ItemTable"].FirstOrDefault(item => item.Int("item_id") == itemId) is { } row
            ? (ITEMTYPE)row.Int("item_type")
            : null;

    /// <summary>The records of the current periods; what an earlier period left is as good as none.</summary>
    private static List<Reply> CurrentRecords(RequestContext context)
    {
        // Outdated records are left out of the list but remain in the book until Touch replaces
        // them. A record whose key is no quest in the catalog is kept, as it has no category to
        // date it by.
        var (book, periods) = (context.Player.State<QuestBook>(), QuestPeriods.Of(context));
        var catalog = context.Tables.Get<QuestCatalog>();
        return
        [
            .. book
                .Standing.Where(entry =>
                    catalog.Find(entry.Key) is not { } quest || entry.Value.Updated >= periods.Start(quest.Category)
                )
                .Select(entry => new Reply
                {
                    ["EVENT_SRL"] = 0,
                    ["QUEST_ID"] = entry.Key,
                    ["QUEST_COUNT"] = entry.Value.Count,
                    ["REWARD_RCV_ID"] = entry.Value.RewardTaken,
                    ["UPDATE_DATE"] = entry.Value.Updated,
                }),
        ];
    }
}
