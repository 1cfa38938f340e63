using System.Text.Json.Nodes;
using Carom.Server.Battles;

namespace Carom.Server.Tests;

/// <summary>Story stages leave a rune now and then; the weekly dungeons leave none, and need no room for one.</summary>
public sealed class StageRuneTests : IDisposable
{
    private const int StoryStage = 1101;
    private const int MondayStage = 1000101;

    // Every draw takes the first of what it is offered, so that each story win leaves a rune of the first set.
    private readonly TestServer server = new(options => options with { Random = new Lowest() });
    private readonly TestClient client;

    public StageRuneTests()
    {
        client = server.SignInGuest();
        client.Arrange(context =>
        {
            context.Player.Profile.Timezone = 540;
            context.ApOf(context.Player).Amount = 100;
        });
    }

    public void Dispose() => server.Dispose();

    private List<OwnedRune> Runes => client.State<RunePouch>().All;

    [Fact]
    public void AStoryWinLeavesARuneInABoxThatNamesItAndAWeeklyWinLeavesNone()
    {
        var first = Win(StoryStage);
        var again = Win(StoryStage);
        var weekly = Win(MondayStage);

        Assert.Equal(2, Runes.Count);
        foreach (var (reply, rune) in new[] { first, again }.Zip(Runes))
        {
            var box = reply["RANDOM_REWARD"]!["INSTANT_REWARDS"]![0]!;
            Assert.Equal(((int)GiftType.RUNE, rune.Serial), ((int)box["GIFT_TYPE"]!, (long)box["GIFT_VALUE"]!));
            Assert.Equal(rune.Serial, (long)reply["RANDOM_REWARD"]!["RUNE_REWARD"]!["RUNE_SRL"]!);
            Assert.Equal((11, 1), (rune.Id, rune.Slot));
        }
        Assert.False(weekly.ContainsKey("RANDOM_REWARD"));

        // nor while the tutorial still leads the player, and again once its last lesson is done (its step is then
        // the one after it, not the end that a skip leads to)
        client.Arrange(context => context.Player.Profile.Tutorial = 5);
        Assert.False(Win(StoryStage).ContainsKey("RANDOM_REWARD"));
        Assert.Equal(2, Runes.Count);
        client.Arrange(context => context.Player.Profile.Tutorial = 6);
        Assert.True(Win(StoryStage).ContainsKey("RANDOM_REWARD"));
        Assert.Equal(3, Runes.Count);
    }

    [Fact]
    public void AFullPouchHoldsBackAStoryStageAtNoCostButNotAWeeklyOne()
    {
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
        var (ap, runes) = (client.State<ActionPoints>().Amount, Runes.Count);

        Assert.Equal(ErrorCode.RunePouchFull, client.ErrorOf("startUserPvE", new { baseId = StoryStage }));
        Assert.Equal(ap, client.State<ActionPoints>().Amount);
        Assert.False(Win(MondayStage).ContainsKey("RANDOM_REWARD"));
        Assert.Equal(runes, Runes.Count);
    }

    private JsonObject Win(int baseId)
    {
        client.Post("startUserPvE", new { baseId });
        server.Clock.Now += PlayedBattles.QuickestBattle;
        return client.Post(
            "userPvEResult",
            new
            {
                win = true,
                baseId,
                score = 100,
                resultgrade = 2,
                dropBoxInfo = Reply.Serialize(new DropBoxReport([])),
            }
        );
    }

    private sealed class Lowest : Random
    {
        public override int Next(int minValue, int maxValue) => minValue;

        public override int Next(int maxValue) => 0;

        public override int Next() => 0;

        public override double NextDouble() => 0;
    }
}
