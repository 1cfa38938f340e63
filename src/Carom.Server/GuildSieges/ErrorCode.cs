namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    /// <summary>From 23:30 the day's siege is counted and takes no more battles.</summary>
    public const int SiegeClosed = 90870;

    /// <summary>Each member fights the siege once a day.</summary>
    public const int SiegeFoughtToday = 90871;

    /// <summary>A siege battle is fought against the castle of its own weekday.</summary>
    public const int NotTodaysCastle = 90872;

    public const int NoSiegeReward = 90873;
}
