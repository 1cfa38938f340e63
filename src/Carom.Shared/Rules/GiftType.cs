namespace Carom.Shared;

/// <summary>What a reward grants. Its value is an amount for the currencies and an id for the things.</summary>
public enum GiftType
{
    NaV = -1,
    SILVER = 1,
    CRYSTAL = 2,
    SUMMON_STONE = 3,
    ITEM = 4,
    HONOR_POINT = 5,
    CHARACTER = 6,
    WEAPON = 7,
    STRENGTH_STONE = 8,
    AP_RECOVERY = 9,
    PVP_AP_RECOVERY = 10,
    RESURRECTION_STONE = 11,
    SOUL_DUNGEON_TICKET = 12,
    BADGE = 13,
    SOULSTONE = 14,
    GUILD_POINT = 15,
    ARENA_POINT = 16,
    RUNE = 17,
    USER_DISCONNECT = 777,
}
