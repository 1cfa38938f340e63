/*
 * Fights friend battles through the server's requests and checks who may be fought, which team is
 * handed out and what both sides record. Befriend comes first in each test, since a stranger is
 * turned away; a start then opens a battle and a result closes it. A refused result leaves the
 * battle open, which lets one start serve several attempts.
 */
using Carom.Server.Friends;

namespace Carom.Server.Tests;

public sealed class FriendBattleTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient client;

    public FriendBattleTests() => client = server.SignInGuest();

    public void Dispose() => server.Dispose();

    /// <summary>A made-up player who has accepted the account's request, and a stranger.</summary>
    private (long Friend, long Stranger) Befriend()
    {
        // Two recommended players are needed: the first is asked, the second stays a stranger for
        // the refusals.
        var strangers = client.Post("getRecommendFriendList")["RECOMMEND_FRIENDS"]!.AsArray();
        client.Post("friendRequest", new { friendName = (string)strangers[0]!["NAME"]! });
        server.Clock.Now += FriendHandlers.MadeUpAnswerDelay;
        // The answer must be due by now, as Single throws unless exactly one entry is in state 2.
        var friend = client.Post("getFriendList")["FRIEND_LIST"]!
            .AsArray()
            .Single(entry => (int)entry!["FRIEND_STATE"]! == 2)!;
        return ((long)friend["FRIEND_GSN"]!, (long)strangers[1]!["GSN"]!);
    }

    private JsonObject FriendRecord(long gsn) =>
        client.Post("getFriendList")["FRIEND_LIST"]!
            .AsArray()
            .Single(entry => (long)entry!["FRIEND_GSN"]! == gsn)!
            .AsObject();

    private static object Opponent(long gsn) => new { oppGsn = gsn };

    [Fact]
    public void OnlyAFriendIsFoughtAndTheirWholeTeamTakesTheField()
    {
        var (friend, stranger) = Befriend();
        foreach (var target in new[] { "friendBattleUserInfo", "friendBattleStart" })
            Assert.Equal(ErrorCode.NotAFriend, client.ErrorOf(target, Opponent(stranger)));
        // Friendship alone is not enough here: the only start so far was refused, so no battle is
        // open.
        Assert.Equal(ErrorCode.NoOpenBattle, client.ErrorOf("friendBattleResult", new { oppGsn = friend, win = true }));

        var team = client.Post("friendBattleUserInfo", Opponent(friend));
        var slots = team["SLOTINFO"]!.AsObject();
        Assert.Equal([.. Enumerable.Range(0, 6).Select(slot => $"SLOT_{slot}")], slots.Select(entry => entry.Key));
        var serials = team["CHARACTERS"]!.AsArray().Select(unit => (long)unit!["CHARACTER_SRL"]!).ToList();
        Assert.NotEmpty(serials);
        // Empty slots hold a negative value and are left out; the rest must name the same units in
        // the same order as CHARACTERS.
        Assert.Equal(serials, slots.Select(entry => (long)entry.Value!).Where(serial => serial >= 0));
        Assert.True((int)team["BASE_ID"]! >= 0);
    }

    [Fact]
    public void AMatchIsRecordedForBothFriendsAndAWinMustHaveBeenPlayable()
    {
        var (friend, _) = Befriend();
        Assert.Null(FriendRecord(friend)["MATCH_RESULT"]);
        client.Post("friendBattleStart", Opponent(friend));
        // The clock has not been moved since the start, so this win is refused for its time.
        Assert.Equal(
            ErrorCode.BattleTooShort,
            client.ErrorOf(
                "friendBattleResult",
                new
                {
                    oppGsn = friend,
                    win = true,
                    turn = 1,
                }
            )
        );
        // Two minutes get the win past the time check, so the turn count, one above the limit, is
        // what refuses it next.
        server.Clock.Now += TimeSpan.FromMinutes(2);
        Assert.Equal(
            ErrorCode.ImpossibleResult,
            client.ErrorOf(
                "friendBattleResult",
                new
                {
                    oppGsn = friend,
                    win = true,
                    turn = FriendBattleHandlers.TurnLimit + 1,
                }
            )
        );
        client.Post(
            "friendBattleResult",
            new
            {
                oppGsn = friend,
                win = true,
                turn = 4,
            }
        );

        var record = FriendRecord(friend);
        Assert.True((bool)record["MATCH_RESULT"]!);
        Assert.NotNull(record["MATCH_DATE"]);
        client.Arrange(context =>
        {
            var theirs = context.Store.FindPlayer(friend)!.State<Friendships>().Bonds[client.Gsn];
            // The friend's side mirrors the account's: a win here is a false MatchWon there, at
            // the same clock time.
            Assert.Equal((false, server.Clock.Now), (theirs.MatchWon, theirs.MatchDate));
        });

        // A loss needs no bounds, and replaces the last match.
        client.Post("friendBattleStart", Opponent(friend));
        // No time has been added since this start and no turn is sent, yet the loss is taken and
        // closes the battle.
        client.Post("friendBattleResult", new { oppGsn = friend, win = false });
        Assert.False((bool)FriendRecord(friend)["MATCH_RESULT"]!);
        Assert.Equal(ErrorCode.NoOpenBattle, client.ErrorOf("friendBattleResult", new { oppGsn = friend, win = true }));
    }
}
