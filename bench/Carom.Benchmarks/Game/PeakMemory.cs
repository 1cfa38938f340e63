namespace Carom.Benchmarks;

/// <summary>
/// The largest that this process has been resident since a stretch began, as the system counts it: the kernel keeps
/// the high-water mark at every page it maps, so it catches what a reading at each frame misses, such as the pictures
/// decoded and uploaded between two frames of a battle's loading.
/// </summary>
internal sealed class PeakMemory
{
    private const string Status = "/proc/self/status";

    /// <summary>Starts a stretch: the system's high-water mark is set back to what the process holds now.</summary>
    public PeakMemory() => File.WriteAllText("/proc/self/clear_refs", "5");

    /// <summary>The largest resident memory since the stretch began.</summary>
    public long Largest =>
        long.Parse(
            File.ReadLines(Status)
                .First(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]
        ) << 10;
}
