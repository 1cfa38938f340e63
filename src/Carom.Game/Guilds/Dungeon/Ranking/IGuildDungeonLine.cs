namespace Carom.Game.Guilds;

/// <summary>A line of a guild dungeon list, filled from one record.</summary>
public interface IGuildDungeonLine<in TInfo>
{
    void SetInfo(TInfo info);
}
