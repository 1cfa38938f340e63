/*
 * Drives the shop's buyItem request through a test server and checks both halves of its result:
 * the reply, and the wallet, bag and purchase record read back afterwards. Each test signs in a
 * guest, arranges what that guest can pay with, posts a product and compares with values read
 * beforehand. xUnit builds a new instance for each test case, so no case sees the server, clock or
 * purchases of another.
 */
using Carom.Server.Shop;

namespace Carom.Server.Tests.Shop;

public sealed class ShopTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(401, "CRYSTAL_COST", 20)] // 50 AP
    [InlineData(201, "CRYSTAL_COST", 20)] // 10,000 silver
    [InlineData(603, "SILVER_COST", 5000)] // ten bronze whetstones
    public void A_purchase_costs_the_tables_price_and_replies_it_as_a_delta(int product, string costKey, int price)
    {
        var client = server.SignInGuest();
        // The whetstones cost 5,000 silver, so the 6,000 added here covers them whatever the guest
        // starts with.
        client.Arrange(context => context.Player.Wallet.Add(Currency.Silver, 6000));
        var (crystals, silver) = (client.State<Wallet>()[Currency.Crystal], client.State<Wallet>()[Currency.Silver]);
        var ap = 0;
        client.Arrange(context => ap = context.ApOf(context.Player).Amount);

        var reply = client.Post("buyItem", new { product_id = product, randomShopItem = false });

        Assert.Equal((price, product), ((int)reply[costKey]!, (int)reply["PRODUCT_ID"]!));
        Assert.Empty(reply["SALE_EVENT"]!.AsArray());
        var wallet = client.State<Wallet>();
        switch (product)
        {
            case 401:
                // RECOVERY_AP carries the new total, not the gain: with 30 AP before, it would
                // read 80.
                Assert.Equal(ap + 50, (int)reply["RECOVERY_AP"]!["AP"]!);
                Assert.Null(reply["ITEM"]);
                Assert.Equal(crystals - 20, wallet[Currency.Crystal]);
                break;
            case 201:
                Assert.Equal((crystals - 20, silver + 10000), (wallet[Currency.Crystal], wallet[Currency.Silver]));
                Assert.Equal((310, 1), ((int)reply["ITEM"]!["ITEM_ID"]!, (int)reply["ITEM"]!["ITEM_CNT"]!));
                break;
            default:
                Assert.Equal(silver - 5000, wallet[Currency.Silver]);
                Assert.Equal(10, (int)reply["ITEM"]!["ITEM_CNT"]!);
                Assert.Equal(10, client.State<Bag>().Items[80000]);
                break;
        }
    }

    [Fact]
    public void A_limited_product_sells_out_for_its_period_and_a_refusal_costs_nothing()
    {
        const int SummonTickets = 302; // 400 honour, three a week
        var client = server.SignInGuest();
        client.Arrange(context => context.Player.Wallet.Add(Currency.Honor, 2000));
        for (var bought = 0; bought < 3; bought++)
            client.Post("buyItem", new { product_id = SummonTickets });

        // Three at 400 leave 800 of the 2,000 honour, enough for a fourth, so this refusal comes
        // from the limit and not from the price.
        Assert.Equal(ErrorCode.ProductSoldOut, client.ErrorOf("buyItem", new { product_id = SummonTickets }));
        Assert.Equal(800, client.State<Wallet>()[Currency.Honor]);

        // Seven days on is in the next week whatever weekday the clock starts at.
        server.Clock.Now += TimeSpan.FromDays(7);
        Assert.Equal(400, (int)client.Post("buyItem", new { product_id = SummonTickets })["HONOR_COST"]!);
        Assert.Equal(400, client.State<Wallet>()[Currency.Honor]);
    }

    [Theory]
    [InlineData(101, ErrorCode.SoldThroughStore)] // crystals for real money
    [InlineData(9999, ErrorCode.UnknownProduct)]
    [InlineData(301, ErrorCode.NotEnoughGoods)] // 1,500 honour
    public void What_cannot_be_bought_is_refused(int product, int error)
    {
        var client = server.SignInGuest();
        var before = client.State<Wallet>()[Currency.Crystal];
        Assert.Equal(error, client.ErrorOf("buyItem", new { product_id = product }));
        Assert.Equal(before, client.State<Wallet>()[Currency.Crystal]);
        // A refusal must not be recorded either, or it would use up a limited product's count.
        Assert.Empty(client.State<ShopPurchases>().Times);
    }
}
