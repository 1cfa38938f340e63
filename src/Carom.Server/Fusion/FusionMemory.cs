namespace Carom.Server.Fusion;

/// <summary>What the last fusion gave, which a re-fusion may use up once more.</summary>
internal sealed class FusionMemory : IPlayerState
{
    public long LastResult { get; set; }

    /// <summary>The last result when the server locked it itself, as it does with a legend.</summary>
    public long LockedBySystem { get; set; }

    /// <summary>The hero that a top grade's re-roll gave, which is not drawn again.</summary>
    public long Rerolled { get; set; }
}
