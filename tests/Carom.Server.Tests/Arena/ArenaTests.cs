using Carom.Server.Arena;

namespace Carom.Server.Tests;

public sealed class ArenaTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient client;

    public ArenaTests()
    {
        client = server.SignInGuest();
        client.Arrange(context => context.Player.Wallet.Add(Currency.Crystal, 100));
    }

    public void Dispose() => server.Dispose();

    private JsonObject Info() => client.Post("getArenaUserInfo")["ARENA_INFO"]!.AsObject();

    private List<JsonObject> Explore() =>
        [.. client.Post("arenaExplore")["USER_LIST"]!.AsArray().Select(rival => rival!.AsObject())];

    [Fact]
    public void TheMadeUpPlayersHoldTheLadderAndANewcomerJoinsAtItsFoot()
    {
        Assert.Equal(-1, (int)Info()["RANK"]!);
        Assert.Equal(ErrorCode.ArenaNotEntered, client.ErrorOf("arenaExplore"));

        var joined = (int)client.Post("createArenaUserInfo")["ARENA_INFO"]!["RANK"]!;
        client.Post("createArenaUserInfo");

        Assert.True(joined > 100);
        Assert.Equal(joined, (int)Info()["RANK"]!);
        var ranks = Enumerable
            .Range(0, 10)
            .SelectMany(page =>
                client.Post("getArenaRanking", new { begin = page * 10 + 1, end = page * 10 + 10 })[
                    "RANKING_INFO"
                ]!.AsArray()
            )
            .Select(row => (int)row!["RANK"]!);
        Assert.Equal(Enumerable.Range(1, 100), ranks);
    }

    [Fact]
    public void AChallengeOfARivalAboveIsFoughtLoggedCountedAndCooledDown()
    {
        var rank = (int)client.Post("createArenaUserInfo")["ARENA_INFO"]!["RANK"]!;
        var rivals = Explore();
        Assert.Equal(3, rivals.Count);
        Assert.All(rivals, rival => Assert.InRange((int)rival["RANK"]!, 1, rank - 1));
        Assert.Equal(ErrorCode.ArenaNotAnOpponent, client.ErrorOf("arenaPlay", new { oppGsn = client.Gsn }));

        var rival = rivals.MinBy(rival => (int)rival["POWER"]!)!;
        var played = client.Post("arenaPlay", new { oppGsn = (long)rival["GSN"]! });
        var log = played["AUTO_BATTLE"]!.AsObject();
        var won = (int)log["WIN"]! == 1;

        Assert.Equal(100, (int)log["ACTION_LOG"]![0]![0]!);
        // The card's power is the defence's own; the replay's header takes the reinforced figure from the log.
        var (power, buff) = ((int)rival["POWER"]!, 0);
        client.Arrange(context => buff = context.Balance["arena_defensive_power_buff"]);
        Assert.Equal(
            [
                (int)DuelCode.EnforceTeamPower,
                0,
                power + (int)Math.Round(power * buff / 100.0, MidpointRounding.AwayFromZero),
            ],
            log["ACTION_LOG"]![1]!.AsArray().Select(value => (int)value!)
        );
        Assert.Equal(17, log["BEGIN_HP"]!.AsArray().Count);
        Assert.Equal(6, played["OPP_SLOTINFO"]!.AsArray().Count);
        var serials = played["OPP_CHARACTERS"]!.AsArray().Select(unit => (long)unit!["CHARACTER_SRL"]!);
        Assert.Empty(serials.Intersect(client.State<Roster>().Characters.Select(unit => unit.Serial)));
        Assert.Equal(won ? (int)rival["RANK"]! : rank, (int)played["AFTER_RANK"]!);
        Assert.Equal(won ? ArenaHandlers.WinPoints : ArenaHandlers.LossPoints, (int)played["DELTA_ARENA_POINT"]!);
        Assert.Equal(1, (int)played["ARENA_INFO"]!["TODAY_BATTLE_COUNT"]!);
        var record = client.Post("getArenaUserRecord")["USER_ARENA_RECORD"]!.AsArray().Single()!;
        Assert.Equal(
            (1, won ? 1 : 0, rank),
            ((int)record["IS_ATTACKER"]!, (int)record["IS_WIN"]!, (int)record["BEFORE_RANK"]!)
        );
        client.Arrange(context =>
        {
            var theirs = context.Store.FindPlayer((long)rival["GSN"]!)!.State<ArenaRecords>().Records.Single();
            Assert.Equal((false, !won), (theirs.IsAttacker, theirs.IsWin));
        });
        // The log keeps the rival's team as it fought, after the rival has chosen another defence.
        client.Arrange(context => LeaveDefenceEmpty(context.Store.FindPlayer((long)rival["GSN"]!)!));
        var kept = client.Post("getArenaUserRecord")["USER_ARENA_RECORD"]!.AsArray().Single()!;
        Assert.Equal(
            ((int)rival["POWER"]!, (int)rival["LEADER_CID"]!),
            ((int)kept["OPP_POWER"]!, (int)kept["OPP_LEADER_CID"]!)
        );

        // Another search, and the cool time of the first battle stands in the way until it is skipped.
        var next = (long)Explore()[0]["GSN"]!;
        Assert.Equal(ErrorCode.ArenaCoolingDown, client.ErrorOf("arenaPlay", new { oppGsn = next }));
        var skipped = client.Post("resetArenaCoolTime");
        Assert.Equal((1, 10), ((int)skipped["IGNORE_COOL_TIME"]!, (int)skipped["COST_CRYSTAL"]!));
        client.Post("arenaPlay", new { oppGsn = next });
        server.Clock.Now += TimeSpan.FromMinutes(3);
        Assert.Equal(ErrorCode.ArenaNoCoolTime, client.ErrorOf("resetArenaCoolTime"));
    }

    /// <summary>A rival that has fallen below the player since the search is still fought; beaten, it takes no place.</summary>
    [Fact]
    public void ARivalThatMovedBelowSinceTheSearchIsFoughtWhereItStands()
    {
        client.Post("createArenaUserInfo");
        var rival = (long)Explore()[0]["GSN"]!;
        client.Arrange(context =>
        {
            var theirs = context.Store.FindPlayer(rival)!;
            context.Swap(context.Player, theirs);
            LeaveDefenceEmpty(theirs);
        });
        var rank = (int)Info()["RANK"]!;
        int RivalsRank()
        {
            var held = 0;
            client.Arrange(context => held = context.Store.FindPlayer(rival)!.State<ArenaStanding>().Rank);
            return held;
        }
        var below = RivalsRank();

        var played = client.Post("arenaPlay", new { oppGsn = rival });

        Assert.True(below > rank);
        Assert.Equal(1, (int)played["AUTO_BATTLE"]!["WIN"]!);
        Assert.Equal((rank, rank), ((int)played["BEFORE_RANK"]!, (int)played["AFTER_RANK"]!));
        Assert.Equal((rank, 1, below), ((int)Info()["RANK"]!, (int)Info()["TODAY_BATTLE_COUNT"]!, RivalsRank()));
    }

    [Fact]
    public void TheDayRunsOutOfChallengesAndTheNextDayHasThemAgain()
    {
        client.Post("createArenaUserInfo");
        for (var battle = 0; battle < 10; battle++)
        {
            server.Clock.Now += TimeSpan.FromMinutes(6);
            client.Post("arenaPlay", new { oppGsn = (long)Explore()[0]["GSN"]! });
        }
        Assert.Equal(
            ErrorCode.ArenaNoChallengesLeft,
            client.ErrorOf("arenaPlay", new { oppGsn = (long)Explore()[0]["GSN"]! })
        );
        // The rest after the last challenge of the day is not for sale: it would buy nothing.
        long Crystals()
        {
            long held = 0;
            client.Arrange(context => held = context.Player.Wallet[Currency.Crystal]);
            return held;
        }
        var crystals = Crystals();
        Assert.Equal(ErrorCode.ArenaNoChallengesLeft, client.ErrorOf("resetArenaCoolTime"));
        Assert.Equal(crystals, Crystals());
        server.Clock.Now += TimeSpan.FromDays(1);
        Assert.Null(client.ErrorOf("arenaPlay", new { oppGsn = (long)Explore()[0]["GSN"]! }));
    }

    [Fact]
    public void TheRewardOfTheRankHeldAtNinePmIsPaidOnceIntoTheGiftBox()
    {
        server.Clock.Now = new DateTimeOffset(2026, 3, 2, 20, 0, 0, GameTime.Zone);
        var rank = (int)client.Post("createArenaUserInfo")["ARENA_INFO"]!["RANK"]!;
        Assert.False(client.Post("enterArenaSceneInfo").ContainsKey("REWARD_RCV"));

        server.Clock.Now += TimeSpan.FromHours(2);
        var paid = client.Post("enterArenaSceneInfo");
        var again = client.Post("enterArenaSceneInfo");

        Assert.Equal((true, rank), ((bool)paid["REWARD_RCV"]!, (int)paid["REWARD_RANK"]!));
        Assert.False(again.ContainsKey("REWARD_RCV"));
        int Gifts() => client.State<Mailbox>().Gifts.Count(gift => gift.Message == ArenaRewards.GiftMessage);
        Assert.Equal(3, Gifts());

        // Away for three evenings: each is paid on the return, the rank of the last shown beside the one before.
        server.Clock.Now += TimeSpan.FromDays(3);
        var back = client.Post("enterArenaSceneInfo");
        Assert.Equal(3 + 3 * 3, Gifts());
        Assert.Equal((rank, rank), ((int)back["REWARD_RANK"]!, (int)back["PRE_REWARD_RANK"]!));

        // Away for forty: the evenings paid reach back only as far as the gift box keeps a gift, and the older gifts
        // have gone from it.
        server.Clock.Now += TimeSpan.FromDays(40);
        server.SignIn(client.Gsn).Post("enterArenaSceneInfo");
        Assert.Equal(Mailbox.Lifetime.Days * 3, Gifts());
    }

    // A player who keeps out of the arena finds each evening's reward in the gift box, by the lobby, the gift list or
    // the next login, so no evening waits until it is older than the gift box keeps a gift; the arena still shows the
    // latest payment once when next entered.
    [Fact]
    public void TheRewardIsPaidOutsideTheArenaAndShownThereOnce()
    {
        server.Clock.Now = new DateTimeOffset(2026, 3, 2, 20, 0, 0, GameTime.Zone);
        var rank = (int)client.Post("createArenaUserInfo")["ARENA_INFO"]!["RANK"]!;
        client.Post("enterArenaSceneInfo");
        int Gifts() => client.State<Mailbox>().Gifts.Count(gift => gift.Message == ArenaRewards.GiftMessage);
        int Listed() =>
            client.Post("getGiftBoxList", new { type = (int)GiftTab.Total, sort = 0 })["GIFT_LIST"]!
                .AsArray()
                .Count(gift => (string)gift!["MESSAGE"]! == ArenaRewards.GiftMessage);

        server.Clock.Now += TimeSpan.FromHours(2);
        Assert.Equal(3, Listed());
        Assert.Equal(3, Listed());
        server.Clock.Now += TimeSpan.FromDays(1);
        var lobby = client.Post("resetMainMenuEvent", new { flag = 1 });
        Assert.Equal((6, Boxed()), (Gifts(), (int)lobby["GIFT_BOX_COUNT"]!));
        server.Clock.Now += TimeSpan.FromDays(1);
        var login = client.Post("loginByGsn", new { gsn = client.Gsn });
        Assert.Equal((9, Boxed()), (Gifts(), (int)login["GIFT_BOX_COUNT"]!));
        int Boxed() => client.State<Mailbox>().CountAt(server.Clock.Now);

        var entered = client.Post("enterArenaSceneInfo");
        Assert.Equal(
            (true, rank, rank),
            ((bool)entered["REWARD_RCV"]!, (int)entered["REWARD_RANK"]!, (int)entered["PRE_REWARD_RANK"]!)
        );
        Assert.False(client.Post("enterArenaSceneInfo").ContainsKey("REWARD_RCV"));
        Assert.Equal(9, Gifts());
    }

    // A rival's challenge that fell due at 20:30 is fought on the next visit, after nine; the log keeps it at 20:30,
    // and the reward goes to the rank that it left the player with then.
    [Fact]
    public void ARivalsChallengeThatFellDueBeforeNinePmCountsForItsReward()
    {
        server.Clock.Now = new DateTimeOffset(2026, 3, 2, 17, 30, 0, GameTime.Zone);
        client.Post("createArenaUserInfo");
        client.Arrange(context => context.Swap(context.Player, context.AtRank(1)!));
        client.Post("enterArenaSceneInfo");
        server.Clock.Now += TimeSpan.FromHours(4);
        var paid = client.Post("enterArenaSceneInfo");

        var defence = client.State<ArenaRecords>().Records.Single();
        Assert.Equal((server.Clock.Now.AddHours(-1), 1, false), (defence.At, defence.BeforeRank, defence.IsWin));
        Assert.Equal(defence.AfterRank, (int)paid["REWARD_RANK"]!);
    }

    [Fact]
    public void TheMadeUpPlayersBelowChallengeTheDefenceOnTheClock()
    {
        var rank = (int)client.Post("createArenaUserInfo")["ARENA_INFO"]!["RANK"]!;
        client.Arrange(context =>
        {
            var top = context.AtRank(1)!;
            context.Swap(context.Player, top);
        });
        client.Post("enterArenaSceneInfo");
        var start = server.Clock.Now;
        server.Clock.Now += ArenaRivals.Interval * 5 + TimeSpan.FromMinutes(20);
        // The battle log, opened from the lobby, keeps to the rank that the lobby shows; the next entry lets them come.
        Assert.Empty(client.Post("getArenaUserRecord")["USER_ARENA_RECORD"]!.AsArray());
        client.Post("enterArenaSceneInfo");

        // The latest two of the five that fell due, newest first, each kept at its own moment.
        var defences = client.State<ArenaRecords>().Records;
        Assert.Equal(
            [start + ArenaRivals.Interval * 5, start + ArenaRivals.Interval * 4],
            defences.Select(record => record.At)
        );
        Assert.All(defences, record => Assert.False(record.IsAttacker));
        Assert.NotEqual(rank, (int)Info()["RANK"]!);
    }

    /// <summary>The made-up rivals' challenges take no draw from the player's own random source.</summary>
    [Fact]
    public void ARivalsChallengeLeavesThePlayersOwnDrawsAsTheyWere()
    {
        var draws = new WatchedRandom();
        using var counted = new TestServer(options => options with { Random = draws });
        var player = counted.SignInGuest();
        player.Post("createArenaUserInfo");
        player.Arrange(context => context.Swap(context.Player, context.AtRank(1)!));
        player.Post("enterArenaSceneInfo");
        int before = draws.Draws;
        counted.Clock.Now += ArenaRivals.Interval * 2;
        player.Post("enterArenaSceneInfo");

        Assert.Equal(2, player.State<ArenaRecords>().Records.Count);
        Assert.Equal(before, draws.Draws);
    }

    /// <summary>Points a player's arena defence at a team with nobody in it, so that every challenge of it is won.</summary>
    private static void LeaveDefenceEmpty(Player player)
    {
        var teams = player.Teams;
        teams.Chosen[ActiveUnitSceneInfo.DEFENSE_UNIT_ARENA] = Enumerable
            .Range(0, Teams.Count)
            .First(team => !teams.Members(team).Any());
    }

    // Rivals fall due at 15:30 and 18:30 while the player, away from the lobby since 12:30, wins a challenge at 18:40.
    // They come for the defence before that challenge is fought, so the rank that it leaves stands at nine.
    [Fact]
    public void RivalsThatFellDueComeBeforeThePlayersOwnChallenge()
    {
        server.Clock.Now = new DateTimeOffset(2026, 3, 2, 12, 30, 0, GameTime.Zone);
        client.Post("createArenaUserInfo");
        client.Arrange(context =>
        {
            context.Swap(context.Player, context.AtRank(20)!);
            LeaveDefenceEmpty(context.Player);
        });
        client.Post("enterArenaSceneInfo");

        server.Clock.Now = server.Clock.Now.AddHours(6).AddMinutes(10);
        var rival = (long)Explore()[0]["GSN"]!;
        client.Arrange(context => LeaveDefenceEmpty(context.Store.FindPlayer(rival)!));
        var played = client.Post("arenaPlay", new { oppGsn = rival });
        server.Clock.Now = server.Clock.Now.AddHours(2).AddMinutes(30);
        var paid = client.Post("enterArenaSceneInfo");

        var rank = (int)Info()["RANK"]!;
        Assert.Equal((int)played["AFTER_RANK"]!, rank);
        Assert.Equal(rank, (int)paid["REWARD_RANK"]!);
        var kept = client.State<ArenaRecords>().Records;
        Assert.Equal([true, false, false], kept.Select(record => record.IsAttacker));
    }

    [Fact]
    public void TheMadeUpPlayersFightOneAnotherSoTheLadderMovesWithinReach()
    {
        var rank = (int)client.Post("createArenaUserInfo")["ARENA_INFO"]!["RANK"]!;
        List<long> Top() =>
            [
                .. client.Post("getArenaRanking", new { begin = 1, end = 100 })["RANKING_INFO"]!
                    .AsArray()
                    .Select(row => (long)row!["GSN"]!),
            ];
        var before = Top();
        server.Clock.Now += TimeSpan.FromDays(1);
        var after = Top();

        Assert.NotEqual(before, after);
        Assert.Equal(100, after.Distinct().Count());
        Assert.Equal(rank, (int)Info()["RANK"]!);
        client.Arrange(context =>
        {
            foreach (var player in context.MadeUpPlayers())
            {
                var steps = player.State<ArenaStanding>().Steps;
                Assert.All(
                    steps.Zip(steps.Skip(1)),
                    pair => Assert.InRange(Math.Abs(pair.First.Rank - pair.Second.Rank), 1, ArenaCrowd.Reach)
                );
            }
        });
    }

    /// <summary>
    /// The crowd's fights land at their own hours: a server asked at noon and at night keeps the same history of ranks as
    /// one asked only at night.
    /// </summary>
    [Fact]
    public void TheCrowdsFightsLandAtTheirHoursWhenEverTheLadderIsAsked()
    {
        using var other = new TestServer();
        var asker = other.SignInGuest();
        var start = new DateTimeOffset(2030, 1, 8, 0, 30, 0, GameTime.Zone);
        List<string> History(TestClient who)
        {
            who.Post("getArenaRanking", new { begin = 1, end = 10 });
            var steps = new List<string>();
            who.Arrange(context =>
                steps.AddRange(
                    context
                        .MadeUpPlayers()
                        .SelectMany(player =>
                            player.State<ArenaStanding>().Steps.Select(step => $"{player.Gsn}:{step.At:O}:{step.Rank}")
                        )
                )
            );
            return steps;
        }
        (server.Clock.Now, other.Clock.Now) = (start, start);
        History(client);
        History(asker);

        var noon = start.AddHours(11).AddMinutes(20);
        server.Clock.Now = noon;
        var atNoon = History(client);
        server.Clock.Now = other.Clock.Now = start.AddHours(22).AddMinutes(20);
        var once = History(asker);
        var twice = History(client);

        Assert.NotEqual(atNoon, once);
        Assert.Equal(once, twice);
        Assert.All(atNoon, step => Assert.DoesNotContain(noon.ToString("O"), step));
    }

    /// <summary>The made-up players who have fought the day's challenges come neither for the defence nor for one another.</summary>
    [Fact]
    public void TheMadeUpPlayersChallengeNoMoreOftenThanAPlayerMay()
    {
        server.Clock.Now = new DateTimeOffset(2026, 3, 2, 9, 0, 0, GameTime.Zone);
        client.Post("createArenaUserInfo");
        client.Arrange(context => context.Swap(context.Player, context.AtRank(1)!));
        client.Post("enterArenaSceneInfo");
        List<long> Top() =>
            [
                .. client.Post("getArenaRanking", new { begin = 1, end = 100 })["RANKING_INFO"]!
                    .AsArray()
                    .Select(row => (long)row!["GSN"]!),
            ];
        var before = Top();
        client.Arrange(context =>
        {
            foreach (var player in context.MadeUpPlayers())
                context.Store.Put(
                    player.Gsn,
                    new ArenaDay { Day = context.Now.GameDay(), Battles = context.Balance["arena_enter_count_default"] }
                );
        });

        server.Clock.Now += ArenaRivals.Interval * 2 + TimeSpan.FromMinutes(10);
        client.Post("enterArenaSceneInfo");
        Assert.Empty(client.State<ArenaRecords>().Records);
        Assert.Equal(before, Top());

        server.Clock.Now = new DateTimeOffset(2026, 3, 3, 3, 10, 0, GameTime.Zone);
        client.Post("enterArenaSceneInfo");
        Assert.NotEmpty(client.State<ArenaRecords>().Records);
    }

    /// <summary>A made-up challenger's day and rest, as the day's battles so far and the minutes since its last.</summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(1, 2, true)]
    [InlineData(4, 5, false)]
    [InlineData(9, 6, true)]
    [InlineData(10, 600, false)]
    public void AMadeUpChallengerKeepsThePlayersDayAndRest(int battles, int minutesSince, bool may) =>
        client.Arrange(context =>
        {
            var rival = context.AtRank(50)!;
            context.Store.Put(rival.Gsn, new ArenaDay { Day = context.Now.GameDay(), Battles = battles });
            rival.State<ArenaStanding>().LastBattleTime = context.Now - TimeSpan.FromMinutes(minutesSince);
            Assert.Equal(may, context.MayChallenge(rival, context.Now));
        });

    [Theory]
    [InlineData(20, 0, "2026-03-01T21:00:00")]
    [InlineData(21, 0, "2026-03-02T21:00:00")]
    [InlineData(23, 59, "2026-03-02T21:00:00")]
    public void TheRewardHourIsTheLastNinePm(int hour, int minute, string expected) =>
        Assert.Equal(
            new DateTimeOffset(DateTime.Parse(expected), GameTime.Zone),
            ArenaRewards.LastRewardHour(new DateTimeOffset(2026, 3, 2, hour, minute, 0, GameTime.Zone))
        );
}
