/*
 * Draws the event from EventRewardMgr.burningAPEventInfo, which keeps goals and the player's
 * records under keys: "0_3" is the third main reward, "1_2" the second daily one, and "0_0" the
 * player's total. Layout has to build the banner first, as it fills the labels, holders and
 * buttons used here. Init then draws clocks, bar and reward slots, while Refresh works out just
 * the receive buttons and counts again after a claim, an update or a turn of the server day.
 */
using Period = Carom.Game.Economy.EventRewardMgr.BurningAPEventInfo.PeriodType;

namespace Carom.Game.Economy;

/// <summary>
/// The AP-burning event in the event popup: five rewards along a bar for the AP spent over the event, and three a
/// day, each for the AP spent in one mode, with a way into that mode while its goal is not met.
/// </summary>
public sealed partial class BurningAPEventBanner : ClockedEventBanner
{
    public const string TemplatePath = "Prefabs/UI/Events/BurningAPEventBanner";
    /// <summary>
    /// Tied to the handler names listed in Layout, which is indexed up to this count, and to the
    /// key "0_5" in InitProgressUI, which takes the fifth reward's goal as the full bar.
    /// </summary>
    public const int MAIN_REWARD_COUNT = 5;
    public const int DAILY_REWARD_COUNT = 3;
    /// <summary>
    /// Length of the full bar in layout units; Layout also spaces the main rewards by it, 600 / 5 =
    /// 120 apart.
    /// </summary>
    public const float MAX_PROGRESS_LENGTH = 600;
    /// <summary>
    /// Share of the bar past which the count's bubble changes from the runner's right to its left.
    /// </summary>
    private const float BubbleThreshold = 0.94f;
    private const float RewardSlotY = 78;
    private const float BarThickness = 17;
    private const string Runner = "prefab_play_boy";

    private static readonly Color ClockWhite = Color.White;
    private static readonly Color ClockRed = Theme.ClockLastHours;

    public SceneObject[] mainRewardList = new SceneObject[MAIN_REWARD_COUNT];
    public SceneObject[] dailyRewardList = new SceneObject[DAILY_REWARD_COUNT];
    private readonly Label[] dailyGoals = new Label[DAILY_REWARD_COUNT];
    /// <summary>
    /// Parents of each day's receive and go buttons, at the same index as the row in
    /// dailyRewardList.
    /// </summary>
    private readonly SceneObject[] dailyButtons = new SceneObject[DAILY_REWARD_COUNT];
    private readonly SceneObject[] dailyRewardRoots = new SceneObject[DAILY_REWARD_COUNT];
    public Label dailyRewardTime = null!;
    public Sprite slider = null!;
    public AnimatedSprite aniSprite = null!;
    public SceneObject goPin = null!;

    private static EventRewardMgr.BurningAPEventInfo? Info => EventRewardMgr.burningAPEventInfo;

    public override void Init()
    {
        if (Info is not { } info)
        {
            CommonTools.LogError("EventRewardMgr.burningAPEventInfo is Null.");
            return;
        }
        // Kept for the claim request, which sends it to the server.
        _eventSrl = info.eventSrl;
        InitMainEvent();
        RefreshDailyRewardRewardReceiveBtns();
    }

    /// <summary>
    /// Also fills the daily goals and reward slots, through InitMainReward; the daily buttons are
    /// left to RefreshDailyRewardRewardReceiveBtns.
    /// </summary>
    public void InitMainEvent()
    {
        updateLimitTime();
        InitProgressUI();
        InitMainReward();
        RefreshMainRewardRewardReceiveBtns();
    }

    public void InitDailyEvent() => RefreshDailyRewardRewardReceiveBtns();

    public override void updateBanner(int eventSrl)
    {
        _eventSrl = eventSrl;
        Refresh();
    }

    public void Refresh()
    {
        RefreshMainRewardRewardReceiveBtns();
        RefreshDailyRewardRewardReceiveBtns();
    }

