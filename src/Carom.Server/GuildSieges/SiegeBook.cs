namespace Carom.Server.GuildSieges;

/// <summary>A guild's sieges, the latest of each weekday, stored under the guild's serial.</summary>
internal sealed class SiegeBook
{
    public const int Weekdays = 7;

    public Dictionary<int, SiegeDay> Days { get; set; } = [];

    /// <summary>The last day whose made-up battles are all entered; before it noted one, a book had only its first week.</summary>
    public DateOnly MadeUpUntil { get; set; }

    /// <summary>
    /// The siege of a date, begun afresh when the weekday's last one lies in the past. A date older than the weekday's
    /// last siege, that of a battle left open for a week, gets a day of its own that the book does not keep.
    /// </summary>
    public SiegeDay On(DateOnly date)
    {
        int weekday = (int)date.DayOfWeek;
        if (Days.GetValueOrDefault(weekday) is { } later && later.Date > date)
            return new() { Date = date };
        if (!Days.TryGetValue(weekday, out var day) || day.Date != date)
            Days[weekday] = day = new() { Date = date };
        return day;
    }

    /// <summary>The weekday's latest siege before <paramref name="today"/>.</summary>
    public SiegeDay? LastBefore(int weekday, DateOnly today) =>
        Days.GetValueOrDefault(weekday) is { } day && day.Date < today ? day : null;
}
