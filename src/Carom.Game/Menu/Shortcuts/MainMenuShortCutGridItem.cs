/*
 * Runs one shortcut tile of the lobby: its kind, its new mark, its name's width and what a tap
 * does. Initialize must come first, since it stores the kind that Dress and OnClickItem switch on
 * and hooks up the tap. A month-card tile then needs SetMonthlyCardProductInfo, which stores the
 * product and lets UpdateMonthCard choose between the offer and the days left. A common-event tile
 * instead polls for rewards in a routine of its own.
 */
namespace Carom.Game.Menu;

/// <summary>A tile for one kind of event or offer: its picture, its new mark and what a tap opens.</summary>
public sealed partial class MainMenuShortCutGridItem : Behaviour
{
    public SceneObject m_alarmImage = null!;
    public SceneObject? montlyCard;
    public int monthlyCardProductID = -1;

    private Type m_shortCutType;
    private Sprite m_image = null!;
    private Sprite m_bg = null!;
    private SceneObject m_Timer = null!;
    private SceneObject m_Counter = null!;
    private Label m_shortCutLabel = null!;

    public enum Type
    {
        _1_FreeReward,
        _2_TrainingUnit,
        _3_Mission,
        _4_CouponEvent,
        _5_MonthCard,
        _6_PackageItem,
        _7_SelectiveSummon,
        _8_CommonEvent,
    }

    public Type ShortCutType => m_shortCutType;

    private static UserDB User => UserDB.instance;
    private static int SelectiveSummonStage => GameDB.instance.GetBalanceSettingValue("choice_gacha_open_region");
    /// <summary>
    /// Open means that the summon is running and that the player has a completion record for the
    /// stage named in the balance settings.
    /// </summary>
    private static bool IsSelectiveSummonOpen =>
        MenuRoutes.IsSelectiveSummonRunning && User.GetPvECompletionInfo(SelectiveSummonStage) is not null;

    public void Initialize(Type type)
    {
        m_shortCutType = type;
        EventListener.Get(Owner).Clicked = OnClickItem;
        Dress();
        // Stops an earlier watcher, so that initialising a tile again does not leave two running.
        // A common-event tile that is inactive at this moment gets no watcher until Initialize is
        // called again.
        StopAllRoutines();
        if (type == Type._8_CommonEvent && Owner.ActiveInHierarchy)
            StartRoutine(WatchEventRewards());
    }

    public void SetNewMark(bool show) => m_Counter.SetActive(show);

    /// <summary>
    /// Lets the tile's name reach past the tile, rather than shrink, as far as the words beside it leave room and
    /// no further right than <paramref name="edge"/>; the words are measured in <paramref name="space"/>.
    /// </summary>
    public void SpreadName(Transform space, IEnumerable<Label> beside, float edge)
    {
        var name = m_shortCutLabel;
        // Back to the tile's own width first, so that Shrink tells whether the name fits there and
        // not in a width left from an earlier call. A name that fits needs no more room.
        name.LineWidth = LabelWidth;
        if (!name.Owner.ActiveInHierarchy || name.Shrink >= 1)
            return;
        var words = WidgetBounds.Relative(space, [name]);
        // The scale turns the label's own units into those of the given space; the comparisons
        // below are made in that space, and the result is divided by the scale again at the end.
        var (middle, scale) = (words.Center.X, words.Size.X / name.PrintedSize.X);
        // Half of the name's unshrunk width, as it grows evenly to both sides of its middle. At
        // scale 1 with middle 0 and a width of 120, half starts at 60; an edge at 48 cuts it to
        // 48, and since 96 is more than 92 the line becomes 96 wide.
        var half = name.Font.Measure(name.Text) * name.FontSize * scale / 2;
        foreach (var other in beside)
        {
            var around = WidgetBounds.Relative(space, [other]);
            // Only words that share some height with the name limit it. The list may hold the name
            // itself, which would otherwise block its own growth.
            if (other == name || around.Max.Y < words.Min.Y || around.Min.Y > words.Max.Y)
                continue;
            // The distance from the name's middle to the near side of the other words. It turns
            // negative when they reach over the middle, and the name then keeps the tile's width.
            var apart = around.Center.X < middle ? middle - around.Max.X : around.Min.X - middle;
            half = MathF.Min(half, apart - Theme.TightGap * scale);
        }
        half = MathF.Min(half, edge - middle);
        if (half * 2 > LabelWidth * scale)
            name.LineWidth = half * 2 / scale;
    }

