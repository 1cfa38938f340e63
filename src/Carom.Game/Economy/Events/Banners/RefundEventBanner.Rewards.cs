/*
 * Fills the refund banner's reward cards and bonus ladder and keeps them up to date. The Init
 * methods create the slots, bars, labels and lines from the event data, and the Refresh methods
 * then set states and counts from the player's records. Init has to come first, since the bonus
 * refresh works on the arrays that InitBonusReward builds. BonusStates supplies the ladder's
 * states both to that refresh and to the claim click, so the two agree on what can be taken.
 */
using Category = Carom.Game.Economy.EventRewardMgr.RefundEventInfo.RewardCategory;

namespace Carom.Game.Economy;

public sealed partial class RefundEventBanner
{
    public const string ProgressBarTemplate = "Prefabs/UI/Events/RefundEventProgressBar";
    public const string CountLabelTemplate = "Prefabs/UI/Events/RefundEventCountLabel";
    public const string LineTemplate = "Prefabs/UI/Events/RefundEventLine";
    public const string CompleteTemplate = "Prefabs/UI/Events/RefundEventComplete";
    /// <summary>
    /// The refresh finds an existing mark by this name, which keeps a second one from being added.
    /// </summary>
    private const string CompleteName = "RefundEventComplete";
    private const float SlotScale = 0.9f;

    /// <summary>
    /// The category goes in as its number, so renumbering the enum would break the lookups.
    /// </summary>
    private static string Key(Category category, int idx) => $"{(int)category}_{idx}";

    private static SceneObject Child(SceneObject parent, string path) => parent.Transform.Find(path)!.Owner;

    public void InitDailyFreeReward()
    {
        if (Info?.GetRefundRewardInfo(Key(Category.DailyFree, 1)) is not { } reward)
            return;
        var root = Child(dailyFreeReward, "RewardRoot");
        // Old slots are cleared first so that a repeated Init does not stack them; a missing
        // reward returns before this and leaves the card alone.
        CommonTools.DestroyChildObj(root.Transform);
        var slot = EventBannerKit.AddRewardSlot(root, reward, copyTransform: false);
        slot.Transform.LocalScale = new(SlotScale, SlotScale, SlotScale);
    }

    public void RefreshDailyFreeRewardReceiveBtns()
    {
        if (Info?.GetRefundRewardInfo(Key(Category.DailyFree, 1)) is not { } reward)
            return;
        // The free reward has a daily record under its own key, so what was taken is passed on
        // without a bit number.
        var (count, taken) = EventBannerKit.Daily(Info.GetUserRefundInfo(Key(Category.DailyFree, 1)));
        UpdateRewardReceiveBtn(Child(dailyFreeReward, "ReceiveBtn"), GetBtnState(count, reward.questCount, taken));
    }

    public void InitDailyRefundReward()
    {
        // The entries count from 0 but the keys from 1: the first card is Key(DailyRefund, 1).
        foreach (var (entry, holder) in dailyRefundRewards.Index())
        {
            if (Info?.GetRefundRewardInfo(Key(Category.DailyRefund, entry + 1)) is not { } reward)
                continue;
            var root = Child(holder, "RewardRoot");
            CommonTools.DestroyChildObj(root.Transform);
            var slot = EventBannerKit.AddRewardSlot(root, reward, copyTransform: true);
            // The cards already stand apart, so each slot keeps to the middle of its own.
            slot.Transform.LocalPosition = Vector3.Zero;
            slot.Transform.LocalScale = new(0.8f, 0.8f, 1);
            dailyRefundGoals[entry].Text = Localization.LocalizeFormat("REFUND_SPEND_AP_TODAY", reward.questCount);
        }
    }

    public void RefreshDailyRefundRewardReceiveBtns()
    {
        foreach (var (entry, holder) in dailyRefundRewards.Index())
        {
            // Each refund card has its own daily record, under the same key as its reward.
            var key = Key(Category.DailyRefund, entry + 1);
            if (Info?.GetRefundRewardInfo(key) is not { } reward)
                continue;
            var (count, taken) = EventBannerKit.Daily(Info.GetUserRefundInfo(key));
            UpdateRewardReceiveBtn(Child(holder, "ReceiveBtn"), GetBtnState(count, reward.questCount, taken));
            UpdateRewardCount(Child(holder, "Count"), count, reward.questCount);
        }
    }

