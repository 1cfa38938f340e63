namespace Carom.Journeys;

/// <summary>
/// A calendar clock that moves only when the test says so. Its timers, such as the server's deadlines, fire as it
/// passes their time, so that what waits on the clock waits as long in game time as it would in a real game.
/// </summary>
public sealed class SteppedClock(DateTimeOffset? start) : TimeProvider
{
    private static readonly TimeSpan GameZone = TimeSpan.FromHours(9);
    private static readonly DateTimeOffset GameNoon = new(2030, 5, 15, 12, 0, 0, GameZone);

    /// <summary>
    /// Noon of a Wednesday in the game's own time zone, when it is Wednesday on the machine's clock too. The game counts
    /// some days by the game's zone and some, such as the weekly dungeon's, by the machine's; far enough west that noon
    /// is still Tuesday on the machine, the clock starts halfway through the hours that are Wednesday in both.
    /// </summary>
    internal static readonly DateTimeOffset DefaultStart = WednesdayInBoth(TimeZoneInfo.Local);

    internal static DateTimeOffset WednesdayInBoth(TimeZoneInfo machine)
    {
        if (TimeZoneInfo.ConvertTime(GameNoon, machine).Date == GameNoon.Date)
            return GameNoon;
        var gameDay = new DateTimeOffset(GameNoon.Date, GameZone);
        var machineDay = new DateTimeOffset(GameNoon.Date, machine.GetUtcOffset(GameNoon.Date));
        var from = gameDay > machineDay ? gameDay : machineDay;
        var to = (gameDay < machineDay ? gameDay : machineDay).AddDays(1);
        return from + (to - from) / 2;
    }

    private readonly Lock timersLock = new();
    private readonly List<SteppedTimer> timers = [];
    private long ticks = (start ?? DefaultStart).UtcTicks;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public void Advance(TimeSpan by)
    {
        Interlocked.Add(ref ticks, by.Ticks);
        foreach (var due in Due())
            due.Fire();
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new SteppedTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    private List<SteppedTimer> Due()
    {
        long now = Interlocked.Read(ref ticks);
        lock (timersLock)
            return timers.FindAll(timer => timer.DueAt <= now);
    }

    private void Schedule(SteppedTimer timer, bool on)
    {
        lock (timersLock)
        {
            timers.Remove(timer);
            if (on)
                timers.Add(timer);
        }
    }

    /// <summary>A timer of the stepped clock: due at a tick of it, and again every period when it has one.</summary>
    private sealed class SteppedTimer(SteppedClock clock, TimerCallback callback, object? state) : ITimer
    {
        private TimeSpan period = Timeout.InfiniteTimeSpan;

        public long DueAt { get; private set; } = long.MaxValue;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            this.period = period;
            bool on = dueTime != Timeout.InfiniteTimeSpan;
            DueAt = on ? Interlocked.Read(ref clock.ticks) + dueTime.Ticks : long.MaxValue;
            clock.Schedule(this, on);
            return true;
        }

        public void Fire()
        {
            bool repeats = period != Timeout.InfiniteTimeSpan && period > TimeSpan.Zero;
            if (repeats)
                DueAt += period.Ticks;
            else
                clock.Schedule(this, on: false);
            callback(state);
        }

        public void Dispose() => clock.Schedule(this, on: false);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
