namespace Carom.Server.Tests.Events;

public sealed class ReferralTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    private static TestClient Named(TestClient client, string name)
    {
        client.Arrange(context => context.Player.Profile.Name = name);
        return client;
    }

    private int Gifts(TestClient client) => client.State<Mailbox>().Gifts.Count;

    [Fact]
    public void A_newcomer_names_his_referrer_once_and_both_are_paid_for_it()
    {
        var referrer = Named(server.SignInGuest(), "Lanternwick");
        var newcomer = Named(server.SignInGuest(), "Mossfoot");
        var info = newcomer.Post("getRecommendEventInfo");
        Assert.Equal(0, (int)info["RECOMMEND_COUNT"]!);
        Assert.Equal(-1, (int)info["EVENTINFO"]!["RECOMMEND_TARGET_COUNT_6"]!);
        Assert.Equal(1, (int)info["EVENTINFO"]!["RECOMMEND_TARGET_COUNT_1"]!);

        var (before, paid) = (Gifts(newcomer), Gifts(referrer));
        Assert.Equal(
            ErrorCode.NoSuchReferrer,
            newcomer.ErrorOf("recommenduser", new { name = "Nobody", kakaoId = "" })
        );
        Assert.Equal(
            ErrorCode.ReferrerRefused,
            newcomer.ErrorOf("recommenduser", new { name = "mossfoot", kakaoId = "" })
        );
        // A name of twelve letters, which nicknames may have, is looked up; a longer one is refused as malformed.
        Assert.Equal(
            ErrorCode.NoSuchReferrer,
            newcomer.ErrorOf("recommenduser", new { name = "Abcdefghijkl", kakaoId = "" })
        );
        Assert.NotNull(newcomer.ErrorOf("recommenduser", new { name = "Abcdefghijklm", kakaoId = "" }));
        Assert.Equal(before, Gifts(newcomer));

        newcomer.Post("recommenduser", new { name = " lanternwick", kakaoId = "" });
        Assert.Equal(before + 1, Gifts(newcomer));
        Assert.Equal(1, (int)newcomer.Post("getRecommendEventInfo")["RECOMMEND_COUNT"]!);
        Assert.Equal(
            ErrorCode.ReferrerNamed,
            newcomer.ErrorOf("recommenduser", new { name = "Lanternwick", kakaoId = "" })
        );
        // The one who was named cannot name the newcomer back.
        Assert.Equal(
            ErrorCode.ReferrerRefused,
            referrer.ErrorOf("recommenduser", new { name = "Mossfoot", kakaoId = "" })
        );

        // The referrer is paid for the referral and for the first step when it is named, whether or not it ever
        // opens the panel, and once.
        Assert.Equal(paid + 2, Gifts(referrer));
        var progress = referrer.Post("getRecommendEventInfo");
        Assert.Equal(1, (int)progress["EVENTCOUNT"]!);
        Assert.Equal(paid + 2, Gifts(referrer));
        referrer.Post("getRecommendEventInfo");
        Assert.Equal(paid + 2, Gifts(referrer));
    }

    // The gift for a newcomer who closed before the referrer was paid came with a blank sender's name.
    [Theory]
    [InlineData(true, "Mossfoot")]
    [InlineData(false, null)] // named on an older save, which kept no name: the game's own gift, not a blank name
    public void The_gift_for_a_newcomer_who_has_closed_since_names_the_newcomer(bool kept, string? sender)
    {
        var referrer = Named(server.SignInGuest(), "Lanternwick");
        var newcomer = Named(server.SignInGuest(), "Mossfoot");
        // A naming that an older server recorded and left to be paid when the referrer looked.
        newcomer.Arrange(context => context.Player.State<Referrals>().Recommender = referrer.Gsn);
        referrer.Arrange(context =>
        {
            var theirs = context.Player.State<Referrals>();
            theirs.RecommendedBy.Add(newcomer.Gsn);
            theirs.NamedByNames = kept ? new() { [newcomer.Gsn] = "Mossfoot" } : null;
        });
        newcomer.Post("unregisterUser");

        referrer.Post("getRecommendEventInfo");
        var gift = Assert.Single(
            referrer.State<Mailbox>().Gifts,
            gift => gift.Message == ReferralHandlers.ReferralGift
        );
        Assert.Equal(sender, gift.From);
    }

    [Fact]
    public void Made_up_newcomers_name_the_account_on_the_servers_clock_and_reach_its_steps()
    {
        var client = server.SignInGuest();
        Assert.Equal(0, (int)client.Post("getRecommendEventInfo")["EVENTCOUNT"]!);
        server.Clock.Now += ReferralHandlers.MadeUpReferralInterval * 3;
        var before = Gifts(client);
        var info = client.Post("getRecommendEventInfo");
        Assert.Equal(3, (int)info["EVENTCOUNT"]!);
        Assert.Equal(3, (int)info["RECOMMENDED_COUNT"]!);
        // Three referrals, and the steps of one and three.
        Assert.Equal(before + 5, Gifts(client));
        Assert.All(
            client.State<Referrals>().RecommendedBy,
            gsn =>
                Assert.Equal(
                    client.Gsn,
                    server.Running.World.Run(context => context.Store.FindPlayer(gsn)!.State<Referrals>().Recommender)
                )
        );

        // Their number stops at the ladder's last step.
        server.Clock.Now += ReferralHandlers.MadeUpReferralInterval * 100;
        Assert.Equal(20, (int)client.Post("getRecommendEventInfo")["EVENTCOUNT"]!);
    }

    [Fact]
    public void An_invitation_coupon_pays_into_the_gift_box_once_an_account()
    {
        var client = server.SignInGuest();
        Assert.True((bool)client.Post("getInvitationCouponEventInfo")["INVITATION_COUPON"]!);
        var before = Gifts(client);
        var reply = client.Post("getInvitationCouponEvent", new { couponkey = "invite-lantern", eventsrl = 9703 });
        Assert.Equal(1, (int)reply["NEW_GIFT_BOX"]!);
        Assert.Null(reply["REWARDTYPE1"]);
        Assert.Equal(before + 2, Gifts(client));
        Assert.Equal(
            ErrorCode.CouponEventUsed,
            client.ErrorOf("getInvitationCouponEvent", new { couponkey = "INVITE-HEARTH", eventsrl = 9703 })
        );
        // An invitation's key is no ordinary coupon.
        Assert.Equal(
            ErrorCode.CouponUnknown,
            server.SignInGuest().ErrorOf("getCouponEvent", new { couponkey = "INVITE-HEARTH", eventsrl = 9703 })
        );
    }
}
