/*
 * Keeps the package offers and the sold-out list from the server, and answers which package sells
 * a product and how often the player has bought it. LoadPackageItemEvent must run first, since the
 * lookups search packageItemEventInfo. Purchase counts and limits are paired in Purchases, on
 * which both the sold-out check and the buy count rest.
 */
namespace Carom.Game.Economy;

public static partial class EventRewardMgr
{
    public static bool LoadPackageItemEvent(JsonObject reply)
    {
        packageItemEventSoldOutList.Clear();
        // Read apart from the offers, so a reply with only this key fills the sold-out list
        // although the method answers false.
        if (Holds(reply, "END_PACKAGEITEM"))
            packageItemEventSoldOutList.AddRange(reply.List("END_PACKAGEITEM").Ints().Distinct());

        packageItemEventInfo.Clear();
        if (!Holds(reply, "PACKAGEITEM"))
            return false;
        packageItemEventInfo.AddRange(Entries(reply, "PACKAGEITEM").Select(entry => new PackageItemEventInfo(entry)));
        return true;
    }

    public static bool HasPackageEvent(bool checkTutorial, bool checkUsePopup) =>
        !(checkTutorial && TutorialManager.IsThereTutorial())
        && packageItemEventInfo.Exists(package => !checkUsePopup || package.packageEventInfos.use_popup);

    public static bool CheckPackageItemSoldOut(long event_srl, int product_id) =>
        Purchases(event_srl, product_id).Any(purchase => purchase.Count >= purchase.Limit);

    /// <summary>
    /// With no matching purchase the default tuple gives 0.
    /// </summary>
    public static int GetPackageItemBuyCount(long event_srl, int product_id) =>
        Purchases(event_srl, product_id).FirstOrDefault().Count;

    public static PackageItemEventInfo? GetEventInfoByEventSrl(int eventSrl) =>
        packageItemEventInfo.Find(package => package.packageEventInfos.event_srl == eventSrl);

    public static PackageItemEventInfo? GetEventInfo(int productId) =>
        packageItemEventInfo.Find(package => package.packageEventInfos.product_id.Contains(productId));

    public static bool IsPackageEventProduct(int productId) => GetEventInfo(productId) is not null;

    /// <summary>-1 when no package sells a month card.</summary>
    public static int GetMonthCardEventProductID() =>
        packageItemEventInfo
            .SelectMany(package => package.packageEventInfos.product_id)
            .FirstOrDefault(IsMonthCard, -1);

    public static PackageItemEventInfo? GetMonthCardEventProductEventInfo() =>
        packageItemEventInfo.Find(package => package.packageEventInfos.product_id.Any(IsMonthCard));

    private static bool IsMonthCard(int productId) => ItemOfProduct(productId)?.Kind == ITEMTYPE.MONTHLY_FIXED_AMOUNT;

    /// <summary>
    /// The limit sits in max_buy_count at the product's own position in product_id, so the two
    /// lists must run in step. With products [501, 502] and limits [1, 3], a purchase of 502 with
    /// buy_count 2 gives (2, 3), which is not yet sold out. A product never bought gives nothing.
    /// </summary>
    private static IEnumerable<(int Count, int Limit)> Purchases(long eventSrl, int productId) =>
        from package in packageItemEventInfo
        from purchase in package.userPackageInfos
        where purchase.event_srl == eventSrl && purchase.product_id == productId
        from slot in package.packageEventInfos.product_id.Index()
        where slot.Item == productId
        select (purchase.buy_count, package.packageEventInfos.max_buy_count[slot.Index]);
}
