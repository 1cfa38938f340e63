/*
 * Numbers the refusals of multiplayer rooms, which handlers raise through Refuse or OrRefuse
 * before they change the room.
 */
namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    public const int RoomNotFound = 90950;
    public const int RoomFull = 90951;
    public const int RoomWrongPassword = 90952;
    public const int RoomPlaying = 90953;
    public const int RoomLevelTooLow = 90954;
    public const int RoomTooFewHeroes = 90955;
    public const int RoomBadSettings = 90956;
    public const int RoomHostOnly = 90957;
    /// <summary>
    /// Also refuses a start while a seat is empty, even if the guests present are ready.
    /// </summary>
    public const int RoomNotAllReady = 90958;
    public const int RoomPicksMissing = 90959;
    public const int RoomSameHeroLine = 90960;
    public const int RoomAlreadyReady = 90961;
    public const int RoomKicked = 90962;
    public const int RoomNotPrivate = 90963;
    public const int InviteeOffline = 90964;
    public const int InviteeNotFriend = 90965;
    public const int RoomNotMember = 90966;
    public const int RoomPickSlot = 90967;
    /// <summary>
    /// With members in slots 0 and 2, a capacity of 2 passes the head count but is refused here,
    /// since slot 2 would fall outside.
    /// </summary>
    public const int RoomSeatHeld = 90968;
    public const int RoomLimitAboveOwnLevel = 90969;
    public const int RoomHostStarts = 90970;
}
