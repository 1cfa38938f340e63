/*
 * Draws the offer from two sources: the card's row in GameDB gives the amounts, and the user's
 * monthlyFixedAmountInfo gives the progress. Show opens the window, keeps the opener's callback
 * and calls UpdateInfo, which can run again at any time and does so after a claim. The purchase
 * button only leads on to the crystal shop, while the reward button sends a request whose reply
 * changes the user's record.
 */
namespace Carom.Game.Economy;

/// <summary>
/// The month card as a charge offer: what it is worth, how far through its thirty days the player is, and the button
/// that buys it or takes today's crystals.
/// </summary>
public sealed partial class ChargeEventPopupUI : SingleWindow<ChargeEventPopupUI>
{
    public const string TemplatePath = "Prefabs/UI/Events/ChargeEventPopupUI";
    private const int CardId = 1;
    /// <summary>
    /// The one count of days behind the total, the daily line and the gauge, which keeps the three
    /// in step.
    /// </summary>
    private const int Days = 30;

    // The card's own picture; the pass's item icon stands in while the weapon bundle has none of that name.
    private const string Icon = "monthlycard";
    private const string IconStandIn = "item_month_pass";
    private static readonly Color Grey = Theme.NothingToTake;

    public delegate void ClickDelegate();

    public Label totalRewardLabel = null!;
    public Label immediateRewardLabel = null!;
    public Label dailyRewardLabel = null!;
    public Label specialRewardLabel = null!;
    public EnterRewardSlot specialReward = null!;
    public Slider totalSlider = null!;
    public Label totalAccumulateCountLabel = null!;
    public Label AddRewardLabel = null!;
    public SceneObject purchaseButton = null!;
    public SceneObject rewardButton = null!;
    public Picture iconTexture = null!;
    public SceneObject bonusRow = null!;

    [Transient]
    public ClickDelegate? closeDelegate;

    /// <summary>
    /// Set from the claim's reply and cleared as the special reward's box opens; specialType and
    /// specialValue count only while it is true.
    /// </summary>
    [Transient]
    public bool isSpecial;

    [Transient]
    public bool isAdd;

    [Transient]
    public int addCrystal;

    /// <summary>
    /// The number of a GiftType, cast when the box is shown.
    /// </summary>
    [Transient]
    public int specialType;

    [Transient]
    public int specialValue;

    private static UserDB User => UserDB.instance;

    public static ChargeEventPopupUI Show(ClickDelegate? closeDelegate)
    {
        var popup = Open(TemplatePath);
        popup.closeDelegate = closeDelegate;
        popup.UpdateInfo();
        return popup;
    }

    protected override void OnWake()
    {
        base.OnWake();
        var bundles = AssetBundleManager.instance;
        iconTexture.Texture = bundles.LoadWeaponIconAsset(Icon).OrNull() ?? bundles.LoadWeaponIconAsset(IconStandIn);
    }

    public override void OnClose()
    {
        // Taken and cleared before the call, so that a callback which closes the window again is
        // not called a second time.
        var onClose = closeDelegate;
        closeDelegate = null;
        onClose?.Invoke();
        base.OnClose();
    }

