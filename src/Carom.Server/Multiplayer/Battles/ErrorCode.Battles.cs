/*
 * Adds shared battle error codes; Referee.Of throws NoSharedBattle when battle or seat is missing.
 */
namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    public const int NoSharedBattle = 91000;
    public const int NotYourAction = 91001;
    public const int RevivalRefused = 91002;
    public const int NoSharedOutcome = 91003;
}
