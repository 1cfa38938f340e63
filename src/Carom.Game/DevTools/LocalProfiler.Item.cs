namespace Carom.Game.DevTools;

public static partial class LocalProfiler
{
    /// <summary>One stopwatch. A stop measures from the last start, so stopping twice counts that span twice.</summary>
    public sealed class Item
    {
        public TimeSpan elapsed;
        public int playCount;
        public TimeSpan max;
        public DateTime latestPlay;

        public void Play() => Play(TimeTool.ServerNow);

        public void Stop() => Stop(TimeTool.ServerNow);

        public void Reset()
        {
            elapsed = TimeSpan.Zero;
            playCount = 0;
        }

        internal void Play(DateTime now)
        {
            latestPlay = now;
            playCount++;
        }

        internal void Stop(DateTime now)
        {
            var span = now - latestPlay;
            elapsed += span;
            if (max < span)
                max = span;
        }
    }

    /// <summary>The stopwatches by name; looking up a new name makes its stopwatch.</summary>
    public sealed class ItemMap
    {
        public readonly Dictionary<string, Item> map = [];

        public Item this[string name]
        {
            get
            {
                if (!map.TryGetValue(name, out var item))
                    map[name] = item = new Item();
                return item;
            }
        }
    }

    /// <summary>Stops the stopwatch it started when it is disposed.</summary>
    public readonly struct ScopedPlayImpl(Item item) : IDisposable
    {
        public readonly Item item = item;

        public void Dispose() => item.Stop();
    }
}
