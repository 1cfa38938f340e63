namespace Carom.Game.Economy;

/// <summary>
/// The purchase panel of a package offer, shared by the package popup and banner: a panel for one, two or three
/// products, each slot with the product, its price on its buy button and a sold-out mark.
/// </summary>
public sealed partial class PackageSlots : Behaviour
{
    public const int Panels = 3;
    public const int Slots = 6;

    /// <summary>The id of an empty product entry.</summary>
    public const int NoProduct = -1;

    public SceneObject[] _PurchasePanelList = new SceneObject[Panels];
    public SceneObject[] _SoldOut = new SceneObject[Slots];
    public BoxCollider[] _PurchaseCollider = new BoxCollider[Slots];
    public Label[] _PriceLabels = new Label[Slots];
    public Sprite[] _PriceIcons = new Sprite[Slots];
    public Label[] _Names = new Label[Slots];
    public Label[] _Limits = new Label[Slots];
    public EnterRewardSlot[] _Rewards = new EnterRewardSlot[Slots];

    /// <summary>The first slot of the panel for that many products: 0, 1 and 3.</summary>
    public static int FirstSlot(int productCount) => productCount * (productCount - 1) / 2;

    /// <summary>The products other than the empty mark, out of the three.</summary>
    public static int getProductCount(EventRewardMgr.PackageItemEventInfo package) =>
        package.packageEventInfos.product_id.Count(id => id != NoProduct);

    /// <summary>Every panel hidden, every slot closed.</summary>
    public void clearPurchaseButtons()
    {
        foreach (var panel in _PurchasePanelList)
            panel.SetActive(false);
        setSoldOutAll();
    }

    private void setSoldOutAll()
    {
        foreach (var mark in _SoldOut)
            mark.SetActive(true);
        foreach (var button in _PurchaseCollider)
            Enable(button, false);
    }

    /// <summary>Shows the offer's panel and opens the slots that can be bought, unless its time ran out.</summary>
    public void updatePurchaseButtons(EventRewardMgr.PackageItemEventInfo package, bool timedOut)
    {
        var count = getProductCount(package);
        foreach (var (index, panel) in _PurchasePanelList.Index())
            panel.SetActive(index == count - 1);
        if (count == 0)
            return;
        ShowProducts(package, count);
        setSoldOutAll();
        if (timedOut)
            return;
        for (var product = 0; product < count; product++)
        {
            if (!PackageSoldOut.IsOpen(package, product))
                continue;
            _SoldOut[FirstSlot(count) + product].SetActive(false);
            Enable(_PurchaseCollider[FirstSlot(count) + product], true);
        }
    }

    /// <summary>Writes each product's price on its button; a product that the shop does not know gets none.</summary>
    public void SetPrice(EventRewardMgr.PackageItemEventInfo package)
    {
        var count = getProductCount(package);
        for (var product = 0; product < count; product++)
        {
            var slot = FirstSlot(count) + product;
            if (GameDB.instance.GetItemShopProductInfo(package.packageEventInfos.product_id[product]) is { } info)
                ShowPrice(info, _PriceLabels[slot], _PriceIcons[slot]);
        }
    }

    /// <summary>A product's price, with the coin it is paid in; money needs no coin beside its price.</summary>
    public static void ShowPrice(GameDB.ItemShopProductInfo info, Label price, Sprite icon)
    {
        price.Text = info.GetPrice();
        var cash = (ITEMSALETYPE)info.sale_type == ITEMSALETYPE.CASH;
        icon.Owner.SetActive(!cash);
        if (!cash)
            UIPopup.SetItemCostIconSprite((ITEMSALETYPE)info.sale_type, icon, 0.8f, isPopup: false);
        LinearArranger.CentreAlongX(ButtonContentGap, icon.Transform, price.Transform);
    }

    private void ShowProducts(EventRewardMgr.PackageItemEventInfo package, int count)
    {
        for (var product = 0; product < count; product++)
        {
            var slot = FirstSlot(count) + product;
            var info = GameDB.instance.GetItemShopProductInfo(package.packageEventInfos.product_id[product]);
            _Names[slot].Text = info?.product_name ?? "";
            _Limits[slot].Text = Localization.LocalizeFormat(
                "PACKAGE_BUY_LIMIT",
                PackageSoldOut.BuyCount(package, package.packageEventInfos.product_id[product]),
                package.packageEventInfos.max_buy_count[product]
            );
            _Rewards[slot].Reset();
            if (info is null)
                continue;
            _Rewards[slot].UpdateRewardSlot(GiftType.ITEM, info.item_id, info.guage, isItemShop: 2);
            // Departure: the card names the product under its slot; the slot wrote a plain item's name inside too.
            _Rewards[slot].HidePlainItemName();
        }
    }

    /// <summary>A closed button cannot be pressed and looks so.</summary>
    private static void Enable(BoxCollider button, bool enabled)
    {
        button.Enabled = enabled;
        button.Get<ImageButton>().OrNull()?.IsEnabled = enabled;
    }
}
