namespace Carom.Server.Events;

/// <summary>The ranking event of the table "CustomEvent": its window, and how the made-up players score in it.</summary>
internal sealed record CustomEvent(TableRow Row)
{
    public const int RankingType = 19;

    public long Serial => Row.Long("event_srl");
    public string Name => Row["name"];

    public (DateTimeOffset Start, DateTimeOffset End) Window(DateOnly today) =>
        EventCalendar.Window(today, Row.Int("run_days"));

    public static CustomEvent? Of(GameTables tables) =>
        tables.Has("CustomEvent") && tables["CustomEvent"] is [var row, ..] ? new(row) : null;

    /// <summary>
    /// What a made-up player has scored by now: points an hour from its level, a little more or less for each, so
    /// that the ranking moves as the server's clock runs.
    /// </summary>
    public static int MadeUpScore(long gsn, int level, TimeSpan sinceStart) =>
        (int)Math.Max(0, sinceStart.TotalHours * (level / 4.0 + gsn % 7));
}
