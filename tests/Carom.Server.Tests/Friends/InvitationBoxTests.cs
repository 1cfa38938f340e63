using Carom.Server.Friends;

namespace Carom.Server.Tests;

/// <summary>
/// The invitation boxes: the first invitation brings a box, each invited contact brings a key when it joins, and a box
/// opened with a key sends a hero ticket and two weapon tickets, which are drawn when they are taken.
/// </summary>
public sealed class InvitationBoxTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient client;

    public InvitationBoxTests() => client = server.SignInGuest();

    public void Dispose() => server.Dispose();

    private JsonNode Counts() => client.Post("getInvitationCouponEventInfo")["OPEN_BOX"]!;

    [Fact]
    public void ABoxComesWithTheFirstInvitationAndAKeyWithEachFriendWhoJoins()
    {
        Assert.Equal(ErrorCode.NoInvitationBox, (int)client.Send("openInvitationCouponBox")["ERROR"]!);
        client.Post("kakaoFriendInvitationEvent", new { kakaoId = "contact-1" });
        client.Post("kakaoFriendInvitationEvent", new { kakaoId = "contact-2" });
        Assert.Equal((1, 0), ((int)Counts()["REWARD_BOX"]!, (int)Counts()["OPEN_KEY"]!));
        Assert.Equal(ErrorCode.NoInvitationKey, (int)client.Send("openInvitationCouponBox")["ERROR"]!);

        server.Clock.Now += InvitationBoxes.JoinDelay;
        Assert.Equal(2, (int)Counts()["OPEN_KEY"]!);

        var gifts = client.State<Mailbox>().Gifts.Count;
        var opened = client.Post("openInvitationCouponBox")["OPEN_BOX"]!;
        Assert.Equal((0, 1, 1), ((int)opened["REWARD_BOX"]!, (int)opened["OPEN_KEY"]!, (int)opened["OPEN_COUNT"]!));
        Assert.Equal(
            InvitationBoxHandlers.Contents,
            client.State<Mailbox>().Gifts.Skip(gifts).Select(gift => gift.Reward.Value)
        );
        // One box, and it is open: the second key waits for a box.
        Assert.Equal(ErrorCode.NoInvitationBox, (int)client.Send("openInvitationCouponBox")["ERROR"]!);
    }

    [Fact]
    public void AContactWhoJoinedBringsNoSecondKeyWhenInvitedAgain()
    {
        client.Post("kakaoFriendInvitationEvent", new { kakaoId = "contact-1" });
        server.Clock.Now += InvitationBoxes.JoinDelay;
        Assert.Equal(1, (int)Counts()["OPEN_KEY"]!);

        // Another invitation counts towards the steps, but the contact joined once and plays already.
        // Half-way the player looks again, so that the session does not lapse.
        server.Clock.Now += MessengerInvitationHandlers.WaitBetween / 2;
        Counts();
        server.Clock.Now += MessengerInvitationHandlers.WaitBetween / 2;
        client.Post("kakaoFriendInvitationEvent", new { kakaoId = "contact-1" });
        server.Clock.Now += InvitationBoxes.JoinDelay;
        Assert.Equal(1, (int)Counts()["OPEN_KEY"]!);
        Assert.Equal(2, client.State<MessengerInvitations>().Count);
    }

    [Theory]
    [InlineData(1003, "NEWCHAR")]
    [InlineData(1101, "WEAPON")]
    [InlineData(1102, "WEAPON")]
    public void ATicketIsDrawnWhenItsGiftIsTaken(int ticket, string drawn)
    {
        var (heroes, weapons) = (client.State<Roster>().Characters.Count, client.State<Armory>().Weapons.Count);
        client.Arrange(context => context.Player.Mailbox.Send(context, new Reward(GiftType.ITEM, ticket), "Test"));
        var serial = client.State<Mailbox>().Gifts[^1].Serial;

        var item = client.Post("getGiftItem", new { srl = serial })["ITEM"]!;

        Assert.Equal(ticket, (int)item["ITEM_ID"]!);
        Assert.NotNull(item[drawn]);
        Assert.Equal(
            drawn == "NEWCHAR" ? (heroes + 1, weapons) : (heroes, weapons + 1),
            (client.State<Roster>().Characters.Count, client.State<Armory>().Weapons.Count)
        );
        Assert.Equal(0, client.State<Bag>().Items[ticket]);
    }
}
