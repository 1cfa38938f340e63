/*
 * Plays the ancient dungeons through a guest client and checks their gates, replays, crystal
 * prices, daily and monthly resets, and prizes. A dungeon is entered first, then each stage is
 * started and its result posted; Conquer runs that loop for a whole dungeon, and the tests read
 * the replies and the stored DungeonProgress. Time moves only when a test sets the server's clock,
 * which is how days and months turn. The loot test skips the requests and draws prizes directly
 * from the tables' rules.
 */
using System.Text.Json.Nodes;

namespace Carom.Server.Tests;

public sealed class AncientDungeonTests : IDisposable
{
    private const int Ticket = 10000;

    private readonly TestServer server = new();
    private readonly TestClient client;

    public AncientDungeonTests()
    {
        client = server.SignInGuest();
        // A known purse lets the tests check each price by the crystals left.
        client.Arrange(context => context.Player.Wallet[Currency.Crystal] = 500);
    }

    private DungeonProgress Progress => client.State<DungeonProgress>();
    private int Crystals => client.State<Wallet>()[Currency.Crystal];

    public void Dispose() => server.Dispose();

    [Fact]
    public void AConqueredDungeonOpensTheNextGateAndReplaysByQuickBattleForATicket()
    {
        // A position is the dungeon times 100 plus a stage: 100 is dungeon 1 not yet entered, 101
        // its first stage, and 200 the gate of dungeon 2 after all three stages are won.
        Assert.Equal(100, Progress.Position);
        Assert.Equal(ErrorCode.StageLocked, client.ErrorOf("enterUserDungeon", new { dungeonId = 2 }));
        var entered = client.Post("enterUserDungeon", new { dungeonId = 1 });
        Assert.Equal((101, false), ((int)entered["DUNGEON_PROGRESS"]!, (bool)entered["TRY_CLEARED"]!));
        // Quick battle is refused on a first run; it works further down, once the dungeon has been
        // conquered.
        Assert.Equal(ErrorCode.NoQuickBattle, client.ErrorOf("startUserDungeon", Quick(1, 1)));
        Conquer(1);
        Assert.Equal(200, Progress.Position);

        // A dungeon conquered today is closed, so the replay has to wait for the next day.
        server.Clock.Now += TimeSpan.FromDays(1);
        client.Post("getDungeonInfo");
        var replay = client.Post("enterUserDungeon", new { dungeonId = 1 });
        // A replay keeps its own position, CLR_DUNGEON_PROGRESS, which starts again at 101 while
        // the main one stays at 200.
        Assert.Equal((101, true), ((int)replay["CLR_DUNGEON_PROGRESS"]!, (bool)replay["TRY_CLEARED"]!));
        // Dungeon 2 has its gate open by now, but the replay in progress blocks entering it.
        Assert.Equal(ErrorCode.DungeonBusy, client.ErrorOf("enterUserDungeon", new { dungeonId = 2 }));
        Assert.Equal(ErrorCode.NotEnoughGoods, client.ErrorOf("startUserDungeon", Quick(1, 1)));

        // With one ticket and no AP, a start that succeeds shows that a quick battle costs the
        // ticket alone.
        client.Arrange(context =>
        {
            context.Player.Bag.Items[Ticket] = 1;
            context.ApOf(context.Player).Amount = 0;
        });
        var start = client.Post("startUserDungeon", Quick(1, 1));
        Assert.Equal(0, (int)start["AUTOBATTLE_TICKET_COUNT"]!);
        // A result that carries win does not settle a quick battle; the same request without that
        // field does.
        Assert.Equal(ErrorCode.NoOpenBattle, client.ErrorOf("userDungeonResult", Outcome(1, 1, win: true)));
        var result = client.Post("userDungeonResult", new { dungeonId = 1, dungeonStage = 1 });
        // The replay moves from 101 to 102 and leaves the main position untouched.
        Assert.Equal(102, (int)result["CLR_DUNGEON_PROGRESS"]!);
        Assert.Equal(200, Progress.Position);
    }