    public void EnableButton(bool enable) => Get<Collider>()?.Enabled = enable;

    public void SetMonthlyCardProductInfo(int productId)
    {
        monthlyCardProductID = productId;
        UpdateMonthCard();
    }

    public void OnCloseMonthCardUI() => UpdateMonthCard();

    public void UpdateMonthCard()
    {
        if (montlyCard == null)
            return;
        var card = montlyCard.Transform;
        // Without a valid pass the days count as 0, which shows the name and the calendar; from 1
        // day on, the crystal and the days left take their place.
        var daysLeft = User.IsValidMonthlyFixedAmount() ? User.monthlyFixedAmountInfo.GetDday() : 0;
        // ActiveSelf reads the label's own switch, so a hidden parent does not pass for a hidden
        // name.
        bool nameWasHidden = !m_shortCutLabel.Owner.ActiveSelf;
        m_shortCutLabel.Owner.SetActive(daysLeft < 1);
        card.Find("image")!.Owner.SetActive(daysLeft < 1);
        card.Find("Crystal")!.Owner.SetActive(daysLeft >= 1);
        card.Find("Crystal/PeriodLabel/PeriodLabel")!.Get<Label>()!.Text = Localization.LocalizeFormat(
            "MAINMENU_MONTH_CARD_EXPIRE_DAY",
            daysLeft
        );
        // A name that comes back after the tiles were laid out (the pass ended during the visit) takes the room
        // beside it again: hidden while the names were spread, it had kept the tile's width and shrank.
        if (nameWasHidden && daysLeft < 1)
            Transform.Parent?.Parent?.Owner.GetInChildren<MainMenuShortCutGridView>()?.SpreadNames();
    }

    public void OnClickItem(SceneObject tile)
    {
        // The switch only picks the action, which runs afterwards; a kind without one gives null
        // and the tap does nothing. The month card passes OnCloseMonthCardUI along, so that the
        // tile can be refreshed after the popup.
        Action? open = m_shortCutType switch
        {
            Type._2_TrainingUnit => () => SceneMgr.instance.LoadLevel(SceneNames.UnitTrainingStateScene),
            Type._3_Mission => () => SceneMgr.instance.LoadLevel(SceneNames.Mission),
            Type._4_CouponEvent => () => SceneMgr.instance.LoadLevel(SceneNames.CouponeScene),
            Type._5_MonthCard => () => MonthCardPopupUI.Show(monthlyCardProductID, OnCloseMonthCardUI, null),
            Type._6_PackageItem => () =>
                MenuRoutes.RefreshPackages(this, () => EventRewardMgr.OpenPackageEventPopup(forceOpen: true)),
            Type._7_SelectiveSummon => OpenSelectiveSummon,
            Type._8_CommonEvent => () => MenuRoutes.OpenEventPopup(this),
            _ => null,
        };
        open?.Invoke();
    }

    protected override void OnWake() => m_alarmImage.SetActive(User.badgeAlarm);

    private static void OpenSelectiveSummon()
    {
        // A closed summon ends in a message that names the stage to complete, and no scene is
        // loaded.
        if (!User.selectiveSummonInfo.enable || !IsSelectiveSummonOpen)
        {
            CommonTools.MessageBox(
                Localization.LocalizeFormat(
                    "SELECTION_GACHA_PVE_LOCK_MSG",
                    GameDB.instance.GetPvEBaseInfo(SelectiveSummonStage)?.name
                )
            );
            return;
        }
        // The choice of machine and mode travels through these stored values, so they are written
        // before the scene is loaded.
        MemPlayerPrefs.instance.DeleteKey(RandomCharacterMgrNew.PageKey);
        MemPlayerPrefs.instance.SetInt(RandomCharacterMgrNew.MachineKey, MenuRoutes.SelectiveMachineId);
        MemPlayerPrefs.instance.SetInt(
            RandomCharacterMgrNew.SceneModeKey,
            (int)RandomCharacterMgrNew.SceneMode.ChoiceCharacter
        );
        SceneMgr.instance.LoadLevel(SceneNames.RandomCharacter);
    }

    private IEnumerator WatchEventRewards()
    {
        // Has no end of its own: it checks twice a second until the routine is stopped, as
        // Initialize does with StopAllRoutines.
        while (true)
        {
            SetNewMark(EventRewardMgr.HasCommonPopupReward());
            yield return WaitFor.Seconds(0.5f);
        }
    }
}
