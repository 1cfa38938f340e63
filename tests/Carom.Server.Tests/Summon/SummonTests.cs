/*
 * Tests the summon machines from end to end: free, paid, ticket and gauge summons, the odds behind
 * them, and the chosen summon, whose offer of ten heroes is shown first and then bought through
 * the store. Most tests post a request and compare the reply with the player's stored wallet,
 * roster and gauge, while the odds test draws from the pools directly. The constructor signs in a
 * guest and unlocks the chosen summon for it, so a test of the locked state needs a second guest.
 * Time passes only where a test moves the server's clock, which is how waits, days and months are
 * crossed.
 */
using Carom.Server.Battles;
using Carom.Server.Summon;

namespace Carom.Server.Tests;

public sealed class SummonTests : IDisposable
{
    private const int StonePrice = 10;
    private const int CrystalPrice = 100;

    private readonly TestServer server = new();
    private readonly TestClient client;

    public SummonTests()
    {
        client = server.SignInGuest();
        // The unlock belongs to one player's campaign, so another guest stays locked until this is
        // called for it too.
        OpenChosenSummon(client);
    }

    /// <summary>Clears the stage that opens the chosen summon.</summary>
    private static void OpenChosenSummon(TestClient player) =>
        player.Arrange(context =>
        {
            // The stage comes from the balance table and its region from the stage catalog, so the
            // tests follow the tables if the unlock moves to another stage.
            var stage = context.Balance["choice_gacha_open_region"];
            var region = context.Tables.Get<StageCatalog>().Stage(stage).Int("pve_region_id");
            context.Player.Campaign.Record(region, stage, 0);
        });

    /// <summary>
    /// Both counts read the stored state anew at each use, so a test must copy them to a local
    /// before the request whose effect it measures.
    /// </summary>
    private int Crystals => client.State<Wallet>()[Currency.Crystal];
    private int Heroes => client.State<Roster>().Characters.Count;

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Leaves exactly this many stones: whatever the player holds is spent first, since Add alone
    /// would go on top of it.
    /// </summary>
    private void SetStones(int stones) =>
        client.Arrange(context =>
        {
            var wallet = context.Player.Wallet;
            wallet.Spend(Currency.SummonStone, wallet[Currency.SummonStone]);
            wallet.Add(Currency.SummonStone, stones);
        });

    /// <summary>
    /// Builds the body of a getNewCharacter request. The serial is 0 throughout, which asks for the
    /// usual machine and not an event's. The defaults make a single paid summon, so each test names
    /// only what differs.
    /// </summary>
    private static object Summon(
        string type,
        bool multi = false,
        int count = 1,
        bool free = false,
        bool milage = false
    ) =>
        new
        {
            summonType = type,
            isMulti = multi,
            summonCount = count,
            isFree = free,
            eventSrl = 0,
            byMilage = milage,
        };

