namespace Carom.Server.GuildDungeons;

/// <summary>What a guild did in a finished season: its score, how far it came, and each member's part.</summary>
internal sealed class DungeonSeasonResult
{
    public int Score { get; set; }
    public int Cleared { get; set; }
    public Dictionary<long, int> Scores { get; set; } = [];
}
