/*
 * Checks which weekly dungeon can be entered, by the weekday on the player's own clock or by an
 * opening bought with a key or crystals. The server's clock starts on a Monday at 3 in the morning
 * UTC, which is noon for a player at 540 minutes east. Tests move that clock or the player's
 * timezone and then try to enter a stage, where null means entry and a code means refusal.
 */
using Carom.Server.Weekly;

namespace Carom.Server.Tests;

public sealed class WeeklyDungeonTests : IDisposable
{
    private const int MondayStage = 1000101;
    private const int TuesdayStage = 1000201;
    private const int TuesdayRegion = 10002;
    private const int OpenKey = 10010;

    private readonly TestServer server = new();
    private readonly TestClient client;

    public WeeklyDungeonTests()
    {
        client = server.SignInGuest();
        client.Arrange(context =>
        {
            context.Player.Profile.Timezone = 540;
            context.ApOf(context.Player).Amount = 100;
        });
    }

    public void Dispose() => server.Dispose();

    private int? Start(int stage) => client.EnterStage(stage);

    [Fact]
    public void TheDayOnThePlayersClockChoosesTheDungeon()
    {
        var ap = client.State<ActionPoints>().Amount;
        Assert.Null(Start(MondayStage));
        Assert.Equal(ErrorCode.EntryClosed, Start(TuesdayStage));
        // Read after both attempts, so the 5 points are the price of the Monday stage alone and
        // the refused one cost nothing.
        Assert.Equal(ap - 5, client.State<ActionPoints>().Amount);

        server.Clock.Now += TimeSpan.FromDays(1);
        Assert.Null(Start(TuesdayStage));
        Assert.Equal(ErrorCode.EntryClosed, Start(MondayStage));

        // Tuesday at 3 in the morning UTC is still Monday evening five hours behind it.
        client.Arrange(context => context.Player.Profile.Timezone = -300);
        Assert.Null(Start(MondayStage));
    }

    [Fact]
    public void AnOpeningLastsItsTimeCostsKeysOrARisingPriceAndIsLimitedEachDay()
    {
        var open = (bool useKey) => new { regionId = TuesdayRegion, useKey };
        Assert.Equal(ErrorCode.NotEnoughGoods, client.ErrorOf("openPveWeeklyDungeon", open(true)));
        // An opening refused for want of a key must not use up one of the day's openings.
        Assert.Equal(0, client.State<WeeklyOpenings>().Count);

        client.Arrange(context => context.Player.Bag.Items.Add(OpenKey, 1));
        var reply = client.Post("openPveWeeklyDungeon", open(true));
        Assert.Equal(
            (0, 1, TuesdayRegion),
            ((int)reply["ITEM_COUNT"]!, (int)reply["OPEN_COUNT"]!, (int)reply["REGION_ID"]!)
        );
        Assert.Equal(ErrorCode.WeeklyDungeonAlreadyOpen, client.ErrorOf("openPveWeeklyDungeon", open(false)));
        Assert.Null(Start(TuesdayStage));

        // The limit is inclusive: at exactly 30 minutes the stage can still be entered, and one
        // second later it cannot.
        server.Clock.Now += TimeSpan.FromMinutes(30);
        Assert.Null(Start(TuesdayStage));
        server.Clock.Now += TimeSpan.FromSeconds(1);
        Assert.Equal(ErrorCode.EntryClosed, Start(TuesdayStage));

        var crystals = client.State<Wallet>()[Currency.Crystal];
        Assert.Equal(30, (int)client.Post("openPveWeeklyDungeon", open(false))["CRYSTAL_COST"]!);
        Assert.Equal(crystals - 30, client.State<Wallet>()[Currency.Crystal]);

        // An hour later the second opening has run out, so the refusal comes from the daily limit
        // of two and not from a dungeon still open. It is still Monday for the player, at about
        // half past one.
        server.Clock.Now += TimeSpan.FromHours(1);
        Assert.Equal(ErrorCode.WeeklyOpeningsUsedUp, client.ErrorOf("openPveWeeklyDungeon", open(false)));
        // Seven days later it is Monday again, so the Tuesday region still needs an opening, and
        // the count starts afresh at 1.
        server.Clock.Now += TimeSpan.FromDays(7);
        Assert.Equal(1, (int)client.Post("openPveWeeklyDungeon", open(false))["OPEN_COUNT"]!);
    }

    [Fact]
    public void TheLoginTellsOfTheOpeningsOnThePlayersClock()
    {
        client.Arrange(context =>
        {
            // A zone other than the game's is needed here: at 540 both clocks would agree, and an
            // end written on the wrong one would go unnoticed.
            context.Player.Profile.Timezone = 60;
            context.Player.Bag.Items.Add(OpenKey, 1);
        });
        client.Post("openPveWeeklyDungeon", new { regionId = TuesdayRegion, useKey = true });

        var login = client.Post(LoginHandlers.Login, new { gsn = client.Gsn });
        var opening = Assert.Single(login["PVEWEEKLY_OPEN_INFO"]!.AsArray())!;
        Assert.Equal(1, (int)login["PVEWEEKLY_OPEN_COUNT"]!);
        // Noon in the game's zone is 4 in the morning an hour east of UTC; read as the game's time, it must say 4:30.
        Assert.Equal(
            new DateTimeOffset(2030, 1, 7, 4, 30, 0, GameTime.Zone),
            DateTimeOffset.Parse((string)opening["OPEN_DATE"]!)
        );
    }
}
