namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    /// <summary>No other player goes by the name that was typed as the referrer.</summary>
    public const int NoSuchReferrer = 90656;

    /// <summary>The account has named its referrer already.</summary>
    public const int ReferrerNamed = 90657;

    /// <summary>A player cannot name himself, nor a player whom he brought to the game.</summary>
    public const int ReferrerRefused = 90658;

    /// <summary>No referral event runs.</summary>
    public const int NoReferralEvent = 90659;
}
