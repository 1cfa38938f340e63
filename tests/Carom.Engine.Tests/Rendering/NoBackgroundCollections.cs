using System.Runtime;

namespace Carom.Engine.Tests.Rendering;

/// <summary>
/// Keeps the runtime's background collections out of a stretch in which a thread counts what it allocates. The last
/// pause of one takes from every thread the rest of its room on the heap and counts that rest as allocated by the
/// thread, so a frame that allocated nothing could read as up to a room, some 8 KB. Young collections still come, and
/// whole ones that are asked for stop every thread instead, which counts right.
/// </summary>
internal readonly struct NoBackgroundCollections : IDisposable
{
    private readonly GCLatencyMode was;

    public NoBackgroundCollections()
    {
        was = GCSettings.LatencyMode;
        // Inside a stretch without collections there are none to keep out, and the mode cannot be set back.
        if (was == GCLatencyMode.NoGCRegion)
            return;
        GCSettings.LatencyMode = GCLatencyMode.LowLatency;
        // One already under way would still end in the stretch: a whole collection waits for it.
        GC.Collect();
    }

    public void Dispose()
    {
        if (was != GCLatencyMode.NoGCRegion)
            GCSettings.LatencyMode = was;
    }
}
