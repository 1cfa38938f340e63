/*
 * Carries a purchase of the month card from the buy button to the display of its crystals. OnBuy
 * opens the cost box, and its answer reaches OnItemBuyConfirmUIResult, which sends cash products
 * through PurchaseManager and the others through a server request. Each way has its own result
 * handler, and both handlers can end in UpdateAfterPurchase. The product is looked up from
 * productID at each step rather than handed along.
 */
namespace Carom.Game.Economy;

public sealed partial class MonthCardPopupUI
{
    public void OnBuy()
    {
        // The field holds -1 until Show sets it, and no box opens for such a value.
        if (productID > 0)
            ShowBuyItemPopup();
    }

    private void ShowBuyItemPopup()
    {
        var product = GameDB.instance.GetItemShopProductInfo(productID);
        if (product is null || GameDB.instance.GetItemInfo(product.item_id) is not { } item)
            return;
        var slot = ItemShopUI.OpenCostBox(product, OnItemBuyConfirmUIResult);
        slot.UpdateRewardSlot(GiftType.ITEM, item.item_id, product.guage, isItemShop: 1);
    }

    private void OnItemBuyConfirmUIResult(UIPopupState state)
    {
        // The box hands back only its state, so the product is fetched again; any state but SUBMIT
        // ends the purchase here.
        if (state != UIPopupState.SUBMIT || GameDB.instance.GetItemShopProductInfo(productID) is not { } product)
            return;
        if ((ITEMSALETYPE)product.sale_type == ITEMSALETYPE.CASH)
        {
            if (product.GetItemShopStoreID() is { Length: > 0 } storeId)
                PurchaseManager.instance.Purchase(storeId, OnBuyItemByCashResult, dontRmoveCallback: false);
            // Leaves for every cash product, even one without a store ID, so that none reaches the
            // server request below.
            return;
        }
        if (GameDB.instance.GetItemInfo(product.item_id) is not null)
            StartRoutine(
                NetworkManager.instance.RequestItemShopBuy(productID, ITEMSHOPCATEGORY.PACKAGE, null, ItemBuyResult)
            );
    }

    /// <summary>
    /// A purchase that did not go through says so and shows no reward; the card's crystals are shown once, so that
    /// the lobby does not show them again.
    /// </summary>
    private void OnBuyItemByCashResult(PurchaseManager.Result result, JsonObject? serverResult)
    {
        if (result.error != PurchaseManager.Error.None)
        {
            CommonTools.MessageBox(PurchaseManager.GetErrorString(result.error));
            return;
        }
        // With no crystals on the card's record there is no reward to show.
        if (User.monthlyFixedAmountInfo.crystal < 1)
            return;
        UpdateAfterPurchase();
        // Zeroed only after UpdateAfterPurchase, since OpenRewardPopup reads the amount from this
        // record and would otherwise show 0.
        User.monthlyFixedAmountInfo.crystal = 0;
    }

    private void ItemBuyResult(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply is null)
            return;
        // Kept for the report further down, which needs the crystals that this purchase cost.
        var crystalCost = ItemShopUI.PayCosts(reply);
        EventRewardMgr.LoadSaleEvent(reply);
        var product = GameDB.instance.GetItemShopProductInfo(reply.Int("PRODUCT_ID"));
        // Either lookup may come back null; the item's text and the report are then left out,
        // while the window is still refreshed.
        var item = product is null ? null : GameDB.instance.GetItemInfo(product.item_id);
        if (reply.SectionOrNull("ITEM") is { } received)
            ItemHelper.OnGetItem(received, ItemHelper.OnGetItem_GetType.ITEMSHOP, Transform);
        if (item is { use_after_text.Length: > 0 })
        {
            if (EventRewardMgr.IsSaleEvent(productID) && reply.ListOrNull("SALE_EVENT_REWARD") is { Count: > 0 })
            {
                CommonTools.MessageBox($"{item.use_after_text}\n\n{Localization.Localize("EVENT_REWARD_DESC")}");
                return;
            }
            CommonTools.MessageBox(item.use_after_text);
        }
        EventRewardMgr.LoadPackageItemEvent(reply);
        if (product is not null && item is not null)
            ItemShopUI.Report(product, item, crystalCost);
        UpdateAfterPurchase();
        User.monthlyFixedAmountInfo.crystal = 0;
    }
}
