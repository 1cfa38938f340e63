/*
 * Keeps the team's slots in step with the hero view and the weapon list. UpdateCharacterList fills
 * the slots by their order among the children. A tapped slot marks itself and then calls
 * SelectSlot, which releases the slot chosen before and refreshes both panels. SelectSlotByIndex
 * only moves the mark, so a caller that needs the panels to follow has to refresh them itself.
 */
namespace Carom.Game.Units;

/// <summary>The six team slots of the weapon screen: choosing one shows its hero and lists the weapons of its class.</summary>
public sealed class EquipCharacterList : Behaviour
{
    public const int Slots = 6;

    public EquipWeaponMain equipWeaponMain = null!;
    public WeaponManagerPanel waponManagerPanel = null!;

    [Transient]
    public EquipCharacterSlot? selectedSlot;

    private IEnumerable<EquipCharacterSlot> All => Owner.GetAllInChildren<EquipCharacterSlot>(includeInactive: true);

    /// <summary>Fills the slots with a team; -1 is the current one.</summary>
    public void UpdateCharacterList(int unitIndex)
    {
        var serials =
            unitIndex < 0 ? UserDB.instance.GetCharacterSlotInfo() : UserDB.instance.GetCharacterSlotInfo(unitIndex);
        foreach (var (index, slot) in All.Index())
        {
            // The index comes first, since SetCharacter reads the lock that it sets. A list of
            // four serials leaves -1, no hero, for indexes 4 and 5.
            slot.SetIndex(index);
            slot.SetCharacter(index < serials.Count ? serials[index] : -1);
        }
    }

    public void SelectSlot(EquipCharacterSlot slot, bool selected)
    {
        if (!selected)
            return;
        if (selectedSlot != null && selectedSlot != slot)
            selectedSlot.Release();
        selectedSlot = slot;
        equipWeaponMain.UpdateEquipWeaponMain(slot.characterSrl);
        if (equipWeaponMain.character is { } hero)
            waponManagerPanel.UpdateWeaponList(hero.characterInfo.classType);
    }

    public void SelectSlotByIndex(int index)
    {
        foreach (var slot in All)
            if (slot.slotIdx == index)
            {
                slot.Select();
                selectedSlot = slot;
            }
            else
                slot.Release();
    }

    public EquipCharacterSlot? GetEquipCharacterSlotByIndex(int index) =>
        All.FirstOrDefault(slot => slot.slotIdx == index);

    public EquipCharacterSlot? GetSelectSlot() => selectedSlot;
}
