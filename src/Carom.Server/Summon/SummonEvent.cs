using Carom.Server.Events;

namespace Carom.Server.Summon;

/// <summary>One summon event: its machine, its heroes and when it is on.</summary>
internal sealed class SummonEvent(TableRow row)
{
    public TableRow Row => row;
    public int Serial { get; } = row.Int("event_srl");
    public int Machine { get; } = row.Int("machine");

    public SummonPools.Kind Kind =>
        Machine == SummonEvents.StoneMachine ? SummonPools.Kind.Stone : SummonPools.Kind.Crystal;

    public IReadOnlyList<int> Heroes { get; } =
    [.. row["heroes"].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];

    /// <summary>The days of the cycle that hold today while the event is on, from its first moment to its last; null off.</summary>
    public (DateTimeOffset Start, DateTimeOffset End)? Window(DateOnly today)
    {
        var cycle = EventCalendar.Window(today, row.Int("cycle_days"));
        var days = Math.Clamp(row.Int("run_days"), 1, Math.Max(row.Int("cycle_days"), 1));
        var end = cycle.Start.AddDays(days).AddSeconds(-1);
        return today <= end.GameDay() ? (cycle.Start, end) : null;
    }
}
