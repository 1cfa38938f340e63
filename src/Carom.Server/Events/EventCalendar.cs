namespace Carom.Server.Events;

/// <summary>
/// When a table's event runs: in back-to-back windows of its length, counted in game days from a fixed first day, so
/// that one is always on and its dates stay put while it lasts.
/// </summary>
internal static class EventCalendar
{
    private static readonly DateOnly FirstDay = new(2024, 1, 1);

    /// <summary>The window that holds today; a length below one day counts as one.</summary>
    public static (DateTimeOffset Start, DateTimeOffset End) Window(DateOnly today, int days)
    {
        days = Math.Max(days, 1);
        var run = (today.DayNumber - FirstDay.DayNumber) / days;
        var start = FirstDay.AddDays(run * days).Start();
        return (start, start.AddDays(days).AddSeconds(-1));
    }

    /// <summary>
    /// The fields that every event record starts with, for a window that lasts all day; the name is the row's, in the
    /// player's language.
    /// </summary>
    public static Reply Record(
        RequestContext context,
        long serial,
        TableRow named,
        (DateTimeOffset Start, DateTimeOffset End) window
    ) =>
        new()
        {
            ["EVENT_SRL"] = serial,
            ["EVENT_NAME"] = context.Words(named, "name"),
            ["START_DATE"] = window.Start,
            ["END_DATE"] = window.End,
            ["CYCLE"] = 0,
            ["START_TIME"] = "00:00:00",
            ["END_TIME"] = "23:59:59",
            ["GIFT_MSG"] = "",
        };
}
