namespace Carom.Server.Arena;

/// <summary>An account's latest arena battles, newest first.</summary>
internal sealed class ArenaRecords : IPlayerState
{
    public const int Kept = 20;

    public List<ArenaRecord> Records { get; set; } = [];

    /// <summary>Keeps a battle in its place by time: a challenge that fell due earlier may be fought later.</summary>
    public void Add(ArenaRecord record)
    {
        var firstNotNewer = Records.FindIndex(kept => kept.At <= record.At);
        Records.Insert(firstNotNewer < 0 ? Records.Count : firstNotNewer, record);
        if (Records.Count > Kept)
            Records.RemoveAt(Records.Count - 1);
    }
}
