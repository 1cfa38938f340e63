namespace Carom.Server.War;

/// <summary>Attack points: one comes back each "pvp_attack_period_min" minutes up to "pvp_attack_count".</summary>
internal static class WarAp
{
    /// <summary>The base with the points that have come back by now. At the cap the clock waits at now.</summary>
    public static WarBase Refilled(RequestContext context, Player player)
    {
        var home = player.State<WarBase>();
        var (cap, period) = (Cap(context), Period(context));
        var grown = period <= TimeSpan.Zero ? 0 : (int)((context.Now - home.ApUpdated) / period);
        if (home.Ap >= cap || home.Ap + grown >= cap)
            (home.Ap, home.ApUpdated) = (Math.Max(home.Ap, cap), context.Now);
        else if (grown > 0)
            (home.Ap, home.ApUpdated) = (home.Ap + grown, home.ApUpdated + grown * period);
        return home;
    }

    /// <summary>What a search for an opponent costs.</summary>
    public const int PerSearch = 1;

    public static Reply Reply(WarBase home) =>
        new() { ["ATTACK_AP"] = home.Ap, ["ATTACK_AP_UPDATED_TIME"] = home.ApUpdated };

    public static int Cap(RequestContext context) => context.Balance["pvp_attack_count"];

    public static TimeSpan Period(RequestContext context) =>
        TimeSpan.FromMinutes(context.Balance["pvp_attack_period_min"]);

    /// <summary>Takes the price of an attack, refusing when too few points are left.</summary>
    public static void Spend(RequestContext context, Player player)
    {
        var home = Refilled(context, player);
        Refuse.If(home.Ap < PerSearch, ErrorCode.WarTooLittleAp);
        // A full store starts to grow again from the moment it is spent.
        if (home.Ap >= Cap(context))
            home.ApUpdated = context.Now;
        home.Ap -= PerSearch;
    }

    /// <summary>Fills the points up to the cap for crystals, where the player's VIP level allows it.</summary>
    [Handles("pvpWarRecoveryAPByCrystal")]
    private static Reply RefillByCrystal(RequestContext context)
    {
        var player = context.Player;
        var home = Refilled(context, WarBases.Joined(context));
        Refuse.Unless(context.VipRow.Bool("reward_pvp_charge_attackcount"), ErrorCode.WarRefillLocked);
        Refuse.If(home.Ap >= Cap(context), ErrorCode.WarApFull);
        var price = context.Balance["pvp_attack_count_crystal"];
        player.Wallet.Spend(Currency.Crystal, price);
        (home.Ap, home.ApUpdated) = (Cap(context), context.Now);
        return Reply(home).With(new() { ["COST_CRYSTAL"] = price });
    }
}
