/*
 * Numbers the refusals for raid requests within the shared error-code class.
 */
namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    public const int WarNoAttackPoints = 91175;
    public const int WarNotAnOpponent = 91176;
    public const int WarCannotRevenge = 91177;
    public const int WarNoOpenRaid = 91178;
    /// <summary>
    /// Refuses a player-fought win claimed past ten turns, such as 11.
    /// </summary>
    public const int WarImpossibleResult = 91179;
    public const int WarAttackPointsLeft = 91180;
    public const int WarNoAttackTeam = 91181;
    public const int WarRechargeNeedsVip = 91182;
}
