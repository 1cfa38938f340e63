/*
 * Plays the daily boss raid through client requests: opening a battle, reporting its damage,
 * buying raid AP, reading ranks and records, and collecting the end reward. Tests move the
 * server's clock to reach the open window, the two hours after its 22:00 close, or a later day,
 * and made-up players wear the boss down as that clock advances. Fight joins a start and a report
 * into one counted battle, and Info reads the raid as the lobby would. A report counts for a
 * battle opened before it, and end rewards appear after the close.
 */
using Carom.Server.Battles;
using Carom.Server.Raids;

namespace Carom.Server.Tests;

public sealed class RaidTests : IDisposable
{
    /// <summary>Noon of a raid day: its window runs from midnight to 22:00.</summary>
    private static readonly DateTimeOffset Noon = new(2030, 1, 7, 12, 0, 0, GameTime.Zone);

    private readonly TestServer server = new();
    private readonly TestClient client;

    /// <summary>
    /// The clock is set before the sign-in, so the account is created inside the raid window and
    /// does not begin on whatever day the server starts with.
    /// </summary>
    public RaidTests()
    {
        server.Clock.Now = Noon;
        client = server.SignInGuest();
    }

    public void Dispose() => server.Dispose();

    private JsonObject Info() => client.Post("getRaidBossInfo");

    /// <summary>
    /// Works on any reply that carries BOSS_RAID_INFO and fails on one where it is null, as on a
    /// day without a raid. Health is read as long because it can exceed an int.
    /// </summary>
    private static long Hp(JsonObject reply) => (long)reply["BOSS_RAID_INFO"]!["BOSS_HP"]!;

    /// <summary>
    /// Moves the clock by QuickestBattle between start and report, since a report that comes too
    /// soon is refused. Each call costs one raid AP, and near 22:00 the moved clock can carry the
    /// report past the close.
    /// </summary>
    private JsonObject Fight(long damage)
    {
        client.Post("startRaidBoss", new { battleSRL = 0 });
        server.Clock.Now += PlayedBattles.QuickestBattle;
        return client.Post("userRaidBossResult", new { totaldamage = damage, win = false });
    }

    [Fact]
    public void EveryLoginNamesTodaysRaidAndEachDayHasTheNextSerialInAWindowUnderADay()
    {
        var login = client.Post("loginByGsn", new { gsn = client.Gsn })["BOSS_RAID_INFO"]!;
        var today = Info();
        Assert.Equal((long)login["RAID_SRL"]!, (long)today["BOSS_RAID_INFO"]!["RAID_SRL"]!);
        var (start, end) = (
            DateTimeOffset.Parse((string)today["BOSS_RAID_INFO"]!["START_DATE"]!),
            DateTimeOffset.Parse((string)today["BOSS_RAID_INFO"]!["END_DATE"]!)
        );
        // Midnight to 22:00 makes a window of 22 hours, so the next raid starts one day after this
        // one's start and not at this one's end.
        Assert.True(start <= Noon && Noon <= end && end - start < TimeSpan.FromDays(1));
        Assert.Equal(
            DateTimeOffset.Parse((string)today["NEXT_SCHEDULE"]!["START_DATETIME"]!),
            start + TimeSpan.FromDays(1)
        );

        server.Clock.Now = Noon.AddDays(1);
        Assert.Equal((long)login["RAID_SRL"]! + 1, (long)Info()["BOSS_RAID_INFO"]!["RAID_SRL"]!);
    }

