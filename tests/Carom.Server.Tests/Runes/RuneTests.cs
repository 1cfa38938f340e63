/*
 * Exercises putting on, taking off, breaking, locking and enchanting runes through the server's
 * requests. Give and SetSilver write the starting state straight into the player, past the prices
 * and rules under test; a test then posts a request and reads the runes, wallet and bag back from
 * the stored state. Enchanting takes two requests: getEnchantCandidates charges and makes an
 * offer, and selectEnchantCandidate settles the offer asked for last, since it names no rune.
 * Refusals appear as bare error numbers and are checked together with the state they must leave
 * alone.
 */
namespace Carom.Server.Tests.Runes;

/// <summary>
/// Each test case gets its own instance under xUnit, and so its own server and guest with an
/// unspent offer or worn rune of no other case.
/// </summary>
public sealed class RuneTests : IDisposable
{
    /// <summary>
    /// The rarity sets the prices that the tests reckon with: breaking gives 1, 3 or 10 shards from
    /// normal to epic, and releasing a worn rune costs 3000 for a rare and 8000 for an epic one.
    /// </summary>
    private const int Normal = 1;
    private const int Rare = 2;
    private const int Epic = 3;
    /// <summary>
    /// Shards are held as an ordinary bag item under this id, so tests set and read them through
    /// the bag.
    /// </summary>
    private const int Shards = 10070;

    private readonly TestServer server = new();
    private readonly TestClient client;
    /// <summary>
    /// Serial of the guest's first hero, the wearer in most tests; Arrangement always sends it.
    /// </summary>
    private readonly long hero;

