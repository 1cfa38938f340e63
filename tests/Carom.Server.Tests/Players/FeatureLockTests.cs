using Carom.Server.Tests.Multiplayer;
using MongoDB.Bson;

namespace Carom.Server.Tests;

/// <summary>
/// A mode that the lobby shows locked refuses a request made by hand to enter it or to start its battle, and changes
/// nothing; the clear that opens it in the lobby opens it here.
/// </summary>
public sealed class FeatureLockTests : IDisposable
{
    private readonly TestServer server = new() { OpensFeatures = false };

    public void Dispose() => server.Dispose();

    /// <summary>A feature, a request of it, its fields, and its answer once open: none, or the mode's next refusal.</summary>
    public static TheoryData<string, string, string, int?> Entries =>
        new()
        {
            { "Arena", "createArenaUserInfo", "{}", null },
            { "Arena", "enterArenaSceneInfo", "{}", ErrorCode.ArenaNotEntered },
            { "Arena", "arenaPlay", """{"oppGsn":"1"}""", ErrorCode.ArenaNotEntered },
            { "PvP", "createPvPWarUserInfo", "{}", null },
            { "PvP", "pvpWarStart", """{"oppGsn":"1"}""", ErrorCode.WarNotJoined },
            { "BossRaid", "startRaidBoss", "{}", null },
            { "Dungeon", "enterUserDungeon", """{"dungeonId":"1"}""", null },
            { "Dungeon", "startUserDungeon", """{"dungeonId":"1","dungeonStage":"1"}""", null },
            { "EventDungeonNew", "startUserEventDungeon", """{"eventsrl":"7101","baseId":"2000001"}""", null },
        };

    [Theory]
    [MemberData(nameof(Entries))]
    public void AModeIsRefusedUntilItsStageIsClearedAndTheRefusalChangesNothing(
        string feature,
        string target,
        string fields,
        int? answer
    )
    {
        var client = Newcomer();
        var form = JsonNode.Parse(fields)!.AsObject().ToDictionary(field => field.Key, field => (string)field.Value!);
        var before = Saved();
        Assert.Equal(ErrorCode.FeatureLocked, client.ErrorOf(target, form));
        Assert.Equal(before, Saved());

        client.OpenFeature(feature);
        Assert.Equal((target, answer), (target, client.ErrorOf(target, form)));
    }

    /// <summary>
    /// Requests of screens that the game opens whatever the lobby shows: the guild list from the boost popup, the
    /// weekly dungeons from the strengthening screen, the advent dungeons from the hunting event's region button, the
    /// first stage of the second and third difficulties from the campaign map's difficulty list, the tower from its
    /// countdown on the labyrinth, the labyrinth's dungeons from the skill level-up screen's button to its relic
    /// exchange. The answer is none, or the mode's own next refusal.
    /// </summary>
    public static TheoryData<string, string, int?> OpenByOtherPaths =>
        new()
        {
            {
                "createGuild",
                """{"guildName":"Owlbears","guildType":"1","emblemIndex":"4","emblemBgColor":"055055055","emblemShapeColor":"255255255"}""",
                null
            },
            { "joinGuild", """{"guildSrl":"1"}""", null },
            { "openPveWeeklyDungeon", """{"regionId":"10002","useKey":"false"}""", null },
            { "startUserPvE", """{"baseId":"1000101"}""", null },
            { "startUserPvE", """{"baseId":"1201"}""", null },
            { "startUserPvE", """{"baseId":"1301"}""", null },
            { "startUserAdventDungeon", """{"eventsrl":"7001","baseId":"2000101"}""", null },
            { "infinityTower/enter", """{"level":"1"}""", null },
            { "infinityTower/enterAdventurer", "{}", ErrorCode.TowerNoAdventurer },
            { "startUserLabyrinth", """{"dungeonId":"1"}""", ErrorCode.LabyrinthPartyEmpty },
        };

    [Theory]
    [MemberData(nameof(OpenByOtherPaths))]
    public void AScreenThatOtherButtonsOpenAnswersANewcomer(string target, string fields, int? answer)
    {
        var client = Newcomer();
        var form = JsonNode.Parse(fields)!.AsObject().ToDictionary(field => field.Key, field => (string)field.Value!);
        Assert.Equal((target, answer), (target, client.ErrorOf(target, form)));
    }

    [Fact]
    public void TheRaidWaitsForItsSwitchAndALevelRuleForTheLevel()
    {
        var client = Newcomer();
        client.OpenFeature("BossRaid");
        client.Arrange(context =>
        {
            var locks = context.Tables.Get<FeatureLocks>();
            Assert.True(locks.IsOpen(context, context.Player, "BossRaid"));
            // The quick battle's button opens at level 2 and asks no stage.
            context.Player.Profile.Exp = 0;
            Assert.False(locks.IsOpen(context, context.Player, "Battle_Auto"));
            context.Player.Profile.Exp = context.Tables.Get<AccountLevels>()[2].Exp;
            Assert.True(locks.IsOpen(context, context.Player, "Battle_Auto"));
            // A code that the table lacks has no lock.
            Assert.True(locks.IsOpen(context, context.Player, "NoSuchFeature"));
        });
    }

    [Fact]
    public async Task ARoomOfADungeonTogetherIsNeitherOpenedNorJoinedBeforeItsFeature()
    {
        using var rooms = new RoomFixture(server);
        var host = await rooms.Enter(Newcomer());
        await host.Chat.Send(RoomFixture.CreateRoom());
        var refused = await RoomFixture.Next(host.Chat, "resCreateRoom");
        Assert.Equal($"{ErrorCode.FeatureLocked}", refused.Text("ERROR"));
        Assert.Empty(server.Running.World.Run(context => context.Hub.Rooms.All.ToList()));

        host.Client.OpenFeature("EventAdventDungeon");
        var (room, _) = await rooms.Host(host);
        var guest = await rooms.Enter(Newcomer());
        var (_, turnedAway) = await rooms.Join(guest, room);
        Assert.Equal(("resAuthRoom", $"{ErrorCode.FeatureLocked}"), (turnedAway.Type(), turnedAway.Text("ERROR")));
        guest.Client.OpenFeature("EventAdventDungeon");
        Assert.Equal("resAuthUser", (await rooms.Join(guest, room)).Answer.Type());
    }

    /// <summary>A guest of level 10 with the means to pass a mode's other checks, who has cleared nothing.</summary>
    private TestClient Newcomer()
    {
        var client = server.SignInGuest();
        client.Arrange(context =>
        {
            context.Player.Profile.Exp = context.Tables.Get<AccountLevels>()[10].Exp;
            context.Player.Profile.Timezone = 540;
            context.Grant(new Reward(GiftType.SILVER, 1_000_000), new Reward(GiftType.CRYSTAL, 100_000));
            context.ApOf(context.Player).Amount = 200;
        });
        return client;
    }

    private string Saved() =>
        server.Running.World.Run(_ =>
            server.Running.Save.Query(
                "SELECT group_concat(kind || id || body) FROM documents",
                row => row.GetString(0)
            )[0]
        );
}
