namespace Carom.Server.War;

/// <summary>
/// The searches of the war: one point each, one back for every "pvp_attack_period_min" minutes up to
/// "pvp_attack_count". A full stock does not gather time, so the first point spent from it comes back a period later.
/// </summary>
internal static class WarAttackPoints
{
    public static void Refill(RequestContext context, WarBase home)
    {
        var cap = context.Balance["pvp_attack_count"];
        var period = TimeSpan.FromMinutes(Math.Max(1, context.Balance["pvp_attack_period_min"]));
        if (home.Ap >= cap)
            return;
        var periods = (int)Math.Min(cap - home.Ap, (context.Now - home.ApUpdated).Ticks / period.Ticks);
        home.Ap += periods;
        home.ApUpdated += period * periods;
    }

    public static void Spend(RequestContext context, WarBase home)
    {
        Refill(context, home);
        Refuse.Unless(home.Ap > 0, ErrorCode.WarNoAttackPoints);
        if (home.Ap >= context.Balance["pvp_attack_count"])
            home.ApUpdated = context.Now;
        home.Ap--;
    }

    public static Reply Reply(WarBase home) =>
        new() { ["ATTACK_AP"] = home.Ap, ["ATTACK_AP_UPDATED_TIME"] = home.ApUpdated };
}