    /// <summary>
    /// The hero's serial is given out by the server at sign-in, so it has to be read from the
    /// stored roster.
    /// </summary>
    public RuneTests()
    {
        client = server.SignInGuest();
        hero = client.State<Roster>().Characters[0].Serial;
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void An_arrangement_that_only_fills_empty_slots_is_free_even_without_silver()
    {
        // Runes 11 and 14 belong in the first and fourth places, which is why the arrangement
        // below has them there.
        var (first, fourth) = (Give(11, Rare), Give(14, Epic));
        // With no silver at all, any charge for filling an empty place would make the request
        // fail.
        SetSilver(0);

        var reply = client.Post("equipRune", Arrangement(first, 0, 0, fourth, 0));

        Assert.Equal(0, (int)reply["COST"]!);
        Assert.Equal([first, 0, 0, fourth, 0], Serials(reply["EQUIPPED_RUNES"]!));
        Assert.All(Runes(first, fourth), rune => Assert.Equal(hero, rune.Wearer));
    }

    [Fact]
    public void Replacing_worn_runes_costs_their_release_price_and_a_zero_keeps_the_worn_one()
    {
        // The three runes are already worn at the first, second and third places, put there
        // without a request or a price.
        var (rare, epic, kept) = (Give(11, Rare, hero), Give(12, Epic, hero), Give(13, Normal, hero));
        var (newFirst, newSecond) = (Give(21, Normal), Give(22, Normal));
        SetSilver(20000);

        // The zero in the third place leaves the normal rune where it is, so it adds nothing to
        // the cost; a zero does not mean taking off.
        var reply = client.Post("equipRune", Arrangement(newFirst, newSecond, 0, 0, 0));

        // the rare and the epic rune that leave cost 3000 and 8000
        Assert.Equal(11000, (int)reply["COST"]!);
        // 20000 less the 11000 for the two runes that leave; the two new runes are put on for
        // nothing.
        Assert.Equal(9000, client.State<Wallet>()[Currency.Silver]);
        Assert.Equal([newFirst, newSecond, kept, 0, 0], Serials(reply["EQUIPPED_RUNES"]!));
        Assert.All(Runes(rare, epic), rune => Assert.Equal(0, rune.Wearer));
        Assert.Equal(hero, Runes(kept)[0].Wearer);
    }

    /// <summary>
    /// Each row breaks one rule and names the error expected for it. The name in the first column
    /// selects the request in the switch below.
    /// </summary>
    [Theory]
    [InlineData("short of silver", 90010)]
    [InlineData("wrong slot", 90001)]
    [InlineData("four places", 90001)]
    [InlineData("worn by another hero", 90250)]
    [InlineData("someone else's rune", 90013)]
    [InlineData("someone else's hero", 90013)]
    public void A_refused_arrangement_changes_nothing(string why, int error)
    {
        // This epic rune holds the first place, so putting the fresh one there would cost 8000,
        // far more than the 100 silver set below.
        var worn = Give(11, Epic, hero);
        var fresh = Give(11, Normal);
        SetSilver(100);
        var other = server.SignInGuest();
        long foreign = 0;
        // Rune 12 fits the second place, where the request puts it, so its owner is the one thing
        // wrong with that row.
        other.Arrange(context => foreign = Add(context, 12, Normal, 0).Serial);
        var secondHero = client.State<Roster>().Characters[1].Serial;
        // The short of silver row takes the last arm, an otherwise valid exchange. The row with
        // four places also replaces the epic rune yet expects 90001, so the shape of the list must
        // be judged before the price.
        var (unit, list) = why switch
        {
            "wrong slot" => (hero, new long[] { 0, fresh, 0, 0, 0 }),
            "four places" => (hero, [fresh, 0, 0, 0]),
            "worn by another hero" => (secondHero, [worn, 0, 0, 0, 0]),
            "someone else's rune" => (hero, [0, foreign, 0, 0, 0]),
            "someone else's hero" => (other.State<Roster>().Characters[0].Serial, [fresh, 0, 0, 0, 0]),
            _ => (hero, [fresh, 0, 0, 0, 0]),
        };

        Assert.Equal(error, client.ErrorOf("equipRune", new { charSrl = unit, runeSrlList = Json(list) }));
        // Silver and both wearers are checked for each row, so neither a charge nor half an
        // exchange can slip through with the error.
        Assert.Equal(100, client.State<Wallet>()[Currency.Silver]);
        Assert.Equal(hero, Runes(worn)[0].Wearer);
        Assert.Equal(0, Runes(fresh)[0].Wearer);
    }

    [Fact]
    public void Taking_a_rune_off_costs_its_release_price_and_only_its_wearer_can()
    {
        var rune = Give(11, Rare, hero);
        SetSilver(5000);
        var secondHero = client.State<Roster>().Characters[1].Serial;

        // The refusal comes first and must cost nothing: the 2000 left at the end are 5000 less a
        // single release price of 3000.
        Assert.Equal(90251, client.ErrorOf("disarmRune", new { charSrl = secondHero, runeSrl = rune }));
        Assert.Equal(3000, (int)client.Post("disarmRune", new { charSrl = hero, runeSrl = rune })["COST"]!);
        Assert.Equal(2000, client.State<Wallet>()[Currency.Silver]);
        Assert.Equal(0, Runes(rune)[0].Wearer);
    }

    [Fact]
    public void Breaking_gives_the_shard_total_and_a_worn_or_locked_rune_stops_the_whole_break()
    {
        // One rune that may be broken, a second of another rarity, and one for each reason to
        // refuse.
        var (normal, epic, worn, locked) = (Give(11, Normal), Give(12, Epic), Give(13, Rare, hero), Give(14, Rare));
        client.Arrange(context => context.Player.Bag.Items[Shards] = 5);
        var lockReply = client.Post("lockRune", new { runeSrl = locked, isLocked = 1 });
        Assert.Equal((locked, 1), ((long)lockReply["RUNE_SRL"]!, (int)lockReply["IS_LOCKED"]!));

        // The normal rune comes first and could be broken by itself, so a server that broke runes
        // while still checking the list would lose it here. The count of 4 below rules that out.
        Assert.Equal(90253, client.ErrorOf("breakRune", Break(normal, worn)));
        Assert.Equal(90252, client.ErrorOf("breakRune", Break(normal, locked)));
        // Naming a rune twice is refused as a bad request, otherwise its shards might be paid
        // twice.
        Assert.Equal(90001, client.ErrorOf("breakRune", Break(normal, normal)));
        Assert.Equal(4, client.State<RunePouch>().All.Count);

        var reply = client.Post("breakRune", Break(normal, epic));
        Assert.Equal([normal, epic], Serials(reply["RUNELIST"]!));
        // 5 held, 1 for a normal rune and 10 for an epic one
        Assert.Equal(16, (int)reply["SHARD_NUM"]!);
        Assert.Equal(16, client.State<Bag>().Items[Shards]);
        // The broken runes are gone from the pouch and the two others keep their order.
        Assert.Equal([worn, locked], client.State<RunePouch>().All.Select(rune => rune.Serial));

        // Unlocking is the same request with 0, and it lifts the refusal: the rare rune adds 3
        // shards to the 16 held.
        client.Post("lockRune", new { runeSrl = locked, isLocked = 0 });
        Assert.Equal(3 + 16, (int)client.Post("breakRune", Break(locked))["SHARD_NUM"]!);
    }

    [Fact]
    public void An_enchant_rolls_two_candidates_from_the_positions_pool_and_the_choice_sends_only_an_index()
    {
        // A rare rune has four options, so position 3 exists. Positions count from 1, and position
        // 3 is Options[2].
        var rune = Give(11, Rare);
        SetSilver(20000);
        client.Arrange(context => context.Player.Bag.Items[Shards] = 12);

        var offer = client.Post("getEnchantCandidates", new { runeSrl = rune, optionIndex = 3 });

        // a rare enchant costs 5000 silver and, the first time, no shards
        Assert.Equal(5000, (int)offer["COST"]!);
        // 20000 less 5000 silver, the 12 shards untouched, and a count of 1 already at the offer,
        // before a choice is made.
        Assert.Equal(
            (15000, 12, 1),
            (client.State<Wallet>()[Currency.Silver], (int)offer["SHARD_COUNT"]!, (int)offer["ENCHANT_COUNT"]!)
        );
        var candidates = offer["RUNE_ENCHANT"]!["CANDIDATES"]!
            .AsArray()
            .Select(c => ((int)c!["ID"]!, (int)c["VALUE"]!))
            .ToList();
        // The two candidates must be different options, not one option with two values.
        Assert.Equal(2, candidates.Select(c => c.Item1).Distinct().Count());
        int[] subPool = [1, 9, 13, 17, 24, 26, 28, 30, 32, 83];
        Assert.All(candidates, c => Assert.Contains(c.Item1, subPool));
        // health rolls 150 to 600; a rare modifier of 20 raises the lowest to 270
        Assert.All(candidates.Where(c => c.Item1 == 1), c => Assert.InRange(c.Item2, 270, 600));

        // The choice counts from 1 as well, so 2 means candidates[1]; 0 is kept for declining
        // both.
        var chosen = client.Post("selectEnchantCandidate", new { candidateIndex = 2 });
        Assert.Equal(
            (rune, 3, candidates[1].Item1, candidates[1].Item2),
            (
                (long)chosen["RUNE_SRL"]!,
                (int)chosen["OPTION_INDEX"]!,
                (int)chosen["CANDIDATE_ID"]!,
                (int)chosen["CANDIDATE_VALUE"]!
            )
        );
        // Kept for the end of the test, where the options must still equal these after an enchant
        // that was declined.
        var saved = Runes(rune)[0];
        Assert.Equal(
            (3, candidates[1].Item1, candidates[1].Item2),
            (saved.Enchanted, saved.Options[2].Id, saved.Options[2].Value)
        );
        // A choice uses up the offer, so a second one has nothing to refer to. The next line shows
        // the other lasting effect: once position 3 is enchanted, a different position of the rune
        // is refused.
        Assert.Equal(90255, client.ErrorOf("selectEnchantCandidate", new { candidateIndex = 1 }));
        Assert.Equal(90254, client.ErrorOf("getEnchantCandidates", new { runeSrl = rune, optionIndex = 1 }));

        // the second enchant costs 5 shards; keeping the option changes nothing but the count
        client.Post("getEnchantCandidates", new { runeSrl = rune, optionIndex = 3 });
        // 12 shards less the 5 of the second enchant.
        Assert.Equal(7, client.State<Bag>().Items[Shards]);
        // Declining answers with zeros for the option and its value, but the enchant stays paid
        // and counted.
        var kept = client.Post("selectEnchantCandidate", new { candidateIndex = 0 });
        Assert.Equal((0, 0), ((int)kept["CANDIDATE_ID"]!, (int)kept["CANDIDATE_VALUE"]!));
        Assert.Equal(saved.Options, Runes(rune)[0].Options);
        Assert.Equal(2, Runes(rune)[0].EnchantCount);
    }

    [Fact]
    public void A_paid_enchant_left_unchosen_is_offered_again_free_even_after_another_runes_enchant()
    {
        // Two runes alike in id and rarity, so that offers can be told apart by serial alone.
        var (first, second) = (Give(11, Rare), Give(11, Rare));
        SetSilver(20000);
        client.Arrange(context => context.Player.Bag.Items[Shards] = 12);
        // Kept to prove later that asking again returns this same offer and does not roll a new
        // one.
        var paid = Candidates(client.Post("getEnchantCandidates", new { runeSrl = first, optionIndex = 3 }));

        // the client closed before a choice: the position is marked, so only it can be asked for again
        Assert.Equal(3, Runes(first)[0].Enchanted);
        Assert.Equal(90254, client.ErrorOf("getEnchantCandidates", new { runeSrl = first, optionIndex = 4 }));
        // PaidAtSignIn logs in again, which also stands for the client starting anew: the paid
        // offer must outlive it.
        Assert.Equal((3, 0), (PaidAtSignIn(first), PaidAtSignIn(second)));
        client.Post("getEnchantCandidates", new { runeSrl = second, optionIndex = 3 });
        // Two offers at 5000 each are paid, one for each rune, and both are open at once.
        Assert.Equal(10000, client.State<Wallet>()[Currency.Silver]);
        Assert.Equal((3, 3), (PaidAtSignIn(first), PaidAtSignIn(second)));

        var again = client.Post("getEnchantCandidates", new { runeSrl = first, optionIndex = 3 });
        // Asking again costs no silver and no shards, and the enchant count stays at 1.
        Assert.Equal((0, 12, 1), ((int)again["COST"]!, (int)again["SHARD_COUNT"]!, (int)again["ENCHANT_COUNT"]!));
        Assert.Equal(paid, Candidates(again));
        Assert.Equal(10000, client.State<Wallet>()[Currency.Silver]);

        // The second rune's offer was paid later, but the first rune was asked for last, so the
        // choice must go to the first.
        var chosen = client.Post("selectEnchantCandidate", new { candidateIndex = 1 });
        Assert.Equal((first, paid[0].Item1), ((long)chosen["RUNE_SRL"]!, (int)chosen["CANDIDATE_ID"]!));
        Assert.Equal(paid[0], (Runes(first)[0].Options[2].Id, Runes(first)[0].Options[2].Value));
        // Settling one offer clears its mark and leaves the other one open.
        Assert.Equal((0, 3), (PaidAtSignIn(first), PaidAtSignIn(second)));
        // the second rune's offer waits in its turn, still paid for once
        var other = client.Post("getEnchantCandidates", new { runeSrl = second, optionIndex = 3 });
        Assert.Equal((0, 10000), ((int)other["COST"]!, client.State<Wallet>()[Currency.Silver]));
        // The offer now asked for last is the second rune's, and a choice of 0 settles it as well.
        Assert.Equal(second, (long)client.Post("selectEnchantCandidate", new { candidateIndex = 0 })["RUNE_SRL"]!);
    }

    [Fact]
    public void An_enchant_short_of_shards_or_on_an_empty_option_charges_nothing()
    {
        var rune = Give(11, Normal);
        // A count of 3 puts the rune beyond its first enchant, the one that takes no shards; the
        // guest has been given none.
        client.Arrange(context => context.Player.Runes.Get(rune).EnchantCount = 3);
        SetSilver(5000);

        Assert.Equal(90256, client.ErrorOf("getEnchantCandidates", new { runeSrl = rune, optionIndex = 1 }));
        // A new normal rune has three options, so neither 6 nor 7 names one, and both are refused
        // as bad requests before anything is paid.
        Assert.Equal(90001, client.ErrorOf("getEnchantCandidates", new { runeSrl = rune, optionIndex = 6 }));
        Assert.Equal(90001, client.ErrorOf("getEnchantCandidates", new { runeSrl = rune, optionIndex = 7 }));
        Assert.Equal(5000, client.State<Wallet>()[Currency.Silver]);
        Assert.Equal(3, Runes(rune)[0].EnchantCount);
    }

    /// <summary>
    /// The stored power, which the guild lists, friend suggestions and matchings read, follows the runes that a hero of
    /// the strongest team puts on or takes off at once, as the ranking would reckon it, not at the next sign-in.
    /// </summary>
    [Fact]
    public void Runes_put_on_or_taken_off_change_the_stored_team_power_at_once()
    {
        // Read before the runes are given, as the figure to which the power must return once both
        // are off again.
        var before = client.State<Profile>().TeamPower;
        var (first, second) = (Give(11, Epic), Give(12, Epic));
        // Putting the runes on is free, but taking off two epic ones costs 2 × 8000 = 16000
        // silver.
        SetSilver(20000);

        client.Post("equipRune", Arrangement(first, second, 0, 0, 0));
        var worn = client.State<Profile>().TeamPower;
        Assert.True(worn > before, $"{worn} after the runes, {before} before");
        // The stored figure must equal the one that the ranking reports for this player, so the
        // two cannot drift apart.
        Assert.Equal(worn, Ranked());

        client.Post("disarmRune", new { charSrl = hero, runeSrl = first });
        client.Post("disarmRune", new { charSrl = hero, runeSrl = second });
        // Exact equality, not just a fall: nothing of either rune may remain in the stored power.
        Assert.Equal(before, client.State<Profile>().TeamPower);

        int Ranked() => (int)client.Post("getTeamPowerRank", new { page = 0 })["MYINFO"]!["TEAMPOWER"]!;
    }

    /// <summary>
    /// A request that puts a rune on and then reads the save (a ranking, a guild's list) has had the change written
    /// already; the power at its end must still follow the rune.
    /// </summary>
    [Fact]
    public void A_change_written_early_by_a_lookup_still_moves_the_stored_team_power()
    {
        var before = client.State<Profile>().TeamPower;
        var rune = Give(11, Epic);

        client.Arrange(context =>
        {
            // Sets the wearer directly, without equipRune, so that the power can be moved by the
            // last call in this block alone.
            context.Player.Runes.All.Single(owned => owned.Serial == rune).Wearer = hero;
            // The count itself is not needed; the lookup is there to have the change written. It
            // must stand between the change and the ranking call, or the case under test does not
            // arise.
            _ = context.Store.Count<Profile>(nameof(Profile.IsMadeUp), true);
            context.RankTeamPowerIfChanged();
        });

        var worn = client.State<Profile>().TeamPower;
        Assert.True(worn > before, $"{worn} after the rune, {before} before");
    }

    /// <summary>
    /// A wearer of 0 means that nobody wears the rune. The serial is carried out of the lambda
    /// through a local, which relies on Arrange having run it by the time it returns.
    /// </summary>
    private long Give(int id, int rarity, long wearer = 0)
    {
        long serial = 0;
        client.Arrange(context => serial = Add(context, id, rarity, wearer).Serial);
        return serial;
    }

    /// <summary>
    /// Roll makes the rune but does not store it, so it is added to the pouch here. No place, price
    /// or capacity is checked, so a caller must not give one hero two runes for the same place.
    /// </summary>
    private static OwnedRune Add(RequestContext context, int id, int rarity, long wearer)
    {
        var rune = context.Tables.Get<RuneCatalog>().Roll(context, id, rarity);
        rune.Wearer = wearer;
        context.Player.Runes.All.Add(rune);
        return rune;
    }

    private void SetSilver(int amount) => client.Arrange(context => context.Player.Wallet[Currency.Silver] = amount);

    /// <summary>The position whose paid offer the sign-in's record of the rune names, or 0.</summary>
    private int PaidAtSignIn(long serial) =>
        (int?)
            client.Post("loginByGsn", new { gsn = client.Gsn })["RUNE_LIST"]!
                .AsArray()
                .Single(rune => (long)rune!["RUNE_SRL"]! == serial)!["ENCHANT_PAID"]
        ?? 0;

    /// <summary>
    /// Looks the runes up afresh and returns them in the order of the arguments. Single throws for
    /// a serial that is missing, so a rune that was lost fails the test at once.
    /// </summary>
    private List<OwnedRune> Runes(params long[] serials) =>
        [.. serials.Select(serial => client.State<RunePouch>().All.Single(rune => rune.Serial == serial))];

    /// <summary>
    /// The request expects five places in order, with 0 for a place that brings no new rune. The
    /// list travels as text inside the request, not as an array.
    /// </summary>
    private object Arrangement(params long[] serials) => new { charSrl = hero, runeSrlList = Json(serials) };

    /// <summary>
    /// Serials 7, 0 and 9 become [7,0,9].
    /// </summary>
    private static string Json(long[] serials) => $"[{string.Join(",", serials)}]";

    /// <summary>
    /// The break request takes a flat form instead of a list: two runes give runelistCount 2,
    /// runelistInfo_0 and runelistInfo_1. A serial given twice is sent twice, which the test of
    /// duplicates needs.
    /// </summary>
    private static Dictionary<string, object> Break(params long[] serials)
    {
        var form = new Dictionary<string, object> { ["runelistCount"] = serials.Length };
        foreach (var (index, serial) in serials.Index())
            form[$"runelistInfo_{index}"] = serial;
        return form;
    }

    /// <summary>
    /// Pairs of option id and value in the order offered, so candidateIndex 1 refers to the element
    /// at 0. As tuples they compare by value, which lets two offers be compared whole.
    /// </summary>
    private static List<(int, int)> Candidates(JsonObject offer) =>
        [.. offer["RUNE_ENCHANT"]!["CANDIDATES"]!.AsArray().Select(c => ((int)c!["ID"]!, (int)c["VALUE"]!))];

    /// <summary>
    /// Reads a plain array of numbers such as EQUIPPED_RUNES, where a zero stands for an empty
    /// place and is kept.
    /// </summary>
    private static List<long> Serials(JsonNode list) => [.. list.AsArray().Select(serial => (long)serial!)];
}