    [Fact]
    public void AFreeCrystalSummonCostsNothingWaitsItsHoursAndFillsTheGaugeWhileTheReplyHoldsTheRest()
    {
        var info = client.Post("getNewCharacterInfo");
        Assert.True((bool)info["crystal"]!["available"]!["ready"]!);
        Assert.Equal(0, (int)info["MILAGE_COUNT"]!);
        var (crystals, heroes) = (Crystals, Heroes);

        var reply = client.Post("getNewCharacter", Summon("Crystal", free: true));
        Assert.Equal((crystals, heroes + 1), (Crystals, Heroes));
        Assert.Equal(crystals, (int)reply["REMAIN_SUMMON_POINT"]!);
        var item = Assert.Single(reply["ITEMS"]!.AsArray())!;
        Assert.Equal((int)GiftType.CHARACTER, (int)item["ITEM_TYPE"]!);
        // NEW_GET must be true exactly when no hero held before has the drawn id. The summoned
        // hero is last in the roster by now, so it is left out, or it would match itself and the
        // flag could never be true.
        Assert.True(
            (bool)item["NEW_GET"]!
                == !client
                    .State<Roster>()
                    .Characters.SkipLast(1)
                    .Any(unit => unit.Id == (int)item["NEWCHAR"]!["CHARACTER_ID"]!)
        );
        Assert.True(reply.ContainsKey("FIRST_GACHA"));

        info = client.Post("getNewCharacterInfo");
        Assert.False((bool)info["crystal"]!["available"]!["ready"]!);
        // The day gives two free summons, so one is left, but it is not ready until its wait is
        // over.
        Assert.Equal(1, (int)info["crystal"]!["available"]!["availableCount"]!);
        // A free summon fills the gauge by 10 as well, so it takes ten summons to reach the 100
        // that a gauge summon costs.
        Assert.Equal(10, (int)info["MILAGE_COUNT"]!);
        Assert.Equal(ErrorCode.NoFreeSummon, client.ErrorOf("getNewCharacter", Summon("Crystal", free: true)));
        // Four hours are enough for the second free summon, which was refused a moment ago.
        server.Clock.Now += TimeSpan.FromHours(4);
        client.Post("getNewCharacter", Summon("Crystal", free: true));
        // Both of today's are taken: the next comes with the next day.
        server.Clock.Now += TimeSpan.FromHours(4);
        Assert.Equal(ErrorCode.NoFreeSummon, client.ErrorOf("getNewCharacter", Summon("Crystal", free: true)));
        // The game's day turns at midnight in its own time zone, and brings the day's free summons at once.
        var midnight = new DateTimeOffset(server.Clock.Now.ToOffset(GameTime.Zone).Date.AddDays(1), GameTime.Zone);
        // One second short of midnight the wait of four hours has long passed, so this refusal
        // shows that the day's count holds, and not the wait.
        server.Clock.Now = midnight.AddSeconds(-1);
        Assert.Equal(ErrorCode.NoFreeSummon, client.ErrorOf("getNewCharacter", Summon("Crystal", free: true)));
        server.Clock.Now = midnight;
        Assert.Equal(2, (int)client.Post("getNewCharacterInfo")["crystal"]!["available"]!["availableCount"]!);
        client.Post("getNewCharacter", Summon("Crystal", free: true));
    }

    [Fact]
    public void ATenSummonPaysTheSinglePriceTenTimesAndDrawsFromTheGroupsOfItsOdds()
    {
        // Ten summons at 10 stones take exactly the 100 set here, so the balance in the reply must
        // be 0.
        SetStones(100);
        // Taken before the summon, since afterwards the roster holds the drawn heroes too and none
        // would count as new.
        var owned = client.State<Roster>().Characters.Select(unit => unit.Id).ToHashSet();
        var reply = client.Post("getNewCharacter", Summon("SummonStone", multi: true, count: 10));
        Assert.Equal(0, (int)reply["REMAIN_SUMMON_POINT"]!);
        var ids = reply["ITEMS"]!.AsArray().Select(item => (int)item!["NEWCHAR"]!["CHARACTER_ID"]!).ToList();
        Assert.Equal(10, ids.Count);
        // Only the first copy of a hero is new, also within one summon; these seeded draws hold a hero twice.
        Assert.True(ids.Count > ids.Distinct().Count(), string.Join(",", ids));
        // Add returns true only for an id not yet in the set, and puts it there, so the expected
        // flags follow the order of the draws. With hero 7 owned, draws of 5, 7, 5 give true,
        // false, false.
        Assert.Equal(
            ids.Select(id => owned.Add(id)),
            reply["ITEMS"]!.AsArray().Select(item => (bool)item!["NEW_GET"]!)
        );
        var pool = client.Post("getGachaProbList", new { gacha_type = 1, eventSrl = 0 })["LIST"]!
            .AsArray()
            .Select(id => (int)id!);
        // The first argument is the larger set: each drawn hero must be on the stone machine's
        // list, though ten draws need not cover it.
        Assert.Subset(pool.ToHashSet(), ids.ToHashSet());
        // The last digit of an id is the hero's grade, and the crystal machine lists none that
        // ends in 0.
        Assert.DoesNotContain(
            client.Post("getGachaProbList", new { gacha_type = 2, eventSrl = 0 })["LIST"]!
                .AsArray()
                .Select(id => (int)id!),
            id => id % 10 == 0
        );
    }

