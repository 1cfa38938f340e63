/*
 * Checks how a player's war base is defended: towers are built, raised and repaired for silver or
 * honour, heroes are posted in a line-up, and one hero is named defender. Most tests prepare the
 * account through Arrange, send a request as the shared client, and compare both the reply and the
 * stored state. Others call WarDefence or TowerRepairs directly, for rules that need no request or
 * for a made-up player's base. The constructor signs the guest in and fills its wallet before each
 * test, so the expected balances start from there.
 */
using Carom.Server.War;

namespace Carom.Server.Tests;

public sealed class DefenceTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient client;

    public DefenceTests()
    {
        client = server.SignInGuest();
        // Enough of both currencies that no price gets in the way, unless a test empties the
        // wallet itself. The honour balance checked later as 1,000 - 30 also relies on a new guest
        // starting with none.
        client.Arrange(context =>
        {
            context.Player.Wallet.Add(Currency.Silver, 1_000_000);
            context.Player.Wallet.Add(Currency.Honor, 1_000);
        });
    }

    public void Dispose() => server.Dispose();

    private Homestead.Tower Tower(int slot) => client.State<Homestead>().Towers[slot];

    /// <summary>
    /// Writes the tower straight into the state, past the price, storage and VIP checks, so a test
    /// can start from a level or wear that requests would take long to reach.
    /// </summary>
    private void SetTower(int slot, int level, int durability) =>
        client.Arrange(context => context.Player.State<Homestead>().Towers[slot] = new(level, durability));

    private long Silver() => client.State<Wallet>()[Currency.Silver];

    [Fact]
    public void ATowerIsBuiltWholeThenRaisedForItsLevelsPriceUpToTheTop()
    {
        var silver = Silver();
        // A first build gives level 0, not 1. A missing tower has the level Homestead.NotBuilt
        // instead, so 0 must not be read as "none".
        var built = client.Post("pvpWarUpgradeDefenseTower", new { slot_index = 0 });
        Assert.Equal(
            (4000, 0, 0, 100),
            (
                (int)built["SILVER_COST"]!,
                (int)built["SLOT_INDEX"]!,
                (int)built["DEFENSE_TOWER_LEVEL"]!,
                (int)built["DEFENSE_TOWER_DURABILITY"]!
            )
        );
        Assert.Equal(silver - 4000, Silver());

        // Worn to 40 before it is raised, to show that an upgrade leaves durability alone and is
        // no cheap repair.
        SetTower(0, 0, 40);
        // The storage check goes by this level, so it is lifted first to keep WarTowerNeedsStorage
        // out of the raise.
        client.Arrange(context => context.Player.State<WarBase>().TaxLevel = 6);
        var raised = client.Post("pvpWarUpgradeDefenseTower", new { slot_index = 0 });
        Assert.Equal(
            (16000, 1, 40),
            ((int)raised["SILVER_COST"]!, (int)raised["DEFENSE_TOWER_LEVEL"]!, Tower(0).Durability)
        );

        // Level 3 is the top, so the next upgrade is refused even with silver in the wallet.
        SetTower(0, 3, 100);
        Assert.Equal(ErrorCode.WarTowerAtTop, client.ErrorOf("pvpWarUpgradeDefenseTower", new { slot_index = 0 }));
    }

    [Fact]
    public void BuildingIsRefusedByTheStorageTheVipLevelAndTheWalletAndCostsNothing()
    {
        // On a fresh base slot 2 is stopped by storage, although the wallet could pay.
        Assert.Equal(
            ErrorCode.WarTowerNeedsStorage,
            client.ErrorOf("pvpWarUpgradeDefenseTower", new { slot_index = 1 + 1 })
        );
        // With storage out of the way, slot 3 gets as far as its own lock. Without this line the
        // storage refusal could hide it.
        client.Arrange(context => context.Player.State<WarBase>().TaxLevel = 6);
        Assert.Equal(ErrorCode.WarTowerSlotLocked, client.ErrorOf("pvpWarUpgradeDefenseTower", new { slot_index = 3 }));
        // Spends exactly the whole balance, so slot 0, which a new guest can otherwise build, now
        // fails on silver alone.
        client.Arrange(context => context.Player.Wallet.Spend(Currency.Silver, context.Player.Wallet[Currency.Silver]));
        Assert.Equal(ErrorCode.NotEnoughSilver, client.ErrorOf("pvpWarUpgradeDefenseTower", new { slot_index = 0 }));
        Assert.Equal(Homestead.NotBuilt, Tower(0).Level);
        // The base has six slots, 0 to 5, so 6 is a malformed request and not a locked slot.
        Assert.Equal(ErrorCode.MalformedRequest, client.ErrorOf("pvpWarUpgradeDefenseTower", new { slot_index = 6 }));
    }

    [Fact]
    public void ARepairChargesWhatTheQuoteSaysAndRefusesAWholeOrMissingTower()
    {
        // 25 points are missing at 20 silver each for this level 1 tower, so the repair costs 500.
        SetTower(1, 1, 75);
        var silver = Silver();
        var repaired = client.Post("pvpWarRepairDefenseTower", new { slot_index = 1 });
        Assert.Equal((20 * 25, 100), ((int)repaired["SILVER_COST"]!, Tower(1).Durability));
        Assert.Equal(silver - 500, Silver());
        // The repair above has made tower 1 whole, and slot 0 was never built, so the two refusals
        // have different codes.
        Assert.Equal(ErrorCode.WarTowerIntact, client.ErrorOf("pvpWarRepairDefenseTower", new { slot_index = 1 }));
        Assert.Equal(ErrorCode.WarTowerNotBuilt, client.ErrorOf("pvpWarRepairDefenseTower", new { slot_index = 0 }));
    }

    [Fact]
    public void RepairingAllTakesHonourForTheDamagedTowersAmongTheFirstFour()
    {
        // Towers 0 and 1 lack 10 points each, tower 2 is whole and slot 3 is empty. All four are
        // asked for, but only the first two may be repaired and charged. The list travels as JSON
        // text inside a string, not as an array.
        SetTower(0, 0, 90);
        SetTower(1, 2, 90);
        SetTower(2, 0, 100);
        var reply = client.Post("pvpWarRepairDefenseTowerList", new { slot_index_list = "[0,1,2,3]" });

        // 20 points missing, in one started step of 50, at the dearer price of 30.
        Assert.Equal([0, 1], reply["SLOT_INDEX_LIST"]!.AsArray().Select(slot => (int)slot!));
        Assert.Equal((30, 100), ((int)reply["HONOR_COST"]!, (int)reply["DEFENSE_TOWER_DURABILITY"]!));
        Assert.Equal(1_000 - 30, client.State<Wallet>()[Currency.Honor]);
        Assert.Equal((100, 100), (Tower(0).Durability, Tower(1).Durability));
        Assert.Equal(
            ErrorCode.WarNothingToRepair,
            client.ErrorOf("pvpWarRepairDefenseTowerList", new { slot_index_list = "[0,1]" })
        );
        // Slot 4 exists but lies outside the four that this request accepts, so it is malformed
        // whatever state its tower is in.
        Assert.Equal(
            ErrorCode.MalformedRequest,
            client.ErrorOf("pvpWarRepairDefenseTowerList", new { slot_index_list = "[4]" })
        );
    }

    /// <summary>
    /// The missing points of all towers are added up first and then divided into steps, rounding
    /// up: four towers at 90 lack 40, which is two steps of 30 and not four. Whole towers cost
    /// nothing. With a step of 0, one missing point still counts as one step, so the quote must not
    /// divide by zero. The price is 10 a step throughout.
    /// </summary>
    [Theory]
    [InlineData(new[] { 90, 90, 90, 90 }, 30, 2)]
    [InlineData(new[] { 100, 100 }, 50, 0)]
    [InlineData(new[] { 99 }, 0, 1)]
    [InlineData(new[] { 0, 0 }, 50, 4)]
    public void TheHonourQuoteCountsStartedSteps(int[] durabilities, int step, int steps) =>
        Assert.Equal(steps * 10, TowerRepairs.Honor(durabilities.Select(durability => (durability, 10)), step));

    /// <summary>
    /// The strength a tower's card shows is the one it fights with: a tower of exactly 30 stays out of the battle, and
    /// its card read "30%".
    /// </summary>
    [Theory]
    [InlineData(29, 0)]
    [InlineData(30, 0)]
    [InlineData(31, 31)]
    [InlineData(100, 100)]
    public void ATowerFightsOnlyAboveItsRuinWithTheShareOfItsDurability(int durability, int strength) =>
        Assert.Equal((strength > 0, strength), (TowerRepairs.Fights(durability), TowerRepairs.Strength(durability)));

    [Fact]
    public void TheLineUpIsStoredInItsOrderAndSentWithTheEntry()
    {
        var serials = Heroes(2);
        // Slot 2 is written before slot 0 on purpose: storage sorted by slot would fail the
        // comparisons below.
        var json = $"{{\"2\":{serials[0]},\"0\":{serials[1]}}}";
        Assert.Equal(
            json,
            (string)client.Post("setupPVPDefenseUnit", new { strDefenseUnit = json })["DEFENSE_UNIT_JSON"]!
        );

        client.Arrange(context =>
        {
            Assert.Equal([(2, serials[0]), (0, serials[1])], WarDefence.LineUp(context, context.Player));
            var building = new Reply();
            WarDefence.WriteBuilding(context, context.Player, building);
            Assert.Equal(json, WarDefence.LineUpJson(context, context.Player));
            // An empty slot is still sent, with level -1, and is not left out of the reply.
            Assert.Equal(-1, building["DEFENSE_TOWER_LEVEL_0"]);
        });
    }

    // The login's war record is the entry's: a hero that the account has lost stands in neither.
    [Fact]
    public void TheLoginSendsTheEntrysRecordWithoutHeroesNoLongerOwned()
    {
        var serials = Heroes(2);
        client.Post("createPvPWarUserInfo");
        client.Post("setupPVPDefenseUnit", new { strDefenseUnit = $"{{\"0\":{serials[0]},\"1\":{serials[1]}}}" });
        client.Post("enterPvPWarSceneInfo");

        // As a weapon's evolution material, say, the hero leaves the roster but not the stored line-up.
        client.Arrange(context => context.Player.Roster.Characters.RemoveAll(unit => unit.Serial == serials[0]));
        var login = client.Post("loginByGsn", new { gsn = client.Gsn })["PVP_WAR_INFO"]!;
        Assert.Equal($"{{\"1\":{serials[1]}}}", (string)login["DEFENSE_UNIT_JSON"]!);
        // Compares the whole record as text, so a field added to only one of the two replies, or
        // in another order, fails here.
        Assert.Equal(client.Post("enterPvPWarSceneInfo")["PVP_WAR_INFO"]!.ToJsonString(), login.ToJsonString());
    }

    [Fact]
    public void TheWarEntryCarriesTheTowersAndTheLineUp()
    {
        client.Post("createPvPWarUserInfo");
        client.Post("pvpWarUpgradeDefenseTower", new { slot_index = 0 });
        var entry = client.Post("enterPvPWarSceneInfo");
        Assert.Equal(
            (0, 100),
            (
                (int)entry["PVP_WAR_BUILDING_INFO"]!["DEFENSE_TOWER_LEVEL_0"]!,
                (int)entry["PVP_WAR_BUILDING_INFO"]!["DEFENSE_TOWER_DURABILITY_0"]!
            )
        );
        // With nobody posted the line-up is sent as an empty object, not as null or an empty
        // string.
        Assert.Equal("{}", (string)entry["PVP_WAR_INFO"]!["DEFENSE_UNIT_JSON"]!);
    }

    /// <summary>
    /// Attribute arguments must be constants, so SERIAL stands in the text until the test puts in a
    /// hero the account really owns. That way the slot and line cases cannot fail on ownership
    /// instead.
    /// </summary>
    [Theory]
    [InlineData("{\"0\":SERIAL,\"1\":SERIAL}", ErrorCode.WarLineUpSameLine)]
    [InlineData("{\"12\":SERIAL}", ErrorCode.WarLineUpBadSlot)]
    [InlineData("{\"x\":SERIAL}", ErrorCode.WarLineUpBadSlot)]
    [InlineData("[1,2]", ErrorCode.MalformedRequest)]
    [InlineData("{\"0\":99999999}", ErrorCode.NotOwned)]
    public void ABadLineUpIsRefusedAndTheOldOneKept(string json, int error)
    {
        var serial = Heroes(1)[0];
        Assert.Equal(
            error,
            client.ErrorOf("setupPVPDefenseUnit", new { strDefenseUnit = json.Replace("SERIAL", $"{serial}") })
        );
        // The guest had posted nobody, so the line-up that is kept is the empty one.
        Assert.Empty(client.State<WarLineUp>().Posts);
    }

    [Fact]
    public void ALineUpLongerThanTheMostIsRefused()
    {
        // The limit is read from the balance, so the test follows a change to it. The serials are
        // simply slot + 1 and not taken from the roster, so the expected code relies on length
        // being judged before ownership.
        var most = server.Running.World.Run(context => context.Balance["pvp_defense_hero_max_number"]);
        var json = "{" + string.Join(",", Enumerable.Range(0, most + 1).Select(slot => $"\"{slot}\":{slot + 1}")) + "}";
        Assert.Equal(ErrorCode.WarLineUpTooLong, client.ErrorOf("setupPVPDefenseUnit", new { strDefenseUnit = json }));
    }

    [Fact]
    public void TheDefenderIsAFreeHeroAndCanBeReleasedOnce()
    {
        var inTeam = client.State<Teams>().Members(0).First();
        Assert.Equal(
            ErrorCode.WarDefenderInTeam,
            client.ErrorOf("arrangePvpWarDefender", new { characterSrl = inTeam })
        );
        // Heroes grants a new hero who stands in no team, which is what the refusal above turns
        // on.
        var free = Heroes(1)[0];
        Assert.Equal(free, (long)client.Post("arrangePvpWarDefender", new { characterSrl = free })["DEFENDER_SRL"]!);
        Assert.Equal(free, client.State<Homestead>().Defender);
        // -1 in the reply means that no defender is set; a second release then has nothing to let
        // go.
        Assert.Equal(-1, (long)client.Post("releasePvpWarDefender")["DEFENDER_SRL"]!);
        Assert.Equal(ErrorCode.WarNoDefender, client.ErrorOf("releasePvpWarDefender"));
    }

    [Fact]
    public void AMadeUpBaseHasTowersAndALineUpAndTakesDamage()
    {
        client.Arrange(context =>
        {
            // Takes the made-up player of the highest level, as the checks below need a base with
            // at least its first tower built and somebody posted.
            var madeUp = context.MadeUpPlayers().MaxBy(player => context.LevelOf(player).Level)!;
            var towers = WarDefence.Towers(context, madeUp);
            Assert.True(towers[0].Level >= 0);
            Assert.All(towers.Where(tower => tower.Level >= 0), tower => Assert.Equal(100, tower.Durability));
            Assert.NotEmpty(WarDefence.LineUp(context, madeUp));

            // One amount for each slot, in slot order: tower 0 goes from 100 to 70. The towers are
            // fetched again afterwards, which shows that the damage was stored. Slot 5 must stay
            // unbuilt, not become a tower with no durability.
            WarDefence.Damage(context, madeUp, [30, 200, 0, 0, 0, 0]);
            Assert.Equal(70, WarDefence.Towers(context, madeUp)[0].Durability);
            Assert.Equal(Homestead.NotBuilt, WarDefence.Towers(context, madeUp)[5].Level);
        });
    }

    /// <summary>Gives the account heroes of as many lines, who stand in no team.</summary>
    private List<long> Heroes(int count)
    {
        var heroes = new List<long>();
        client.Arrange(context =>
        {
            // Takes one first-grade hero from each line, leaving out monsters. Two heroes of the
            // same line would have a line-up refused with WarLineUpSameLine.
            var lines = context
                .Tables["CharacterInfo"]
                .Where(row => row.Int("class_grade") == 1 && row["race"] != "Monster")
                .DistinctBy(row => row.Int("character_original_id"))
                .Take(count)
                .Select(row => new Reward(GiftType.CHARACTER, row.Int("character_id")));
            // The serials are known only once the heroes have been granted, so they are collected
            // from the grant's result, in the list that outlives the callback.
            heroes.AddRange(context.GrantTo(context.Player, [.. lines]).Characters.Select(unit => unit.Serial));
        });
        // Stops here if the table or the grant gave too few, so callers can index the list without
        // checking.
        Assert.Equal(count, heroes.Count);
        return heroes;
    }
}