    [Fact]
    public void TheLobbysRefreshNamesTheNewDaysRaidWithItsFullAp()
    {
        // Read before any battle, so it is the full allowance; one fight then leaves full - 1, and
        // the next day's refresh must show full again.
        var full = (int)Info()["BOSS_RAID_USER_INFO"]!["RAID_AP"]!;
        Fight(1000);
        var today = client.Post("resetMainMenuEvent", new { flag = 1 });
        Assert.Equal(full - 1, (int)today["BOSS_RAID_USER_INFO"]!["RAID_AP"]!);

        server.Clock.Now = Noon.AddDays(1);
        var tomorrow = client.Post("resetMainMenuEvent", new { flag = 8 });
        Assert.Equal((long)today["BOSS_RAID_INFO"]!["RAID_SRL"]! + 1, (long)tomorrow["BOSS_RAID_INFO"]!["RAID_SRL"]!);
        // The new day's AP must belong to the new raid: the raid and the player's part have to
        // carry the same serial, or a client would show yesterday's part beside today's boss.
        Assert.Equal(
            tomorrow["BOSS_RAID_INFO"]!["RAID_SRL"]!.ToJsonString(),
            tomorrow["BOSS_RAID_USER_INFO"]!["RAID_SRL"]!.ToJsonString()
        );
        Assert.Equal(full, (int)tomorrow["BOSS_RAID_USER_INFO"]!["RAID_AP"]!);
    }

    [Fact]
    public void TheLoginCarriesTheRaidApLeftAndAWorldWhoseRaidsBeginLaterStillSignsIn()
    {
        Fight(1000);
        var login = client.Post("loginByGsn", new { gsn = client.Gsn });
        Assert.Equal((int)Info()["BOSS_RAID_USER_INFO"]!["RAID_AP"]!, (int)login["BOSS_RAID_USER_INFO"]!["RAID_AP"]!);

        // The clock set back before the day of the first raid: no raid today, and only the first one's schedule.
        var first = (long)login["BOSS_RAID_INFO"]!["RAID_SRL"]! - 1;
        // With one serial a day counted from 1, serial minus 1 is the number of days since the
        // first raid. For serial 10 the clock goes back 9 + 3 = 12 days, which is three days
        // before raid 1.
        server.Clock.Now = Noon.AddDays(-first - 3);
        // Asked through ErrorOf first, so a refused login shows as an error code in the assertion;
        // the second login supplies the reply to inspect.
        Assert.Null(client.ErrorOf("loginByGsn", new { gsn = client.Gsn }));
        login = client.Post("loginByGsn", new { gsn = client.Gsn });
        Assert.Null(login["BOSS_RAID_INFO"]);
        var info = Info();
        Assert.Null(info["BOSS_RAID_INFO"]);
        Assert.True(DateTimeOffset.Parse((string)info["NEXT_SCHEDULE"]!["START_DATETIME"]!) > server.Clock.Now);
        Assert.Equal(ErrorCode.NoSuchRaid, client.ErrorOf("startRaidBoss", new { battleSRL = 0 }));
    }

    [Fact]
    public void TheMadeUpPlayersWearTheSharedHealthDownOnTheServersClockAndTheRankingMoves()
    {
        // One hour after opening. Max health must already exceed the health left, so the made-up
        // players have struck within that hour, and by noon they have struck more.
        server.Clock.Now = new DateTimeOffset(2030, 1, 7, 1, 0, 0, GameTime.Zone);
        var early = Info();
        server.Clock.Now = Noon;
        var later = Info();
        Assert.True(Hp(later) < Hp(early));
        Assert.True((long)later["BOSS_RAID_INFO"]!["BOSS_MAX_HP"]! > Hp(early));
        Assert.True(
            (int)later["BOSS_RAID_INFO"]!["RAID_USER_COUNT"]! > (int)early["BOSS_RAID_INFO"]!["RAID_USER_COUNT"]!
        );
        Assert.Equal(3, later["RANK_LIST"]!.AsArray().Count);
        // Asking again at the same instant gives the same health: the wear follows the clock, not
        // the number of reads.
        Assert.Equal(Hp(later), Hp(Info()));
    }

