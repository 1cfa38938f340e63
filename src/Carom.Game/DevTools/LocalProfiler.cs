namespace Carom.Game.DevTools;

/// <summary>
/// Named stopwatches on the server clock, for a developer who wants to know where time goes: each sums its spans,
/// counts its starts and keeps its longest span. The game itself starts none.
/// </summary>
public static partial class LocalProfiler
{
    private static readonly ItemMap items = new();

    public static Item Play(string name)
    {
        var item = items[name];
        item.Play();
        return item;
    }

    public static void Stop(string name) => items[name].Stop();

    /// <summary>Starts the named stopwatch until the returned value is disposed.</summary>
    public static ScopedPlayImpl PlayScoped(string name) => new(Play(name));

    /// <summary>Clears the sum and the count; the longest span stays.</summary>
    public static void Reset(string name) => items[name].Reset();

    public static void Clear() => items.map.Clear();

    public static void LogCurrnet(string name) => CommonTools.Log($"{name} : {items[name].max}");

    /// <summary>A line for each stopwatch, in the order they were first used.</summary>
    public static new string ToString() =>
        string.Concat(
            items.map.Select(entry =>
                string.Format(
                    "{0}: {1} for {2} try, max = {3}\n",
                    entry.Key,
                    entry.Value.elapsed.TotalMilliseconds,
                    entry.Value.playCount,
                    entry.Value.max
                )
            )
        );
}
