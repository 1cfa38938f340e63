/*
 * Checks buying more room for heroes and runes with silver: the price, the largest size, and the
 * refusal once that size is reached. Each test sets capacity and silver directly, posts the
 * request, and then reads the reply.
 */
namespace Carom.Server.Tests.Players;

public sealed class RosterRoomTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Room_costs_more_as_it_grows_and_stops_at_five_hundred()
    {
        var client = server.SignInGuest();
        client.Arrange(context =>
        {
            context.Player.Roster.Capacity = 495;
            context.Player.Wallet.Add(Currency.Silver, 100_000);
        });
        // Silver is read after the top-up, so the later difference is the price alone: 2000 + 79 *
        // 1000 = 81000, which the added 100000 covers.
        var silver = client.State<Wallet>()[Currency.Silver];

        var reply = client.Post("setCharacterSlotExpand");

        // the first purchase costs 2000, and each five places bought before add 1000
        Assert.Equal((500, 2000 + 395 / 5 * 1000), ((int)reply["SLOT_COUNT"]!, (int)reply["COST"]!));
        Assert.Equal(silver - (int)reply["COST"]!, client.State<Wallet>()[Currency.Silver]);
        Assert.Equal(ErrorCode.CannotExpand, client.ErrorOf("setCharacterSlotExpand"));
        Assert.Equal(500, client.State<Roster>().Capacity);
    }

    [Theory]
    [InlineData("setCharacterSlotExpand", 497, 500)]
    [InlineData("setRuneSlotExpand", 298, 300)]
    public void A_room_off_the_steps_stops_at_its_largest(string request, int capacity, int largest)
    {
        var client = server.SignInGuest();
        client.Arrange(context =>
        {
            context.Player.Roster.Capacity = capacity;
            // Runes store only the places beyond the balance table's default, so the default is
            // taken off to make the total equal capacity.
            context.Player.Runes.ExtraCapacity = capacity - context.Balance["rune_inven_default"];
            context.Player.Wallet.Add(Currency.Silver, 1_000_000);
        });

        // A full step of five from 497 would reach 502; the answer must be cut to 500.
        Assert.Equal(largest, (int)client.Post(request)["SLOT_COUNT"]!);
        Assert.Equal(ErrorCode.CannotExpand, client.ErrorOf(request));
    }
}