    [Fact]
    public void TodaysConquestClosesADungeonUntilThePlayerPaysAndTheDayOrMonthTurns()
    {
        // Mid-month, so that adding one day below turns the day but not the month.
        server.Clock.Now = new DateTimeOffset(2030, 1, 20, 3, 0, 0, TimeSpan.Zero);
        client.Post("enterUserDungeon", new { dungeonId = 1 });
        Conquer(1);
        // Winning the last stage ended the run, so there is none left to give up.
        Assert.Equal(ErrorCode.NothingToGiveUp, client.ErrorOf("giveupDungeon", new { dungeonId = 1 }));
        Assert.Equal(ErrorCode.DungeonClosedToday, client.ErrorOf("enterUserDungeon", new { dungeonId = 1 }));
        var bought = client.Post("reenterUserDungeonByCrystal", new { dungeonId = 1 });
        // Reopening costs 20 of the 500 crystals and starts a replay at stage 1.
        Assert.Equal((480, 101), ((int)bought["CRYSTAL_COUNT"]!, (int)bought["CLR_DUNGEON_PROGRESS"]!));
        Assert.Equal(ErrorCode.NothingToGiveUp, client.ErrorOf("giveupDungeon", new { dungeonId = 2 }));
        // Giving up costs 10 more, 480 to 470, and clears the replay position.
        Assert.Equal(470, (int)client.Post("giveupDungeon", new { dungeonId = 1 })["CRYSTAL_COUNT"]!);
        Assert.Equal(0, Progress.ReplayPosition);

        // The reset costs 20, 470 to 450, and reopens the one dungeon conquered today. A second
        // reset finds nothing closed, and paying to reenter is refused because the dungeon is
        // already open.
        var reset = client.Post("dungeonResetByCrystal");
        Assert.Equal((1, 450), ((int)reset["RESET_DUNGEON"]!, (int)reset["CRYSTAL"]!));
        Assert.Equal(ErrorCode.NothingToReset, client.ErrorOf("dungeonResetByCrystal"));
        Assert.Equal(
            ErrorCode.DungeonAlreadyOpen,
            client.ErrorOf("reenterUserDungeonByCrystal", new { dungeonId = 1 })
        );
        client.Post("enterUserDungeon", new { dungeonId = 1 });
        Finish(1);
        // The dungeon is conquered again, so there is something to reset; this time the day's
        // allowance of resets is what refuses it.
        Assert.Equal(ErrorCode.VipLimitReached, client.ErrorOf("dungeonResetByCrystal"));

        server.Clock.Now += TimeSpan.FromDays(1);
        Assert.True((bool)client.Post("enterUserDungeon", new { dungeonId = 1 })["INIT_DUNGEON"]!);
        var info = client.Post("getDungeonInfo")["DUNGEON_INFO"]!;
        // The new day clears today's count but keeps the month's; only the first of February below
        // brings that to 0.
        Assert.Equal((0, 1), ((int)info["TODAY_CLEAR_DUNGEON"]!, (int)info["CLEARED_DUNGEON"]!));

        server.Clock.Now = new DateTimeOffset(2030, 2, 1, 0, 0, 0, TimeSpan.Zero);
        Assert.Equal(0, (int)client.Post("getDungeonInfo")["DUNGEON_INFO"]!["CLEARED_DUNGEON"]!);
    }

    [Fact]
    public void AMonthsFirstConquestWinsItsPrizeOnce()
    {
        server.Clock.Now = new DateTimeOffset(2030, 1, 20, 3, 0, 0, TimeSpan.Zero);
        client.Post("enterUserDungeon", new { dungeonId = 1 });
        Assert.NotEqual(-1, (int)Conquer(1)["CLEAR_DUNGEON_REWARD_TYPE"]!);
        // The reset allows a second conquest on the same day, which isolates the monthly rule: -1
        // means that no prize was won.
        client.Post("dungeonResetByCrystal");
        client.Post("enterUserDungeon", new { dungeonId = 1 });
        Assert.Equal(-1, (int)Conquer(1)["CLEAR_DUNGEON_REWARD_TYPE"]!);

        server.Clock.Now = new DateTimeOffset(2030, 2, 2, 3, 0, 0, TimeSpan.Zero);
        client.Post("getDungeonInfo");
        client.Post("enterUserDungeon", new { dungeonId = 1 });
        Assert.NotEqual(-1, (int)Conquer(1)["CLEAR_DUNGEON_REWARD_TYPE"]!);
    }

