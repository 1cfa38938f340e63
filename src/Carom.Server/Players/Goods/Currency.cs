namespace Carom.Server.Players;

/// <summary>The counters of a wallet, numbered as the rewards that raise them.</summary>
internal enum Currency
{
    Silver = GiftType.SILVER,
    Crystal = GiftType.CRYSTAL,
    SummonStone = GiftType.SUMMON_STONE,
    Honor = GiftType.HONOR_POINT,
    StrengthStone = GiftType.STRENGTH_STONE,
    ResurrectionStone = GiftType.RESURRECTION_STONE,
    GuildPoint = GiftType.GUILD_POINT,
    ArenaPoint = GiftType.ARENA_POINT,
}
