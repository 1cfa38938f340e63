/*
 * Takes a key for one coupon event and sends it with the request that fits the event's type. The
 * opener must set event_srl, event_type and the result delegate before the player presses enter.
 * Ordinary and overlap coupons answer to OnCouponEventResult, which passes the rewards to the
 * delegate and closes the entry. Invitation coupons answer to OnInvitationCouponEventResult, which
 * shows a message instead and closes the entry when that is confirmed.
 */
namespace Carom.Game.Economy;

/// <summary>The key entry of one coupon event; a redeemed key closes it, a refused one leaves it open for another try.</summary>
public sealed partial class CouponInput : Behaviour
{
    public const string TemplatePath = "Prefabs/CouponEvent/CouponInput";

    public TextInput couponKey = null!;
    public Label couponDesc = null!;

    public delegate void OnResultDelegate(
        int type1,
        int value1,
        int type2,
        int value2,
        int type3,
        int value3,
        int count1,
        int count2,
        int count3
    );

    /// <summary>
    /// The values are the event types as the server sends them, since event_type is cast straight
    /// to this enum; they must not be renumbered.
    /// </summary>
    public enum CouponType
    {
        Normal = 6,
        Overlap = 9,
        Invitation = 11,
    }

    public long event_srl { get; set; }

    public int event_type { get; set; }

    public OnResultDelegate? resultDelegate { get; set; }

    public void SetDeligate(OnResultDelegate action) => resultDelegate = action;

    /// <summary>
    /// Each "|" is taken out of the key before it is sent, so "AB|12" goes out as "AB12". An event
    /// type outside CouponType gives no request, and the entry stays open.
    /// </summary>
    public void OnEnterCoupon()
    {
        // The typed text, not the label, which shows the hint while the field is empty.
        var key = couponKey.text.Replace("|", "", StringComparison.Ordinal);
        var request = (CouponType)event_type switch
        {
            CouponType.Invitation => NetworkManager.instance.RequestInvitationCouponEvent(
                key,
                event_srl,
                OnInvitationCouponEventResult
            ),
            CouponType.Overlap => NetworkManager.instance.RequestOverlapCouponEvent(
                key,
                event_srl,
                OnCouponEventResult
            ),
            CouponType.Normal => NetworkManager.instance.RequestCouponEvent(key, event_srl, OnCouponEventResult),
            _ => null,
        };
        if (request is not null)
            StartRoutine(request);
    }

    public void OnCloseInput() => Owner.Destroy();

    public void OnCouponEventResult(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply is null)
            return;
        UserDB.instance.newGift = reply.Int("NEW_GIFT_BOX", 0) != 0;
        // A reward's count, never below 1: "3" gives 3, while a missing field, "0", a negative
        // number or text that is no number gives 1.
        int Count(int i) =>
            reply.Text($"REWARDCOUNT{i}", "1") is var text && int.TryParse(text, out var n) && n > 0 ? n : 1;
        // The delegate is called before the entry is destroyed, because OnTeardown clears it.
        // Rewards two and three fall back to -1, which the receiver reads as no reward.
        resultDelegate?.Invoke(
            reply.Int("REWARDTYPE1"),
            reply.Int("REWARDVALUE1"),
            reply.Int("REWARDTYPE2", -1),
            reply.Int("REWARDVALUE2", -1),
            reply.Int("REWARDTYPE3", -1),
            reply.Int("REWARDVALUE3", -1),
            Count(1),
            Count(2),
            Count(3)
        );
        Owner.Destroy();
    }

    /// <summary>
    /// The rewards go to the gift box, so the delegate is not called and only a message appears.
    /// </summary>
    public void OnInvitationCouponEventResult(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply is null)
            return;
        UserDB.instance.newGift = reply.Int("NEW_GIFT_BOX", 0) != 0;
        CommonTools.MessageBox(Localization.Localize("REWARD_TO_GIFT_MSG"), OnPopupCouponResult);
    }

    /// <summary>
    /// Closes the entry only when the message was confirmed; another way of closing it leaves the
    /// entry open.
    /// </summary>
    public void OnPopupCouponResult(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            Owner.Destroy();
    }

    /// <summary>
    /// Lets go of the opener, so that a late answer finds no delegate to call.
    /// </summary>
    protected override void OnTeardown() => resultDelegate = null;
}