    public void UpdateInfo()
    {
        // Without the card's row there is nothing to work out, and the labels and buttons stay as
        // they were.
        if (GameDB.instance.GetMonthlyFixedAmountInfo(CardId) is not { } card)
            return;
        var (now, daily, bonus) = (card.immediate_reward_crystal, card.daily_reward_crystal, card.add_reward_crystal);
        // The bonus is left out of this sum and added only in the total's label. With 300 at once,
        // 100 a day and a bonus of 200, whole is 300 + 100 * 30 = 3300, the label says 3500 and
        // the gauge is full at 3300.
        var whole = now + daily * Days;
        // Amounts are grouped by thousands, as everywhere else in the game.
        totalRewardLabel.Text = Localization.LocalizeFormat(
            "MONTHLY_FIXED_AMOUNT_TOTAL_REWARD_MSG",
            CommonTools.CostString(whole + bonus)
        );
        immediateRewardLabel.Text = Localization.LocalizeFormat(
            "MONTHLY_FIXED_AMOUNT_IMMEDIATE_REWARD_MSG",
            CommonTools.CostString(now)
        );
        // A card without a bonus says nothing of one, rather than "and 0 more" over a bonus of "+ 0".
        dailyRewardLabel.Text = Localization.LocalizeFormat(
            bonus > 0 ? "MONTHLY_FIXED_AMOUNT_DAILY_REWARD_MSG" : "MONTHLY_FIXED_AMOUNT_DAILY_REWARD_NO_BONUS_MSG",
            CommonTools.CostString(daily),
            CommonTools.CostString(daily * Days),
            CommonTools.CostString(bonus)
        );
        bonusRow.SetActive(bonus > 0);
        var running = User.IsValidMonthlyFixedAmount();
        // The count of days taken is read only while a card runs, so an ended card's count does
        // not fill the gauge.
        var taken = running ? User.monthlyFixedAmountInfo.monthAccumulateCount : 0;
        purchaseButton.SetActive(!running);
        rewardButton.SetActive(running);
        if (running)
            ShowRewardButton();
        specialRewardLabel.Text = Localization.LocalizeFormat(
            "ACCUMULATE_GET_REWARD_MSG",
            $"{User.monthlyFixedAmountInfo.specialAccumulateCount}/{CommonTools.redColorStr}{card.special_accumulate_count}[-]"
        );
        // Reset first, because UpdateInfo fills the same slot again after each claim.
        specialReward.Reset();
        specialReward.UpdateRewardSlot((GiftType)card.special_reward_type, card.special_reward_value, 1);
        AddRewardLabel.Text = $"+ {CommonTools.CostString(bonus)}";
        // The immediate crystals count as received as soon as the card runs. With 300 at once, 100
        // a day and 5 days taken, this is 800 of 3300, and the gauge stands at about 0.24.
        var received = running ? now + daily * taken : 0;
        totalAccumulateCountLabel.Text = $"{CommonTools.CostString(received)}/{CommonTools.CostString(whole)}";
        // The cast keeps this from being an integer division, which would give 0 until the very
        // end; a whole of 0 would otherwise divide by zero.
        totalSlider.sliderValue = whole > 0 ? received / (float)whole : 0;
    }

    /// <summary>
    /// Once today's crystals are taken the button stays in view, greyed and not clickable, and
    /// still tells the days left.
    /// </summary>
    private void ShowRewardButton()
    {
        var canTake = User.CanGetMonthlyFixedAmountRewardToday();
        rewardButton.Get<BoxCollider>().OrNull()?.Enabled = canTake;
        rewardButton.Get<ImageButton>().OrNull()?.IsEnabled = canTake;
        rewardButton.Transform.Find("Background")?.Get<Sprite>().OrNull()?.Color = canTake ? Color.White : Grey;
        // Compares calendar days and counts today: with an end on the 10th, any hour of the 8th
        // gives 3, and the 10th itself gives 1.
        var days = (User.monthlyFixedAmountInfo.endDate.Date - TimeTool.ServerNow.Date).Days + 1;
        if (rewardButton.Transform.Find("Label")?.Get<Label>() is { } label)
            label.Text = Localization.LocalizeFormat("GET_REWARD_REMAIN_DAYS", days);
    }

    /// <summary>
    /// Buys nothing itself: it opens the shop at its crystal category and closes this window, which
    /// also calls the opener's callback. A card that is already running stops it.
    /// </summary>
    public void OnPurchaseButton()
    {
        if (User.IsValidMonthlyFixedAmount())
            return;
        ItemShopUI.Show(ITEMSHOPCATEGORY.CRYSTAL);
        OnClose();
    }

    public void OnRewardButton() =>
        StartRoutine(NetworkManager.instance.RequestGetMonthlyFixedAmountReward(OnGetMonthlyFixedAmountRewardResult));
}
