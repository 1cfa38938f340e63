namespace Carom.Server.Events;

/// <summary>The coupon keys an account has redeemed, and the events it redeemed them in.</summary>
internal sealed class CouponUses : IPlayerState
{
    public List<Use> Used { get; set; } = [];

    public bool HasKey(string key) => Used.Exists(use => use.Key == key);

    public bool HasEvent(long serial) => Used.Exists(use => use.Serial == serial);

    internal sealed record Use(long Serial, string Key, DateTimeOffset At);
}
