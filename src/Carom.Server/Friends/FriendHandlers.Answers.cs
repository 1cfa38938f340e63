using static Carom.Server.Friends.Friendships;

namespace Carom.Server.Friends;

/// <summary>Answering requests, and the made-up players' own requests and answers on the server's clock.</summary>
internal static partial class FriendHandlers
{
    /// <summary>How long a made-up player takes to answer a request.</summary>
    internal static readonly TimeSpan MadeUpAnswerDelay = TimeSpan.FromMinutes(1);

    /// <summary>The gift box's message of a friend's gift.</summary>
    internal const string FriendGiftMessage = "FRIEND_GIFT_MSG";

    /// <summary>
    /// Made-up players answer and send their friends the day's gift, and one of them asks once a day while no other
    /// request waits.
    /// </summary>
    private static Friendships Settle(RequestContext context)
    {
        var mine = Answered(context);
        MadeUpGifts(context, mine);
        if (mine.StrangerAskedOn == context.Today || mine.Count(Standing.WasAsked) > 0)
            return mine;
        mine.StrangerAskedOn = context.Today;
        if (mine.Count(Standing.Friends) < Limit && Asker(context, mine) is { } asker)
        {
            mine.Bind(asker.Gsn, new() { Standing = Standing.WasAsked, Since = context.Now });
            asker
                .State<Friendships>()
                .Bind(context.Player.Gsn, new() { Standing = Standing.Asked, Since = context.Now });
        }
        return mine;
    }

    /// <summary>
    /// One of the made-up players near the account's strength, drawn afresh each day, and none that it refused: the
    /// nearest alone asked day after day, refused or not.
    /// </summary>
    private static Player? Asker(RequestContext context, Friendships mine)
    {
        var near = Strangers(context)
            .Where(other => other.Profile.IsMadeUp && mine.Refused?.Contains(other.Gsn) != true)
            .ToList();
        return near.Count == 0 ? null : near[context.CrowdRandom.Next(near.Count)];
    }

    /// <summary>
    /// Made-up players answer the requests that have waited long enough: they accept while both lists have room, and one
    /// whose own list is full refuses, as a player would whom the server refuses to take one more friend. A request
    /// waits while the asker's list is full, as it would for a player, until the asker makes room. Bonds with accounts
    /// that are gone are dropped first, as a save may hold from closings that left them. Every request that reads the
    /// account's friends reads them through here, so that an answer holds from its moment wherever it is asked.
    /// </summary>
    internal static Friendships Answered(RequestContext context)
    {
        var (player, mine) = (context.Player, context.Player.State<Friendships>());
        foreach (var gone in mine.Bonds.Keys.Where(gsn => context.Store.FindPlayer(gsn) is null).ToList())
            mine.Forget(gone);
        foreach (var (gsn, bond) in mine.Bonds.Where(entry => entry.Value.Standing == Standing.Asked).ToList())
        {
            if (context.Now < bond.Since + MadeUpAnswerDelay || context.Store.FindPlayer(gsn) is not { } other)
                continue;
            if (!other.Profile.IsMadeUp || mine.Count(Standing.Friends) >= Limit)
                continue;
            var theirs = other.State<Friendships>();
            if (theirs.Count(Standing.Friends) >= Limit)
            {
                var rest = TimeSpan.FromHours(context.Balance["friend_borrow_period"]);
                mine.Part(gsn, context.Now, rest);
                theirs.Part(player.Gsn, context.Now, rest);
                continue;
            }
            (bond.Standing, bond.Since) = (Standing.Friends, context.Now);
            theirs.Bind(player.Gsn, new() { Standing = Standing.Friends, Since = context.Now });
        }
        return mine;
    }

    /// <summary>Each made-up friend gifts the account once a server day, as a player would.</summary>
    private static void MadeUpGifts(RequestContext context, Friendships mine)
    {
        foreach (
            var gsn in mine.Bonds.Where(entry => entry.Value.Standing == Standing.Friends).Select(entry => entry.Key)
        )
        {
            if (context.Store.FindPlayer(gsn) is not { Profile.IsMadeUp: true } friend)
                continue;
            var theirs = friend.State<Friendships>().Bonds.GetValueOrDefault(context.Player.Gsn);
            if (theirs is not { Standing: Standing.Friends } || theirs.GiftSent.GameDay() == context.Today)
                continue;
            theirs.GiftSent = context.Now;
            Give(context, context.Player, friend.Profile.Name);
        }
    }

