namespace Carom.Server.GuildSieges;

internal sealed class SiegeEntry
{
    public long Gsn { get; set; }
    public int Score { get; set; }

    /// <summary>The hero who led the team, 0 for none.</summary>
    public long Leader { get; set; }
}
