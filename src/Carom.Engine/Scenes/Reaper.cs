namespace Carom.Engine.Scenes;

/// <summary>Holds the objects whose destruction waits for the end of a frame.</summary>
internal static class Reaper
{
    private static readonly List<(EngineObject Victim, double Due)> Waiting = [];

    public static void Schedule(EngineObject victim, float delay) => Waiting.Add((victim, Time.Exact + delay));

    public static void Collect()
    {
        int kept = 0;
        // A teardown may schedule more victims, so the list can grow under the loop.
        for (int i = 0; i < Waiting.Count; i++)
        {
            var entry = Waiting[i];
            if (entry.Due <= Time.Exact)
                entry.Victim.DestroyNow();
            else if (!entry.Victim.IsDestroyed)
                Waiting[kept++] = entry;
        }
        Waiting.RemoveRange(kept, Waiting.Count - kept);
    }

    public static void Reset() => Waiting.Clear();
}
