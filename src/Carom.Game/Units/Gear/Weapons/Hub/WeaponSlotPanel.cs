/*
 * Shows what a hero wears in four weapon slots and how the worn pieces make up a weapon set.
 * `UpdateWeaponSlotPanel` fills the cells from the slot record and hands the record to
 * `UpdateSetInfo`, which looks up the set, writes its three piece rows and chooses the effects to
 * start. `selectSetID` and `prevSetStatus` remember the set last shown, so that the completion
 * effect answers a change and not a mere refresh. The tip waits in a routine started by name,
 * which lets the next refresh stop it. The scene fields must have been filled by `Layout` before
 * these methods run.
 */
namespace Carom.Game.Units;

/// <summary>A hero's four weapon slots and the set they collect: its pieces, its bonus, and the effect of completing it.</summary>
public sealed partial class WeaponSlotPanel : Behaviour
{
    /// <summary>
    /// Used twice: `PlaySetEffect` keeps the input locked for this long, and the tip of a newly
    /// completed set waits as long, so that it appears when the effect has had its time.
    /// </summary>
    private const float CompletionSeconds = 3.3f;
    /// <summary>
    /// The shorter wait before the tip when no completion effect plays first.
    /// </summary>
    private const float SetTextSeconds = 1;

    // Worn pieces read in the theme's gold and parchment, missing ones muted.
    private static readonly Color WornName = Theme.Gold;
    private static readonly Color WornPiece = Theme.Parchment;
    private static readonly Color Missing = Theme.Muted.WithAlpha(0.6f);

    public WeaponSlot attackSlot = null!;
    public WeaponSlot defenseSlot = null!;
    public WeaponSlot accesorySlot = null!;
    public WeaponSlot runeStoneSlot = null!;
    public Sprite attackIcon = null!;
    public Label attackName = null!;
    public Label attackLabel = null!;
    public Sprite defenseIcon = null!;
    public Label defenseName = null!;
    public Label defenseLabel = null!;
    public Sprite accessoryIcon = null!;
    public Label accessoryName = null!;
    public Label accessoryLabel = null!;
    public Label desc = null!;
    public SceneObject setDeTailButton = null!;
    public WeaponSetInfoItem weaponSetInfoItem = null!;
    public SceneObject setEffect = null!;
    public SceneObject setTextEffect = null!;
    private Label setTextLabel = null!;
    public EquipWeaponMain equipWeaponMain = null!;
    public SceneObject? openRuneSlotEffect;

    /// <summary>
    /// Empty while no set is shown. `UpdateSetInfo` compares it with the new id, and `OnDetail`
    /// opens the details of this set.
    /// </summary>
    [Transient]
    public string selectSetID = "";

    /// <summary>
    /// Whether the set in `selectSetID` was complete at the last update. It is not reset when the
    /// set is lost, as the emptied id alone makes the next set count as new.
    /// </summary>
    [Transient]
    public bool prevSetStatus;

    private WeaponSlot[] Slots => [attackSlot, defenseSlot, accesorySlot, runeStoneSlot];

    /// <summary>
    /// The hub is reached through the attack cell; callers check it with `OrNull` before starting
    /// routines on it.
    /// </summary>
    private WeaponSelectManager? weaponSelectManger => attackSlot.GetSelectManager();

    protected override void OnWake()
    {
        setEffect.SetActive(false);
        openRuneSlotEffect.OrNull()?.SetActive(false);
    }

    /// <summary>
    /// With `isEquip` false no completion effect, sound or team power-up effect starts, though a
    /// complete set still brings up its tip. A null record passes null to each cell and leaves the
    /// general description.
    /// </summary>
    public void UpdateWeaponSlotPanel(UserDB.WeaponSlot? slots, bool isEquip)
    {
        setEffect.SetActive(false);
        setTextEffect.SetActive(false);
        // Cells are released before the loop hands them their new weapons; the other way round,
        // the release would follow the fresh content.
        ReleaseAllSlot();
        var hero = equipWeaponMain.character;
        foreach (var cell in Slots)
            cell.UpdateSlotEquipedWeapon(slots?.GetEquipWeaponData(cell.slotType), this, hero);
        if (slots is null)
        {
            desc.Text = Localization.Localize("EQUIP_SET_DESC_01");
            return;
        }
        UpdateSetInfo(slots, isEquip);
    }

    /// <summary>The set that two or more of the worn pieces share, as the record of its weakest grade.</summary>
    public string GetSetID(UserDB.WeaponSlot slots) => slots.GetPreSetID();

