namespace Carom.Server.Events;

/// <summary>A package offer of the event popup: up to three products of the shop, each with a limit per run.</summary>
internal sealed record PackageEvent(TableRow Row)
{
    public const int NoProduct = -1;
    private const int TimeLimited = 4;

    public long Serial => Row.Long("event_srl");
    public string Name => Row["name"];

    /// <summary>The three slots in order; an empty one holds <see cref="NoProduct"/>.</summary>
    public IEnumerable<(int Product, int Limit)> Slots =>
        Enumerable.Range(1, 3).Select(slot => (Row.Int($"product_{slot}"), Row.Int($"buy_count_{slot}")));

    public bool IsTimeLimited => Row.Int("limit_type") == TimeLimited;

    public TimeSpan TimeLimit =>
        TimeSpan.FromDays(Row.Int("limit_time_day")) + TimeSpan.FromHours(Row.Int("limit_time_hour"));

    public (DateTimeOffset Start, DateTimeOffset End) Window(DateOnly today) =>
        EventCalendar.Window(today, Row.Int("run_days"));

    public int? LimitOf(int productId) =>
        Slots.Where(slot => slot.Product == productId).Select(slot => (int?)slot.Limit).FirstOrDefault();

    public static IEnumerable<PackageEvent> All(GameTables tables) =>
        tables["PackageEvent"].Select(row => new PackageEvent(row));
}