    [Fact]
    public void WhileARaidIsOpenTheMadeUpPlayersLeaveItsBossForThePlayerToFight()
    {
        // Covers twenty raids because the made-up players' damage differs by day. Each boss must
        // keep at least a twentieth of its health; one of 1,000,000 must still have 50,000.
        for (int day = 0; day < 20; day++)
        {
            // A minute before the window closes, when they have fought nearly all their battles.
            server.Clock.Now = Noon.AddDays(day).AddHours(9).AddMinutes(59);
            var info = Info()["BOSS_RAID_INFO"]!;
            Assert.True((long)info["BOSS_HP"]! >= (long)info["BOSS_MAX_HP"]! / 20, $"The boss of day {day} fell.");
        }
        // The clock still stands at 21:59 of the last day checked, inside an open window, so the
        // start must be accepted.
        Assert.Null(client.ErrorOf("startRaidBoss", new { battleSRL = 0 }));
    }

    [Fact]
    public void AReportedBattleCountsNoMoreThanTheBossHadAndNeedsAMatchingStart()
    {
        // Nothing has been started yet, so there is no battle for the damage to belong to; the
        // same error returns below once Fight's report has closed its battle.
        Assert.Equal(ErrorCode.NoOpenBattle, client.ErrorOf("userRaidBossResult", new { totaldamage = 5000 }));
        var before = Hp(Info());
        var result = Fight(123_456);
        Assert.Equal(123_456, (int)result["SCORE"]!);
        // The exact difference also needs no made-up battle to land during the short time Fight
        // lets pass.
        Assert.Equal(before - 123_456, Hp(result));
        Assert.Equal(123_456, (int)result["BOSS_RAID_USER_INFO"]!["BEST_DAMAGE"]!);
        Assert.Equal(ErrorCode.NoOpenBattle, client.ErrorOf("userRaidBossResult", new { totaldamage = 5000 }));

        // A claim beyond the boss's health counts only what it had left, and slays it.
        var huge = Fight(long.MaxValue);
        // The score is the health left before the blow, cut to int.MaxValue because the reply's
        // field is read as an int. A report of long.MaxValue must neither overflow nor push the
        // health below 0.
        Assert.Equal((int)Math.Min(int.MaxValue, Hp(result)), (int)huge["SCORE"]!);
        Assert.Equal(0, Hp(huge));
        Assert.NotNull(huge["END_BOSS"]);
        Assert.Equal(client.Gsn, (long)huge["BOSS_RAID_INFO"]!["BOSS_SLAYER"]!);
        Assert.Equal(123_456 + (int)huge["SCORE"]!, (int)huge["ACCM_DAMAGE"]!);
        Assert.Equal(ErrorCode.RaidBossFallen, client.ErrorOf("startRaidBoss", new { battleSRL = 0 }));
    }

    /// <summary>
    /// The report names no battle, so a report that cannot be of the open one is refused and leaves it open: one from a
    /// window whose session another sign-in of the account ended, and one of more turns than the open battle's time holds.
    /// </summary>
    [Fact]
    public void AReportThatCannotBeOfTheOpenBattleIsRefusedAndLeavesItOpen()
    {
        client.Post("startRaidBoss", new { battleSRL = 0 });
        server.Clock.Now += TimeSpan.FromMinutes(3);
        // Signing in again to the same account ends the first client's session, so its later
        // report fails on the session before its battle is looked at.
        var window = server.SignIn(client.Gsn);
        window.Post("startRaidBoss", new { battleSRL = 1 });
        server.Clock.Now += TimeSpan.FromSeconds(4);

        var before = Hp(window.Post("getRaidBossInfo"));
        // Twelve turns cannot fit into the 4 seconds since the window's start. The first battle
        // was opened three minutes earlier, so judging the report by that start would wrongly let
        // it through.
        var stale = new
        {
            totaldamage = 5_000,
            win = false,
            turn = 12,
        };
        Assert.Equal(ErrorCode.SessionExpired, client.ErrorOf("userRaidBossResult", stale));
        Assert.Equal(ErrorCode.BattleTooShort, window.ErrorOf("userRaidBossResult", stale));
        Assert.Equal(before, Hp(window.Post("getRaidBossInfo")));
        // Now 34 seconds after the start, twelve turns fit. That this report counts shows the
        // refused one did not use up the open battle.
        server.Clock.Now += TimeSpan.FromSeconds(30);
        var counted = window.Post(
            "userRaidBossResult",
            new
            {
                totaldamage = 700,
                win = false,
                turn = 12,
            }
        );
        Assert.Equal(700, (int)counted["SCORE"]!);
    }

