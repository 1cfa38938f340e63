namespace Carom.Shared;

/// <summary>How a free reward of the lobby takes its count from the VIP level, which the slot shows and the server pays.</summary>
public static class FreeRewardRules
{
    /// <summary>
    /// Whether the VIP level's count of a reward of this kind is its amount (the value of a currency) rather than the
    /// count of a thing.
    /// </summary>
    public static bool VipCountIsAmount(GiftType type) =>
        type
            is GiftType.SILVER
                or GiftType.CRYSTAL
                or GiftType.SUMMON_STONE
                or GiftType.HONOR_POINT
                or GiftType.STRENGTH_STONE
                or GiftType.AP_RECOVERY
                or GiftType.PVP_AP_RECOVERY
                or GiftType.RESURRECTION_STONE
                or GiftType.SOUL_DUNGEON_TICKET
                or GiftType.GUILD_POINT
                or GiftType.ARENA_POINT;
}
