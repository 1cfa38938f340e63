namespace Carom.Game.Guilds;

/// <summary>The members who cleared a dungeon.</summary>
public sealed class GuildDungeonClearGridView()
    : GuildDungeonLineGrid<GuildDungeonClearUserItem, Guild.DungeonMemberInfo>(GuildDungeonClearUserItem.TemplatePath);