    /// <summary>
    /// Two players attack the same standing boss: the first to report its fall slays it, the second is told another
    /// did, and after the close both are paid for the fall and only the slayer for the last blow.
    /// </summary>
    [Fact]
    public void OfTwoPlayersAttackingAtOnceTheFirstToFellTheBossSlaysItAndBothArePaidForItsFall()
    {
        var other = server.SignInGuest();
        var left = Hp(Info());
        // Both battles open while the boss stands, since a start after its fall is refused; the
        // single clock move then makes both reports long enough.
        client.Post("startRaidBoss", new { battleSRL = 0 });
        other.Post("startRaidBoss", new { battleSRL = 0 });
        server.Clock.Now += PlayedBattles.QuickestBattle;
        // The health was read before the clock moved. Any made-up damage since then makes this
        // blow larger than needed, and the surplus is not counted.
        var felled = client.Post("userRaidBossResult", new { totaldamage = left, win = true });
        var second = other.Post("userRaidBossResult", new { totaldamage = 1_000, win = false });

        Assert.Equal((0L, true, false), (Hp(felled), felled["END_BOSS"] is not null, felled["OTHER_KILL"] is not null));
        Assert.Equal((0L, false, true), (Hp(second), second["END_BOSS"] is not null, second["OTHER_KILL"] is not null));
        Assert.Equal(client.Gsn, (long)second["BOSS_RAID_INFO"]!["BOSS_SLAYER"]!);
        // The second player's damage still enters their own record although the boss had no health
        // left to take it.
        Assert.Equal(1_000, (int)second["BEST_DAMAGE"]!);
        Assert.Equal(ErrorCode.RaidBossFallen, other.ErrorOf("startRaidBoss", new { battleSRL = 0 }));

        server.Clock.Now = Noon.AddHours(11);
        // Reduces a player's rewards to the two conditions of interest. An entry without a
        // CONDITION_TYPE becomes -1 and is filtered out, and Distinct with Order makes the result
        // comparable to a fixed list.
        int[] Conditions(TestClient player) =>
            [
                .. player.Post("getRaidBossInfo")["PRE_BOSS_RAID_INFO"]!["REWARDLIST"]!
                    .AsArray()
                    .Select(entry => (int?)entry!["CONDITION_TYPE"] ?? -1)
                    .Where(condition => condition is RaidRewardTier.BossFell or RaidRewardTier.LastBlow)
                    .Distinct()
                    .Order(),
            ];
        Assert.Equal([RaidRewardTier.BossFell, RaidRewardTier.LastBlow], Conditions(client));
        Assert.Equal([RaidRewardTier.BossFell], Conditions(other));
    }