    /// <summary>
    /// A dungeon's weapon prizes are any weapon of its random weapon rule, for which the where-to-obtain guide names it;
    /// the stage's list shows a few of them. Each case is one rule's shape: attack pieces for the six classes, or
    /// defence pieces and rings that fit every class.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(2, 1, true)]
    [InlineData(9, 2, true)]
    public void ADungeonDropsTheWeaponsOfItsRuleWithinTheGradesItShows(int dungeonId, int slot, bool fitsEveryClass)
    {
        client.Arrange(context =>
        {
            var dungeon = context.Tables["DungeonInfo"].Single(row => row.Int("dungeon_id") == dungeonId);
            var stage = context.DungeonStage(dungeonId, 1);
            var listed = Enumerable
                .Range(1, 4)
                .Where(n => stage.Int($"reward{n}_type") == (int)GiftType.WEAPON)
                .Select(n => stage.Int($"reward{n}_value"))
                .ToHashSet();
            var weapons = context.Tables["WeaponInfo"].ToDictionary(row => row.Int("weapon_id"));
            // The draws are random, so 2000 of them are made to let every listed weapon, some
            // unlisted ones and all six classes turn up.
            var dropped = Enumerable
                .Range(0, 2000)
                .Select(_ => DungeonBattleHandlers.LootOf(context, stage))
                .Where(prize => prize.Type == GiftType.WEAPON)
                .Select(prize => weapons[prize.Value])
                .ToList();

            Assert.All(
                dropped,
                weapon =>
                {
                    Assert.Equal(slot, weapon.Int("slot_type"));
                    Assert.InRange(weapon.Int("grade"), dungeon.Int("grade_min"), dungeon.Int("grade_max"));
                    Assert.Equal(fitsEveryClass, weapon.Int("class_type") == -1);
                }
            );
            var ids = dropped.Select(weapon => weapon.Int("weapon_id")).ToHashSet();
            // Each listed weapon must have dropped, and the count after it demands at least one
            // more that the list does not show.
            Assert.Superset(listed, ids);
            Assert.True(ids.Count > listed.Count, $"only the listed weapons drop: {string.Join(", ", ids)}");
            if (!fitsEveryClass)
                Assert.Equal(6, dropped.Select(weapon => weapon.Int("class_type")).Distinct().Count());
        });
    }

    /// <summary>
    /// Wins the three stages in order and returns the last reply, the one that tells the conquest's
    /// prize. The dungeon must have been entered before. The clock moves on by the quickest allowed
    /// battle between each start and its result.
    /// </summary>
    private JsonObject Conquer(int dungeonId)
    {
        JsonObject reply = [];
        for (var stage = 1; stage <= 3; stage++)
        {
            client.Post("startUserDungeon", new { dungeonId, dungeonStage = stage });
            server.Clock.Now += PlayedBattles.QuickestBattle;
            reply = client.Post("userDungeonResult", Outcome(dungeonId, stage, win: true));
        }
        return reply;
    }

    private void Finish(int dungeonId)
    {
        // AP is filled up first, so that the three starts cannot fail for lack of it after earlier
        // battles.
        client.Arrange(context => context.ApOf(context.Player).Amount = 500);
        Conquer(dungeonId);
    }

    /// <summary>
    /// With byCrystal false the battle has to be paid for with a ticket.
    /// </summary>
    private static object Quick(int dungeonId, int dungeonStage) =>
        new
        {
            dungeonId,
            dungeonStage,
            isAuto = true,
            byCrystal = false,
        };

    private static object Outcome(int dungeonId, int dungeonStage, bool win) =>
        new
        {
            dungeonId,
            dungeonStage,
            win,
        };
}
