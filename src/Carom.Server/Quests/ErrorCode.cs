namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    /// <summary>The quest's reward was claimed in a period that has ended; the client reloads its quests.</summary>
    public const int QuestPeriodOver = 655;

    /// <summary>No quest has that id, or it belongs to no running event.</summary>
    public const int UnknownQuest = 90600;

    /// <summary>The quest's goal has not been reached yet, or it is still locked.</summary>
    public const int QuestNotComplete = 90601;

    /// <summary>The quest's reward has been taken already.</summary>
    public const int QuestRewardTaken = 90602;

    /// <summary>The reward is a box to choose from, and the choice is missing or names nothing in the box.</summary>
    public const int QuestChoiceInvalid = 90603;
}