    [Fact]
    public void RaidApRunsOutBuysBackForCrystalsAndANewRaidStartsFull()
    {
        var full = (int)Info()["BOSS_RAID_USER_INFO"]!["RAID_AP"]!;
        // Damage of 1000 is small enough that the boss outlasts all the battles, so the refusal
        // after the loop is about AP and not about a fallen boss.
        for (int k = 0; k < full; k++)
            Fight(1000);
        Assert.Equal(ErrorCode.NoRaidAp, client.ErrorOf("startRaidBoss", new { battleSRL = 0 }));

        client.Arrange(context => context.Player.Wallet[Currency.Crystal] = 100);
        // One point of AP costs 30 crystals: 100 before, 70 after. The Fight that follows proves
        // the bought point can be spent.
        var refill = client.Post("recoveryBossRaidAP");
        Assert.Equal(1, (int)refill["RAID_AP"]!);
        Assert.Equal(70, client.State<Wallet>()[Currency.Crystal]);
        Fight(1000);

        server.Clock.Now = Noon.AddDays(1);
        Assert.Equal(full, (int)Info()["BOSS_RAID_USER_INFO"]!["RAID_AP"]!);
        Assert.Equal(ErrorCode.RaidApFull, client.ErrorOf("recoveryBossRaidAP"));
        // Sets the clock back from the next noon to 23:00 of the first day, an hour after the
        // close, where a start fails because the raid is closed.
        server.Clock.Now = Noon.AddHours(11);
        Assert.Equal(ErrorCode.RaidClosed, client.ErrorOf("startRaidBoss", new { battleSRL = 0 }));
    }

    [Fact]
    public void AFullRosterOrArmoryStillFightsTheRaidForItsBattleBringsNothingHome()
    {
        // Each entry fills one store: the roster by lowering its capacity to the heroes it holds,
        // the armory by giving it no room at all.
        Action<RequestContext>[] fullness =
        [
            context => context.Player.Roster.Capacity = context.Player.Roster.Characters.Count,
            context => context.Player.Armory.Capacity = 0,
        ];
        foreach (var fill in fullness)
        {
            client.Arrange(fill);
            Assert.Null(client.ErrorOf("startRaidBoss", new { battleSRL = 0 }));
            server.Clock.Now += PlayedBattles.QuickestBattle;
            Assert.Equal(1000, (int)client.Post("userRaidBossResult", new { totaldamage = 1000 })["SCORE"]!);
            // Restores both capacities, so the second round tests a full armory alone and not
            // together with a full roster.
            client.Arrange(context => (context.Player.Roster.Capacity, context.Player.Armory.Capacity) = (100, 50));
        }
    }

    [Fact]
    public void NoRaidBattleIsSoldOnceTheBossHasFallen()
    {
        var full = (int)Info()["BOSS_RAID_USER_INFO"]!["RAID_AP"]!;
        // Fells the boss with a single battle, leaving AP at full - 1. The refill is then refused
        // for the fallen boss, not for full AP, and it must be refused before the 30 crystals are
        // taken.
        Fight(long.MaxValue);
        client.Arrange(context => context.Player.Wallet[Currency.Crystal] = 100);

        Assert.Equal(ErrorCode.RaidBossFallen, client.ErrorOf("recoveryBossRaidAP"));
        Assert.Equal(100, client.State<Wallet>()[Currency.Crystal]);
        Assert.Equal(full - 1, (int)Info()["BOSS_RAID_USER_INFO"]!["RAID_AP"]!);
    }

    [Fact]
    public void RankPagesShowTheTopHundredAndThePagesAroundThePlayer()
    {
        // A single point of damage puts the player behind everyone else who fought, so their rank
        // equals the total count at 21:00.
        Fight(1);
        server.Clock.Now = Noon.AddHours(9);
        var top = client.Post("getRaidBossRankPerPage", new { rankpage = 0 });
        var total = (int)top["TOTAL_COUNT"]!;
        int mine = (int)top["MY_RANK"]!;
        Assert.Equal(total, mine);
        int madeUp = 0;
        client.Arrange(context => madeUp = context.Store.Where<Profile>(nameof(Profile.IsMadeUp), true).Count);
        // At least half of the made-up players must have fought by then, and the total cannot
        // exceed all of them plus this one player.
        Assert.InRange(total, madeUp / 2, madeUp + 1);
        var scores = top["RANK_LIST"]!.AsArray().Select(row => (int)row!["ACCUM_DAMAGE"]!).ToList();
        Assert.Equal(scores.OrderByDescending(score => score), scores);
        Assert.Equal(10, scores.Count);

        var around = client.Post("getRaidBossBeforeAfterRankPerPage", new { rankpage = 0 });
        Assert.Contains(around["RANK_LIST"]!.AsArray(), row => (long)row!["GSN"]! == client.Gsn);
        // Integer division finds the start of the player's page of ten: rank 57 gives 56 / 10 * 10
        // = 50, and rank 60 also gives 50. Page -1 then starts ten ranks earlier, which needs the
        // player to stand below the first ten.
        Assert.Equal((mine - 1) / 10 * 10, (int)around["START_RANK"]!);
        var earlier = client.Post("getRaidBossBeforeAfterRankPerPage", new { rankpage = -1 });
        Assert.Equal((int)around["START_RANK"]! - 10, (int)earlier["START_RANK"]!);
        // Pages count from 0 with ten rows each, so pages 0 to 9 hold the top hundred and page 10
        // is refused.
        Assert.NotNull(client.ErrorOf("getRaidBossRankPerPage", new { rankpage = 10 }));
    }

