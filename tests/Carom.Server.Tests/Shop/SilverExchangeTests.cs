/*
 * Makes every silver trade that one day allows a guest, then one too many, then one on the next
 * day. The loop runs to the limit read from the server's own VIP table, and each pass compares the
 * reply with balances taken just before it.
 */
namespace Carom.Server.Tests.Shop;

public sealed class SilverExchangeTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Trades_get_dearer_every_three_stop_at_the_vip_limit_and_start_again_the_next_day()
    {
        var client = server.SignInGuest();
        client.Arrange(context =>
        {
            context.Player.Wallet.Add(Currency.Crystal, 1000);
            context.Player.Profile.VipPoints = 100; // level 1: five trades
        });
        var allowed = 0;
        client.Arrange(context => allowed = context.VipLevelOf(context.Player).Int("reward_buy_silver"));
        // The price check below takes four entries, and only the fourth shows the rise.
        Assert.True(allowed >= 4, "the test needs a fourth trade");

        List<int> prices = [];
        for (var made = 0; made < allowed; made++)
        {
            var (crystals, silver) = (
                client.State<Wallet>()[Currency.Crystal],
                client.State<Wallet>()[Currency.Silver]
            );
            var reply = client.Post("exchangeCrystalToSilver");
            // CRYSTAL is the balance left, so the price is the drop from the one before.
            prices.Add(crystals - (int)reply["CRYSTAL"]!);
            Assert.Equal(made + 1, (int)reply["EXCHANGE_SILVER"]!);
            // LUCKY_POINT multiplies the base of 10,000: at 2 the trade brings 20,000.
            Assert.Equal(silver + 10000 * (int)reply["LUCKY_POINT"]!, (int)reply["SILVER"]!);
            Assert.Equal((int)reply["SILVER"]!, client.State<Wallet>()[Currency.Silver]);
        }
        Assert.Equal([10, 10, 10, 20], prices.Take(4));

        var left = client.State<Wallet>()[Currency.Crystal];
        Assert.Equal(ErrorCode.VipLimitReached, client.ErrorOf("exchangeCrystalToSilver"));
        Assert.Equal(left, client.State<Wallet>()[Currency.Crystal]);

        server.Clock.Now += TimeSpan.FromDays(1);
        Assert.Equal(1, (int)client.Post("exchangeCrystalToSilver")["EXCHANGE_SILVER"]!);
    }
}
