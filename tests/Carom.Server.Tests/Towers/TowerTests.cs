/*
 * Drives the infinity tower through real requests to a server of the test's own, then checks the
 * replies against the saved state. A guest client enters a floor, the standing clock is moved on,
 * and the clear request reports the win or loss; Win wraps these three steps, and Stats reads the
 * board of all climbers. The order matters: a floor opens once the one below it is cleared, and a
 * battle must be entered before it can be cleared. Since entries count by the game day and the
 * climb by the month, several tests set the clock to a chosen date before they begin.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Carom.Server.Battles;
using Carom.Server.Towers;

namespace Carom.Server.Tests;

public sealed class TowerTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient client;

    public TowerTests()
    {
        client = server.SignInGuest();
        // Entering a floor costs action points, so the guest starts with enough that a refusal in
        // a test comes from the rule under test.
        client.Arrange(context => context.ApOf(context.Player).Amount = 200);
    }

    private int Ap => client.State<ActionPoints>().Amount;

    /// <summary>
    /// Disposing the server also checks the save it leaves and throws the faults it gathered, so a
    /// test whose assertions all held can still fail here.
    /// </summary>
    public void Dispose() => server.Dispose();

    [Fact]
    public void StatisticsCountEveryoneAtZeroAndTheMadeUpClimbersGoUpOnTheClock()
    {
        // One hour into a new month the made-up climbers are counted at level zero, but none has
        // cleared the first floor yet.
        server.Clock.Now = new DateTimeOffset(2030, 2, 1, 1, 0, 0, GameTime.Zone);
        var early = Stats();
        Assert.Equal(0L, (long)early.Reply["USER"]!["CLEAR_LEVEL"]!);
        var levelCount = early.Counts.Length;
        Assert.True(levelCount > 60);
        // STATS holds three fields for each entry of ALL_LEVELS, level zero included, so level n
        // starts at field 3n.
        Assert.Equal(levelCount * 3, early.Fields.Length);
        Assert.True(early.Counts[0] > 100);
        Assert.Equal(0, early.Counts[1]);

        // Six days on is still February, so the climb has not started again and the rise in the
        // counts comes from time alone.
        server.Clock.Now = server.Clock.Now.AddDays(6);
        var later = Stats();
        Assert.Equal(early.Counts[0], later.Counts[0]);
        Assert.InRange(later.Counts[1], 1, later.Counts[0]);
        // The counts fall as the floors rise, and every cleared floor names its weakest climber.
        Assert.True(later.Counts.Zip(later.Counts.Skip(1)).All(pair => pair.First >= pair.Second));
        // Fields 4 and 5 are the second and third of level 1, since 1 * 3 + 1 = 4 and 1 * 3 + 2 =
        // 5.
        Assert.True(int.Parse(later.Fields[4], NumberStyles.HexNumber) > 0);
        Assert.NotEqual("", later.Fields[5]);
    }

    [Fact]
    public void ASealedFloorCostsNothingAndAWinPaysTheFirstRewardOnceAndMeetsAnAdventurer()
    {
        // Taken before the two refusals, so that the equality after them shows that neither a
        // locked floor nor an unknown one costs action points.
        var ap = Ap;
        Assert.Equal(ErrorCode.TowerLevelLocked, client.ErrorOf("infinityTower/enter", new { level = 2 }));
        Assert.Equal(ErrorCode.TowerNoSuchLevel, client.ErrorOf("infinityTower/enter", new { level = 999 }));
        Assert.Equal(ap, Ap);
        Assert.Null(client.State<BattleSlot>().Battle);

        var first = Win(1);
        Assert.True(Ap < ap);
        Assert.Equal(1, (int)first["IS_NEW_CLEAR"]!);
        Assert.Equal(2, first["CLEAR_REWARDS"]!.AsArray().Count);
        Assert.Equal(1, client.State<TowerClimb>().ClearLevel);
        var adventurer = first["ADVENTURER"]!;
        Assert.NotNull(adventurer["LEADER_INFO"]!["CHARACTER_SRL"]);
        // The statistics separate their fields with this character, so a name that held it would
        // split in two there.
        Assert.DoesNotContain('|', (string)adventurer["NAME"]!);

        var again = Win(1);
        Assert.Equal(0, (int)again["IS_NEW_CLEAR"]!);
        Assert.Single(again["CLEAR_REWARDS"]!.AsArray());
        // The first win mails two rewards and the repeat one, which makes three gifts.
        Assert.Equal(3, client.State<Mailbox>().Gifts.Count(gift => gift.Message == "INFINITY_TOWER_REWARD_MAIL"));
    }

    [Fact]
    public void TheDaysEntriesRunOutAndAreBoughtBackWithCrystalsAFewTimes()
    {
        // Mid-morning leaves the twenty battles that follow room to finish before midnight, when
        // the day's entries would come back by themselves.
        server.Clock.Now = new DateTimeOffset(2030, 2, 3, 10, 0, 0, GameTime.Zone);
        client.Arrange(context =>
        {
            context.Player.Wallet.Add(Currency.Crystal, 1000);
            context.ApOf(context.Player).Amount = 2000;
        });
        int Crystals() => (int)client.State<Wallet>()[Currency.Crystal];
        var crystals = Crystals();
        // With entries left, the request succeeds with a message and sells nothing; the crystal
        // count taken just before would expose a charge in the later checks.
        Assert.Equal("ENTRIES_LEFT", (string)client.Post("infinityTower/resetTicket")["MESSAGE"]!);
        for (var entry = 0; entry < 5; entry++)
            Win(1);
        Assert.Equal(5, (int)client.Post("infinityTower/stats")["ENTER_COUNT"]!);
        var ap = Ap;
        Assert.Equal(ErrorCode.TowerNoEntriesLeft, client.ErrorOf("infinityTower/enter", new { level = 1 }));
        Assert.Equal(ap, Ap);
        Assert.Equal(crystals, Crystals());

        for (var reset = 1; reset <= 3; reset++)
        {
            var bought = client.Post("infinityTower/resetTicket");
            // Each buy-back costs 50 crystals: after the second, the balance is down by 100 and
            // the reset count is 2.
            Assert.Equal((crystals - 50 * reset, reset), ((int)bought["CRYSTAL"]!, (int)bought["RESETCOUNT"]!));
            Assert.Equal(reset, (int)client.Post("infinityTower/stats")["COUNTS"]!);
            // The entries bought must be used up again, or the next request would be answered with
            // ENTRIES_LEFT instead of a sale.
            for (var entry = 0; entry < 5; entry++)
                Win(1);
        }
        Assert.Equal("RESETS_USED", (string)client.Post("infinityTower/resetTicket")["MESSAGE"]!);
        Assert.Equal(crystals - 150, Crystals());

        // A new game day gives the entries and the buy-backs back.
        server.Clock.Now = new DateTimeOffset(2030, 2, 4, 0, 0, 0, GameTime.Zone);
        var stats = client.Post("infinityTower/stats");
        Assert.Equal((0, 0), ((int)stats["ENTER_COUNT"]!, (int)stats["COUNTS"]!));
        Win(1);
    }

    [Fact]
    public void TooFewCrystalsBuyNothingBack()
    {
        for (var entry = 0; entry < 5; entry++)
            Win(1);
        // Spending exactly the balance leaves zero crystals, whatever the new account was given.
        client.Arrange(context =>
            context.Player.Wallet.Spend(Currency.Crystal, context.Player.Wallet[Currency.Crystal])
        );
        Assert.Equal(ErrorCode.NotEnoughCrystals, client.ErrorOf("infinityTower/resetTicket"));
        // The refused purchase leaves the five entries spent and records no reset.
        Assert.Equal((5, 0), (client.State<TowerClimb>().EntriesToday, client.State<TowerClimb>().ResetsToday));
    }

    [Fact]
    public void TheAdventurerMetIsTheOneFoughtAndPaysHonourOnce()
    {
        var met = (long)Win(1)["ADVENTURER"]!["GSN"]!;
        Assert.Equal(met, client.State<TowerClimb>().Adventurer);

        var entered = client.Post("infinityTower/enterAdventurer");
        // The profile's record counts the duel apart from the floors, as the client plays it in a mode of its own.
        Assert.Equal(new Dictionary<int, int> { [13] = 1, [14] = 1 }, client.State<Friends.BattleRecord>().Counts);
        // A slot without a character holds no positive serial, so those are dropped; both lists
        // are sorted because only their members have to agree, not their order.
        var slots = entered["SLOTINFO"]!.AsArray().Select(slot => (long)slot!).ToList();
        var units = entered["CHARACTERS"]!.AsArray().Select(unit => (long)unit!["CHARACTER_SRL"]!).ToList();
        Assert.Equal(slots.Where(serial => serial > 0).Order(), units.Order());

        server.Clock.Now += PlayedBattles.QuickestBattle;
        var won = client.Post("infinityTower/clearAdventurer", new { win = true, turn = 1 });
        Assert.True((int)won["DELTA_HONOR"]! > 0);
        // The win uses up the meeting, so the same adventurer cannot be entered for a second
        // payment.
        Assert.Equal(ErrorCode.TowerNoAdventurer, client.ErrorOf("infinityTower/enterAdventurer"));
    }

    [Fact]
    public void AFullRosterAndArmoryStillClimbForTheTowersBattlesBringNothingHome()
    {
        // The adventurer has to be met, and floor 2 opened, before the room is taken away.
        Assert.NotNull(Win(1)["ADVENTURER"]);
        // A roster capacity equal to its present count, and an armory capacity of zero, leave no
        // free place in either.
        client.Arrange(context =>
            (context.Player.Roster.Capacity, context.Player.Armory.Capacity) = (
                context.Player.Roster.Characters.Count,
                0
            )
        );

        Assert.Null(client.ErrorOf("infinityTower/enterAdventurer"));
        server.Clock.Now += PlayedBattles.QuickestBattle;
        Assert.True(
            (int)client.Post("infinityTower/clearAdventurer", new { win = true, turn = 1 })["DELTA_HONOR"]! > 0
        );
        Assert.Null(client.ErrorOf("infinityTower/enter", new { level = 2 }));
        server.Clock.Now += PlayedBattles.QuickestBattle;
        Assert.Equal(2, (int)client.Post("infinityTower/clear", new { win = true, turn = 1 })["CLEAR_LEVEL"]!);
    }

    [Fact]
    public void ANewMonthStartsTheClimbAgainAndSaysSoOnce()
    {
        server.Clock.Now = new DateTimeOffset(2030, 1, 31, 22, 0, 0, GameTime.Zone);
        Win(1);
        // Three hours after 22:00 on 31 January is past 01:00 on 1 February, so the next request
        // is the first of the new month.
        server.Clock.Now = server.Clock.Now.AddHours(3);
        var stats = client.Post("infinityTower/stats");
        Assert.Equal(0L, (long)stats["USER"]!["CLEAR_LEVEL"]!);
        Assert.True((bool)stats["IS_RESET"]!);
        // The first stats reply has already announced the reset, so the second must not repeat it.
        Assert.False((bool)client.Post("infinityTower/stats")["IS_RESET"]!);
        Assert.Equal(ErrorCode.TowerLevelLocked, client.ErrorOf("infinityTower/enter", new { level = 2 }));
    }

    [Fact]
    public void AFloorEnteredBeforeTheMonthTurnedIsWonWithoutClimbingTheNewMonth()
    {
        server.Clock.Now = new DateTimeOffset(2030, 1, 31, 20, 0, 0, GameTime.Zone);
        for (var level = 1; level <= 3; level++)
            Win(level);
        // Entered as the next floor of January's climb and left open, so that its win arrives ten
        // minutes into February.
        client.Post("infinityTower/enter", new { level = 4 });
        server.Clock.Now = new DateTimeOffset(2030, 2, 1, 0, 10, 0, GameTime.Zone);
        int TowerGifts() => client.State<Mailbox>().Gifts.Count(gift => gift.Message == "INFINITY_TOWER_REWARD_MAIL");
        var gifts = TowerGifts();

        var won = client.Post("infinityTower/clear", new { win = true, turn = 1 });
        Assert.Equal((0, 0), ((int)won["IS_NEW_CLEAR"]!, (int)won["CLEAR_LEVEL"]!));
        Assert.Empty(won["CLEAR_REWARDS"]!.AsArray());
        Assert.Null(won["ADVENTURER"]);
        Assert.True((int)won["GETEXP"]! > 0);
        Assert.Equal(gifts, TowerGifts());
        Assert.Equal(0, client.State<TowerClimb>().ClearLevel);
        // Had the late win set the new month's climb to 4, floor 5 would be open; with the climb
        // at zero it stays locked.
        Assert.Equal(ErrorCode.TowerLevelLocked, client.ErrorOf("infinityTower/enter", new { level = 5 }));

        // The new month's first floor still counts when its battle began before midnight.
        server.Clock.Now = new DateTimeOffset(2030, 2, 28, 23, 59, 0, GameTime.Zone);
        // February 2030 has 28 days, so two minutes later it is 1 March. Floor 1 is the next floor
        // of an empty climb, which is why this late win counts where floor 4 did not.
        client.Post("infinityTower/enter", new { level = 1 });
        server.Clock.Now = server.Clock.Now.AddMinutes(2);
        Assert.Equal(1, (int)client.Post("infinityTower/clear", new { win = true, turn = 1 })["CLEAR_LEVEL"]!);
    }

    /// <summary>
    /// A floor lost, or left when the game was killed mid-battle and started again, climbs nothing and pays nothing; its
    /// entry is spent, and the next win of the floor pays its first clear once.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALostOrAbandonedFloorClimbsNothingAndItsLaterWinPaysOnce(bool lost)
    {
        Win(1);
        int TowerGifts() => client.State<Mailbox>().Gifts.Count(gift => gift.Message == "INFINITY_TOWER_REWARD_MAIL");
        var gifts = TowerGifts();
        client.Post("infinityTower/enter", new { level = 2 });
        server.Clock.Now += PlayedBattles.QuickestBattle;
        // An abandoned battle is never reported: the same account signs in again with a new
        // session, and the checks go on through that client.
        var player = client;
        if (lost)
            client.Post("infinityTower/clear", new { win = false, turn = 3 });
        else
            player = server.SignIn(client.Gsn);

        var stats = player.Post("infinityTower/stats");
        // Two entries are spent, one on the floor 1 win and one on the failed try at floor 2,
        // while the climb stays at 1.
        Assert.Equal((1L, 2), ((long)stats["USER"]!["CLEAR_LEVEL"]!, (int)stats["ENTER_COUNT"]!));
        Assert.Equal(gifts, TowerGifts());
        // Reporting the loss closed the battle, so it cannot be turned into a win afterwards.
        if (lost)
            Assert.Equal(ErrorCode.NoOpenBattle, player.ErrorOf("infinityTower/clear", new { win = true, turn = 1 }));

        player.Post("infinityTower/enter", new { level = 2 });
        server.Clock.Now += PlayedBattles.QuickestBattle;
        var won = player.Post("infinityTower/clear", new { win = true, turn = 1 });
        Assert.Equal((1, 2), ((int)won["IS_NEW_CLEAR"]!, (int)won["CLEAR_LEVEL"]!));
        // One gift is mailed for each reward in the reply, so the count rises by exactly that
        // many.
        Assert.Equal(gifts + won["CLEAR_REWARDS"]!.AsArray().Count, TowerGifts());
        Assert.Equal(ErrorCode.NoOpenBattle, player.ErrorOf("infinityTower/clear", new { win = true, turn = 1 }));
    }

    [Fact]
    public void ANameWithTheSeparatorKeepsTheStatisticsInStep()
    {
        client.Arrange(context => context.Player.Profile.Name = "Pipe|Dream");
        // At this early hour no made-up climber has cleared floor 1, so the player is the only one
        // counted there and must be the climber it names.
        server.Clock.Now = new DateTimeOffset(2030, 2, 1, 0, 30, 0, GameTime.Zone);
        Win(1);
        var stats = Stats();
        Assert.Equal(stats.Counts.Length * 3, stats.Fields.Length);
        Assert.Equal(1, stats.Counts[1]);
        // The separator in the name is replaced with a broken bar; sent as it was, it would add a
        // field and shift every later one.
        Assert.Equal("Pipe¦Dream", stats.Fields[5]);
    }

    /// <summary>
    /// Enters a floor and wins it, spending an entry and action points and moving the clock on.
    /// Post fails the test if either request is refused, so the floor must be open; the reply is
    /// that of the clear.
    /// </summary>
    private JsonObject Win(int level)
    {
        client.Post("infinityTower/enter", new { level });
        server.Clock.Now += PlayedBattles.QuickestBattle;
        return client.Post("infinityTower/clear", new { win = true, turn = 1 });
    }

    /// <summary>
    /// Counts is indexed by level, with everyone at index 0; Fields holds three entries for each of
    /// those levels, in the same order.
    /// </summary>
    private sealed record Board(JsonObject Reply, int[] Counts, string[] Fields);

    /// <summary>
    /// The counts arrive as hexadecimal text joined by bars: "1f|a" would be read as 31 and 10.
    /// </summary>
    private Board Stats()
    {
        var reply = client.Post("infinityTower/stats");
        var counts = ((string)reply["ALL_LEVELS"]!)
            .Split('|')
            .Select(field => int.Parse(field, NumberStyles.HexNumber))
            .ToArray();
        return new(reply, counts, ((string)reply["STATS"]!).Split('|'));
    }
}
