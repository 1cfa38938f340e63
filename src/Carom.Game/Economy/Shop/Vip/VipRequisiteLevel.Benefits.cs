namespace Carom.Game.Economy;

/// <summary>From which VIP level on a benefit is granted: the index of the first level that has it, or -1.</summary>
public static partial class VipRequisiteLevel
{
    public const int NOT_SUPPORTED = -1;

    private static int First(Predicate<GameDB.VipLevelInfo> has) =>
        GameDB.instance._GetVipLevelInfoList().FindIndex(has);

    public static int reward_quickbattle_10() => First(level => level.reward_quickbattle_10 == FeatureState.Enabled);

    public static int reward_quickbattle_1() => First(level => level.reward_quickbattle_1 == FeatureState.Enabled);

    public static int reward_pvp_charge_attackcount() => First(level => level.reward_pvp_charge_attackcount);

    public static int reward_quickbattle_ticket() => First(level => level.reward_quickbattle_ticket > 0);

    public static int reward_resurrection() => First(level => level.reward_resurrection > 0);

    /// <summary>The first level that may build <paramref name="count"/> defence towers.</summary>
    public static int reward_pvp_tower(int count) => First(level => level.reward_pvp_tower >= count);

    public static int guild_shop_free_reset() => First(level => level.guild_shop_free_reset > 0);
}
