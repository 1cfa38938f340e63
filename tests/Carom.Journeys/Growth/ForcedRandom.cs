namespace Carom.Journeys;

/// <summary>The server's random source, which answers the draws a journey forces before it goes back to chance.</summary>
internal sealed class ForcedRandom(int seed) : Random(seed)
{
    private readonly Queue<int> forced = [];

    public void Force(params int[] draws)
    {
        lock (forced)
            foreach (var draw in draws)
                forced.Enqueue(draw);
    }

    public override int Next(int maxValue)
    {
        lock (forced)
            return forced.TryDequeue(out var draw) ? draw % maxValue : base.Next(maxValue);
    }
}
