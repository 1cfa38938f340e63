/*
 * Sends the account a list of messenger contacts and checks which of them become friends, under
 * which names and ids. The same request is then repeated to show that it adds nobody twice, and
 * the friend's own bond is read from the store.
 */
namespace Carom.Server.Tests;

public sealed class MessengerFriendTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient client;

    public MessengerFriendTests() => client = server.SignInGuest();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The ids are serialized to JSON text first, so the form carries them as one string.
    /// </summary>
    private static object Contacts(params string[] ids) =>
        new { gsn = 0, kakaoIds = System.Text.Json.JsonSerializer.Serialize(ids) };

    private List<JsonObject> Friends() =>
        [
            .. client.Post("getFriendList")["FRIEND_LIST"]!
                .AsArray()
                .Select(entry => entry!.AsObject())
                .Where(entry => (int)entry["FRIEND_STATE"]! == 2),
        ];

    [Fact]
    public void TheMessengersPlayersWhomTheServerKnowsBecomeFriendsOnceWithTheirMessengerIds()
    {
        // One id is unknown and one is given twice, yet exactly two friends may result.
        client.Post("addNewKakaoFriens", Contacts("contact-9", "contact-10", "contact-1", "nobody", "contact-9"));
        var friends = Friends();
        Assert.Equal(
            [("Driftwood", "contact-10"), ("Firefly", "contact-9")],
            friends.Select(friend => ((string)friend["FRIEND_NAME"]!, (string)friend["KAKAO_ID"]!)).Order()
        );

        // Named again, they stay as they are; a friend's own side of the friendship is a plain one.
        client.Post("addNewKakaoFriens", Contacts("contact-9"));
        Assert.Equal(2, Friends().Count);
        var firefly = (long)friends.First(friend => (string)friend["FRIEND_NAME"]! == "Firefly")["FRIEND_GSN"]!;
        client.Arrange(context =>
        {
            // Only the account's side keeps the messenger id; the friend's side holds an empty
            // one.
            var theirs = context.Store.FindPlayer(firefly)!.State<Carom.Server.Friends.Friendships>().Bonds[client.Gsn];
            Assert.Equal(
                (Carom.Server.Friends.Friendships.Standing.Friends, ""),
                (theirs.Standing, theirs.MessengerId)
            );
        });
    }
}
