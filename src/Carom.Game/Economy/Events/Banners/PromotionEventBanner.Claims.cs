/*
 * Claims promotion rewards and redraws the banner once the server has answered. The click handlers
 * end in GetPromotionReward, which sends the event id, the period and a one-based index.
 * OnGetPromotionReward loads the reply into EventRewardMgr before the reward is shown, because the
 * refreshes that follow read from there. A failed or empty reply leaves the banner as it was.
 */
using Period = Carom.Game.Economy.EventRewardMgr.PromotionEventInfo.PeriodType;

namespace Carom.Game.Economy;

public sealed partial class PromotionEventBanner
{
    public void OnClickMainReward_1() => OnClickMainReward(1);

    public void OnClickMainReward_2() => OnClickMainReward(2);

    public void OnClickMainReward_3() => OnClickMainReward(3);

    public void OnClickMainReward_4() => OnClickMainReward(4);

    public void OnClickMainReward_5() => OnClickMainReward(5);

    public void OnClickMainReward(int idx) => GetPromotionReward((int)Period.Normal, idx);

    /// <summary>
    /// The index is whatever RefreshDailyRewardRewardReceiveBtns last chose, so that refresh must
    /// run before a click.
    /// </summary>
    public void OnClickDailyReward() => GetPromotionReward((int)Period.Daily, dailyRewardRcvBtnTargetIdx);

    public void GetPromotionReward(int periodType, int idx)
    {
        CommonTools.Log($"[GetPromotionReward] periodType : {periodType},  idx : {idx}");
        StartRoutine(
            NetworkManager.instance.RequestGetPromotionReward(_eventSrl, periodType, idx, OnGetPromotionReward)
        );
    }

    public void OnGetPromotionReward(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply is null)
            return;
        EventRewardMgr.LoadPromotionEvent(reply);
        EventBannerKit.ShowReward(
            reply,
            this,
            () =>
            {
                // The callback runs later, when the banner may be gone, so it stops before
                // touching the rows.
                if (this == null)
                    return;
                RefreshMainRewardRewardReceiveBtns();
                RefreshDailyRewardRewardReceiveBtns();
                _commonEventPopup.OrNull()?.RefreashTitleAlarm();
            }
        );
    }
}
