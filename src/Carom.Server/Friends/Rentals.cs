namespace Carom.Server.Friends;

/// <summary>Borrowing a friend's leader for a battle. It pays summon stones, and the leader then rests.</summary>
internal static class Rentals
{
    /// <summary>A loan that is not possible leaves the start's answer as it is: the battle goes on without the helper.</summary>
    [AddsTo("startUserPvE")]
    [AddsTo("startUserEventArea")]
    [AddsTo("startUserDungeon")]
    private static Reply Settle(RequestContext context, long friendGsn = 0)
    {
        var rest = TimeSpan.FromHours(context.Balance["friend_borrow_period"]);
        var bond = FriendHandlers.Answered(context).Bonds.GetValueOrDefault(friendGsn);
        if (bond is not { Standing: Friendships.Standing.Friends } || context.Now < bond.Borrowed + rest)
            return [];

        bond.Borrowed = context.Now;
        context.Grant(new Reward(GiftType.SUMMON_STONE, context.Balance["friend_lend_summonstone"]));
        return new()
        {
            ["RENTAL_SUCCESS"] = true,
            ["RENTAL_FRIEND_GSN"] = friendGsn,
            ["RENTAL_TIME"] = context.Now,
        };
    }
}
