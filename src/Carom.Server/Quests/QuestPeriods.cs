/*
 * Turns a moment and the player's UTC offset into the start of each quest period, against which
 * QuestBook judges whether a record is outdated.
 */
namespace Carom.Server.Quests;

/// <summary>When the current day, week (from Monday) and month began in the player's time zone.</summary>
internal sealed class QuestPeriods(DateTimeOffset now, int timezoneMinutes)
{
    public DateTimeOffset Now => now;

    public static QuestPeriods Of(RequestContext context) => new(context.Now, (int)context.PlayerOffset().TotalMinutes);

    public DateTimeOffset Start(QuestCategory category)
    {
        var offset = TimeSpan.FromMinutes(timezoneMinutes);
        var today = now.ToOffset(offset).Date;
        // DayOfWeek is 0 on Sunday, so (0 + 6) % 7 goes back 6 days to Monday, while Monday itself
        // goes back 0.
        DateTime? start = category switch
        {
            QuestCategory.Daily => today,
            QuestCategory.Weekly => today.AddDays(-(((int)today.DayOfWeek + 6) % 7)),
            QuestCategory.Monthly => today.AddDays(1 - today.Day),
            _ => null,
        };
        // No record is older than MinValue, so the remaining categories never start over.
        return start is { } local ? new DateTimeOffset(local, offset) : DateTimeOffset.MinValue;
    }
}
