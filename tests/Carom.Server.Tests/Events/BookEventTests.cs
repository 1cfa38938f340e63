/*
 * Opens the illustrated book event three times and checks that each step reached is paid into the
 * gift box once. The first visit pays for the heroes a new guest already has, the second for
 * heroes written into the book in between, and the third must add nothing.
 */
namespace Carom.Server.Tests;

public sealed class BookEventTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient client;

    public BookEventTests() => client = server.SignInGuest();

    public void Dispose() => server.Dispose();

    [Fact]
    public void AStepReachedByTheBookPaysIntoTheGiftBoxOnceARun()
    {
        var gifts = client.State<Mailbox>().Gifts.Count;
        var first = client.Post("getIllustBookEvent");
        Assert.Equal("YES", (string)first["IS_EVENT"]!);
        var found = (int)first["GET_COUNT"]!;
        var steps = first["REWARD_LIST"]!.AsArray();
        Assert.Equal(8, steps.Count);
        // Only steps of purpose type 1 are compared with the number of heroes found; the gift
        // count below must match them exactly.
        var reached = steps.Count(step => (int)step!["PURPOSE_TYPE"]! == 1 && (int)step["ACHIEVE_COUNT"]! <= found);
        Assert.Equal(gifts + reached, client.State<Mailbox>().Gifts.Count);

        // The ids run from -1000 to -1005, and the even ones, -1000, -1002 and -1004, are stored
        // as true, the mark for the highest level.
        client.Arrange(context =>
        {
            // Six more heroes found, three of them at their highest level.
            foreach (var id in Enumerable.Range(0, 6).Select(k => -1000 - k))
                context.Player.Roster.Book[id] = id % 2 == 0;
        });
        var second = client.Post("getIllustBookEvent");
        Assert.Equal(found + 6, (int)second["GET_COUNT"]!);
        Assert.True((int)second["MAX_LEVEL_COUNT"]! >= 3);
        var paid = client.State<Mailbox>().Gifts.Count;
        Assert.True(paid > gifts + reached);
        // The reply counts the gift box with the steps it paid, for the lobby's gift mark.
        Assert.Equal(client.State<Mailbox>().CountAt(server.Clock.Now), (int?)second["GIFT_BOX_COUNT"]);
        client.Post("getIllustBookEvent");
        Assert.Equal(paid, client.State<Mailbox>().Gifts.Count);
    }
}
