/*
 * Tests how a weekend sale is listed and how its bonus reaches the gift box. Tests set the
 * server's clock inside or at the edges of the window, buy with buyItem or effectuateAndroid, and
 * compare the reply's SALE_EVENT and SALE_EVENT_REWARD with the gifts stored in the mailbox. The
 * number of gifts is read before the purchase, since a new player's mailbox need not be empty.
 * Products on sale either carry a bonus of their own or send a second copy.
 */
using System.Text.Json.Nodes;

namespace Carom.Server.Tests.Shop;

/// <summary>The weekend sale of the tables: Saturday and Sunday on the game's clock.</summary>
public sealed class SaleEventTests : IDisposable
{
    private const int ApFlask = 401;
    private const int WeekdayKeys = 602;
    private const int WeekdayKey = 10010;
    /// <summary>
    /// Midnight at the start of a Saturday in the game's zone; the other times in these tests are
    /// counted from it.
    /// </summary>
    private static readonly DateTimeOffset Saturday = new(2030, 1, 12, 0, 0, 0, GameTime.Zone);

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The offsets are seconds from Saturday's midnight. Two days are 172,800 seconds, so 172,799
    /// is Sunday 23:59:59 and still on sale, while 172,800 is already Monday.
    /// </summary>
    [Theory]
    [InlineData(-1, false)] // Friday's last second
    [InlineData(0, true)] // Saturday's first
    [InlineData(2 * 86400 - 1, true)] // Sunday's last
    [InlineData(2 * 86400, false)] // Monday's first
    public void A_sale_is_listed_and_pays_its_bonus_only_within_its_window(int second, bool on)
    {
        var client = server.SignInGuest();
        server.Clock.Now = Saturday.AddSeconds(second);
        // Taken after the clock has moved and before the purchase, so the comparison below counts
        // what the purchase sent.
        var gifts = client.State<Mailbox>().Gifts.Count;

        var reply = client.Post("buyItem", new { product_id = ApFlask, randomShopItem = false });

        var sales = reply["SALE_EVENT"]!.AsArray();
        var paid = reply["SALE_EVENT_REWARD"]!.AsArray();
        Assert.Equal(on ? 1 : 0, sales.Count);
        Assert.Equal(on ? 1 : 0, paid.Count);
        Assert.Equal(gifts + (on ? 1 : 0), client.State<Mailbox>().Gifts.Count);
        Assert.Equal(on ? 1 : 0, (int)reply["NEW_GIFT_BOX"]!);
        if (on)
        {
            Assert.Equal(
                ("1", "5000", "1"),
                (Text(paid[0]!, "GIFT_TYPE"), Text(paid[0]!, "GIFT_VALUE"), Text(paid[0]!, "GIFT_COUNT"))
            );
            // The gift sent last stands at the end of the list, and it must match what the reply
            // announced: type 1 is silver.
            Assert.Equal(new Reward(GiftType.SILVER, 5000), client.State<Mailbox>().Gifts[^1].Reward);
        }
        // The separate sale request must agree with the purchase reply on both sides of the
        // window's edges.
        Assert.Equal(
            sales.Count,
            client.Post("getSaleEventInfo", new { gsn = client.Gsn })["SALE_EVENT"]!.AsArray().Count
        );
    }

    [Fact]
    public void The_login_and_the_refresh_describe_the_sale_as_the_shop_shows_it()
    {
        var client = server.SignInGuest();
        server.Clock.Now = Saturday.AddHours(15);

        // Both requests are sent while the array is built, before the first check; the two replies
        // must describe the sale alike.
        foreach (
            var reply in new[]
            {
                client.Post("loginByGsn", new { gsn = client.Gsn }),
                client.Post("getSaleEventInfo", new { gsn = client.Gsn }),
            }
        )
        {
            var sale = Assert.Single(reply["SALE_EVENT"]!.AsArray())!;
            // The dates are in UTC and the times on the game's clock, nine hours ahead: Saturday
            // 00:00 is Friday 15:00 UTC, and Sunday 23:59:59 is 14:59:59 UTC.
            Assert.Equal(
                ("9601", "2030-01-11T15:00:00.000Z", "2030-01-13T14:59:59.000Z", "00:00:00", "23:59:59"),
                (
                    Text(sale, "EVENT_SRL"),
                    Text(sale, "START_DATE"),
                    Text(sale, "END_DATE"),
                    Text(sale, "START_TIME"),
                    Text(sale, "END_TIME")
                )
            );
            var products = sale["PRODUCT"]!.AsArray();
            // Each entry reads as product and buy-one-get-one flag, so 602 is the one that gives a
            // second copy.
            Assert.Equal(
                ["401:0", "201:0", "602:1", "102:0"],
                products.Select(entry => $"{entry!["PRODUCT_ID"]}:{entry["ONE_PLUS_ONE"]}")
            );
            // A buy-one-get-one has no bonus of its own, so its mark shows the second copy.
            Assert.Equal(
                ["401:1:5000:1", "201:2:5:1", "102:4:200:1"],
                sale["REWARD"]!
                    .AsArray()
                    .Select(entry =>
                        $"{entry!["PRODUCT_ID"]}:{entry["REWARD_TYPE"]}:{entry["REWARD_VALUE"]}:{entry["REWARD_COUNT"]}"
                    )
            );
        }
    }

