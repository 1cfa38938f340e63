/*
 * Checks the shop that trades relic shards for products and for a summoned hero, and the periods
 * that limit how often a product can be had. The period tests call the calculation directly with
 * fixed times; the others give a guest shards, post the exchange, then compare the bag and the
 * server's own exchange count. Refused requests are checked for their cost too, since they must
 * leave both as they were.
 */
using Carom.Server.Labyrinths;

namespace Carom.Server.Tests;

public sealed class RelicExchangeTests : IDisposable
{
    private const int RuneShards = 1401;
    private const int MonthlyBox = 1402;
    /// <summary>
    /// Repeats the price in the game's tables; the tests give shards in multiples of it, so both
    /// must change together.
    /// </summary>
    private const int MonthlyBoxPrice = 600;

    private readonly TestServer server = new();
    /// <summary>
    /// Not readonly: the test that crosses into the next month signs the same account in again.
    /// </summary>
    private TestClient client;

    public RelicExchangeTests() => client = server.SignInGuest();

    public void Dispose() => server.Dispose();

    private int Shards => client.State<Bag>().Items[RelicExchangeHandlers.RelicShard];

    private void GiveShards(int shards) =>
        client.Arrange(context => context.Player.Bag.Items.Add(RelicExchangeHandlers.RelicShard, shards));

    /// <summary>
    /// Asks the server for its list instead of reading stored state, so the count is the one that
    /// holds at the clock's present time.
    /// </summary>
    private int ExchangesOf(int product) =>
        client.Post("getLabyrinthExchangeItemList")["LABYRINTH_EXCHANGE_ITEM_LIST"]!
            .AsArray()
            .Single(entry => (int)entry!["PRODUCT_ID"]! == product)!["EXCHANGE_COUNT"]!.GetValue<int>();

    /// <summary>
    /// Periods begin at 05:00, so 04:30 on the 15th still belongs to the week from the 8th. Months
    /// are chained: 31 January leads to 28 February, and from there to 28 March, not the 31st. A
    /// time before the start day has no start and ends where the first period begins.
    /// </summary>
    [Theory]
    [InlineData("2018-01-01", "7d", "2018-01-10 12:00", "2018-01-08 05:00", "2018-01-15 05:00")]
    [InlineData("2018-01-01", "7d", "2018-01-15 04:30", "2018-01-08 05:00", "2018-01-15 05:00")]
    [InlineData("2018-01-01", "7d", "2018-01-15 05:00", "2018-01-08 05:00", "2018-01-15 05:00")]
    [InlineData("2018-01-31", "1m", "2018-03-01 00:00", "2018-02-28 05:00", "2018-03-28 05:00")]
    [InlineData("2030-06-01", "1d", "2030-01-01 00:00", null, "2030-06-01 05:00")]
    public void PeriodsFollowEachOtherFromTheStartDayToTheResetTime(
        string startDay,
        string period,
        string now,
        string? start,
        string end
    )
    {
        var holding = ExchangePeriod.Holding(startDay, period, LabyrinthClock.Reset, At(now))!.Value;
        Assert.Equal((start is null ? DateTimeOffset.MinValue : At(start), At(end)), (holding.Start, holding.End));
    }

    /// <summary>
    /// In order: no day, no number, an unknown unit, a length of zero, and a month that is no
    /// number. Each gives null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("2018-01", "7d")]
    [InlineData("2018-01-01", "d")]
    [InlineData("2018-01-01", "7w")]
    [InlineData("2018-01-01", "0d")]
    [InlineData("2018-xx-01", "7d")]
    public void MalformedPeriodsNameNone(string startDay, string period) =>
        Assert.Null(ExchangePeriod.Holding(startDay, period, LabyrinthClock.Reset, At("2018-02-01 00:00")));

    [Fact]
    public void AProductIsExchangedForShardsAsOftenAsItsPeriodAllowsAndAgainInTheNext()
    {
        // Enough for two boxes, so the second is refused for the period's limit and not for want
        // of shards.
        GiveShards(MonthlyBoxPrice * 2);
        var reply = client.Post("exchangeRelic", new { productId = MonthlyBox });
        var result = reply["RESULT"]!.AsObject();
        Assert.Equal(MonthlyBoxPrice, (int)result["ARTIFACT_SHARD_COST"]!);
        Assert.Equal(8, result.Count(entry => entry.Key.EndsWith("_COST", StringComparison.Ordinal)));
        Assert.Equal((MonthlyBoxPrice, 1), (Shards, ExchangesOf(MonthlyBox)));

        Assert.Equal(ErrorCode.ProductSoldOut, client.ErrorOf("exchangeRelic", new { productId = MonthlyBox }));
        Assert.Equal(MonthlyBoxPrice, Shards);

        server.Clock.Now = server.Clock.Now.AddMonths(1);
        client = server.SignIn(client.Gsn);
        // The count is back at 0 before anything is bought in the new month, and the 600 shards
        // left over pay for the next box.
        Assert.Equal(0, ExchangesOf(MonthlyBox));
        client.Post("exchangeRelic", new { productId = MonthlyBox });
        Assert.Equal(0, Shards);
    }

    [Fact]
    public void AnExchangeCarriesTheSectionsEveryPurchaseRefreshes()
    {
        GiveShards(MonthlyBoxPrice);
        // Emptied first, so the one new gift counted below can only be the box just bought.
        client.Arrange(context => context.Player.Mailbox.Gifts.Clear());
        var result = client.Post("exchangeRelic", new { productId = MonthlyBox })["RESULT"]!.AsObject();

        // The box waits in the gift box, which the buying screen marks from this alone.
        Assert.Equal(1, (int)result["NEW_GIFT_BOX"]!);
        // The buying screen takes missing offers for none and would drop the shop's package offers.
        Assert.IsType<JsonArray>(result["PACKAGEITEM"]);
        Assert.IsType<JsonArray>(result["END_PACKAGEITEM"]);
    }

    [Fact]
    public void TooFewShardsAndOtherShopsProductsAreRefusedAndCostNothing()
    {
        GiveShards(10);
        Assert.Equal(ErrorCode.NotEnoughGoods, client.ErrorOf("exchangeRelic", new { productId = RuneShards }));
        Assert.Equal(ErrorCode.UnknownProduct, client.ErrorOf("exchangeRelic", new { productId = 702 }));
        // The reverse of the line above: an exchange product cannot be bought through the ordinary
        // shop either.
        Assert.Equal(ErrorCode.UnknownProduct, client.ErrorOf("buyItem", new { product_id = RuneShards }));
        Assert.Equal((10, 0), (Shards, ExchangesOf(RuneShards)));
    }

    [Fact]
    public void TheShardSummonTradesShardsForAHero()
    {
        // One summon costs 100, so 150 pays for the first and leaves 50, too few for the second.
        GiveShards(150);
        var heroes = client.State<Roster>().Characters.Count;
        var reply = client.Post("getLabyrinthGacha");
        Assert.Equal(50, (int)reply["AFTER_ARTIFACT_SHARD"]!);
        Assert.Equal((50, heroes + 1), (Shards, client.State<Roster>().Characters.Count));
        Assert.Equal(ErrorCode.NotEnoughGoods, client.ErrorOf("getLabyrinthGacha"));
    }

    /// <summary>
    /// Reads the text as game time, the zone in which the 05:00 reset is meant. Text in another
    /// form throws, so a mistyped case fails loudly.
    /// </summary>
    private static DateTimeOffset At(string text) =>
        new(
            DateTime.ParseExact(text, "yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture),
            GameTime.Zone
        );
}
