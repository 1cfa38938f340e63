/*
 * Checks coupon events from two sides: the tables must tell players usable keys, and redeeming a
 * key must pay into the gift box under each event's own rule. The first test reads the tables
 * inside the server's world and sends no request. The second takes one guest through the refusals
 * and a payment, then uses another guest to show what is counted per account.
 */
using Carom.Server.Tables;

namespace Carom.Server.Tests.Events;

public sealed class CouponTests : IDisposable
{
    private const long Welcome = 9701; // one key an account
    private const long Tokens = 9702; // each key once, levels 5 to 999
    private const int Invitation = 11; // its keys come with a friend's invitation
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The parameter names become the request's field names, so renaming them changes what is sent.
    /// </summary>
    private static object Key(string couponkey, long eventsrl) => new { couponkey, eventsrl };

    [Fact]
    public void Every_coupon_event_but_the_invitation_has_a_key_that_a_notice_tells_in_each_language() =>
        server.Running.World.Run(context =>
        {
            var tables = context.Tables;
            foreach (var coupon in tables["CouponEvent"].Where(row => row.Int("event_type") != Invitation))
            {
                // An event without keys fails the check below as well, since Exists finds nothing
                // in an empty list.
                var keys = tables["Coupon"]
                    .Where(row => row.Long("event_srl") == coupon.Long("event_srl"))
                    .Select(row => row["key"])
                    .ToList();
                foreach (var language in Enum.GetValues<Language>())
                {
                    var told = tables["Notice"].Select(row => tables.Words(language, row, "text"));
                    // One key in one notice is enough for an event, but it must be there in every
                    // language and in the exact case of the table.
                    Assert.True(
                        keys.Exists(key => told.Any(text => text.Contains(key, StringComparison.Ordinal))),
                        $"No {language} notice tells a key of the coupon event {coupon.Long("event_srl")}."
                    );
                }
            }
        });

    [Fact]
    public void A_coupon_pays_once_into_the_gift_box_and_each_refusal_grants_nothing()
    {
        var client = server.SignInGuest();
        var listed = client.Post(LoginHandlers.Login, new { gsn = client.Gsn })["COUPON_EVENT"]!.AsArray();
        Assert.Equal([Welcome, Tokens, 9703L], listed.Select(entry => (long)entry!["EVENT_SRL"]!));
        Assert.Equal(5, (int)listed[1]!["LIMIT_MIN_VAL"]!);
        // An event without a level limit leaves the limit's fields out of its entry.
        Assert.Null(listed[0]!["LIMIT_TYPE"]);

        var gifts = client.State<Mailbox>().Gifts.Count;
        Assert.Equal(ErrorCode.CouponUnknown, client.ErrorOf("getCouponEvent", Key("NOT-A-KEY", Welcome)));
        Assert.Equal(ErrorCode.CouponUnknown, client.ErrorOf("getCouponEvent", Key("", Welcome)));
        // A key of another event does not count for this one.
        Assert.Equal(ErrorCode.CouponUnknown, client.ErrorOf("getCouponEvent", Key("TOKEN-MOSS", Welcome)));
        // The key is right, but a new guest is below level 5.
        Assert.Equal(ErrorCode.CouponLevel, client.ErrorOf("getOverlapCouponEvent", Key("TOKEN-MOSS", Tokens)));
        Assert.Equal(gifts, client.State<Mailbox>().Gifts.Count);

        // Spaces around the key and its case are ignored, so this matches CAROM-WELCOME.
        var paid = client.Post("getCouponEvent", Key(" carom-welcome ", Welcome));
        Assert.Equal((2, 100), ((int)paid["REWARDTYPE1"]!, (int)paid["REWARDVALUE1"]!));
        Assert.Equal(10030, (int)paid["REWARDVALUE3"]!);
        Assert.Equal(1, (int)paid["NEW_GIFT_BOX"]!);
        // Each of the three rewards is a gift of its own, while NEW_GIFT_BOX is 1.
        Assert.Equal(gifts + 3, client.State<Mailbox>().Gifts.Count);
        // The two refusals differ: the same key again is a used coupon, while another key of the
        // same event meets the limit of one key an account.
        Assert.Equal(ErrorCode.CouponUsed, client.ErrorOf("getCouponEvent", Key("CAROM-WELCOME", Welcome)));
        Assert.Equal(ErrorCode.CouponEventUsed, client.ErrorOf("getCouponEvent", Key("STARWHEEL-2026", Welcome)));

        // Another account redeems the same key; the tokens' keys each pay once, with no second reward when none is set.
        var other = server.SignInGuest();
        other.Post("getCouponEvent", Key("CAROM-WELCOME", Welcome));
        // Experience for level 10 puts the account inside the tokens' range of 5 to 999.
        other.Arrange(context => context.Player.Profile.Exp = context.Tables.Get<AccountLevels>()[10].Exp);
        var token = other.Post("getOverlapCouponEvent", Key("TOKEN-MOSS", Tokens));
        Assert.Null(token["REWARDTYPE2"]);
        // A second key of the same event is accepted here, unlike in the welcome event; only
        // repeating a key is refused, whatever its case.
        other.Post("getOverlapCouponEvent", Key("TOKEN-EMBER", Tokens));
        Assert.Equal(ErrorCode.CouponUsed, other.ErrorOf("getOverlapCouponEvent", Key("token-ember", Tokens)));
    }
}
