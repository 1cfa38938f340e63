namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    /// <summary>The dungeon or event is not open at this time.</summary>
    public const int EntryClosed = 421;
    public const int NoOpenBattle = 90040;
    public const int StageLocked = 90041;
    public const int AlreadyRevived = 90042;
    public const int StageAlreadyCleared = 90043;
    public const int StageNotCleared = 90044;
    public const int BattleTooShort = 90045;
    public const int ImpossibleResult = 90046;
}
