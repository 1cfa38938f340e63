/*
 * Fills the party slots from the dungeon's stored party or the device's memory, and lists the
 * owned units that may enter, sorted by a weighted score. A tap on a list entry or a slot goes
 * through OnUnitItemClicked, which places or removes the unit. The slots hold the party being
 * edited, while dungeonImpl supplies the stored party, each unit's battle state and the entry
 * rules. tempArrangeCount follows the cost of the units in the slots, so a change to a slot must
 * adjust it too.
 */
namespace Carom.Game.Guilds;

// The six slots, the list of units that may enter, its order, and what a tap does to them.
public sealed partial class GuildDungeonArrangeUnitPanel
{
    /// <summary>
    /// The weights stack into one score, so a criterion outranks those below it only while their
    /// sum stays under its weight; a level of 100 would equal one strength grade.
    /// </summary>
    public const int arrangeWeight_slot = 5_000_000;
    public const int arrangeWeight_grade = 100_000;
    public const int arrangeWeight_class = 10_000;
    public const int arrangeWeight_strength = 100;
    private const int FoughtBonus = 1_000_000;
    private const int LastClass = 7;

    /// <summary>
    /// The stored party must go in before the remembered one: UpdateCharacterSlotList empties the
    /// slots and zeroes the count, and LoadPrevCharacterList only fills what is left empty.
    /// </summary>
    public void InitCharacterSlot()
    {
        isFirst = UserDB.instance.labyrinthInfo.characters.Count == 0;
        foreach (var slot in slotItems)
        {
            slot.panel = this;
            slot.SetSlot(null, null);
        }
        slotList.Get<Grid>()?.Reposition();
        UpdateCharacterSlotList();
        if (isFirst)
            LoadPrevCharacterList();
    }

    public void UpdateCharacterSlotList()
    {
        tempArrangeCount = 0;
        foreach (var slot in slotItems)
            slot.SetSlot(null, null);
        // Advances only when a unit is placed, so skipped serials leave no gap between the slots.
        int next = 0;
        foreach (var serial in dungeonImpl.slotCharacters)
        {
            if (next >= SlotCount)
                break;
            if (
                UserDB.instance.GetUserOwnedCharacter(serial) is not { } unit
                || dungeonImpl.toUnitCharInfo(unit) is not { } info
            )
                continue;
            slotItems[next].panel = this;
            slotItems[next++].SetSlot(unit, info);
            // Units that have already joined a battle add nothing to the count here.
            if (!info.isJoinedBattle)
                tempArrangeCount += dungeonImpl.ArrangeCountingDelta(false);
        }
    }

    /// <remarks>
    /// A stored unit already in a slot, barred from this dungeon, or of a base character already placed is skipped,
    /// so that the device's memory never puts a unit in the party twice.
    /// </remarks>
    public void LoadPrevCharacterList()
    {
        foreach (var serial in LoadAdvanceSlots())
        {
            if (GetEmptySlot().OrNull() is not { } slot)
                return;
            if (UserDB.instance.GetUserOwnedCharacter(serial) is not { } unit)
                continue;
            if (IsInSlot(serial) || !dungeonImpl.CheckMapEnterCondition(unit) || IsCharacterInSlot(OriginalId(unit)))
                continue;
            slot.SetSlot(unit, null);
            tempArrangeCount++;
        }
    }

    public void InitCharacterInventory()
    {
        characterInventory.Clear();
        recyclePanel.Init();
        // Scores are worked out once per unit, so the sort only looks them up. Higher scores come
        // first, and units with equal scores have no fixed order.
        var points = new Dictionary<long, int>();
        foreach (var unit in UserDB.instance.GetAllUserOwnedCharacters().Where(dungeonImpl.CheckMapEnterCondition))
        {
            characterInventory.Add(unit);
            points[unit.characterSerial] = GetArrangePoint(unit, dungeonImpl.toUnitCharInfo(unit));
        }
        characterInventory.Sort((a, b) => points[b.characterSerial].CompareTo(points[a.characterSerial]));
        UpdateCharacterList();
    }

    /// <summary>
    /// Grade 5, class value 2, strength 3 and level 40 give 500,000 + 50,000 + 300 + 40 = 550,340.
    /// In a stored party of three, the first place adds 15,000,000 and the last 5,000,000. Places
    /// come from the stored party, not from the slots on screen, so a tap does not reorder the
    /// list.
    /// </summary>
    public int GetArrangePoint(UserDB.UserOwnedCharacter unit, GuildDungeonUiShare.UnitCharInfo? state)
    {
        var party = dungeonImpl.slotCharacters;
        int place = party.IndexOf(unit.characterSerial);
        int points =
            (place >= 0 ? (party.Count - place) * arrangeWeight_slot : 0)
            + unit.grade * arrangeWeight_grade
            + (LastClass - (int)unit.characterInfo.classType) * arrangeWeight_class
            + unit.strengthGrade * arrangeWeight_strength
            + unit.level;
        if (state is null)
            return points;
        // Having fought weighs as much as ten grades; death takes off one slot weight, which puts
        // the unit above at -4,449,660 when it is outside the party.
        return points + (state.isJoinedBattle ? FoughtBonus : 0) - (state.isDead ? arrangeWeight_slot : 0);
    }

