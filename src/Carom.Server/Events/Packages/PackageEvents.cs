namespace Carom.Server.Events;

/// <summary>The package offers that an account sees, and the limits that a purchase of one of their products meets.</summary>
internal static class PackageEvents
{
    private const int GrowthBundleItem = 20026;

    /// <summary>The offers running for the account now. A timed offer starts its clock the first time it is listed.</summary>
    public static List<(PackageEvent Offer, (DateTimeOffset Start, DateTimeOffset End) Window)> Running(
        RequestContext context
    )
    {
        var purchases = context.Player.State<PackagePurchases>();
        List<(PackageEvent, (DateTimeOffset, DateTimeOffset))> running = [];
        foreach (var offer in PackageEvent.All(context.Tables))
        {
            var window = offer.Window(context.Today);
            if (
                offer.IsTimeLimited
                && SeenAt(purchases, offer, window.Start, context.Now) + offer.TimeLimit <= context.Now
            )
                continue;
            running.Add((offer, window));
        }
        return running;
    }

    private static DateTimeOffset SeenAt(
        PackagePurchases purchases,
        PackageEvent offer,
        DateTimeOffset run,
        DateTimeOffset now
    )
    {
        if (!purchases.FirstSeen.TryGetValue(offer.Serial, out var seen) || seen < run)
            purchases.FirstSeen[offer.Serial] = seen = now;
        return seen;
    }

    /// <summary>
    /// Counts a purchase against the first running offer that lists the product and has some left, and refuses it
    /// when every such offer is sold out. A product that no running offer lists is left to the shop's own limits,
    /// unless only offers sell it. A purchase the store has taken the money for is counted where it can be, never refused.
    /// </summary>
    public static void Buy(RequestContext context, ShopProduct product, bool paid = false)
    {
        var purchases = context.Player.State<PackagePurchases>();
        var offers = Running(context).Where(entry => entry.Offer.LimitOf(product.Id) is not null).ToList();
        if (offers.Count == 0)
        {
            // What the shop shows is the shop's to limit; what only offers sell ends with them.
            Refuse.If(
                !paid
                    && !product.Row.Bool("is_show_client")
                    && PackageEvent.All(context.Tables).Any(offer => offer.LimitOf(product.Id) is not null),
                ErrorCode.EventOver
            );
            return;
        }
        var open = offers.FirstOrDefault(entry =>
            purchases.CountOf(entry.Offer.Serial, product.Id, entry.Window.Start) < entry.Offer.LimitOf(product.Id)
        );
        if (open.Offer is null)
        {
            Refuse.Unless(paid, ErrorCode.ProductSoldOut);
            return;
        }
        purchases.Add(open.Offer.Serial, product.Id, open.Window.Start, context.Now);
        if (product.ItemId == GrowthBundleItem)
            context.Player.Flags.Set(LevelUpEvents.PaidTrackFlag, 1, context.Now);
    }

    /// <summary>
    /// Whether every running offer that lists the product has sold its limit of it, so that no purchase, from whichever
    /// screen, may be counted against one; false for a product that no running offer lists.
    /// </summary>
    public static bool IsSoldOut(RequestContext context, ShopProduct product)
    {
        var purchases = context.Player.State<PackagePurchases>();
        var offers = Running(context).Where(entry => entry.Offer.LimitOf(product.Id) is not null).ToList();
        return offers.Count > 0
            && offers.TrueForAll(entry =>
                purchases.CountOf(entry.Offer.Serial, product.Id, entry.Window.Start) >= entry.Offer.LimitOf(product.Id)
            );
    }

    /// <summary>"PACKAGEITEM" and "END_PACKAGEITEM", which every reply of the shop and the event popup resends.</summary>
    public static Reply Sections(RequestContext context)
    {
        var purchases = context.Player.State<PackagePurchases>();
        List<Reply> offers = [];
        List<int> soldOut = [];
        foreach (var (offer, window) in Running(context))
        {
            offers.Add(Record(context, offer, window, purchases));
            soldOut.AddRange(
                offer
                    .Slots.Where(slot => slot.Product != PackageEvent.NoProduct)
                    .Where(slot => purchases.CountOf(offer.Serial, slot.Product, window.Start) >= slot.Limit)
                    .Select(slot => slot.Product)
            );
        }
        return new() { ["PACKAGEITEM"] = offers, ["END_PACKAGEITEM"] = soldOut.Distinct().ToList() };
    }

    private static Reply Record(
        RequestContext context,
        PackageEvent offer,
        (DateTimeOffset Start, DateTimeOffset End) window,
        PackagePurchases purchases
    )
    {
        var row = offer.Row;
        var info = new Reply
        {
            ["EVENT_SRL"] = offer.Serial,
            ["EVENT_INDEX"] = row.Int("event_index"),
            ["IMAGE_URL"] = row["image"],
            ["BANNER_URL"] = row["banner"],
            ["IS_BEST"] = 0,
            ["IS_EVENT"] = 1,
            // On the wire 0 means yes for both.
            ["PACKAGE_TYPE"] = 1,
            ["USE_POPUP"] = row.Bool("use_popup") ? 0 : 1,
            ["LIMIT_TYPE"] = row.Int("limit_type"),
            ["LIMIT_CYCLE_START_DATE"] = window.Start,
            ["LIMIT_CYCLE_PERIOD_TYPE"] = 0,
            ["LIMIT_CYCLE_PERIOD_NUM"] = 1,
            ["LIMIT_LEVEL_START"] = 0,
            ["LIMIT_LEVEL_END"] = 0,
            ["LIMIT_STAGE_ID"] = 0,
            ["LIMIT_TIME_DAY"] = row.Int("limit_time_day"),
            ["LIMIT_TIME_HOUR"] = row.Int("limit_time_hour"),
        };
        foreach (var (slot, (product, limit)) in offer.Slots.Index())
            (info[$"PRODUCT_ID_{slot + 1}"], info[$"BUY_COUNT_{slot + 1}"]) = (product, limit);
        var record = EventCalendar.Record(context, offer.Serial, offer.Row, window);
        record["PACKAGEITEM_INFOS"] = info;
        record["USER_PACKAGE_EVENT_INFO"] = offer
            .Slots.Where(slot => slot.Product != PackageEvent.NoProduct)
            .Select(slot => new Reply
            {
                ["EVENT_SRL"] = offer.Serial,
                ["EVENT_SUB_TYPE"] = slot.Product,
                ["EVENTCOUNT"] = purchases.CountOf(offer.Serial, slot.Product, window.Start),
                ["LIMIT_CYCLE_LAST_TIME"] = window.Start,
            })
            .ToList();
        if (purchases.FirstSeen.TryGetValue(offer.Serial, out var seen))
            record["LIMIT_TIME_LOGIN_TIME"] = seen;
        return record;
    }
}
