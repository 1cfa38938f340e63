/*
 * Each overridden method raises Draws by one before handing the draw to the base class, so the
 * numbers still come from the platform's generator, unseeded and different from run to run.
 */
namespace Carom.Server.Tests.Support;

/// <summary>A random source that counts the draws taken from it.</summary>
internal sealed class WatchedRandom : Random
{
    public int Draws { get; private set; }

    public override int Next()
    {
        Draws++;
        return base.Next();
    }

    public override int Next(int maxValue)
    {
        Draws++;
        return base.Next(maxValue);
    }

    public override int Next(int minValue, int maxValue)
    {
        Draws++;
        return base.Next(minValue, maxValue);
    }

    public override double NextDouble()
    {
        Draws++;
        return base.NextDouble();
    }
}
