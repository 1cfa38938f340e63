namespace Carom.Game.Economy;

/// <summary>
/// The month card: its banner, the price while it can be bought, or the days left in this round of sales, and the
/// days left on the player's card. It buys the card and shows the crystals that the card grants.
/// </summary>
public sealed partial class MonthCardPopupUI : SingleWindow<MonthCardPopupUI>
{
    public const string TemplatePath = "Prefabs/UI/MainMenu/MonthCardPopupUI";
    private const string Banner = "banner_monthlycard";

    public delegate void ClickDelegate();

    public ClickDelegate? closeDelegate;
    public Picture bg = null!;
    public SceneObject paymentLawPanel = null!;
    public SceneObject buyPanel = null!;
    public SceneObject applyingPanel = null!;
    public SceneObject balloonPanel = null!;
    public Label nextLabel = null!;
    public Label applyingLabel = null!;
    public Label priceLabel = null!;
    public SceneObject paymentLawButton = null!;
    public Label describe = null!;
    public int productID = -1;
    public bool isGetReward;

    private static UserDB User => UserDB.instance;

    public static MonthCardPopupUI Show(int productID, ClickDelegate? closeDelegate, SceneObject? parent)
    {
        var popup = Open(TemplatePath, parent.OrNull()?.Transform);
        popup.closeDelegate = closeDelegate;
        popup.UpdateInfo(productID);
        return popup;
    }

    /// <summary>The opener hears of the closing only once the card's crystals have been shown.</summary>
    public override void OnClose()
    {
        if (isGetReward)
            closeDelegate?.Invoke();
        base.OnClose();
    }

    private void UpdateInfo(int productId)
    {
        productID = productId;
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage(Banner);
        paymentLawPanel.SetActive(false);
        paymentLawButton.SetActive(WebAddress.IsWeb(PaymentLaw));
        describe.Text = Description();
        var valid = User.IsValidMonthlyFixedAmount();
        var buyable = !valid || CanBuy();
        buyPanel.SetActive(buyable);
        applyingPanel.SetActive(!buyable);
        if (buyable)
            priceLabel.Text = GameDB.instance.GetItemShopProductInfo(productID)?.GetPrice() ?? "";
        else
            UpdateExpireDay();
        var daysLeft = User.monthlyFixedAmountInfo.GetDday();
        balloonPanel.SetActive(valid && daysLeft >= 1);
        if (valid && daysLeft >= 1)
            applyingLabel.Text = Localization.LocalizeFormat("D_DAY_COUNT", daysLeft);
    }

    /// <summary>What the card grants, from the card's row of its item.</summary>
    private string Description()
    {
        var product = GameDB.instance.GetItemShopProductInfo(productID);
        var item = product is null ? null : GameDB.instance.GetItemInfo(product.item_id);
        return item is not null && GameDB.instance.GetMonthlyFixedAmountInfo(item.param1) is { } card
            ? Localization.LocalizeFormat(
                "MONTH_CARD_DESC",
                card.immediate_reward_crystal,
                card.daily_reward_crystal,
                card.period
            )
            : "";
    }

    private bool CanBuy()
    {
        if (productID <= 0 || GameDB.instance.GetItemShopProductInfo(productID) is not { } product)
            return false;
        if (product.is_limited_period && EventRewardMgr.packageItemEventSoldOutList.Contains(productID))
            return false;
        if (EventRewardMgr.packageItemEventInfo.Count == 0 || !product.is_limited_period)
            return true;
        return !EventRewardMgr.packageItemEventInfo.Exists(package =>
            package.packageEventInfos.product_id.Contains(productID)
            && EventRewardMgr.CheckPackageItemSoldOut(package.packageEventInfos.event_srl, productID)
        );
    }

    /// <summary>The days left in the package's round of sales; a round of no length is left unwritten.</summary>
    private void UpdateExpireDay()
    {
        if (
            EventRewardMgr.GetMonthCardEventProductEventInfo()?.packageEventInfos is not { } offer
            || offer.limitType != EventRewardMgr.PackageItemEventInfo.LimitType.Cycle
            || offer.limitCyclePeriodNum < 1
        )
            return;
        var now = TimeTool.ServerNow;
        var end = ItemShopGridItem.CycleEnd(offer, now);
        var days = (int)(end - now).TotalDays;
        if (days >= 1)
            nextLabel.Text = Localization.LocalizeFormat("MONTH_CARD_EXPIRE_DAY", days);
    }

    private static string PaymentLaw => GameDB.instance.GetBalanceSettingStrValue("japan_payment_law");

    /// <summary>Only a web address is opened, since it comes from data.</summary>
    public void OnPaymentLaw()
    {
        if (WebAddress.IsWeb(PaymentLaw))
            CommonTools.ShowWebViewPopup(PaymentLaw, Localization.Localize("CONFIG_PAYMENT"));
    }

    public void UpdateAfterPurchase()
    {
        UpdateInfo(productID);
        OpenRewardPopup();
    }

    /// <summary>Shows the crystals that the card's record says were granted last.</summary>
    public void OpenRewardPopup()
    {
        isGetReward = true;
        var reward = BigDisplayRewardPopUp.Show(Owner, closeDelegate: null);
        reward.Init((int)GiftType.CRYSTAL, User.monthlyFixedAmountInfo.crystal, 1, 0);
        LocalPushWrapper.instance.SetLocalPushMonthCard();
    }
}
