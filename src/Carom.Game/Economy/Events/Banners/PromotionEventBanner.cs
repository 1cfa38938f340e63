/*
 * Draws the promotion rewards from the event data and player records held by EventRewardMgr. Init
 * needs that data loaded: it takes the event id, sets the clocks, adds the reward slots and then
 * runs the refreshes. The refreshes only redraw counts, buttons and gauges, so they can run again
 * after a claim or when the server day turns. The daily refresh also picks which reward the one
 * daily button claims.
 */
namespace Carom.Game.Economy;

/// <summary>
/// The promotion event in the event popup: five rewards for the battles won over the event and two a day, each with
/// the player's count and a receive button, under a clock for the event and one for the day.
/// </summary>
public sealed partial class PromotionEventBanner : ClockedEventBanner
{
    public const string TemplatePath = "Prefabs/UI/Events/PromotionEventBanner";
    public const int MAIN_REWARD_COUNT = 5;
    public const int DAILY_REWARD_COUNT = 2;
    private const float GaugeLength = 70;
    private const float LastMainScale = 1.09f;
    private const float DailyScale = 0.9f;

    public static readonly Color TIME_COLOR_BLUE = Theme.ClockRunning;
    public static readonly Color TIME_COLOR_RED = Theme.ClockEndingSoon;
    private static readonly Color ClockWhite = Color.White;
    private static readonly Color ClockRed = Theme.ClockLastHours;

    /// <summary>
    /// Allocated with the view because Layout writes straight into the elements; index k holds
    /// reward k + 1.
    /// </summary>
    public SceneObject[] mainRewardList = new SceneObject[MAIN_REWARD_COUNT];
    public SceneObject[] dailyRewardList = new SceneObject[DAILY_REWARD_COUNT];
    public SceneObject dailyRewardRcvBtn = null!;
    public SceneObject dailyRewardCount = null!;
    public Sprite dailyRewardSprite = null!;
    public Label dailyRewardTime = null!;

    /// <summary>
    /// One-based index of the daily reward that the shared button claims. It is 0 until the first
    /// daily refresh and from 1 to DAILY_REWARD_COUNT afterwards.
    /// </summary>
    [Transient]
    public int dailyRewardRcvBtnTargetIdx;

    /// <summary>
    /// Read afresh on each use, so a refresh sees a newly loaded reply without being handed it.
    /// </summary>
    private static EventRewardMgr.PromotionEventInfo? Info => EventRewardMgr.promotionEventInfo;

    /// <summary>
    /// Stores the id alone and draws nothing; Init later replaces it with the id from the loaded
    /// event.
    /// </summary>
    public override void updateBanner(int eventSrl) => _eventSrl = eventSrl;

    public override void Init()
    {
        if (Info is not { } info)
        {
            CommonTools.LogError("EventRewardMgr.promotionEventInfo is Null.");
            return;
        }
        _eventSrl = info.eventSrl;
        InitMainEvent();
        InitDailyEvent();
    }

    public void InitMainEvent()
    {
        updateLimitTime();
        InitMainReward();
        RefreshMainRewardRewardReceiveBtns();
    }

    public void InitDailyEvent()
    {
        InitDailyReward();
        RefreshDailyRewardRewardReceiveBtns();
    }

    public void Refresh()
    {
        RefreshMainRewardRewardReceiveBtns();
        RefreshDailyRewardRewardReceiveBtns();
    }

    /// <summary>
    /// Redraws from the records already held, then lets the popup update its alarm if the popup
    /// still exists.
    /// </summary>
    protected override void OnServerDayTurned()
    {
        Refresh();
        _commonEventPopup.OrNull()?.RefreashTitleAlarm();
    }

    public override void updateLimitTime()
    {
        if (Info is not { } info)
            return;
        // The event clock is white while the first callback gets true and red otherwise. The day
        // clock colours its icon and its text together, so the two cannot differ.
        EventBannerKit.ShowClocks(
            info.endDate,
            mainRewardTime,
            inDays => SetClockColor(inDays ? ClockWhite : ClockRed),
            dailyRewardTime,
            late => dailyRewardTime.Color = dailyRewardSprite.Color = late ? TIME_COLOR_RED : TIME_COLOR_BLUE
        );
    }

    public void InitMainReward()
    {
        // AddSlot stands left of the && so that it runs for all five rewards; only the fifth slot
        // is then enlarged. Swapping the two tests would add the last slot alone.
        for (var k = 1; k <= MAIN_REWARD_COUNT; k++)
            if (AddSlot(mainRewardList[k - 1], $"0_{k}").OrNull() is { } slot && k == MAIN_REWARD_COUNT)
                slot.Transform.LocalScale = new(LastMainScale, LastMainScale, LastMainScale);
    }

    public void InitDailyReward()
    {
        for (var k = 1; k <= DAILY_REWARD_COUNT; k++)
            AddSlot(dailyRewardList[k - 1], $"1_{k}")
                .OrNull()
                ?.Transform.LocalScale = new(DailyScale, DailyScale, DailyScale);
    }

