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

    public void Keep(WarRecord record)
    {
        Records.Insert(0, record);
        if (Records.Count > KeptRecords)
            Records.RemoveRange(KeptRecords, Records.Count - KeptRecords);
    }
}

/// <summary>The base last shown to the raider: whom, what a win may steal, and the record that a revenge avenges (0 for none).</summary>
internal sealed record WarTarget(long Gsn, int StealableTax, int RevengeRecord);

/// <summary>A raid that has started and not yet been reported; an automatic one carries the server's own verdict.</summary>
internal sealed record OpenRaid(
    long Opponent,
    int StealableTax,
    int RevengeRecord,
    DateTimeOffset Started,
    bool IsAuto,
    bool? Verdict
);

/// <summary>One battle in an account's records, as the side that keeps it saw it.</summary>
internal sealed class WarRecord
{
    public int Id { get; set; }
    public int SeasonId { get; set; }
    public WarSide Side { get; set; }
    public long OppGsn { get; set; }
    public string OppName { get; set; } = "";
    public int OppExp { get; set; }
    public int OppPower { get; set; }
    public int OppLeaderId { get; set; }
    public int OppGrade { get; set; }

    /// <summary>The other side won: for a defence, the base fell.</summary>
    public bool OppWon { get; set; }
    public int LostSilver { get; set; }
    public DateTimeOffset Time { get; set; }

    /// <summary>The battle was itself a revenge, which cannot be avenged again.</summary>
    public bool WasRevenge { get; set; }
    public bool Avenged { get; set; }
    public bool AvengeWon { get; set; }

    public bool CanBeAvenged => Side == WarSide.Defense && OppWon && !WasRevenge && !Avenged;
}

/// <summary>The numbers are the client's.</summary>
internal enum WarSide
{
    Defense = 0,
    Attack = 1,
}
