/*
 * Fills the window's list with a category's products and keeps the sold-out marks on its cells up
 * to date. SelectCategoryMenu calls in here with a category; its products are filtered, packages
 * are also ordered by their events, and each id becomes a grid cell with a buy handler. The VIP
 * benefits use a separate view in the same place, so showing one hides the other. Sold-out marks
 * depend on selectedCategory, which must be set before they are refreshed.
 */
namespace Carom.Game.Economy;

public partial class ItemShopUI
{
    private void _ShowItemList(ITEMSHOPCATEGORY category)
    {
        // Works on a new list because OrderPackages removes entries from the list it gets and
        // sorts it in place. A category without products gives an empty list.
        var ids = new List<int>(GameDB.instance.GetItemShopProductCategoryProducts(category) ?? []);
        if (category == ITEMSHOPCATEGORY.PACKAGE)
            ids = OrderPackages(ids);
        _ShowItemList(ids.Where(id => IsOnSaleProduct(GameDB.instance.GetItemShopProductInfo(id))));
    }

    /// <summary>Lists products as they are given; the random shop draws its own.</summary>
    public void _ShowItemList(IEnumerable<int> productIds)
    {
        gridView.ScrollParent.Owner.SetActive(true);
        vipBenefitView.Owner.SetActive(false);
        gridView.Clear();
        foreach (var id in productIds)
        {
            var cell = gridView.addGridItem(id);
            // Assigned rather than added, so a cell has one buy handler and a click asks once.
            EventListener.Get(cell.buyButton).Clicked = OnGridItemUIClick;
        }
        gridView.Reposition();
    }

    /// <summary>Products of running package events, the events' own first; without events, every package.</summary>
    public static List<int> OrderPackages(List<int> ids)
    {
        var events = EventRewardMgr.packageItemEventInfo;
        Dictionary<int, EventRewardMgr.PackageItemEventInfo> sellers = [];
        if (events.Count > 0)
        {
            // Runs backwards because RemoveAt shifts the later entries down; going forwards, the
            // entry after a removed one would be skipped.
            for (var i = ids.Count - 1; i >= 0; i--)
            {
                // When several events list the same product, the last one in the list decides its
                // place.
                foreach (var package in events.Where(package => package.packageEventInfos.product_id.Contains(ids[i])))
                    sellers[ids[i]] = package;
                if (!sellers.ContainsKey(ids[i]))
                    ids.RemoveAt(i);
            }
        }
        // After the loop either every id has a seller or, without events, none has, so one sort
        // never mixes the two ways of comparing.
        ids.Sort(
            (a, b) =>
                sellers.TryGetValue(a, out var first) && sellers.TryGetValue(b, out var second)
                    ? ComparePackages(first.packageEventInfos, second.packageEventInfos, a, b)
                    : a.CompareTo(b)
        );
        return ids;
    }

    /// <summary>
    /// An event package with index 1 stands before an ordinary one with index 9, as isEvent is
    /// compared first. Among equals, the higher eventIndex and then the higher event_srl come
    /// first, and the lower product id settles the rest.
    /// </summary>
    private static int ComparePackages(
        EventRewardMgr.PackageItemEventInfo.PackageItemInfo first,
        EventRewardMgr.PackageItemEventInfo.PackageItemInfo second,
        int a,
        int b
    )
    {
        if (first.isEvent != second.isEvent)
            return first.isEvent ? -1 : 1;
        if (first.eventIndex != second.eventIndex)
            return second.eventIndex.CompareTo(first.eventIndex);
        if (first.event_srl != second.event_srl)
            return second.event_srl.CompareTo(first.event_srl);
        return a.CompareTo(b);
    }

    private void _ShowVipBenefitList()
    {
        gridView.ScrollParent.Owner.SetActive(false);
        vipBenefitView.Owner.SetActive(true);
        vipBenefitView.Show();
    }

    public void UpdateItemSoldOut()
    {
        foreach (var cell in gridView.Owner.GetAllInChildren<ItemShopGridItem>(includeInactive: true))
        {
            // The random shop's sold-out goods are known only from soldOutProductList, so its
            // cells are marked from there; elsewhere the cell works it out itself.
            if (selectedCategory != ITEMSHOPCATEGORY.RANDOM_SHOP)
                cell.UpdateSoldOut();
            else if (soldOutProductList.Contains(cell.productID))
                cell.UpdateSoldOut(cell.productID);
        }
    }

    /// <summary>
    /// Replaces the whole list: null entries empty it, and values that are not objects are skipped.
    /// </summary>
    public void updateSoldOutList(JsonArray? entries)
    {
        soldOutProductList.Clear();
        soldOutProductList.AddRange((entries ?? []).OfType<JsonObject>().Select(entry => entry.Int("PRODUCT_ID")));
        UpdateItemSoldOut();
    }

    public void OnClickSurpriseTicketShop() =>
        CommonTools.MessageBox(Localization.Localize("SURPRISE_TICKET_SHOP_HELP"));

    public void OnGetSurpriseTicketEventResult(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply is null)
            return;
        EventRewardMgr.LoadSurpriseTicketEvent(reply);
        if (EventRewardMgr.IsSurpriseTicketEventOn())
            return;
        // The crystal tab is a sure place to land, since OpenTabs offers it in every window that
        // can hold the ticket tab.
        _EnableButton(false, ITEMSHOPCATEGORY.SURPRISE_TICKET, "");
        SelectCategoryMenu(ITEMSHOPCATEGORY.CRYSTAL);
    }
}
