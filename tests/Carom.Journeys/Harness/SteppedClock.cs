namespace Carom.Journeys;

/// <summary>A calendar clock that moves only when the test says so.</summary>
public sealed class SteppedClock(DateTimeOffset? start) : TimeProvider
{
    /// <summary>Noon of a Wednesday in the game's own time zone.</summary>
    private static readonly DateTimeOffset DefaultStart = new(2030, 5, 15, 12, 0, 0, TimeSpan.FromHours(9));

    private long ticks = (start ?? DefaultStart).UtcTicks;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public void Advance(TimeSpan by) => Interlocked.Add(ref ticks, by.Ticks);
}
