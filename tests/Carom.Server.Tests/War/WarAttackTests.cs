using Carom.Server.Players;
using Carom.Server.War;
using Carom.Shared;

namespace Carom.Server.Tests;

public sealed class WarAttackTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient client;

    public WarAttackTests()
    {
        client = server.SignInGuest();
        client.Post("createPvPWarUserInfo");
        client.Post("enterPvPWarSceneInfo");
    }

    public void Dispose() => server.Dispose();

    private WarRaids Raids => client.State<WarRaids>();

    /// <summary>A search and the opponent's base; answers the opponent's account number.</summary>
    /// <summary>The request that looks a searched base over before a raid.</summary>
    private static object LookOver(long gsn) =>
        new
        {
            opp_gsn = gsn,
            revenge = 0,
            revenge_recordID = 0,
        };

    private long ShowOpponent()
    {
        var found = (long)client.Post("pvpWarExplore")["OPP_GSN"]!;
        var shown = client.Post("pvpWarOppUserInfo", LookOver(found));
        Assert.Equal(found, (long)shown["USER_INFO"]!["GSN"]!);
        return found;
    }

    private void AfterAWhile() => server.Clock.Now += TimeSpan.FromMinutes(2);

    /// <summary>Posts one of the player's heroes on the base, which the made-up raiders then come for.</summary>
    private void PostADefender() =>
        client.Arrange(context =>
            context.Player.State<WarLineUp>().Posts = [new(0, context.Player.Roster.Characters[0].Serial)]
        );

    /// <summary>Another player whose search offered this base, shown it; answers the raider and what it was shown.</summary>
    private (TestClient Raider, JsonObject Shown) ARaiderShownThisBase()
    {
        var raider = server.SignInGuest();
        raider.Post("createPvPWarUserInfo");
        raider.Post("enterPvPWarSceneInfo");
        raider.Arrange(context => context.Player.State<WarRaids>().Offered = client.Gsn);
        var shown = raider.Post("pvpWarOppUserInfo", LookOver(client.Gsn));
        return (raider, shown);
    }

    /// <summary>The raider's fight on this base, reported won a while after it began.</summary>
    private void WinARaidOnThisBase(TestClient raider)
    {
        raider.Post("pvpWarStart", new { oppGsn = client.Gsn, isAuto = 0 });
        AfterAWhile();
        raider.Post(
            "pvpWarResult",
            new
            {
                oppGsn = client.Gsn,
                win = 1,
                turn = 5,
            }
        );
    }

    /// <summary>
    /// The revenge of the last made-up raid, shown and started; answers its record and the opponent request that avenges
    /// it. The raider is made the winner: strong enough they all are against a fresh base, but make sure of one.
    /// </summary>
    private (WarRecord Lost, object Avenge) StartARevengeOfTheLastRaid()
    {
        client.Arrange(context => context.Player.State<WarRaids>().Records[0].OppWon = true);
        var lost = Raids.Records[0];
        var avenge = new
        {
            opp_gsn = lost.OppGsn,
            revenge = 1,
            revenge_recordID = lost.Id,
        };
        client.Post("pvpWarOppUserInfo", avenge);
        client.Post("pvpWarStart", new { oppGsn = lost.OppGsn, isAuto = 0 });
        return (lost, avenge);
    }

    [Fact]
    public void ARaidSpendsASearchEndsTheShieldAndItsResultIsKeptOnBothSidesOnce()
    {
        client.Arrange(context => context.Player.State<WarBase>().ProtectedUntil = context.Now.AddHours(5));
        var before = Raids;
        var opponent = ShowOpponent();
        var shown = client.Post("pvpWarOppUserInfo", LookOver(opponent));
        var slots = shown["SLOTINFO"]!.AsObject();
        Assert.NotEmpty(slots);
        Assert.All(
            slots,
            slot =>
                Assert.Contains(
                    shown["CHARACTERS"]!.AsArray(),
                    unit => (long)unit!["CHARACTER_SRL"]! == (long)slot.Value!
                )
        );
        Assert.Equal(
            6,
            Enumerable
                .Range(0, 6)
                .Count(i => shown["PVP_WAR_BUILDING_INFO"]!.AsObject().ContainsKey($"DEFENSE_TOWER_LEVEL_{i}"))
        );

        var started = client.Post("pvpWarStart", new { oppGsn = opponent, isAuto = 0 });
        Assert.Equal(client.State<WarBase>().Ap, (int)started["ATTACK_AP"]!);
        // The profile's record counts the raid among the war's battles.
        Assert.Equal(new Dictionary<int, int> { [1] = 1 }, client.State<Friends.BattleRecord>().Counts);
        Assert.True(client.State<WarBase>().ProtectedUntil <= server.Clock.Now);
        AfterAWhile();
        var result = client.Post(
            "pvpWarResult",
            new
            {
                oppGsn = opponent,
                win = 1,
                turn = 4,
            }
        );

        Assert.True((int)result["ADD_TAX_SILVER"]! > 0);
        Assert.Equal(
            ErrorCode.WarNoOpenRaid,
            client.ErrorOf(
                "pvpWarResult",
                new
                {
                    oppGsn = opponent,
                    win = 1,
                    turn = 4,
                }
            )
        );
        var mine = Assert.Single(Raids.Records);
        Assert.Equal((WarSide.Attack, false, opponent), (mine.Side, mine.OppWon, mine.OppGsn));
        client.Arrange(context =>
        {
            var theirs = context.Store.FindPlayer(opponent)!.State<WarRaids>().Records.Single();
            Assert.Equal((WarSide.Defense, true, client.Gsn), (theirs.Side, theirs.OppWon, theirs.OppGsn));
        });
    }

    [Fact]
    public void OnlyTheOfferedBaseCanBeRaidedAndOnlyWithSearchesLeft()
    {
        var offered = (long)client.Post("pvpWarExplore")["OPP_GSN"]!;
        client.Arrange(context => context.Player.State<WarRaids>().Offered = 0);
        Assert.Equal(ErrorCode.WarNotAnOpponent, client.ErrorOf("pvpWarOppUserInfo", LookOver(offered)));
        Assert.Equal(ErrorCode.WarNotAnOpponent, client.ErrorOf("pvpWarStart", new { oppGsn = offered, isAuto = 0 }));

        client.Arrange(context => context.Player.State<WarBase>().Ap = 0);
        Assert.Equal(ErrorCode.WarTooLittleAp, client.ErrorOf("pvpWarExplore"));
        server.Clock.Now += TimeSpan.FromMinutes(31);
        Assert.True(client.Post("pvpWarExplore").ContainsKey("OPP_GSN"));
    }

    /// <summary>
    /// A search offers its base for one raid: once that raid has begun, the base is not shown or raided again
    /// without a new search. One search let a player raid the same base for its silver and honour again and again.
    /// </summary>
    [Fact]
    public void ASearchsBaseIsRaidedOnce()
    {
        var opponent = ShowOpponent();
        client.Post("pvpWarStart", new { oppGsn = opponent, isAuto = 1 });
        client.Post("pvpWarResult", new { oppGsn = opponent });

        Assert.Equal(ErrorCode.WarNotAnOpponent, client.ErrorOf("pvpWarOppUserInfo", LookOver(opponent)));
        Assert.Equal(ErrorCode.WarNotAnOpponent, client.ErrorOf("pvpWarStart", new { oppGsn = opponent, isAuto = 1 }));
        Assert.Single(Raids.Records);
    }

    /// <summary>
    /// A base whose owner raises a shield after the search found it, or after its raider has looked it over, is no
    /// longer on offer, and the raid spends nothing.
    /// </summary>
    [Fact]
    public void ABaseShieldedSinceItWasFoundIsNotRaided()
    {
        void Shield(long gsn) =>
            client.Arrange(context =>
                context.Store.FindPlayer(gsn)!.State<WarBase>().ProtectedUntil = context.Now.AddHours(5)
            );
        int Ap()
        {
            var ap = 0;
            client.Arrange(context => ap = context.ApOf(context.Player).Amount);
            return ap;
        }
        var ap = Ap();

        var found = (long)client.Post("pvpWarExplore")["OPP_GSN"]!;
        Shield(found);
        Assert.Equal(ErrorCode.WarNotAnOpponent, client.ErrorOf("pvpWarOppUserInfo", LookOver(found)));

        var shown = ShowOpponent();
        Shield(shown);
        foreach (var isAuto in new[] { 0, 1 })
            Assert.Equal(ErrorCode.WarNotAnOpponent, client.ErrorOf("pvpWarStart", new { oppGsn = shown, isAuto }));
        Assert.Equal(ap, Ap());
        Assert.Null(Raids.Open);
    }

    /// <summary>
    /// A base whose owner takes every defender off after the raider looked it over is no longer on offer: it would
    /// fall without a fight. The raid spends nothing.
    /// </summary>
    [Fact]
    public void ABaseLeftWithoutDefendersSinceItWasShownIsNotRaided()
    {
        var ap = 0;
        client.Arrange(context => ap = context.ApOf(context.Player).Amount);
        var shown = ShowOpponent();
        client.Arrange(context => context.Store.FindPlayer(shown)!.State<WarLineUp>().Posts.Clear());

        foreach (var isAuto in new[] { 0, 1 })
            Assert.Equal(ErrorCode.WarNotAnOpponent, client.ErrorOf("pvpWarStart", new { oppGsn = shown, isAuto }));
        client.Arrange(context => Assert.Equal(ap, context.ApOf(context.Player).Amount));
        Assert.Null(Raids.Open);
        Assert.Empty(Raids.Records);
    }

    [Fact]
    public void ARefusedStartKeepsTheShield()
    {
        var opponent = ShowOpponent();
        var shielded = server.Clock.Now.AddHours(5);
        client.Arrange(context =>
        {
            context.Player.State<WarBase>().ProtectedUntil = shielded;
            var team = context.Player.Teams.Slots[context.Player.Teams.ChosenFor(ActiveUnitSceneInfo.ACTIVE_UNIT_PVP)];
            Array.Fill(team, Teams.Empty);
        });
        Assert.Equal(ErrorCode.WarNoAttackTeam, client.ErrorOf("pvpWarStart", new { oppGsn = opponent, isAuto = 0 }));
        Assert.Equal(shielded, client.State<WarBase>().ProtectedUntil);
        Assert.Null(Raids.Open);
    }

    [Fact]
    public void AnAutomaticRaidKeepsTheServersVerdictWhateverTheResultClaims()
    {
        var opponent = ShowOpponent();
        var log = client.Post("pvpWarStart", new { oppGsn = opponent, isAuto = 1 })["AUTO_BATTLE"]!;
        var won = (int)log["WIN"]! == 1;
        client.Post(
            "pvpWarResult",
            new
            {
                oppGsn = opponent,
                win = won ? 0 : 1,
                turn = 1,
                isAuto = 1,
            }
        );

        Assert.Equal(!won, Raids.Records.Single().OppWon);
    }

    /// <summary>
    /// The base's hired mercenary stays out of a raid the server fights, as it stays out of one the player fights on the
    /// base's map: the line-up and the towers defend it, and the log names no mercenary.
    /// </summary>
    [Fact]
    public void AnAutomaticRaidFightsTheBasesTowersThatItsReplayPlacesButNoMercenary()
    {
        var opponent = ShowOpponent();
        client.Arrange(context =>
        {
            var home = context.Store.FindPlayer(opponent)!.State<Homestead>();
            home.Mercenary = 2;
            (home.Towers[0], home.Towers[1], home.Towers[2], home.Towers[3]) = (
                new(1, 100),
                new(0, 30),
                new(Homestead.NotBuilt, 100),
                new(2, 60)
            );
        });
        var log = client.Post("pvpWarStart", new { oppGsn = opponent, isAuto = 1 })["AUTO_BATTLE"]!;
        var begin = log["BEGIN_HP"]!.AsArray().Select(hp => (int)hp!).ToArray();
        int Begin(int code) => begin[Array.IndexOf(ArenaDuel.HpListOrder, code)];

        Assert.Equal(0, Begin(-100));
        // Full health at full durability, and a worn tower at its share; a ruined or missing one stays out.
        Assert.Equal((8000, 0, 0, 13000 * 60 / 100), (Begin(-200), Begin(-201), Begin(-202), Begin(-203)));
        var actors = log["ACTION_LOG"]!
            .AsArray()
            .Where(entry => (int)entry![0]! == (int)DuelCode.BeginAction)
            .Select(entry => (int)entry![1]!)
            .ToHashSet();
        Assert.DoesNotContain(-100, actors);
        Assert.DoesNotContain(-201, actors);
        Assert.DoesNotContain(-202, actors);
    }

    [Fact]
    public void AGivenUpRaidCountsOneLossAndSoDoesOneLeftUnreported()
    {
        var first = ShowOpponent();
        client.Post("pvpWarStart", new { oppGsn = first, isAuto = 0 });
        client.Post("userBattleGiveup");
        client.Post(
            "pvpWarResult",
            new
            {
                oppGsn = first,
                win = 0,
                turn = 2,
            }
        );
        Assert.True(Raids.Records.Single().OppWon);

        var second = ShowOpponent();
        client.Post("pvpWarStart", new { oppGsn = second, isAuto = 0 });
        var third = ShowOpponent();
        client.Post("pvpWarStart", new { oppGsn = third, isAuto = 0 });
        Assert.Equal(2, Raids.Records.Count(record => record.OppWon));
        Assert.Equal(second, Raids.Records[0].OppGsn);
    }

    /// <summary>
    /// An automatic raid was fought when it began: one whose replay the game closed on is settled at the next start
    /// by the server's verdict, a won one as won.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAutomaticRaidLeftUnreportedIsSettledByTheServersVerdict(bool won)
    {
        var first = ShowOpponent();
        client.Post("pvpWarStart", new { oppGsn = first, isAuto = 1 });
        client.Arrange(context =>
        {
            var raids = context.Player.State<WarRaids>();
            raids.Open = raids.Open! with { Verdict = won };
        });
        var second = ShowOpponent();
        client.Post("pvpWarStart", new { oppGsn = second, isAuto = 0 });

        Assert.Equal(!won, Raids.Records.Single().OppWon);
        var standing = client.State<WarStanding>();
        Assert.Equal((won ? 1 : 0, won ? 0 : 1), (standing.AttackWins, standing.AttackLosses));
    }

    /// <summary>
    /// A raid counts in the season it began in. One begun before the season ended and never reported moves nothing of
    /// the next season at the next start, as its late report would not; one begun in the new season by a player whose
    /// hub was last entered in the old one counts in the new.
    /// </summary>
    [Fact]
    public void ARaidCountsInTheSeasonItBeganIn()
    {
        DateTimeOffset end = default;
        client.Arrange(context => end = WarSeasons.Current(context)!.End);
        server.Clock.Now = end - TimeSpan.FromMinutes(30);
        client.Post("enterPvPWarSceneInfo");
        client.Post("pvpWarStart", new { oppGsn = ShowOpponent(), isAuto = 0 });
        server.Clock.Now = end + TimeSpan.FromMinutes(30);
        client.Post("enterPvPWarSceneInfo");
        client.Post("pvpWarStart", new { oppGsn = ShowOpponent(), isAuto = 0 });

        var standing = client.State<WarStanding>();
        Assert.Equal((0, 0), (standing.AttackWins, standing.AttackLosses));
        Assert.DoesNotContain(Raids.Records, record => record.Side == WarSide.Attack);

        client.Arrange(context => context.Player.State<WarBase>().SeasonId--);
        AfterAWhile();
        var result = client.Post(
            "pvpWarResult",
            new
            {
                oppGsn = Raids.Open!.Opponent,
                win = 1,
                turn = 4,
            }
        );
        Assert.False(result.ContainsKey("PVP_SEASON_END"));
        Assert.Equal(1, client.State<WarStanding>().AttackWins);
    }

    /// <summary>
    /// A revenge begun before its season ended counts nothing in the next, reported or not, but it was the lost
    /// defence's one revenge: the record cannot be avenged again.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARevengeBegunInASeasonThatEndedHasHadItsOneTry(bool reported)
    {
        PostADefender();
        DateTimeOffset end = default;
        client.Arrange(context => end = WarSeasons.Current(context)!.End);
        server.Clock.Now = end - TimeSpan.FromHours(1);
        client.Arrange(context => context.Player.State<WarRaids>().NextRaid = context.Now - TimeSpan.FromMinutes(1));
        client.Post("enterPvPWarSceneInfo");
        var (lost, avenge) = StartARevengeOfTheLastRaid();

        server.Clock.Now = end + TimeSpan.FromMinutes(30);
        client.Post("enterPvPWarSceneInfo");
        if (reported)
        {
            var result = client.Post(
                "pvpWarResult",
                new
                {
                    oppGsn = lost.OppGsn,
                    win = 1,
                    turn = 5,
                }
            );
            Assert.True(result.ContainsKey("PVP_SEASON_END"));
        }
        else
            client.Post("pvpWarStart", new { oppGsn = ShowOpponent(), isAuto = 0 });

        Assert.True(Raids.Record(lost.Id)!.Avenged);
        Assert.Equal(ErrorCode.WarCannotRevenge, client.ErrorOf("pvpWarOppUserInfo", avenge));
        Assert.Equal(0, client.State<WarStanding>().AttackWins + client.State<WarStanding>().AttackLosses);
    }

    [Fact]
    public void AWinTooQuickOrBeyondTheTenthTurnIsRefusedAndLeavesTheRaidOpen()
    {
        var opponent = ShowOpponent();
        client.Post("pvpWarStart", new { oppGsn = opponent, isAuto = 0 });
        Assert.Equal(
            ErrorCode.BattleTooShort,
            client.ErrorOf(
                "pvpWarResult",
                new
                {
                    oppGsn = opponent,
                    win = 1,
                    turn = 3,
                }
            )
        );
        AfterAWhile();
        Assert.Equal(
            ErrorCode.WarImpossibleResult,
            client.ErrorOf(
                "pvpWarResult",
                new
                {
                    oppGsn = opponent,
                    win = 1,
                    turn = 11,
                }
            )
        );
        Assert.NotNull(Raids.Open);
    }

    [Fact]
    public void MadeUpPlayersRaidTheBaseOnTheClockAndALostDefenceIsAvengedOnce()
    {
        PostADefender();
        server.Clock.Now += WarEntry.RaidInterval * 3 + TimeSpan.FromMinutes(1);
        var records = client.Post("enterPvPWarSceneInfo")["PVP_WAR_RECORD"]!.AsArray();
        Assert.Equal(3, records.Count);
        Assert.All(records, record => Assert.Equal(0, (int)record!["PVP_TYPE"]!));

        var (lost, avenge) = StartARevengeOfTheLastRaid();
        AfterAWhile();
        var result = client.Post(
            "pvpWarResult",
            new
            {
                oppGsn = lost.OppGsn,
                win = 1,
                turn = 5,
            }
        );

        Assert.Equal((1, lost.Id), ((int)result["REVENGE"]!, (int)result["PVP_RECORD_ID"]!));
        Assert.True(Raids.Record(lost.Id)!.Avenged);
        Assert.True(Raids.Records[0].WasRevenge);
        Assert.Equal(ErrorCode.WarCannotRevenge, client.ErrorOf("pvpWarOppUserInfo", avenge));
    }

    /// <summary>
    /// A made-up raid that fell due before a raid of the player's own, played only at the next entry, takes its place
    /// among the records by its time: the list is newest first, and the raid stood above the later attack.
    /// </summary>
    [Fact]
    public void ARaidPlayedLateStandsAmongTheRecordsByItsTime()
    {
        PostADefender();
        client.Post("enterPvPWarSceneInfo");
        server.Clock.Now += WarEntry.RaidInterval + TimeSpan.FromMinutes(20);
        var opponent = ShowOpponent();
        client.Post("pvpWarStart", new { oppGsn = opponent, isAuto = 0 });
        AfterAWhile();
        client.Post(
            "pvpWarResult",
            new
            {
                oppGsn = opponent,
                win = 0,
                turn = 4,
            }
        );

        var records = client.Post("enterPvPWarSceneInfo")["PVP_WAR_RECORD"]!.AsArray();
        Assert.Equal([1, 0], records.Select(record => (int)record!["PVP_TYPE"]!));
        var times = records.Select(record => DateTimeOffset.Parse((string)record!["RECORD_DATE"]!)).ToList();
        Assert.Equal(times.OrderDescending(), times);
    }

    /// <summary>
    /// A revenge whose battle began and was never reported (the game closed during it) has had its one try: the record
    /// reads as avenged, it is not shown or started again, and the battle counts as the lost revenge at the next start.
    /// </summary>
    [Fact]
    public void ARevengeLeftUnreportedIsNotFoughtASecondTime()
    {
        PostADefender();
        server.Clock.Now += WarEntry.RaidInterval + TimeSpan.FromMinutes(1);
        client.Post("enterPvPWarSceneInfo");
        var (lost, avenge) = StartARevengeOfTheLastRaid();

        var entered = client.Post("enterPvPWarSceneInfo")["PVP_WAR_RECORD"]!.AsArray();
        Assert.Equal(1, (int)entered.Single(record => (int)record!["PVP_RECORD_ID"]! == lost.Id)!["REVENGE"]!);
        Assert.Equal(ErrorCode.WarCannotRevenge, client.ErrorOf("pvpWarOppUserInfo", avenge));

        var other = ShowOpponent();
        client.Post("pvpWarStart", new { oppGsn = other, isAuto = 0 });
        Assert.Equal((true, false), (Raids.Record(lost.Id)!.Avenged, Raids.Record(lost.Id)!.AvengeWon));
        Assert.Equal(ErrorCode.WarCannotRevenge, client.ErrorOf("pvpWarOppUserInfo", avenge));
    }

    /// <summary>
    /// A line-up stored on the base, as saves hold it, meets the raider at its slots in the order of placing, whichever
    /// team the owner names for defence; the raider's record names its first hero as leader, as the owner's hub does.
    /// </summary>
    [Fact]
    public void TheStoredLineUpHoldsTheBaseWhicheverTeamDefends()
    {
        var (first, second) = (0L, 0L);
        client.Arrange(context =>
        {
            var heroes = context.Player.Roster.Characters;
            (first, second) = (heroes[^1].Serial, heroes[0].Serial);
            context.Player.State<WarLineUp>().Posts = [new(4, first), new(1, second)];
        });
        Assert.NotEqual(first, second);
        client.Post("setUserDefenseUnit", new { unitIdx = 2, sceneInfo = "DEFENSE_UNIT_PVP" });
        var (raider, shown) = ARaiderShownThisBase();
        Assert.Equal($"{{\"4\":{first},\"1\":{second}}}", shown["SLOTINFO"]!.ToJsonString());

        WinARaidOnThisBase(raider);
        Assert.Equal(
            client.State<Roster>().Get(first).Id,
            raider.State<WarRaids>().Records.Single(record => record.OppGsn == client.Gsn).OppLeaderId
        );
    }

    /// <summary>
    /// A real raider who has posted nobody on its own base: the revenge fights the heroes it raided with, whose leader
    /// and power the defence's record shows.
    /// </summary>
    [Fact]
    public void ARaiderWithNoDefendersIsAvengedOnTheHeroesItRaidedWith()
    {
        client.Arrange(context =>
            context.Player.State<WarLineUp>().Posts = [new(0, context.Player.Roster.Characters[^1].Serial)]
        );
        var (raider, _) = ARaiderShownThisBase();
        WinARaidOnThisBase(raider);
        var raiders = new List<long>();
        raider.Arrange(context =>
            raiders.AddRange(
                context
                    .Player.Team(context.Player.Teams.ChosenFor(ActiveUnitSceneInfo.ACTIVE_UNIT_PVP))
                    .Select(hero => hero.Serial)
            )
        );

        var lost = Raids.Records.Single(record => record.OppGsn == raider.Gsn);
        Assert.True(lost.CanBeAvenged);
        var shown = client.Post(
            "pvpWarOppUserInfo",
            new
            {
                opp_gsn = raider.Gsn,
                revenge = 1,
                revenge_recordID = lost.Id,
            }
        );
        var defenders = shown["CHARACTERS"]!.AsArray().Select(hero => (long)hero!["CHARACTER_SRL"]!).ToList();
        Assert.Equal(raiders.Order(), defenders.Order());
        Assert.Equal(defenders.Count, shown["SLOTINFO"]!.AsObject().Count);
        Assert.Equal(lost.OppPower, (int)shown["USER_INFO"]!["DEFENSE_TEAM_POWER"]!);

        var fought = client.Post("pvpWarStart", new { oppGsn = raider.Gsn, isAuto = 1 });
        Assert.NotNull(fought["AUTO_BATTLE"]);
        var result = client.Post("pvpWarResult", new { oppGsn = raider.Gsn });
        Assert.Equal((1, lost.Id), ((int)result["REVENGE"]!, (int)result["PVP_RECORD_ID"]!));
        Assert.Equal(lost.OppLeaderId, Raids.Records[0].OppLeaderId);
    }

    [Fact]
    public void ARaidDueInASeasonThatHasEndedIsLetGoAndTheNextOneCountsInTheNewSeason()
    {
        PostADefender();
        DateTimeOffset end = default;
        client.Arrange(context => end = WarSeasons.Current(context)!.End);
        server.Clock.Now = end - TimeSpan.FromHours(1);
        client.Post("enterPvPWarSceneInfo");
        client.Arrange(context =>
        {
            var raids = context.Player.State<WarRaids>();
            raids.Records.Clear();
            raids.NextRaid = end - TimeSpan.FromMinutes(30);
        });
        server.Clock.Now = end + TimeSpan.FromHours(1);
        var entered = client.Post("enterPvPWarSceneInfo");
        Assert.Empty(entered["PVP_WAR_RECORD"]!.AsArray());

        server.Clock.Now = end + WarEntry.RaidInterval + TimeSpan.FromMinutes(1);
        var season = (int)client.Post("enterPvPWarSceneInfo")["PVP_WAR_SEASON_INFO"]!["SEASON_ID"]!;
        var record = Assert.Single(client.Post("enterPvPWarSceneInfo")["PVP_WAR_RECORD"]!.AsArray());
        Assert.Equal(season, (int)record!["SEASON_ID"]!);
        Assert.True(DateTimeOffset.Parse((string)record["RECORD_DATE"]!) >= end);
    }

    /// <summary>
    /// The made-up raiders pass by a base under shield, and one with nobody posted on it, as a real player's search
    /// does: that base would fall without a fight.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AShieldOrAnEmptyBaseKeepsTheRaidersAway(bool shielded, bool posted)
    {
        if (posted)
            PostADefender();
        if (shielded)
            client.Arrange(context => context.Player.State<WarBase>().ProtectedUntil = context.Now.AddDays(1));
        server.Clock.Now += WarEntry.RaidInterval * 2 + TimeSpan.FromMinutes(1);
        Assert.Empty(client.Post("enterPvPWarSceneInfo")["PVP_WAR_RECORD"]!.AsArray());
    }
}
