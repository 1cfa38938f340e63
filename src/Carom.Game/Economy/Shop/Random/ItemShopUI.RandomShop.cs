/*
 * Runs the random shop inside the item shop: opening it starts the countdown and requests the
 * stock, and RandomShopInfoResult applies the reply. That handler also takes the reply to a paid
 * reset and to the request RandomShopTimer makes when its countdown ends, so wares, sold-out
 * marks, reset count and clock change together. The reset count it stores then sets the price and
 * the VIP limit of the next reset.
 */
namespace Carom.Game.Economy;

public partial class ItemShopUI
{
    private const int CostSteps = 10;

    /// <summary>
    /// Balance keys numbered from 1 but indexed from 0: index 0 holds reset_random_crystal_1.
    /// </summary>
    public readonly string[] reset_random_crystal =
    [
        .. Enumerable.Range(1, CostSteps).Select(step => $"reset_random_crystal_{step}"),
    ];
    public int mUserResetCount;
    public RandomShopTimer randomShopTimer = null!;

    public DateTime nextResetTime { get; set; }

    private void OnRandomShopOpened()
    {
        // Counts down to the time GameDB already holds, so the clock need not wait for the reply,
        // which restarts it with the server's time.
        randomShopTimer.checkTimer(GameDB.instance.GetRandomShopNextResetTime());
        StartRoutine(NetworkManager.instance.RequestRandomShopInfo(RandomShopInfoResult));
    }

    private void OnRandomShopClosed() => randomShopTimer.checkTimer(default);

    public void RandomShopInfoResult(JsonObject? reply, string? error)
    {
        var user = User;
        user.randomShopOn = true;
        if (!string.IsNullOrEmpty(error) || reply is null)
        {
            CommonTools.MessageBox(Localization.Localize("GAMEERR_527"));
            user.randomShopOn = false;
            Close();
            return;
        }
        if (reply.GetValueOrDefault("RANDOM_SHOP_LIST") is not JsonObject list)
        {
            CommonTools.MessageBox(Localization.Localize("GAMEERR_527"));
            Close();
            return;
        }
        mUserResetCount = list.Int("RESET_COUNT", 0);
        nextResetTime = TimeTool.ConvertToDateTime(list.GetValueOrDefault("AUTO_RESET_TIME"));
        randomShopTimer.checkTimer(default);
        randomShopTimer.checkTimer(nextResetTime);
        // A reply without this key leaves the sold-out list as it was; a key that holds no list
        // empties it.
        if (list.ContainsKey("RANDOM_SHOP_SOLDOUT_INFO"))
        {
            soldOutProductList.Clear();
            if (list.ListOrNull("RANDOM_SHOP_SOLDOUT_INFO") is { } soldOut)
                soldOutProductList.AddRange(soldOut.OfType<JsonObject>().Select(entry => entry.Int("PRODUCT_ID")));
        }
        // A slot missing from the reply becomes -1, which IsShownWare drops before it looks up a
        // product.
        var wares = Enumerable.Range(1, RandomShop.Slots).Select(slot => list.Int($"PRODUCT_ID_{slot}", -1));
        _ShowItemList(wares.Where(IsShownWare));
        UpdateItemSoldOut();
        if (list.ContainsKey("AFTER_CRYSTAL"))
        {
            user.crystal = list.Int("AFTER_CRYSTAL");
            CommonTools.MessageBox(Localization.Localize("RANDOM_SHOP_ITEM_RESET_MSG"));
        }
        if (list.Bool("RESET_ITEM", false))
            CommonTools.MessageBox(Localization.Localize("RANDOM_SHOP_ITEM_RESET_MSG"));
    }

    /// <summary>A ware of the pedlar is listed whatever the package events say.</summary>
    private static bool IsShownWare(int productId) =>
        productId >= 0 && GameDB.instance.GetItemShopProductInfo(productId) is { is_show: true, is_show_client: true };

    /// <summary>
    /// The price rises with the resets made and stays at the last step: count 0 reads key 1, count
    /// 9 reads key 10, and count 12 is held at index 9, key 10 again.
    /// </summary>
    public int GetResetRandomCrystal() =>
        GameDB.instance.GetBalanceSettingValue(reset_random_crystal[Math.Min(mUserResetCount, CostSteps - 1)]);

    public void RandomShopResetButton()
    {
        var cost = GetResetRandomCrystal();
        if (!CommonTools.CheckMoney(MoneyType.Crystal, cost))
            return;
        var crystal = ITEMSALETYPE.CRYSTAL;
        // With VIP switched off no reset limit applies; only the price is checked.
        if (GameDB.instance.GetBalanceSettingValue("vip_enabled") == 0)
        {
            CommonTools.CostMessageBox(
                Localization.Localize("RANDOM_SHOP_RESET_MSG04"),
                crystal,
                cost,
                callback: OnResetRandomShopInfo
            );
            return;
        }
        // Without VIP level data the allowance is 0, so the reset is refused.
        var allowed = User.vipLevelInfo?.random_shop_reset_count ?? 0;
        if (mUserResetCount >= allowed)
        {
            // At the last level there is no higher one to offer, so only the plain refusal is
            // shown.
            if (User.isLastVipLevel())
                CommonTools.MessageBox(Localization.Localize("RANDOM_SHOP_RESET_MSG03"));
            else
                CommonTools.ShowMessageBoxLackVipIf(
                    User.vipLevel + 1,
                    "RANDOM_SHOP_RESET_MSG02",
                    "RANDOM_SHOP_RESET_MSG03"
                );
            return;
        }
        var text = Localization.LocalizeFormat(
            "RANDOM_SHOP_RESET_MSG01",
            User.vipLevel,
            allowed,
            cost,
            mUserResetCount,
            allowed
        );
        CommonTools.CostMessageBox(text, crystal, cost, callback: OnResetRandomShopInfo);
    }

    public void OnResetRandomShopInfo(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            StartRoutine(NetworkManager.instance.RequestResetRandomShopInfo(RandomShopInfoResult));
    }
}
