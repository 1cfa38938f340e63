namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    public const int NoSuchPlayer = 90140;

    /// <summary>An account asked for by its number that is not there, as one that has closed: it had no name asked.</summary>
    public const int PlayerGone = 90144;
    public const int AlreadyAsked = 90141;
    public const int FriendListFull = 90142;
    public const int NotAskedByThem = 90700;
    public const int NothingToGift = 90702;
    public const int CannotLikeSelf = 90703;
    public const int AlreadyLiked = 90704;
    public const int BadMyWord = 90705;
    public const int NotAFriend = 90706;
    public const int BadMessengerContact = 90707;
    public const int InvitedTooRecently = 90708;
    public const int FriendHasNoTeam = 91450;
    public const int NoInvitationBox = 90506;
    public const int NoInvitationKey = 90507;
}
