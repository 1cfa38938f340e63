/*
 * Plays advent and event dungeons through the server's own requests and checks the answers against
 * the state the server keeps. The path is the same in most tests: list the offers, start a dungeon
 * by its event serial and stage, move the clock, then send a result. A start takes the AP and
 * opens the battle, and the result must name that same battle, so the order of the calls matters.
 * Refusals are checked by their error code and, in several tests, by AP that has not moved.
 */
using System.Text.Json.Nodes;
using Carom.Server.Advents;
using Carom.Server.Battles;

namespace Carom.Server.Tests;

public sealed class AdventTests : IDisposable
{
    /// <summary>
    /// Each serial goes with one stage, and a start or result has to name both. 7001 is played
    /// through the advent requests and 7101 through the event dungeon requests, which do not accept
    /// each other's offers.
    /// </summary>
    private const long RoyalJelly = 7001;
    private const int RoyalJellyStage = 2000101;
    private const long EveningScorch = 7004;
    private const long LanternThief = 7101;
    private const int LanternThiefStage = 2000001;

    /// <summary>
    /// xUnit builds a new instance for each test case, so clock moves, clears and gifts on this
    /// server never reach another test.
    /// </summary>
    private readonly TestServer server = new();
    private readonly TestClient client;

    public AdventTests()
    {
        client = server.SignInGuest();
        // 200 AP pays for several starts in a row: the three advent wins of one test cost 8 each,
        // 24 in all.
        client.Arrange(context => context.ApOf(context.Player).Amount = 200);
    }

    /// <summary>
    /// Reads the server's state anew at each use, so a test that compares AP has to copy it into a
    /// local before the request.
    /// </summary>
    private int Ap => client.State<ActionPoints>().Amount;

    public void Dispose() => server.Dispose();

    [Fact]
    public void TheOffersListTheirKindsDatesHoursAndBoss()
    {
        var offers = client.Post("getPvEEventInfo", new { gameMode = 0 })["INSTANT_STAGE"]!.AsArray();
        // The set folds offers of the same kind together, so this asks for at least one offer of
        // each of the four kinds and no fifth kind.
        var kinds = offers.Select(entry => (int)entry!["STAGE_INFO"]!["DUNGEON_TYPE"]!).ToHashSet();
        Assert.Equal([0, 1, 2, 3], kinds.Order());

        // Single also fails when the offer is listed twice.
        var jelly = offers.Single(entry => (long)entry!["STAGE_INFO"]!["EVENT_SRL"]! == RoyalJelly)!;
        var (info, stage) = (jelly["INFO"]!, jelly["STAGE_INFO"]!);
        Assert.InRange(
            server.Clock.Now,
            DateTimeOffset.Parse((string)info["START_DATE"]!),
            DateTimeOffset.Parse((string)info["END_DATE"]!)
        );
        // These hours span the whole day, so tests that play this offer need not set the time
        // first.
        Assert.Equal(("00:00:00", "23:59:59"), ((string)info["START_TIME"]!, (string)info["END_TIME"]!));
        // The boss is the leader of the last round, King Gloop at level 10.
        Assert.Equal((21010, 10), ((int)stage["BOSS_CHARACTER_ID"]!, (int)stage["BOSS_LEVEL"]!));
        Assert.Equal("BannerBG_Tree", (string)stage["BANNER_PRESET_BG_NAME"]!);
        Assert.True((int)stage["TURN_LIMIT"]! > 0);
    }

    [Fact]
    public void AStartIsRefusedOutsideTheDailyHoursAndCostsNothing()
    {
        var evening = new { eventsrl = EveningScorch, baseId = 2000202 };
        // 9:30 lies outside this offer's daily hours. The clock stays there for the refusals
        // below, which have other causes.
        SetClockTo(new TimeOnly(9, 30));
        Assert.Equal(ErrorCode.DungeonClosedNow, client.ErrorOf("startUserAdventDungeon", evening));

        // In order: a serial that no offer has, a real offer with another advent's stage, and an
        // event dungeon sent to the advent request. The third has its own right stage and is still
        // refused, because the request is of the wrong kind.
        var refusals = new (object Request, int Error)[]
        {
            (new { eventsrl = 9999L, baseId = RoyalJellyStage }, ErrorCode.DungeonNotOffered),
            (new { eventsrl = RoyalJelly, baseId = 2000102 }, ErrorCode.NotTheOffersStage),
            (new { eventsrl = LanternThief, baseId = LanternThiefStage }, ErrorCode.NotTheOffersStage),
            // A dungeon for several players starts only from its room.
            (new { eventsrl = 7003L, baseId = 2000201 }, ErrorCode.RoomNotMember),
        };
        // Taken before the loop and compared once after it, so a charge by any of the four
        // refusals would show.
        var ap = Ap;
        foreach (var (request, error) in refusals)
            Assert.Equal(error, client.ErrorOf("startUserAdventDungeon", request));
        Assert.Equal(ap, Ap);
        Assert.Null(client.State<BattleSlot>().Battle);
    }

