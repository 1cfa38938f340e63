/*
 * Loads the monster hunting, burning AP, promotion, refund, level-up and quest events, and the
 * event schedule. Most loaders here set their record to null when their section is missing, but
 * monster hunting keeps the earlier one, so its readers rely on IsOnNow.
 */
namespace Carom.Game.Economy;

public static partial class EventRewardMgr
{
    public static bool LoadMonsterHuntingEvent(JsonObject reply)
    {
        const string key = "MONSTER_HUNTING_EVENT";
        if (!Holds(reply, key))
            return false;
        monsterHuntingEventInfo = new MonsterHuntingEventInfo(reply.Section(key));
        return true;
    }

    public static bool IsMonsterHuntingEvent() => monsterHuntingEventInfo is { IsOnNow: true };

    public static void LoadEventSchedule(JsonArray entries)
    {
        scheduleList.Clear();
        scheduleList.AddRange(entries.Cast<JsonObject>().Select(entry => new EventSchedule(entry)));
    }

    /// <summary>
    /// Assigns and tests in one expression: without the section or its INFO the record becomes null
    /// and the answer is false.
    /// </summary>
    public static bool LoadBurningAPEvent(JsonObject reply) =>
        (burningAPEventInfo = InfoOf(reply, "BURNING_AP_EVENT_INFO") is { } info ? new(info) : null) is not null;

    public static bool LoadPromotionEvent(JsonObject reply) =>
        (promotionEventInfo = InfoOf(reply, "PROMOTION_EVENT_INFO") is { } info ? new(info) : null) is not null;

    public static bool LoadRefundEvent(JsonObject reply) =>
        (refundEventInfo = InfoOf(reply, "REFUND_EVENT_INFO") is { } info ? new(info) : null) is not null;

    public static bool LoadAccountLvUpEvent(JsonObject reply) =>
        (accountLvUpEventInfo = InfoOf(reply, "ACCOUNT_LV_UP_EVENT_INFO") is { } info ? new(info) : null) is not null;

    public static bool LoadQuestEvent(JsonObject reply)
    {
        // Null means that the reply had no quest list; a list without usable entries leaves an
        // empty dictionary and answers true.
        questEventInfoDic = null;
        if (reply.ListOrNull("QUEST_EVENT_INFO_LIST") is not { } entries)
            return false;
        questEventInfoDic = [];
        foreach (var entry in entries.Sections().Where(entry => Holds(entry, "INFO")))
        {
            var quests = new QuestEventInfo(entry.Section("INFO"));
            // TryAdd keeps the first entry when two share an eventSrl, where Add would throw.
            questEventInfoDic.TryAdd(quests.eventSrl, quests);
        }
        return true;
    }

    /// <summary>
    /// These sections wrap their data in an inner INFO object; either level missing gives null.
    /// </summary>
    private static JsonObject? InfoOf(JsonObject reply, string key) => reply.SectionOrNull(key)?.SectionOrNull("INFO");
}
