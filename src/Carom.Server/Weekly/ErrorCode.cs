/*
 * Adds the refusal codes that opening a weekly dungeon uses.
 */
namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    public const int WeeklyDungeonAlreadyOpen = 90160;
    public const int WeeklyOpeningsUsedUp = 90161;
}
