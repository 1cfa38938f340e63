/*
 * Checks sellCharacter, which turns heroes into silver and settles what they wear. Give grants a
 * hero and returns its serial, and Sale packs serials into the request's form field. The tests
 * then hold the reply against the wallet, roster, armory, rune pouch and bag. Refused sales must
 * leave silver and heroes as they were, even when only one hero in the list is at fault.
 */
namespace Carom.Server.Tests.Players;

public sealed class SaleTests : IDisposable
{
    private const int Marlo = 1070;
    private const int CoinFairy = 15731;

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_sale_pays_by_grade_and_strength_takes_the_weapons_and_frees_the_runes()
    {
        var client = server.SignInGuest();
        var (plain, strong, fairy) = (Give(client, Marlo), Give(client, Marlo, strength: 2), Give(client, CoinFairy));
        // These are declared outside the lambda because their serials are needed after the sale,
        // when the weapon is gone and the rune has no wearer to find it by.
        long weapon = 0,
            rune = 0;
        client.Arrange(context =>
        {
            var receipt = context.Grant(new(GiftType.WEAPON, 1000), new(GiftType.RUNE, 11));
            (receipt.Weapons[0].Wearer, receipt.Runes[0].Wearer) = (strong, strong);
            (weapon, rune) = (receipt.Weapons[0].Serial, receipt.Runes[0].Serial);
        });
        // Silver is read once everything has been granted, so the rise measured below comes from
        // the sale alone.
        var silver = client.State<Wallet>()[Currency.Silver];

        var result = client.Post("sellCharacter", Sale(plain, strong, fairy))["RESULT"]!;

        // grade 0 sells for 100 and gains 5 percent a strength grade; a grade 1 gold fairy sells for 6000
        const int Total = 100 + 110 + 6000;
        // Strength 2 adds twice 5 percent to 100, giving 110, so the three heroes bring 100 + 110
        // + 6000 = 6210.
        Assert.Equal(Total, (int)result["TOTAL_SALE_PRICE"]!);
        Assert.Equal(silver + Total, client.State<Wallet>()[Currency.Silver]);
        Assert.Equal([plain, strong, fairy], result["CHARACTER_LIST"]!.AsArray().Select(serial => (long)serial!));
        Assert.Equal(weapon, (long)result["DEL_WEAPON_LIST"]![0]!["srl"]!);
        Assert.DoesNotContain(
            client.State<Roster>().Characters,
            unit => unit.Serial is var s && (s == plain || s == fairy)
        );
        Assert.DoesNotContain(client.State<Armory>().Weapons, owned => owned.Serial == weapon);
        // The rune must still be in the pouch, with wearer 0 for unworn; Single fails if it was
        // sold along with the hero.
        Assert.Equal(0, client.State<RunePouch>().All.Single(owned => owned.Serial == rune).Wearer);
    }

    [Fact]
    public void A_hero_sold_with_its_weapons_gives_their_strength_stones_as_the_confirmation_shows()
    {
        var client = server.SignInGuest();
        // The second hero wears nothing, so the stones and both deleted weapons can only come from
        // the first.
        var (armed, bare) = (Give(client, Marlo), Give(client, Marlo));
        client.Arrange(context =>
        {
            // a worn grade 0 weapon at +0 gives a bronze stone, a grade 4 one at +4 three gold stones
            var receipt = context.Grant(new(GiftType.WEAPON, 1000), new(GiftType.WEAPON, 1004));
            foreach (var weapon in receipt.Weapons)
                weapon.Wearer = armed;
            // Index 1 is the grade 4 weapon, which relies on the receipt listing weapons in the
            // order they were granted.
            receipt.Weapons[1].Strength = 4;
            // Two gold stones are owned beforehand, to tell adding from overwriting: 2 + 3 must
            // leave 5 in the bag.
            context.Player.Bag.Items[80002] = 2;
        });

        var result = client.Post("sellCharacter", Sale(armed, bare))["RESULT"]!;

        // The pairs are sorted by item id and then count, so the check does not depend on the
        // order of the reply.
        var given = result["ITEM"]!
            .AsArray()
            .Select(entry => ((int)entry!["ITEM"]!["ITEM_ID"]!, (int)entry["ITEM"]!["ITEM_CNT"]!))
            .Order();
        Assert.Equal([(80000, 1), (80002, 3)], given);
        var bag = client.State<Bag>().Items;
        Assert.Equal((1, 5), (bag[80000], bag[80002]));
        Assert.Equal(2, result["DEL_WEAPON_LIST"]!.AsArray().Count);
    }

