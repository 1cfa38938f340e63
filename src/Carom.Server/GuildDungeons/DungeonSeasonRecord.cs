namespace Carom.Server.GuildDungeons;

/// <summary>An account's side of the dungeon's seasons: the last one whose turn it has been told.</summary>
internal sealed class DungeonSeasonRecord : IPlayerState
{
    public int SeasonId { get; set; }
}
