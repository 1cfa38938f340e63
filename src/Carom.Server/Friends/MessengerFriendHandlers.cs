using static Carom.Server.Friends.Friendships;

namespace Carom.Server.Friends;

/// <summary>
/// Friends made through the device's messenger: the client names the contacts of its messenger who play, and each one
/// whom the server knows by that id becomes a friend on both sides, as far as both lists have room. The made-up
/// players who use the messenger are the table MessengerUser's.
/// </summary>
internal static class MessengerFriendHandlers
{
    private const string Users = "MessengerUser";

    /// <summary>The client's own account number comes along too; the session already names the account.</summary>
    [Handles("addNewKakaoFriens")]
    private static Reply Add(RequestContext context, string[] kakaoIds)
    {
        var player = context.Player;
        var mine = FriendHandlers.Answered(context);
        foreach (var id in kakaoIds.Distinct())
        {
            if (Known(context, id) is not { } other || other.Gsn == player.Gsn)
                continue;
            var theirs = other.State<Friendships>();
            var bond = mine.Bonds.GetValueOrDefault(other.Gsn);
            if (bond?.Standing != Standing.Friends && !HaveRoom(mine, theirs))
                continue;
            Befriend(mine, other.Gsn, context.Now).MessengerId = id;
            Befriend(theirs, player.Gsn, context.Now);
        }
        return new() { ["RESULT"] = "OK" };
    }

    private static Player? Known(RequestContext context, string id) =>
        context.Tables[Users].FirstOrDefault(row => row["messenger_id"] == id) is { } row
            ? context.FindPlayerNamed(row["name"])
            : null;

    private static bool HaveRoom(Friendships mine, Friendships theirs) =>
        Math.Max(mine.Count(Standing.Friends), theirs.Count(Standing.Friends)) < Limit;

    /// <summary>Turns a request either way into a friendship; a friendship that stands keeps its history.</summary>
    private static Bond Befriend(Friendships side, long gsn, DateTimeOffset now)
    {
        if (side.Bonds.GetValueOrDefault(gsn) is { Standing: Standing.Friends } standing)
            return standing;
        return side.Bind(gsn, new() { Standing = Standing.Friends, Since = now });
    }
}
