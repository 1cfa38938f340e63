/*
 * Checks what one player can see and change on another's profile: likes, the comment, the troop,
 * the days played, the battle counts and the guild. The constructor signs in two guests on one
 * server, so what a test posts or arranges for one shows in the replies to the other; mostly
 * `client` looks and `other` is looked at. State that no request here can set up is written
 * through Arrange, and days pass by moving the server's clock before the next request.
 */
using Carom.Server.Requests;

namespace Carom.Server.Tests;

public sealed class ProfileTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient client;
    private readonly TestClient other;

    public ProfileTests() => (client, other) = (server.SignInGuest(), server.SignInGuest());

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Posts the request anew at each call, so it reads what the server holds at that moment and
    /// not an earlier reply.
    /// </summary>
    private int Likes() => (int)client.Post("getUserDetailInfo", new { gsn = other.Gsn })["LIKE_COUNT"]!;

    [Fact]
    public void APlayerIsLikedOnceADayByEachOtherAndNeverByThemselves()
    {
        var them = new { friendGsn = other.Gsn };
        client.Post("friendLike", them);
        // Both refusals come before the count is read, so the 1 below also shows that neither of
        // them added a like.
        Assert.Equal(ErrorCode.AlreadyLiked, client.ErrorOf("friendLike", them));
        Assert.Equal(ErrorCode.CannotLikeSelf, other.ErrorOf("friendLike", them));
        Assert.Equal(1, Likes());
        // One whole day satisfies a limit by calendar day and one by 24 hours alike, so the test
        // does not tell the two apart.
        server.Clock.Now += TimeSpan.FromDays(1);
        client.Post("friendLike", them);
        Assert.Equal(2, Likes());
    }

    [Fact]
    public void AMadeUpPlayerLikedReturnsTheLikeOnceADayAndARealOneLeavesItToItsPlayer()
    {
        long madeUp = 0;
        // Only the server's side knows the made-up players, so the callback carries the number out
        // through the captured local.
        client.Arrange(context => madeUp = context.MadeUpPlayers()[0].Gsn);
        int OwnLikes() => (int)client.Post("getUserDetailInfo", new { gsn = client.Gsn })["LIKE_COUNT"]!;

        client.Post("friendLike", new { friendGsn = other.Gsn });
        // The like given to a real player brings nothing back, which makes the made-up player the
        // only source of the counts below.
        Assert.Equal(0, OwnLikes());
        client.Post("friendLike", new { friendGsn = madeUp });
        Assert.Equal(ErrorCode.AlreadyLiked, client.ErrorOf("friendLike", new { friendGsn = madeUp }));
        // The refused second like brings no like in return either: one accepted like, one
        // returned.
        Assert.Equal(1, OwnLikes());
        server.Clock.Now += TimeSpan.FromDays(1);
        client.Post("friendLike", new { friendGsn = madeUp });
        Assert.Equal(2, OwnLikes());
    }

    [Theory]
    [InlineData("[ff0000]Game master[-]")]
    [InlineData("a[-]b")]
    [InlineData("This comment is far too long to be kept by anyone")]
    [InlineData("two\nlines")]
    public void ACommentWithTagsOrTooLongIsRefusedAndTheOldOneKept(string myword)
    {
        // An accepted comment comes first, so that a refusal that stored the new text or cleared
        // the old one would show.
        other.Post("setUserMyWord", new { myword = "Hello" });
        Assert.Equal(ErrorCode.BadMyWord, other.ErrorOf("setUserMyWord", new { myword }));
        Assert.Equal("Hello", (string)client.Post("getUserDetailInfo", new { gsn = other.Gsn })["MYWORD"]!);
    }

    [Fact]
    public void AProfileShowsTheTroopAndWhetherTheViewerIsAFriend()
    {
        var reply = client.Post("getUserDetailInfo", new { gsn = other.Gsn });
        // The two guests have made no friendship, and -1 is the state the reply gives for that.
        Assert.Equal(-1, (int)reply["FRIEND_STATE"]!);
        var heroes = Serials(reply["CHARACTER_LIST"]!);
        Assert.NotEmpty(heroes);
        var troop = client.Post("friendUnitInfo", new { friendGsn = other.Gsn });
        // Subset takes the larger set first: the troop's serials must all be found among the
        // heroes listed on the profile.
        Assert.Subset(heroes.ToHashSet(), Serials(troop["CHARACTERS"]!).ToHashSet());
    }

    [Fact]
    public void AProfileListsEveryHeroButNoMaterialAndTheDaysPlayedWithTheLongestRun()
    {
        // The block is absent before the logins below, so the counts read later come from those
        // logins alone.
        Assert.Null(client.Post("getUserDetailInfo", new { gsn = other.Gsn })["LOGIN_COUNT_INFO"]);
        var owned = 0;
        other.Arrange(context => owned = context.Player.Roster.Characters.Count);

        // Three days in a row, a day missed, then one more.
        var visitor = other;
        // The gaps put the logins on days 0, 1, 2 and 4, hence 4 days played and a longest run of
        // 3.
        foreach (var gap in new[] { 0, 1, 1, 2 })
        {
            server.Clock.Now += TimeSpan.FromDays(gap);
            visitor = server.SignIn(visitor.Gsn);
            visitor.Post("loginByGsn", new { gsn = visitor.Gsn });
        }
        var reply = client.Post("getUserDetailInfo", new { gsn = other.Gsn });
        Assert.Equal(
            (4, 3),
            ((int)reply["LOGIN_COUNT_INFO"]!["COUNT"]!, (int)reply["LOGIN_COUNT_INFO"]!["TOP_CHAIN_LOGIN"]!)
        );
        // The roster was counted before the four logins, so this holds only as long as logging in
        // adds no hero.
        Assert.Equal(owned, reply["CHARACTER_LIST"]!.AsArray().Count);
    }

    private static List<long> Serials(JsonNode list) =>
        [.. list.AsArray().Select(unit => (long)unit!["CHARACTER_SRL"]!)];

    [Fact]
    public void AProfileCountsBattlesByModeAndNamesThePlayersGuild()
    {
        client.Post("getUserDetailInfo", new { gsn = other.Gsn });
        Assert.Null(client.Post("getUserDetailInfo", new { gsn = other.Gsn })["GUILD_INFO"]);
        Assert.Empty(client.Post("getUserBattleDetail", new { gsn = other.Gsn })["BATTLE_COUNT_INFO"]!.AsArray());

        // Three scenes are counted but two entries are expected, so one of the scenes does not
        // reach the reply. The guild comes from those already in the store, and the player is
        // enrolled in it directly, without an application.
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
        // Order sorts the pairs by mode, so the test does not depend on the order in which the
        // server lists them.
        Assert.Equal(
            [(0, 3), (3, 1)],
            counts.Select(entry => ((int)entry!["GAMEMODE"]!, (int)entry["COUNT"]!)).Order()
        );
        var shown = client.Post("getUserDetailInfo", new { gsn = other.Gsn })["GUILD_INFO"]!;
        Assert.NotEqual("", (string)shown["NAME"]!);
        Assert.True((int)shown["MEMBER_COUNT"]! >= 1);
        // Its rank is the one the guild's own record gives it, which a search for it shows.
        var searched = client.Post("searchGuild", new { guildName = (string)shown["NAME"]! })["GUILD_INFO"]!;
        // Checked before the comparison, since two ranks of 0 would be equal too.
        Assert.True((int)searched["RANK"]! >= 1);
        Assert.Equal((int)searched["RANK"]!, (int)shown["RANK"]!);
    }
}
