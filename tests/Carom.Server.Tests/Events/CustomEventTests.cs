/*
 * Follows the Starfall event from the first star scored to the rewards paid after a run closes.
 * Scores come either from a won battle or from SetScore, which writes them into the run that the
 * server's clock is in, and the tests read them back through the event's requests. Rank rewards
 * are paid when an account first calls in after its run has ended, so those tests move the clock
 * past the end and then send a request for each account.
 */
namespace Carom.Server.Tests;

public sealed class CustomEventTests : IDisposable
{
    private const long Starfall = 9901;

    private readonly TestServer server = new();
    private readonly TestClient client;

    public CustomEventTests() => client = server.SignInGuest();

    public void Dispose() => server.Dispose();

    private JsonObject Info() => client.Post("getCustomEventInfo", new { eventsrl = Starfall });

    [Fact]
    public void WonBattlesScoreTheirStarsAndTheMadeUpPlayersScoreOnTheClock()
    {
        var login = client.Post("loginByGsn", new { gsn = client.Gsn });
        var custom = login["CUSTOM_EVENT"]![0]!["INFO"]!;
        Assert.Equal(19, (int)custom["EVENT_TYPE"]!);
        Assert.Equal(Starfall, (long)custom["EVENT_SRL"]!);

        var before = Info();
        Assert.Equal(0, (int)before["SCORE"]!);
        // An account without a score has no rank and is not counted in TOTAL_COUNT, which is why
        // the total grows by one after the battle.
        Assert.Null(before["RANK"]);
        var leaders = before["RANKLIST"]!.AsArray().Select(row => (int)row!["SCORE"]!).ToList();
        Assert.Equal(3, leaders.Count);
        Assert.Equal(leaders.OrderDescending(), leaders);

        var stars = client.WinStage(1101)["CUSTOM_EVENT_REWARD"]!.AsArray().Select(id => (int)id!).ToList();
        Assert.InRange(stars.Count, 1, 3);
        // The battle's reply lists the stars by id, and each is worth its own points: 30001 and
        // 30002 together make 40.
        var points = stars.Sum(id =>
            id switch
            {
                30001 => 10,
                30002 => 30,
                _ => 100,
            }
        );
        var after = Info();
        Assert.Equal(points, (int)after["SCORE"]!);
        Assert.Equal(points, (int)after["POINT"]!);
        Assert.NotNull(after["RANK"]);
        Assert.Equal((int)before["TOTAL_COUNT"]! + 1, (int)after["TOTAL_COUNT"]!);

        // No one plays in these five hours, so a higher leading score has to come from the clock.
        server.Clock.Now += TimeSpan.FromHours(5);
        var later = Info()["RANKLIST"]!.AsArray().Select(row => (int)row!["SCORE"]!).ToList();
        Assert.True(later[0] > leaders[0]);
    }

    [Fact]
    public void AScoreRewardIsTakenOnceWhenReachedAndGoesToTheGiftBox()
    {
        Assert.Equal(ErrorCode.EventRewardNotReached, Claim(100));
        // The score is stored under the start of the current run. 600 lies between the rewards at
        // 500 and 2000, so one is reached and the other is not.
        client.Arrange(context =>
            context
                .Player.State<CustomEventScore>()
                .For(CustomEvent.Of(context.Tables)!.Window(context.Today).Start)
                .Score = 600
        );
        var taken = client.Post("getCustomEventReward", new { eventsrl = Starfall, score = 500 });
        Assert.Equal(500, (int)taken["REWARD"]!);
        // A repeated request gets the first reply again, whereas a new claim for the same reward
        // is refused.
        Assert.Equal(taken.ToJsonString(), client.Resend().ToJsonString());
        Assert.Equal(ErrorCode.EventRewardTaken, Claim(500));
        Assert.Equal(ErrorCode.EventRewardNotReached, Claim(2000));
        // No reward is set at 123, and that gives the same error as one not reached, although the
        // score is higher.
        Assert.Equal(ErrorCode.EventRewardNotReached, Claim(123));
        // Only claimed rewards are listed; the one at 100 is reached but was not taken.
        Assert.Equal([500], Info()["CUSTOM_EVENT_REWARD"]!.AsArray().Select(row => (int)row!["SCORE"]!));
        Assert.Equal(ErrorCode.EventOver, client.ErrorOf("getCustomEventReward", new { eventsrl = 1, score = 100 }));
    }

