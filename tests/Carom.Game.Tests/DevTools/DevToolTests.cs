/*
 * Checks two logging helpers: LocalProfiler, which times named spans, and LogManager, which
 * collects tagged lines with their stacks. The profiler's items are static, so its test clears
 * them before and after.
 */
using Carom.Game.DevTools;

namespace Carom.Game.Tests.DevTools;

public sealed class DevToolTests
{
    private static readonly DateTime Start = new(2030, 5, 8, 12, 0, 0);

    [Fact]
    public void AStopwatchSumsItsSpansAndKeepsTheLongestThroughAReset()
    {
        LocalProfiler.Clear();
        // The first start, on the clock of the day, is measured over by the two that follow.
        var item = LocalProfiler.Play("load");
        item.Play(Start);
        item.Stop(Start.AddMilliseconds(100));
        item.Play(Start.AddSeconds(1));
        item.Stop(Start.AddSeconds(1.3));

        // The total is 100 + 300 ms, but the count is 3 because the first Play counts too, though
        // it was never stopped.
        Assert.Equal("load: 400 for 3 try, max = 00:00:00.3000000\n", LocalProfiler.ToString());
        LocalProfiler.Reset("load");
        // Reset clears the sum and the count in the same item and leaves the maximum.
        Assert.Equal((TimeSpan.Zero, 0, TimeSpan.FromMilliseconds(300)), (item.elapsed, item.playCount, item.max));

        // A stopwatch never started measures from the first date there is.
        var unstarted = new LocalProfiler.Item();
        unstarted.Stop(Start);
        Assert.Equal(Start - DateTime.MinValue, unstarted.max);
        LocalProfiler.Clear();
        Assert.Equal("", LocalProfiler.ToString());
    }

    [Fact]
    public void OnlyATaggedLineIsKeptWithItsStackUnderTheOtherTag()
    {
        var manager = new LogManager();
        // The missing tag decides, not the level: even an error is dropped.
        manager.OnLogCallbackDebug("plain", "at Somewhere", LogLevel.Error);
        manager.OnLogCallbackDebug("[SHOW_CALLSTACK] slow [SHOW_CALLSTACK]", "at Here", LogLevel.Info);

        Assert.Equal("[CALLSTACK_LOG] slow [CALLSTACK_LOG]\nat Here\n", manager.callstackLog);
    }
}
