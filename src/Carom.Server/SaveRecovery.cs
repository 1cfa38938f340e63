namespace Carom.Server;

/// <summary>What was done about a save that was damaged or missing. Its text is written for the player.</summary>
/// <param name="Restored">Whether the backup took its place; if not, a new save did.</param>
/// <param name="KeptFile">Where the damaged file now is; null when there was none.</param>
public sealed record SaveRecovery(bool Restored, string? KeptFile)
{
    public override string ToString() =>
        (KeptFile is null ? "The save was missing" : "The save was damaged")
        + (Restored ? ", so its backup was restored." : " and had no usable backup, so a new game was started.")
        + (KeptFile is null ? "" : $"\n\nThe damaged file has been kept as {KeptFileLines}");

    /// <summary>The name, and the folder on a line of its own, so that a long path wraps instead of shrinking the text.</summary>
    private string KeptFileLines => $"{Path.GetFileName(KeptFile)} in the folder\n{Path.GetDirectoryName(KeptFile)}";
}
