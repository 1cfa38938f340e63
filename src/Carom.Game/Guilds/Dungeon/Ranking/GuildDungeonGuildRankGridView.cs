namespace Carom.Game.Guilds;

/// <summary>The guilds of the dungeon's ranking.</summary>
public sealed class GuildDungeonGuildRankGridView()
    : GuildDungeonLineGrid<GuildDungeonGuildRankItem, Guild.GuildDungeonGuildRankInfo>(
        GuildDungeonGuildRankItem.TemplatePath
    );
