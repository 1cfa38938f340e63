/*
 * Plays battles against a test server and checks what a start costs, what a result pays and which
 * error answers a request that comes at the wrong time. A battle runs from a start request,
 * through a wait that Fight makes by moving the server's clock, to a result or give-up request
 * that closes it. Tests prepare the player's state with Arrange, read it back with State, and
 * compare it with values saved before the requests. Victory builds the body of a won campaign
 * result, and Win plays a whole campaign battle with it.
 */
using System.Text.Json.Nodes;
using Carom.Server.Battles;

namespace Carom.Server.Tests;

public sealed class BattleTests : IDisposable
{
    /// <summary>
    /// A new guest can start this stage with nothing cleared before it, while 1102 is still locked.
    /// A start costs 3 points, and a victory pays 300 silver and 45 experience before the fever is
    /// added.
    /// </summary>
    private const int FirstStage = 1101;

    /// <summary>The campaign's fever event, which runs all day every day, adds half of a victory's silver and experience.</summary>
    private const int CampaignFever = 50;

    // Its stages, those that open the modes among them, are first cleared here.
    private readonly TestServer server = new() { OpensFeatures = false };
    private readonly TestClient client;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each has its own server, guest and clock,
    /// and no state passes from one test to the next.
    /// </summary>
    public BattleTests() => client = server.SignInGuest();

    /// <summary>
    /// Silver and Ap read the state again at each use, so a test that compares before and after
    /// must save the earlier value in a local.
    /// </summary>
    private int Silver => client.State<Wallet>()[Currency.Silver];
    private int Ap => client.State<ActionPoints>().Amount;

    public void Dispose() => server.Dispose();

    [Fact]
    public void OnlyAStartedBattlePaysAndOnlyOnce()
    {
        // Saved now because both properties would later give the values after the battle.
        var (silver, ap) = (Silver, Ap);
        Assert.Equal(ErrorCode.NoOpenBattle, client.ErrorOf("userPvEResult", Victory(FirstStage)));

        client.Post("startUserPvE", new { baseId = FirstStage });
        Assert.Equal(ap - 3, Ap);
        // A result for a stage other than the started one is refused and leaves the battle open,
        // since the result for the right stage is still taken below.
        Assert.Equal(ErrorCode.NoOpenBattle, client.ErrorOf("userPvEResult", Victory(1102)));
        Fight();
        var reply = client.Post("userPvEResult", Victory(FirstStage));

        // The repeated request must get the same reply, and the silver check below would show a
        // second payment. A new request with the same body, sent next, finds the battle closed
        // instead.
        Assert.Equal(reply.ToJsonString(), client.Resend().ToJsonString());
        Assert.Equal(ErrorCode.NoOpenBattle, client.ErrorOf("userPvEResult", Victory(FirstStage)));
        Assert.Equal(silver + WithFever(300), Silver);
        // The fever's half is rounded down: 45 + 45 * 50 / 100 = 45 + 22 = 67. A new guest has no
        // experience, so the total equals the pay.
        Assert.Equal(WithFever(45), client.State<Profile>().Exp);
        // One entry for each of the three heroes a new guest owns.
        Assert.Equal(3, reply["EXP_RESULT"]!.AsArray().Count);
    }

    [Fact]
    public void ADefeatOrASurrenderClosesTheBattleUnpaid()
    {
        var silver = Silver;
        // Both endings must close the battle, so after either one a victory for the same stage has
        // nothing left to claim.
        foreach (var ending in (string[])["userPvEResult", "userBattleGiveup"])
        {
            client.Post("startUserPvE", new { baseId = FirstStage });
            client.Post(
                ending,
                new
                {
                    win = false,
                    baseId = FirstStage,
                    score = 0,
                    resultgrade = 0,
                }
            );
            Assert.Equal(ErrorCode.NoOpenBattle, client.ErrorOf("userPvEResult", Victory(FirstStage)));
        }
        Assert.Equal(silver, Silver);
        // A lost battle leaves no record of the stage, so it cannot count as a clear.
        Assert.Empty(client.State<CampaignProgress>().Stages);
    }

