namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    /// <summary>The hero has no strength step left.</summary>
    public const int StrongestAlready = 122;

    /// <summary>The hero is at its highest level, or the materials would give it nothing.</summary>
    public const int CannotTrain = 90271;

    /// <summary>The hero cannot evolve now, or its materials do not fit its evolution.</summary>
    public const int CannotEvolve = 90272;

    /// <summary>No recipe turns that material into another.</summary>
    public const int NoSuchRecipe = 90273;

    // 90274 stays unused: it once refused training over time.
}