    [Fact]
    public void ARecordOfTheLastSevenRaidsHoldsItsLeadersAsJsonTextAndItsSlayer()
    {
        long current = (long)Info()["BOSS_RAID_INFO"]!["RAID_SRL"]!;
        // The oldest record asked for is current - 7, so the serial must be at least 8 for it to
        // be 1 or more.
        Assert.True(current >= 8);
        // With a current serial of 20, records exist for 13 to 19. The running raid 20, the too
        // old 12 and serial 0 are all refused.
        foreach (long serial in new[] { current, current - 8, 0 })
            Assert.Equal(ErrorCode.NoSuchRaid, client.ErrorOf("getBossRaidRecord", new { raid_srl = serial }));

        var records = Enumerable
            .Range(1, 7)
            .Select(back => client.Post("getBossRaidRecord", new { raid_srl = current - back }))
            .ToList();
        foreach (var reply in records)
        {
            // RECORD is a string holding JSON, so it needs a parse of its own. Its RANK_TYPE
            // decides under which key the five leaders stand: 1 means accumulated damage,
            // otherwise best single damage.
            var record = JsonNode.Parse((string)reply["RECORD"]!)!.AsObject();
            var key = (int)record["RANK_TYPE"]! == 1 ? "ACCUM_DAMAGE" : "BEST_DAMAGE";
            Assert.Equal(5, record[key]!.AsArray().Count);
            Assert.True((int)reply["BOSS_ID"]! > 0);
        }
        // Some days the made-up players fell the boss, some days it outlasted them.
        Assert.Contains(records, reply => JsonNode.Parse((string)reply["RECORD"]!)!.AsObject().ContainsKey("SLYAER"));
    }

    [Fact]
    public void AFinishedRaidsEndRewardIsOfferedOnceAndWaitsInTheGiftBox()
    {
        Fight(2_000_000);
        // While the raid is open there is nothing to offer or collect, even for a player who has
        // fought; both change once the clock reaches 23:00.
        Assert.Null(Info()["PRE_BOSS_RAID_INFO"]);
        Assert.Equal(ErrorCode.NoRaidEndReward, client.ErrorOf("getBossRaidEndReward"));

        server.Clock.Now = Noon.AddHours(11);
        var after = Info();
        var finished = after["PRE_BOSS_RAID_INFO"]!.AsObject();
        var rewards = finished["REWARDLIST"]!.AsArray();
        Assert.InRange(rewards.Count(entry => (int?)entry!["CONDITION_TYPE"] is 0 or 1), 1, 3);
        Assert.True((int)after["BOSS_RAID_USER_INFO"]!["RANK"]! >= 1);

        int gifts = client.State<Mailbox>().Gifts.Count;
        var collected = client.Post("getBossRaidEndReward");
        // Entries with a TYPE each become one gift in the mailbox, and those without one add none,
        // so the two counts are compared and not the full list length.
        Assert.Equal(rewards.Count(entry => entry!["TYPE"] is not null), client.State<Mailbox>().Gifts.Count - gifts);
        Assert.Equal(1, (int)collected["NEW_GIFT_BOX"]!);
        Assert.Equal(ErrorCode.NoRaidEndReward, client.ErrorOf("getBossRaidEndReward"));
        Assert.Null(Info()["PRE_BOSS_RAID_INFO"]);
    }

