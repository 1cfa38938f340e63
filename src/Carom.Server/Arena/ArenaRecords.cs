namespace Carom.Server.Arena;

/// <summary>An account's latest arena battles, newest first.</summary>
internal sealed class ArenaRecords : IPlayerState
{
    public const int Kept = 20;

    public List<ArenaRecord> Records { get; set; } = [];

    public void Add(ArenaRecord record)
    {
        Records.Insert(0, record);
        if (Records.Count > Kept)
            Records.RemoveAt(Records.Count - 1);
    }
}
