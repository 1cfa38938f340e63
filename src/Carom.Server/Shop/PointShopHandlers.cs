using Carom.Server.Guilds;

namespace Carom.Server.Shop;

/// <summary>Resets of the guild and arena shops: free as often a day as the VIP level says, then for crystals.</summary>
internal static class PointShopHandlers
{
    private const int Free = 1;
    private const int ForCrystals = 2;

    [Handles("resetGuildShop")]
    private static Reply ResetGuildShop(RequestContext context)
    {
        CheckMember(context);
        return Reset(context, ShopHandlers.GuildCategory, "guld_shop_free_reset");
    }

    [Handles("resetArenaShop")]
    private static Reply ResetArenaShop(RequestContext context) =>
        Reset(context, ShopHandlers.ArenaCategory, "arena_shop_free_reset");

    /// <summary>A point-shop product that was bought since the last reset is sold out.</summary>
    public static void CheckNotBought(RequestContext context, ShopProduct product)
    {
        if (product.Category is not (ShopHandlers.GuildCategory or ShopHandlers.ArenaCategory))
            return;
        if (product.Category == ShopHandlers.GuildCategory)
        {
            CheckMember(context);
            Refuse.If(product.Row.Int("buyer_level") > DonationLevel(context), ErrorCode.DonationLevelTooLow);
        }
        var shops = context.Player.State<PointShops>();
        var bought = shops.BoughtIn(product.Category);
        Refuse.If(bought.Contains(product.Id), ErrorCode.ProductSoldOut);
        bought.Add(product.Id);
        (shops.BoughtAt ??= [])[product.Id] = context.Now;
    }

    /// <summary>
    /// What the guild lobby tells of the guild shop, as the arena lobby tells of its own: the products bought since the
    /// last reset, which show sold out, and today's resets, which decide whether the next one is free.
    /// </summary>
    [AddsTo(GuildMainHandlers.MainInfo)]
    private static Reply OnGuildLobby(RequestContext context) =>
        Standing(context, ShopHandlers.GuildCategory, "guld_shop_free_reset");

    /// <summary>The arena shop's bought products and resets, for the arena's replies.</summary>
    public static Reply ArenaStanding(RequestContext context) =>
        Standing(context, ShopHandlers.ArenaCategory, "arena_shop_free_reset");

    private static Reply Standing(RequestContext context, int category, string freeColumn)
    {
        var resets = context.Daily<PointShopResets>();
        var used = category == ShopHandlers.GuildCategory ? resets.Guild : resets.Arena;
        var free = context.VipLevelOf(context.Player).Int(freeColumn);
        var shops = context.Player.State<PointShops>();
        return new()
        {
            // The guild lobby reads a date with every product; a purchase kept without one is dated to today.
            ["PURCHASE_LIST"] = shops
                .BoughtIn(category)
                .Select(id => new Reply
                {
                    ["PRODUCT_ID"] = id,
                    ["PURCHASE_DATE"] = shops.BoughtAt?.GetValueOrDefault(id) ?? context.Today.Start(),
                })
                .ToList(),
            ["RESET_INFO"] = new Reply { ["TYPE"] = used >= free ? ForCrystals : Free, ["COUNT"] = used },
        };
    }

    /// <summary>
    /// The member's donation level: the step of the donation table whose range holds all it has given its guild, the
    /// figure its donation popup counts; 0 when no step holds it.
    /// </summary>
    private static int DonationLevel(RequestContext context)
    {
        var guild = context.FindGuild(context.Player.State<Membership>().GuildSrl);
        var points = guild?.Members.GetValueOrDefault(context.Player.Gsn)?.Contribution ?? 0;
        var step = context
            .Tables["DonationLevel"]
            .FirstOrDefault(row =>
                row.Int("gauge_min") <= points && (row.Int("gauge_max") > points || row.Int("gauge_max") == -1)
            );
        return step?.Int("donation_level") ?? 0;
    }

    private static void CheckMember(RequestContext context) =>
        Refuse.Unless(context.Player.State<Membership>().GuildSrl != 0, ErrorCode.NotInAGuild);

    private static Reply Reset(RequestContext context, int category, string freeColumn)
    {
        var bought = context.Player.State<PointShops>().BoughtIn(category);
        Refuse.If(bought.Count == 0, ErrorCode.NothingBoughtToReset);
        var resets = context.Daily<PointShopResets>();
        var used = category == ShopHandlers.GuildCategory ? resets.Guild : resets.Arena;
        var free = context.VipLevelOf(context.Player).Int(freeColumn);
        var reply = new Reply();
        if (used >= free)
        {
            var fee = context.Balance["mercenary_shop_reset_fee"];
            context.Player.Wallet.Spend(Currency.Crystal, fee);
            reply["COST"] = fee;
        }
        used++;
        if (category == ShopHandlers.GuildCategory)
            resets.Guild = used;
        else
            resets.Arena = used;
        foreach (var id in bought)
            context.Player.State<PointShops>().BoughtAt?.Remove(id);
        bought.Clear();
        reply["RESET_TYPE"] = used >= free ? ForCrystals : Free;
        reply["RESET_COUNT"] = used;
        return reply.With(ShopSections.Standing(context));
    }
}
