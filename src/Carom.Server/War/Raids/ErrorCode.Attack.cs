/*
 * Holds the codes with which raid handlers refuse.
 */
namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    /// <summary>
    /// Also refuses a searched base since shielded or emptied.
    /// </summary>
    public const int WarNotAnOpponent = 91176;
    public const int WarCannotRevenge = 91177;
    public const int WarNoOpenRaid = 91178;
    public const int WarImpossibleResult = 91179;
    public const int WarNoAttackTeam = 91181;
}
