/*
 * Reports the account's action points as they stand now, or sells more for crystals, at a price
 * and up to a limit that depend on how many purchases were made today.
 */
namespace Carom.Server.Players;

/// <summary>Asking for action points, and buying them.</summary>
internal static class ApHandlers
{
    [Handles("updateUserAp")]
    private static Reply Update(RequestContext context) => Records.Ap(context.ApOf(context.Player));

    [Handles("apRecoveryByCrystal")]
    private static Reply Buy(RequestContext context)
    {
        var player = context.Player;
        // Raised before the check, so the count includes this purchase: after two today it is 3,
        // which a limit of 2 refuses. The same number picks the price step.
        var count = ++context.Daily<DailyPurchases>().Ap;
        var vipLevel = context.VipLevelOf(player);
        Refuse.If(count > vipLevel.Int("reward_buy_ap"), ErrorCode.VipLimitReached);

        player.Wallet.Spend(Currency.Crystal, context.Balance.Stepped("buy_ap_crystal_", count));
        context.ApOf(player).Amount += context.Balance["buy_ap_gauge"];
        return Update(context).With(new() { ["CRYSTAL"] = player.Wallet[Currency.Crystal], ["BUY_AP_COUNT"] = count });
    }
}
