using Track = Carom.Game.Economy.EventRewardMgr.AccountLvUpEventInfo.eRewardCategory;

namespace Carom.Game.Economy;

public sealed partial class AccountLvUpEventBanner
{
    public void GetAccountLvUpReward(int category, int level)
    {
        if (category == (int)Track.Paid && !IsAlreadyPurchased)
        {
            CommonTools.MessageBox(Localization.Localize("ACCOUNT_LV_UP_UNPURCHASE_MSG"), UIPopupType.OK);
            return;
        }
        CommonTools.Log($"GetAccountLvUpReward category {category} level {level}");
        StartRoutine(
            NetworkManager.instance.RequestGetAccountLvUpReward(_eventSrl, category, level, OnGetAccountLvUpReward)
        );
    }

    public void OnGetAccountLvUpReward(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply is null)
            return;
        EventRewardMgr.LoadAccountLvUpEvent(reply);
        EventBannerKit.ShowReward(reply, this, null);
        Refresh();
        _commonEventPopup.OrNull()?.RefreashTitleAlarm();
    }

    /// <summary>
    /// Buys the product whose price the button shows: the one that sells the event's item, wherever it stands in its
    /// offer, rather than the offer's first.
    /// </summary>
    public void OnClickPurchaseBtn()
    {
        if (packageItemEventInfo is null || itemShopProductInfo is null)
        {
            CommonTools.LogError("[OnClickPurChase] PackageItemEventInfo is Null.");
            return;
        }
        _Purchase.OrNull()?.PurchaseProduct(packageItemEventInfo, itemShopProductInfo.product_id, UpdateAfterPurchase);
    }

    public void UpdateAfterPurchase() =>
        StartRoutine(NetworkManager.instance.RequestGetAccountLvUpEvent(OnGetAccountLvUpEvent));

    /// <summary>The paid track opens; the button is refreshed too, so that it no longer offers what was bought.</summary>
    public void OnGetAccountLvUpEvent(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply is null)
            return;
        EventRewardMgr.LoadAccountLvUpEvent(reply);
        InitRewardUI(draggablePanelPaidReward, gridPaidReward, gridPaidRewardBG, Track.Paid);
        LoadProductInfo();
        RefreashPurchaseBtn();
    }
}
