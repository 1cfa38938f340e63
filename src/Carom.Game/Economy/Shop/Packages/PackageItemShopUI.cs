namespace Carom.Game.Economy;

/// <summary>
/// A window that offers up to four real-money packages on one picture. The lobby opens it by chance, at most once a
/// server day, while the player has bought fewer than three of them.
/// </summary>
public sealed partial class PackageItemShopUI : SingleWindow<PackageItemShopUI>
{
    public const string TemplatePath = "Prefabs/UI/@ItemShop/PackageItemShopUI";
    public const string OpenedOnKey = "PACKAGE_PROMOTION_OPEND_DATE";

    /// <summary>The chance in a hundred that a visit to the lobby opens the window; a journey may make it sure.</summary>
    internal static float ChancePercent { get; set; } = 10;

    private const int PurchasesThatEndIt = 2;
    public const int Buttons = 4;

    private static List<int>? packageProductIds;
    private static int purchaseCount;

    public SceneObject buyButton0 = null!;
    public SceneObject buyButton1 = null!;
    public SceneObject buyButton2 = null!;
    public SceneObject buyButton3 = null!;
    public SceneObject closeButton = null!;
    public Picture bgTexutre = null!;
    public Label[] names = new Label[Buttons];
    public Label[] prices = new Label[Buttons];
    public EnterRewardSlot[] products = new EnterRewardSlot[Buttons];

    [Transient]
    public int mSelectedProductID;

    public static int PurchaseCount => purchaseCount;

    public static IReadOnlyList<int>? ProductIds => packageProductIds;

    public static void SetPromotionInfo(JsonObject section)
    {
        packageProductIds = [];
        if (section.SectionOrNull("PACKAGE_INFOS") is not { } infos)
            return;
        for (var slot = 0; slot < Buttons; slot++)
        {
            packageProductIds.Add(infos.Int($"PRODUCT_ID_{slot}", 0));
            CommonTools.Log($"PackageItemShopUI product {packageProductIds[^1]}");
        }
        CommonTools.Log($"PackageItemShopUI purchaseCount {purchaseCount}");
        purchaseCount = section.Int("COUNT", 0);
        CommonTools.Log($"PackageItemShopUI purchaseCount {purchaseCount}");
    }

    /// <summary>The lobby's chance to show the window: once a server day at most, and one time in ten.</summary>
    public static void RandomOpen()
    {
        if (packageProductIds is not { Count: > 0 } || purchaseCount > PurchasesThatEndIt)
            return;
        if (PlayerPrefsWrapper.GetInt(OpenedOnKey, -1) == TimeTool.ServerNow.DayOfYear)
            return;
        if (instance != null)
        {
            Close();
            return;
        }
        if (CommonTools.ProbabilityTrueFalse(ChancePercent))
            Open();
    }

    /// <summary>Creates the window, which takes its place as the open one.</summary>
    public static PackageItemShopUI? Open()
    {
        if (CommonTools.PopupParent() == null)
            return null;
        return CommonTools.AddChild<PackageItemShopUI>(
            CommonTools.PopupParent(),
            TemplatePath,
            applyChildTransfrom: true
        );
    }

    protected override void OnStarted()
    {
        bgTexutre.Texture = AssetBundleManager.instance.LoadBackgroundImage("PackageEvent_Img");
        foreach (var (slot, button) in ((SceneObject[])[buyButton0, buyButton1, buyButton2, buyButton3]).Index())
            ShowProduct(slot, button);
        PlayerPrefsWrapper.SetInt(OpenedOnKey, TimeTool.ServerNow.DayOfYear);
    }

    private void ShowProduct(int slot, SceneObject button)
    {
        var product =
            packageProductIds is { } ids && slot < ids.Count ? GameDB.instance.GetItemShopProductInfo(ids[slot]) : null;
        button.SetActive(product is not null);
        if (product is null)
            return;
        names[slot].Text = product.product_name;
        products[slot].UpdateRewardSlot(GiftType.ITEM, product.item_id, product.guage);
        // The name stands under the picture; the slot wrote it over the picture a second time.
        products[slot].HideLabel();
        prices[slot].Text = product.GetPrice();
    }

    public void OnBuyButtonClick(SceneObject pressed)
    {
        if (!int.TryParse(pressed.Name, out var index) || packageProductIds is not { } ids || index >= ids.Count)
            return;
        mSelectedProductID = ids[index];
        if (GameDB.instance.GetItemShopProductInfo(mSelectedProductID)?.GetItemShopStoreID() is { Length: > 0 } storeId)
            // Kept past a bundle's reveal, which otherwise drops the callback: the window counts and closes after it too
            PurchaseManager.instance.Purchase(storeId, OnBuyItemByCashResult, dontRmoveCallback: true);
    }

    /// <summary>
    /// Tells the outcome. Only a purchase that went through counts and closes the window; a cancelled or failed one
    /// shows its text and leaves the offer open. A bundle's reveal stands in for the word of success.
    /// </summary>
    public void OnBuyItemByCashResult(PurchaseManager.Result result, JsonObject? serverResult)
    {
        var message = PurchaseManager.GetErrorString(result.error);
        if (result.error != PurchaseManager.Error.None)
        {
            CommonTools.MessageBox(message);
            return;
        }
        if (EventRewardMgr.IsSaleEvent(mSelectedProductID) && result.isSaleEvent)
        {
            CommonTools.MessageBox($"{message}\n\n{Localization.Localize("EVENT_REWARD_DESC")}");
            return;
        }
        if (serverResult?.SectionOrNull("ITEM")?.Has("RANDOM_PACKAGE_ITEMS") != true)
            CommonTools.MessageBox(message);
        purchaseCount++;
        Close();
    }

    public void OnCloseClick() => Close();
}
