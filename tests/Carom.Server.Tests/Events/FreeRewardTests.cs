/*
 * Checks the free rewards behind gatherMainmenuReward: one that returns after a wait, a meal bound
 * to hours of the day, and a VIP reward. xUnit builds a new instance for each test case, so each
 * has its own server, clock and signed-in guest. The tests set the server's clock, post a claim
 * and compare the error code or the wallet with what that moment should give.
 */
namespace Carom.Server.Tests;

public sealed class FreeRewardTests : IDisposable
{
    private const int Meal = 1;
    private const int Purse = 2;
    private const int VipTickets = 3;

    private readonly TestServer server = new();
    private readonly TestClient client;

    public FreeRewardTests() => client = server.SignInGuest();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Read from the client's state on each use, so a value needed for comparison has to be kept in
    /// a local before the claim.
    /// </summary>
    private int Silver => client.State<Wallet>()[Currency.Silver];

    [Fact]
    public void ThePurseComesAgainOnlyOnceItsWaitHasPassedAndTheLoginKnowsWhenItWasTaken()
    {
        var silver = Silver;
        var taken = client.Post("gatherMainmenuReward", new { rewardID = Purse });
        Assert.Equal(silver + 2000, Silver);
        Assert.Equal(Purse, (int)taken["REWARD_ID"]!);
        // Sending the same request again must return the first reply word for word, and the silver
        // below must stay at one payment of 2000.
        Assert.Equal(taken.ToJsonString(), client.Resend().ToJsonString());
        Assert.Equal(silver + 2000, Silver);
        Assert.Equal(ErrorCode.FreeRewardNotDue, client.ErrorOf("gatherMainmenuReward", new { rewardID = Purse }));

        // Exactly the wait is not enough; a moment more is.
        server.Clock.Now += TimeSpan.FromMinutes(240);
        Assert.Equal(ErrorCode.FreeRewardNotDue, client.ErrorOf("gatherMainmenuReward", new { rewardID = Purse }));
        server.Clock.Now += TimeSpan.FromSeconds(1);
        client.Post("gatherMainmenuReward", new { rewardID = Purse });

        // The purse was taken twice but must show as a single receipt, which Single checks by
        // throwing on none or several.
        var receipts = client.Post("loginByGsn", new { gsn = client.Gsn })["USER_INFO"]![
            "MAINMENU_FREE_REWARD_RECEIVE_TIME_INFO"
        ]!.AsArray();
        Assert.Equal(Purse, (int)receipts.Single()!["TYPE"]!);
        Assert.Equal(ErrorCode.NoSuchFreeReward, client.ErrorOf("gatherMainmenuReward", new { rewardID = 99 }));
    }

    [Theory]
    [InlineData(10, false)] // before the first meal
    [InlineData(12, true)]
    [InlineData(15, false)] // between the meals
    [InlineData(19, true)]
    public void TheMealIsServedInItsHoursOnceEach(int hour, bool served)
    {
        // Takes midnight of the current day in the game's zone and adds the hour, so the result
        // does not depend on when the test runs. The clock may move backwards here.
        server.Clock.Now = new DateTimeOffset(
            server.Clock.Now.ToOffset(GameTime.Zone).Date.AddHours(hour),
            GameTime.Zone
        );
        // Empties the stamina first, since a full bar would be refused with ApAlreadyFull and hide
        // the answer about the hours.
        client.Arrange(context => context.ApOf(context.Player).Amount = 0);
        Assert.Equal(
            served ? null : ErrorCode.FreeRewardNotDue,
            client.ErrorOf("gatherMainmenuReward", new { rewardID = Meal })
        );
        if (served)
            Assert.Equal(ErrorCode.FreeRewardNotDue, client.ErrorOf("gatherMainmenuReward", new { rewardID = Meal }));
    }

    [Fact]
    public void AVipRewardWithoutACountAndStaminaWhenFullAreRefused()
    {
        Assert.Equal(ErrorCode.FreeRewardNotDue, client.ErrorOf("gatherMainmenuReward", new { rewardID = VipTickets }));
        server.Clock.Now = new DateTimeOffset(
            server.Clock.Now.ToOffset(GameTime.Zone).Date.AddHours(12),
            GameTime.Zone
        );
        // Hour 12 is within a meal, so the refusal can only come from the guest's untouched
        // stamina.
        Assert.Equal(ErrorCode.ApAlreadyFull, client.ErrorOf("gatherMainmenuReward", new { rewardID = Meal }));
    }
}