    /// <summary>Each kind of summon gives its grades as often as the odds popup says, within a point in 20,000 draws.</summary>
    [Theory]
    [InlineData("Crystal", "13:3,8:17,3:80")]
    [InlineData("Mileage", "13:10,8:90")]
    [InlineData("Stone", "22:3,3:27,0:70")]
    [InlineData("Chosen", "13:3,8:17,3:80")]
    public void ASummonGivesItsGradesAtTheOddsOfTheTables(string kind, string odds)
    {
        const int Draws = 20_000;
        var counts = new Dictionary<int, int>();
        client.Arrange(context =>
        {
            // Maps each hero to its get_grade, the group that the odds are given for, so that a
            // draw can be counted by group and not by hero.
            var groups = context
                .Tables["CharacterInfo"]
                .ToDictionary(row => row.Int("character_id"), row => row.Int("get_grade"));
            // The fixed seed makes each run draw the same heroes, so the test cannot fail now and
            // then by chance.
            var (pools, random) = (context.Tables.Get<SummonPools>(), new Random(4242));
            for (var draw = 0; draw < Draws; draw++)
            {
                var group = groups[pools.Draw(Enum.Parse<SummonPools.Kind>(kind), random)];
                counts[group] = counts.GetValueOrDefault(group) + 1;
            }
        });
        // Reads pairs of group and percent: "13:3,8:17,3:80" becomes 3 percent for group 13, 17
        // for group 8 and 80 for group 3.
        var expected = odds.Split(',')
            .Select(pair => pair.Split(':'))
            .ToDictionary(pair => int.Parse(pair[0]), pair => double.Parse(pair[1]));
        // Comparing the groups first catches a draw from a group that the odds don't name, and a
        // named group that was never drawn, for which the lookup below would throw.
        Assert.Equal(expected.Keys.Order(), counts.Keys.Order());
        // At 3 percent some 600 of the 20,000 draws are expected, and 400 to 800 pass. The spread
        // by chance is about a third of a point at most for these odds, so one point leaves room
        // without hiding a wrong rate.
        foreach (var (group, percent) in expected)
            Assert.InRange(100.0 * counts[group] / Draws, percent - 1, percent + 1);
    }

    [Theory]
    [InlineData("GACHA_LIST_STONE", 1)]
    [InlineData("GACHA_LIST_CRYSTAL", 2)]
    public void TheLoginNamesTheHeroesThatEachMachineGivesForTheGuideToWhereHeroesAreFound(string section, int machine)
    {
        var pool = client.Post("getGachaProbList", new { gacha_type = machine, eventSrl = 0 })["LIST"]!.ToJsonString();
        var login = client.Post("loginByGsn", new { gsn = client.Gsn });
        Assert.True(login.ContainsKey(section), section);
        // Two empty lists would be equal as well, so the comparison below proves something only if
        // the pool holds heroes.
        Assert.NotEqual("[]", pool);
        // The JSON text is compared, so the order of the heroes must agree and not only their set.
        Assert.Equal(pool, login[section]!.ToJsonString());
    }