    [Fact]
    public void TurningTheClockGrowsPointsBackOneAPeriodUpToTheMaximum()
    {
        // Two points are one short of the 3 that the stage costs.
        client.Arrange(context => context.ApOf(context.Player).Amount = 2);
        Assert.Equal(ErrorCode.NotEnoughAp, client.ErrorOf("startUserPvE", new { baseId = FirstStage }));

        // Five minutes give one point, so 2 + 1 = 3 just covers the start and leaves 0.
        server.Clock.Now += TimeSpan.FromMinutes(5);
        client.Post("startUserPvE", new { baseId = FirstStage });
        Assert.Equal(0, Ap);
        client.Post(
            "userBattleGiveup",
            new
            {
                win = false,
                baseId = FirstStage,
                score = 0,
                resultgrade = 0,
            }
        );

        // A day holds 288 periods of five minutes, and the amount has to end at the maximum,
        // neither short of it nor past it.
        server.Clock.Now += TimeSpan.FromDays(1);
        var (amount, max) = (0, 0);
        // The callback hands nothing back, so the two numbers leave it through captured locals.
        // Reading both in one context compares the amount with the maximum of the same moment.
        client.Arrange(context =>
            (amount, max) = (context.ApOf(context.Player).Amount, context.LevelOf(context.Player).MaxAp)
        );
        Assert.Equal(max, amount);
    }

    [Fact]
    public void ARefusedStartCostsNothing()
    {
        var ap = Ap;
        // Stage 1102 is locked because 1101 has not been cleared.
        Assert.Equal(ErrorCode.StageLocked, client.ErrorOf("startUserPvE", new { baseId = 1102 }));
        // The guest's three heroes already fill a roster of three, so the stage's drops would have
        // no room.
        client.Arrange(context => context.Player.Roster.Capacity = 3);
        Assert.Equal(ErrorCode.RosterFull, client.ErrorOf("startUserPvE", new { baseId = FirstStage }));
        Assert.Equal(ap, Ap);

        // The roster gets its room back, so that the missing point is the one reason left for a
        // refusal.
        client.Arrange(context => (context.Player.Roster.Capacity, context.ApOf(context.Player).Amount) = (100, 2));
        Assert.Equal(ErrorCode.NotEnoughAp, client.ErrorOf("startUserPvE", new { baseId = FirstStage }));
        Assert.Null(client.State<BattleSlot>().Battle);
    }

    /// <summary>
    /// Every start names its stage or dungeon, and one that no table holds, or that its kind of battle does not fight,
    /// opens nothing and costs nothing: an advent dungeon's id or an event dungeon's stage is not a campaign stage.
    /// </summary>
    [Fact]
    public void AStartOfAStageOrDungeonItsBattleDoesNotHoldIsRefusedAndCostsNothing()
    {
        // The server is created with its features closed, so a dungeon start needs this first;
        // otherwise it could be refused for that and not for its id.
        client.OpenFeature("Dungeon");
        Win(FirstStage, grade: 2);
        client.Arrange(context =>
        {
            // Item 10000 is the ticket that quick battles spend. With tickets and points in hand,
            // a refusal below does not come from a lack of either.
            context.Player.Bag.Items[10000] = 3;
            context.ApOf(context.Player).Amount = 100;
        });
        (string Start, object Request)[] starts =
        [
            ("startUserPvE", new { baseId = 2000101 }),
            ("startUserPvE", new { baseId = 2000001 }),
            ("startUserPvE", new { baseId = 0 }),
            ("startUserAutoPVE", new { baseId = 2000101, playCount = 1 }),
            ("startUserDungeon", new { dungeonId = 1, dungeonStage = 99 }),
            ("startUserAdventDungeon", new { eventsrl = 7001, baseId = FirstStage }),
            ("startUserAdventDungeon", new { eventsrl = 9999, baseId = 2000101 }),
            ("startUserEventDungeon", new { eventsrl = 7101, baseId = FirstStage }),
            ("startUserEventArea", new { eventSrl = 99, eventAreaID = 99 }),
            ("startUserLabyrinth", new { dungeonId = 99999 }),
            ("infinityTower/enter", new { level = 99999 }),
        ];
        var (ap, tickets) = (Ap, client.State<Bag>().Items[10000]);

        // Any error will do here, as the reasons differ between the starts. The message prints the
        // request, so a failure shows which one was accepted.
        foreach (var (start, request) in starts)
            Assert.True(client.ErrorOf(start, request) is not null, $"{start} {request} was taken");

        // Compared once after the whole list, so a charge made by any one of the starts shows up
        // here.
        Assert.Equal((ap, tickets), (Ap, client.State<Bag>().Items[10000]));
        Assert.Null(client.State<BattleSlot>().Battle);
    }

