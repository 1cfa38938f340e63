/*
 * Checks the campaign's stone gathering and the friends who can be borrowed for its battles,
 * through requests of a signed-in guest and a clock moved by hand. Progress is written straight
 * into the player's state where playing it would take too long to set up, and results are read
 * from the replies and the wallet.
 */
namespace Carom.Server.Tests;

public sealed class CampaignTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient client;

    public CampaignTests() => client = server.SignInGuest();

    private int Stones => client.State<Wallet>()[Currency.SummonStone];

    public void Dispose() => server.Dispose();

    [Fact]
    public void StonesArePaidForTheRegionsReallyCompletedOnceAPeriod()
    {
        // The claimed 27 regions must count for nothing: with no progress recorded the request is
        // refused, and later it pays 5 stones.
        var (boast, before) = (new { occupied_count = 27 }, Stones);
        Assert.Equal(ErrorCode.NothingToGather, client.ErrorOf("gatherStone", boast));
        client.Arrange(context =>
        {
            foreach (var stage in Enumerable.Range(1101, 6))
                context.Player.Campaign.Record(101, stage, 0);
            context.Player.Campaign.Record(201, 2101, 2);
        });

        Assert.Equal(5, (int)client.Post("gatherStone", boast)["STONE"]!);
        server.Clock.Now += TimeSpan.FromHours(7.9);
        Assert.Equal(ErrorCode.NothingToGather, client.ErrorOf("gatherStone", boast));
        // Three days hold several periods, yet only one more payment of 5 follows: 5 + 5 makes the
        // 10 checked below.
        server.Clock.Now += TimeSpan.FromDays(3);
        client.Post("gatherStone", boast);
        Assert.Equal(before + 10, Stones);
    }

    [Fact]
    public void OnlyAFriendIsBorrowedForStonesAndThenRests()
    {
        var stranger = client.Post("getRecommendFriendList")["RECOMMEND_FRIENDS"]![0]!;
        var (name, before) = (new { friendName = (string)stranger["NAME"]! }, Stones);
        bool Borrow() =>
            (bool)
                client.Post("startUserPvE", new { baseId = 1101, friendGsn = (long)stranger["GSN"]! })[
                    "RENTAL_SUCCESS"
                ]!;

        // Neither a stranger nor a friend request still unanswered gives a rental.
        Assert.False(Borrow());
        client.Post("friendRequest", name);
        Assert.Equal(ErrorCode.AlreadyAsked, client.ErrorOf("friendRequest", name));
        Assert.False(Borrow());
        server.Clock.Now += Friends.FriendHandlers.MadeUpAnswerDelay;
        // The tuple is evaluated from left to right: the first loan succeeds and the second finds
        // the friend resting. With the loan twelve hours later that makes two successes at 10
        // stones each, hence 20.
        Assert.Equal((true, false), (Borrow(), Borrow()));
        server.Clock.Now += TimeSpan.FromHours(12);
        Assert.True(Borrow());
        Assert.Equal(before + 20, Stones);
    }

    [Fact]
    public void ARealPlayerBecomesAFriendOnlyByAskingBack()
    {
        var other = server.SignInGuest();
        var (me, them) = (
            new { friendName = client.State<Profile>().Name },
            new { friendName = other.State<Profile>().Name }
        );
        int State() => (int)client.Post("getFriendList")["FRIEND_LIST"]![0]!["FRIEND_STATE"]!;

        // A player who asks for their own name is told that there is no such player.
        Assert.Equal(ErrorCode.NoSuchPlayer, client.ErrorOf("friendRequest", me));
        client.Post("friendRequest", them);
        // State 0 is a request waiting for its answer, which the other side counts as 1 received;
        // asking back turns it into 2.
        Assert.Equal((0, 1), (State(), (int)other.Post("getFriendList")["FRIEND_REQUESTED"]!));
        other.Post("friendRequest", me);
        Assert.Equal(2, State());
    }
}
