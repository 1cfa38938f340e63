namespace Carom.Server.Shop;

/// <summary>Buying the shop's goods for game currency, priced and limited by the shop's table.</summary>
internal static class ShopHandlers
{
    private const int ArtifactShard = 10020;
    private const int SurpriseTicket = 10040;
    public const int GuildCategory = 6;
    public const int ArenaCategory = 8;

    /// <summary>
    /// What each sale type is paid with, and the reply's key for its cost, which goes out as the amount to take off.
    /// </summary>
    private static readonly Dictionary<int, (string CostKey, Action<Player, long> Spend)> Sales = new()
    {
        [0] = ("SILVER_COST", (player, price) => player.Wallet.Spend(Currency.Silver, price)),
        [1] = ("CRYSTAL_COST", (player, price) => player.Wallet.Spend(Currency.Crystal, price)),
        [3] = ("HONOR_COST", (player, price) => player.Wallet.Spend(Currency.Honor, price)),
        [4] = ("GUILD_COST", (player, price) => player.Wallet.Spend(Currency.GuildPoint, price)),
        [5] = ("ARENA_COST", (player, price) => player.Wallet.Spend(Currency.ArenaPoint, price)),
        [7] = ("ARTIFACT_SHARD_COST", (player, price) => player.Bag.Items.Spend(ArtifactShard, price)),
        [8] = ("SURPRISE_TICKET_COST", (player, price) => player.Bag.Items.Spend(SurpriseTicket, price)),
    };

    [Handles("buyItem")]
    private static Reply Buy(RequestContext context, int product_id, bool randomShopItem = false, string strParam = "")
    {
        var product = ShopProduct.Find(context.Tables, product_id).OrRefuse(ErrorCode.UnknownProduct);
        Refuse.If(product.SaleType == ShopProduct.CashSale, ErrorCode.SoldThroughStore);
        Refuse.Unless(Sales.ContainsKey(product.SaleType), ErrorCode.UnknownProduct);
        // Relics are exchanged only at the relic exchange, within its periods.
        Refuse.If(product.Category == Labyrinths.RelicExchangeHandlers.RelicCategory, ErrorCode.UnknownProduct);
        // The pedlar's wares are sold only while he offers them.
        Refuse.If(RandomShopHandlers.IsPedlarsWare(product) != randomShopItem, ErrorCode.UnknownProduct);
        CheckLimit(context, product);
        PointShopHandlers.CheckNotBought(context, product);
        CheckRoom(context.Player, product);
        PackageEvents.Buy(context, product);

        var reply = Pay(context.Player, product);
        if (randomShopItem)
            reply.With(RandomShopHandlers.Buy(context, product));
        reply["PRODUCT_ID"] = product.Id;
        reply.With(ShopGrants.Give(context, product, strParam));
        reply.With(SaleEvents.Pay(context, product));
        reply.With(PurchaseRecord(context, product));
        return reply.With(ShopSections.Standing(context));
    }

    /// <param name="paid">Whether the store has taken the money already: such a purchase is counted, never refused.</param>
    internal static void CheckLimit(RequestContext context, ShopProduct product, bool paid = false)
    {
        if (product.LimitWindowStart(context.Now) is not { } since)
            return;
        var purchases = context.Player.State<ShopPurchases>();
        Refuse.If(!paid && purchases.CountSince(product.Id, since) >= product.Limit, ErrorCode.ProductSoldOut);
        purchases.Record(product.Id, context.Now, since);
    }

    internal static void CheckRoom(Player player, ShopProduct product)
    {
        Refuse.If(
            product.ItemType is ITEMTYPE.CHARACTER or ITEMTYPE.CHARACTER_TICKET && player.Roster.IsFull,
            ErrorCode.RosterFull
        );
        Refuse.If(
            product.ItemType is ITEMTYPE.WEAPON or ITEMTYPE.WEAPON_TICKET && player.Armory.IsFull,
            ErrorCode.ArmoryFull
        );
    }

    private static Reply Pay(Player player, ShopProduct product)
    {
        var (costKey, spend) = Sales[product.SaleType];
        spend(player, product.Price);
        return new() { [costKey] = product.Price };
    }

    /// <summary>The guild and arena shops show what was bought since their last reset as sold out.</summary>
    private static Reply PurchaseRecord(RequestContext context, ShopProduct product)
    {
        var key = product.Category switch
        {
            GuildCategory => "GUILD_SHOP_PURCHASE_INFO",
            ArenaCategory => "ARENA_SHOP_PURCHASE_INFO",
            _ => null,
        };
        if (key is null)
            return [];
        return new()
        {
            [key] = new Reply { ["PRODUCT_ID"] = product.Id, ["PURCHASE_DATE"] = context.Now },
        };
    }
}
