namespace Carom.Server.Shop;

/// <summary>
/// The sections that every shop reply carries, since the client takes their absence for an empty list: the sale
/// events, the package events and whether the gift box holds something new.
/// </summary>
internal static class ShopSections
{
    public static Reply Standing(RequestContext context) =>
        new Reply
        {
            // No sale runs, so no purchase pays a sale's gift, and the client's refresh of the sales after one is
            // never sent; nor is its surprise-ticket refresh, which follows only a purchase refused as that event over.
            ["SALE_EVENT"] = Array.Empty<Reply>(),
            ["NEW_GIFT_BOX"] = Math.Sign(context.Player.Mailbox.CountAt(context.Now)),
        }.With(PackageEvents.Sections(context));
}
