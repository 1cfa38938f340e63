namespace Carom.Server.GuildDungeons;

internal sealed class DungeonClear
{
    public long Gsn { get; set; }

    /// <summary>The character id of the hero who led the team.</summary>
    public int LeaderId { get; set; }

    public int Score { get; set; }
}
