/*
 * Carries one relic purchase from the click to the refreshed list. ExchangeRelic checks shards and
 * hero room, remembers the product and opens a question box whose callback is
 * OnExchangeRelicConfirm. Consent sends the request, and OnExchangeRelicResult then rebuilds the
 * entries, applies the purchase and rewrites the purse. The remembered product links these steps,
 * since neither callback receives it.
 */
using static Carom.Game.Data.GameDB;

namespace Carom.Game.Modes;

public sealed partial class LabyrinthExchange
{
    /// <summary>Asks before exchanging shards for a product, showing what it gives.</summary>
    public void ExchangeRelic(ItemShopProductInfo product)
    {
        if (product.price > Shards)
        {
            CommonTools.MessageBox(Localization.Localize("GAMEERR_026"));
            return;
        }
        if (User.userOwnedCharacterCount >= User.GetCharacterInvenMaxCount())
        {
            CommonTools.MessageBoxFullCharacterBySlotExpansion();
            return;
        }
        // Must be set before the box can answer: the confirm step reads the product id from here,
        // and so does processItemBuyResult later.
        _productInfo = product;
        var shown = Resources.Require<SceneObject>(SlotLook.InShop).Clone();
        CommonTools.CostMessageBox(
            Localization.LocalizeFormat("ITEMSHOP_BUYITEM01", product.product_name),
            ITEMSALETYPE.ARTIFACT_SHARD,
            product,
            UIPopupType.YN,
            OnExchangeRelicConfirm,
            shown
        );
        // The box is already open and holds this clone, so returning here leaves the question
        // standing with its slot unfilled.
        if (
            GameDB.instance.GetItemInfo(product.item_id) is not { } item
            || shown.Get<EnterRewardSlot>() is not { } slot
        )
            return;
        // Weapons and characters are drawn by the item's param1; other kinds go by the item id,
        // with guage as the count.
        switch (item.Kind)
        {
            case ITEMTYPE.WEAPON:
                slot.UpdateRewardSlot(GiftType.WEAPON, item.param1);
                break;
            case ITEMTYPE.CHARACTER:
                slot.UpdateRewardSlot(GiftType.CHARACTER, item.param1);
                break;
            default:
                slot.UpdateRewardSlot(GiftType.ITEM, product.item_id, product.guage);
                // Departure: the question names the product; the slot wrote a plain item's name in its picture too.
                slot.HidePlainItemName();
                break;
        }
    }

    public void OnExchangeRelicConfirm(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT && _productInfo is { } product)
            StartRoutine(NetworkManager.instance.RequestExchangeRelic(product.product_id, OnExchangeRelicResult));
    }

    public void OnExchangeRelicResult(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply is null)
        {
            NavigationMenuManager.LockNavigationMenu(false);
            return;
        }
        // The counts go in before the rebuild, because each new entry reads its exchange count
        // from LabyrinthLogic in Init.
        if (reply.ListOrNull("LABYRINTH_EXCHANGE_ITEM_LIST") is { } list)
        {
            LabyrinthLogic.Instance.SetExchangeItemMap(list);
            initExchangeItems();
        }
        if (reply.GetValueOrDefault("RESULT") is JsonObject result)
            processItemBuyResult(result);
        // Shards reads the user's item count at this moment, so the label is written after the
        // purchase has been applied.
        countLabel.Text = $"{Shards:n0}";
        NavigationMenuManager.LockNavigationMenu(false);
    }

    /// <summary>Applies a purchase by the shop's own rules.</summary>
    public void processItemBuyResult(JsonObject result) =>
        ItemShopUI.ApplyPurchase(result, _productInfo?.product_id ?? 0, Transform);
}
