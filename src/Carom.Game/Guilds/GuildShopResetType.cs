namespace Carom.Game.Guilds;

/// <summary>How a point shop's reset was paid for.</summary>
public enum GuildShopResetType
{
    Free = 1,
    Crystal = 2,
}
