/*
 * Spins the roulette through a test server whose clock the test moves, so the two-hour rest and
 * the limit of three spins are met without waiting. Replies give the running count, and the
 * mailbox shows what was paid.
 */
using Carom.Server.Events;

namespace Carom.Server.Tests.Events;

public sealed class RouletteTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Three_spins_a_day_two_hours_apart_each_paying_its_cell_into_the_gift_box()
    {
        var client = server.SignInGuest();
        // Emptied first, so the GIFT_BOX_COUNT of 1 below can come only from the first spin.
        client.Arrange(context => context.Player.Mailbox.Gifts.Clear());

        var first = client.Post("tryRoullette");
        Assert.Equal(1, (int)first["ROULLETTE_COUNT"]!);
        Assert.InRange((int)first["INDEX"]!, 0, 8);
        Assert.Equal(1, (int)first["GIFT_BOX_COUNT"]!);

        // The refusal's body is read whole, as it carries the unchanged count beside the error.
        var resting = client.Send("tryRoullette");
        Assert.Equal(ErrorCode.RouletteResting, (int?)resting["ERROR"]);
        Assert.Equal(1, (int)resting["ROULLETTE_COUNT"]!);

        server.Clock.Now += TimeSpan.FromHours(2);
        client = server.SignIn(client.Gsn);
        Assert.Equal(2, (int)client.Post("tryRoullette")["ROULLETTE_COUNT"]!);
        server.Clock.Now += TimeSpan.FromHours(2);
        client = server.SignIn(client.Gsn);
        Assert.Equal(3, (int)client.Post("tryRoullette")["ROULLETTE_COUNT"]!);
        server.Clock.Now += TimeSpan.FromHours(2);
        client = server.SignIn(client.Gsn);
        // Two hours have passed again, so the third spin's limit refuses here, under the same code
        // as the rest.
        Assert.Equal(ErrorCode.RouletteResting, client.ErrorOf("tryRoullette"));
        Assert.Equal(3, client.State<RouletteSpins>().Count);
        Assert.Equal(3, client.State<Mailbox>().Gifts.Count(gift => gift.Message == "ROULETTE_GIFT"));
    }
}
