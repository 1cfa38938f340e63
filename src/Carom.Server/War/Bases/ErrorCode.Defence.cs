/*
 * Refusal codes for the base's defence, passed to Refuse by the tower and line-up handlers: 91163
 * to 91167 and 91174 concern towers, 91168 to 91173 the line-up and the defender.
 */
namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    public const int WarTowerSlotLocked = 91163;
    public const int WarTowerAtTop = 91164;
    public const int WarTowerNeedsStorage = 91165;
    public const int WarTowerNotBuilt = 91166;
    public const int WarTowerIntact = 91167;
    public const int WarLineUpTooLong = 91168;
    public const int WarLineUpBadSlot = 91169;
    public const int WarLineUpSameLine = 91170;
    public const int WarDefenderInTeam = 91171;
    public const int WarDefenderLent = 91172;
    public const int WarNoDefender = 91173;
    public const int WarNothingToRepair = 91174;
}
