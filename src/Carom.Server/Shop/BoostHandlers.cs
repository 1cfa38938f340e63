namespace Carom.Server.Shop;

/// <summary>The kinds of boost, as the item's "param1" names them.</summary>
internal static class BoostHandlers
{
    public const int HeroExp = 1;
    public const int Silver = 2;
    public const int AccountExp = 3;

    /// <summary>Queues a bought boost and gives the client the whole queue.</summary>
    public static Reply Give(RequestContext context, TableRow item, int count)
    {
        var boosts = context.Player.State<PeriodBoosts>();
        for (var bought = 0; bought < count; bought++)
            boosts.Add(context.Store.NextSerial("boost"), item, context.Now);
        return new() { ["BOOST_ITEMS"] = boosts.ToReply(context.Now) };
    }

    /// <summary>A victory's pay, raised by the boosts that run now.</summary>
    public static BattlePay Boosted(RequestContext context, BattlePay pay)
    {
        var (boosts, now) = (context.Player.State<PeriodBoosts>(), context.Now);
        return new(
            Raise(pay.Silver, boosts.PercentAt(Silver, now)),
            Raise(pay.AccountExp, boosts.PercentAt(AccountExp, now)),
            Raise(pay.HeroExp, boosts.PercentAt(HeroExp, now))
        );
    }

    /// <summary>The percent of the boost of this kind that runs now; 0 when none does.</summary>
    public static int PercentOf(RequestContext context, int kind) =>
        context.Player.State<PeriodBoosts>().PercentAt(kind, context.Now);

    private static int Raise(int amount, int percent) => amount + amount * percent / 100;

    [AddsTo(LoginHandlers.Login)]
    private static Reply OnLogin(RequestContext context) =>
        new() { ["BOOST_ITEMS"] = context.Player.State<PeriodBoosts>().ToReply(context.Now) };
}
