/*
 * Tells the player what is short (silver, crystals, AP or VIP level) and offers a way to get it.
 * The checks answer their caller at once, while the box's answer arrives later in a callback that
 * takes a UIPopupState and acts on SUBMIT alone. Most callbacks lead to a shop category through
 * OpenShopOnYes; the AP offer sends a network request through RequestOnYes instead. Balances and
 * VIP rights are read from UserDB, prices and VIP levels from GameDB.
 */
namespace Carom.Game.Core;

public static partial class CommonTools
{
    /// <summary>True when the player can pay; otherwise a box offers the way to the shop.</summary>
    public static bool CheckMoney(MoneyType type, long amount)
    {
        // An undefined value has to stop here, since the next line reads crystals for whatever is
        // not Silver.
        if (!Enum.IsDefined(type))
            return false;
        var balance = type == MoneyType.Silver ? UserDB.instance.silver : UserDB.instance.crystal;
        // Nothing to pay is paid from an empty purse too, rather than told that it lacks nothing.
        if (amount <= 0 || balance >= amount)
            return true;
        // The amount is above the balance here, so the gap is positive: a price of 500 against 300
        // held leaves 200 to name in the box.
        var missing = amount - balance;
        // The crystals' text names them by the count, so it takes the number and writes its separators itself.
        if (type == MoneyType.Crystal)
            MessageBox(
                Localization.LocalizeFormat("COMMONTOOLS_MSG06", missing),
                UIPopupType.YN,
                OnPurchaseCrystalPopup
            );
        else if (ShopSells("itemshop_category_silver"))
            MessageBox(
                Localization.LocalizeFormat("COMMONTOOLS_MSG07", CostString(missing)),
                UIPopupType.YN,
                OnPurchaseSilverPopup
            );
        else
            MessageBoxGoldNotEnough();
        // The callback opens a shop and does not repeat the payment, so the caller has to give up
        // now and check again on a new attempt.
        return false;
    }

    public static UIPopup MessageBoxGoldNotEnough()
    {
        var popup = MessageBoxBig(
            Localization.Localize("GOLD_NOT_ENOUGH_DESC"),
            UIPopupType.YN,
            callback: state => OpenShopOnYes(state, ITEMSHOPCATEGORY.SILVER)
        );
        popup.ChangeButtonName(UIPopupState.SUBMIT, Localization.Localize("GOLD_NOT_ENOUGH_SHOP"));
        return popup;
    }

    public static void MessageBoxLackAP()
    {
        // A VIP right to buy AP comes before the shop, and the shop before a plain notice. A null
        // vipLevelInfo fails the pattern and falls through to the shop test.
        if (UserDB.instance.vipLevelInfo is { can_buy_ap: true } vip)
            OfferAp(vip.reward_buy_ap);
        else if (ShopSells("itemshop_category_ap"))
            MessageBox(Localization.Localize("GO_TO_SHOP_FOR_AP_MSG"), UIPopupType.YN, OnPurchaseApRecoveryPopup);
        else
            MessageBox(Localization.Localize("GAMEERR_004"));
    }

    /// <summary>True when the player's VIP level is too low, which a box then says. Level -1 is one that nobody reaches.</summary>
    public static bool ShowMessageBoxLackVipIf(int level, string messageKey, string maximumKey)
    {
        // The test for -1 is needed because a vipLevel of 5 would pass 5 >= -1 and count as
        // enough. With level 3 the same player passes and no box opens.
        if (level != -1 && UserDB.instance.vipLevel >= level)
            return false;
        // A level without an entry has no name to put into the text, so the box shows maximumKey
        // and gets no callback to the shop.
        if (GameDB.instance.GetVipLevelInfoByLevel(level) is null)
        {
            MessageBoxBig(Localization.Localize(maximumKey));
            return true;
        }
        var popup = MessageBoxBig(
            Localization.LocalizeFormat(messageKey, GetVipLevelName(level)),
            UIPopupType.YN,
            callback: OnShowMessageBoxLackVipIfPopup
        );
        popup.ChangeButtonName(UIPopupState.SUBMIT, Localization.Localize("INQUIRE_VIP"));
        popup.ChangeButtonName(UIPopupState.CANCEL, Localization.Localize("CLOSE"));
        return true;
    }

