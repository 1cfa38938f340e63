namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    /// <summary>No running event has that serial.</summary>
    public const int EventOver = 90450;

    /// <summary>The event has no such reward, or its goal is not reached yet.</summary>
    public const int EventRewardNotReached = 90451;

    /// <summary>That reward was taken already.</summary>
    public const int EventRewardTaken = 90452;

    /// <summary>The paid track's rewards open once its package is bought.</summary>
    public const int PaidTrackClosed = 90453;

    /// <summary>No month card runs for the account.</summary>
    public const int MonthCardNotRunning = 90454;

    /// <summary>The month card's crystals of today were given already.</summary>
    public const int MonthCardTakenToday = 90455;
}
