/*
 * Turns the weapon picked on the screen into what the rest of it shows. A pick or its release
 * arrives at SelectSlot, which stores it and then refreshes the stats, the hero's slots, the
 * buttons, the details and the filter bar. ChangeButtonStatus derives the buttons from the stored
 * pick, so code that sets or drops the pick has to call it afterwards. OnStarted draws the first
 * state and subscribes to popup changes, and OnTeardown ends that subscription.
 */
namespace Carom.Game.Units;

/// <summary>
/// The weapon screen's controller: it keeps the one picked weapon cell, decides which buttons it allows, sends the
/// equip, release, sale and evolution requests and redraws the screen from their replies.
/// </summary>
public sealed partial class WeaponSelectManager : Behaviour
{
    /// <summary>
    /// These ids serve both the three counters and OnSaleWeaponResult, which picks its message by
    /// the last item given: 80000 leads to WEAPON_SELL_RESULT_MSG_1, an unlisted id to the plain
    /// message.
    /// </summary>
    public const int StoneBronze = 80000;
    public const int StoneSilver = 80001;
    public const int StoneGold = 80002;
    /// <summary>
    /// Equal to TopGrade in number only: this one is compared with the hero's grade, the other with
    /// the weapon's.
    /// </summary>
    private const int RuneStoneGrade = 4;
    private const int TopGrade = 4;
    /// <summary>
    /// OnUpgradeButton refuses at 10 or more, while IsReadyForExclusive wants exactly 10.
    /// </summary>
    private const int TopStrength = 10;
    private const float PowerEffectZ = -10;
    private const float SetEffectSeconds = 2.8f;
    private const int TipWidth = 200;

    /// <summary>
    /// Layout leaves this null and draws mainmenu_0 as scenery, so OnStarted loads a texture only
    /// if a picture has been set.
    /// </summary>
    public Picture? bg;
    /// <summary>
    /// Layout fills this and the other null! fields before it builds the screen. The methods here
    /// mostly use them unchecked, so a field added this way needs its out argument or assignment
    /// there.
    /// </summary>
    public EquipWeaponMain equipWeaponMain = null!;
    public WeaponManagerPanel weaponManagerPanel = null!;
    public WeaponInfo weaponInfo = null!;
    public UnitSelectTab selectTab = null!;
    public EquipCharacterList equipCharacterList = null!;
    public ImageButton strengthButton = null!;
    public ImageButton saleButton = null!;
    public ImageButton equipButton = null!;
    public ImageButton releaseButton = null!;
    public ImageButton evolveButton = null!;
    public SceneObject strengthCaution = null!;
    public SceneObject equipUnusable = null!;
    public Label uiBronzeStrengthStone = null!;
    public Label uiSilverStrengthStone = null!;
    public Label uiGoldStrengthStone = null!;
    public Label uiWeaponSlotCount = null!;
    public SceneObject toolTipPos = null!;
    public SceneObject TopUI = null!;
    public SceneObject LeftUI = null!;
    public SceneObject RightUI = null!;

    /// <summary>
    /// Null when nothing is picked. It may be a list cell or one of the hero's slots, which
    /// slotType tells apart, and a picked slot can be empty, so its weapon needs a null check of
    /// its own.
    /// </summary>
    [Transient]
    public WeaponSlot? selectedSlot;

    private static UserDB User => UserDB.instance;

    private WeaponListView List => weaponManagerPanel.listView;

    protected override void OnStarted()
    {
        if (bg != null)
            bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("mainmenu_0");
        ChangeButtonStatus();
        UpdateStrengthStone();
        UpdateWeaponSlotCount();
        // The shop and the other windows that the menu bar opens stand over this screen without closing it, and what
        // is bought in them would not count at the top until the screen opened again: the counts follow each closing.
        UIPopupTracker.instance.popupEvent.Add(OnPopupCount);
        weaponInfo.Clear();
        // Selects the first hero only if that slot is filled and nothing is selected, so a
        // selection made before this start is kept.
        if (
            equipCharacterList.GetEquipCharacterSlotByIndex(0).OrNull() is { characterSrl: > 0 } first
            && equipCharacterList.GetSelectSlot().OrNull() is null
        )
            equipCharacterList.SelectSlot(first, true);
        // The lobby's lesson on strengthening a weapon goes on here.
        TutorialManager.TutorialStart();
    }

    protected override void OnDeactivated() => UserDB.instance.ClearNewWeapon();

