/*
 * Refusals for chat lines, guild room access and channel changes, each with its own number.
 */
namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    public const int ChatTooSoon = 90730;
    public const int ChatSwitchedOff = 90731;
    public const int ChatLineEmpty = 90732;
    public const int NotInGuildRoom = 90733;
    public const int NoSuchChannel = 90734;
}
