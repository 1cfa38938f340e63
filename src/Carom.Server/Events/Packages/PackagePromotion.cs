/*
 * Adds to the login reply the products of the table "PackagePromotion", keyed by slot, and the
 * account's purchase count for them.
 */
namespace Carom.Server.Events;

/// <summary>The promotion window's four store products, and how many of them the account has bought.</summary>
internal static class PackagePromotion
{
    [AddsTo(LoginHandlers.Login)]
    private static Reply OnLogin(RequestContext context)
    {
        var slots = context.Tables["PackagePromotion"];
        // With an empty table the login reply gets no promotion section.
        if (slots.Count == 0)
            return [];
        var products = slots.Select(slot => slot.Int("product_id")).ToHashSet();
        var infos = new Reply();
        foreach (var slot in slots)
            infos[$"PRODUCT_ID_{slot.Int("slot")}"] = slot.Int("product_id");
        // Counts transactions, not distinct products, whatever their date: one product bought
        // twice gives 2.
        var bought = context
            .Store.All<StoreTransaction>()
            .Count(entry => entry.Document.Gsn == context.Player.Gsn && products.Contains(entry.Document.ProductId));
        return new()
        {
            ["PACKAGEITEM_PROMOTION"] = new Reply { ["PACKAGE_INFOS"] = infos, ["COUNT"] = bought },
        };
    }
}