    [Theory]
    [InlineData("Crystal", true, 10, ErrorCode.NotEnoughCrystals)]
    [InlineData("SummonStone", true, 10, ErrorCode.NotEnoughGoods)]
    [InlineData("FreeTicket", false, 1, ErrorCode.NotEnoughGoods)]
    [InlineData("FreeTicket10", false, 1, ErrorCode.NotEnoughGoods)]
    [InlineData("PaidCrystal", false, 1, ErrorCode.SummonNotOffered)]
    [InlineData("Silver", false, 1, ErrorCode.SummonNotOffered)]
    [InlineData("Crystal", true, 11, ErrorCode.SummonNotOffered)]
    public void ARefusedSummonCostsNothing(string type, bool multi, int count, int error)
    {
        // Half of the 100 stones that a ten-summon costs. The guest can't pay for ten crystal
        // summons either, yet eleven are refused as not offered, so the count is judged before the
        // balance.
        SetStones(50);
        // The amounts are joined into one text in a fixed order, because the tuples below would
        // compare two dictionaries by reference. This way a change in any currency shows.
        var (wallet, heroes) = (string.Join(",", client.State<Wallet>().Amounts.OrderBy(pair => pair.Key)), Heroes);
        Assert.Equal(error, client.ErrorOf("getNewCharacter", Summon(type, multi, count)));
        Assert.Equal(
            (wallet, heroes),
            (string.Join(",", client.State<Wallet>().Amounts.OrderBy(pair => pair.Key)), Heroes)
        );
    }

    [Fact]
    public void ATenSummonTicketBringsTenHeroesAndNeedsRoomForTen()
    {
        client.Arrange(context =>
        {
            context.Player.Bag.Items.Add(SummonHandlers.TenTicket, 1);
            // Room for nine, one short of what the ticket brings: a summon that filled the roster
            // as far as it could would show here as a missing error.
            context.Player.Roster.Capacity = context.Player.Roster.Characters.Count + 9;
        });
        Assert.Equal(ErrorCode.RosterFull, client.ErrorOf("getNewCharacter", Summon("FreeTicket10")));
        // The ticket must survive the refusal, as the second attempt below spends it.
        Assert.Equal(1, client.State<Bag>().Items[SummonHandlers.TenTicket]);

        // One more place makes room for exactly ten, the smallest roster that must be accepted.
        client.Arrange(context => context.Player.Roster.Capacity++);
        var reply = client.Post("getNewCharacter", Summon("FreeTicket10"));
        Assert.Equal(10, reply["ITEMS"]!.AsArray().Count);
        Assert.Equal(0, (int)reply["FREE_CRYSTAL_TICKET_COUNT10"]!);
    }

    [Fact]
    public void AFullGaugeGivesOneSummonAtTheMileageOdds()
    {
        // A new guest's gauge is empty, so the summon is refused before the gauge is filled by
        // hand.
        Assert.Equal(ErrorCode.MileageShort, client.ErrorOf("getNewCharacter", Summon("Crystal", milage: true)));
        client.Arrange(context => context.Player.State<SummonState>().Mileage = 130);
        var crystals = Crystals;
        var reply = client.Post("getNewCharacter", Summon("Crystal", milage: true));
        // The summon takes 100 from the gauge and keeps the surplus: 130 leaves 30. It costs no
        // crystals.
        Assert.Equal((crystals, 30), (Crystals, client.State<SummonState>().Mileage));
        var id = (int)reply["ITEMS"]![0]!["NEWCHAR"]!["CHARACTER_ID"]!;
        // Legends and epics only: the last digit of an id is its grade.
        Assert.InRange(id % 10, 3, 4);
    }

    [Fact]
    public void TheChosenSummonOffersNothingBeforeItsStageIsCleared()
    {
        // The constructor has already opened the chosen summon for the shared client, so the
        // locked state needs a guest of its own.
        var newcomer = server.SignInGuest();
        Assert.Equal(
            ErrorCode.FeatureLocked,
            newcomer.ErrorOf("getNewSelectiveSummonCharacterList", new { isFirstSummon = true })
        );
        Assert.Empty(newcomer.State<ChosenSummon>().Candidates);
        // A receipt that the store did sell is still refused when the player has no offer to buy.
        Assert.Equal(
            ErrorCode.SummonNotOffered,
            newcomer.ErrorOf("effectuateAndroid", server.Store.Sell("carom.chosen_summon"))
        );

        OpenChosenSummon(newcomer);
        // ErrorOf gives null when the request succeeds, so clearing the stage is all that was
        // missing.
        Assert.Null(newcomer.ErrorOf("getNewSelectiveSummonCharacterList", new { isFirstSummon = true }));
    }

