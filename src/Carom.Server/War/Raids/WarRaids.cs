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

    /// <summary>
    /// Keeps a record in its place by time: a made-up raid is played at the next visit, after battles of the player's
    /// own that came later than the moment it fell due.
    /// </summary>
    public void Keep(WarRecord record)
    {
        var place = Records.FindIndex(kept => kept.Time <= record.Time);
        Records.Insert(place < 0 ? Records.Count : place, record);
        if (Records.Count > KeptRecords)
            Records.RemoveRange(KeptRecords, Records.Count - KeptRecords);
    }
}
