using Carom.Server.Shop;

namespace Carom.Server.Labyrinths;

/// <summary>The relic exchange: the shop's relic products bought for shards within their periods, and the shard summon.</summary>
internal static class RelicExchangeHandlers
{
    public const int RelicCategory = 13;
    public const int RelicShard = 10020;
    private const string SummonCost = "labyrinth_summon_cost_shard";

    /// <summary>Every cost that a purchase result names; all go out, most as 0.</summary>
    private static readonly string[] CostKeys =
    [
        "SILVER_COST",
        "CRYSTAL_COST",
        "HONOR_COST",
        "GUILD_COST",
        "ARENA_COST",
        "EVENT_POINT_COST",
        "ARTIFACT_SHARD_COST",
        "SURPRISE_TICKET_COST",
    ];

    [Handles("getLabyrinthExchangeItemList")]
    private static Reply List(RequestContext context) => new() { ["LABYRINTH_EXCHANGE_ITEM_LIST"] = Counts(context) };

    [Handles("exchangeRelic")]
    private static Reply Exchange(RequestContext context, int productId)
    {
        var product = ShopProduct.Find(context.Tables, productId).OrRefuse(ErrorCode.UnknownProduct);
        Refuse.Unless(product.Category == RelicCategory, ErrorCode.UnknownProduct);
        var player = context.Player;
        if (PeriodOf(product, context.Now) is { } period)
        {
            var exchanges = player.State<ShopPurchases>();
            Refuse.If(exchanges.CountSince(product.Id, period.Start) >= product.Limit, ErrorCode.ProductSoldOut);
            exchanges.Record(product.Id, context.Now, period.Start);
        }
        ShopHandlers.CheckRoom(player, product);
        player.Bag.Items.Spend(RelicShard, product.Price);

        var result = new Reply();
        foreach (var key in CostKeys)
            result[key] = 0;
        result["ARTIFACT_SHARD_COST"] = product.Price;
        result["PRODUCT_ID"] = product.Id;
        result.With(ShopGrants.Give(context, product));
        // Applied by the shop's own rules, which take a missing gift mark or offer list for none.
        result.With(ShopSections.Standing(context));
        return new() { ["RESULT"] = result, ["LABYRINTH_EXCHANGE_ITEM_LIST"] = Counts(context) };
    }

    [Handles("getLabyrinthGacha")]
    private static Reply Summon(RequestContext context)
    {
        var player = context.Player;
        Refuse.If(player.Roster.IsFull, ErrorCode.RosterFull);
        player.Bag.Items.Spend(RelicShard, context.Balance[SummonCost]);
        var id = context.Tables.Get<SummonPools>().Draw(SummonPools.Kind.Crystal, context.Random);
        // The grant enters a first copy in the book, so whether it is new is asked before.
        var isNew = !player.Roster.Book.ContainsKey(id);
        var unit = context.Grant(new Reward(GiftType.CHARACTER, id)).Characters[0];
        var reply = new Reply
        {
            ["CHARACTER"] = Records.Character(player, unit),
            ["AFTER_ARTIFACT_SHARD"] = player.Bag.Items[RelicShard],
        };
        if (isNew)
            reply["NEW_GET"] = true;
        return reply;
    }

    /// <summary>How often each relic product was exchanged in the period that holds now.</summary>
    private static List<Reply> Counts(RequestContext context)
    {
        var exchanges = context.Player.State<ShopPurchases>();
        return context
            .Tables["ItemShop"]
            .Where(row => row.Int("category_id") == RelicCategory)
            .Select(row => ShopProduct.Find(context.Tables, row.Int("product_id")))
            .OfType<ShopProduct>()
            .Select(product => new Reply
            {
                ["PRODUCT_ID"] = product.Id,
                ["EXCHANGE_COUNT"] = PeriodOf(product, context.Now) is { } period
                    ? exchanges.CountSince(product.Id, period.Start)
                    : 0,
            })
            .ToList();
    }

    private static ExchangePeriod? PeriodOf(ShopProduct product, DateTimeOffset now) =>
        product.Limit < 1
            ? null
            : ExchangePeriod.Holding(
                product.Row["limit_goods_start_day"],
                product.Row["limit_goods_period"],
                LabyrinthClock.Reset,
                now
            );
}