    [Fact]
    public void AFullRosterOrArmoryRefusesEveryKindOfStartAndCostsNothing()
    {
        client.OpenFeature("Dungeon");
        Win(FirstStage, grade: 2);
        // Tickets, crystals and points are all supplied, leaving the full roster or armory as the
        // reason for a refusal.
        client.Arrange(context =>
        {
            context.Player.Bag.Items[10000] = 3;
            context.Player.Wallet[Currency.Crystal] = 500;
            context.ApOf(context.Player).Amount = 100;
        });
        (string Start, object Request)[] starts =
        [
            ("startUserPvE", new { baseId = FirstStage }),
            ("startUserAutoPVE", new { baseId = FirstStage, playCount = 1 }),
            ("startUserDungeon", new { dungeonId = 1, dungeonStage = 1 }),
            ("startUserEventArea", new { eventSrl = 1, eventAreaID = 1 }),
        ];
        (int Error, Action<RequestContext> Fill)[] fullness =
        [
            (ErrorCode.RosterFull, context => context.Player.Roster.Capacity = context.Player.Roster.Characters.Count),
            (ErrorCode.ArmoryFull, context => context.Player.Armory.Capacity = 0),
        ];
        var (ap, crystals, tickets) = (Ap, client.State<Wallet>()[Currency.Crystal], client.State<Bag>().Items[10000]);

        // One store is filled at a time and both get their room back after each round; with the
        // roster still full, the armory's round could meet RosterFull instead of ArmoryFull.
        foreach (var (error, fill) in fullness)
        {
            client.Arrange(fill);
            // The start's name is compared along with its error, so that a failed assertion tells
            // which request it was.
            foreach (var (start, request) in starts)
                Assert.Equal((start, error), (start, client.ErrorOf(start, request)));
            client.Arrange(context => (context.Player.Roster.Capacity, context.Player.Armory.Capacity) = (100, 50));
        }

        Assert.Equal(
            (ap, crystals, tickets),
            (Ap, client.State<Wallet>()[Currency.Crystal], client.State<Bag>().Items[10000])
        );
        Assert.Null(client.State<BattleSlot>().Battle);
    }

    [Fact]
    public void TheReportCanLeaveBoxesBehindButNotInventThem()
    {
        client.Post("startUserPvE", new { baseId = FirstStage });
        // Boxes are rolled when the battle starts and kept in the battle slot, which lets the
        // server check the report against them.
        var rolled = client.State<BattleSlot>().Battle!.Boxes;
        // The report lists boxes left behind. The first entry is a rolled one; the second is a
        // copy with a changed value that matches no rolled box, so it must neither add a reward
        // nor take one away.
        var report = new DropBoxReport([rolled[0], rolled[0] with { RewardValue = 2595 }]);

        Fight();
        var reply = client.Post("userPvEResult", Victory(FirstStage, report: report));

        Assert.Equal(rolled.Count - 1, reply["DROPBOX"]!.AsArray().Count);
        // Each box of this stage holds a hero. With 4 boxes rolled and one left behind, 3 are paid
        // and the roster grows from 3 to 6.
        Assert.Equal(3 + rolled.Count - 1, client.State<Roster>().Characters.Count);
    }

