/*
 * Takes a purchase from the click on a cell to the request that pays for it. The click stores the
 * product in mSelectedProductID and opens a question box, or a popup of its own for monthly
 * products and the level-up package. The answer arrives in OnItemBuyConfirmUIResult, which reads
 * mSelectedProductID again, so that field must still name the same product when the box is
 * answered. Cash products then go to PurchaseManager, and others to the server once the cost and
 * room checks pass.
 */
namespace Carom.Game.Economy;

public partial class ItemShopUI
{
    private const int AccountLevelUpPackage = 20026;
    private static UserDB User => UserDB.instance;

    public void OnGridItemUIClick(SceneObject clicked)
    {
        if (clicked.GetInParents<ItemShopGridItem>() is not { } cell)
            return;
        // The selection moves even if the cell turns out to be locked and nothing opens.
        mSelectedProductID = cell.productID;
        var product = GameDB.instance.GetItemShopProductInfo(mSelectedProductID);
        if (cell.soldout || product is null || GameDB.instance.GetItemInfo(product.item_id) is not { } item)
            return;
        if (item.Kind == ITEMTYPE.MONTHLY_FIXED_AMOUNT)
        {
            // The callback selects the current category again, so that the shop is refreshed after
            // the popup.
            MonthCardPopupUI.Show(mSelectedProductID, () => SelectCategoryMenu(selectedCategory), Owner);
            return;
        }
        // Only while a package event still has the product left; otherwise the package is sold
        // through the ordinary question box.
        if (GetPackageEventSrl(mSelectedProductID) != 0 && item.item_id == AccountLevelUpPackage)
        {
            // Stored ahead of the request, so that the event type is in place when the reply opens
            // the popup.
            MemPlayerPrefs.instance.SetInt(
                "CommonEventPopupOpenEventType",
                (int)EventRewardMgr.EventType.ACCOUNT_LV_UP
            );
            StartRoutine(NetworkManager.instance.RequestCommonPopupEventInfo(OnLevelUpEventInfo));
            return;
        }
        ShowBuyItemPopup();
    }

