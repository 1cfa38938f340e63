/*
 * Tests the month card through the requests a client sends: buying with effectuateAndroid, the
 * daily crystals on resetMainMenuEvent, and the charge claim getMonthlyFixedAmountReward. xUnit
 * makes a new instance for each test, so a test has its own server, clock and player. Time passes
 * when a test moves server.Clock.Now, and results are read both from replies and from the player's
 * stored state.
 */
namespace Carom.Server.Tests.Shop;

public sealed class MonthCardTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void The_card_gives_its_crystals_at_once_then_on_the_first_lobby_visit_of_each_day_it_runs()
    {
        var client = server.SignInGuest();
        var crystals = Crystals(client);

        var bought = client.Post("effectuateAndroid", server.Store.Sell("carom.moonlight_pass"))[
            "MONTHLY_FIXED_AMOUNT"
        ]!;
        Assert.Equal((300, 502), ((int)bought["CRYSTAL"]!, (int)bought["MONTHLY_FIXED_AMOUNT"]!["PRODUCT_ID"]!));
        Assert.Equal((crystals + 300, 300), (Crystals(client), client.State<Wallet>().PaidCrystals));

        // The elements run from left to right, so the first visit takes the day's 30 crystals and
        // the second, on the same day, finds nothing left.
        Assert.Equal([30, 0], [Visit(client), Visit(client)]);
        server.Clock.Now += TimeSpan.FromDays(1);
        Assert.Equal(30, Visit(client));
        // 300 at purchase and two days of 30 make 360.
        Assert.Equal(crystals + 360, Crystals(client));
        // Thirty days from the day of purchase, the card has run out.
        server.Clock.Now += TimeSpan.FromDays(29);
        // 1 + 29 days have passed since the purchase, one more than the last paid day, which is
        // the 29th after it.
        Assert.Equal(0, Visit(client));
        Assert.Equal(crystals + 360, Crystals(client));

        // A card bought after that one ran out counts its own days taken, from none.
        var again = client.Post("effectuateAndroid", server.Store.Sell("carom.moonlight_pass"))[
            "MONTHLY_FIXED_AMOUNT"
        ]!["MONTHLY_FIXED_AMOUNT"]!;
        Assert.Equal(0, (int)again["MONTH_ACCUMULATE_COUNT"]!);
        Visit(client);
        Assert.Equal(1, client.State<MonthCard>().DaysTaken);
    }

    [Fact]
    public void A_card_bought_while_one_runs_adds_its_days_to_the_end()
    {
        var client = server.SignInGuest();
        client.Post("effectuateAndroid", server.Store.Sell("carom.moonlight_pass"));
        var (start, end) = (client.State<MonthCard>().Start, client.State<MonthCard>().End);
        // The end is the last second of the thirtieth day, not the first of the next, hence one
        // second short of 30 days.
        Assert.Equal(TimeSpan.FromDays(30) - TimeSpan.FromSeconds(1), end - start);

        server.Clock.Now += TimeSpan.FromDays(10);
        client.Post("effectuateAndroid", server.Store.Sell("carom.moonlight_pass"));

        // The start stays and the end moves by a full 30 days, so the days left on the running
        // card are kept.
        Assert.Equal(
            (start, end + TimeSpan.FromDays(30)),
            (client.State<MonthCard>().Start, client.State<MonthCard>().End)
        );
    }

    [Fact]
    public void Every_third_day_taken_sends_the_special_reward_to_the_gift_box_and_the_charge_claim_says_so()
    {
        var client = server.SignInGuest();
        client.Post("effectuateAndroid", server.Store.Sell("carom.moonlight_pass"));
        Visit(client);
        server.Clock.Now += TimeSpan.FromDays(1);
        Visit(client);
        // Two days taken leave the count at 2, one short of the gift.
        Assert.Equal(2, client.State<MonthCard>().SpecialProgress);
        Assert.DoesNotContain(client.State<Mailbox>().Gifts, gift => gift.Message == MonthCardHandlers.SpecialGift);

        server.Clock.Now += TimeSpan.FromDays(1);
        // The third day is taken by the charge claim instead of a lobby visit; it brings the count
        // to three, which pays the gift and puts the count back to 0.
        var claim = client.Post("getMonthlyFixedAmountReward");

        Assert.Equal(
            (true, 4, 10050, 0),
            (
                (bool)claim["IS_SPECIAL"]!,
                (int)claim["SPECIAL_TYPE"]!,
                (int)claim["SPECIAL_VALUE"]!,
                (int)claim["MONTHLY_FIXED_AMOUNT"]!["MONTHLY_FIXED_AMOUNT"]!["SPECIAL_ACCUMULATE_COUNT"]!
            )
        );
        var special = Assert.Single(
            client.State<Mailbox>().Gifts,
            gift => gift.Message == MonthCardHandlers.SpecialGift
        );
        Assert.Equal((GiftType.ITEM, 10050, 1), (special.Reward.Type, special.Reward.Value, special.Reward.Count));

        // The next day starts the count again.
        server.Clock.Now += TimeSpan.FromDays(1);
        Assert.False((bool)client.Post("getMonthlyFixedAmountReward")["IS_SPECIAL"]!);
    }

    /// <summary>
    /// Visits the lobby, which takes the day's crystals if they are due, and returns the amount
    /// paid. The reply must carry the node with 0 when nothing is due, or the lookup would throw.
    /// </summary>
    private static int Visit(TestClient client) =>
        (int)client.Post("resetMainMenuEvent", new { flag = 0 })["MONTHLY_FIXED_AMOUNT"]!["CRYSTAL"]!;

    private static int Crystals(TestClient client) => client.State<Wallet>()[Currency.Crystal];
}