    [Fact]
    public void TheRankingComesTenAPageHighestFirst()
    {
        // Pages count from 0. The two are joined before the order is checked, so a wrong step from
        // the tenth place to the eleventh would show too.
        var first = client.Post("getCustomEventRankPerPage", new { eventsrl = Starfall, rankpage = 0 });
        var second = client.Post("getCustomEventRankPerPage", new { eventsrl = Starfall, rankpage = 1 });
        var scores = first["RANKLIST"]!
            .AsArray()
            .Concat(second["RANKLIST"]!.AsArray())
            .Select(row => (int)row!["SCORE"]!)
            .ToList();
        Assert.Equal(20, scores.Count);
        Assert.Equal(scores.OrderDescending(), scores);
        Assert.True((int)first["TOTAL_COUNT"]! >= 20);
    }

    [Fact]
    public void EachPlaceIsPaidItsRankRewardOnceAsTheRunClosed()
    {
        var runner = server.SignInGuest();
        var last = server.SignInGuest();
        // These scores put the three accounts first, second and at the bottom, so that each falls
        // in a different rank reward.
        SetScore(client, 2_000_000);
        SetScore(runner, 1_999_999);
        SetScore(last, 1);
        // Run follows the clock, so End is still that of the run in which the scores were set; one
        // second later the next run has begun.
        server.Clock.Now = Run().End.AddSeconds(1);

        // The runner-up plays on in the new run first; the leader's place stands as the run closed.
        runner.Post("getCustomEventInfo", new { eventsrl = Starfall });
        client.Post("loginByGsn", new { gsn = client.Gsn });
        // The lobby left open past the close refreshes at midnight and is paid then, its gift count with it.
        var refreshed = last.Post("resetMainMenuEvent", new { flag = 0 });
        Assert.Equal(last.State<Mailbox>().Gifts.Count, (int)refreshed["GIFT_BOX_COUNT"]!);
        Assert.Equal([(2, 500), (4, 10050)], RankGifts(client));
        Assert.Equal([(2, 300), (4, 10030)], RankGifts(runner));
        Assert.Equal([(1, 20000)], RankGifts(last));
        // The paid score belongs to the closed run, and the new one starts from 0.
        Assert.Equal(0, (int)Info()["SCORE"]!);

        // Logging in again must not pay the same run twice. The account scores nothing in the next
        // run, so its close adds nothing either and the two gifts remain.
        client.Post("loginByGsn", new { gsn = client.Gsn });
        server.Clock.Now = Run().End.AddSeconds(1);
        client.Post("loginByGsn", new { gsn = client.Gsn });
        Assert.Equal(2, RankGifts(client).Count);
    }

    /// <summary>
    /// The place counts from 0, so place 499 of 1000 is rank 500, exactly 50 percent and still row
    /// 3, while place 100 of 199 is rank 101, 50.75 percent and already row 4.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 1)]
    [InlineData(9, 1000, 2)]
    [InlineData(10, 1000, 3)] // rank 11: 1.1 percent
    [InlineData(499, 1000, 3)] // exactly half
    [InlineData(100, 199, 4)] // 50.75 percent, between the two halves
    [InlineData(999, 1000, 4)]
    public void EveryPlaceFallsInARankRewardAsTheScreenTitlesIt(int place, int ranked, int row) =>
        Assert.Equal(
            row,
            server.Running.World.Run(context =>
                CustomEventHandlers.RankRow(context, place, ranked)?.Int("Ranking_Reward_ID")
            )
        );

    private (DateTimeOffset Start, DateTimeOffset End) Run() =>
        server.Running.World.Run(context => CustomEvent.Of(context.Tables)!.Window(context.Today));

    /// <summary>
    /// Call this before moving the clock past the end of a run, or the score lands in the next one.
    /// </summary>
    private static void SetScore(TestClient account, int score) =>
        account.Arrange(context =>
            context
                .Player.State<CustomEventScore>()
                .For(CustomEvent.Of(context.Tables)!.Window(context.Today).Start)
                .Score = score
        );

    /// <summary>
    /// Picks the rank rewards by their message, so other gifts in the box do not count, and gives
    /// each as its type and value in the box's order.
    /// </summary>
    private static List<(int, int)> RankGifts(TestClient account) =>
        [
            .. account
                .State<Mailbox>()
                .Gifts.Where(gift => gift.Message == CustomEventHandlers.RankGift)
                .Select(gift => ((int)gift.Reward.Type, gift.Reward.Value)),
        ];

    private int? Claim(int score) => client.ErrorOf("getCustomEventReward", new { eventsrl = Starfall, score });
}