    /// <summary>
    /// Finds the set of the worn pieces, then shows it or falls back to the plain state. The new id
    /// and completeness are stored at the very end, because the choice of effects needs the
    /// previous values.
    /// </summary>
    public void UpdateSetInfo(UserDB.WeaponSlot? slots, bool isEquip)
    {
        // A tip routine still waiting from an earlier call would turn the tip on again after it is
        // hidden here, with the text of the former set.
        StopRoutine(nameof(PlaySetTextEffect));
        setEffect.SetActive(false);
        setTextEffect.SetActive(false);
        if (slots is null)
        {
            selectSetID = "";
            SetVisibleSetInfo(false);
            return;
        }
        var id = GetSetID(slots);
        var anyInSet =
            slots.IsSetWeapon(WeaponSlotType.Attack)
            || slots.IsSetWeapon(WeaponSlotType.Defense)
            || slots.IsSetWeapon(WeaponSlotType.Accessory);
        // An empty id is not looked up; it leaves `set` null and so ends in the branch for no set.
        var set = id == "" ? null : GameDB.instance.GetWeaponSetInfo(id);
        if (!anyInSet || set is null)
        {
            // Only an id that the game data does not know is logged. A set piece worn without its
            // partners may give an empty id, which is an ordinary state.
            if (anyInSet && id != "")
                CommonTools.LogError("Invalid Set ID");
            selectSetID = "";
            setDeTailButton.SetActive(true);
            weaponSetInfoItem.Owner.SetActive(false);
            SetVisibleSetInfo(false);
            return;
        }

        SetVisibleSetInfo(true);
        ShowPiece(attackName, set.attack_weapon_id, set.grade, slots, WeaponSlotType.Attack, SetColorAttack);
        ShowPiece(defenseName, set.defense_weapon_id, set.grade, slots, WeaponSlotType.Defense, SetColorDefense);
        ShowPiece(
            accessoryName,
            set.accessory_weapon_id,
            set.grade,
            slots,
            WeaponSlotType.Accessory,
            SetColorAccessory
        );
        setDeTailButton.SetActive(false);
        weaponSetInfoItem.Owner.SetActive(true);
        weaponSetInfoItem.UpdateInfo(set, null, WeaponSetInfoItem.WEAPON_SET_INFO_TYPE.CharacterEquip);

        var complete = slots.IsWeaponSet();
        // Say set A is completed: its id differs from "", so the full effect plays. A refresh
        // finds the same id and `prevSetStatus` true, so just the tip returns after a second.
        // Taking one piece off stores false, and if the id stays A, putting the piece back plays
        // the effect again.
        if (complete && isEquip && (id != selectSetID || !prevSetStatus))
        {
            StartRoutine(PlaySetEffect());
            SoundManager.instance.Play("SET_COMPLETE");
            // `PlaySetTextEffect` reads this array by position and casts each entry: first the
            // flag for a fresh completion, then the set. Both starts must keep that order.
            StartRoutine(nameof(PlaySetTextEffect), new object[] { true, set });
        }
        else
        {
            setEffect.SetActive(false);
            if (complete)
                StartRoutine(nameof(PlaySetTextEffect), new object[] { false, set });
            else
                setTextEffect.SetActive(false);
            // `PlaySetEffect` plays the team power-up effect itself once its wait is over, so it
            // is started here just for equips that did not complete a set anew.
            if (isEquip && weaponSelectManger.OrNull() is { } hub)
                hub.StartRoutine(hub.PlayTeamPowerUpEffect(false));
        }
        (prevSetStatus, selectSetID) = (complete, id);
    }

    /// <summary>
    /// Hiding blanks the three names and paints the rows as missing, then disables icons and piece
    /// labels. The names are emptied rather than disabled, so showing the set again relies on
    /// `ShowPiece` to write them.
    /// </summary>
    public void SetVisibleSetInfo(bool visible)
    {
        desc.Text = Localization.Localize(visible ? "WEAPON_SET_DESC" : "EQUIP_SET_DESC_01");
        if (!visible)
        {
            attackName.Text = defenseName.Text = accessoryName.Text = "";
            SetColorAttack(false);
            SetColorDefense(false);
            SetColorAccessory(false);
            setEffect.SetActive(false);
            setTextEffect.SetActive(false);
        }
        attackIcon.Enabled = defenseIcon.Enabled = accessoryIcon.Enabled = visible;
        attackLabel.Enabled = defenseLabel.Enabled = accessoryLabel.Enabled = visible;
    }

