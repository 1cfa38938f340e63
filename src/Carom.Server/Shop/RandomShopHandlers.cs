namespace Carom.Server.Shop;

/// <summary>
/// The pedlar: eight wares drawn from the pedlar's products of the shop's table, drawn again at the hours of the
/// balance settings, or sooner for crystals as often as the VIP level allows.
/// </summary>
internal static class RandomShopHandlers
{
    private const int Category = 12;
    private const int AutoResets = 5;
    private const int CostSteps = 10;

    [Handles("getRandomShopInfo")]
    private static Reply Info(RequestContext context) => ShopReply(context, Current(context));

    [Handles("resetRandomShopInfo")]
    private static Reply Redraw(RequestContext context)
    {
        var (player, shop) = (context.Player, Current(context));
        if (context.Balance["vip_enabled"] != 0)
            Refuse.If(
                shop.PaidResets >= context.VipLevelOf(player).Int("randomshop_reset_count"),
                ErrorCode.VipLimitReached
            );
        player.Wallet.Spend(Currency.Crystal, CostOf(context.Balance, shop.PaidResets));
        shop.PaidResets++;
        Draw(context, shop);
        var reply = ShopReply(context, shop);
        var list = (Reply)reply["RANDOM_SHOP_LIST"]!;
        list["AFTER_CRYSTAL"] = player.Wallet[Currency.Crystal];
        list["RESET_ITEM"] = true;
        return reply;
    }

    /// <summary>
    /// The lobby learns that the pedlar is open, when he next brings new wares, and whether this refresh is the first
    /// word of wares drawn at the set hour, which the lobby marks new on his button until the player looks.
    /// </summary>
    [AddsTo(LoginHandlers.LobbyRefresh)]
    private static Reply OnLobby(RequestContext context)
    {
        var drawnBefore = context.Player.State<RandomShop>().NextAutoReset;
        var shop = Current(context);
        return new()
        {
            ["RANDOM_SHOP_INFO"] = new Reply
            {
                ["RANDOM_SHOP_ON"] = true,
                ["RANDOM_SHOP_LIST"] = new Reply
                {
                    ["AUTO_RESET_TIME"] = shop.NextAutoReset,
                    ["RESET_ITEM"] = shop.NextAutoReset != drawnBefore,
                },
            },
        };
    }

    /// <summary>Refuses a ware that the pedlar does not offer now or that was bought, and marks it bought.</summary>
    public static Reply Buy(RequestContext context, ShopProduct product)
    {
        var shop = Current(context);
        Refuse.Unless(shop.Wares.Contains(product.Id), ErrorCode.UnknownProduct);
        Refuse.If(shop.SoldOut.Contains(product.Id), ErrorCode.ProductSoldOut);
        shop.SoldOut.Add(product.Id);
        return new() { ["RANDOM_SHOP_SOLDOUT_INFO"] = SoldOut(shop) };
    }

    public static bool IsPedlarsWare(ShopProduct product) => product.Category == Category;

    public static int CostOf(BalanceSettings balance, int paid) =>
        balance[$"reset_random_crystal_{Math.Min(paid + 1, CostSteps)}"];

    /// <summary>The wares of now: drawn anew once the hour of a redraw has passed.</summary>
    private static RandomShop Current(RequestContext context)
    {
        var shop = context.Player.State<RandomShop>();
        if (shop.ResetDay != context.Today)
            (shop.ResetDay, shop.PaidResets) = (context.Today, 0);
        if (shop.Wares.Count == 0 || context.Now >= shop.NextAutoReset)
        {
            Draw(context, shop);
            shop.NextAutoReset = NextAutoReset(context.Balance, context.Now);
        }
        return shop;
    }

    private static void Draw(RequestContext context, RandomShop shop)
    {
        var pool = context
            .Tables["ItemShop"]
            .Where(row => row.Int("category_id") == Category && row.Bool("is_show"))
            .Select(row => row.Int("product_id"))
            .ToList();
        shop.Wares = [.. pool.OrderBy(_ => context.Random.Next()).Take(RandomShop.Slots)];
        shop.SoldOut.Clear();
    }

    /// <summary>The first of the day's redraw hours after now, in the server's time of day.</summary>
    public static DateTimeOffset NextAutoReset(BalanceSettings balance, DateTimeOffset now)
    {
        var local = now.ToOffset(GameTime.Zone);
        var hours = Enumerable
            .Range(1, AutoResets)
            .Select(step => balance[$"reset_random_auto_{step}"])
            .Order()
            .ToList();
        var midnight = new DateTimeOffset(local.Date, GameTime.Zone);
        foreach (var hour in hours)
            if (midnight.AddHours(hour) > local)
                return midnight.AddHours(hour).ToUniversalTime();
        return midnight.AddDays(1).AddHours(hours[0]).ToUniversalTime();
    }

    private static Reply ShopReply(RequestContext context, RandomShop shop)
    {
        var list = new Reply
        {
            ["RESET_COUNT"] = shop.PaidResets,
            ["AUTO_RESET_TIME"] = shop.NextAutoReset,
            ["RANDOM_SHOP_SOLDOUT_INFO"] = SoldOut(shop),
        };
        for (var slot = 0; slot < RandomShop.Slots; slot++)
            list[$"PRODUCT_ID_{slot + 1}"] = slot < shop.Wares.Count ? shop.Wares[slot] : -1;
        return new() { ["RANDOM_SHOP_LIST"] = list };
    }

    private static List<Reply> SoldOut(RandomShop shop) =>
        [.. shop.SoldOut.Select(id => new Reply { ["PRODUCT_ID"] = id })];
}