    [Fact]
    public void AChosenOfferNotBoughtStandsIntoTheNextMonthAndSellsTheHeroesShown()
    {
        client.Post("getNewSelectiveSummonCharacterList", new { isFirstSummon = true });
        // With isFirstSummon false the request recalls, replacing the ten heroes, so the text kept
        // here is the second offer and not the first.
        var shown = (string)
            client.Post("getNewSelectiveSummonCharacterList", new { isFirstSummon = false })[
                "USER_SELECTIVE_SUMMON_INFO"
            ]!["CHARACTER_LIST"]!;

        // The game stays open over the month's turn, showing that offer, and the player buys it.
        server.Clock.Now = new DateTimeOffset(2030, 2, 1, 0, 0, 0, GameTime.Zone);
        // No list or login request comes between the month's turn and the purchase, so the offer
        // must still stand when the receipt arrives.
        var bought = client.Post("effectuateAndroid", server.Store.Sell("carom.chosen_summon"));
        Assert.Equal(
            shown,
            string.Join(",", bought["ITEM"]!["NEWCHAR_LIST"]!.AsArray().Select(unit => (int)unit!["CHARACTER_ID"]!))
        );
    }

    [Fact]
    public void AChosenOfferNotBoughtIsShownAgainAfterTheMonthTurnsWithTheRecallsGivenBack()
    {
        var shown = (string)
            client.Post("getNewSelectiveSummonCharacterList", new { isFirstSummon = true })[
                "USER_SELECTIVE_SUMMON_INFO"
            ]!["CHARACTER_LIST"]!;
        // Uses one of the three free recalls, so that the 3 expected after the month's turn shows
        // them given back and not merely untouched.
        client.Post("getNewSelectiveSummonCharacterList", new { isFirstSummon = false });
        // With isFirstSummon true a standing offer is repeated, not drawn anew, so this reads the
        // recalled heroes.
        shown = (string)
            client.Post("getNewSelectiveSummonCharacterList", new { isFirstSummon = true })[
                "USER_SELECTIVE_SUMMON_INFO"
            ]!["CHARACTER_LIST"]!;

        server.Clock.Now = new DateTimeOffset(2030, 2, 1, 0, 0, 0, GameTime.Zone);
        var login = client.Post("loginByGsn", new { gsn = client.Gsn })["USER_SELECTIVE_SUMMON_INFO"]!;
        Assert.Equal((shown, 3), ((string)login["CHARACTER_LIST"]!, (int)login["REMAIN_COUNT"]!));
        // While an offer stands, the odds list for machine 4 is that offer, in the same order.
        Assert.Equal(
            shown,
            string.Join(",", client.Post("getGachaProbList", new { gacha_type = 4, eventSrl = 0 })["LIST"]!.AsArray())
        );
    }

