namespace Carom.Server.Advents;

/// <summary>One row of the dungeons on offer, with the window and daily hours that it runs in.</summary>
internal sealed record AdventOffer(TableRow Row)
{
    public long Serial => Row.Long("event_srl");

    public AdventKind Kind => (AdventKind)Row.Int("kind");

    public int BaseId => Row.Int("base_id");

    public bool IsAdvent => Kind is AdventKind.AdventSingle or AdventKind.AdventMulti;

    /// <summary>The client's game mode of the offer's battle.</summary>
    public int GameMode =>
        Kind switch
        {
            AdventKind.EventSingle => 10,
            AdventKind.AdventMulti => 16,
            AdventKind.EventMulti => 17,
            _ => 15,
        };

    public bool IsOnce => Row.Int("once") == 1;

    public TimeOnly Opens => TimeOnly.Parse(Row["open"], System.Globalization.CultureInfo.InvariantCulture);

    public TimeOnly Closes => TimeOnly.Parse(Row["close"], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The span of days that holds today; the offer stands for all of it.</summary>
    public (DateTimeOffset Start, DateTimeOffset End) Window(DateOnly today) =>
        EventCalendar.Window(today, Row.Int("run_days"));

    /// <summary>Whether the time of day lies within the daily hours, which never cross midnight.</summary>
    public bool IsOpenAt(DateTimeOffset now)
    {
        var time = TimeOnly.FromDateTime(now.ToOffset(GameTime.Zone).DateTime);
        return time >= Opens && time < Closes;
    }
}