    [Fact]
    public void FirstClearsAndEachGradeOfARegionAreRewardedOnce()
    {
        // The stages are won in order, 1101 to 1106, as a later one is locked until the one before
        // it is cleared. ToList plays them here once; without it, each later pass over the replies
        // would fight the battles again.
        var replies = Enumerable
            .Range(FirstStage, 6)
            .Select(stage => Win(stage, grade: stage == FirstStage ? 0 : 2))
            .ToList();
        Assert.All(replies, reply => Assert.True(reply.ContainsKey("FIRST_STAGE_CLEAR_REWARD")));
        // The reward comes with the sixth stage, which completes the region even though the first
        // stage stands at grade 0.
        Assert.Equal([null, null, null, null, null, 101], replies.Select(reply => (int?)reply["REGION_REWARD"]));

        // Raising the one weak stage from 0 to 2 brings the whole region to grade 2 and pays
        // again. The worse win must come after it, to show that a lower grade neither pays nor
        // replaces the better one.
        var better = Win(FirstStage, grade: 2);
        var worse = Win(FirstStage, grade: 1);

        Assert.Equal(101, (int?)better["REGION_REWARD"]);
        Assert.False(worse.ContainsKey("REGION_REWARD") || worse.ContainsKey("FIRST_STAGE_CLEAR_REWARD"));
        Assert.Equal(2, client.State<CampaignProgress>().Find(FirstStage)!.Grade);
        // Two replies carried a region reward but three gifts arrived, which fits one gift for
        // each of the grades 0, 1 and 2: the jump from 0 to 2 passes two of them at once.
        Assert.Equal(3, client.State<Mailbox>().Gifts.Count(gift => gift.Message == "GIFT_REGION_STARS"));
    }

    [Fact]
    public void AFewEarlyStagesGiveARuneAtTheirFirstClearInABoxThatNamesIt()
    {
        const int RuneStage = 2103;
        // The earlier stages are written straight into the progress instead of being fought, which
        // opens 2103 without spending points or earning rewards.
        client.Arrange(context =>
        {
            for (var stage = 1101; stage <= 1106; stage++)
                context.Player.Campaign.Record(101, stage, 2, 100);
            for (var stage = 2101; stage <= 2102; stage++)
                context.Player.Campaign.Record(201, stage, 2, 100);
        });
        // with no room for its rune the stage does not start, and costs nothing
        var ap = Ap;
        // The pouch is filled until it says it is full, so the test does not depend on the size
        // set in the balance.
        client.Arrange(context =>
        {
            var pouch = context.Player.Runes;
            while (!pouch.IsFull(context.Balance))
                pouch.All.Add(
                    new()
                    {
                        Serial = context.Store.NextSerial("rune"),
                        Id = 11,
                        Slot = 1,
                        Rarity = 1,
                    }
                );
        });
        Assert.Equal(ErrorCode.RunePouchFull, client.ErrorOf("startUserPvE", new { baseId = RuneStage }));
        Assert.Equal(ap, Ap);
        // Emptied so that the stage can start and the rune it gives is the single one found below.
        client.Arrange(context => context.Player.Runes.All.Clear());

        var first = Win(RuneStage, grade: 2);
        var rune = client.State<RunePouch>().All.Single();
        var box = first["RANDOM_REWARD"]!["INSTANT_REWARDS"]![0]!;

        Assert.Equal(11, rune.Id);
        // The box names the rune by its serial, which belongs to this one rune, and not by its id
        // 11, which the filler runes above shared.
        Assert.Equal(((int)GiftType.RUNE, rune.Serial), ((int)box["GIFT_TYPE"]!, (long)box["GIFT_VALUE"]!));
        Assert.Equal(rune.Serial, (long)first["RANDOM_REWARD"]!["RUNE_REWARD"]!["RUNE_SRL"]!);
        // Neither win is a first clear: 2103 was won just now and 1101 was recorded at the top of
        // the test.
        Assert.False(Win(RuneStage, grade: 2).ContainsKey("RANDOM_REWARD"));
        Assert.False(Win(1101, grade: 2).ContainsKey("RANDOM_REWARD"));
        Assert.Single(client.State<RunePouch>().All);
    }

