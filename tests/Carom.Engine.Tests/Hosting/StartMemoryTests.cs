/*
 * Checks that holding the start's memory keeps the collector off until the release.
 */
using System.Runtime;

namespace Carom.Engine.Tests.Hosting;

public sealed class StartMemoryTests : EngineTest
{
    [Fact]
    public void TheStartCollectsNothingUntilReleasedEvenIfACollectionEndedItsStretchEarly()
    {
        StartMemory.Hold();
        Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        int young = GC.CollectionCount(0);
        var kept = new List<byte[]>();
        // Some 20 MB in small arrays, which would normally set off young collections.
        for (int i = 0; i < 2000; i++)
            kept.Add(new byte[10_000]);
        Assert.Equal(young, GC.CollectionCount(0));

        // Something asks for a collection before the first scene settles.
        GC.Collect();
        // The collection above has already ended the no-GC region, and the runtime throws when
        // asked to end one that is not running, so neither release may do so blindly.
        StartMemory.Release();
        StartMemory.Release();
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        GC.KeepAlive(kept);
    }
}
