namespace Carom.Server.Tests.Growth;

/// <summary>Answers the draws it was given, in order, and then the last one again.</summary>
internal sealed class RiggedRandom(params int[] draws) : Random
{
    private int next;

    public override int Next(int maxValue) => draws[Math.Min(next++, draws.Length - 1)] % maxValue;
}
