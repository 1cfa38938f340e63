/*
 * Shows one strength additive and turns a tap into a choice or a purchase. When the player holds
 * at least one, OnAddItem passes its id to the enclosing WeaponStrengthAddPanel. Otherwise it
 * opens a cost box, whose answer goes to OnItemBuyConfirmUIResult, then to a shop request and at
 * last to ItemBuyResult, which books the reply and refreshes the cell. Buying does not choose the
 * additive: that takes another tap.
 */
namespace Carom.Game.Units;

/// <summary>One additive of the picker with the player's count: a tap uses one that is held, or offers to buy it.</summary>
public sealed partial class WeaponAddictivesGridItem : Behaviour
{
    public Label uiName = null!;
    public Label uiCount = null!;
    public Picture uiIcon = null!;

    [Transient]
    public GameDB.ItemInfo? itemInfo;

    private static UserDB User => UserDB.instance;

    /// <summary>
    /// Looked up at each read from the item's recommended product. It is null before UpdateInfo has
    /// found an item or when no such product exists, and a tap on an additive not held then does
    /// nothing.
    /// </summary>
    private GameDB.ItemShopProductInfo? Product =>
        itemInfo is null ? null : GameDB.instance.GetItemShopProductInfo(itemInfo.recommend_product_id);

    public void UpdateInfo(ITEMID id, int count)
    {
        itemInfo = GameDB.instance.GetItemInfo((int)id);
        uiName.Text = itemInfo?.name ?? "";
        // The count's word follows the language.
        uiCount.Text = Localization.LocalizeFormat("WEAPON_ADDITIVE_COUNT", count);
        uiIcon.Texture = itemInfo is null ? null : AssetBundleManager.instance.LoadWeaponIconAsset(itemInfo.icon);
    }

    public void OnAddItem()
    {
        if (itemInfo is null)
            return;
        if (User.GetItemCount(itemInfo.item_id) > 0)
        {
            Owner.GetInParents<WeaponStrengthAddPanel>().OrNull()?.OnAddItem(itemInfo.item_id);
            return;
        }
        if (Product is not { } product)
            return;
        var slot = CommonTools.AddChild<EnterRewardSlot>(null, SlotLook.Normal);
        slot.UpdateRewardSlot(GiftType.ITEM, itemInfo.item_id, 1);
        // The box names the currency that the product really costs.
        CommonTools.CostMessageBox(
            Localization.LocalizeFormat("ITEMSHOP_BUYITEM01", itemInfo.name),
            (ITEMSALETYPE)product.sale_type,
            product,
            UIPopupType.YN,
            OnItemBuyConfirmUIResult,
            slot.Owner
        );
    }

    public void OnItemBuyConfirmUIResult(UIPopupState state)
    {
        // The box reports only which button was pressed, so the product is looked up again from
        // itemInfo.
        if (state != UIPopupState.SUBMIT || Product is not { } product)
            return;
        // A product priced in CASH is not bought from here: the player gets a message and no
        // request is sent.
        if ((ITEMSALETYPE)product.sale_type == ITEMSALETYPE.CASH)
        {
            CommonTools.MessageBox(Localization.Localize("WEAPON_ADDITIVE_CASH"));
            return;
        }
        CommonTools.LockInputForUI();
        StartRoutine(
            NetworkManager.instance.RequestItemShopBuy(product.product_id, ITEMSHOPCATEGORY.ITEM, null, ItemBuyResult)
        );
    }

    public void ItemBuyResult(JsonObject? reply, string? error)
    {
        // On an error or an empty reply nothing is paid or added, and the cell keeps its old
        // count.
        if (!string.IsNullOrEmpty(error) || reply is null || itemInfo is null)
            return;
        ItemShopUI.PayCosts(reply);
        if (reply.ContainsKey("ITEM"))
            User.AddItemToInventory(reply.Int("PRODUCT_ID"));
        if (reply.GetValueOrDefault("WEAPON") is JsonObject weapon)
            User.AddUserOwnedWeapon(new UserDB.UserOwnedWeapon(weapon), isNew: true);
        // Reads the count after the additions above; once it is over 0, the next tap uses the
        // additive instead of offering it again.
        UpdateInfo((ITEMID)itemInfo.item_id, User.GetItemCount(itemInfo.item_id));
        if (itemInfo.use_after_text.Length > 0)
            CommonTools.MessageBox(itemInfo.use_after_text);
    }
}