    public void SetColorAttack(bool worn) => Paint(attackName, attackLabel, attackIcon, worn);

    public void SetColorDefense(bool worn) => Paint(defenseName, defenseLabel, defenseIcon, worn);

    public void SetColorAccessory(bool worn) => Paint(accessoryName, accessoryLabel, accessoryIcon, worn);

    /// <summary>
    /// Returns the colour without applying it; `Paint` does that.
    /// </summary>
    public Color SetColorEquipWeaponName(bool worn) => worn ? WornName : Missing;

    public Color SetColorEquipWeapon(bool worn) => worn ? WornPiece : Missing;

    public void ReleaseAllSlot()
    {
        foreach (var cell in Slots)
            cell.Release();
    }

    public void SelectedWeaponSlotType(WeaponSlot selected)
    {
        foreach (var cell in Slots)
            cell.SelectedWeaponSlotType(selected);
    }

    public void UpdateEquipWeaponMain() => equipWeaponMain.UpdateStatInfo(null);

    /// <summary>
    /// Without a hero there is no class to open the panel for. With no set shown, the panel opens
    /// for the hero's class with the id "0" and the serial 0.
    /// </summary>
    public void OnDetail()
    {
        if (equipWeaponMain.character is not { } hero)
            return;
        var heroClass = hero.characterInfo.classType;
        if (selectSetID != "")
            WeaponSetAndExclusivePanel.Show(heroClass, selectSetID, hero.characterSerial, null);
        else
            WeaponSetAndExclusivePanel.Show(heroClass, "0", 0, null);
    }

    /// <summary>
    /// The manual lock taken here is released by the same routine after the wait, so the two calls
    /// must stay paired. The power-up effect is started on the hub and therefore runs as the hub's
    /// routine, not this panel's.
    /// </summary>
    public IEnumerator PlaySetEffect()
    {
        setEffect.SetActive(true);
        CommonTools.LockInputForUI(manualLock: true);
        yield return WaitFor.Seconds(CompletionSeconds);
        CommonTools.UnlockInputForUI(manualLock: true);
        if (weaponSelectManger.OrNull() is { } hub)
            hub.StartRoutine(hub.PlayTeamPowerUpEffect(false));
        yield return null;
    }

    /// <summary>
    /// Composes the set's stat text after a delay: 3.3 seconds behind a completion effect, 1 second
    /// otherwise.
    /// </summary>
    public IEnumerator PlaySetTextEffect(object[] arguments)
    {
        var (isSetEquip, set) = ((bool)arguments[0], (GameDB.WeaponSetInfo)arguments[1]);
        setTextEffect.SetActive(false);
        yield return WaitFor.Seconds(isSetEquip ? CompletionSeconds : SetTextSeconds);
        var text = CharacterHelper.GetWeaponSetStat(set);
        // A set with a character id above zero gets one line more, for its exclusive skill. The
        // tip's label is laid out for three lines in all.
        if (set.set_character_original_id > 0)
            text += "\n" + Localization.Localize("ADD_EXCLUSIVE_SET_SKILL");
        setTextLabel.Text = text;
        // The set item may have been hidden, or the panel closed, during the wait; the tip then
        // stays hidden too.
        setTextEffect.SetActive(weaponSetInfoItem.Owner.ActiveInHierarchy);
        yield return null;
    }

    public IEnumerator OpenRuneSlotEffect()
    {
        yield return null;
    }

    /// <summary>
    /// The set names its pieces by original id, so the name takes two lookups: original id and set
    /// grade give the weapon id, and that gives the record. An unknown weapon leaves the name
    /// blank. `paint` is the colour method of the same row as `label`.
    /// </summary>
    private void ShowPiece(
        Label label,
        int originalId,
        int grade,
        UserDB.WeaponSlot slots,
        WeaponSlotType slot,
        Action<bool> paint
    )
    {
        var id = GameDB.instance.GetWeaponIdByOriginalId(originalId, grade);
        label.Text = GameDB.instance.GetWeaponInfo(id)?.name ?? "";
        paint(slots.GetEquipWeaponData(slot) is not null);
    }

    /// <summary>
    /// The name has a colour of its own when worn, while the piece label and icon share the other
    /// one. When missing, all three get the same muted colour.
    /// </summary>
    private void Paint(Label name, Label second, Sprite icon, bool worn)
    {
        name.Color = SetColorEquipWeaponName(worn);
        second.Color = icon.Color = SetColorEquipWeapon(worn);
    }
}
