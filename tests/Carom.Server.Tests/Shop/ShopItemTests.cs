/*
 * Tests two shop items whose effect goes beyond adding something to the bag: a scroll that renames
 * the player and a boost that raises battle silver for a time. The rename test runs one purchase
 * per name and checks either the refusal or the new name and its price. The boost test buys two in
 * a row, then moves the server's clock and asks BoostHandlers for the pay.
 */
using Carom.Server.Shop;

namespace Carom.Server.Tests.Shop;

public sealed class ShopItemTests : IDisposable
{
    private const int NameScroll = 607;
    private const int GoldenHour = 608;
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Error 0 stands for success. A space, an empty name and thirteen characters are refused by
    /// the name rules; the last two rows clash with names set at the start of the test.
    /// </summary>
    [Theory]
    [InlineData("Lantern", 0)]
    [InlineData("Lan tern", ErrorCode.NameNotAllowed)]
    [InlineData("", ErrorCode.NameNotAllowed)]
    [InlineData("Thirteenchars", ErrorCode.NameNotAllowed)]
    [InlineData("Taken", ErrorCode.NameTaken)]
    [InlineData("Mine", ErrorCode.SameName)]
    public void A_name_scroll_renames_with_a_name_the_server_allows_and_a_refused_one_costs_nothing(
        string name,
        int error
    )
    {
        var other = server.SignInGuest();
        other.Arrange(context => context.Player.Profile.Name = "Taken");
        var client = server.SignInGuest();
        client.Arrange(context => context.Player.Profile.Name = "Mine");
        var (before, crystals) = (client.State<Profile>().Name, Crystals(client));

        var reply = client.Send(
            "buyItem",
            new
            {
                product_id = NameScroll,
                randomShopItem = false,
                strParam = name,
            }
        );

        if (error != 0)
        {
            Assert.Equal(error, (int)reply["ERROR"]!);
            // A refusal must leave both the name and the crystals as they were.
            Assert.Equal((before, crystals), (client.State<Profile>().Name, Crystals(client)));
            return;
        }
        Assert.Equal((100, name), ((int)reply["CRYSTAL_COST"]!, (string)reply["ITEM"]!["NICK"]!));
        Assert.Equal((name, crystals - 100), (client.State<Profile>().Name, Crystals(client)));
    }

    [Fact]
    public void Boosts_of_a_kind_follow_one_another_and_raise_a_battles_silver_while_they_run()
    {
        var client = server.SignInGuest();
        client.Post("buyItem", new { product_id = GoldenHour, randomShopItem = false });
        var queue = client.Post("buyItem", new { product_id = GoldenHour, randomShopItem = false })["ITEM"]![
            "BOOST_ITEMS"
        ]!.AsArray();

        Assert.Equal(2, queue.Count);
        // The second boost starts where the first ends, so buying early loses no time.
        Assert.Equal((string)queue[0]!["END_DATE"]!, (string)queue[1]!["START_DATE"]!);
        Assert.Equal(2, queue.Count(boost => (int)boost!["TYPE"]! == 2));

        Assert.Equal(new BattlePay(1500, 10, 20), Paid());
        // After 47 hours the second boost still runs; two more make 49, past the end of both, and
        // silver falls from 1500 back to 1000.
        server.Clock.Now += TimeSpan.FromHours(47);
        Assert.Equal(new BattlePay(1500, 10, 20), Paid());
        server.Clock.Now += TimeSpan.FromHours(2);
        Assert.Equal(new BattlePay(1000, 10, 20), Paid());

        // Computes the pay at the present clock from the same base of 1000, 10 and 20; the boost
        // raises the first number by half and leaves the others. The result is carried out of the
        // callback through a captured variable.
        BattlePay Paid()
        {
            BattlePay? pay = null;
            client.Arrange(context => pay = BoostHandlers.Boosted(context, new(1000, 10, 20)));
            return pay!;
        }
    }

    private static int Crystals(TestClient client) => client.State<Wallet>()[Currency.Crystal];
}
