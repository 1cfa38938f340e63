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

    public SceneObject btnOne = null!;
    public SceneObject btn1 = null!;
    public SceneObject btn2 = null!;
    public SceneObject btn3 = null!;
    public Picture texture = null!;
    public Picture bg = null!;
    public SceneObject popUp = null!;
    public SceneObject notTodayBtn = null!;
    public PackageItemEventPurchase _Purchase = null!;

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
        foreach (var button in (SceneObject[])[btn1, btn2, btn3])
            button.SetActive(!alone);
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
