namespace Carom.Server.War;

/// <summary>
/// An account's raids: the opponent that its last search found, the base it was last shown, the raid under way, its
/// battle records, and when the made-up players next come for its own base.
/// </summary>
internal sealed class WarRaids : IPlayerState
{
    public const int KeptRecords = 30;

    public long Offered { get; set; }
    public WarTarget? Target { get; set; }
    public OpenRaid? Open { get; set; }

    /// <summary>Newest first.</summary>
    public List<WarRecord> Records { get; set; } = [];

    /// <summary>When the next raid of a made-up player on this base falls due; unset until the base is first seen.</summary>
    public DateTimeOffset? NextRaid { get; set; }

    public WarRecord? Record(int id) => Records.Find(record => record.Id == id);

    /// <summary>
    /// A revenge of the record has begun and not been reported. It was the record's one revenge: its result avenges the
    /// record, or the next start counts it lost when the game closed during the battle.
    /// </summary>
    public bool IsBeingAvenged(WarRecord record) => Open is { RevengeRecord: var avenged } && avenged == record.Id;

    public void Keep(WarRecord record)
    {
        Records.Insert(0, record);
        if (Records.Count > KeptRecords)
            Records.RemoveRange(KeptRecords, Records.Count - KeptRecords);
    }
}