    private static void OnLevelUpEventInfo(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply is null)
        {
            // A missing reply without an error, or an error that is not a number, is reported as
            // code 0.
            CommonTools.GameErrorMessageBox(int.TryParse(error, out var code) ? code : 0);
            return;
        }
        MenuRoutes.OpenEventPopup(reply);
    }

    /// <summary>The serial of a package event that sells the product and has some left; 0 when none does.</summary>
    public static int GetPackageEventSrl(int productId) =>
        EventRewardMgr
            .packageItemEventInfo.FirstOrDefault(package =>
                package.packageEventInfos.product_id.Contains(productId)
                && !EventRewardMgr.CheckPackageItemSoldOut(package.packageEventInfos.event_srl, productId)
            )
            ?.eventSrl
        ?? 0;

    /// <summary>
    /// Lets a purchase start without a clicked cell. The id is stored first because both the other
    /// overload and the later answer read it from the field.
    /// </summary>
    public void ShowBuyItemPopup(int productId)
    {
        mSelectedProductID = productId;
        ShowBuyItemPopup();
    }

    public void ShowBuyItemPopup()
    {
        var product = GameDB.instance.GetItemShopProductInfo(mSelectedProductID);
        if (product is null || GameDB.instance.GetItemInfo(product.item_id) is not { } item)
            return;
        // Renaming has its own popup in place of the cost box, but its answer leads to the same
        // confirm method.
        if (item.Kind == ITEMTYPE.CHANGE_USER_NAME)
        {
            NameChangeItem.Show(mSelectedProductID, OnItemBuyConfirmUIResult, isOpenedShop: true);
            return;
        }
        // The box comes first and its slot is filled afterwards. The lambda picks the overload
        // without a text, so strParam is null for these purchases.
        var slot = OpenCostBox(product, state => OnItemBuyConfirmUIResult(state));
        var (type, value, count) = ShownGift(item, product);
        // Soul stones name their product, whose count the slot shows: else it takes the first product selling them.
        var stones = item.Kind == ITEMTYPE.SOULSTONE ? product.product_id : 0;
        slot.UpdateRewardSlot(type, value, count, isItemShop: 1, productID: stones);
        slot.HidePlainItemName();
    }

    /// <summary>Asks whether to buy the product at its price, with what a sale adds; returns the slot to fill.</summary>
    internal static EnterRewardSlot OpenCostBox(GameDB.ItemShopProductInfo product, ClickDelegate answer)
    {
        // Created without a parent, then handed to the message box as its content.
        var slot = CommonTools.AddChild<EnterRewardSlot>(null, EnterRewardSlotInShop.TemplatePath);
        CommonTools.CostMessageBox(
            BuyQuestion(product),
            (ITEMSALETYPE)product.sale_type,
            product,
            UIPopupType.YN,
            answer,
            slot.Owner
        );
        return slot;
    }

    /// <summary>The question before a purchase: the product's name, then what a sale gives with it.</summary>
    internal static string BuyQuestion(GameDB.ItemShopProductInfo product)
    {
        var text = Localization.LocalizeFormat("ITEMSHOP_BUYITEM01", product.product_name);
        // Products without a sale give an empty string, and the question stays at its first
        // sentence.
        if (SaleAddition(product) is { Length: > 0 } gifts)
            text += Localization.LocalizeFormat("ITEMSHOP_SALE_EVENT_MSG", gifts);
        return text;
    }

    /// <summary>What the question's slot shows: as many as the product gives, or the one weapon or hero it is.</summary>
    internal static (GiftType Type, int Value, int Count) ShownGift(
        GameDB.ItemInfo item,
        GameDB.ItemShopProductInfo product
    ) =>
        item.Kind switch
        {
            ITEMTYPE.WEAPON => (GiftType.WEAPON, item.param1, 1),
            ITEMTYPE.CHARACTER => (GiftType.CHARACTER, item.param1, 1),
            _ => (GiftType.ITEM, item.item_id, product.guage),
        };

    /// <summary>What a sale gives with the product: its name for each one-plus-one entry, then the sale's gifts.</summary>
    public static string SaleAddition(GameDB.ItemShopProductInfo product)
    {
        List<string> names = [];
        foreach (var sale in EventRewardMgr.saleEventList)
        {
            // A sale counts only if it lists the product among its entries; its rewards for that
            // product are ignored otherwise. One one-plus-one entry for "Potion" and a reward
            // named "Gold" give "Potion, Gold".
            var entries = sale.saleEventProductInfo.Where(entry => entry.product_id == product.product_id).ToList();
            if (entries.Count == 0)
                continue;
            names.AddRange(entries.Where(entry => entry.one_plus_one == 1).Select(_ => product.product_name));
            names.AddRange(
                sale.saleEventRewardInfo.Where(reward => reward.product_id == product.product_id)
                    .Select(reward => GameDB.instance.GetGiftName(reward.reward_type, reward.reward_value))
            );
        }
        return string.Join(", ", names);
    }

    public void OnItemBuyConfirmUIResult(UIPopupState state) => OnItemBuyConfirmUIResult(state, null);

    public void OnItemBuyConfirmUIResult(UIPopupState state, string? strParam)
    {
        if (state != UIPopupState.SUBMIT)
            return;
        // Tested on the answer too, because ShowBuyItemPopup can open the box without passing the
        // cell's own sold-out test.
        if (soldOutProductList.Contains(mSelectedProductID))
        {
            CommonTools.MessageBox(Localization.Localize("GAMEERR_50046"));
            return;
        }
        var product = GameDB.instance.GetItemShopProductInfo(mSelectedProductID);
        if (product is null)
            return;
        if ((ITEMSALETYPE)product.sale_type == ITEMSALETYPE.CASH)
        {
            // Without a store id the purchase ends here silently. The outcome of a started one
            // comes back through OnBuyItemByCashResult.
            if (product.GetItemShopStoreID() is { Length: > 0 } storeId)
                PurchaseManager.instance.Purchase(storeId, OnBuyItemByCashResult, dontRmoveCallback: false);
            return;
        }
        if (GameDB.instance.GetItemInfo(product.item_id) is not { } item)
        {
            CommonTools.Log("OnItemBuyConfirmUIResult itemInfo null");
            return;
        }
        // The cost is checked first and a failure skips the room check, so the player gets one
        // message and not two.
        if (!CheckEnoughCost(product, item) || !HasRoomFor(item))
            return;
        StartRoutine(
            NetworkManager.instance.RequestItemShopBuy(product.product_id, selectedCategory, strParam, ItemBuyResult)
        );
    }

    /// <summary>Tells the player and answers false when the bag or the roster is full for what the item brings.</summary>
    internal static bool HasRoomFor(GameDB.ItemInfo item)
    {
        // Full means the count has reached the limit: 100 of 100 is refused, while 99 of 100 goes
        // on.
        if (
            item.Kind is ITEMTYPE.WEAPON or ITEMTYPE.WEAPON_TICKET
            && User.GetTotalWeaponCount() >= User.GetWeaponInvenMaxCount()
        )
        {
            CommonTools.MessageBoxFullWeapon(Localization.Localize("WEAPON_SLOT_MAX_MSG"));
            return false;
        }
        if (
            item.Kind is ITEMTYPE.CHARACTER_TICKET or ITEMTYPE.CHARACTER
            && User.userOwnedCharacterCount >= User.GetCharacterInvenMaxCount()
        )
        {
            CommonTools.MessageBoxFullCharacterBySlotExpansion();
            return false;
        }
        return true;
    }

    /// <summary>Only honour and surprise tickets are checked here; the server checks every currency.</summary>
    public bool CheckEnoughCost(GameDB.ItemShopProductInfo product, GameDB.ItemInfo item)
    {
        switch ((ITEMSALETYPE)product.sale_type)
        {
            case ITEMSALETYPE.HONOR:
                return HasHonorFor(product);
            // The guard holds only when tickets are short. With a price of 5 and 5 tickets held,
            // the case is skipped and the default answers true.
            case ITEMSALETYPE.SURPRISE_TICKET when product.price > User.GetItemCount((int)ITEMID.SURPRISE_TICKET):
                ItemShopRecommendUI.Show(ITEMSALETYPE.SURPRISE_TICKET, item.recommend_product_id);
                return false;
            default:
                return true;
        }
    }

    /// <summary>Tells the player and answers false when the honour that pays is short, offering the war that earns it.</summary>
    internal static bool HasHonorFor(GameDB.ItemShopProductInfo product)
    {
        // Honour equal to the price is enough.
        if (product.price <= User.honor)
            return true;
        // The two buttons are relabelled to offer the war or closing; OnLackHonor acts only on the
        // first.
        var box = CommonTools.MessageBox(Localization.Localize("GAMEERR_512"), UIPopupType.YN, OnLackHonor);
        box.ChangeButtonText(UIPopupState.SUBMIT, Localization.Localize("INVASION"));
        box.ChangeButtonText(UIPopupState.CANCEL, Localization.Localize("CLOSE"));
        return false;
    }

    public static void OnLackHonor(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            SceneMgr.instance.LoadLevel(SceneNames.PVPWarMainScene, push: true, clearStack: true);
    }

    public void OnBuyItemByCashResult(PurchaseManager.Result result, JsonObject? reply)
    {
        var success = result.error == PurchaseManager.Error.None;
        CommonTools.Log($"OnBuyItemByCashResult {result.error} sale {result.isSaleEvent}");
        var message = PurchaseManager.GetErrorString(result.error);
        if (success)
            SoundManager.instance.Play("GET_GIFT");
        // The box with the sale's note also reloads the sale events when confirmed, as the
        // purchase may have changed them; other results, failures included, show just the message.
        if (success && result.isSaleEvent && EventRewardMgr.IsSaleEvent(mSelectedProductID))
            CommonTools.MessageBox($"{message}\n\n{Localization.Localize("EVENT_REWARD_DESC")}", UpdateSaleEvent);
        else
            CommonTools.MessageBox(message);
    }

    public void UpdateSaleEvent(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            StartRoutine(NetworkManager.instance.RequestGetSaleEventInfo(User.gsn, resetSaleEventResult));
    }

    public void resetSaleEventResult(JsonObject? reply, string? error)
    {
        // On a failed reply the sale events already loaded stay in use.
        if (!string.IsNullOrEmpty(error) || reply is null)
            return;
        // Loaded before the category is selected again, so that the refreshed shop works from the
        // new events.
        EventRewardMgr.LoadSaleEvent(reply);
        SelectCategoryMenu(selectedCategory);
    }
}