    protected override void OnTeardown()
    {
        // Undoes the Add in OnStarted, so that later popups do not write to this screen's labels.
        // HasInstance is asked first, so that teardown does not reach for a tracker that is not
        // there.
        if (UIPopupTracker.HasInstance)
            UIPopupTracker.instance.popupEvent.Remove(OnPopupCount);
        MemPlayerPrefsHelper.UpdateCharacterInfoUiSerial();
    }

    private void OnPopupCount(int count)
    {
        UpdateStrengthStone();
        UpdateWeaponSlotCount();
    }

    public UserDB.UserOwnedCharacter? GetSelectedCharacter() => equipWeaponMain.character;

    public EquipCharacterSlot? GetSelectSlot() => equipCharacterList.GetSelectSlot();

    public void UpdateStrengthStone()
    {
        uiBronzeStrengthStone.Text = ItemHelper.GetOwnedStrengthStoneCountString(StoneBronze);
        uiSilverStrengthStone.Text = ItemHelper.GetOwnedStrengthStoneCountString(StoneSilver);
        uiGoldStrengthStone.Text = ItemHelper.GetOwnedStrengthStoneCountString(StoneGold);
    }

    public void UpdateWeaponSlotCount() =>
        uiWeaponSlotCount.Text = $"{User.GetTotalWeaponCount()}/{User.GetWeaponInvenMaxCount()}";

    public void InitWeaponSlot()
    {
        ForgetPick();
        weaponManagerPanel.ShowSlotOf(weaponManagerPanel.filterButtonList.selectType);
    }

    /// <summary>Lets go of the picked cell, and the buttons follow.</summary>
    public void ForgetPick()
    {
        // The cell is released while the field still points at it, and the buttons are set after
        // the field is cleared, since they read it. The stats' preview and the weapon's details
        // are not touched here.
        selectedSlot.OrNull()?.Release();
        selectedSlot = null;
        ChangeButtonStatus();
    }

    public void SelectFirstSlot()
    {
        // Unlike OnStarted, this asks for the first hero even when another is selected; a first
        // slot with serial 0 changes nothing.
        if (equipCharacterList.GetEquipCharacterSlotByIndex(0).OrNull() is { characterSrl: not 0 } first)
            equipCharacterList.SelectSlot(first, true);
    }

    public void SelectSlot(WeaponSlot cell, bool selected, long characterSrl)
    {
        if (selected)
        {
            // Only a different cell is released, so picking the same one again does not let it go.
            // The new cell is stored afterwards and stands whatever the release does to the field.
            if (selectedSlot != null && selectedSlot != cell)
                selectedSlot.Release();
            selectedSlot = cell;
            equipWeaponMain.UpdateStatInfo(cell.slotType == WeaponSlotType.ListItem ? cell.userOwnedWeapon : null);
            equipWeaponMain.weaponSlotPanel.SelectedWeaponSlotType(cell);
        }
        else
        {
            selectedSlot = null;
            equipWeaponMain.UpdateStatInfo(null);
            equipWeaponMain.weaponSlotPanel.ReleaseAllSlot();
        }
        ChangeButtonStatus();
        if (selected)
            weaponInfo.UpdateWeaponInfo(cell.weapon, null, characterSrl, true, this);
        else
            weaponInfo.UpdateWeaponInfo(null, null, 0, false, null);
        weaponManagerPanel.ShowSlotOf(weaponManagerPanel.filterButtonList.selectType);
        // Relies on the order of WeaponSlotType: values up to RuneStone count as the hero's slots
        // and are passed to the filter bar. This runs on release too.
        if (cell.slotType <= WeaponSlotType.RuneStone)
            weaponManagerPanel.filterButtonList.OnFilterButtonClick(cell);
        // A hero of grade 4 or below gets the message and one of grade 5 does not; with no hero
        // the comparison with null is false and nothing shows.
        if (cell.slotType == WeaponSlotType.RuneStone && GetSelectedCharacter()?.characterInfo.grade <= RuneStoneGrade)
            ToolTipMessage.SetMessage(
                Localization.Localize("WEAPONMNGITEM_MSG14"),
                toolTipPos.Transform.Position,
                Pivot.Left,
                TipWidth
            );
    }

