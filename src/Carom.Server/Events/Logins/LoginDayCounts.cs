namespace Carom.Server.Events;

/// <summary>How far an account has come in the login-reward period and its attendance streak.</summary>
internal sealed class LoginDayCounts : IPlayerState
{
    /// <summary>The game day of the last visit that counted; none before the first.</summary>
    public DateOnly LastDay { get; set; }

    public DateOnly PeriodStart { get; set; }

    /// <summary>The login-reward days paid in this period.</summary>
    public int RewardDay { get; set; }

    /// <summary>Days in a row, from 1 to 7.</summary>
    public int Streak { get; set; }

    /// <summary>Days in a row without the streak's limit, and the longest such run; both shown on the profile.</summary>
    public int Run { get; set; }

    public int LongestRun { get; set; }

    /// <summary>Every game day on which the account came.</summary>
    public int Days { get; set; }
}
