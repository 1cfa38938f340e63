namespace Carom.Game.Economy;

/// <summary>
/// One package offer on a picture fetched from the web, with one buy button or three, a close button and a button
/// that hides the offer's popup for the rest of the day.
/// </summary>
public sealed partial class PackageItemEventPopup : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Events/PackageItemEventPopup";
    private const int PictureWidth = 906;
    private const int PictureHeight = 604;
    private const int Alone = 0;
    private const int NoProduct = PackageSlots.NoProduct;
    private const float ButtonWidth = 200;

    public SceneObject btnOne = null!;
    public SceneObject btn1 = null!;
    public SceneObject btn2 = null!;
    public SceneObject btn3 = null!;
    public Picture texture = null!;
    public Picture bg = null!;
    public SceneObject popUp = null!;
    public SceneObject notTodayBtn = null!;
    public PackageItemEventPurchase _Purchase = null!;

    // By button: the one of a package sold alone, then those of the first, second and third product.
    public Label[] buyNames = new Label[4];
    public Label[] prices = new Label[4];
    public Sprite[] priceIcons = new Sprite[4];

    [Transient]
    public EventRewardMgr.PackageItemEventInfo? packageInfo;

    [Transient]
    public int mSelectedProductID;

    [Transient]
    private CloseEventDelegate? _closeEventDelegate;

    /// <summary>Opens the popup for an offer under the interface camera.</summary>
    public static PackageItemEventPopup? Open(EventRewardMgr.PackageItemEventInfo package, CloseEventDelegate? onClose)
    {
        if (CommonTools.PopupParent() == null)
            return null;
        var popup = CommonTools.AddChild<PackageItemEventPopup>(
            CommonTools.PopupParent(),
            TemplatePath,
            applyChildTransfrom: true
        );
        popup.InitPackageItemEventPopup(package, onClose);
        return popup;
    }

    public void InitPackageItemEventPopup(EventRewardMgr.PackageItemEventInfo package, CloseEventDelegate? onClose)
    {
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("mainmenu_0");
        packageInfo = package;
        // Kept before the picture is fetched: a picture that fails at once closes the popup, and the callback with it.
        _closeEventDelegate = onClose;
        StartRoutine(getImage(package));
        var alone = package.packageEventInfos.package_type;
        btnOne.SetActive(alone);
        if (alone)
            ShowProduct(Alone, 0);
        foreach (var (product, button) in ((SceneObject[])[btn1, btn2, btn3]).Index())
        {
            // A place with no product keeps no button: pressed, it would buy whatever was pressed before.
            button.SetActive(!alone && ProductAt(product) > 0);
            ShowProduct(product + 1, product);
        }
        EvenNames();
        CentreButtons();
    }

    /// <summary>The names in the row of buttons share one size: that at which the longest fits its button.</summary>
    private void EvenNames()
    {
        var names = ((SceneObject[])[btn1, btn2, btn3])
            .Index()
            .Where(shown => shown.Item.ActiveSelf)
            .Select(shown => buyNames[shown.Index + 1])
            .Where(name => name.LineWidth > 0 && name.Text.Length > 0)
            .ToList();
        if (names.Count == 0)
            return;
        var fit = names.Min(name => MathF.Min(1, name.LineWidth / (name.Font.Measure(name.Text) * name.FontSize)));
        foreach (var name in names)
            name.FontSize *= fit;
    }

    /// <summary>Lays the shown product buttons out again, side by side about the middle.</summary>
    private void CentreButtons()
    {
        if (btn1.Transform.Parent is not { } row)
            return;
        var shown = ((SceneObject[])[btn1, btn2, btn3]).Where(button => button.ActiveSelf).ToList();
        var boxes = shown.ConvertAll(button => WidgetBounds.Relative(row, button.Transform));
        var x = -(boxes.Sum(box => box.Size.X) + Theme.Gap * (shown.Count - 1)) / 2;
        foreach (var (button, box) in shown.Zip(boxes))
        {
            button.Transform.LocalPosition += new Vector3(x + box.Size.X / 2 - box.Center.X, 0, 0);
            x += box.Size.X + Theme.Gap;
        }
    }

    private int ProductAt(int product) =>
        packageInfo!.packageEventInfos.product_id is var ids && product < ids.Length ? ids[product] : NoProduct;

    /// <summary>A button says what it buys and for how much; one whose product the shop lacks keeps "Buy".</summary>
    private void ShowProduct(int button, int product)
    {
        var info = GameDB.instance.GetItemShopProductInfo(ProductAt(product));
        priceIcons[button].Owner.SetActive(info is not null);
        prices[button].Owner.SetActive(info is not null);
        if (info is null)
            return;
        buyNames[button].Text = info.product_name;
        PackageSlots.ShowPrice(info, prices[button], priceIcons[button]);
    }

    public void ClickPurchaseButton(SceneObject pressed)
    {
        if (packageInfo is not { } package)
            return;
        var slot =
            pressed == btnOne || pressed == btn1 ? 0
            : pressed == btn2 ? 1
            : pressed == btn3 ? 2
            : -1;
        if (slot >= 0 && package.packageEventInfos.product_id[slot] is > 0 and var product)
            mSelectedProductID = product;
        _Purchase.PurchaseProduct(package, mSelectedProductID, null);
    }

    public void CloseBtn()
    {
        if (!Owner.ActiveSelf)
            return;
        foreach (var tile in SceneObject.FindAll<MainMenuShortCutGridItem>())
            if (tile.ShortCutType == MainMenuShortCutGridItem.Type._6_PackageItem)
                tile.SetNewMark(EventRewardMgr.OpenPackageEventPopup(forceOpen: true));
        Owner.Destroy();
        var onClose = _closeEventDelegate;
        _closeEventDelegate = null;
        onClose?.Invoke();
    }

    public void NotTodayOpenCloseBtn(SceneObject pressed)
    {
        if (packageInfo is { packageEventInfos.event_srl: not 0 } package)
        {
            UserDB.instance.NoMorePackageEventPopup(package.packageEventInfos.event_srl);
            UserDB.instance.SaveNoMorePackageEventPopup();
        }
        CloseBtn();
    }
}
