/*
 * Tests the shops that sell for arena points and guild points: a product sells once, a reset puts
 * it back on sale, and the guild shop asks for membership and sometimes a donation level. Arrange
 * sets up the player's state directly, buyItem and the reset requests act on it, and ErrorOf reads
 * the code of a refusal, or null when the request went through. A reset needs something bought
 * before it, so the order of purchases and resets matters.
 */
using Carom.Server.Guilds;

namespace Carom.Server.Tests.Shop;

public sealed class PointShopTests : IDisposable
{
    private const int ArenaBadge = 902;
    private const int GuildProduct = 702;
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void An_arena_product_sells_once_until_a_reset_which_is_free_as_often_as_the_vip_level_says()
    {
        var client = server.SignInGuest();
        client.Arrange(context =>
        {
            context.Player.Wallet.Add(Currency.ArenaPoint, 1000);
            // These points give the VIP level that the free reset further down depends on.
            context.Player.Profile.VipPoints = 500;
        });
        Assert.Equal(ErrorCode.NothingBoughtToReset, client.ErrorOf("resetArenaShop"));

        client.Post("buyItem", new { product_id = ArenaBadge, randomShopItem = false });
        Assert.Equal(
            ErrorCode.ProductSoldOut,
            client.ErrorOf("buyItem", new { product_id = ArenaBadge, randomShopItem = false })
        );

        // VIP 2 resets the arena shop once a day for nothing; the next reset costs the fee.
        var crystals = client.State<Wallet>()[Currency.Crystal];
        var free = client.Post("resetArenaShop");
        // A free reset still raises the count to 1, but names no cost.
        Assert.Equal((2, 1, null), ((int)free["RESET_TYPE"]!, (int)free["RESET_COUNT"]!, free["COST"]));
        client.Post("buyItem", new { product_id = ArenaBadge, randomShopItem = false });
        var paid = client.Post("resetArenaShop");
        Assert.Equal((2, 20), ((int)paid["RESET_COUNT"]!, (int)paid["COST"]!));
        // The balance was read before both resets, so a difference of 20 also shows that the free
        // one took nothing.
        Assert.Equal(crystals - 20, client.State<Wallet>()[Currency.Crystal]);

        server.Clock.Now += TimeSpan.FromDays(1);
        // Gives the next reset something to undo, as the paid one has already cleared the earlier
        // purchase. With the new day the free reset is back.
        client.Post("buyItem", new { product_id = ArenaBadge, randomShopItem = false });
        Assert.Null(client.Post("resetArenaShop")["COST"]);
    }

    [Fact]
    public void The_guild_shop_sells_and_restocks_for_members_of_a_guild_only()
    {
        var client = server.SignInGuest();
        client.Arrange(context => context.Player.Wallet.Add(Currency.GuildPoint, 1000));
        var buy = new { product_id = GuildProduct, randomShopItem = false };
        Assert.Equal(ErrorCode.NotInAGuild, client.ErrorOf("buyItem", buy));
        Assert.Equal(ErrorCode.NotInAGuild, client.ErrorOf("resetGuildShop"));
        // Neither refusal has touched the 1000 points.
        Assert.Equal(1000, client.State<Wallet>()[Currency.GuildPoint]);

        // Writes the membership straight into the player's state, without a joinGuild request; the
        // same purchase that was refused is then sent again.
        client.Arrange(context => context.Player.State<Membership>().GuildSrl = 1);
        client.Post("buyItem", buy);
        client.Post("resetGuildShop");
    }