    /// <summary>
    /// The text picks the case in the switch below, and any text without a case of its own falls to
    /// the default, as the last row does.
    /// </summary>
    [Theory]
    [InlineData("locked", 90061)]
    [InlineData("in a team", 90061)]
    [InlineData("defending", 90061)]
    [InlineData("someone else's", 90013)]
    public void A_sale_with_a_hero_that_must_stay_sells_none(string which, int error)
    {
        var client = server.SignInGuest();
        // The sellable hero is sent first, so a sale that worked through the list one by one would
        // have taken it before meeting the other.
        var (free, kept) = (Give(client, Marlo), Give(client, Marlo));
        client.Arrange(context =>
        {
            var unit = context.Player.Roster.Get(kept);
            switch (which)
            {
                case "locked":
                    unit.IsLocked = true;
                    break;
                case "in a team":
                    // The hero stands in the fifth team, so being in a team other than the first
                    // is enough to keep it.
                    context.Player.Teams.Slots[4][2] = kept;
                    break;
                case "defending":
                    context.Player.State<Homestead>().Defender = kept;
                    break;
                default:
                    // Removing the hero leaves a valid-looking serial that this account does not
                    // own, which has the same effect as naming another player's hero.
                    context.Player.Roster.Characters.Remove(unit);
                    break;
            }
        });
        // Both figures are taken after the switch, because the default case has itself removed a
        // hero.
        var (silver, owned) = (client.State<Wallet>()[Currency.Silver], client.State<Roster>().Characters.Count);

        Assert.Equal(error, client.ErrorOf("sellCharacter", Sale(free, kept)));
        Assert.Equal(silver, client.State<Wallet>()[Currency.Silver]);
        Assert.Equal(owned, client.State<Roster>().Characters.Count);
    }

    [Fact]
    public void More_than_eighteen_at_once_or_one_twice_is_refused()
    {
        var client = server.SignInGuest();
        var units = Enumerable.Range(0, 19).Select(_ => Give(client, Marlo)).ToArray();

        // Nineteen is one past the limit. Both refusals must sell nothing, since the first
        // eighteen heroes have to be there for the sale that succeeds.
        Assert.Equal(ErrorCode.MalformedRequest, client.ErrorOf("sellCharacter", Sale(units)));
        Assert.Equal(ErrorCode.MalformedRequest, client.ErrorOf("sellCharacter", Sale(units[0], units[0])));
        Assert.Equal(
            18,
            (int)client.Post("sellCharacter", Sale(units[..18]))["RESULT"]!["CHARACTER_LIST"]!.AsArray().Count
        );
    }

    /// <summary>
    /// Grants one hero, sets its strength on the server's own record, and carries its serial out of
    /// the lambda through a local.
    /// </summary>
    private static long Give(TestClient client, int id, int strength = 0)
    {
        long serial = 0;
        client.Arrange(context =>
        {
            var unit = context.Grant(new Reward(GiftType.CHARACTER, id, 1)).Characters[0];
            (unit.Strength, serial) = (strength, unit.Serial);
        });
        return serial;
    }

    /// <summary>
    /// The serials travel as JSON text in a single field, so 12 and 15 are sent as [12,15].
    /// </summary>
    private static Dictionary<string, string> Sale(params long[] serials) =>
        new() { ["characterSrlList"] = $"[{string.Join(',', serials)}]" };
}
