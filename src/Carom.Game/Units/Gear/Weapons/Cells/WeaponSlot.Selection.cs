/*
 * Handles taps and the selected state. OnClick flips selectedFlag through Select or Release and
 * only then reports to the weapon screen and the sale screen, so both receive the new state.
 * Whether a sale manager is found decides which mark and sound are used. IsSet is a separate
 * question, asked by the drawing code for the set frame.
 */
namespace Carom.Game.Units;

public partial class WeaponSlot
{
    public void OnClick()
    {
        if (weapon is { id: >= 1 } && slotType != WeaponSlotType.Display)
        {
            var hub = GetSelectManager();
            // Rune stones and list cells can be selected anywhere; other hero slots only while a
            // select manager exists.
            if (slotType is WeaponSlotType.RuneStone or WeaponSlotType.ListItem || hub != null)
            {
                if (selectedFlag)
                    Release();
                else
                    Select();
            }
            var hero = weaponSlotPanel != null ? weaponSlotPanel.equipWeaponMain.character?.characterSerial ?? 0 : 0;
            hub.OrNull()?.SelectSlot(this, selectedFlag, hero);
            GetSaleManager().OrNull()?.OnSelect(this, selectedFlag, false);
            FETutorial.ChapterCheck(TutorialData.ClearCheckTiming.SelectEquipWeapon);
            ConditionalTutorialController.ChapterCheck(TutorialData.ClearCheckTiming.SelectWeaponType);
            return;
        }
        // An empty place is reported as well, with hero 0 and without changing its flag.
        if (weapon is null && slotType <= WeaponSlotType.ListItem)
            GetSelectManager().OrNull()?.SelectSlot(this, selectedFlag, 0);
    }

    public void Select()
    {
        selectedFlag = true;
        var onSale = GetSaleManager() != null;
        SoundManager.instance.Play(onSale ? Theme.CheckSound : Theme.ClickSound);
        (onSale ? multiSelectMark : uiSlotSelect.Owner).SetActive(true);
    }

    /// <summary>
    /// Hides a member of the base class, so a call through the base type does not come here. The
    /// sound plays only if the mark was showing, which keeps InitSelect silent on an unselected
    /// cell.
    /// </summary>
    public new void Release()
    {
        selectedFlag = false;
        uiBG.Color = Color.White;
        var mark = GetSaleManager() != null ? multiSelectMark : uiSlotSelect.Owner;
        if (mark.ActiveSelf)
        {
            SoundManager.instance.Play(mark == multiSelectMark ? Theme.CheckSound : Theme.ClickSound);
            mark.SetActive(false);
        }
    }

    public void InitSelect()
    {
        selectedFlag = false;
        Release();
    }

    /// <summary>Lets go of this hero slot when the weapon picked in the list belongs in another.</summary>
    public void SelectedWeaponSlotType(WeaponSlot selected)
    {
        if (selected.weapon?.weaponInfo is { } info && (int)slotType != info.slot_type)
            Release();
    }

    /// <summary>Whether the weapon belongs to the set that its wearer is collecting.</summary>
    public bool IsSet()
    {
        // Any missing link ends in false: the owned weapon, its wearer, a set id or the set's
        // record.
        if (
            weapon is null
            || User.GetUserOwnedWeapon(weapon.srl) is not { weaponInfo: { } info } owned
            || User.GetUserOwnedCharacter(owned.equipCharacterSrl) is not { } wearer
            || wearer.weaponSlot.GetPreSetID() is not { Length: > 0 } setId
            || GameDB.instance.GetWeaponSetInfo(setId) is not { } set
        )
            return false;
        // Other kinds, rune stones among them, are no part of a set and get -1, which fails the
        // test below.
        var piece = (WeaponSlotType)info.slot_type switch
        {
            WeaponSlotType.Attack => set.attack_weapon_id,
            WeaponSlotType.Defense => set.defense_weapon_id,
            WeaponSlotType.Accessory => set.accessory_weapon_id,
            _ => -1,
        };
        // The comparison is by original_id, not by weapon_id, and reads what the wearer has in
        // that slot.
        return piece >= 0
            && wearer.weaponSlot.GetEquipWeaponData((WeaponSlotType)info.slot_type)?.weaponInfo?.original_id == piece;
    }
}
