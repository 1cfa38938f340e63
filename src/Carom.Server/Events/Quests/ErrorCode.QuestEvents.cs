namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    /// <summary>A step of the quest event was cleared today: the next one opens tomorrow.</summary>
    public const int QuestEventLocked = 90650;
}
