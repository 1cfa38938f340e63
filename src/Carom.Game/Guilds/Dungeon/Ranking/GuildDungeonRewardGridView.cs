namespace Carom.Game.Guilds;

/// <summary>The hunting-point rewards.</summary>
public sealed class GuildDungeonRewardGridView()
    : GuildDungeonLineGrid<GuildDungeonRewardItem, GameDB.GuildHuntingPointReward>(GuildDungeonRewardItem.TemplatePath);