    /// <summary>A friend's gift of action points, which waits in the gift box under the giver's name.</summary>
    private static void Give(RequestContext context, Player receiver, string giver)
    {
        if (context.Balance["friend_gift_ap"] is > 0 and var ap)
            receiver.Mailbox.Send(context, new Reward(GiftType.AP_RECOVERY, ap), FriendGiftMessage, from: giver);
    }

    /// <summary>
    /// Drops a closing account from the lists of everyone it had a bond with, as ending a friendship does: it would
    /// count against their limit and their requests, and take gifts and loans that pay without a friend behind them.
    /// </summary>
    internal static void Forget(RequestContext context)
    {
        foreach (var gsn in context.Player.State<Friendships>().Bonds.Keys)
            context.Store.FindPlayer(gsn)?.State<Friendships>().Forget(context.Player.Gsn);
    }

    [Handles("acceptFriend")]
    private static Reply Accept(RequestContext context, long friendGsn)
    {
        var mine = context.Player.State<Friendships>();
        var bond = mine.Bonds.GetValueOrDefault(friendGsn);
        Refuse.If(bond is not { Standing: Standing.WasAsked }, ErrorCode.NotAskedByThem);
        var other = context.Store.FindPlayer(friendGsn).OrRefuse(ErrorCode.PlayerGone);
        var theirs = other.State<Friendships>();
        Refuse.If(
            Math.Max(mine.Count(Standing.Friends), theirs.Count(Standing.Friends)) >= Limit,
            ErrorCode.FriendListFull
        );

        (bond!.Standing, bond.Since) = (Standing.Friends, context.Now);
        theirs.Bind(context.Player.Gsn, new() { Standing = Standing.Friends, Since = context.Now });
        return new() { ["RESULT"] = "OK" };
    }

    [Handles("rejectFriend")]
    private static Reply Reject(RequestContext context, long friendGsn)
    {
        var mine = context.Player.State<Friendships>();
        Refuse.If(
            mine.Bonds.GetValueOrDefault(friendGsn) is not { Standing: Standing.WasAsked },
            ErrorCode.NotAskedByThem
        );
        return Part(context, mine, friendGsn);
    }

    /// <summary>Ends a friendship on both sides.</summary>
    [Handles("deleteFriend")]
    private static Reply Delete(RequestContext context, long friendGsn)
    {
        var mine = context.Player.State<Friendships>();
        Refuse.If(mine.Bonds.GetValueOrDefault(friendGsn) is not { Standing: Standing.Friends }, ErrorCode.NotAFriend);
        return Part(context, mine, friendGsn);
    }

    /// <summary>Drops the bond on both sides; a made-up player refused or left does not ask again.</summary>
    private static Reply Part(RequestContext context, Friendships mine, long friendGsn)
    {
        var rest = TimeSpan.FromHours(context.Balance["friend_borrow_period"]);
        mine.Part(friendGsn, context.Now, rest);
        var other = context.Store.FindPlayer(friendGsn);
        other?.State<Friendships>().Part(context.Player.Gsn, context.Now, rest);
        if (other?.Profile.IsMadeUp == true)
            (mine.Refused ??= []).Add(friendGsn);
        return new() { ["RESULT"] = "OK" };
    }

    /// <summary>Each friend takes one gift a server day; each gift pays the sender summon stones.</summary>
    [Handles("sendGiftApAll")]
    private static Reply GiftAll(RequestContext context, long[] friendGsn)
    {
        var bonds = context.Player.State<Friendships>().Bonds;
        var gifted = friendGsn
            .Distinct()
            .Take(Limit)
            .Where(gsn =>
                bonds.GetValueOrDefault(gsn) is { Standing: Standing.Friends } bond
                && bond.GiftSent.GameDay() != context.Today
            )
            .ToList();
        Refuse.If(gifted.Count == 0, ErrorCode.NothingToGift);

        foreach (var gsn in gifted)
        {
            bonds[gsn].GiftSent = context.Now;
            if (context.Store.FindPlayer(gsn) is { } friend)
                Give(context, friend, context.Player.Profile.Name);
        }
        var stones = gifted.Count * context.Balance["friend_gift_summonstone"];
        context.Grant(new Reward(GiftType.SUMMON_STONE, stones));
        return new()
        {
            ["REWARD_STONE"] = stones,
            ["SEND_AP_TIME"] = gifted
                .Select(gsn => new Reply { ["FRIEND_GSN"] = gsn, ["SEND_TIME"] = context.Now })
                .ToList(),
        };
    }
}