    [Fact]
    public void AWonAdventKeepsItsBestGradeAndSendsEachNewGradesRewardOnce()
    {
        var ap = Ap;
        var first = WinAdvent(grade: 0);
        Assert.Equal(ap - 8, Ap);
        Assert.Equal(RoyalJellyStage, (int)first["REGION_REWARD"]!);
        Assert.Equal(0, client.State<CampaignProgress>().Find(RoyalJellyStage)!.Grade);
        // Counted after the first win, so the checks below measure only what later wins add.
        var gifts = GradeGifts();

        // The indexer gives null for a missing key, so this holds whether the reward is left out
        // or sent as null.
        Assert.Null(WinAdvent(grade: 0)["REGION_REWARD"]);
        Assert.Equal(gifts, GradeGifts());

        Assert.Equal(RoyalJellyStage, (int)WinAdvent(grade: 2)["REGION_REWARD"]!);
        Assert.Equal(2, client.State<CampaignProgress>().Find(RoyalJellyStage)!.Grade);
        // Going from grade 0 to grade 2 gains two grades and adds two gifts, although grade 1 was
        // never played by itself.
        Assert.Equal(gifts + 2, GradeGifts());
    }

    [Fact]
    public void AOnceOnlyEventDungeonIsRefusedAfterItsClearButNotAfterADefeat()
    {
        var thief = new { eventsrl = LanternThief, baseId = LanternThiefStage };
        // This first run ends in defeat, and the second start below is accepted only if a defeat
        // does not count as the clear.
        client.Post("startUserEventDungeon", thief);
        client.Post(
            "userEventDungeonResult",
            new
            {
                win = false,
                eventsrl = LanternThief,
                baseId = LanternThiefStage,
            }
        );

        // Read after the defeat, so the 50 crystals checked below come from the win alone.
        var crystals = client.State<Wallet>()[Currency.Crystal];
        client.Post("startUserEventDungeon", thief);
        server.Clock.Now += PlayedBattles.QuickestBattle;
        var won = client.Post(
            "userEventDungeonResult",
            new
            {
                win = true,
                eventsrl = LanternThief,
                baseId = LanternThiefStage,
            }
        );
        Assert.Equal(crystals + 50, client.State<Wallet>()[Currency.Crystal]);
        Assert.Equal(LanternThief, (long)won["INSTANT_STAGE_ONCE"]![0]!["EVENT"]!);

        // The profile's record counts both under the event dungeon's own game mode, which its advents line leaves out.
        Assert.Equal(new Dictionary<int, int> { [10] = 2 }, client.State<Friends.BattleRecord>().Counts);

        var ap = Ap;
        Assert.Equal(ErrorCode.DungeonClearedOnce, client.ErrorOf("startUserEventDungeon", thief));
        Assert.Equal(ap, Ap);
        var once = client.Post("getPvEEventInfo", new { gameMode = 0 })["INSTANT_STAGE_ONCE"]!.AsArray();
        Assert.Equal(LanternThiefStage, (int)once.Single()!["PARAM1"]!);
    }

    /// <summary>
    /// An offer's next window under the same serial offers a once-only dungeon fresh, for a clear kept with its window
    /// as for one kept before clears knew their window, which stands for the window in which it is first read.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AOnceOnlyDungeonIsFreshInItsOffersNextWindow(bool keptWithItsWindow)
    {
        var thief = new { eventsrl = LanternThief, baseId = LanternThiefStage };
        if (keptWithItsWindow)
        {
            // This branch clears the dungeon by playing it. The other writes a record that names
            // no window straight into the player's state.
            client.Post("startUserEventDungeon", thief);
            server.Clock.Now += PlayedBattles.QuickestBattle;
            client.Post(
                "userEventDungeonResult",
                new
                {
                    win = true,
                    eventsrl = LanternThief,
                    baseId = LanternThiefStage,
                }
            );
        }
        else
            client.Arrange(context => AdventRecord.Of(context.Player).Once.Add(new(LanternThief, LanternThiefStage)));
        JsonArray Once() => client.Post("getPvEEventInfo", new { gameMode = 0 })["INSTANT_STAGE_ONCE"]!.AsArray();
        // For the record without a window this is the first read, which ties it to the current
        // window, so it has to come before the clock moves.
        Assert.Single(Once());
        Assert.Equal(ErrorCode.DungeonClearedOnce, client.ErrorOf("startUserEventDungeon", thief));

        // The window is worked out from the current day, so it must be fetched while the clock
        // still stands inside it.
        var window = server.Running.World.Run(context =>
            AdventOffers.Find(context.Tables, LanternThief)!.Window(context.Today)
        );
        server.Clock.Now = window.End.AddHours(1);
        Assert.Empty(Once());
        client.Post("startUserEventDungeon", thief);
    }