    public void InitBonusReward()
    {
        if (Info is not { } info)
            return;
        rerwardList = info.GetRefundRewardList(Category.Bonus);
        // n must equal the number of rewards in the list. A longer list would run past
        // rewardSlotList below, and a shorter one would fail when the labels read their goals.
        var (n, interval) = (BonusRewardCount, RewardInterval);
        rewardSlotList = new EnterRewardSlot[n];
        CommonTools.DestroyChildObj(goRewardSlotRoot.Transform);
        foreach (var (i, reward) in rerwardList.Index())
        {
            var slot = EventBannerKit.AddRewardSlot(goRewardSlotRoot, reward, copyTransform: true);
            // Each reward stands over the end of its own stretch of the bar, where its goal is written.
            slot.Transform.LocalPosition = new((i + 1) * interval, 0, 0);
            slot.Transform.LocalScale = new(SlotScale, SlotScale, 1);
            rewardSlotList[i] = slot;
        }
        goProgressBarList = new SceneObject[n];
        CommonTools.DestroyChildObj(goProgressBarRoot.Transform);
        // Segment i starts where reward i's stretch starts and stays hidden until a refresh finds
        // progress in it.
        for (var i = 0; i < n; i++)
        {
            goProgressBarList[i] = Add(goProgressBarRoot, ProgressBarTemplate, i * interval);
            goProgressBarList[i].SetActive(false);
        }
        // One more label than rewards, as the left end has its own 0. Goals 3, 6 and 10 give the
        // labels 0, 3, 6 and 10, one interval apart.
        goCountLabelList = new SceneObject[n + 1];
        CommonTools.DestroyChildObj(goCountLabelRoot.Transform);
        for (var a = 0; a <= n; a++)
        {
            var label = Add(goCountLabelRoot, CountLabelTemplate, a * interval);
            var text = label.GetInChildren<Label>()!;
            text.Text = $"{(a == 0 ? 0 : rerwardList[a - 1].questCount):n0}";
            text.Color = info.labelColor;
            goCountLabelList[a] = label;
        }
        // Lines stand only between stretches: with four rewards, entries 1 to 3 are set, while 0
        // and 4, the ends of the bar, stay null.
        goCountLineList = new SceneObject?[n + 1];
        CommonTools.DestroyChildObj(goCountLineRoot.Transform);
        for (var j = 1; j < n; j++)
            goCountLineList[j] = Add(goCountLineRoot, LineTemplate, j * interval);
    }

    private static SceneObject Add(SceneObject parent, string template, float x)
    {
        var child = CommonTools.AddChild(parent, Resources.Require<SceneObject>(template), applyChildTransfrom: true);
        // Set after the child is added, so x replaces any position the template brought along.
        child.Transform.LocalPosition = new(x, 0, 0);
        return child;
    }

    /// <summary>The states of the bonus ladder's rewards, in order, from the whole event's count and its bits.</summary>
    private (int Count, int Bits, eRewardBtnState[] States) BonusStates()
    {
        // Also renews the rerwardList field, which RefreshBonusRewardUI reads straight after this
        // call. Without event data the list and the states are both empty.
        rerwardList = Info?.GetRefundRewardList(Category.Bonus) ?? [];
        var record = Info?.GetUserRefundInfo(Key(Category.Bonus, 0));
        var (count, bits) = (record?.questCount ?? 0, record?.rewardRcvID ?? 0);
        return (
            count,
            bits,
            [.. rerwardList.Select((reward, i) => GetBtnState(count, reward.questCount, bits, i + 1))]
        );
    }

    public void RefreshBonusRewardUI()
    {
        var (count, _, states) = BonusStates();
        var rewards = rerwardList ?? [];
        var interval = RewardInterval;
        // previous is the goal where the current stretch starts, and overall becomes the state of
        // the one bonus button.
        var (previous, overall) = (0, eRewardBtnState.Disable);
        foreach (var (i, reward) in rewards.Index())
        {
            var state = states[i];
            // The length check covers a reloaded list that is longer than the slots built by
            // InitBonusReward. Marks are only added here; they go when that method rebuilds the
            // slots.
            if (
                state == eRewardBtnState.Complete
                && i < rewardSlotList.Length
                && rewardSlotList[i].Transform.Find(CompleteName) == null
            )
            {
                var mark = CommonTools.AddChild(
                    rewardSlotList[i].Owner,
                    Resources.Require<SceneObject>(CompleteTemplate),
                    applyChildTransfrom: true
                );
                mark.Transform.LocalPosition = new(0, -12, -5);
                mark.Name = CompleteName;
            }
            if (i < goProgressBarList.Length)
            {
                var segment = goProgressBarList[i];
                // A segment shows only once the count has passed its start. With goals 3, 6 and 10
                // and a count of 4, the first is full, the second gets (4 - 3) / (6 - 3), a third
                // of its width, and the third is hidden. GAP_WIDTH is left free after a full
                // segment.
                segment.SetActive(previous < count);
                if (previous < count)
                    segment.Transform.LocalScale = new(
                        Math.Min(1f, (count - previous) / (float)(reward.questCount - previous))
                            * (interval - GAP_WIDTH),
                        SegmentHeight,
                        1
                    );
            }
            // The button is Normal as soon as one reward can be taken, and Complete once the last
            // one has been, which relies on bonuses being claimed from the lowest up. Complete,
            // Normal, Disable gives Normal; Complete, Complete, Disable gives Disable.
            overall =
                i == rewards.Count - 1 && state == eRewardBtnState.Complete ? eRewardBtnState.Complete
                : overall == eRewardBtnState.Disable && state == eRewardBtnState.Normal ? eRewardBtnState.Normal
                : overall;
            previous = reward.questCount;
        }
        // The total is measured against the last goal, or 0 when there are no rewards.
        UpdateRewardCount(totalCount, count, rewards.LastOrDefault()?.questCount ?? 0);
        // The field holds a part inside the receive button, so the parent is passed, matching the
        // ReceiveBtn objects that the daily cards pass.
        UpdateRewardReceiveBtn(bonusRewardRcvBtn.Owner.Transform.Parent!.Owner, overall);
    }
}