    [Fact]
    public void QuickBattlesOfAClearedStageArePaidAtTheStartAndPayEveryPlay()
    {
        const int ticket = 10000;
        var quick = new { baseId = FirstStage, playCount = 3 };
        // The order of the refusals matters: first the stage is not cleared, then it is cleared
        // but there are no tickets.
        Assert.Equal(ErrorCode.StageNotCleared, client.ErrorOf("startUserAutoPVE", quick));
        Win(FirstStage, grade: 2);
        Assert.Equal(ErrorCode.NotEnoughGoods, client.ErrorOf("startUserAutoPVE", quick));
        client.Arrange(context => context.Player.Bag.Items[ticket] = 4);
        // Taken after the win above, so that its pay and cost stay out of the comparison.
        var (silver, ap, exp, heroes) = (
            Silver,
            Ap,
            client.State<Profile>().Exp,
            client.State<Roster>().Characters.Count
        );

        var start = client.Post("startUserAutoPVE", quick);
        // Three plays take three of the four tickets at the start, before any result is sent.
        Assert.Equal((1, 1), ((int)start["BATTLE_RESULT"]!, (int)start["AUTOBATTLE_TICKET_COUNT"]!));
        Assert.Equal(ap - 3 * 3, Ap);
        // Neither a normal victory nor a report of four plays fits the three that were started.
        // Both are refused without closing the battle, as the right report is still accepted after
        // them.
        Assert.Equal(ErrorCode.NoOpenBattle, client.ErrorOf("userPvEResult", Victory(FirstStage)));
        Assert.Equal(ErrorCode.NoOpenBattle, client.ErrorOf("userAutoPvEResult", Report(4)));
        // Sent without moving the clock: a quick battle has no fight to wait for.
        var result = client.Post("userAutoPvEResult", Report(3));

        Assert.Equal(silver + WithFever(3 * 300), (int)result["SILVER"]!);
        // The fever is worked out on the sum of the plays: 135 + 67 = 202, where rounding each
        // play by itself would give 3 * 67 = 201.
        Assert.Equal(exp + WithFever(3 * 45), client.State<Profile>().Exp);
        var loot = result["RANDOM_REWARD"]!["INSTANT_REWARDS"]!.AsArray();
        // Each play gives from one to six boxes.
        Assert.InRange(loot.Count, 3, 3 * 6);
        // Boxes can hold other things than heroes, so the roster grows by the hero boxes alone.
        Assert.Equal(
            heroes + loot.Count(box => (int)box!["GIFT_TYPE"]! == (int)GiftType.CHARACTER),
            client.State<Roster>().Characters.Count
        );
        Assert.Equal(ErrorCode.NoOpenBattle, client.ErrorOf("userAutoPvEResult", Report(3)));

        client.Arrange(context => context.Player.Wallet[Currency.Crystal] = 10);
        var byCrystal = client.Post(
            "startUserAutoPVE",
            new
            {
                baseId = FirstStage,
                playCount = 2,
                byCrystal = true,
            }
        );
        // Two plays cost 3 crystals each, 10 - 6 = 4, and the last ticket stays unspent.
        Assert.Equal((4, 1), ((int)byCrystal["CRYSTAL"]!, (int)byCrystal["AUTOBATTLE_TICKET_COUNT"]!));

        static object Report(int plays) =>
            new
            {
                win = true,
                baseId = FirstStage,
                playCount = plays,
            };
    }

    /// <summary>
    /// Method 0 takes 30 of the 100 crystals and method 1 takes one of the two stones. What is left
    /// would pay for another revival, so the second refusal comes from the rule and not from an
    /// empty wallet.
    /// </summary>
    [Theory]
    [InlineData(0, "CRYSTAL", 70)]
    [InlineData(1, "RESURRECTION_STONE", 1)]
    public void ABattleHasOneRevival(int method, string key, int left)
    {
        client.Arrange(context =>
            (context.Player.Wallet[Currency.Crystal], context.Player.Wallet[Currency.ResurrectionStone]) = (100, 2)
        );
        Assert.Equal(ErrorCode.NoOpenBattle, client.ErrorOf("RevivalByCrystal", new { method }));

        client.Post("startUserPvE", new { baseId = FirstStage });
        Assert.Equal(left, (int?)client.Post("RevivalByCrystal", new { method })[key]);
        Assert.Equal(ErrorCode.AlreadyRevived, client.ErrorOf("RevivalByCrystal", new { method }));
    }

