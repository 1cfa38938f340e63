/*
 * Checks that a thread's count of allocated bytes stays at zero under NoBackgroundCollections. A
 * second thread keeps asking for whole collections that need not block, while the test thread sums
 * what it appears to allocate across idle spins.
 */
using System.Diagnostics;

namespace Carom.Engine.Tests.Rendering;

public class NoBackgroundCollectionsTests
{
    private static object? kept;

    [Fact]
    public void AThreadThatAllocatesNothingCountsNothingWhileWholeCollectionsAreAskedFor()
    {
        // Enough live objects that marking them in the background takes a while.
        var live = new object[500_000];
        for (int i = 0; i < live.Length; i++)
            live[i] = new byte[24];
        using var held = new NoBackgroundCollections();
        int asked = 0;
        bool done = false;
        var collector = new Thread(() =>
        {
            for (; !Volatile.Read(ref done); asked++)
            {
                GC.Collect(2, GCCollectionMode.Forced, blocking: false);
                Thread.Sleep(5);
            }
        });
        collector.Start();

        long counted = 0;
        // Ends the loop after five seconds even if twenty requests have not been made by then.
        var until = Stopwatch.GetTimestamp() + 5 * Stopwatch.Frequency;
        while (Volatile.Read(ref asked) < 20 && Stopwatch.GetTimestamp() < until)
        {
            // Allocated before the first reading, so its own bytes stay out of the sum.
            kept = new byte[32]; // so that the thread holds room on the heap
            long from = GC.GetAllocatedBytesForCurrentThread();
            Thread.SpinWait(10_000);
            counted += GC.GetAllocatedBytesForCurrentThread() - from;
        }
        Volatile.Write(ref done, true);
        collector.Join();

        Assert.Equal(0, counted);
        GC.KeepAlive(live);
    }
}