    /// <summary>
    /// The end reward is paid from 22:00 on the ranking as it then stands, so a battle begun before the close and
    /// reported after it moves neither the ranking nor the boss: a player who collects at 22:01 was paid on the
    /// ranking that holds for good.
    /// </summary>
    [Fact]
    public void AResultReportedAfterTheCloseMovesNeitherThePaidRankingNorTheBoss()
    {
        var late = server.SignInGuest();
        server.Clock.Now = Noon.AddHours(9).AddMinutes(58);
        late.Post("startRaidBoss", new { battleSRL = 0 });
        // Fought from 21:58, so QuickestBattle has to stay under two minutes for this report to
        // count before the close.
        Fight(1_000);
        (int Rank, long Hp, int Late) Standing()
        {
            var standing = (0, 0L, 0);
            // The standing is read from the raid's own state, so the comparison does not depend on
            // what a reply chooses to show. A player without a counted battle has rank -1.
            client.Arrange(context =>
            {
                var raid = context.CurrentRaid;
                standing = (raid.RankOf(client.Gsn), raid.Hp, raid.RankOf(late.Gsn));
            });
            return standing;
        }

        // Brings the clock a little past 22:01, when the ranking is being paid while the late
        // player's battle is still open.
        server.Clock.Now += TimeSpan.FromMinutes(3);
        var paidOn = Standing();
        client.Post("getBossRaidEndReward");
        server.Clock.Now += TimeSpan.FromMinutes(1);
        // The late report is answered without an error but scores 0 and adds no damage. Counting
        // its 5,000,000 would reorder a ranking on which rewards were already collected.
        var result = late.Post("userRaidBossResult", new { totaldamage = 5_000_000, win = false });

        Assert.Equal(paidOn, Standing());
        Assert.Equal((-1, paidOn.Hp), (paidOn.Late, Hp(result)));
        Assert.Equal((0, 0), ((int)result["SCORE"]!, (int)result["ACCM_DAMAGE"]!));
    }

    /// <summary>
    /// Behind the end result the lobby shows the running raid, so the player's own part in it stays today's, and the
    /// finished raid's part rides with the finished raid.
    /// </summary>
    [Fact]
    public void WithAnEndRewardWaitingThePlayersPartIsTodaysAndTheFinishedRaidCarriesItsOwn()
    {
        Fight(2_000_000);
        server.Clock.Now = Noon.AddDays(1);
        var info = Info();
        var today = info["BOSS_RAID_USER_INFO"]!;
        var finished = info["PRE_BOSS_RAID_INFO"]!;
        Assert.Equal((long)info["BOSS_RAID_INFO"]!["RAID_SRL"]!, (long)today["RAID_SRL"]!);
        // No battle has been fought in today's raid, so the damage is 0 and the rank is -1.
        // Yesterday's 2,000,000 must appear under the finished raid and not here.
        Assert.Equal((0, -1), ((int)today["ACCUM_DAMAGE"]!, (int)today["RANK"]!));
        var mine = finished["BOSS_RAID_USER_INFO"]!;
        Assert.Equal((long)finished["RAID_SRL"]!, (long)mine["RAID_SRL"]!);
        Assert.Equal(2_000_000, (int)mine["ACCUM_DAMAGE"]!);
        Assert.True((int)mine["RANK"]! >= 1);
    }

