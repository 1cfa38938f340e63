/*
 * Numbers the arena's refusals, which its handlers raise through Refuse, OrRefuse or
 * RefusalException when a request breaks a rule.
 */
namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    public const int ArenaNotEntered = 91100;
    public const int ArenaNoChallengesLeft = 91101;
    public const int ArenaCoolingDown = 91102;
    public const int ArenaNotAnOpponent = 91103;
    public const int ArenaNoTeam = 91104;
    public const int ArenaNoCoolTime = 91105;
}
