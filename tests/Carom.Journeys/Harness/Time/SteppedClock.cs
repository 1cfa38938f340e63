namespace Carom.Journeys;

/// <summary>
/// A calendar clock that moves only when the test says so. Its timers, such as the server's deadlines, fire as it
/// passes their time, so that what waits on the clock waits as long in game time as it would in a real game.
/// </summary>
public sealed class SteppedClock(DateTimeOffset? start) : TimeProvider
{
    private static readonly TimeSpan GameZone = TimeSpan.FromHours(9);

    /// <summary>Noon of a Wednesday in the game's own time zone.</summary>
    private static readonly DateTimeOffset DefaultStart = new(2030, 5, 15, 12, 0, 0, GameZone);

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

    /// <summary>
    /// Moves the clock on, where the machine's date is not yet the game's, to halfway through the hours the two share:
    /// the weekly dungeons open by the player's clock, which is the machine's, and the server's calendar turns by the
    /// game's. West of UTC-3 the game's noon is the day before on the machine.
    /// </summary>
    public void ToTheGamesDateHere()
    {
        var now = GetUtcNow();
        var date = now.ToOffset(GameZone).Date;
        if (TimeZoneInfo.ConvertTime(now, LocalTimeZone).Date >= date)
            return;
        var gameDay = new DateTimeOffset(date, GameZone);
        var machineDay = new DateTimeOffset(date, LocalTimeZone.GetUtcOffset(date));
        var from = gameDay > machineDay ? gameDay : machineDay;
        var to = (gameDay < machineDay ? gameDay : machineDay).AddDays(1);
        Advance(from + (to - from) / 2 - now);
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
