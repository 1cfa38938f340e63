/*
 * Claims refund rewards and shows the result. The click handlers pass a category and an index to
 * GetRefundReward, and OnGetRefundReward loads the reply into EventRewardMgr and shows the reward.
 * A daily refund claim then plays the bonus bar growing before the full refresh, while other
 * claims refresh at once. A failed or empty reply changes nothing.
 */
using Category = Carom.Game.Economy.EventRewardMgr.RefundEventInfo.RewardCategory;

namespace Carom.Game.Economy;

public sealed partial class RefundEventBanner
{
    public void OnClickDailyFreeReward() => GetRefundReward(Category.DailyFree, 1);

    public void OnClickDailyRefundReward_1() => GetRefundReward(Category.DailyRefund, 1);

    public void OnClickDailyRefundReward_2() => GetRefundReward(Category.DailyRefund, 2);

    /// <summary>Claims the first bonus that can be taken, by its place in the ladder.</summary>
    public void OnClickBonusReward()
    {
        var (_, _, states) = BonusStates();
        // IndexOf gives -1 when no bonus is ready, and the click then sends nothing; 0 is a real
        // place in the ladder.
        var first = Array.IndexOf(states, eRewardBtnState.Normal);
        if (first >= 0)
            GetRefundReward(Category.Bonus, first);
    }

    public void GetRefundReward(Category category, int idx)
    {
        CommonTools.Log($"GetRefundReward category {category} idx {idx}");
        StartRoutine(NetworkManager.instance.RequestGetRefundReward(_eventSrl, (int)category, idx, OnGetRefundReward));
    }

    public void OnGetRefundReward(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply is null)
            return;
        // Both lengths must be measured before the load below, which replaces the counts they are
        // worked out from. The end is a forecast of one more count; RefreshAll later draws the
        // loaded figure.
        var (begin, end) = (GetProgressLength(true), GetProgressLength(false));
        EventRewardMgr.LoadRefundEvent(reply);
        EventBannerKit.ShowReward(
            reply,
            this,
            () =>
            {
                if (this == null)
                    return;
                if (reply.Int("REWARD_CATEGORY", -1) == (int)Category.DailyRefund)
                    StartRoutine(PlayEffect(begin, end));
                else
                    RefreshAll();
            }
        );
    }

    private void RefreshAll()
    {
        Refresh();
        _commonEventPopup.OrNull()?.RefreashTitleAlarm();
    }

    /// <summary>How long the bonus bar is now, or after one more count.</summary>
    public float GetProgressLength(bool isBegin)
    {
        // Each reward has an equal stretch of the bar, however far apart the goals are. With goals
        // 3, 6 and 10 and a count of 4, one stretch is full and the next is (4 - 3) / (6 - 3), so
        // the bar is 1.33 thirds long; one more count makes it 1.67. The goals must rise along the
        // list.
        var rewards = Info?.GetRefundRewardList(Category.Bonus) ?? [];
        if (rewards.Count == 0)
            return 0;
        var count = Info?.GetUserRefundInfo($"{(int)Category.Bonus}_0")?.questCount ?? 0;
        var reached = rewards.Count(reward => reward.questCount <= count);
        var last = rewards.LastOrDefault(reward => reward.questCount <= count)?.questCount ?? 0;
        var next = rewards.FirstOrDefault(reward => reward.questCount > count)?.questCount;
        // Past the last goal there is no next one, so the fraction is 0 and the full stretches
        // alone give the whole length.
        var fraction = next is { } goal ? ((isBegin ? count : count + 1) - last) / (float)(goal - last) : 0;
        return TOTAL_PROGRESS_BAR_LENGTH / rewards.Count * (reached + fraction);
    }

    /// <summary>Runs the light along the bar from its old to its new length, with the input held meanwhile.</summary>
    public IEnumerator PlayEffect(float begin, float end) =>
        EventBannerKit.GrowBar(
            goProgressBarRoot,
            goEffectBar,
            begin,
            end,
            EFFECT_LIGHT_BAR_LENGTH - TOTAL_PROGRESS_BAR_LENGTH,
            RefreshAll
        );
}
