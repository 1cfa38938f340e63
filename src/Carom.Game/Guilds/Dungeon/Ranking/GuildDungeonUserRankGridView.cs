namespace Carom.Game.Guilds;

/// <summary>The players of the dungeon's ranking.</summary>
public sealed class GuildDungeonUserRankGridView()
    : GuildDungeonLineGrid<GuildDungeonUserRankItem, Guild.GuildDungeonProgressUserInfo>(
        GuildDungeonUserRankItem.TemplatePath
    );
