/*
 * Claims a hero collection through a guest client and checks that it is paid once, and only when
 * complete. The test writes heroes straight into the player's book, claims set 1 with
 * completeCharacterCollection, then reads the mailbox, the gift box list and the login reply for
 * what the claim left behind. Its steps share one server and one account, so each builds on the
 * state before it and their order matters.
 */
using Carom.Server.Rating;

namespace Carom.Server.Tests;

public sealed class CollectionTests : IDisposable
{
    // Set 1 holds the lines 501, 122, 143 and 163 and pays 50 crystals.
    private static readonly int[] FirstSet = [5010, 1220, 1430, 1630];

    private readonly TestServer server = new();
    private readonly TestClient client;

    public CollectionTests() => client = server.SignInGuest();

    public void Dispose() => server.Dispose();

    private void Collect(params int[] ids) =>
        client.Arrange(context =>
        {
            foreach (var id in ids)
                context.Player.Roster.Book[id] = false;
        });

    [Fact]
    public void ACompleteSetPaysIntoTheGiftBoxOnce()
    {
        Collect(FirstSet[..3]);
        Assert.Equal(
            ErrorCode.CollectionIncomplete,
            client.ErrorOf("completeCharacterCollection", new { COLLECTION_ID = 1 })
        );
        Assert.Equal(
            ErrorCode.NoSuchCollection,
            client.ErrorOf("completeCharacterCollection", new { COLLECTION_ID = 99 })
        );

        // A later grade of the line counts for the line.
        Collect(1632);
        // Counted before the claim, so Skip(gifts) below leaves only what came after. That is read
        // after the second claim too, so a single gift also shows that the refusal paid nothing.
        var gifts = client.State<Mailbox>().Gifts.Count;
        var reply = client.Post("completeCharacterCollection", new { COLLECTION_ID = 1 });
        Assert.Equal(1, (int)reply["COLLECTION_ID"]!);
        Assert.Equal(
            ErrorCode.CollectionClaimed,
            client.ErrorOf("completeCharacterCollection", new { COLLECTION_ID = 1 })
        );

        var gift = Assert.Single(client.State<Mailbox>().Gifts.Skip(gifts));
        Assert.Equal(new Reward(GiftType.CRYSTAL, 50), gift.Reward);
        // The gift box names the set as its row does, in the reader's language, not by its number.
        foreach (
            var (language, name) in new[]
            {
                ((string?)null, "First Out of the Door"),
                ("ko", "가장 먼저 문을 나선 이들"),
            }
        )
        {
            client.Language = language;
            var listed = client.Post("getGiftBoxList", new { type = 3, sort = 0 })["GIFT_LIST"]!.AsArray();
            Assert.Contains(name, listed.Select(entry => (string?)entry!["MESSAGE"]));
        }
        client.Language = null;
        Assert.Equal(1, (int)client.Post("loginByGsn", new { gsn = client.Gsn })["COLLECTION"]![0]!["COLLECTION_ID"]!);
    }
}
