namespace Carom.Server.Shop;

/// <summary>
/// The shop's sales of the tables "SaleEvent" and "SaleEventProduct": weekly windows in which each purchase of a listed
/// product brings a bonus gift or a second of the product to the gift box.
/// </summary>
internal static class SaleEvents
{
    /// <summary>The sales on now, as "SALE_EVENT" lists them.</summary>
    public static List<Reply> Sections(RequestContext context) =>
        [.. Running(context).Select(entry => Record(context, entry.Sale, entry.Window))];

    /// <summary>
    /// Sends what the first sale on now that lists the product adds to a purchase of it, once, and says so as
    /// "SALE_EVENT_REWARD"; the shop's cell shows that sale's mark. Called once the purchase can no longer be refused.
    /// </summary>
    public static Reply Pay(RequestContext context, ShopProduct product)
    {
        var offer = Running(context)
            .SelectMany(entry => Offers(context, entry.Sale).Select(offer => (entry.Sale, Offer: offer)))
            .FirstOrDefault(entry => entry.Offer.Int("product_id") == product.Id);
        var gift =
            offer.Offer is null ? null
            : offer.Offer.Int("one_plus_one") == 1 ? new Reward(GiftType.ITEM, product.ItemId, product.Count)
            : Reward.Read(offer.Offer);
        if (gift is null)
            return new() { ["SALE_EVENT_REWARD"] = new List<Reply>() };
        context.Player.Mailbox.SendNamed(context, gift, offer.Sale);
        return new()
        {
            ["SALE_EVENT_REWARD"] = new List<Reply>
            {
                new()
                {
                    ["GIFT_TYPE"] = gift.Type,
                    ["GIFT_VALUE"] = gift.Value,
                    ["GIFT_COUNT"] = gift.Count,
                },
            },
        };
    }

    /// <summary>The run of the week that holds <paramref name="now"/>, whether it is on yet or over already.</summary>
    public static (DateTimeOffset Start, DateTimeOffset End) Window(TableRow sale, DateTimeOffset now)
    {
        var today = now.GameDay();
        var start = today.AddDays(-(((int)today.DayOfWeek - sale.Int("weekday")) % 7 + 7) % 7).Start();
        return (start, start.AddDays(Math.Clamp(sale.Int("days"), 1, 7)));
    }

    private static IEnumerable<(TableRow Sale, (DateTimeOffset Start, DateTimeOffset End) Window)> Running(
        RequestContext context
    ) =>
        context
            .Tables["SaleEvent"]
            .Select(sale => (sale, Window(sale, context.Now)))
            .Where(entry => entry.Item2.Start <= context.Now && context.Now < entry.Item2.End);

    private static IEnumerable<TableRow> Offers(RequestContext context, TableRow sale) =>
        context
            .Tables["SaleEventProduct"]
            .Where(offer => offer.Long("event_srl") == sale.Long("event_srl"))
            .Where(offer => ShopProduct.Find(context.Tables, offer.Int("product_id")) is not null);

    private static Reply Record(
        RequestContext context,
        TableRow sale,
        (DateTimeOffset Start, DateTimeOffset End) window
    )
    {
        var serial = sale.Long("event_srl");
        // The record's end is its last second, as the client counts a sale on until and with it.
        var record = EventCalendar.Record(context, serial, sale, (window.Start, window.End.AddSeconds(-1)));
        var offers = Offers(context, sale).ToList();
        record["PRODUCT"] = offers
            .Select(offer => new Reply
            {
                ["EVENT_SRL"] = serial,
                ["PRODUCT_ID"] = offer.Int("product_id"),
                // No screen reads the kind; it names the same as the next field.
                ["SALE_EVENT_TYPE"] = offer.Int("one_plus_one"),
                ["ONE_PLUS_ONE"] = offer.Int("one_plus_one"),
            })
            .ToList();
        record["REWARD"] = offers
            .Where(offer => offer.Int("one_plus_one") != 1 && Reward.Read(offer) is not null)
            .Select(offer => new Reply
            {
                ["EVENT_SRL"] = serial,
                ["PRODUCT_ID"] = offer.Int("product_id"),
                ["REWARD_TYPE"] = offer.Int("reward_type"),
                ["REWARD_VALUE"] = offer.Int("reward_value"),
                ["REWARD_COUNT"] = Reward.Read(offer)!.Count,
            })
            .ToList();
        return record;
    }

    [Handles("getSaleEventInfo")]
    private static Reply Get(RequestContext context) => new() { ["SALE_EVENT"] = Sections(context) };

    [AddsTo(LoginHandlers.Login)]
    private static Reply OnLogin(RequestContext context) => Get(context);
}
