/*
 * Checks how a war season is scored and closed: the ranking that made-up players fill, the points
 * and honour of a battle, the stake between two sides, and the rewards and reset at the season's
 * end. Scoring is called directly inside Arrange, while rankings, results and histories are read
 * through requests. Moving the clock by the season's length is what ends a season, and the tests
 * then compare the answers with the stored standing and the mailbox.
 */
using Carom.Server.Population;
using Carom.Server.War;

namespace Carom.Server.Tests;

public sealed class WarSeasonTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient client;

    public WarSeasonTests() => client = server.SignInGuest();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Relies on the history being in order with the running season as its last entry.
    /// </summary>
    private int Running =>
        (int)client.Post("getPvpSeasonPeriodHistory")["PVP_WAR_SEASON_HISTORY"]!.AsArray()[^1]!["SEASON_ID"]!;

    private List<JsonObject> Rankers(int season) =>
        [
            .. client.Post("getPvpSeasonInfo", new { seasonId = season })["RANKER_LIST"]!
                .AsArray()
                .Select(row => row!.AsObject()),
        ];

    [Fact]
    public void TheMadeUpPlayersHoldTheRankingAndScoreOnTheClock()
    {
        var season = Running;
        var top = Rankers(season);
        Assert.Equal(Enumerable.Range(1, 50), top.Select(row => (int)row["RANK"]!));
        // Pairs each row with the one after it, so the points may stay equal from one rank to the
        // next but must not rise.
        Assert.True(
            top.Zip(top.Skip(1)).All(pair => (int)pair.First["GRADE_POINT"]! >= (int)pair.Second["GRADE_POINT"]!)
        );
        // Grades at the top go by rank and not by points alone: the first place has 7001 to itself
        // and the second already stands in 7010.
        Assert.Equal((7001, 7010), ((int)top[0]["GRADE"]!, (int)top[1]["GRADE"]!));

        server.Clock.Now += TimeSpan.FromDays(2);
        var later = Rankers(season);
        var before = top.ToDictionary(row => (long)row["GSN"]!, row => (int)row["GRADE_POINT"]!);
        // A player new to the list gets -1 as the earlier score and so counts as a change too.
        Assert.Contains(later, row => before.GetValueOrDefault((long)row["GSN"]!, -1) != (int)row["GRADE_POINT"]!);
        // Counts the battles of the whole made-up population, not only of the fifty shown. The
        // bounds, 192 and 960, are wide because the number is not fixed.
        client.Arrange(context =>
            Assert.InRange(
                context.MadeUpPlayers().Sum(player => player.State<WarStanding>().Battles),
                2 * 48 * 2,
                2 * 48 * 10
            )
        );
    }

    [Fact]
    public void ABattleMovesBothSidesCountsTheStreakAndPaysHonour()
    {
        client.Arrange(context =>
        {
            var season = WarSeasons.Running(context);
            var rival = context.MadeUpPlayers().Last();
            var theirs = context.StandingOf(rival, season);
            var mine = context.StandingOf(context.Player, season);
            // Equal points make the gap zero, so the stake is the plain value from the balance
            // table.
            mine.SetPoints(theirs.Points);
            // Copies both numbers now, because the battle changes the two standings in place.
            var before = (mine.Points, theirs.Points);

            var score = context.ApplyWarBattle(context.Player, rival, attackerWon: true);
            var stake = context.Balance["pvp_grade_point_win"];
            Assert.Equal((before.Item1, stake, before.Item1 + stake), (score.PrePoints, score.Delta, score.Points));
            // The defender loses only half of what the attacker wins, in whole points: a stake of
            // 24 would cost 12.
            Assert.Equal(before.Item2 - stake / 2, theirs.Points);
            Assert.Equal((1, 1, 10), (mine.AttackWins, theirs.DefenceLosses, score.Honour));
            Assert.Equal(context.WarRankOf(context.Player), score.Rank);

            // These are the second to fifth wins in a row. The first two pay 10 each, and from the
            // third on the streak raises a win to 20.
            var honours = Enumerable
                .Range(0, 4)
                .Select(_ => context.ApplyWarBattle(context.Player, rival, true).Honour);
            // The fifth attack adds its own honour to the win's, as the attack's popup adds it up.
            Assert.Equal([10, 20, 20, 40], honours);
            context.ApplyWarBattle(context.Player, rival, attackerWon: false);
            // One lost attack sets the streak to 0 but leaves the five wins counted.
            Assert.Equal((5, 1, 0, 1), (mine.AttackWins, mine.AttackLosses, mine.Streak, theirs.DefenceWins));
        });
        // The five wins paid 10, 10, 20, 20 and 40, which makes 100; the loss added nothing.
        Assert.Equal(100, client.State<Wallet>()[Currency.Honor]);
    }

    [Fact]
    public void AWinPaysTheHonourThatTheAttackPromisesWithTheVipLevelAndTheWarsFever()
    {
        // The war's fever runs each evening from 19:00; the clock starts at noon, and 100 VIP points reach level 1.
        (TimeSpan Later, int VipPoints, int Honour)[] cases =
        [
            (TimeSpan.Zero, 0, 10),
            (TimeSpan.Zero, 100, 15),
            (TimeSpan.FromHours(7.5), 0, 15),
            (TimeSpan.FromHours(7.5), 100, 20),
        ];
        // Each case counts from this fixed noon, so the waits do not add up; 7.5 hours later is
        // 19:30, within the fever.
        var noon = server.Clock.Now;
        foreach (var (later, vipPoints, honour) in cases)
        {
            server.Clock.Now = noon + later;
            client.Arrange(context =>
            {
                // The VIP level and the fever add 5 each to the base of 10. Together they give 20,
                // so they are summed and not multiplied.
                context.Player.Profile.VipPoints = vipPoints;
                // Clears what the earlier cases left. Otherwise the third win in a row would pay
                // the streak's higher honour and hide the bonus under test.
                var mine = context.StandingOf(context.Player, WarSeasons.Running(context));
                (mine.AttackWins, mine.AttackLosses, mine.Streak) = (0, 0, 0);
                var rival = context.MadeUpPlayers().Last();
                Assert.Equal(honour, context.ApplyWarBattle(context.Player, rival, attackerWon: true).Honour);
            });
        }
        // The wallet must have received what the four battles reported: 10, 15, 15 and 20.
        Assert.Equal(60, client.State<Wallet>()[Currency.Honor]);
    }

    /// <summary>
    /// A won attack is worth 24 between equals. A defender 250 points stronger raises it to 26, one
    /// 250 weaker lowers it to 22, and the shift stops at 8 either way, giving 32 and 16. A lost
    /// attack costs 12 between equals and shifts the other way: 4 against a much stronger side, 20
    /// against a much weaker one.
    /// </summary>
    [Fact]
    public void TheStakeFollowsTheGapBetweenTheSides()
    {
        (int Attacker, int Defender, bool Won, int Stake)[] cases =
        [
            (1000, 1000, true, 24),
            (1000, 1250, true, 26),
            (1000, 3000, true, 32),
            (1250, 1000, true, 22),
            (3000, 0, true, 16),
            (1000, 1000, false, 12),
            (1000, 3000, false, 4),
            (3000, 1000, false, 20),
        ];
        client.Arrange(context =>
            Assert.All(
                cases,
                c => Assert.Equal(c.Stake, WarScoring.Stake(context.Balance, c.Attacker, c.Defender, c.Won))
            )
        );
    }

    [Fact]
    public void ASeasonEndRanksRewardsAndStartsTheNextAtTheResetGrade()
    {
        var season = Running;
        // Ends the season with the same points as the first player but a single attack, to show
        // that points alone do not earn the rewards.
        var idle = server.SignInGuest();
        // The player reached Platinum and finished in Gold III: the season pays Platinum's rewards, as the result shows
        // them under the best grade and the hub names it as the grade whose rewards the player holds.
        foreach (var (who, points, attacks) in new[] { (client, 1250, 3), (idle, 1250, 1) })
            who.Arrange(context =>
            {
                var standing = context.StandingOf(context.Player, WarSeasons.Running(context));
                // The order matters: the first call leaves 1560 as the season's best, and the
                // second lowers the points without lowering that best.
                standing.SetPoints(1560);
                standing.SetPoints(points);
                standing.AttackWins = attacks;
            });
        // The join is needed only for the hub entry that follows; the standing was already set
        // without it.
        client.Post("createPvPWarUserInfo");
        var held = client.Post("enterPvPWarSceneInfo")["CURRENT_REWARD"]!;
        Assert.Equal(4001, (int)held["GRADE_ID"]!);
        Assert.Equal(
            [(2, 170), (5, 550)],
            held["REWARD_LIST"]!.AsArray().Select(reward => ((int)reward!["type"]!, (int)reward["value"]!))
        );

        server.Clock.Now += TimeSpan.FromDays(WarSeasons.Days);
        Assert.Equal(season + 1, Running);
        // The season's record keeps the final grade, 3003 at 1250 points, even though the rewards
        // follow the best one, 4001.
        var mine = client.Post("getPvpSeasonInfo", new { seasonId = season })["MY_INFO"]!;
        Assert.Equal(
            (3003, 1250, 3, 0),
            ((int)mine["GRADE"]!, (int)mine["GRADE_POINT"]!, (int)mine["WIN"]!, (int)mine["LOSE"]!)
        );
        Assert.Equal(50, Rankers(season).Count);

        // The standing has already moved to the next season at the reset points with its counts
        // cleared. The finished season's result waits in Unseen, with the grade and points it was
        // reset to.
        var standing = client.State<WarStanding>();
        Assert.Equal((season + 1, 500, 0), (standing.SeasonId, standing.Points, standing.AttackWins));
        Assert.Equal(
            (3003, 2001, 500),
            (standing.Unseen!.Grade, standing.Unseen.ResetGrade, standing.Unseen.ResetPoints)
        );
        // The mailbox may hold other gifts, so only those with the season end's message are
        // compared. They are the two rewards the hub named before the end: 170 crystals and 550
        // honour.
        var gifts = client.State<Mailbox>().Gifts.Where(gift => gift.Message == WarSeasonEnd.GiftMessage).ToList();
        Assert.Equal(
            [(GiftType.CRYSTAL, 170), (GiftType.HONOR_POINT, 550)],
            gifts.Select(gift => (gift.Reward.Type, gift.Reward.Value))
        );
        // The result panel must list what was really mailed, in the same order.
        var shown = client.Post("enterPvPWarSceneInfo")["SEASON_END_INFO"]!["SEASON_REWARD_LIST"]!.AsArray();
        Assert.Equal(
            gifts.Select(gift => ((int)gift.Reward.Type, gift.Reward.Value)),
            shown.Select(reward => ((int)reward!["type"]!, (int)reward["value"]!))
        );
        Assert.DoesNotContain(idle.State<Mailbox>().Gifts, gift => gift.Message == WarSeasonEnd.GiftMessage);

        // Asked by the other player, so the history can be read by someone who is not its owner.
        var detail = idle.Post("getUserPvPSeasonDetail", new { gsn = client.Gsn });
        Assert.Equal(season, (int)detail["SEASON_INFO"]!.AsArray().Single()!["SEASON_ID"]!);
        Assert.Equal(3003, (int)detail["SEASON_HISTORY"]!.AsArray().Single()!["GRADE"]!);
    }

    // The season's reward list shows a grade once, by its first step, and frames it for a player on any of its steps.
    [Fact]
    public void TheStepsOfAGradePayWhatItsFirstStepPays() =>
        client.Arrange(context =>
        {
            var grades = context.Tables.Get<WarGrades>();
            // Integer division finds the first step: 3003 / 1000 * 1000 + 1 is 3001. First steps
            // are left out, as they would be compared with themselves, and so are the grades given
            // by rank.
            Assert.All(
                grades.All.Where(grade => grade.Id < WarGrades.FirstRankGrade && grade.Id % 1000 > 1),
                grade => Assert.Equal(grades.Find(grade.Id / 1000 * 1000 + 1)!.Rewards, grade.Rewards)
            );
        });

    // The hub's season panel adds up the attacks and the defences; every other record of the season does the same.
    [Fact]
    public void EveryRecordOfTheSeasonCountsItsDefencesAsTheHubDoes()
    {
        var season = Running;
        client.Post("createPvPWarUserInfo");
        client.Arrange(context =>
        {
            // Wins are 3 + 2 and losses 1 + 4, so both sums are 5. A record that counted only
            // attacks would show 3 and 1.
            var standing = context.StandingOf(context.Player, WarSeasons.Running(context));
            (standing.AttackWins, standing.AttackLosses, standing.DefenceWins, standing.DefenceLosses) = (3, 1, 2, 4);
        });
        static (int, int) Record(JsonNode? section) => ((int)section!["WIN"]!, (int)section["LOSE"]!);
        var hub = client.Post("enterPvPWarSceneInfo")["PVP_WAR_INFO"]!;
        Assert.Equal(
            (5, 5),
            (
                (int)hub["ATTACK_WIN_COUNT"]! + (int)hub["DEFENSE_WIN_COUNT"]!,
                (int)hub["ATTACK_LOST_COUNT"]! + (int)hub["DEFENSE_LOST_COUNT"]!
            )
        );
        Assert.Equal((5, 5), Record(client.Post("getPvpSeasonInfo", new { seasonId = season })["MY_INFO"]));
        Assert.Equal((5, 5), Record(client.Post("getUserDetailInfo", new { gsn = client.Gsn })["PVP_SEASON_INFO"]));

        // After the end the same sums must survive in the result panel, the finished season's own
        // record and the player's history.
        server.Clock.Now += TimeSpan.FromDays(WarSeasons.Days);
        Assert.Equal((5, 5), Record(client.Post("enterPvPWarSceneInfo")["SEASON_END_INFO"]));
        Assert.Equal((5, 5), Record(client.Post("getPvpSeasonInfo", new { seasonId = season })["MY_INFO"]));
        var history = client.Post("getUserPvPSeasonDetail", new { gsn = client.Gsn })["SEASON_HISTORY"]!;
        Assert.Equal((5, 5), Record(history.AsArray().Single()));
    }

    [Fact]
    public void TheRankingComesInPagesAndUnknownSeasonsOrPlayersAreRefused()
    {
        var page = client.Post("getPvPRank", new { page = 2 });
        // Pages start at 1 and hold ten rows, so page 2 begins at rank 11.
        Assert.Equal(Enumerable.Range(11, 10), page["RANK_LIST"]!.AsArray().Select(row => (int)row!["RANK"]!));
        // Rank 0 stands for a player without a place, here a guest who has not fought.
        Assert.Equal(0, (int)page["MY_RANK"]!);
        Assert.True((int)page["TOTAL_COUNT"]! >= 100);

        Assert.Equal(ErrorCode.WarNoSuchSeason, client.ErrorOf("getPvpSeasonInfo", new { seasonId = 1 }));
        Assert.Equal(ErrorCode.WarNoSuchPlayer, client.ErrorOf("getUserPvPSeasonDetail", new { gsn = 987654321 }));
    }
}
