namespace Carom.Server.Players;

/// <summary>An account's base in the war: its map, towers and defenders.</summary>
internal sealed class Homestead : IPlayerState
{
    public const int TowerCount = 6;
    public const int NotBuilt = -1;

    public int MapId { get; set; } = 1;
    public Tower[] Towers { get; } = [.. Enumerable.Repeat(new Tower(NotBuilt, 0), TowerCount)];
    public DateTimeOffset TowersUpdated { get; set; } = DateTimeOffset.UnixEpoch;
    public int Mercenary { get; set; }
    public long Defender { get; set; } = Teams.Empty;

    internal readonly record struct Tower(int Level, int Durability);
}
