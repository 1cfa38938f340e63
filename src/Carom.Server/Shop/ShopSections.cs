namespace Carom.Server.Shop;

/// <summary>
/// The sections that every shop reply carries, since the client takes their absence for an empty list: the sales on
/// now, the package events and whether the gift box holds something new.
/// </summary>
internal static class ShopSections
{
    public static Reply Standing(RequestContext context) =>
        new Reply
        {
            ["SALE_EVENT"] = SaleEvents.Sections(context),
            ["NEW_GIFT_BOX"] = Math.Sign(context.Player.Mailbox.CountAt(context.Now)),
        }.With(PackageEvents.Sections(context));
}
