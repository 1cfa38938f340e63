namespace Carom.Server.Friends;

/// <summary>How the asking account stands with another, for screens that meet other players outside the friend list.</summary>
internal static class FriendInfoHandlers
{
    private const int NoBond = -1;

    [Handles("getFriendInfo")]
    private static Reply Info(RequestContext context, long otherGsn)
    {
        var other = context.Store.FindPlayer(otherGsn).OrRefuse(ErrorCode.PlayerGone);
        var bond = FriendHandlers.Answered(context).Bonds.GetValueOrDefault(other.Gsn);
        return new() { ["OTHER_GSN"] = other.Gsn, ["FRIEND_STATE"] = bond is null ? NoBond : (int)bond.Standing };
    }
}
