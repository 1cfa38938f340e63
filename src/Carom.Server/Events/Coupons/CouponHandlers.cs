/*
 * Lists the coupon events at login and redeems typed keys. Three routes, one for each kind of
 * event, lead into the same private Redeem, which matches the key and the event in their tables,
 * checks the account's level and past uses, records the use and then mails the rewards. CouponUses
 * is the memory that stops a second redemption, by key for every kind and by event for normal and
 * invitation coupons. The invitation side also reports the account's boxes, which
 * InvitationBoxHandlers counts.
 */
using Carom.Server.Friends;

namespace Carom.Server.Events;

/// <summary>
/// The coupon events: their list at login, and the redemption of a key, which pays up to three rewards into the gift
/// box once per account. An invitation coupon's key comes with a friend's invitation; an account takes one, and is told
/// only that its rewards wait in the gift box.
/// </summary>
internal static class CouponHandlers
{
    /// <summary>
    /// These three are values of the event_type column. Each route passes its own, so an event of
    /// type 9 asked for through getCouponEvent, which looks for 6, is refused as unknown.
    /// </summary>
    private const int Normal = 6;
    private const int Overlap = 9;
    private const int Invitation = 11;
    private const int LevelRange = 1;
    private const int Rewards = 3;
    /// <summary>
    /// Measured after trimming: 64 characters pass, 65 are refused before any table is searched.
    /// </summary>
    private const int LongestKey = 64;

    [AddsTo(LoginHandlers.Login)]
    private static Reply OnLogin(RequestContext context) =>
        new()
        {
            ["COUPON_EVENT"] = context
                .Tables["CouponEvent"]
                .Select(row =>
                {
                    var entry = new Reply
                    {
                        ["EVENT_SRL"] = row.Long("event_srl"),
                        ["ICON_URL"] = "",
                        ["EVENT_NAME"] = context.Words(row, "name"),
                        ["EVENT_DESC"] = context.Words(row, "desc"),
                        ["EVENT_TYPE"] = row.Int("event_type"),
                    };
                    // The level bounds are sent only for events limited by level; the others go
                    // out without any LIMIT field.
                    return row.Int("limit_type") != LevelRange
                        ? entry
                        : entry.With(
                            new()
                            {
                                ["LIMIT_TYPE"] = LevelRange,
                                ["LIMIT_MIN_VAL"] = row.Int("limit_min"),
                                ["LIMIT_MAX_VAL"] = row.Int("limit_max"),
                            }
                        );
                })
                .ToList(),
        };

    [Handles("getCouponEvent")]
    private static Reply Redeem(RequestContext context, string couponkey, long eventsrl) =>
        Redeem(context, couponkey, eventsrl, Normal);

    /// <summary>
    /// Unlike the normal kind, this one lets an account redeem several keys of the same event,
    /// though each key still works once.
    /// </summary>
    [Handles("getOverlapCouponEvent")]
    private static Reply RedeemOverlap(RequestContext context, string couponkey, long eventsrl) =>
        Redeem(context, couponkey, eventsrl, Overlap);

    [Handles("getInvitationCouponEvent")]
    private static Reply RedeemInvitation(RequestContext context, string couponkey, long eventsrl)
    {
        // The reply listing the rewards is dropped on purpose; a refusal inside still ends the
        // request before the line below.
        Redeem(context, couponkey, eventsrl, Invitation);
        return new() { ["NEW_GIFT_BOX"] = 1 };
    }

    /// <summary>
    /// Whether an invitation coupon event runs, for the friends screen's invitation side, with the account's invitation
    /// boxes and keys.
    /// </summary>
    [Handles("getInvitationCouponEventInfo")]
    private static Reply InvitationInfo(RequestContext context) =>
        new()
        {
            ["INVITATION_COUPON"] = InvitationBoxHandlers.EventRuns(context),
            ["OPEN_BOX"] = InvitationBoxHandlers.Counts(context),
        };

    private static Reply Redeem(RequestContext context, string typed, long serial, int kind)
    {
        // CouponUses compares keys exactly, so the key is brought to one form before it is looked
        // up or stored; otherwise " abc" and "ABC" would count as two keys.
        var key = typed.Trim().ToUpperInvariant();
        Refuse.If(key.Length is 0 or > LongestKey, ErrorCode.CouponUnknown);
        var coupon = context
            .Tables["Coupon"]
            .FirstOrDefault(row => row["key"].Equals(key, StringComparison.OrdinalIgnoreCase))
            .OrRefuse(ErrorCode.CouponUnknown);
        var found = context
            .Tables["CouponEvent"]
            .FirstOrDefault(row => row.Long("event_srl") == serial && row.Int("event_type") == kind)
            .OrRefuse(ErrorCode.CouponUnknown);
        // A real key sent with another event's serial gets the same answer as a key that does not
        // exist.
        Refuse.Unless(coupon.Long("event_srl") == serial, ErrorCode.CouponUnknown);
        var level = context.LevelOf(context.Player).Level;
        // Both bounds are inclusive: limits of 10 and 20 admit levels 10 and 20 and refuse 9 and
        // 21.
        Refuse.If(
            found.Int("limit_type") == LevelRange && (level < found.Int("limit_min") || level > found.Int("limit_max")),
            ErrorCode.CouponLevel
        );
        var uses = context.Player.State<CouponUses>();
        Refuse.If(uses.HasKey(key), ErrorCode.CouponUsed);
        // The pattern covers both kinds before the && applies, so this reads as (Normal or
        // Invitation) and event already used. Overlap coupons pass whatever the event's history.
        Refuse.If(kind is Normal or Invitation && uses.HasEvent(serial), ErrorCode.CouponEventUsed);
        // Recorded only after the last refusal, so a refused attempt does not use up the key.
        uses.Used.Add(new(serial, key, context.Now));

        var reply = new Reply { ["NEW_GIFT_BOX"] = 1 };
        // Reward places that read as null drop out here, and the numbering below closes the gap: a
        // coupon with places 1 and 3 filled answers with REWARDTYPE1 and REWARDTYPE2.
        var paid = Enumerable
            .Range(1, Rewards)
            .Select(i => Reward.Read(coupon, $"reward_type_{i}", $"reward_value_{i}", $"reward_count_{i}"))
            .OfType<Reward>()
            .ToList();
        foreach (var (reward, i) in paid.Select((reward, i) => (reward, i + 1)))
        {
            context.Player.Mailbox.SendNamed(context, reward, found);
            reply[$"REWARDTYPE{i}"] = (int)reward.Type;
            reply[$"REWARDVALUE{i}"] = reward.Value;
            reply[$"REWARDCOUNT{i}"] = reward.Count;
        }
        return reply;
    }
}
