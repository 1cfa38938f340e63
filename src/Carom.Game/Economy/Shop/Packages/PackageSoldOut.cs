namespace Carom.Game.Economy;

/// <summary>Whether the products of a package offer can still be bought, as the offer's popups judge it.</summary>
public static class PackageSoldOut
{
    /// <summary>True when the player has bought something of the offer and every purchase is at its limit or sold out.</summary>
    public static bool IsAllSoldOut(EventRewardMgr.PackageItemEventInfo package) =>
        package.userPackageInfos.Count > 0
        && package.userPackageInfos.All(purchase =>
            purchase.buy_count >= LimitOf(package, purchase.product_id) || IsSoldOut(purchase.product_id)
        );

    /// <summary>An unknown product is sold out; a known one only when it sells for a limited time and the server says so.</summary>
    public static bool IsSoldOut(int productId) =>
        GameDB.instance.GetItemShopProductInfo(productId) is not { } product
        || product.is_limited_period && EventRewardMgr.packageItemEventSoldOutList.Contains(productId);

    /// <summary>The limit of the slot that lists the product; a product the offer does not list has none to reach.</summary>
    public static int LimitOf(EventRewardMgr.PackageItemEventInfo package, int productId)
    {
        var slot = Array.IndexOf(package.packageEventInfos.product_id, productId);
        return slot < 0 ? int.MaxValue : package.packageEventInfos.max_buy_count[slot];
    }

    /// <summary>How often the player has bought the product of this offer: its first purchase record, or 0.</summary>
    public static int BuyCount(EventRewardMgr.PackageItemEventInfo package, int productId) =>
        package.userPackageInfos.FirstOrDefault(purchase => purchase.product_id == productId)?.buy_count ?? 0;

    /// <summary>Whether the product in this slot can be bought: under its limit and not sold out.</summary>
    public static bool IsOpen(EventRewardMgr.PackageItemEventInfo package, int slot)
    {
        var productId = package.packageEventInfos.product_id[slot];
        return BuyCount(package, productId) < package.packageEventInfos.max_buy_count[slot] && !IsSoldOut(productId);
    }

    /// <summary>The package popups' order: what is all sold out goes last, then the higher index and the higher serial first.</summary>
    public static Comparison<EventRewardMgr.PackageItemEventInfo> DisplayOrder(
        Func<EventRewardMgr.PackageItemEventInfo, bool> isAllSoldOut
    ) =>
        (a, b) =>
        {
            var (soldA, soldB) = (isAllSoldOut(a), isAllSoldOut(b));
            if (soldA != soldB)
                return soldA ? 1 : -1;
            var (offerA, offerB) = (a.packageEventInfos, b.packageEventInfos);
            var byIndex = offerB.eventIndex.CompareTo(offerA.eventIndex);
            return byIndex != 0 ? byIndex : offerB.event_srl.CompareTo(offerA.event_srl);
        };

    /// <summary>Writes a buy count into every purchase record of the product in the list.</summary>
    public static void UpdateBuyCount(
        IEnumerable<EventRewardMgr.PackageItemEventInfo> packages,
        int productId,
        int buyCount
    )
    {
        foreach (var purchase in packages.SelectMany(package => package.userPackageInfos))
            if (purchase.product_id == productId)
                purchase.buy_count = buyCount;
    }
}