    /// <summary>
    /// Sets common defaults first, then lets the case for the picked cell override them, so the
    /// order matters. For example, a grade 4, +10 weapon that is not exclusive, picked in the
    /// attack slot, shows evolve and release and hides strength and equip.
    /// </summary>
    public void ChangeButtonStatus()
    {
        var cell = selectedSlot == null ? null : selectedSlot;
        var owned = cell == null ? null : cell.userOwnedWeapon;
        var evolvable = owned?.IsPossibleEvolution(false) == true || IsReadyForExclusive(owned);
        strengthButton.Owner.SetActive(!evolvable);
        evolveButton.Owner.SetActive(evolvable);
        strengthCaution.SetActive(false);
        equipUnusable.SetActive(false);
        releaseButton.Owner.SetActive(false);
        switch (cell == null ? (WeaponSlotType?)null : cell.slotType)
        {
            case null:
                strengthButton.Owner.SetActive(true);
                evolveButton.Owner.SetActive(false);
                strengthButton.IsEnabled = equipButton.IsEnabled = false;
                equipButton.Owner.SetActive(true);
                break;
            case WeaponSlotType.Attack or WeaponSlotType.Defense or WeaponSlotType.Accessory:
                strengthButton.IsEnabled = true;
                strengthCaution.SetActive(owned?.IsPossibleStrength() == true);
                equipButton.IsEnabled = false;
                equipButton.Owner.SetActive(false);
                releaseButton.Owner.SetActive(true);
                break;
            case WeaponSlotType.RuneStone:
                strengthButton.Owner.SetActive(true);
                evolveButton.Owner.SetActive(false);
                strengthButton.IsEnabled = equipButton.IsEnabled = false;
                equipButton.Owner.SetActive(false);
                releaseButton.Owner.SetActive(true);
                break;
            case WeaponSlotType.ListItem when cell != null:
                var stone = owned?.weaponInfo?.slot_type == (int)WeaponSlotType.RuneStone;
                strengthButton.IsEnabled = !stone;
                strengthCaution.SetActive(!stone && owned?.IsPossibleStrength() == true);
                // One failed check is enough to bar equipping. The exclusive-character check
                // counts only for rune stones, as && binds tighter than ||.
                var unusable =
                    !cell.CheckClassType()
                    || !cell.CheckStrengthType()
                    || !cell.CheckEquipWeaponGrade()
                    || !cell.CheckEquipWeaponStrengthGrade()
                    || stone && !cell.CheckEquipWeaponExclusiveCharacter();
                equipButton.Owner.SetActive(true);
                equipButton.IsEnabled = !unusable;
                SetEquipUnusableIcon(unusable);
                break;
            default:
                strengthButton.Owner.SetActive(true);
                evolveButton.Owner.SetActive(false);
                strengthButton.IsEnabled = equipButton.IsEnabled = false;
                break;
        }
    }

    /// <summary>
    /// A weapon at the top grade and +10 evolves only into an exclusive one, on the evolution screen, which this
    /// button leads to. An exclusive weapon is already what that evolution makes: it would come back as itself at +0,
    /// for a hero and the price, so it keeps the strength button, which says it is at its top.
    /// </summary>
    public static bool IsReadyForExclusive(UserDB.UserOwnedWeapon? weapon) =>
        weapon?.weaponInfo is { grade: TopGrade, character_original_id: <= 0 } && weapon.strengthGrade == TopStrength;

    public void SetEquipUnusableIcon(bool visible) => equipUnusable.SetActive(visible);

    public void SetStrengthUnusableIcon(bool visible) { }

    public Color GetOrgColor() => Color.White;

    public Color GetDisableColor() => Theme.UnchoosableWeapon;

    public void UpdateInven()
    {
        List.UpdateWeaponList();
        UpdateStrengthStone();
        UpdateWeaponSlotCount();
    }

    public void UpdateWeaponList(CharacterClass unitClass) => weaponManagerPanel.UpdateWeaponList(unitClass);

    /// <summary>
    /// True means over the limit, not that the weapon fits: 60 + 39 = 99 gives false, 60 + 40 = 100
    /// gives true.
    /// </summary>
    public bool CheckCharacterMass(UserDB.UserOwnedCharacter character, UserDB.UserOwnedWeapon weapon) =>
        character.GetMassStat(-1, false, false) + weapon.GetStatValue(eStatType.Mass) > 99;

    public IEnumerator PlayTeamPowerUpEffect(bool isSet)
    {
        // The tab is read after the wait, so switching teams within the 2.8 seconds plays the
        // effect for the team selected by then. Nothing runs until the returned routine is
        // started.
        if (isSet)
            yield return WaitFor.Seconds(SetEffectSeconds);
        CharacterHelper.PlayTeamPowerUpEffect(PowerEffectZ, selectTab.selectedUnitIndex);
        yield return null;
    }
}
