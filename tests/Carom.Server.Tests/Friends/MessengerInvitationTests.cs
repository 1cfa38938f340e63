using Carom.Server.Friends;

namespace Carom.Server.Tests;

/// <summary>Invitations of messenger contacts: counted, paid at each step, and a contact asked again only after 30 days.</summary>
public sealed class MessengerInvitationTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient client;

    public MessengerInvitationTests() => client = server.SignInGuest();

    public void Dispose() => server.Dispose();

    private int Gifts => client.State<Mailbox>().Gifts.Count;

    [Fact]
    public void EachInvitationCountsAndTheStepsItReachesGoToTheGiftBox()
    {
        var info = client.Post("getKakaoInvitationInfo");
        Assert.Equal(("YES", 0), ((string)info["IS_EVENT"]!, (int)info["INVITED_COUNT"]!));
        Assert.Equal((1, 2), ((int)info["EVENT"]!["INVITATION_COUNT_1"]!, (int)info["EVENT"]!["INVITATION_COUNT_2"]!));

        // The steps are at 1, 2 and 5 invitations: the first three invitations reach two of them.
        var gifts = Gifts;
        for (var contact = 1; contact <= 3; contact++)
            client.Post("kakaoFriendInvitationEvent", new { kakaoId = $"contact-{contact}" });
        Assert.Equal(gifts + 2, Gifts);

        info = client.Post("getKakaoInvitationInfo");
        Assert.Equal(3, (int)info["INVITED_COUNT"]!);
        Assert.Equal(3, info["INVITATION_LIST"]!.AsArray().Count);
    }

    [Theory]
    [InlineData("contact-1", 29, ErrorCode.InvitedTooRecently)]
    [InlineData("contact-1", 30, 0)]
    [InlineData("../../etc", 0, ErrorCode.BadMessengerContact)]
    [InlineData("", 0, ErrorCode.BadMessengerContact)]
    public void AContactWaitsThirtyDaysAndAnIdMustBePlain(string kakaoId, int daysLater, int error)
    {
        client.Post("kakaoFriendInvitationEvent", new { kakaoId = "contact-1" });
        // Half-way the player looks again, so that the session does not lapse.
        server.Clock.Now += TimeSpan.FromDays(daysLater / 2);
        client.Post("getKakaoInvitationInfo");
        server.Clock.Now += TimeSpan.FromDays(daysLater - daysLater / 2);

        var reply = client.Send("kakaoFriendInvitationEvent", new { kakaoId });

        Assert.Equal(error, (int?)reply["ERROR"] ?? 0);
        Assert.Equal(error == 0 ? 2 : 1, client.State<MessengerInvitations>().Count);
    }
}