    [Fact]
    public void Each_purchase_of_a_buy_one_get_one_sends_one_more_to_the_gift_box()
    {
        var client = server.SignInGuest();
        server.Clock.Now = Saturday.AddHours(10);
        client.Arrange(context => context.Player.Wallet.Add(Currency.Crystal, 100));
        var (keys, gifts) = (client.State<Bag>().Items[WeekdayKey], client.State<Mailbox>().Gifts.Count);

        // Buys twice to show that the extra copy is not limited to the first purchase.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            var paid = Assert.Single(
                client.Post("buyItem", new { product_id = WeekdayKeys })["SALE_EVENT_REWARD"]!.AsArray()
            )!;
            Assert.Equal(
                ("4", $"{WeekdayKey}", "1"),
                (Text(paid, "GIFT_TYPE"), Text(paid, "GIFT_VALUE"), Text(paid, "GIFT_COUNT"))
            );
        }

        // The bag grows by the two bought keys; the two extra ones wait in the mailbox and are not
        // added here.
        Assert.Equal(keys + 2, client.State<Bag>().Items[WeekdayKey]);
        // New gifts are added at the end, so skipping the earlier count leaves those sent by these
        // purchases.
        var sent = client.State<Mailbox>().Gifts.Skip(gifts).ToList();
        Assert.Equal(
            [new Reward(GiftType.ITEM, WeekdayKey), new Reward(GiftType.ITEM, WeekdayKey)],
            sent.Select(gift => gift.Reward)
        );
    }

    [Fact]
    public void A_refused_purchase_pays_no_bonus()
    {
        var client = server.SignInGuest();
        server.Clock.Now = Saturday.AddHours(10);
        // Spends the whole crystal balance, so the flask cannot be paid for although the sale is
        // on.
        client.Arrange(context =>
            context.Player.Wallet.Spend(Currency.Crystal, context.Player.Wallet[Currency.Crystal])
        );
        var gifts = client.State<Mailbox>().Gifts.Count;

        Assert.NotNull(client.ErrorOf("buyItem", new { product_id = ApFlask }));

        Assert.Equal(gifts, client.State<Mailbox>().Gifts.Count);
    }

    [Fact]
    public void A_store_purchase_on_sale_pays_its_bonus_once_for_its_transaction()
    {
        var client = server.SignInGuest();
        server.Clock.Now = Saturday.AddHours(10);
        var gifts = client.State<Mailbox>().Gifts.Count;
        var receipt = server.Store.Sell("carom.crystal_330");

        var paid = Assert.Single(client.Post("effectuateAndroid", receipt)["SALE_EVENT_REWARD"]!.AsArray())!;
        // Sends the same receipt again. The transaction has already been paid, so the mailbox must
        // still hold a single new gift.
        client.Post("effectuateAndroid", receipt);

        Assert.Equal(("4", "200", "1"), (Text(paid, "GIFT_TYPE"), Text(paid, "GIFT_VALUE"), Text(paid, "GIFT_COUNT")));
        Assert.Equal(
            [new Reward(GiftType.ITEM, 200)],
            client.State<Mailbox>().Gifts.Skip(gifts).Select(gift => gift.Reward)
        );
    }

    /// <summary>
    /// Turns a value into text whether it is a JSON string or a number, so the checks compare
    /// content and not the JSON type. A missing key throws.
    /// </summary>
    private static string Text(JsonNode node, string key) => node[key]!.ToString();
}
