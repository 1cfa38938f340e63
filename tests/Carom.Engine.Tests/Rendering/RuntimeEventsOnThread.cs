using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Carom.Engine.Tests.Rendering;

/// <summary>
/// What the runtime itself did on the thread that made this listener, while it listens: the types it loaded, the
/// methods it compiled, the locks that thread waited for, the exceptions thrown there and the allocations it sampled
/// there. A failure that allocated can then tell the runtime's own work from that of the code under test.
/// </summary>
internal sealed class RuntimeEventsOnThread : System.Diagnostics.Tracing.EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";

    private const long Loader = 0x8;
    private const long Compiler = 0x10;
    private const long Contention = 0x4000;
    private const long Exceptions = 0x8000;
    private const long TypeLoads = 0x80_0000_0000;
    private const long SampledAllocations = 0x800_0000_0000;

    // Not the collector's: its own work on the thread is counted apart, by the collections.
    private const EventKeywords Watched = (EventKeywords)(
        Loader | Compiler | Contention | Exceptions | TypeLoads | SampledAllocations
    );

    // The runtime hands its events to a listener in batches, on a thread of its own.
    private static readonly TimeSpan HandOver = TimeSpan.FromSeconds(2);

    private readonly ConcurrentQueue<(DateTime At, string What)> seen = new();
    private readonly long thread = CurrentOsThread();

    /// <summary>The system's number for the calling thread, which the runtime's events carry; -1 where it is not known.</summary>
    private static long CurrentOsThread() =>
        OperatingSystem.IsLinux()
        && long.TryParse(new DirectoryInfo("/proc/thread-self").ResolveLinkTarget(false)?.Name, out long id)
            ? id
            : -1;

    /// <summary>The events between two moments, oldest first, once the runtime has handed them over.</summary>
    public string Between(DateTime from, DateTime to)
    {
        Thread.Sleep(HandOver);
        var inWindow = seen.Where(entry => entry.At >= from && entry.At <= to).Select(entry => entry.What).ToList();
        return inWindow.Count == 0 ? "no runtime events on this thread" : string.Join("; ", inWindow);
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == RuntimeSource)
            EnableEvents(eventSource, EventLevel.Verbose, Watched);
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (thread < 0 || eventData.OSThreadId != thread)
            return;
        var payload = eventData.Payload is { } values ? string.Join(", ", values.Take(6)) : "";
        seen.Enqueue((eventData.TimeStamp, $"{eventData.EventName} ({payload})"));
    }
}
