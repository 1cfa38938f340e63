namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    public const int NoSuchPlayer = 90140;
    public const int AlreadyAsked = 90141;
    public const int FriendListFull = 90142;
    public const int NotAskedByThem = 90700;
    public const int NotAFriend = 90701;
    public const int NothingToGift = 90702;
}
