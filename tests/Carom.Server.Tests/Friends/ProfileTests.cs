using Carom.Server.Requests;

namespace Carom.Server.Tests;

public sealed class ProfileTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient client;
    private readonly TestClient other;

    public ProfileTests() => (client, other) = (server.SignInGuest(), server.SignInGuest());

    public void Dispose() => server.Dispose();

    private int Likes() => (int)client.Post("getUserDetailInfo", new { gsn = other.Gsn })["LIKE_COUNT"]!;

    [Fact]
    public void APlayerIsLikedOnceADayByEachOtherAndNeverByThemselves()
    {
        var them = new { friendGsn = other.Gsn };
        client.Post("friendLike", them);
        Assert.Equal(ErrorCode.AlreadyLiked, client.ErrorOf("friendLike", them));
        Assert.Equal(ErrorCode.CannotLikeSelf, other.ErrorOf("friendLike", them));
        Assert.Equal(1, Likes());
        server.Clock.Now += TimeSpan.FromDays(1);
        client.Post("friendLike", them);
        Assert.Equal(2, Likes());
    }

    [Theory]
    [InlineData("[ff0000]Game master[-]")]
    [InlineData("a[-]b")]
    [InlineData("This comment is far too long to be kept by anyone")]
    [InlineData("two\nlines")]
    public void ACommentWithTagsOrTooLongIsRefusedAndTheOldOneKept(string myword)
    {
        other.Post("setUserMyWord", new { myword = "Hello" });
        Assert.Equal(ErrorCode.BadMyWord, other.ErrorOf("setUserMyWord", new { myword }));
        Assert.Equal("Hello", (string)client.Post("getUserDetailInfo", new { gsn = other.Gsn })["MYWORD"]!);
    }

    [Fact]
    public void AProfileShowsTheTroopAndWhetherTheViewerIsAFriend()
    {
        var reply = client.Post("getUserDetailInfo", new { gsn = other.Gsn });
        Assert.Equal(-1, (int)reply["FRIEND_STATE"]!);
        Assert.NotEmpty(reply["CHARACTER_LIST"]!.AsArray());
        var troop = client.Post("friendUnitInfo", new { friendGsn = other.Gsn });
        Assert.Equal(reply["CHARACTER_LIST"]!.AsArray().Count, troop["CHARACTERS"]!.AsArray().Count);
    }

    [Fact]
    public void AProfileCountsBattlesByModeAndNamesThePlayersGuild()
    {
        client.Post("getUserDetailInfo", new { gsn = other.Gsn });
        Assert.Null(client.Post("getUserDetailInfo", new { gsn = other.Gsn })["GUILD_INFO"]);
        Assert.Empty(client.Post("getUserBattleDetail", new { gsn = other.Gsn })["BATTLE_COUNT_INFO"]!.AsArray());

        other.Arrange(context =>
        {
            context.Player.State<Friends.BattleRecord>().Count(ActiveUnitSceneInfo.ACTIVE_UNIT_PVE, 3);
            context.Player.State<Friends.BattleRecord>().Count(ActiveUnitSceneInfo.ACTIVE_UNIT_DUNGEON);
            context.Player.State<Friends.BattleRecord>().Count(ActiveUnitSceneInfo.DEFENSE_UNIT_PVP);
            var (srl, guild) = context.Store.All<Guilds.Guild>().First();
            context.Enrol(srl, guild, context.Player);
            context.Store.Put(srl, guild);
        });
        var counts = client.Post("getUserBattleDetail", new { gsn = other.Gsn })["BATTLE_COUNT_INFO"]!.AsArray();
        Assert.Equal(
            [(0, 3), (3, 1)],
            counts.Select(entry => ((int)entry!["GAMEMODE"]!, (int)entry["COUNT"]!)).Order()
        );
        var shown = client.Post("getUserDetailInfo", new { gsn = other.Gsn })["GUILD_INFO"]!;
        Assert.NotEqual("", (string)shown["NAME"]!);
        Assert.True((int)shown["MEMBER_COUNT"]! >= 1);
    }
}
