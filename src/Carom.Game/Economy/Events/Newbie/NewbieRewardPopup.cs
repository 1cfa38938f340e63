/*
 * Runs the newcomer's week popup. Show creates it only when the event info is loaded; OnWake reads
 * today's index, and OnStarted fills the cards and, while the reward is not yet marked received,
 * starts ReceiveReward. That routine plans the reminders and opens the large reward display, whose
 * closing calls OnCloseRewardPopup. The steps share the field day, which counts from 0, and
 * EventRewardMgr.newbieRewardInfo.
 */
namespace Carom.Game.Economy;

/// <summary>
/// A new player's week of login rewards: past days covered, today's highlighted, and the first time today the reward
/// shown large, with two reminders for a player who stays away.
/// </summary>
public sealed partial class NewbieRewardPopup : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/NewbieRewardPopup";
    public const string OpenDateKey = "NewbieRewardPopup_Open_Date";
    public const int Days = 7;

    /// <summary>
    /// The reminders fall two days ahead at 12:00 and four days ahead at 20:00, counted from the
    /// server's current date.
    /// </summary>
    private const int FirstReminderDays = 2;
    private const int FirstReminderHour = 12;
    private const int LastReminderDays = 4;
    private const int LastReminderHour = 20;
    /// <summary>
    /// An index, not a day number: 5 is the sixth day, so the seventh, index 6, plans no reminder.
    /// GiftBoxDay counts the same way.
    /// </summary>
    private const int LastDayForReminder = 5;
    private const int TextureChangeDay = 1;
    private const int GiftBoxDay = 6;

    public EnterRewardSlot[] rewardArray = new EnterRewardSlot[Days];
    public Label[] rewardLabel = new Label[Days];
    public SceneObject[] blind = new SceneObject[Days];
    public SceneObject todayEffect = null!;
    /// <summary>
    /// The highlight's scale by day index; on the seventh card it is a fifth larger.
    /// </summary>
    public float[] todayEffectScale = [1, 1, 1, 1, 1, 1, 1.2f];
    public Picture bgTexture = null!;
    public Picture numberTexture = null!;
    public CloseEventDelegate? closeDelegate;
    public int day = -1;

    public static NewbieRewardPopup? Show(CloseEventDelegate? callback)
    {
        // The callback still runs when there is nothing to show, so a caller that waits for the
        // popup to close can go on.
        if (EventRewardMgr.newbieRewardInfo is null)
        {
            callback?.Invoke();
            return null;
        }
        var root = SceneObject.Find("UI Root (2D)");
        var popup = CommonTools.AddChild<NewbieRewardPopup>(root, TemplatePath, applyChildTransfrom: true);
        popup.SetCloseDelegate(callback);
        PlayerPrefsWrapper.SetString(OpenDateKey, TimeTool.DayText(TimeTool.Midnight));
        PlayerPrefsWrapper.Save();
        return popup;
    }

    public void SetCloseDelegate(CloseEventDelegate? callback) => closeDelegate = callback;

    protected override void OnWake()
    {
        // Falls back to 0, the first day, when the info, its reward data or the index is missing.
        day = EventRewardMgr.newbieRewardInfo?.rewardInfo?.Int("REWARD_IDX", 0) ?? 0;
        SetTextureVariable(day);
    }

    protected override void OnStarted()
    {
        // Take keeps the index inside the seven-entry arrays. With day at 2, cards 0 and 1 are
        // covered, cards 0 to 2 get the ribbon, and card 2 alone gets the received mark and the
        // effect.
        foreach (var (index, row) in GameDB.instance.GetNewbieRewardList().Take(Days).Index())
        {
            blind[index].SetActive(index < day);
            rewardArray[index].Reset();
            rewardArray[index]
                .UpdateRewardSlot(
                    (GiftType)row.reward_type,
                    row.reward_value,
                    row.reward_count,
                    displayRibbon: index <= day,
                    isGet: index == day,
                    effect: index == day
                );
            // The card names the gift under its slot; the slot wrote a plain item's name inside the picture too.
            rewardArray[index].HidePlainItemName();
            rewardLabel[index].Text = GameDB.instance.GetGiftName(row.reward_type, row.reward_value);
            dayLabels[index].Text = Localization.LocalizeFormat("NEWBIE_REWARD_DAY", index + 1);
        }
        // An index past the week, such as 9, puts the highlight on the last card instead of
        // reading past the arrays.
        var today = Math.Clamp(day, 0, Days - 1);
        todayEffect.Transform.LocalPosition = cards[today].Transform.LocalPosition with { Z = -1 };
        todayEffect.Transform.LocalScale = new Vector3(todayEffectScale[today], todayEffectScale[today], 1);
        if (EventRewardMgr.newbieRewardInfo is { isReceived: false })
            StartRoutine(ReceiveReward());
    }

    public IEnumerator ReceiveReward()
    {
        var push = KXNotificationController.instance;
        // Both pending reminders are dropped before new ones are planned, so each day's login
        // moves them on and they reach only a player who stays away. Index 0 plans both, 1 to 5
        // only the later one, 6 none.
        push.CancelLocalPush((int)PushType.NewbieReward);
        push.CancelLocalPush((int)PushType.NewbieReward2);
        if (day == 0)
            Remind(PushType.NewbieReward2, FirstReminderDays, FirstReminderHour, "NEWBIE_REWARD_FOR_YOU_2");
        if (day <= LastDayForReminder)
            Remind(PushType.NewbieReward, LastReminderDays, LastReminderHour, "NEWBIE_REWARD_FOR_YOU");
        // Marked before the wait, so that opening the popup again within that second does not
        // start a second display.
        EventRewardMgr.newbieRewardInfo!.isReceived = true;
        yield return WaitFor.Seconds(1);
        if (GameDB.instance.GetNewbieRewardList().ElementAtOrDefault(day) is not { } row)
            yield break;
        var shown = BigDisplayRewardPopUp.Show(Owner, OnCloseRewardPopup);
        shown.Init(row.reward_type, row.reward_value, row.reward_count, bonusEffect: 0);
        // The day's gift is sent to the gift box, and the popup says so instead of that it was received.
        shown.SayItWaitsInTheGiftBox();
    }

    private static void Remind(PushType type, int daysAhead, int hour, string textKey)
    {
        var now = TimeTool.ServerNow;
        // Counted from today's midnight, then turned into a delay in seconds. At 15:30 on 10 May,
        // two days ahead at 12:00 is 12 May 12:00, which is 44.5 hours or 160,200 seconds away.
        var at = now.Date.AddDays(daysAhead).AddHours(hour);
        KXNotificationController.instance.SetLocalPush(
            (int)type,
            (int)(at - now).TotalSeconds,
            Localization.Localize(textKey)
        );
    }

    public void OnCloseRewardPopup()
    {
        if (day == TextureChangeDay)
            SetTextureVariable(TextureChangeDay);
        // On the seventh day, closing the reward display leads straight to the gift box scene.
        if (day == GiftBoxDay)
            SceneMgr.instance.LoadLevel(SceneNames.GiftBox);
    }

    /// <summary>The same picture every day; the day's number is left to the slots.</summary>
    public void SetTextureVariable(int today)
    {
        bgTexture.Texture = AssetBundleManager.instance.LoadBackgroundImage("newbie_event1");
        numberTexture.Owner.SetActive(false);
    }

    public void CloseBtn()
    {
        var callback = closeDelegate;
        // Cleared before the call so that it runs once; the popup still exists while the callback
        // runs and is destroyed after it.
        closeDelegate = null;
        callback?.Invoke();
        Owner.Destroy();
    }

    protected override void OnTeardown()
    {
        // Drops the references to the callback and the card controls. The arrays are empty from
        // here on, so no day index is valid any more.
        closeDelegate = null;
        (rewardArray, rewardLabel, blind, cards, dayLabels) = ([], [], [], [], []);
    }
}
