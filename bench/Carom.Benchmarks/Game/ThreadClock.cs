namespace Carom.Benchmarks;

/// <summary>
/// The processor time of the calling thread, to the nanosecond, as the system counts it. A single-threaded measure's
/// processor time is what its wall time would be on a core of its own, however busy the machine.
/// </summary>
internal static class ThreadClock
{
    public static TimeSpan Now =>
        TimeSpan.FromTicks(long.Parse(File.ReadAllText("/proc/thread-self/schedstat").Split(' ')[0]) / 100);
}
