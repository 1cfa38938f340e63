namespace Carom.Game.Modes;

// Touches on the slots and the list, and the unit's detail popup.
public sealed partial class UnitSettingScene
{
    public void OnUnitItemClick(UnitInventory.ItemData item) => OnTouchSlot(item.characterSerial);

    /// <summary>Shows the unit's details, from which it is placed or released, with the list lent to go through.</summary>
    public void OnTouchSlot(long serial)
    {
        if (User.GetUserOwnedCharacter(serial) is not { } unit)
            return;
        unitInventory.OrNull()?.Slide(false);
        var popup = CharacterInfoUI.Show(unit, false, true, OnUnitRelease, OnUnitArrange, OnCloseCharacterInfo);
        // The popup goes through the list's heroes, and places or releases the one that it shows.
        if (unitInventory.OrNull() is { } list)
            popup.OrNull()?.SetUnitInventory(list);
        battleCamera.userControlLock = true;
    }

    public void OnUnitArrange(long serial)
    {
        if (RefusesLent(serial))
            return;
        unitInventory.OrNull()?.Refresh(true);
        CharacterInfoUI.Close();
        battleCamera.userControlLock = false;
        if (spawnSlotManager.selectedCharacterSrl != 0 || spawnSlotManager.selectedSlotIndex != -1)
            spawnSlotManager.Deselect(sendEvent: false);
        spawnSlotManager.Select(serial);
    }

    public void OnUnitItemLongClick(UnitInventory.ItemData item)
    {
        if (RefusesLent(item.characterSerial))
            return;
        unitInventory.OrNull()?.Slide(false);
        OnUnitArrange(item.characterSerial);
    }

    /// <summary>
    /// Departure: the list offers every hero, but one lent to the guild is not placed, as the lending screen leaves the
    /// line-up's heroes out; one that stood on the base before it was lent may stay and move.
    /// </summary>
    private bool RefusesLent(long serial)
    {
        if (User.GetGuildMercenaryInfo(serial) is null || User.IsPvpWarDefender(serial))
            return false;
        CommonTools.MessageBox(Localization.instance.Get("PVPWAR_DEFENDER_MSG_1"));
        return true;
    }

    public void OnUnitRelease(long serial)
    {
        CharacterInfoUI.Close();
        battleCamera.userControlLock = false;
        spawnSlotManager.RemoveSettingCharacter(serial);
        UpdateArrangeInfo();
        unitInventory.OrNull()?.Refresh(true);
        SlideListIn();
    }

    public void OnCloseCharacterInfo(long serial)
    {
        battleCamera.userControlLock = false;
        spawnSlotManager.Deselect(sendEvent: true);
        unitInventory.OrNull()?.Refresh(true);
    }

    public void OnCharacterPlaced()
    {
        unitInventory.OrNull()?.Refresh(true);
        SlideListIn();
        UpdateArrangeInfo();
    }

    /// <summary>
    /// A slot refused the waiting unit: the list, slid out when the unit was picked, comes back with its close button,
    /// which saves, while the unit still waits for the slot that it may take.
    /// </summary>
    public void OnPlacementRefused() => SlideListIn();

    public void OnTouchEmptySlot()
    {
        if (
            battleCamera == null
            || battleCamera.userControlLock
            || unitInventory.OrNull() is not { } list
            || !list.Owner.ActiveInHierarchy
        )
            return;
        SlideListIn();
    }

    private void SlideListIn()
    {
        if (unitInventory.OrNull() is not { } list)
            return;
        list.force = true;
        list.Slide(true);
    }
}
