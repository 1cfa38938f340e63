namespace Carom.Server.GuildSieges;

/// <summary>One day's siege of a guild: who fought, with what score and leader.</summary>
internal sealed class SiegeDay
{
    public DateOnly Date { get; set; }
    public List<SiegeEntry> Entries { get; set; } = [];

    /// <summary>The members' scores together, held at the top of the reply's range rather than run past it.</summary>
    public int GuildScore => (int)Math.Min(int.MaxValue, Entries.Sum(entry => (long)entry.Score));

    public SiegeEntry? Of(long gsn) => Entries.Find(entry => entry.Gsn == gsn);

    /// <summary>The entries by score, highest first; the first to reach a score stays ahead.</summary>
    public List<SiegeEntry> Ranked() => [.. Entries.OrderByDescending(entry => entry.Score)];
}
