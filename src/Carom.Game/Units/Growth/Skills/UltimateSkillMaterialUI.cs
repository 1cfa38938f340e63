/*
 * Works on a row of slots held in one array: it finds the first empty slot, counts those whose
 * characterSrl is above zero, and clears slots by position, by serial or all together. No count or
 * cursor is stored, so each answer is read from the slots at the time of the call.
 */
namespace Carom.Game.Units;

/// <summary>A row of material cells, given by its template; the skill level-up screen itself uses one display slot.</summary>
public sealed class UltimateSkillMaterialUI : Behaviour
{
    private const int HighestIndex = 10;

    public UltimateSkillMaterialSlotItem[] slotItems = [];

    public UltimateSkillMaterialSlotItem? GetFirstEmptySlot() => Array.Find(slotItems, slot => slot.IsEmplty());

    public int GetFillSlotCount() => slotItems.Count(slot => slot.characterSrl > 0);

    public void Reset()
    {
        foreach (var slot in slotItems)
            slot.RemoveMaterial();
    }

    public void ReleaseSlot(long serial)
    {
        foreach (var slot in slotItems.Where(slot => slot.characterSrl == serial))
            slot.RemoveMaterial();
    }

    public void ReleaseMateiral(int index)
    {
        // Both upper limits must hold: index 10 passes the constant's test but is accepted only if
        // the array has eleven slots; with five, 4 is the last.
        if (index < 0 || index > HighestIndex || index >= slotItems.Length)
        {
            CommonTools.LogError($"slotIdx ({index}) is invalid value.");
            return;
        }
        slotItems[index].RemoveMaterial();
    }
}