    [Fact]
    public void DungeonStagesFallInOrderAndOpenTheNextGate()
    {
        client.OpenFeature("Dungeon");
        // The second stage is refused while the first has not been won.
        Assert.Equal(
            ErrorCode.StageLocked,
            client.ErrorOf("startUserDungeon", new { dungeonId = 1, dungeonStage = 2 })
        );
        var weapons = client.State<Armory>().Weapons.Count;
        // Declared outside the loop because the checks below look at the reply of the third stage,
        // the one that clears the dungeon.
        JsonObject reply = [];
        for (var dungeonStage = 1; dungeonStage <= 3; dungeonStage++)
        {
            client.Post(
                "startUserDungeon",
                new
                {
                    dungeonId = 1,
                    dungeonStage,
                    isAuto = false,
                    byCrystal = false,
                }
            );
            Fight();
            reply = client.Post(
                "userDungeonResult",
                new
                {
                    dungeonId = 1,
                    dungeonStage,
                    win = true,
                }
            );
        }

        Assert.Equal((200, true), ((int)reply["DUNGEON_PROGRESS"]!, (bool)reply["CLEAR_DUNGEON"]!));
        Assert.NotEqual(-1, (int)reply["CLEAR_DUNGEON_REWARD_TYPE"]!);
        Assert.Equal(weapons + 3, client.State<Armory>().Weapons.Count);
    }

    [Fact]
    public void AnEventAreaPaysEachStageOnceAndItsSilverOnTopOfTheTotal()
    {
        var (area, victory) = (new { eventSrl = 1, eventAreaID = 1 }, new { win = true, eventSrl = 1 });
        // A second login of the same guest is sent just to read the event area it offers.
        var offer = client.Post(LoginHandlers.Login, new { gsn = client.Gsn })["EVENT_AREA"]!;
        Assert.Equal(1, (int)offer["DATA"]!["EVENT_AREA_ID"]!);
        var (start, end) = (
            DateTimeOffset.Parse((string)offer["INFO"]!["START_DATE"]!),
            DateTimeOffset.Parse((string)offer["INFO"]!["END_DATE"]!)
        );
        // The offer has to be open by the server's own clock, which the tests move, and not by the
        // time of the machine.
        Assert.InRange(server.Clock.Now, start, end);
        // Enough points for ten battles in a row, so the start after them is refused for the
        // cleared stages.
        client.Arrange(context => context.ApOf(context.Player).Amount = 500);
        client.Post("startUserEventArea", area);
        Fight();
        // The reply's total leaves out the stage's own 2000 silver, which the wallet already
        // holds. The request is the first argument, so it is sent before Silver is read.
        Assert.Equal((int)client.Post("userEventAreaResult", victory)["SILVER"]! + 2000, Silver);

        // One stage was won above, and these nine make ten. The request names no stage, so the
        // same body moves on to the next one each time.
        for (var stage = 1; stage < 10; stage++)
        {
            client.Post("startUserEventArea", area);
            Fight();
            client.Post("userEventAreaResult", victory);
        }
        Assert.Equal(ErrorCode.StageAlreadyCleared, client.ErrorOf("startUserEventArea", area));
    }

    /// <summary>
    /// Whole-number division drops the fraction, so the result depends on whether amounts are added
    /// up before or after the call.
    /// </summary>
    private static int WithFever(int amount) => amount + amount * CampaignFever / 100;

    /// <summary>
    /// Without a report the list of boxes left behind is empty, and the victory claims all that
    /// were rolled.
    /// </summary>
    private static object Victory(int baseId, int resultgrade = 2, DropBoxReport? report = null) =>
        new
        {
            win = true,
            baseId,
            score = 100,
            resultgrade,
            dropBoxInfo = Reply.Serialize(report ?? new([])),
        };

    /// <summary>
    /// The stage must be open and its points in hand, as the start is a real request that spends
    /// them.
    /// </summary>
    private JsonObject Win(int baseId, int grade)
    {
        client.Post("startUserPvE", new { baseId });
        Fight();
        return client.Post("userPvEResult", Victory(baseId, grade));
    }

    /// <summary>Lets the time of the quickest battle pass, as a won result must wait for it.</summary>
    private void Fight() => server.Clock.Now += PlayedBattles.QuickestBattle;
}