    /// <summary>
    /// Needs no request: EventBannerKit.Daily counts records of an earlier server day as 0, so
    /// redrawing is enough to reset the daily rows.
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
        // The event clock is white while more than 24 hours are left and red after: 30 hours shows
        // as days in white, 20 hours as "20:00:00" in red.
        EventBannerKit.ShowClocks(
            info.endDate,
            mainRewardTime,
            inDays => SetClockColor(inDays ? ClockWhite : ClockRed),
            dailyRewardTime
        );
    }

    public void InitProgressUI()
    {
        var needed = Info?.GetBurningAPRewardInfo("0_5")?.apCount ?? 0;
        // Capped at the last goal, so neither the bar nor the printed count runs past it: 1,200 AP
        // against a goal of 1,000 counts as 1,000.
        var count = Math.Min(Info?.GetUserBurningAPInfo("0_0")?.apCount ?? 0, needed);
        // The cast keeps the fraction that integer division would drop: 250 of 1,000 gives 0.25
        // and a length of 150. Without a goal the bar stays empty.
        var ratio = needed > 0 ? count / (float)needed : 0;
        var length = ratio * MAX_PROGRESS_LENGTH;
        // A fill shorter than one unit is hidden instead of scaled to almost nothing; the pin
        // still moves.
        slider.Owner.SetActive(length >= 1);
        if (length >= 1)
            slider.Transform.LocalScale = new(length, BarThickness, 1);
        // The pin stands beside the fill, not under it, so stretching the fill does not stretch
        // the runner.
        goPin.Transform.LocalPosition = new(length, 0, 0);
        if (
            AssetBundleManager.instance.LoadCharacterAnimationAsset(
                Runner,
                aniSprite,
                isGetScale: false,
                isGetColor: true
            )
        )
            aniSprite.Play("go");
        var (left, right) = (
            goPin.Transform.Find("Panel/SpeechBubble_L")!.Owner,
            goPin.Transform.Find("Panel/SpeechBubble_R")!.Owner
        );
        // Both are hidden first, as an earlier call may have shown the other one.
        left.SetActive(false);
        right.SetActive(false);
        // The right bubble reaches 101 units past the pin (58 to its middle, 43 for half its
        // width), so near the end, beyond 564 of 600 units, the left one is used.
        var shown = ratio > BubbleThreshold ? left : right;
        shown.SetActive(true);
        shown.GetInChildren<Label>(includeInactive: true)!.Text = $"{count:n0}";
    }

    public void InitMainReward()
    {
        for (var k = 1; k <= MAIN_REWARD_COUNT; k++)
        {
            // A reward missing from the event info is skipped, and its holder keeps what Layout
            // gave it.
            if (Info?.GetBurningAPRewardInfo($"0_{k}") is not { } reward)
                continue;
            var holder = mainRewardList[k - 1];
            var slot = EventBannerKit.AddRewardSlot(holder, reward, copyTransform: false);
            slot.Transform.LocalPosition = slot.Transform.LocalPosition with { Y = RewardSlotY };
            holder.Transform.Find("LabelCount")!.Get<Label>()!.Text = $"{reward.apCount:n0}";
        }
        for (var k = 1; k <= DAILY_REWARD_COUNT; k++)
            if (Info?.GetBurningAPRewardInfo($"1_{k}") is { } reward)
                ShowDailyGoal(dailyRewardRoots[k - 1], dailyGoals[k - 1], reward);
    }

    /// <summary>A daily row says which mode it counts and shows what it pays, which the player would otherwise not know.</summary>
    private static void ShowDailyGoal(
        SceneObject root,
        Label goal,
        EventRewardMgr.BurningAPEventInfo.BurningAPRewardInfo reward
    )
    {
        goal.Text = Localization.LocalizeFormat(
            "BURNING_AP_DAILY_GOAL",
            reward.apCount,
            Localization.Localize($"BURNING_AP_MODE_{reward.gameMode}")
        );
        // Emptied first, so that filling the row again does not pile one slot on another.
        CommonTools.DestroyChildObj(root.Transform);
        var slot = EventBannerKit.AddRewardSlot(root, reward, copyTransform: false);
        slot.Transform.LocalScale = new(DailySlotScale, DailySlotScale, 1);
    }

    public void RefreshMainRewardRewardReceiveBtns()
    {
        // One record serves all five main rewards: its apCount is the total spent, and its
        // rewardRcvID is handed to GetBtnState with the reward's number. Without a record both
        // count as 0.
        var record = Info?.GetUserBurningAPInfo("0_0");
        var (count, bits) = (record?.apCount ?? 0, record?.rewardRcvID ?? 0);
        for (var k = 1; k <= MAIN_REWARD_COUNT; k++)
            if (Info?.GetBurningAPRewardInfo($"0_{k}") is { } reward)
                UpdateRewardReceiveInfo(
                    mainRewardList[k - 1],
                    GetBtnState(count, reward.apCount, bits, k),
                    count,
                    reward.apCount,
                    Period.Normal
                );
    }

    public void RefreshDailyRewardRewardReceiveBtns()
    {
        for (var k = 1; k <= DAILY_REWARD_COUNT; k++)
        {
            if (Info?.GetBurningAPRewardInfo($"1_{k}") is not { } reward)
                continue;
            var (count, taken) = EventBannerKit.Daily(Info.GetUserBurningAPInfo($"1_{k}"));
            // The goal is tested before the taken mark. With a goal of 50, a count of 30 gives
            // Disable; a count of 50 gives Normal, or Complete once the reward is taken.
            var state =
                reward.apCount > count ? eRewardBtnState.Disable
                : taken != 0 ? eRewardBtnState.Complete
                : eRewardBtnState.Normal;
            UpdateRewardReceiveInfo(dailyRewardList[k - 1], state, count, reward.apCount, Period.Daily);
        }
    }

    /// <summary>A daily row shows its way into the mode while its goal is not met, and its receive button after.</summary>
    public void UpdateRewardReceiveInfo(SceneObject row, eRewardBtnState state, int count, int needed, Period period)
    {
        var daily = Array.IndexOf(dailyRewardList, row);
        // A daily row keeps its buttons in a group of their own, while a main reward has
        // "ReceiveBtn" directly under it; IndexOf gives -1 for a main reward.
        var buttons = daily >= 0 ? dailyButtons[daily].Transform : row.Transform;
        var receive = buttons.Find("ReceiveBtn")!.Owner;
        if (period == Period.Daily)
        {
            var waiting = state == eRewardBtnState.Disable;
            buttons.Find("GoBtn")!.Owner.SetActive(waiting);
            receive.SetActive(!waiting);
        }
        else
            receive.SetActive(true);
        EventBannerKit.UpdateRewardReceiveBtn(receive, state);
        // Main rewards have no "Count" child, so this is passed over for them; their goal was
        // written to "LabelCount" by InitMainReward.
        if (row.Transform.Find("Count") is { } counter)
            EventBannerKit.UpdateRewardCount(counter.Owner, count, needed, "{0}", "/{0}");
    }
}