    private static EnterRewardSlot? AddSlot(SceneObject holder, string key)
    {
        // No reward under the key means no slot, and both callers then skip the scaling.
        if (Info?.GetPromotionRewardInfo(key) is not { } reward)
            return null;
        return EventBannerKit.AddRewardSlot(holder.Transform.Find("RewardRoot")!.Owner, reward, copyTransform: false);
    }

    public void RefreshMainRewardRewardReceiveBtns()
    {
        for (var k = 1; k <= MAIN_REWARD_COUNT; k++)
        {
            // A reward missing from the event data leaves its row as it was.
            if (Info?.GetPromotionRewardInfo($"0_{k}") is not { } reward)
                continue;
            var record = Info.GetUserPromotionInfo($"0_{k}");
            // A player without a record counts as 0 won and nothing received.
            var (count, received) = (record?.count ?? 0, record?.rewardRcvID ?? 0);
            var state = GetBtnState(count, reward.count, received);
            var row = mainRewardList[k - 1].Transform;
            // Every banner's reward row has one shape, whose parts the banners' kit and this banner find by name.
            SetActiveReceiveUI(row.Find("ReceiveBtn")!.Owner, row.Find("Count")!.Owner, state);
            UpdateRewardReceiveBtn(row.Find("ReceiveBtn")!.Owner, state);
            UpdateRewardCount(row.Find("Count")!.Owner, count, reward.count);
        }
    }

    public void RefreshDailyRewardRewardReceiveBtns()
    {
        dailyRewardRcvBtnTargetIdx = 0;
        // The goal of the reward before, where the next gauge starts. With goals 3 and 10 and a
        // count of 5, the first gauge gets 5 of 3 and is capped to full, and the second gets 2 of
        // 7, a length of 20 out of 70.
        var previous = 0;
        for (var k = 1; k <= DAILY_REWARD_COUNT; k++)
        {
            // The pattern fails on null, so a missing reward is passed over and previous keeps its
            // value.
            if (DailyStanding(k) is not var (count, needed, state))
                continue;
            var row = dailyRewardList[k - 1].Transform;
            SetDailyQuestCompleteUI(row.Find("RewardRoot/Complete")!.Owner, state);
            UpdateRewardCount(row.Find("Count")!.Owner, count, needed);
            SetProgressGauge(row.Find("Gauge")?.Owner, Math.Max(count - previous, 0), needed - previous);
            // Takes the first reward not yet received, even if its goal is not reached; the button
            // then gives way to the count.
            if (state != eRewardBtnState.Complete && dailyRewardRcvBtnTargetIdx == 0)
                dailyRewardRcvBtnTargetIdx = k;
            previous = needed;
        }
        // With nothing left to claim, the last reward stands in, so the button shows its finished
        // state.
        if (dailyRewardRcvBtnTargetIdx == 0)
            dailyRewardRcvBtnTargetIdx = DAILY_REWARD_COUNT;
        if (DailyStanding(dailyRewardRcvBtnTargetIdx) is not var (progress, target, current))
            return;
        SetActiveReceiveUI(dailyRewardRcvBtn, dailyRewardCount, current);
        UpdateRewardReceiveBtn(dailyRewardRcvBtn, current);
        UpdateRewardCount(dailyRewardCount, progress, target);
    }

    /// <summary>A daily reward's count for today, its goal and its state: the day's one record holds a bit for each.</summary>
    private static (int Count, int Needed, eRewardBtnState State)? DailyStanding(int k)
    {
        if (Info?.GetPromotionRewardInfo($"1_{k}") is not { } reward)
            return null;
        var (count, bits) = EventBannerKit.Daily(Info.GetUserPromotionInfo("1_0"));
        return (count, reward.count, GetBtnState(count, reward.count, bits, k));
    }

    /// <summary>
    /// Exactly one of the two is visible: the count while the goal is out of reach, the button once
    /// the reward can be or has been taken.
    /// </summary>
    public static void SetActiveReceiveUI(SceneObject button, SceneObject count, eRewardBtnState state)
    {
        button.SetActive(state != eRewardBtnState.Disable);
        count.SetActive(state == eRewardBtnState.Disable);
    }

    public static void UpdateRewardReceiveBtn(SceneObject button, eRewardBtnState state) =>
        EventBannerKit.UpdateRewardReceiveBtn(button, state);

    public static void UpdateRewardCount(SceneObject count, int progress, int target) =>
        EventBannerKit.UpdateRewardCount(count, progress, target, "{0}", "/{0}");

    /// <summary>Each daily gauge covers its own stretch, from the goal before it to its own.</summary>
    public static void SetProgressGauge(SceneObject? gauge, int count, int maximum)
    {
        if (gauge == null)
            return;
        // An empty stretch hides the gauge, and returning here also keeps a maximum of 0 away from
        // the division below.
        gauge.SetActive(count > 0 && maximum > 0);
        if (!gauge.ActiveSelf)
            return;
        // The fill is one unit wide, so its X scale is its length. GaugeLength is a float, so the
        // division keeps its fraction.
        var fill = gauge.GetInChildren<Sprite>()!.Transform;
        fill.LocalScale = fill.LocalScale with { X = Math.Min(count, maximum) * GaugeLength / maximum };
    }

    public static void SetDailyQuestCompleteUI(SceneObject complete, eRewardBtnState state) =>
        complete.SetActive(state == eRewardBtnState.Complete);
}
