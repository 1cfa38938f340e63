/*
 * Covers the re-roll of a fusion result, the getCharacterRefusion request, against a test server.
 * FuseLegends gives the guest three heroes, queues the number that decides the fusion and returns
 * the serial of the hero made; both tests start from that hero. The success test follows the new
 * serial into the roster, the team slot, the lending and the fusion memory, while the refusal test
 * compares crystals, roster size and last result before and after. Money has to be funded and the
 * roll queued before the fusion is posted.
 */
using Carom.Server.Fusion;
using Carom.Server.Guilds;

namespace Carom.Server.Tests.Growth;

public sealed class RerollTests : GrowthFixture
{
    private const int Price = 900;
    /// <summary>
    /// One hero of each id is given as fusion material, so no material is a duplicate of another.
    /// </summary>
    private static readonly int[] Legends = [2594, 1064, 1244];

    [Fact]
    public void A_fused_six_star_is_drawn_again_once_for_crystals_and_takes_its_place_in_the_teams()
    {
        var client = server.SignInGuest();
        // Crystals for two re-rolls are funded, so the second request further down cannot be
        // refused for want of money and its NoReroll error speaks for the once-only rule.
        Fund(client, 500_000, 2 * Price);
        var six = FuseLegends(client, roll: 0); // a grade higher: the top grade
        client.Arrange(context =>
        {
            // The hero is put where its serial is stored outside the roster, so the test can see
            // each of these references move to the new serial.
            context.Player.Teams.Slots[2][1] = six;
            context.Player.State<Lending>().Heroes.Add(new() { Serial = six, Since = context.Now });
        });
        var crystal = client.State<Wallet>()[Currency.Crystal];

        var reply = client.Post("getCharacterRefusion", new { characterSrl = six });

        var made = reply["NEWCHAR"]!;
        var serial = (long)made["CHARACTER_SRL"]!;
        Assert.Equal((six, Price), ((long)reply["DEL_CHAR"]!, (int)reply["COST"]!));
        Assert.Equal(5, (int)made["CHARACTER_ID"]! % 10);
        Assert.Equal(crystal - Price, client.State<Wallet>()[Currency.Crystal]);
        var roster = client.State<Roster>().Characters;
        Assert.DoesNotContain(roster, unit => unit.Serial == six);
        // The replacement arrives locked; Single also fails if the new serial were missing or
        // stood in the roster twice.
        Assert.True(roster.Single(unit => unit.Serial == serial).IsLocked);
        Assert.Equal(serial, client.State<Teams>().Slots[2][1]);
        // A hero lent to the guild stays lent as the new one, so that no place there is held by a hero gone.
        Assert.Equal(serial, client.State<Lending>().Heroes.Single().Serial);
        Assert.Equal(serial, client.State<FusionMemory>().LastResult);

        // Once only, and the new hero is still the last result that a re-fusion may use.
        Assert.Equal(ErrorCode.NoReroll, client.ErrorOf("getCharacterRefusion", new { characterSrl = serial }));
        Assert.Equal(crystal - Price, client.State<Wallet>()[Currency.Crystal]);
    }

    [Theory]
    [InlineData("below the top grade", 90275)]
    [InlineData("not the last result", 90275)]
    [InlineData("in training", 90275)]
    [InlineData("another account's", 90013)]
    [InlineData("without crystals", 90011)]
    public void A_re_roll_that_may_not_be_is_refused_and_changes_nothing(string which, int error)
    {
        var client = server.SignInGuest();
        // A price of 900 is funded exactly, so in the other cases the crystals suffice and the
        // refusal has to come from the rule under test.
        Fund(client, 500_000, which == "without crystals" ? 0 : Price);
        var fused = FuseLegends(client, roll: which == "below the top grade" ? 99 : 0);
        // The hero asked for is a given one in two cases: the client's own, which no fusion made,
        // or one owned by a second guest. The remaining cases ask for the fused hero itself.
        var asked = which switch
        {
            "not the last result" => Give(client, 2595),
            "another account's" => Give(server.SignInGuest(), 2595),
            _ => fused,
        };
        if (which == "in training")
            client.Arrange(context =>
                context
                    .Player.State<TimedTrainings>()
                    .Running.Add(
                        new()
                        {
                            Serial = fused,
                            Start = context.Now,
                            Minutes = 60,
                        }
                    )
            );
        // Read after all the setup, because the fusion and the given heroes change the roster too.
        var (crystal, count) = (client.State<Wallet>()[Currency.Crystal], client.State<Roster>().Characters.Count);

        Assert.Equal(error, client.ErrorOf("getCharacterRefusion", new { characterSrl = asked }));
        Assert.Equal(
            (crystal, count, fused),
            (
                client.State<Wallet>()[Currency.Crystal],
                client.State<Roster>().Characters.Count,
                client.State<FusionMemory>().LastResult
            )
        );
    }

    private long FuseLegends(TestClient client, int roll)
    {
        var materials = Legends.Select(id => Give(client, id)).ToArray();
        // The number must be in the queue before the request that draws it. In these tests 0
        // yields the top grade and 99 a result below it.
        rolls.Next100.Enqueue(roll);
        var reply = client.Post("characterFusion", new { characterSrlList = Serials(materials), isRefusion = 0 });
        return (long)reply["NEW_CHAR_LIST"]![0]!["CHARACTER_SRL"]!;
    }
}