    public void UpdateCharacterList()
    {
        bool none = characterInventory.Count == 0;
        noHeroMsg.Text = none ? dungeonImpl.emptyCharInventoryMsg : "";
        noHeroMsg.Owner.SetActive(none);
        noHeroBG.SetActive(none);
        // Rows find their unit by index, so the list must be shown again after characterInventory
        // changes.
        recyclePanel.Show(characterInventory.Count, FillInventoryEntry);
    }

    private void FillInventoryEntry(SceneObject row, int index)
    {
        if (row.Get<GuildDungeonUnitInvenItem>() is not { } entry)
            return;
        entry.panel = this;
        var unit = characterInventory[index];
        if (dungeonImpl.toUnitCharInfo(unit) is { } state)
            entry.SetInfo(unit, state);
        else
        {
            entry.SetInfo(unit, null);
            // Rows are reused while scrolling, so the mark is taken from the slots for the unit
            // now shown.
            entry.SelectMark(IsInSlot(unit.characterSerial));
        }
    }

    /// <summary>
    /// An Inven entry that is marked is placed; an unmarked one falls to the second case and is
    /// removed, as is a tapped slot. An entry without a character passes serial 0.
    /// </summary>
    public void OnUnitItemClicked(GuildDungeonUnitInvenItem entry)
    {
        switch (entry.itemType)
        {
            case GuildDungeonUnitInvenItem.ItemType.Inven when entry.selectFlag:
                Place(entry);
                break;
            case GuildDungeonUnitInvenItem.ItemType.Inven or GuildDungeonUnitInvenItem.ItemType.Slot:
                RemoveSelectItem(entry.character?.characterSerial ?? 0);
                UpdateCount();
                break;
            default:
                UpdateCount();
                break;
        }
    }

    /// <summary>
    /// The checks run before the slot is written, and a refusal for the limit, a duplicate
    /// character or a full party takes the entry's mark off again.
    /// </summary>
    private void Place(GuildDungeonUnitInvenItem entry)
    {
        StopReminUiEfffect();
        int cost = dungeonImpl.ArrangeCountingDelta(entry.IsJoinedBattle);
        // A unit that costs nothing may still be placed once the limit is reached.
        if (GetCurrentProgressCharCount() >= dungeonImpl.maxCharCount && cost != 0)
        {
            entry.SelectMark(false);
            StartReminUiEfffect();
            return;
        }
        if (entry.character is not { } unit)
            return;
        // Compares base characters, not serials, so two owned copies of one character cannot share
        // the party.
        if (IsCharacterInSlot(OriginalId(unit)))
        {
            CommonTools.MessageBox(Localization.Localize("CANNOT_ARRANGE_SAME_CHARACTER"));
            entry.SelectMark(false);
            return;
        }
        if (GetEmptySlot().OrNull() is not { } slot)
        {
            entry.SelectMark(false);
            return;
        }
        slot.panel = this;
        slot.SetSlot(unit, entry.unitCharInfo);
        tempArrangeCount += cost;
        UpdateCount();
    }

    public void RemoveSelectItem(long serial)
    {
        if (GetSlotBySrl(serial).OrNull() is not { } slot)
            return;
        // The cost is read before the slot is cleared, while the slot still holds its unit's
        // battle state. Callers refresh the displayed count themselves.
        tempArrangeCount -= dungeonImpl.ArrangeCountingDelta(slot.IsJoinedBattle);
        slot.SetSlot(null, null);
        GetSelectSlot(serial).OrNull()?.SelectMark(false);
    }

    public bool IsInSlot(long serial) => GetSlotBySrl(serial) != null;

    public bool IsCharacterInSlot(int originalId) =>
        slotItems.Any(slot => !slot.isEmpty && slot.character is { } unit && OriginalId(unit) == originalId);

    public GuildDungeonUnitInvenItem? GetEmptySlot() => slotItems.FirstOrDefault(slot => slot.isEmpty);

    public GuildDungeonUnitInvenItem? GetSlotBySrl(long serial) =>
        slotItems.FirstOrDefault(slot => !slot.isEmpty && slot.character?.characterSerial == serial);

    public GuildDungeonUnitInvenItem? GetArrangedSlot(GuildDungeonUnitInvenItem entry) =>
        GetArrangedSlot(entry.character?.characterSerial ?? 0);

    /// <summary>
    /// An empty slot's null serial does not equal 0, so an entry without a character finds no slot
    /// that holds none.
    /// </summary>
    public GuildDungeonUnitInvenItem? GetArrangedSlot(long serial) =>
        slotItems.FirstOrDefault(slot => slot.character?.characterSerial == serial);

    /// <summary>
    /// Searches the list's row objects, not characterInventory, so a unit that no row currently
    /// holds gives null.
    /// </summary>
    public GuildDungeonUnitInvenItem? GetSelectSlot(long serial) =>
        inventoryList
            .GetAllInChildren<GuildDungeonUnitInvenItem>()
            .FirstOrDefault(entry => entry.character?.characterSerial == serial);

    private static int OriginalId(UserDB.UserOwnedCharacter unit) => unit.characterInfo.character_original_id;
}
