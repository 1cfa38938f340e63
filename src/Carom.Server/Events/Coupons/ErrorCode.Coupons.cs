namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    /// <summary>No coupon of that event has the key.</summary>
    public const int CouponUnknown = 90680;

    /// <summary>The account redeemed that key already.</summary>
    public const int CouponUsed = 90681;

    /// <summary>The account redeemed a key of that event already, and the event pays once.</summary>
    public const int CouponEventUsed = 90682;

    /// <summary>The event is for accounts of other levels.</summary>
    public const int CouponLevel = 90683;
}