    [Fact]
    public void EachFinishedRaidFoughtPaysItsEndRewardThoughTheLobbyWasNotOpenedBetween()
    {
        Fight(2_000_000);
        long first = (long)Info()["BOSS_RAID_INFO"]!["RAID_SRL"]!;
        server.Clock.Now = Noon.AddDays(1);
        Fight(3_000_000);
        server.Clock.Now = Noon.AddDays(1).AddHours(11);

        // The older raid's reward comes first, and the later one at the lobby's next answer.
        List<long> paid = [];
        // Ends when no finished raid is offered. Each round collects one reward, which lets the
        // next Info offer the following raid; a collection that left its raid on offer would keep
        // this loop running.
        while (Info()["PRE_BOSS_RAID_INFO"] is { } finished)
        {
            paid.Add((long)finished["RAID_SRL"]!);
            client.Post("getBossRaidEndReward");
        }
        Assert.Equal([first, first + 1], paid);
        Assert.Equal(ErrorCode.NoRaidEndReward, client.ErrorOf("getBossRaidEndReward"));
    }

    [Fact]
    public void TheBestPlacesTitleIsKeptForAWeekFromItsCollection()
    {
        // Large enough to take first place by the close, which is what brings the TITLE entry into
        // the reward list.
        Fight(50_000_000);
        server.Clock.Now = Noon.AddHours(11);
        Assert.Contains(Info()["PRE_BOSS_RAID_INFO"]!["REWARDLIST"]!.AsArray(), entry => entry!["TITLE"] is not null);
        client.Post("getBossRaidEndReward");
        var collected = server.Clock.Now;

        // Logs in again on each call, so the title is read as it stands at the clock's current
        // time.
        JsonNode Account() => client.Post("loginByGsn", new { gsn = client.Gsn })["USER_INFO"]!;
        Assert.Equal(1, (int)Account()["BOSS_RAID_TITLE"]!);
        Assert.Equal(
            collected + TimeSpan.FromDays(7),
            DateTimeOffset.Parse((string)Account()["BOSS_RAID_TITLE_EXPIRE_DATE"]!, null)
        );
        // A minute beyond seven days from the collection, not from the raid's close. The title
        // then reads 0 and its date is an empty text.
        server.Clock.Now = collected.AddDays(7).AddMinutes(1);
        Assert.Equal((0, ""), ((int)Account()["BOSS_RAID_TITLE"]!, (string)Account()["BOSS_RAID_TITLE_EXPIRE_DATE"]!));
    }

    [Fact]
    public void AProfileShowsTheBestPlaceReachedAgainstEachBoss()
    {
        Fight(50_000_000);
        server.Clock.Now = Noon.AddDays(1);
        var detail = client.Post("getUserBossRaidDetail", new { gsn = client.Gsn })["BATTLE_BOSSRAID_INFO"]!.AsArray();
        // One raid fought means one row, whose rank must be 1; the profile's overall best has to
        // agree with it.
        var mine = Assert.Single(detail);
        Assert.Equal(1, (int)mine!["BEST_RANK"]!);
        var profile = client.Post("getUserDetailInfo", new { gsn = client.Gsn })["BOSS_RAID_INFO"]!;
        Assert.Equal(1, (int)profile["BEST_RANK"]!);
    }

    [Fact]
    public void AMadeUpPlayersProfileShowsTheFinishedRaidsItFoughtThoughNobodyOpenedThem()
    {
        long madeUp = 0;
        client.Arrange(context => madeUp = context.Store.Where<Profile>(nameof(Profile.IsMadeUp), true)[0].Id);
        var detail = client.Post("getUserBossRaidDetail", new { gsn = madeUp })["BATTLE_BOSSRAID_INFO"]!.AsArray();
        Assert.NotEmpty(detail);
        var profile = client.Post("getUserDetailInfo", new { gsn = madeUp })["BOSS_RAID_INFO"]!;
        // The profile gives one best rank over all bosses, which is the smallest of the per-boss
        // ranks, since rank 1 is the highest place.
        Assert.Equal(detail.Min(row => (int)row!["BEST_RANK"]!), (int)profile["BEST_RANK"]!);
        Assert.True((int)profile["BEST_DAMAGE"]! > 0);
    }
}
