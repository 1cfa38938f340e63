/*
 * Covers calling a hero with soul stones: the stones are put straight into the bag, the request is
 * sent, and the stones left, the roster size and the reply must agree on whether a hero came.
 */
namespace Carom.Server.Tests.Growth;

public sealed class SoulStoneTests : GrowthFixture
{
    private const int Marlo = 1070;

    [Theory]
    [InlineData(Marlo, 25, 0, 5)] // a common asks 20
    [InlineData(Marlo, 19, 90206, 19)]
    [InlineData(15510, 50, 90206, 50)] // a material has no soul stones
    public void Soul_stones_call_their_hero_when_there_are_enough(int id, int held, int error, int left)
    {
        var client = server.SignInGuest();
        client.Arrange(context => context.Player.Bag.SoulStones.Add(id, held));
        var count = client.State<Roster>().Characters.Count;

        var reply = client.Send("soulstonesummon", new { characterid = id });

        Assert.Equal(error == 0 ? null : error, (int?)reply["ERROR"]);
        // With 25 held and a price of 20, 5 stay and the roster grows by one; with 19 the request
        // is refused and all 19 stay.
        Assert.Equal(left, client.State<Bag>().SoulStones[id]);
        Assert.Equal(count + (error == 0 ? 1 : 0), client.State<Roster>().Characters.Count);
        if (error == 0)
            Assert.Equal((id, left), ((int)reply["NEWCHAR"]!["CHARACTER_ID"]!, (int)reply["SOULSTONE_NUM"]!));
    }
}
