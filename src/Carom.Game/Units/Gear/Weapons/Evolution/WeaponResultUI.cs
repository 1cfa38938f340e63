/*
 * Builds and runs the reveal popup for a single reward. Show adds the popup, stores the reward's
 * id under its kind, fills the slot and starts StartDramatic, which uncovers the slot, the info
 * panel and the buttons in three timed steps. A tap on the backdrop stops that routine and runs it
 * again with isSkip set, so that it goes through without a wait. The OK button and the static
 * Close both end in OnCloseBtnClick, which destroys the popup and then calls closeDelegate; a
 * caller can set that delegate on the reveal that Show returns.
 */
namespace Carom.Game.Units;

/// <summary>The reveal of a weapon or of strength stones that a reward brought: the slot, then the weapon or the stone's name.</summary>
public sealed partial class WeaponResultUI : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Weapon/WeaponResultUI";
    private const float Lift = 300;
    private static readonly Vector3 CirclePlace = new(0, 46, -10);
    private static readonly Vector3 SparkPlace = new(0, 0, -5);

    // Not a SingleWindow: a new result opens over one still showing, which stays until its own close.
    private static WeaponResultUI? _instance;

    public EnterRewardSlot weaponSlot = null!;
    public SceneObject closeBtn = null!;
    public SceneObject goWeaponBtn = null!;
    public WeaponInfo weaponInfo = null!;
    public SceneObject weaponInfoPanel = null!;
    public SceneObject strengthStonePanel = null!;
    public Label strengthStoneNameLabel = null!;

    [Transient]
    public Action? closeDelegate;

    /// <summary>
    /// Stays 0 unless the reward is a weapon, and OnOpenWeaponInfoUIBtnClick opens nothing while it
    /// is below 1.
    /// </summary>
    [Transient]
    public int mWeaponID;

    [Transient]
    public int mItemID;

    [Transient]
    public GiftType mGiftType = GiftType.WEAPON;

    /// <summary>
    /// Set by a tap on the backdrop and again at the end of StartDramatic, so it also means that
    /// the reveal is over and that further taps do nothing.
    /// </summary>
    [Transient]
    public bool isSkip;

    public static WeaponResultUI? instance => _instance;

    protected override void OnWake()
    {
        _instance = this;
        CommonTools.CreateMagicUIBack(Owner, Localization.Localize("RANDOM_WEAPON_TITLE"), OnBGClick);
    }

    protected override void OnTeardown()
    {
        closeDelegate = null;
        // A later reveal may have taken the static over: if B opened over A, closing A must leave
        // B reachable through instance and Close.
        if (_instance == this)
            _instance = null;
    }

    public static WeaponResultUI Show(GiftType type, int value, Transform? parent = null)
    {
        var reveal = CommonTools.AddPopupInFront<WeaponResultUI>(TemplatePath, parent, Lift);
        // Both effects are optional: a prefab that does not load is left out, and the reveal goes
        // on without it.
        if (AssetBundleManager.instance.LoadEffectPrefabAsset("UIFX_ResultWeaponCircle").OrNull() is { } circle)
            CommonTools.AddChild(reveal.Owner, circle, CirclePlace);
        if (Resources.Load<SceneObject>("Prefabs/EffectsFx/FX_DropBoxOpenItem").OrNull() is { } sparks)
            CommonTools.AddChild(reveal.Owner, sparks, SparkPlace);
        // WEAPON is the one kind told apart; with any other, the value is taken as an item id and
        // the reveal follows the stones' path.
        if (type == GiftType.WEAPON)
            reveal.mWeaponID = value;
        else
            reveal.mItemID = value;
        reveal.mGiftType = type;
        if (type == GiftType.WEAPON)
        {
            reveal.weaponSlot.UpdateRewardSlot(GiftType.WEAPON, value, 1);
            reveal.weaponInfo.UpdateWeaponInfo(value, 0, reveal.Transform);
        }
        else
        {
            reveal.weaponSlot.UpdateRewardSlot(GiftType.ITEM, value, 1);
            reveal.UpdateStrengthStoneName();
        }
        reveal.weaponSlot.enableClickDetail = false;
        // Started after the fields are set, because the routine reads mGiftType to choose the
        // panel and the buttons.
        reveal.StartRoutine(reveal.StartDramatic());
        return reveal;
    }

    public static void Close() => _instance.OrNull()?.OnCloseBtnClick();

    public void OnCloseBtnClick()
    {
        // Read before Destroy, since OnTeardown clears the field. The call itself comes last, when
        // this popup has already been given up.
        var callback = closeDelegate;
        Owner.Destroy();
        callback?.Invoke();
    }

    public void OnOpenWeaponInfoUIBtnClick()
    {
        if (mWeaponID > 0)
            WeaponDetailInfoPanel.Show(mWeaponID, 0, null, Transform);
    }

    public void OnBGClick(SceneObject sender)
    {
        if (isSkip)
            return;
        isSkip = true;
        // The running routine has to stop first: left alive, it would go on from its wait and
        // could replay the slot's growth and the sound after the shortened run.
        StopAllRoutines();
        StartRoutine(StartDramatic());
    }

    /// <summary>
    /// An id below 1, or one that the item table does not know, gives an empty name.
    /// </summary>
    public void UpdateStrengthStoneName() =>
        strengthStoneNameLabel.Text = mItemID < 1 ? "" : GameDB.instance.GetItemInfo(mItemID)?.name ?? "";

    /// <summary>
    /// Hides everything, then shows the slot after 0.8 seconds, the info panel at 1.3 and its
    /// contents with the buttons at 2.0. With isSkip set no yield is reached, and the whole reveal
    /// is done in one pass.
    /// </summary>
    public IEnumerator StartDramatic()
    {
        closeBtn.SetActive(false);
        goWeaponBtn.SetActive(false);
        // The slot's parent is the SlotHolder group of Layout. The routine hides and scales that
        // holder, so the slot has to stay directly under it.
        var slotHolder = weaponSlot.Transform.Parent!.Owner;
        slotHolder.SetActive(false);
        weaponInfoPanel.SetActive(false);
        if (!isSkip)
            yield return WaitFor.Seconds(0.8f);
        slotHolder.SetActive(true);
        if (slotHolder.Get<TweenScale>() is { } grow)
            CommonTools.TweenReplay(grow);
        if (!isSkip)
            yield return WaitFor.Seconds(0.5f);
        weaponInfoPanel.SetActive(true);
        if (!isSkip)
            yield return WaitFor.Seconds(0.7f);
        weaponInfo.Owner.SetActive(mGiftType == GiftType.WEAPON);
        strengthStonePanel.SetActive(mGiftType != GiftType.WEAPON);
        closeBtn.SetActive(true);
        // Stones have no weapon to show in detail, so their reveal offers no detail button, and OK stands alone in
        // the middle.
        goWeaponBtn.SetActive(mGiftType == GiftType.WEAPON);
        if (mGiftType != GiftType.WEAPON)
            closeBtn.Transform.LocalPosition = closeBtn.Transform.LocalPosition.WithX(0);
        SoundManager.instance.Play("GET_GIFT");
        isSkip = true;
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Made before the tree, because the builder calls write the slot, labels, buttons and
        // panels straight into its fields through out arguments; With(view) then attaches it to
        // the root.
        var view = new WeaponResultUI();
        return Group(
                "WeaponResultUI",
                Group("SlotHolder", RewardSlot("WeaponSlot", out view.weaponSlot, 140))
                    .At(0, 130)
                    .Zoom(0.3f, 1, 0.3f)
                    // In front of the light burst, which the reveal lays at z −10: behind it, the burst's rays washed
                    // the slot's picture and its count.
                    .Front(20),
                Group(
                        "InfoHolder",
                        Column(
                                "WeaponInfoPanel",
                                // The frame closes up on the weapon's block, or on the stones' name.
                                Group(
                                        "Content",
                                        WeaponInfo.Layout("WeaponInfo", out view.weaponInfo, 520),
                                        Pill(
                                                "StrengthStonePanel",
                                                Heading("Name", out view.strengthStoneNameLabel)
                                                    .Width(400)
                                                    .Align(Pivot.Center)
                                            )
                                            .Hidden()
                                            .Out(out view.strengthStonePanel)
                                    )
                                    .Snug(),
                                // On the frame's foot, so that they follow it as it closes up: a fixed place would
                                // leave them far under a weapon's frame and further under the stones' shorter one.
                                Row(
                                        "Buttons",
                                        SecondaryButton(
                                                "GoWeaponBtn",
                                                Text("WEAPON_DETAIL"),
                                                view,
                                                nameof(OnOpenWeaponInfoUIBtnClick)
                                            )
                                            .Out(out view.goWeaponBtn),
                                        PrimaryButton("CloseBtn", Text("OK_BUTTON"), view, nameof(OnCloseBtnClick))
                                            .With<BackButtonManager>()
                                            .Out(out view.closeBtn)
                                    )
                                    .Gap(Theme.WideGap)
                                    .Pin(Pivot.Bottom, 0, -(Theme.ButtonHeight + Theme.WideGap))
                            )
                            .Pad(Theme.Gap)
                            .Framed("frame_panel")
                            .Out(out view.weaponInfoPanel)
                    )
                    .At(0, -90)
                    .Front(20)
            )
            .With(view)
            .Build();
    }
}
