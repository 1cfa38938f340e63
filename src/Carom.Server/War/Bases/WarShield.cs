namespace Carom.Server.War;

/// <summary>The base's shield: bought with crystals, dearer for each further shield of the day, up to the VIP allowance.</summary>
internal static class WarShield
{
    public static bool IsUp(RequestContext context, Player player) =>
        player.State<WarBase>().ProtectedUntil > context.Now;

    /// <summary>An attack of the player's own ends the shield.</summary>
    public static void End(RequestContext context, Player player)
    {
        var home = player.State<WarBase>();
        if (home.ProtectedUntil > context.Now)
            home.ProtectedUntil = context.Now;
    }

    public static int BoughtToday(RequestContext context) => context.Daily<WarShieldDay>().Bought;

    /// <summary>A new shield runs "pvp_shield_period" hours from now, in place of one that still runs.</summary>
    [Handles("pvpWarActivateProtection")]
    private static Reply Buy(RequestContext context)
    {
        var player = context.Player;
        var home = player.State<WarBase>();
        Refuse.Unless(home.HasJoined, ErrorCode.WarNotJoined);
        var day = context.Daily<WarShieldDay>();
        Refuse.If(day.Bought >= context.VipRow.Int("reward_pvp_shield"), ErrorCode.WarNoShieldsLeft);
        var price = context.Balance[$"pvp_shield_crystal_{day.Bought + 1}"];
        player.Wallet.Spend(Currency.Crystal, price);
        day.Bought++;
        home.ProtectedUntil = context.Now.AddHours(context.Balance["pvp_shield_period"]);
        return new()
        {
            ["PROTECT_TIME"] = home.ProtectedUntil,
            ["COST_CRYSTAL"] = price,
            ["DAILY_SHIELD_COUNT"] = day.Bought,
        };
    }
}
