namespace Carom.Server.War;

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
