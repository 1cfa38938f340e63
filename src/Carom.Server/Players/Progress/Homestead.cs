namespace Carom.Server.Players;

/// <summary>An account's base in the war: its map, towers and defenders.</summary>
internal sealed class Homestead : IPlayerState
{
    public const int TowerCount = 6;
    public const int NotBuilt = -1;

    /// <summary>The base map the account chose; the ids of PvPUserBaseMapInfo count from 0.</summary>
    public int MapId { get; set; }

    public Tower[] Towers { get; } = [.. Enumerable.Repeat(new Tower(NotBuilt, 0), TowerCount)];
    public DateTimeOffset TowersUpdated { get; set; } = DateTimeOffset.UnixEpoch;

    /// <summary>How many levels of the mercenary the account has hired, 0 for none; the wire names the level, -1 for none.</summary>
    public int Mercenary { get; set; }

    public int MercenaryLevel => Mercenary - 1;

    public long Defender { get; set; } = Teams.Empty;

    internal readonly record struct Tower(int Level, int Durability);
}
