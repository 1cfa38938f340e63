/*
 * Answers the client's friend list, suggestion, name search and friend request calls. A bond is
 * held twice, once in each account's Friendships, so a request has to write both sides with
 * matching standings. Reading the list first runs Settle, which lets made-up players answer, send
 * gifts and ask, so the reply already shows what they did. Strangers supplies the suggestions and
 * also the pool from which Settle draws the made-up player who asks.
 */
using static Carom.Server.Friends.Friendships;

namespace Carom.Server.Friends;

/// <summary>Finding other players and making friends of them.</summary>
internal static partial class FriendHandlers
{
    private const int SuggestedPlayers = 10;

    /// <summary>
    /// The list is built before the suggestions, so a made-up player whose request Settle has just
    /// added is already bonded and is not suggested too.
    /// </summary>
    [Handles("getLoginFriendList")]
    private static Reply GetAtLogin(RequestContext context) => GetFriends(context).With(Recommend(context));

    [Handles("getFriendList")]
    private static Reply GetFriends(RequestContext context)
    {
        var friendships = Settle(context);
        // The list holds bonds of every standing, pending requests included; an entry whose
        // account isn't found becomes null and OfType drops it.
        return new()
        {
            ["FRIEND_REQUESTED"] = friendships.Count(Standing.WasAsked),
            ["FRIEND_LIST"] = friendships
                .Bonds.Select(entry =>
                    context.Store.FindPlayer(entry.Key) is { } friend ? Write(context, friend, entry.Value) : null
                )
                .OfType<Reply>()
                .ToList(),
        };
    }

    /// <summary>Suggests the strangers whose teams are nearest in power to the account's.</summary>
    [Handles("getRecommendFriendList")]
    private static Reply Recommend(RequestContext context) =>
        new()
        {
            ["RECOMMEND_FRIENDS"] = Strangers(context).Select(Records.Stranger).ToList(),
            ["RECOMMEND_FRIENDS_SCAN_CODE"] = 0,
        };

    private static IEnumerable<Player> Strangers(RequestContext context)
    {
        var (store, player) = (context.Store, context.Player);
        var known = Answered(context).Bonds;
        // Wide enough that the account itself and all its bonds could fall inside and still leave
        // ten others: with 3 bonds it is 14.
        var window = SuggestedPlayers + known.Count + 1;
        var rank = store.RankOf<Profile>(nameof(Profile.TeamPower), player.Gsn) ?? 0;
        var lastPage = store.Count<Profile>(nameof(Profile.TeamPower)) - window;
        // Centres the window on the account's rank and keeps it within the ranking. With 1000
        // ranked and a window of 14, rank 100 skips 93, while rank 995 would skip 988 and is held
        // to 986. When fewer are ranked than the window holds, lastPage is negative and the skip
        // becomes 0.
        var neighbours = store.Top<Profile>(
            nameof(Profile.TeamPower),
            window,
            skip: Math.Max(0, Math.Min(rank - window / 2, lastPage))
        );
        return neighbours
            .Where(other => other.Id != player.Gsn && other.Document.TeamPower > 0 && !known.ContainsKey(other.Id))
            .OrderBy(other => Math.Abs(other.Document.TeamPower - player.Profile.TeamPower))
            .Take(SuggestedPlayers)
            .Select(other => new Player(store, other.Id));
    }

    [Handles("findFriend")]
    private static Reply Find(RequestContext context, string friendName) =>
        new() { ["FRIEND"] = OtherPlayer(context, friendName).Profile.Name };

    /// <summary>A player who has asked first is a friend at once; made-up players answer a little later.</summary>
    [Handles("friendRequest")]
    private static Reply Request(RequestContext context, string friendName)
    {
        var (player, other) = (context.Player, OtherPlayer(context, friendName));
        var (mine, theirs) = (player.State<Friendships>(), other.State<Friendships>());
        var standing = mine.Bonds.GetValueOrDefault(other.Gsn)?.Standing;
        // A standing of WasAsked passes, as does null, which means no bond yet.
        Refuse.If(standing is Standing.Asked or Standing.Friends, ErrorCode.AlreadyAsked);
        // Only friendships count towards the limit, not pending requests, and one full list on
        // either side is enough to refuse.
        Refuse.If(
            Math.Max(mine.Count(Standing.Friends), theirs.Count(Standing.Friends)) >= Limit,
            ErrorCode.FriendListFull
        );

        var isAccepted = standing == Standing.WasAsked;
        mine.Bind(other.Gsn, new() { Standing = isAccepted ? Standing.Friends : Standing.Asked, Since = context.Now });
        theirs.Bind(
            player.Gsn,
            new() { Standing = isAccepted ? Standing.Friends : Standing.WasAsked, Since = context.Now }
        );
        // Waits for the commit so that the other player isn't told of a request not yet stored;
        // without a chat connection nothing is sent.
        if (!isAccepted)
            context.AfterCommit(() =>
                context.Hub.Find(other.Gsn, ChannelKind.Chat)?.Send(Packets.New("resFriendRequestNotification"))
            );
        return new() { ["FRIEND"] = other.Profile.Name };
    }

    private static Player OtherPlayer(RequestContext context, string name)
    {
        var other = context.FindPlayerNamed(name).OrRefuse(ErrorCode.NoSuchPlayer);
        // The account's own name gets the same refusal as an unknown one, so no account can bond
        // with itself.
        Refuse.If(other.Gsn == context.Player.Gsn, ErrorCode.NoSuchPlayer);
        return other;
    }

    private static Reply Write(RequestContext context, Player friend, Bond bond)
    {
        var record = new Reply
        {
            ["FRIEND_GSN"] = friend.Gsn,
            ["FRIEND_NAME"] = friend.Profile.Name,
            ["LEVEL"] = context.LevelOf(friend).Level,
            ["FRIEND_STATE"] = bond.Standing,
            ["UNIT_RENTAL_DATE"] = bond.Borrowed,
            ["MAZE"] = 0,
            ["SEND_AP_TIME"] = bond.GiftSent,
        };
        if (bond.MessengerId.Length > 0)
            record["KAKAO_ID"] = bond.MessengerId;
        if (bond.MatchWon is { } won)
            (record["MATCH_RESULT"], record["MATCH_DATE"]) = (won, bond.MatchDate);
        if (friend.Profile.LastLogin != default)
            record["LAST_LOGIN_TIME"] = context.LastSeen(friend);
        // The pattern needs at least one unit in the team; an empty team leaves both leader keys
        // out of the record.
        if (friend.TeamFor(ActiveUnitSceneInfo.ACTIVE_UNIT_PVE) is [var leader, ..])
            (record["CHARACTER_SRL"], record["LEADER_INFO"]) = (
                leader.Serial,
                Records.ForeignCharacter(friend, leader)
            );
        return record;
    }
}