    [Fact]
    public void TheChosenSummonRecallsFreeThenForCrystalsAndIsBoughtOnceAMonth()
    {
        // Read before the first offer is made, because from then on the same request lists the ten
        // offered heroes and no longer the whole pool.
        var pool = client.Post("getGachaProbList", new { gacha_type = 4, eventSrl = 0 })["LIST"]!
            .AsArray()
            .Select(id => (int)id!)
            .ToList();
        var offer = client.Post("getNewSelectiveSummonCharacterList", new { isFirstSummon = true });
        var first = (string)offer["USER_SELECTIVE_SUMMON_INFO"]!["CHARACTER_LIST"]!;
        // An offer names each hero once, from the pool that the odds show before it; afterwards the odds count the offer.
        Assert.Equal(10, first.Split(',').Distinct().Count());
        Assert.Subset(pool.ToHashSet(), first.Split(',').Select(int.Parse).ToHashSet());
        Assert.Equal(
            first,
            string.Join(",", client.Post("getGachaProbList", new { gacha_type = 4, eventSrl = 0 })["LIST"]!.AsArray())
        );
        Assert.Equal(
            first,
            (string)
                client.Post("getNewSelectiveSummonCharacterList", new { isFirstSummon = true })[
                    "USER_SELECTIVE_SUMMON_INFO"
                ]!["CHARACTER_LIST"]!
        );

        // A free recall is known by its reply, which has no CRYSTAL_COST at all rather than a cost
        // of 0.
        for (var recall = 0; recall < 3; recall++)
            Assert.False(
                client
                    .Post("getNewSelectiveSummonCharacterList", new { isFirstSummon = false })
                    .ContainsKey("CRYSTAL_COST")
            );
        client.Arrange(context => context.Player.Wallet.Add(Currency.Crystal, 1000));
        var crystals = Crystals;
        var paid = client.Post("getNewSelectiveSummonCharacterList", new { isFirstSummon = false });
        Assert.Equal((50, crystals - 50), ((int)paid["CRYSTAL_COST"]!, Crystals));
        // The count goes on below zero: three free recalls bring it from 3 to 0, and the paid one
        // to -1.
        Assert.Equal(-1, (int)paid["USER_SELECTIVE_SUMMON_INFO"]!["REMAIN_COUNT"]!);

        var heroes = Heroes;
        // Kept in a local so that the very same transaction can be sent twice; each call to Sell
        // makes a new one.
        var receipt = server.Store.Sell("carom.chosen_summon");
        var bought = client.Post("effectuateAndroid", receipt);
        Assert.Equal(10, bought["ITEM"]!["NEWCHAR_LIST"]!.AsArray().Count);
        Assert.Equal(heroes + 10, Heroes);
        // The same receipt again is confirmed and grants nothing more.
        Assert.Null(client.Post("effectuateAndroid", receipt)["ITEM"]);
        Assert.Equal(heroes + 10, Heroes);
        // A new receipt in the same month is refused with an error, unlike the repeated one above,
        // which is answered as a purchase already made.
        Assert.Equal(
            ErrorCode.ChosenSummonBought,
            client.ErrorOf("effectuateAndroid", server.Store.Sell("carom.chosen_summon"))
        );
        // Once the offer is bought, it can't be recalled either until the month turns.
        Assert.Equal(
            ErrorCode.ChosenSummonBought,
            client.ErrorOf("getNewSelectiveSummonCharacterList", new { isFirstSummon = false })
        );

        // The next month brings a new offer and the free recalls back.
        server.Clock.Now += TimeSpan.FromDays(16);
        client.Post("getNewCharacterInfo");
        // The two steps come to 32 days, longer than any month, so the month has turned whatever
        // day the test began on.
        server.Clock.Now += TimeSpan.FromDays(16);
        // The bought offer gives way: the odds show the pool that the next is drawn from.
        Assert.Equal(
            pool,
            client.Post("getGachaProbList", new { gacha_type = 4, eventSrl = 0 })["LIST"]!
                .AsArray()
                .Select(id => (int)id!)
        );
        var fresh = client.Post("getNewSelectiveSummonCharacterList", new { isFirstSummon = true })[
            "USER_SELECTIVE_SUMMON_INFO"
        ]!;
        Assert.Equal(3, (int)fresh["REMAIN_COUNT"]!);
        // The limit counts by month, so last month's purchase does not stand in the way of this
        // one.
        client.Post("effectuateAndroid", server.Store.Sell("carom.chosen_summon"));
    }
}
