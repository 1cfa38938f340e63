namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    public const int NoOpenBattle = 90040;
    public const int StageLocked = 90041;
    public const int AlreadyRevived = 90042;
    public const int StageAlreadyCleared = 90043;
}
