/*
 * Tests the random shop, whose wares are drawn for the player, sell once each, and are drawn anew
 * for crystals or at set hours. The requests getRandomShopInfo and resetRandomShopInfo return the
 * wares under numbered keys, which Wares gathers into a list for comparison. The last test calls
 * NextAutoReset directly with the server's balance settings.
 */
using Carom.Server.Shop;

namespace Carom.Server.Tests.Shop;

public sealed class RandomShopTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Reads PRODUCT_ID_1 up to PRODUCT_ID_ followed by the number of slots, in slot order; a
    /// missing key would throw.
    /// </summary>
    private static List<int> Wares(JsonNode reply) =>
        [
            .. Enumerable
                .Range(1, RandomShop.Slots)
                .Select(slot => (int)reply["RANDOM_SHOP_LIST"]![$"PRODUCT_ID_{slot}"]!),
        ];

    [Fact]
    public void A_ware_sells_once_and_a_paid_redraw_brings_eight_new_ones()
    {
        var client = server.SignInGuest();
        client.Arrange(context => context.Player.Wallet.Add(Currency.Silver, 100_000));
        var info = client.Post("getRandomShopInfo");
        var wares = Wares(info);
        Assert.Equal(RandomShop.Slots, wares.Distinct().Count());
        Assert.True(info["RANDOM_SHOP_LIST"]!["AUTO_RESET_TIME"]!.GetValue<DateTimeOffset>() > server.Clock.Now);

        // The draw is not fixed, so the test buys whichever of these ids comes first among the
        // wares; First throws if none was drawn.
        var ware = wares.First(id => id is 1203 or 1205 or 1209 or 1212 or 1206 or 1201 or 1211);
        var bought = client.Post("buyItem", new { product_id = ware, randomShopItem = true });
        Assert.Equal(ware, (int)bought["RANDOM_SHOP_SOLDOUT_INFO"]![0]!["PRODUCT_ID"]!);
        Assert.Equal(
            ErrorCode.ProductSoldOut,
            client.ErrorOf("buyItem", new { product_id = ware, randomShopItem = true })
        );
        // The pedlar's wares are not sold as the shop's own.
        Assert.Equal(ErrorCode.UnknownProduct, client.ErrorOf("buyItem", new { product_id = ware }));

        // Read after the purchase, so the difference below is the price of the redraw alone, 10
        // crystals.
        var crystals = client.State<Wallet>()[Currency.Crystal];
        var redrawn = client.Post("resetRandomShopInfo");
        Assert.Equal(crystals - 10, (int)redrawn["RANDOM_SHOP_LIST"]!["AFTER_CRYSTAL"]!);
        Assert.Equal(1, (int)redrawn["RANDOM_SHOP_LIST"]!["RESET_COUNT"]!);
        Assert.Empty(redrawn["RANDOM_SHOP_LIST"]!["RANDOM_SHOP_SOLDOUT_INFO"]!.AsArray());
        // Counting ids above 0 shows that no slot was left empty.
        Assert.Equal(RandomShop.Slots, Wares(redrawn).Count(id => id > 0));
    }

    // The lobby keeps the "new" mark of the pedlar's button off once his wares were seen, until a refresh says that
    // new ones were drawn; none ever did, so wares drawn at the set hours went unmarked.
    [Fact]
    public void The_lobby_hears_of_wares_drawn_at_the_set_hour_once()
    {
        var client = server.SignInGuest();
        var seen = Wares(client.Post("getRandomShopInfo"));
        // Asks for the lobby refresh and reads its mark; a missing RESET_ITEM becomes null, which
        // counts as false.
        bool NewWares() =>
            (bool?)
                client.Post("resetMainMenuEvent", new { flag = 2 })["RANDOM_SHOP_INFO"]!["RANDOM_SHOP_LIST"]![
                    "RESET_ITEM"
                ] == true;

        Assert.False(NewWares());
        var redraw = client.State<RandomShop>().NextAutoReset;
        // One minute past the stored redraw time, so the set hour has surely been reached.
        server.Clock.Now = redraw.AddMinutes(1);
        Assert.True(NewWares());
        Assert.NotEqual(seen, Wares(client.Post("getRandomShopInfo")));
        // The refresh has told of the draw and the shop has been opened since, so the mark must
        // not come back.
        Assert.False(NewWares());
    }

    /// <summary>
    /// The next hour is strictly later: exactly 06:00 gives 12:00, not 06:00 again, and 22:00 runs
    /// over into midnight of the next day.
    /// </summary>
    [Theory]
    [InlineData("2026-03-01T00:30:00+09:00", "2026-03-01T06:00:00+09:00")]
    [InlineData("2026-03-01T06:00:00+09:00", "2026-03-01T12:00:00+09:00")]
    [InlineData("2026-03-01T22:00:00+09:00", "2026-03-02T00:00:00+09:00")]
    public void The_pedlar_brings_new_wares_at_the_next_hour_of_the_settings(string now, string next)
    {
        // Filled by the callback, which Arrange has to run before it returns.
        BalanceSettings balance = null!;
        var client = server.SignInGuest();
        client.Arrange(context => balance = context.Balance);
        Assert.Equal(DateTimeOffset.Parse(next), RandomShopHandlers.NextAutoReset(balance, DateTimeOffset.Parse(now)));
    }
}