    public static string GetVipLevelName(int level) => GameDB.instance.GetVipLevelInfoByLevel(level)?.name ?? "";

    public static void OnPurchaseCrystalPopup(UIPopupState state) => OpenShopOnYes(state, ITEMSHOPCATEGORY.CRYSTAL);

    public static void OnPurchaseApRecoveryPopup(UIPopupState state) => OpenShopOnYes(state, ITEMSHOPCATEGORY.AP);

    public static void OnShowMessageBoxLackVipIfPopup(UIPopupState state) =>
        OpenShopOnYes(state, ITEMSHOPCATEGORY.VIP_BENEFIT);

    /// <summary>
    /// A VIP right to buy silver leads to SilverShopUI. Otherwise the item shop opens, and it may
    /// need moving so that the topmost object does not cover it.
    /// </summary>
    public static void OnPurchaseSilverPopup(UIPopupState state)
    {
        const float lead = 20;
        if (state != UIPopupState.SUBMIT)
            return;
        if (UserDB.instance.vipLevelInfo is { can_buy_silver: true })
        {
            SilverShopUI.Show();
            return;
        }
        var shop = ItemShopUI.Show(ITEMSHOPCATEGORY.SILVER);
        var topmost = GetTopmostUIObject();
        // A smaller Z is nearer. A shop at -100 behind an object at -140 is moved, with an offset
        // of -20 from that object; a shop at -200 stays. If the shop is itself the topmost, the
        // two depths are equal and nothing moves.
        if (shop != null && topmost != null && shop.Transform.Position.Z > topmost.Position.Z)
            MoveUIZPositionFromTransform(shop.Transform, topmost, -lead);
    }

    public static void OnAPRecoveryConfirmUIResult(UIPopupState state) =>
        RequestOnYes(
            state,
            NetworkManager.instance.RequestAPRecoveryByCrystal,
            NetworkCommonHandler.instance.OnAPRecoveryByCrystal
        );

    /// <summary>
    /// With VIP enabled the answer is true whatever the balance entry says; without it, an entry of
    /// 0 means not sold.
    /// </summary>
    private static bool ShopSells(string categoryKey) => GameDB.instance.vipEnabled || GameDB.Balance(categoryKey) != 0;

    private static void OpenShopOnYes(UIPopupState state, ITEMSHOPCATEGORY category)
    {
        if (state == UIPopupState.SUBMIT)
            ItemShopUI.Show(category);
    }

    /// <summary>The request runs on a persistent object, so that it outlives the box and the scene.</summary>
    private static void RequestOnYes(
        UIPopupState state,
        Func<NetworkManager.ResultHandler, IEnumerator> request,
        NetworkManager.ResultHandler onResult
    )
    {
        // The request is built only on SUBMIT, so a cancelled box starts no routine.
        if (state == UIPopupState.SUBMIT)
            NetworkCommonHandler.instance.StartRoutine(request(onResult));
    }

    private static void OfferAp(int allowance)
    {
        // When this has opened its own box, the offer stops, so that the player does not get two
        // boxes at once.
        if (ShowMessageBoxLackVipIf(VipRequisiteLevel.reward_buy_ap_more(), "VIP_LACK_BUY_AP", "VIP_LACK_BUY_AP_MAX"))
            return;
        var (offer, bought) = (GameDB.instance.balanceSettingBuyAp, UserDB.instance.buyApCount);
        // The cost depends on the buys already made: with an allowance of 5 and 2 bought, the text
        // names 3 of 5 left at the price getCost(2).
        var price = offer.getCost(bought);
        var text = Localization.LocalizeFormat(
            "BUY_AP_REQUEST_MSG",
            allowance - bought,
            allowance,
            price,
            offer.apPerBuy
        );
        CostMessageBox(text, ITEMSALETYPE.CRYSTAL, price, UIPopupType.YN, OnAPRecoveryConfirmUIResult)
            .ChangeTitle(Localization.Localize("BUY_AP_REQUEST_TITLE"));
    }
}
