/*
 * Plays battles against a test server whose clock moves only by hand, and claims wins that the
 * played time, the turns, the revivals or the stars may contradict. The cases start a battle,
 * advance the clock and send a result built by Result, then look at the error code and, in the
 * theory, at the wallet and the campaign record. xUnit makes a new instance for each case, so each
 * begins with its own server and guest.
 */
using Carom.Server.Battles;

namespace Carom.Server.Tests;

/// <summary>Won results that no battle could have given: too soon, with too many turns, or with stars not earned.</summary>
public sealed class PlayedBattleTests : IDisposable
{
    /// <summary>20 turns; a star for 10 to spare, and one for winning without a revival.</summary>
    private const int FirstStage = 1101;

    /// <summary>24 turns; a star for 12 to spare, and one for winning within 8 turns.</summary>
    private const int WithinEightTurns = 3105;

    /// <summary>
    /// Stands for "no error" in the table; the test turns it into null, which is what ErrorOf gives
    /// for an accepted request.
    /// </summary>
    private const int Paid = 0;

    private readonly TestServer server = new();
    private readonly TestClient client;

    public PlayedBattleTests()
    {
        client = server.SignInGuest();
        // The recorded stage is 3104, just before WithinEightTurns (3105). Neither stage under
        // test may have a record yet, because a record found afterwards is the proof that the win
        // counted.
        client.Arrange(context =>
        {
            context.ApOf(context.Player).Amount = 500;
            context.Player.Campaign.Record(103, 3104, 0, 0);
        });
    }

    public void Dispose() => server.Dispose();

    /// <summary>(stage, seconds of play, turns, revivals, grade, the answer)</summary>
    public static TheoryData<int, double, int, int, int, int> Results =>
        new()
        {
            { FirstStage, 0, 1, 0, 0, ErrorCode.BattleTooShort },
            { FirstStage, 1.9, 1, 0, 2, ErrorCode.BattleTooShort },
            { FirstStage, 2, 1, 0, 2, Paid },
            { FirstStage, 3, 5, 0, 0, ErrorCode.BattleTooShort },
            { FirstStage, 4, 5, 0, 2, Paid },
            { FirstStage, 60, 21, 0, 0, ErrorCode.ImpossibleResult },
            { FirstStage, 60, 20, 0, 0, Paid },
            { FirstStage, 60, 12, 0, 2, ErrorCode.ImpossibleResult },
            { FirstStage, 60, 12, 0, 1, Paid },
            { FirstStage, 60, 3, 1, 2, ErrorCode.ImpossibleResult },
            { FirstStage, 60, 3, 1, 1, Paid },
            { FirstStage, 60, 12, 1, 1, ErrorCode.ImpossibleResult },
            { WithinEightTurns, 60, 9, 0, 2, ErrorCode.ImpossibleResult },
            { WithinEightTurns, 60, 8, 1, 2, Paid },
            { WithinEightTurns, 60, 14, 0, 1, ErrorCode.ImpossibleResult },
        };

    /// <summary>
    /// The time needed grows with the turns: 2 seconds do for one turn, but 3 are too few for five.
    /// Stars are checked one by one: 12 of FirstStage's 20 turns leave 8 to spare, short of 10, so
    /// only the star for no revival remains and grade 2 is refused. For WithinEightTurns, 9 turns
    /// leave 15 to spare but miss the limit of 8, so again one star is the most.
    /// </summary>
    [Theory]
    [MemberData(nameof(Results))]
    public void AWinIsPaidOnlyIfItCouldHaveBeenPlayed(
        int stage,
        double seconds,
        int turn,
        int revivals,
        int grade,
        int answer
    )
    {
        var silver = client.State<Wallet>()[Currency.Silver];
        client.Post("startUserPvE", new { baseId = stage });
        server.Clock.Now += TimeSpan.FromSeconds(seconds);

        Assert.Equal(
            answer == Paid ? null : answer,
            client.ErrorOf("userPvEResult", Result(stage, turn, revivals, grade))
        );
        // A refused win must leave both the silver and the campaign record untouched, so each is
        // compared with the same condition.
        Assert.Equal(answer == Paid, client.State<Wallet>()[Currency.Silver] > silver);
        Assert.Equal(answer == Paid, client.State<CampaignProgress>().Find(stage) is not null);
    }

    /// <summary>
    /// The second claim sends no new start, so it can succeed only if the refusal left the battle
    /// open. The defeat comes with no time passed and closes its battle, which is why the last
    /// claim meets NoOpenBattle and not BattleTooShort.
    /// </summary>
    [Fact]
    public void ARefusedWinLeavesTheBattleOpenAndADefeatIsNeverTooSoon()
    {
        client.Post("startUserPvE", new { baseId = FirstStage });
        Assert.Equal(ErrorCode.BattleTooShort, client.ErrorOf("userPvEResult", Result(FirstStage, 1, 0, 2)));
        server.Clock.Now += PlayedBattles.QuickestBattle;
        client.Post("userPvEResult", Result(FirstStage, 1, 0, 2));

        client.Post("startUserPvE", new { baseId = FirstStage });
        client.Post("userPvEResult", Result(FirstStage, 1, 0, 0) with { win = false });
        Assert.Equal(ErrorCode.NoOpenBattle, client.ErrorOf("userPvEResult", Result(FirstStage, 1, 0, 0)));
    }

    [Fact]
    public void DungeonAndEventAreaWinsWaitForTheirQuickestBattleToo()
    {
        client.Post("enterUserDungeon", new { dungeonId = 1 });
        client.Post("startUserDungeon", new { dungeonId = 1, dungeonStage = 1 });
        var dungeonWin = new
        {
            dungeonId = 1,
            dungeonStage = 1,
            win = true,
            turn = 1,
        };
        Assert.Equal(ErrorCode.BattleTooShort, client.ErrorOf("userDungeonResult", dungeonWin));
        server.Clock.Now += PlayedBattles.QuickestBattle;
        client.Post("userDungeonResult", dungeonWin);

        client.Post("startUserEventArea", new { eventSrl = 1, eventAreaID = 1 });
        var areaWin = new
        {
            win = true,
            eventSrl = 1,
            turn = 99,
        };
        // Five minutes rule out haste as the reason, so that the 99 turns alone bring the refusal.
        // The corrected claim of 3 turns then uses the same open battle.
        server.Clock.Now += TimeSpan.FromMinutes(5);
        Assert.Equal(ErrorCode.ImpossibleResult, client.ErrorOf("userEventAreaResult", areaWin));
        client.Post("userEventAreaResult", areaWin with { turn = 3 });
    }

    /// <summary>
    /// Takes the turns before the grade, while Outcome takes the grade before the turns; all are
    /// ints, so a swap would compile.
    /// </summary>
    private static Outcome Result(int baseId, int turn, int revivals, int grade) =>
        new(true, baseId, 100, grade, turn, revivals);

    private sealed record Outcome(bool win, int baseId, int score, int resultgrade, int turn, int resurrection);
}
