namespace Carom.Game.Modes;

/// <summary>
/// The spawn slots of the defence placement: it places, moves, swaps and removes the player's defenders on the base
/// map and keeps the player's line-up in step with every change. It tells the placement scene, which sits on the same
/// object, of touches and placements by named messages.
/// </summary>
public sealed class SpawnSlotManagerUnitSetup : SpawnSlotManager
{
    private const int NoSlot = -1;

    /// <summary>A unit chosen from the list that waits for a slot; 0 when none.</summary>
    public long selectedCharacterSrl;

    /// <summary>The most units the line-up may hold.</summary>
    public int defenderMax;

    private static Dictionary<int, long> LineUp => UserDB.instance.pvpWarUserInfo.defenseUnit;

    /// <summary>Chooses a placed unit's slot, or makes a listed unit wait for one and marks where it may go.</summary>
    public void Select(long serial)
    {
        if (GetHomeSpawnSlot(serial).OrNull() is { } home)
        {
            Select(home);
            return;
        }
        selectedCharacterSrl = serial;
        if (FindSlotByOriginalId(serial).OrNull() is { } same)
            same.EnableArrow(true);
        else
            EnableSlotArrow(true);
    }

    public override void Deselect() => Deselect(sendEvent: true);

    public void Deselect(bool sendEvent)
    {
        selectedCharacterSrl = 0;
        base.Deselect();
        if (sendEvent)
            Owner.Send("OnCharacterPlaced");
    }

    public override bool ChangeSlot(SpawnSlot tapped)
    {
        if (selectedSlotIndex != NoSlot)
            return base.ChangeSlot(tapped);
        SoundManager.instance.Play("Unit_Change");
        if (selectedCharacterSrl != 0)
        {
            if (!tapped.IsArrowShown)
            {
                CommonTools.MessageBox(Localization.instance.Get("CANNOT_ARRANGE_SAME_CHARACTER_DEFENSE"));
                // Beyond the rule: the scene brings its list back, which otherwise stayed out with the save button.
                Owner.Send("OnPlacementRefused");
                return false;
            }
            if (tapped.slottedCharacter != null)
                RemoveSettingCharacter(tapped);
            SetSettingCharacter(selectedCharacterSrl, tapped);
            Deselect(sendEvent: true);
            return true;
        }
        if (tapped.slottedCharacter.OrNull() is { } standing)
            Owner.Send("OnTouchSlot", standing.characterSrl);
        else
            Owner.Send("OnTouchEmptySlot");
        return true;
    }

    public void SetSettingCharacter(long serial, SpawnSlot slot)
    {
        if (InitSettingCharacter(serial, slot))
            LineUp[slot.index] = serial;
    }

    public bool InitSettingCharacter(long serial, SpawnSlot slot)
    {
        if (LineUp.Count >= defenderMax)
        {
            CommonTools.MessageBox(Localization.instance.Get("ALREADY_ARRANGED_MAX_DEFENDERS"));
            return false;
        }
        if (SettingCharacter.CreateSettingCharacter(serial).OrNull() is not { } figure)
            return false;
        StoreSlotIndex(serial, slot.index);
        slot.InitSlotCharacter(figure, isActive: true);
        return true;
    }

    public void RemoveSettingCharacter(SpawnSlot slot)
    {
        if (slot.slottedCharacter.OrNull() is { } standing)
        {
            RemoveSlotIndex(standing.characterSrl);
            SettingCharacter.DeleteSettingCharacter(standing);
        }
        slot.SetCharacter(null);
        LineUp.Remove(slot.index);
    }

    public void RemoveSettingCharacter(long serial)
    {
        if (GetHomeSpawnSlot(serial).OrNull() is { } home)
            RemoveSettingCharacter(home);
    }

    public override void ArrangeSlotCharacter(SpawnSlot slot, Character? unit)
    {
        base.ArrangeSlotCharacter(slot, unit);
        if (unit != null)
            LineUp[slot.index] = unit.characterSrl;
        else
            LineUp.Remove(slot.index);
    }

    /// <summary>The home slot of a slot index; the line-up is kept by these indexes.</summary>
    public SpawnSlot? SlotAt(int index) => GetUserTeamSpawnSlots().Find(slot => slot.index == index);

    /// <summary>Where a placed unit stands, by its serial (the base class finds slots by their place in the list).</summary>
    public SpawnSlot? GetHomeSpawnSlot(long serial) =>
        GetSlotIndex(serial) is var index and not NoSlot ? SlotAt(index) : null;

    /// <summary>The slot of a placed unit of the same character line, which a new unit may only replace.</summary>
    public SpawnSlot? FindSlotByOriginalId(long serial)
    {
        if (UserDB.instance.GetUserOwnedCharacter(serial)?.characterInfo is not { } info)
            return null;
        return GetUserTeamSpawnSlots()
            .Find(slot =>
                slot.slottedCharacter.OrNull() is { } standing
                && GameDB.instance.GetCharacterInfo(standing.characterId)?.character_original_id
                    == info.character_original_id
            );
    }
}
