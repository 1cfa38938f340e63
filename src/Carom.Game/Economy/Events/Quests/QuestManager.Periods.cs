/*
 * Works out when a quest category's period starts and ends. Days, weeks and months count from
 * Today, while the daily event starts by the server's clock. The weekly start steps back (day + 6)
 * % 7 days: Monday (1) goes back 0, Wednesday (3) 2 and Sunday (0) 6. Week and month ends are
 * built from their starts.
 */
namespace Carom.Game.Economy;

public sealed partial class QuestManager
{
    private static DateTime Today => CommonTools.GetUserDBLocalTime().Date;

    /// <summary>
    /// Defined values are cast by number, so the two enums must keep matching values.
    /// </summary>
    public static QuestCategory MissionToQuest(MissionScene.CATEGORY categoty) =>
        Enum.IsDefined(categoty) ? (QuestCategory)categoty : QuestCategory.All;

    /// <summary>When the current period began, in the player's time zone. Weeks begin on Monday.</summary>
    public static DateTime GetQuestStartDate(QuestCategory questCategory) =>
        questCategory switch
        {
            QuestCategory.DAILY_QUEST => Today,
            QuestCategory.WEEKLY_QUEST => Today.AddDays(-(((int)Today.DayOfWeek + 6) % 7)),
            QuestCategory.MONTHLY_QUEST => Today.AddDays(1 - Today.Day),
            QuestCategory.DAILY_EVENT => TimeTool.ServerNow.Date,
            QuestCategory.STORY_QUEST
            or QuestCategory.ACHIEVEMENT_QUEST
            or QuestCategory.FREE_GIFT_EVENT
            or QuestCategory.WHOLE_TIME_EVENT => DateTime.MinValue,
            _ => Unknown(questCategory, DateTime.MinValue),
        };

    public static DateTime GetQuestEndDate(MissionScene.CATEGORY category) => GetQuestEndDate(MissionToQuest(category));

    /// <summary>The last millisecond of the current period.</summary>
    public static DateTime GetQuestEndDate(QuestCategory questCategory) =>
        questCategory switch
        {
            QuestCategory.DAILY_QUEST => Today.AddDays(1).AddMilliseconds(-1),
            QuestCategory.WEEKLY_QUEST => GetQuestStartDate(questCategory).AddDays(7).AddMilliseconds(-1),
            QuestCategory.MONTHLY_QUEST => GetQuestStartDate(questCategory).AddMonths(1).AddMilliseconds(-1),
            _ => Unknown(questCategory, DateTime.MaxValue),
        };

    /// <summary>
    /// Logs the category and hands back the caller's fallback, MinValue for a start and MaxValue
    /// for an end, so the period is unbounded and nothing is thrown.
    /// </summary>
    private static DateTime Unknown(QuestCategory category, DateTime answer)
    {
        CommonTools.Log("Unknown category : " + category);
        return answer;
    }
}
