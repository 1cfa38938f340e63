/*
 * Draws the refund event from EventRewardMgr.refundEventInfo. Init reads the bonus ladder into
 * rerwardList, starts the clocks, then builds each of the three sections and sets its receive
 * buttons, and colours the labels last. From then on updateBanner and the turn of the server's day
 * go through Refresh, which updates the receive states and leaves the built slots as they are.
 * InitDailyFree, InitDailyRefund and InitBonus each rebuild one section and refresh it in the same
 * order, since the refresh works on the slots that the build has made.
 */
using Category = Carom.Game.Economy.EventRewardMgr.RefundEventInfo.RewardCategory;

namespace Carom.Game.Economy;

/// <summary>
/// The refund event in the event popup: a free reward each day, two for the AP spent today, and a ladder of bonuses
/// for the AP spent over the whole event, with the time left of the event and of the day.
/// </summary>
public sealed partial class RefundEventBanner : ClockedEventBanner
{
    public const string TemplatePath = "Prefabs/UI/Events/RefundEventBanner";
    public const int DAILY_FREE_REWARD_COUNT = 1;
    public const int DAILY_REFUND_REWARD_COUNT = 2;
    public const float TOTAL_PROGRESS_BAR_LENGTH = 443;
    public const float EFFECT_LIGHT_BAR_LENGTH = 509;
    public const float GAP_WIDTH = 4;
    private const float SegmentHeight = 15;

    public static readonly Color TIME_COLOR_RED = Theme.ClockEndingSoon;

    public SceneObject dailyFreeReward = null!;
    public SceneObject[] dailyRefundRewards = new SceneObject[DAILY_REFUND_REWARD_COUNT];
    private readonly Label[] dailyRefundGoals = new Label[DAILY_REFUND_REWARD_COUNT];
    public Sprite dailyRewardSprite = null!;
    public Label dailyRewardTime = null!;
    public SceneObject goRewardSlotRoot = null!;
    public SceneObject goProgressBarRoot = null!;
    public SceneObject goEffectBar = null!;
    public SceneObject goCountLabelRoot = null!;
    public SceneObject goCountLineRoot = null!;
    public SceneObject totalCount = null!;
    public ImageButton bonusRewardRcvBtn = null!;
    public Sprite eventTimeBackground = null!;
    public Label[] maxCountLabels = [];

    [Transient]
    public EnterRewardSlot[] rewardSlotList = [];

    [Transient]
    public SceneObject[] goProgressBarList = [];

    [Transient]
    public SceneObject[] goCountLabelList = [];

    [Transient]
    public SceneObject?[] goCountLineList = [];

    /// <summary>
    /// Null until Init has run with event info present; BonusRewardCount then reads 0. Init alone
    /// fills it here, so a change in the event's bonus rewards needs a new read before the ladder
    /// is drawn again.
    /// </summary>
    [Transient]
    public List<EventRewardMgr.RefundEventInfo.RefundRewardInfo>? rerwardList;

    private static EventRewardMgr.RefundEventInfo? Info => EventRewardMgr.refundEventInfo;

    /// <summary>
    /// Read from the event info on each use, with white while there is none.
    /// </summary>
    public static Color TIME_COLOR_NORMAL => Info?.labelColor ?? Color.White;

    public int BonusRewardCount => rerwardList?.Count ?? 0;

    /// <summary>
    /// The step from one bonus segment to the next, gap included. The last segment has no gap after
    /// it, so one gap is added to the bar's length before dividing: five rewards give (443 + 4) / 5
    /// = 89.4, and five segments of 85.4 with four gaps of 4 fill exactly 443. No rewards give 0
    /// instead of a division by zero.
    /// </summary>
    public float RewardInterval =>
        BonusRewardCount == 0 ? 0 : (TOTAL_PROGRESS_BAR_LENGTH + GAP_WIDTH) / BonusRewardCount;

    public override void Init()
    {
        if (Info is not { } info)
        {
            CommonTools.LogError("EventRewardMgr.refundEventInfo is Null.");
            return;
        }
        _eventSrl = info.eventSrl;
        // The daily slots are spaced by the bonus ladder, so the ladder's rewards are read first.
        rerwardList = info.GetRefundRewardList(Category.Bonus);
        updateLimitTime();
        InitDailyFreeReward();
        RefreshDailyFreeRewardReceiveBtns();
        InitDailyRefundReward();
        RefreshDailyRefundRewardReceiveBtns();
        InitBonusReward();
        RefreshBonusRewardUI();
        InitColor();
    }

    public override void updateBanner(int eventSrl)
    {
        _eventSrl = eventSrl;
        Refresh();
    }

    public void Refresh()
    {
        RefreshDailyFreeRewardReceiveBtns();
        RefreshDailyRefundRewardReceiveBtns();
        RefreshBonusRewardUI();
    }

    /// <summary>
    /// A new day changes what the daily slots offer, so the buttons are set again, and the popup,
    /// if it still exists, updates its title alarm to match.
    /// </summary>
    protected override void OnServerDayTurned()
    {
        Refresh();
        _commonEventPopup.OrNull()?.RefreashTitleAlarm();
    }

    public void InitDailyFree()
    {
        InitDailyFreeReward();
        RefreshDailyFreeRewardReceiveBtns();
    }

    public void InitDailyRefund()
    {
        InitDailyRefundReward();
        RefreshDailyRefundRewardReceiveBtns();
    }

    public void InitBonus()
    {
        InitBonusReward();
        RefreshBonusRewardUI();
    }

    public override void updateLimitTime()
    {
        if (Info is not { } info)
            return;
        // The two callbacks have opposite senses: the event's clock passes true while days remain,
        // which keeps the normal colour, and the day's clock passes true once it is late, which
        // turns its label and icon red.
        EventBannerKit.ShowClocks(
            info.endDate,
            mainRewardTime,
            inDays => SetClockColor(inDays ? TIME_COLOR_NORMAL : TIME_COLOR_RED),
            dailyRewardTime,
            late => dailyRewardTime.Color = dailyRewardSprite.Color = late ? TIME_COLOR_RED : TIME_COLOR_NORMAL
        );
    }

    public void InitColor()
    {
        if (Info is not { } info)
            return;
        eventTimeBackground.Color = info.bgColor;
        SetClockColor(TIME_COLOR_NORMAL);
        dailyRewardTime.Color = dailyRewardSprite.Color = TIME_COLOR_NORMAL;
        foreach (var label in maxCountLabels)
            label.Color = info.labelColor;
    }

    public void UpdateRewardReceiveBtn(SceneObject button, eRewardBtnState state) =>
        EventBannerKit.UpdateRewardReceiveBtn(button, state);

    public void UpdateRewardCount(SceneObject count, int userCount, int needed) =>
        EventBannerKit.UpdateRewardCount(count, userCount, needed);
}
