/*
 * Runs one strength step from display to result. UpdatePanel must come first, as it sets the
 * weaponData that the other methods read. The upgrade button checks stones and silver, locks input
 * and sends the request; the reply is written into the player state and starts StrengthEffect,
 * which plays the effect, unlocks input and has UpdateResultInfo redraw the panel for the next
 * step. Cancelling tells the registered close delegate and destroys the panel.
 */
namespace Carom.Game.Units;

/// <summary>
/// Raises a weapon's strength one step for silver and strength stones, up to +10: the stats before and after, the set
/// bonus the step raises, the stone it takes and what it costs. Every step the server confirms succeeds.
/// </summary>
public sealed partial class WeaponUpgradePanel : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Weapon/WeaponUpgradePanel";
    /// <summary>
    /// At this grade the upgrade is switched off, and the result view turns into a completed one.
    /// </summary>
    private const int TopStrength = 10;
    private const string EffectTemplate = "Prefabs/EffectsFx/UIFX_WeaponStrength";
    private const int UpgradeTutorial = (int)TutorialBitFlag.QUEST_ID.WEAPON_STRENGTH;
    private const float WaitBeforeEffect = 1.1f;
    private const float EffectSeconds = 2;
    private const float PowerEffectZ = -60;
    private const float SetStatX = -140;
    private static readonly Vector3 EffectPlace = new(30, 190, -5);

    /// <summary>
    /// Static, so it is one slot shared by all panels: setting a callback replaces the one before
    /// it, and OnCancel empties it.
    /// </summary>
    private static CloseWeaponUpgradePanelDelegate? _closeDelegate;

    public WeaponSlot displayWeaponSlot = null!;
    public ImageButton objStrengthButton = null!;
    public ImageButton objCancelButton = null!;
    public Label cancelLabel = null!;
    public ImageButton changeButton = null!;
    public SceneObject objWeaponStrengthInfo = null!;
    public Label uiWeaponName = null!;
    public Label uiStatName = null!;
    public Label uiBeforeStat = null!;
    public Label uiAfterStat = null!;
    public SceneObject weaponSetStrengthInfo = null!;
    public Label uiStatName_1 = null!;
    public Label uiBeforeStat_1 = null!;
    public Label uiAfterStat_1 = null!;
    public SceneObject extendStat = null!;
    public Label uiSilver = null!;
    public EnterRewardSlot materialStrengthStone = null!;
    public Label materialName = null!;
    public SceneObject blackAlpha = null!;
    public Label bronzeStoneCount = null!;
    public Label silverStoneCount = null!;
    public Label goldStoneCount = null!;
    public Label materialCount = null!;
    public SceneObject? effect;
    /// <summary>
    /// The local height given to the weapon's stat block when the weapon has a second stat to show.
    /// </summary>
    public float extendStatPos;

    [Transient]
    public WeaponSlot? weaponSlot;

    /// <summary>
    /// The weapon being upgraded. The reply writes the new grade into it, and the refresh methods
    /// read the grade from here.
    /// </summary>
    [Transient]
    public UserDB.WeaponSlotData? weaponData;

    /// <summary>
    /// The grade the server reported for the last step; UpdateResultInfo previews the grade after
    /// this one.
    /// </summary>
    [Transient]
    public int afterStrengthGrade;

    [Transient]
    public bool isStrengthResult;

    /// <summary>
    /// The serial of the wearer. A negative value means that there is none: the set bonus is then
    /// skipped and the request sends 0.
    /// </summary>
    [Transient]
    public long characterSrl = -1;

    public delegate void CloseWeaponUpgradePanelDelegate();

    private static UserDB User => UserDB.instance;

    /// <summary>
    /// Throws while weaponData is unset or has no weapon info, so callers run after UpdatePanel has
    /// accepted a cell or after CheckWeaponInfo has passed.
    /// </summary>
    private GameDB.WeaponInfo Info => weaponData!.weaponInfo!;

    public static void SetCloseDelegate(CloseWeaponUpgradePanelDelegate? callback) => _closeDelegate = callback;

    protected override void OnStarted() =>
        ConditionalTutorialController.ChapterCheck(TutorialData.ClearCheckTiming.AppearWeaponStrengthUI);

    public void UpdatePanel(long serial, WeaponSlot cell)
    {
        (weaponSlot, characterSrl) = (cell, serial);
        // A cell without a usable weapon leaves the labels and weaponData as they were, though
        // weaponSlot and characterSrl already point to the new cell. CheckWeaponInfo looks at the
        // cell again before a step is sent.
        if (cell.weapon?.weaponInfo is null)
            return;
        weaponData = cell.weapon;
        UpdateWeaponInfo();
        UpdateMaterials();
        UpdateOwnedStrengthStone();
        UpdateSafetyInfo();
        cancelLabel.Text = Localization.Localize("CANCEL_BUTTON");
    }

    public void UpdateWeaponInfo()
    {
        var data = weaponData!;
        displayWeaponSlot.UpdateSlot(data, null);
        uiWeaponName.Text = $"{Info.name}(+{data.strengthGrade})";
        uiStatName.Text = CharacterHelper.GetStatString((eStatType)Info.stat_type);
        uiBeforeStat.Text = Shown(Info.GetStatValueByStrengthGrade(data.strengthGrade));
        // The preview is the value one grade up: a weapon at +6 shows its stat for 6 before and
        // for 7 after.
        uiAfterStat.Text = Shown(Info.GetStatValueByStrengthGrade(data.strengthGrade + 1));
        if (Info.HasExtendStat())
        {
            var place = objWeaponStrengthInfo.Transform.LocalPosition;
            objWeaponStrengthInfo.Transform.LocalPosition = place with { Y = extendStatPos };
            extendStat.SetActive(true);
            uiStatName_1.Text = CharacterHelper.GetStatString((eStatType)Info.stat_type_1);
            uiBeforeStat_1.Text = Shown(Info.GetExtendStatValueByStrengthGrade(data.strengthGrade));
            uiAfterStat_1.Text = Shown(Info.GetExtendStatValueByStrengthGrade(data.strengthGrade + 1));
        }
        else
            extendStat.SetActive(false);
        showWeaponSetStrengthInfo();
    }

    public void UpdateMaterials()
    {
        var data = weaponData!;
        // A strength row is keyed by the grade that the step starts from, so the last step, from
        // +9 to +10, is row 9. A weapon at +10 is held to that row and still shows a stone and a
        // count.
        var step = Math.Min(data.strengthGrade, TopStrength - 1);
        if (GameDB.instance.GetWeaponStrengthInfo(Info.grade, step) is not { } row)
            return;
        // The stone's own count stays hidden: the label beside it says held over needed.
        materialStrengthStone.UpdateRewardSlot(GiftType.ITEM, row.strengthstone_id, 1, isItemCount: false);
        // The stone's name stands over that label: inside the 80-unit cell two lines of it shrank to 10 units high.
        materialStrengthStone.HideLabel();
        materialName.Text = GameDB.instance.GetItemInfo(row.strengthstone_id)?.name ?? "";
        var owned = User.GetItemCount(row.strengthstone_id);
        var short_ = owned < row.strengthstone_count;
        blackAlpha.SetActive(short_);
        // Departure: a weapon at +10 has no next step, so its upgrade stays off rather than saying that stones are
        // short when pressed.
        objStrengthButton.IsEnabled = !short_ && data.strengthGrade < TopStrength;
        // The colour code tints only the held count, as [-] ends it before the slash: 3 held of 5
        // needed gives a red 3 followed by a plain /5.
        var code = short_ ? "[ff717d]" : "[ffff00]";
        if (!short_)
            materialCount.Color = Theme.Light;
        materialCount.Text =
            $"{code}{ItemHelper.GetOwnedStrengthStoneCountString(row.strengthstone_id)}[-]/{row.strengthstone_count}";
    }

    public void UpdateOwnedStrengthStone()
    {
        bronzeStoneCount.Text = ItemHelper.GetOwnedStrengthStoneCountString(WeaponSelectManager.StoneBronze);
        silverStoneCount.Text = ItemHelper.GetOwnedStrengthStoneCountString(WeaponSelectManager.StoneSilver);
        goldStoneCount.Text = ItemHelper.GetOwnedStrengthStoneCountString(WeaponSelectManager.StoneGold);
    }

    /// <summary>
    /// Shows 0 when the strength table has no row for this grade, because the cost helper falls
    /// back to 0.
    /// </summary>
    public void UpdateSafetyInfo() =>
        uiSilver.Text = CommonTools.CostString(
            WeaponHelper.GetWeaponUpgradeCostSilver(Info.grade, weaponData!.strengthGrade)
        );

    /// <summary>
    /// Answers whether a step may be requested and tells the player why not. Unlike the button
    /// state set in UpdateMaterials, it looks up the weapon's grade as it is, without holding it to
    /// the last step. A missing row and too few stones end in the same message.
    /// </summary>
    public bool CheckWeaponInfo()
    {
        if (weaponSlot.OrNull()?.weapon is null || weaponData?.weaponInfo is null)
        {
            CommonTools.MessageBox(Localization.Localize("WEAPONUPGRADE_MSG05"));
            return false;
        }
        if (
            GameDB.instance.GetWeaponStrengthInfo(Info.grade, weaponData.strengthGrade) is { } row
            && User.GetItemCount(row.strengthstone_id) >= row.strengthstone_count
        )
            return true;
        CommonTools.MessageBox(Localization.Localize("WEAPONUPGRADE_MSG09"));
        return false;
    }

    /// <summary>
    /// The checks stand before the lock because their early returns do not release it. After a
    /// successful reply, input stays locked until StrengthEffect has finished.
    /// </summary>
    public void OnSafetyStrengthButton()
    {
        if (!CheckWeaponInfo())
            return;
        var cost = WeaponHelper.GetWeaponUpgradeCostSilver(Info.grade, weaponData!.strengthGrade);
        if (!CommonTools.CheckMoney(MoneyType.Silver, cost))
            return;
        CommonTools.LockInputForUI();
        StartRoutine(
            NetworkManager.instance.RequestStrengthWeapon(
                Math.Max(0, characterSrl),
                weaponData.srl,
                weaponData.id,
                OnStrengthWeaponResult
            )
        );
    }

    /// <summary>
    /// Applies a confirmed step to the local state: silver, this panel's weapon, the owned weapon,
    /// the wearer's slot and the stones. All of that comes before the effect starts, so the redraw
    /// at the effect's end reads the new amounts. An error leaves the state untouched.
    /// </summary>
    public void OnStrengthWeaponResult(JsonObject result, string? error)
    {
        if (error is not null)
            return;
        var cost = result.Int("COST");
        var serial = result.Long("WEAPON_SRL");
        var id = result.Int("WEAPON_ID");
        afterStrengthGrade = result.Int("STRENGTH_GRADE");
        // A reply without this field yields -1, which the check below treats as a weapon that
        // nobody wears.
        var wearer = result.Long("EQUIP_CHARACTER_SRL", -1);
        var stones = result.Int("STRENGTH_STONE_COUNT");
        isStrengthResult = true;

        User.silver -= cost;
        weaponData!.strengthGrade = afterStrengthGrade;
        AppsFlyerManager.sendAppsFlyerEvent(
            "WEAPON_STRENGTH",
            new Dictionary<string, string>
            {
                ["weapon_type"] = $"{Info.slot_type}",
                ["weapon_id"] = $"{id}",
                ["weapon_strength"] = $"{afterStrengthGrade}",
            }
        );
        if (User.GetUserOwnedWeapon(serial) is { } owned)
        {
            owned.strengthGrade = afterStrengthGrade;
            User.SetUserOwnedWeapon(owned);
        }
        // Departure: a wearer that the player state lacks still leaves the rest of the reply applied; stopping here
        // would show the stones that the server took as still held, and the step's result never.
        if (wearer > 0)
        {
            if (User.GetUserOwnedCharacter(wearer) is { } hero)
                hero.weaponSlot.StrengthUpgrade(id, afterStrengthGrade);
            else
                CommonTools.Log($"유효하지 않은 캐릭터 입니다. srl:{wearer}");
        }
        // The grade has already gone up, so the row of the step just paid for is one below it: a
        // reply of 7 takes the stone of row 6. The row gives only the kind of stone; the number to
        // remove comes from the reply.
        if (GameDB.instance.GetWeaponStrengthInfo(Info.grade, afterStrengthGrade - 1) is { } paid)
            User.RemoveItemFromInventory(paid.strengthstone_id, stones);
        StartRoutine(nameof(StrengthEffect));
        ConditionalTutorialController.ChapterCheck(TutorialData.ClearCheckTiming.StartDramaticStrengthWeapon);
        ClearWeaponUpgradeTutorial();
    }

    /// <summary>Marks the upgrade's own tutorial done.</summary>
    public void ClearWeaponUpgradeTutorial()
    {
        // While a tutorial is playing, nothing is recorded here.
        if (!TutorialManager.IsPlaying())
            User.AddConditionalTutorialByTutorialID(UpgradeTutorial);
    }

    /// <summary>
    /// Holds the result back while the effect plays: 1.1 seconds of waiting and 2 of effect, so
    /// input unlocks and the new numbers appear after about 3.1 seconds. The buttons go off first
    /// and are switched on again by UpdateResultInfo.
    /// </summary>
    public IEnumerator StrengthEffect()
    {
        objStrengthButton.IsEnabled = objCancelButton.IsEnabled = changeButton.IsEnabled = false;
        yield return WaitFor.Seconds(WaitBeforeEffect);
        SceneObject? shown = null;
        // The template is loaded once and kept in the field; each run shows a child made from it
        // and destroys only that child. If the template can't be loaded, the waits still run and
        // the result still follows.
        if (effect == null)
            effect = Resources.Load<SceneObject>(EffectTemplate);
        if (effect != null)
        {
            shown = CommonTools.AddChild(Owner, effect);
            (shown.Transform.LocalScale, shown.Transform.LocalPosition) = (Vector3.One, EffectPlace);
            shown.SetActive(true);
        }
        yield return WaitFor.Seconds(EffectSeconds);
        shown.OrNull()?.Destroy();
        CommonTools.UnlockInputForUI();
        UpdateResultInfo();
        ConditionalTutorialController.ChapterCheck(TutorialData.ClearCheckTiming.EndDramaticStrengthWeapon);
    }

    /// <summary>
    /// Redraws the panel after a step. Below +10 it previews the next one: a new grade of 7 shows
    /// the value for 7 before and for 8 after. At +10 the preview gives way to the completed text,
    /// and the silver cost is not recalculated.
    /// </summary>
    public void UpdateResultInfo()
    {
        var data = weaponData!;
        displayWeaponSlot.UpdateSlot(data, null);
        uiBeforeStat.Text = Shown(data.GetStatValue());
        uiWeaponName.Text = $"{Info.name}(+{data.strengthGrade})";
        var complete = data.strengthGrade >= TopStrength;
        uiAfterStat.Text = complete
            ? Localization.Localize("STRENGTH_COMPLETE")
            : Shown(Info.GetStatValueByStrengthGrade(afterStrengthGrade + 1));
        if (!complete)
            UpdateSafetyInfo();
        uiStatName.Text = CharacterHelper.GetStatString((eStatType)Info.stat_type);
        if (Info.HasExtendStat())
        {
            uiStatName_1.Text = CharacterHelper.GetStatString((eStatType)Info.stat_type_1);
            uiBeforeStat_1.Text = $"+{Info.GetExtendStatValueByStrengthGrade(data.strengthGrade)}";
            uiAfterStat_1.Text = complete
                ? Localization.Localize("STRENGTH_COMPLETE")
                : Shown(Info.GetExtendStatValueByStrengthGrade(afterStrengthGrade + 1));
        }
        // The cell that the panel was opened from shows the same weapon, so it is refreshed too,
        // along with the selection screen's info and stats when the cell belongs to one.
        if (weaponSlot != null)
        {
            weaponSlot.UpdateSlot(data, null);
            if (weaponSlot.GetSelectManager().OrNull() is { } hub)
            {
                hub.weaponInfo.UpdateWeaponInfo(data, null, characterSrl, false, hub);
                hub.equipWeaponMain.UpdateStatInfo(null);
            }
        }
        // With no step left, the upgrade button is hidden and the cancel button moves to X 0 to
        // serve as the OK button.
        if (complete)
        {
            var place = objCancelButton.Transform.LocalPosition;
            objCancelButton.Transform.LocalPosition = place with { X = 0 };
            cancelLabel.Text = Localization.Localize("OK_BUTTON");
            objCancelButton.IsEnabled = true;
            objStrengthButton.Owner.SetActive(false);
        }
        else
            objStrengthButton.IsEnabled = objCancelButton.IsEnabled = true;
        objCancelButton.Owner.SetActive(true);
        changeButton.IsEnabled = true;
        UpdateOwnedStrengthStone();
        // Must follow the branch above, which enables the upgrade button without looking at the
        // stones: this call switches it off again when too few are left for the next step.
        UpdateMaterials();
        showWeaponSetStrengthInfo();
        CharacterHelper.PlayTeamPowerUpEffect(PowerEffectZ);
    }

    public void OnCancel()
    {
        ConditionalTutorialController.ChapterCheck(TutorialData.ClearCheckTiming.ClickCancelButton);
        // The slot is emptied before the call, so the callback runs at most once, and a delegate
        // that it registers itself is not wiped afterwards.
        var callback = _closeDelegate;
        _closeDelegate = null;
        callback?.Invoke();
        Owner.Destroy();
    }

    public void OnChangeStrengthStone() => StrengthStoneChangePanel.Show(StrengthStoneChangePanelResult, Transform);

    /// <summary>
    /// Runs as the callback of the stone change panel. It redraws the held counts and decides anew
    /// whether the upgrade button is on.
    /// </summary>
    public void StrengthStoneChangePanelResult()
    {
        UpdateMaterials();
        UpdateOwnedStrengthStone();
    }

    public void PopupDiscoverUI(int weaponId) =>
        Discover
            .Open<Discover>(Owner, Transform.LocalPosition.Z)
            .UpdateInfo(GiftType.WEAPON, weaponId, 0, null, strengthGrade: 0);

    /// <summary>
    /// Adds the plus sign only above zero: 5 becomes "+5", while 0 and -3 stay "0" and "-3".
    /// </summary>
    private static string Shown(int value) => value >= 1 ? $"+{value}" : $"{value}";
}
