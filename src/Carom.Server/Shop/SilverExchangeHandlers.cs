namespace Carom.Server.Shop;

/// <summary>Trading crystals for silver, a few times a day as the VIP level allows, dearer every three trades.</summary>
internal static class SilverExchangeHandlers
{
    private const int TradesPerTier = 3;
    private const int Tiers = 10;

    /// <summary>The chance in a hundred of a lucky trade, and how many times the silver it gives.</summary>
    private static readonly (int Chance, int Times)[] Luck = [(2, 3), (10, 2)];

    [Handles("exchangeCrystalToSilver")]
    private static Reply Exchange(RequestContext context)
    {
        var (player, today) = (context.Player, context.Daily<DailyPurchases>());
        var allowed = context.VipLevelOf(player).Int("reward_buy_silver");
        Refuse.If(today.Silver >= allowed, ErrorCode.VipLimitReached);

        player.Wallet.Spend(Currency.Crystal, PriceOf(context.Balance, today.Silver));
        today.Silver++;
        var lucky = LuckyTimes(context.Random);
        player.Wallet.Add(Currency.Silver, (long)context.Balance["buy_silver"] * lucky);
        return new()
        {
            ["CRYSTAL"] = player.Wallet[Currency.Crystal],
            ["SILVER"] = player.Wallet[Currency.Silver],
            ["EXCHANGE_SILVER"] = today.Silver,
            ["LUCKY_POINT"] = lucky,
        };
    }

    /// <summary>The crystals of the next trade after <paramref name="made"/> today.</summary>
    public static int PriceOf(BalanceSettings balance, int made) =>
        balance[$"buy_silver_crystal_{Math.Min(made / TradesPerTier + 1, Tiers)}"];

    private static int LuckyTimes(Random random)
    {
        var roll = random.Next(100);
        foreach (var (chance, times) in Luck)
        {
            if (roll < chance)
                return times;
            roll -= chance;
        }
        return 1;
    }
}