    [Fact]
    public void AResultMustNameTheOpenOffer()
    {
        client.Post("startUserAdventDungeon", new { eventsrl = RoyalJelly, baseId = RoyalJellyStage });
        server.Clock.Now += PlayedBattles.QuickestBattle;
        // The first refusal names another advent; the second names the right serial and stage but
        // through the event dungeon request.
        Assert.Equal(ErrorCode.NoOpenBattle, client.ErrorOf("userAdventResult", Victory(7002, 2000102, 2)));
        Assert.Equal(
            ErrorCode.NoOpenBattle,
            client.ErrorOf("userEventDungeonResult", Victory(RoyalJelly, RoyalJellyStage, 2))
        );
        // Neither refusal closed the battle, so the matching result is still accepted.
        client.Post("userAdventResult", Victory(RoyalJelly, RoyalJellyStage, 1));
    }

    /// <summary>An offer that asks a VIP level is refused below it while VIP is on, and open to all while it is off.</summary>
    [Theory]
    [InlineData(true, 499, ErrorCode.DungeonVipTooLow)]
    [InlineData(true, 500, null)]
    [InlineData(false, 0, null)]
    public void AnOfferThatAsksAVipLevelIsRefusedBelowIt(bool vipOn, int points, int? error)
    {
        // Needs its own server because the tables are edited before it starts. The cases sit on
        // both sides of the edge of level 2: 499 points are refused and 500 pass, while with VIP
        // off even 0 points pass.
        using var asking = new TestServer(
            TableEdits.With(
                new("AdventOffer", "event_srl", $"{RoyalJelly}", "vip_level", "2"),
                new("BalanceSetting", "variable_name", "vip_enabled", "value", vipOn ? "1" : "0")
            )
        );
        var player = asking.SignInGuest();
        player.Arrange(context =>
        {
            context.ApOf(context.Player).Amount = 200;
            context.Player.Profile.VipPoints = points;
        });

        var start = new { eventsrl = RoyalJelly, baseId = RoyalJellyStage };
        Assert.Equal(error, player.ErrorOf("startUserAdventDungeon", start));
        // An accepted start takes 8 AP, 200 to 192; a refused one takes none.
        Assert.Equal(error is null ? 192 : 200, player.State<ActionPoints>().Amount);
    }

    /// <summary>
    /// An offer whose stage its table lacks is not on offer: its start took the AP and its result then found no stage.
    /// The other offers are still listed.
    /// </summary>
    [Theory]
    [InlineData(RoyalJelly, "startUserAdventDungeon")]
    [InlineData(LanternThief, "startUserEventDungeon")]
    public void AnOfferWhoseStageIsMissingIsRefusedBeforeItsApIsTaken(long serial, string start)
    {
        const int Missing = 2999999;
        using var broken = new TestServer(
            TableEdits.With(new TableEdits.Cell("AdventOffer", "event_srl", $"{serial}", "base_id", $"{Missing}"))
        );
        var player = broken.SignInGuest();
        player.Arrange(context => context.ApOf(context.Player).Amount = 200);

        var offers = player.Post("getPvEEventInfo", new { gameMode = 0 })["INSTANT_STAGE"]!.AsArray();
        var listed = offers.Select(entry => (long)entry!["STAGE_INFO"]!["EVENT_SRL"]!).ToList();
        Assert.DoesNotContain(serial, listed);
        Assert.Contains(EveningScorch, listed);
        // The request names the very stage that the edited offer holds, so the refusal cannot come
        // from a mismatch between offer and stage.
        Assert.Equal(ErrorCode.DungeonNotOffered, player.ErrorOf(start, new { eventsrl = serial, baseId = Missing }));
        Assert.Equal(200, player.State<ActionPoints>().Amount);
        Assert.Null(player.State<BattleSlot>().Battle);
    }

    private JsonObject WinAdvent(int grade)
    {
        client.Post("startUserAdventDungeon", new { eventsrl = RoyalJelly, baseId = RoyalJellyStage });
        // A win is claimed only after the quickest battle time has passed since the start; the
        // defeat above is reported without this wait.
        server.Clock.Now += PlayedBattles.QuickestBattle;
        return client.Post("userAdventResult", Victory(RoyalJelly, RoyalJellyStage, grade));
    }

    /// <summary>
    /// Counts by message, so other mail in the box does not disturb the numbers.
    /// </summary>
    private int GradeGifts() => client.State<Mailbox>().Gifts.Count(gift => gift.Message == "ADVENT_GRADE_REWARD_GIFT");

    private void SetClockTo(TimeOnly time)
    {
        // The date is taken in the game's zone before the time is set, since the same moment can
        // fall on another day under another offset.
        var day = server.Clock.Now.ToOffset(GameTime.Zone);
        server.Clock.Now = new DateTimeOffset(DateOnly.FromDateTime(day.DateTime), time, GameTime.Zone);
    }

    /// <summary>
    /// The parameter names become the field names of the request, so renaming one changes what the
    /// server receives.
    /// </summary>
    private static object Victory(long eventsrl, int baseId, int resultgrade) =>
        new
        {
            win = true,
            eventsrl,
            baseId,
            score = 100,
            resultgrade,
            turn = 1,
        };
}
