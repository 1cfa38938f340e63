namespace Carom.Game.Economy;

/// <summary>
/// Buys one product of a package offer for the package popup and banners: the same checks, cost box and purchase as
/// the shop, with the package's own sold-out test and way of telling what came.
/// </summary>
public sealed partial class PackageItemEventPurchase : Behaviour
{
    private const float CostBoxLift = -20;
    private static readonly string[] WaitingOverlay = ["NetworkWaitingScreen(Clone)"];

    [Transient]
    public EventRewardMgr.PackageItemEventInfo? _eventInfo;

    [Transient]
    public int _productId;

    [Transient]
    public NewPackageItemEventPopup.PurchaseCallback? _successCallback;

    private static UserDB User => UserDB.instance;

    public void PurchaseProduct(
        EventRewardMgr.PackageItemEventInfo eventInfo,
        int productId,
        NewPackageItemEventPopup.PurchaseCallback? successCallback
    )
    {
        (_eventInfo, _productId, _successCallback) = (eventInfo, productId, successCallback);
        if (GameDB.instance.GetItemShopProductInfo(productId) is not { } product)
        {
            CommonTools.MessageBox(Localization.Localize("GAMEERR_509"));
            return;
        }
        if (IsSoldOutHere())
        {
            CommonTools.MessageBox(Localization.Localize("GAMEERR_50046"));
            return;
        }
        if (GameDB.instance.GetItemInfo(product.item_id) is null)
        {
            CommonTools.MessageBox(Localization.Localize("GAMEERR_509"));
            return;
        }
        ShowBuyItemPopup(product);
    }

    private bool IsSoldOutHere() =>
        _eventInfo is { } offer
        && EventRewardMgr.CheckPackageItemSoldOut(offer.packageEventInfos.event_srl, _productId);

    private void ShowBuyItemPopup(GameDB.ItemShopProductInfo product)
    {
        var text = ItemShopUI.BuyQuestion(product);
        if (IsSoldOutHere())
        {
            CommonTools.MessageBox(Localization.Localize("GAMEERR_50046"));
            return;
        }
        var slot = CommonTools.AddChild<EnterRewardSlot>(null, PopupTemplates.RewardSlot);
        var box = CommonTools.CostMessageBox(
            text,
            (ITEMSALETYPE)product.sale_type,
            product,
            UIPopupType.YN,
            OnItemBuyConfirmUIResult,
            slot.Owner
        );
        var item = GameDB.instance.GetItemInfo(product.item_id)!;
        // The question shows as many as the product gives, as the offer's card and the shop's own question do, so
        // that the buyer of a pack of ten is told of ten.
        var (type, value, count) = ItemShopUI.ShownGift(item, product);
        slot.UpdateRewardSlot(type, value, count, isItemShop: 2);
        PlaceInFront(box);
    }

    /// <summary>The box comes in front of whatever the player sees at the middle of the screen, such as the popup it serves.</summary>
    private static void PlaceInFront(UIPopup box)
    {
        var hit = CommonTools.GetHitUIObject(Vector3.Zero, WaitingOverlay);
        if (hit == null || box.Transform.Position.Z <= hit.Position.Z)
            return;
        box.Transform.Position = box.Transform.Position.WithZ(hit.Position.Z);
        box.Transform.LocalPosition += Vector3.UnitZ * CostBoxLift;
    }

    public void OnItemBuyConfirmUIResult(UIPopupState state)
    {
        if (state != UIPopupState.SUBMIT)
            return;
        var product = GameDB.instance.GetItemShopProductInfo(_productId);
        if (product is null || GameDB.instance.GetItemInfo(product.item_id) is not { } item)
            return;
        if (item.Kind == ITEMTYPE.MONTHLY_FIXED_AMOUNT && User.IsValidMonthlyFixedAmount())
        {
            CommonTools.MessageBox(Localization.Localize("GAMEERR_516"));
            return;
        }
        if ((ITEMSALETYPE)product.sale_type == ITEMSALETYPE.CASH)
        {
            BuyWithMoney(product);
            return;
        }
        if (!HasEnoughHonor(product) || !ItemShopUI.HasRoomFor(item))
            return;
        StartRoutine(
            NetworkManager.instance.RequestItemShopBuy(
                product.product_id,
                ITEMSHOPCATEGORY.PACKAGE,
                null,
                ItemBuyResult
            )
        );
    }

    private static bool HasEnoughHonor(GameDB.ItemShopProductInfo product) =>
        (ITEMSALETYPE)product.sale_type != ITEMSALETYPE.HONOR || ItemShopUI.HasHonorFor(product);

    public void OnLackHonor(UIPopupState state) => ItemShopUI.OnLackHonor(state);
}
