/*
 * Refusal codes for entering, replaying, giving up and resetting ancient dungeons, and for quick
 * battles the VIP row lacks.
 */
namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    public const int DungeonBusy = 90150;
    public const int DungeonResting = 90151;
    public const int DungeonClosedToday = 90152;
    public const int NothingToGiveUp = 90153;
    public const int NothingToReset = 90154;
    public const int NoQuickBattle = 90155;
    public const int DungeonAlreadyOpen = 90156;
}
