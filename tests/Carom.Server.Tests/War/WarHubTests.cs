/*
 * Plays a guest's war base through the server's requests: joining, the hub entry, the tax storage,
 * attack points, the shield, the mercenary, and the base of a made-up player shown to a raider. A
 * test posts with the signed-in client, moves the server's clock by hand, then checks the answer
 * or the stored state, so time-based gains are exact. Levels, points or shields that a test needs
 * are set directly on the player through Arrange. The join comes first wherever a test enters the
 * hub, because the entry answers an error without it.
 */
using Carom.Server.War;

namespace Carom.Server.Tests;

public sealed class WarHubTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the server, its clock and the
    /// guest's state start fresh and one test's spending or clock changes cannot reach another.
    /// </summary>
    private readonly TestServer server = new();
    private readonly TestClient client;

    public WarHubTests()
    {
        client = server.SignInGuest();
        // The upgrade test leans on this experience: it carries the storage to level 4 and is
        // refused for level 5. Lowering it, or the silver, breaks tests that buy upgrades.
        client.Arrange(context =>
        {
            context.Player.Wallet.Add(Currency.Crystal, 1000);
            context.Player.Wallet.Add(Currency.Silver, 1_000_000);
            context.Player.Profile.Exp = context.Tables.Get<AccountLevels>()[20].Exp;
        });
    }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Used for its effect as well as its answer: once a season has ended, this request moves the
    /// player into the running one.
    /// </summary>
    private JsonObject Enter() => client.Post("enterPvPWarSceneInfo");

    /// <summary>
    /// Moves only the server's clock and sends nothing, so what has built up meanwhile is seen
    /// through the next request.
    /// </summary>
    private void Pass(TimeSpan time) => server.Clock.Now += time;

    private long Silver() => client.State<Wallet>()[Currency.Silver];

    [Fact]
    public void JoiningOpensABaseInTheRunningSeasonThatTheEntryDescribes()
    {
        Assert.Equal(ErrorCode.WarNotJoined, client.ErrorOf("enterPvPWarSceneInfo"));
        client.Post("createPvPWarUserInfo");
        var entry = Enter();

        var season = entry["PVP_WAR_SEASON_INFO"]!;
        var start = DateTimeOffset.Parse((string)season["START_DATE"]!);
        var end = DateTimeOffset.Parse((string)season["END_DATE"]!);
        Assert.InRange(server.Clock.Now, start, end);
        // START_DATE and END_DATE lie exactly the season's days apart, so the end is a moment to
        // compare with and not the last day's date.
        Assert.Equal(TimeSpan.FromDays(WarSeasons.Days), end - start);
        Assert.Equal((int)season["SEASON_ID"]!, (int)entry["PVP_WAR_INFO"]!["SEASON_ID"]!);
        Assert.NotEqual((int)season["MAP_ID"]!, (int)season["NEXT_MAP_ID"]!);

        var info = entry["PVP_WAR_INFO"]!;
        Assert.Equal(5, (int)info["ATTACK_AP"]!);
        var building = entry["PVP_WAR_BUILDING_INFO"]!;
        // The mercenary and the tower start at -1, meaning none yet, because 0 is already a level:
        // the first hire answers MERCENARY 0. The storage has no such mark and starts at level 0
        // with no silver.
        Assert.Equal(
            (0, 0, -1, -1, 0),
            (
                (int)building["MY_BASE_ID"]!,
                (int)building["TAX_STORAGE_LEVEL"]!,
                (int)building["MERCENARY"]!,
                (int)building["DEFENSE_TOWER_LEVEL_0"]!,
                (int)building["TAX_STORAGE_SILVER"]!
            )
        );

        // A second join changes nothing; the next season starts when the days run out.
        client.Post("createPvPWarUserInfo");
        // Lands one hour after the season's end wherever in the season the clock stood, so the id
        // must grow by exactly one.
        Pass(end - server.Clock.Now + TimeSpan.FromHours(1));
        Assert.Equal((int)season["SEASON_ID"]! + 1, (int)Enter()["PVP_WAR_INFO"]!["SEASON_ID"]!);
    }

    // The lobby's war button counts the attacks left from the login's record; without one it showed the full count.
    [Fact]
    public void TheLoginCarriesTheWarRecordOfTheSeasonLastEntered()
    {
        JsonObject Login() => client.Post("loginByGsn", new { gsn = client.Gsn });
        // Before the join the section is left out of the login altogether, not sent empty.
        Assert.False(Login().ContainsKey("PVP_WAR_INFO"));
        client.Post("createPvPWarUserInfo");
        var season = (int)Enter()["PVP_WAR_INFO"]!["SEASON_ID"]!;
        // The exploration spends one attack point, so the login below has to show 4 of the 5.
        client.Post("pvpWarExplore");

        var info = Login()["PVP_WAR_INFO"]!;
        Assert.Equal((season, 4, 0), ((int)info["SEASON_ID"]!, (int)info["ATTACK_AP"]!, (int)info["GRADE_POINT"]!));

        // The base comes with its storage filled up to now, for the lobby's mark of a full storage: without it the
        // mark could show only once the hub had been opened since the start.
        Pass(TimeSpan.FromMinutes(10.5));
        // Only whole minutes count: 10.5 minutes at 10 silver each make 100, not 105. No hub entry
        // comes between the wait and this login, so the login itself must work out the gain.
        var building = Login()["PVP_WAR_BUILDING_INFO"]!;
        Assert.Equal((0, 100), ((int)building["TAX_STORAGE_LEVEL"]!, (int)building["TAX_STORAGE_SILVER"]!));

        // A season the player has not entered yet starts from its hub, which the login leaves to the entry: until
        // then the login carries the record of the season last entered, line-up and all, and nothing else of the war.
        var end = DateTimeOffset.Parse((string)Enter()["PVP_WAR_SEASON_INFO"]!["END_DATE"]!);
        Pass(end - server.Clock.Now + TimeSpan.FromHours(1));
        var turned = Login();
        Assert.Equal(season, (int)turned["PVP_WAR_INFO"]!["SEASON_ID"]!);
        Assert.False(turned.ContainsKey("PVP_WAR_SEASON_INFO") || turned.ContainsKey("PVP_WAR_RECORD"));
        // Has to be read before the entry below, which changes the stored season; the login must
        // have left it alone.
        Assert.Equal(season, client.State<WarBase>().SeasonId);
        Assert.Equal(season + 1, (int)Enter()["PVP_WAR_INFO"]!["SEASON_ID"]!);
    }

    [Fact]
    public void BeforeTheFirstSeasonTheWarAnswersItsSeasonEnd()
    {
        // Only the clock is set back; the guest was signed in by the constructor and the session
        // is still used for the request.
        server.Clock.Now = new DateTimeOffset(2023, 6, 1, 12, 0, 0, GameTime.Zone);
        Assert.Equal(ErrorCode.WarNoSeason, client.ErrorOf("createPvPWarUserInfo"));
    }

    [Fact]
    public void TheStorageGainsWholeMinutesUpToItsCapacityAndIsCollectedOnceHalfFull()
    {
        client.Post("createPvPWarUserInfo");
        Pass(TimeSpan.FromMinutes(10.5));
        Assert.Equal(100, (int)Enter()["PVP_WAR_BUILDING_INFO"]!["TAX_STORAGE_SILVER"]!);

        // A collection below half is answered without an error: the flag is false and the 100
        // silver stay in the storage.
        var early = client.Post("pvpWarCollectTax");
        Assert.False((bool)early["COLLECT_SUCCESS"]!);
        Assert.Equal(100, (int)early["TAX_STORAGE_SILVER"]!);

        // 4800 at 10 a minute: half full after four hours, full after eight, and no more after that.
        Pass(TimeSpan.FromHours(4) - TimeSpan.FromMinutes(10));
        // By now 10.5 minutes plus 3 hours 50 minutes have passed, which is 240 whole minutes and
        // 2400 silver. That is exactly half of 4800, so the limit itself already allows
        // collecting.
        var before = Silver();
        var collected = client.Post("pvpWarCollectTax");
        Assert.True((bool)collected["COLLECT_SUCCESS"]!);
        Assert.Equal(2400, (int)collected["COLLECT_SILVER"]!);
        Assert.Equal((before + 2400, 0), (Silver(), (int)collected["TAX_STORAGE_SILVER"]!));

        // Under a shield no raider takes a share meanwhile.
        client.Arrange(context => context.Player.State<WarBase>().ProtectedUntil = context.Now.AddDays(3));
        // Two days would bring 2880 minutes times 10, or 28,800 silver; the capacity holds it at
        // 4800. The shield must outlast this wait, hence its three days.
        Pass(TimeSpan.FromDays(2));
        Assert.Equal(4800, (int)Enter()["PVP_WAR_BUILDING_INFO"]!["TAX_STORAGE_SILVER"]!);
    }

    [Fact]
    public void AnUpgradeCostsSilverNeedsTheAccountLevelAndStopsAtTheTop()
    {
        client.Post("createPvPWarUserInfo");
        var before = Silver();
        var upgraded = client.Post("pvpWarUpgradeTaxStorage");
        Assert.Equal((1, 5000), ((int)upgraded["TAX_STORAGE_LEVEL"]!, (int)upgraded["SILVER_COST"]!));
        Assert.Equal(before - 5000, Silver());

        // Three more upgrades take the storage from level 1 to 4, the highest that the
        // constructor's experience allows.
        client.Post("pvpWarUpgradeTaxStorage");
        client.Post("pvpWarUpgradeTaxStorage");
        client.Post("pvpWarUpgradeTaxStorage");
        Assert.Equal(ErrorCode.WarAccountLevelTooLow, client.ErrorOf("pvpWarUpgradeTaxStorage"));
        client.Arrange(context => context.Player.Profile.Exp = context.Tables.Get<AccountLevels>()[40].Exp);
        client.Post("pvpWarUpgradeTaxStorage");
        Assert.Equal(ErrorCode.WarTopLevel, client.ErrorOf("pvpWarUpgradeTaxStorage"));
        // One, three and one successful upgrades make 5; the two refused ones must not have
        // counted.
        Assert.Equal(5, (int)Enter()["PVP_WAR_BUILDING_INFO"]!["TAX_STORAGE_LEVEL"]!);
    }

    [Fact]
    public void AttackPointsComeBackByWholePeriodsUpToTheCapAndRefillForCrystals()
    {
        client.Post("createPvPWarUserInfo");
        // A point is spent first so that the count is not full, which leaves the missing VIP
        // points as the ground for the refusal.
        client.Arrange(context => WarAp.Spend(context, context.Player));
        Assert.Equal(ErrorCode.WarRefillLocked, client.ErrorOf("pvpWarRecoveryAPByCrystal"));
        client.Arrange(context => context.Player.Profile.VipPoints = 100);
        client.Post("pvpWarRecoveryAPByCrystal");
        Assert.Equal(ErrorCode.WarApFull, client.ErrorOf("pvpWarRecoveryAPByCrystal"));
        // The refill brought the count back to 5, so three attacks leave 2. The clock has not
        // moved, and recovery therefore runs from this moment.
        client.Arrange(context =>
        {
            WarAp.Spend(context, context.Player);
            WarAp.Spend(context, context.Player);
            WarAp.Spend(context, context.Player);
        });

        // Two points return in 65 minutes, one for each whole 30, taking 2 to 4. The 5 minutes
        // left over are kept: the updated time stays at the last whole period, and setting it to
        // now would lose them.
        Pass(TimeSpan.FromMinutes(65));
        var info = Enter()["PVP_WAR_INFO"]!;
        Assert.Equal(4, (int)info["ATTACK_AP"]!);
        Assert.Equal(
            server.Clock.Now - TimeSpan.FromMinutes(5),
            DateTimeOffset.Parse((string)info["ATTACK_AP_UPDATED_TIME"]!)
        );

        // Read after the first refill, so that the difference shows the price of the second one
        // only.
        var crystals = client.State<Wallet>()[Currency.Crystal];
        var refill = client.Post("pvpWarRecoveryAPByCrystal");
        Assert.Equal((5, 30), ((int)refill["ATTACK_AP"]!, (int)refill["COST_CRYSTAL"]!));
        Assert.Equal(crystals - 30, client.State<Wallet>()[Currency.Crystal]);
    }

    [Fact]
    public void AShieldRunsItsHoursUpToTheDaysAllowanceAndAnAttackEndsIt()
    {
        client.Post("createPvPWarUserInfo");
        var crystals = client.State<Wallet>()[Currency.Crystal];
        var bought = client.Post("pvpWarActivateProtection");
        Assert.Equal(server.Clock.Now.AddHours(8), DateTimeOffset.Parse((string)bought["PROTECT_TIME"]!));
        Assert.Equal((20, 1), ((int)bought["COST_CRYSTAL"]!, (int)bought["DAILY_SHIELD_COUNT"]!));
        // The refused purchase must cost nothing: the crystals checked next have dropped by one
        // price of 20, not two.
        Assert.Equal(ErrorCode.WarNoShieldsLeft, client.ErrorOf("pvpWarActivateProtection"));
        Assert.Equal(crystals - 20, client.State<Wallet>()[Currency.Crystal]);

        var entry = Enter()["PVP_WAR_INFO"]!;
        Assert.Equal((string)bought["PROTECT_TIME"]!, (string)entry["PROTECT_TIME"]!);
        // Calls the ending directly, without playing an attack. An end time equal to now already
        // counts as no protection, since the check asks only that it is not later.
        client.Arrange(context => WarShield.End(context, context.Player));
        Assert.False(client.State<WarBase>().ProtectedUntil > server.Clock.Now);

        // A day later the entry shows the count back at 0, and the price is the first one again.
        Pass(TimeSpan.FromDays(1));
        Assert.Equal(0, (int)Enter()["PVP_WAR_INFO"]!["DAILY_SHIELD_COUNT"]!);
        Assert.Equal(20, (int)client.Post("pvpWarActivateProtection")["COST_CRYSTAL"]!);
    }

    [Fact]
    public void TheMercenaryIsHiredOnceTheStorageAllowsItAndTheBaseMapByLevel()
    {
        client.Post("createPvPWarUserInfo");
        // Hiring follows the storage: level 0 allows no mercenary, level 1 allows the first, and
        // the next hire needs a higher storage again.
        Assert.Equal(ErrorCode.WarTaxStorageTooLow, client.ErrorOf("pvpWarUpgradeMercenary"));
        client.Post("pvpWarUpgradeTaxStorage");
        var hired = client.Post("pvpWarUpgradeMercenary");
        Assert.Equal((0, 5000), ((int)hired["MERCENARY"]!, (int)hired["SILVER_COST"]!));
        Assert.Equal(ErrorCode.WarTaxStorageTooLow, client.ErrorOf("pvpWarUpgradeMercenary"));

        Assert.Equal(ErrorCode.WarNoSuchBase, client.ErrorOf("setPvPWarUserBaseMap", new { base_id = 7 }));
        // Dropping the experience to 0 shows that a known base is refused by level, while the
        // unknown base 7 was refused although the level was sufficient.
        client.Arrange(context => context.Player.Profile.Exp = 0);
        Assert.Equal(ErrorCode.WarAccountLevelTooLow, client.ErrorOf("setPvPWarUserBaseMap", new { base_id = 1 }));
        client.Arrange(context => context.Player.Profile.Exp = context.Tables.Get<AccountLevels>()[20].Exp);
        client.Post("setPvPWarUserBaseMap", new { base_id = 1 });

        var building = Enter()["PVP_WAR_BUILDING_INFO"]!;
        Assert.Equal((1, 0), ((int)building["MY_BASE_ID"]!, (int)building["MERCENARY"]!));
    }

    /// <summary>
    /// A made-up base that a raider is shown stands with the storage and the mercenary of its owner's level: nothing
    /// opened those bases, so every one stood without a mercenary.
    /// </summary>
    [Fact]
    public void TheMadeUpPlayersStandInTheWarWithStoragesAndMercenariesOfTheirLevels()
    {
        client.Post("createPvPWarUserInfo");
        long strongest = 0;
        client.Arrange(context =>
        {
            // The highest level is picked because storage and mercenary follow the owner's level.
            // Offered is set to the same player that the request names as its opponent.
            strongest = context.MadeUpPlayers().MaxBy(bot => context.LevelOf(bot).Level)!.Gsn;
            context.Player.State<WarRaids>().Offered = strongest;
        });
        var shown = client.Post(
            "pvpWarOppUserInfo",
            new
            {
                opp_gsn = strongest,
                revenge = 0,
                revenge_recordID = 0,
            }
        );

        // A mercenary of -1 would mean none was hired, so 0 already passes.
        Assert.True((int)shown["PVP_WAR_BUILDING_INFO"]!["MERCENARY"]! >= 0);
        client.Arrange(context =>
        {
            var home = context.Store.FindPlayer(strongest)!.State<WarBase>();
            Assert.True(home.HasJoined);
            Assert.True(home.TaxLevel > 0);
            Assert.True(home.TaxSilver > 0);
        });
    }
}