    /// <summary>
    /// A guild product that asks a donation level is sold only to a member who has given its guild enough to reach it;
    /// a refused purchase spends nothing and leaves the product on sale.
    /// </summary>
    [Theory]
    [InlineData(49_999, ErrorCode.DonationLevelTooLow)]
    [InlineData(50_000, null)]
    public void A_guild_product_asks_the_donation_level_that_its_row_names(int given, int? error)
    {
        // The donation level comes from the buyer_level column, so this test runs on a second
        // server whose row for product 702 is edited to ask level 2. The fixture's own server
        // keeps its tables.
        using var asking = new TestServer(
            TableEdits.With(new TableEdits.Cell("ItemShop", "product_id", $"{GuildProduct}", "buyer_level", "2"))
        );
        var client = asking.SignInGuest();
        client.Arrange(context =>
        {
            // Takes the experience from the level table itself, so no figure has to be kept in
            // step with it here.
            context.Player.Profile.Exp = context.Tables.Get<AccountLevels>()[10].Exp;
            context.Player.Wallet.Add(Currency.GuildPoint, 1000);
        });
        var lanterns = (long)client.Post("searchGuild", new { guildName = "Lanterns" })["GUILD_INFO"]!["SRL"]!;
        client.Post("joinGuild", new { guildSrl = lanterns });
        // The member entry is looked up by the player's Gsn, so this must come after joinGuild has
        // made it.
        client.Arrange(context => context.FindGuild(lanterns)!.Members[context.Player.Gsn].Contribution = given);
        var points = client.State<Wallet>()[Currency.GuildPoint];

        var buy = new { product_id = GuildProduct, randomShopItem = false };
        // The limit is inclusive: 49,999 is refused and 50,000, with a null error, is sold.
        Assert.Equal(error, client.ErrorOf("buyItem", buy));
        // Points must fall exactly when no error came back; a refused purchase must not lower
        // them.
        Assert.Equal(error is null, client.State<Wallet>()[Currency.GuildPoint] < points);
        Assert.Equal(
            error is null,
            client.State<PointShops>().BoughtIn(Carom.Server.Shop.ShopHandlers.GuildCategory).Contains(GuildProduct)
        );
    }

    [Fact]
    public void The_guild_lobby_tells_what_was_bought_in_the_guild_shop_and_its_resets_as_the_arena_lobby_does()
    {
        var client = server.SignInGuest();
        client.Arrange(context =>
        {
            context.Player.Profile.Exp = context.Tables.Get<AccountLevels>()[10].Exp;
            context.Player.Wallet.Add(Currency.GuildPoint, 1000);
            context.Player.Profile.VipPoints = 500;
        });
        var lanterns = (long)client.Post("searchGuild", new { guildName = "Lanterns" })["GUILD_INFO"]!["SRL"]!;
        client.Post("joinGuild", new { guildSrl = lanterns });
        var buy = new { product_id = GuildProduct, randomShopItem = false };
        var record = client.Post("buyItem", buy)["GUILD_SHOP_PURCHASE_INFO"]!;
        // Moves the clock on, so a lobby that gave the present time instead of the time of
        // purchase would not match the record.
        server.Clock.Now += TimeSpan.FromHours(1);

        // The lobby reads each product with its date, as the purchase told it.
        var bought = client.Post("getGuildMainInfo");
        var entry = Assert.Single(bought["PURCHASE_LIST"]!.AsArray())!;
        Assert.Equal(record.ToJsonString(), entry.ToJsonString());
        // The guild shop answers with type 1, where the arena reset answers with 2; the count is 0
        // until the first reset.
        Assert.Equal((1, 0), ((int)bought["RESET_INFO"]!["TYPE"]!, (int)bought["RESET_INFO"]!["COUNT"]!));

        var reset = client.Post("resetGuildShop");
        var after = client.Post("getGuildMainInfo");
        Assert.Empty(after["PURCHASE_LIST"]!.AsArray());
        // The lobby must repeat the type and count that the reset itself reported.
        Assert.Equal(
            ((int)reset["RESET_TYPE"]!, (int)reset["RESET_COUNT"]!),
            ((int)after["RESET_INFO"]!["TYPE"]!, (int)after["RESET_INFO"]!["COUNT"]!)
        );
    }
}
