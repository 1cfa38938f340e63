namespace Carom.Game.Units;

/// <summary>The arrangement on a team panel before a battle: the list slides in, and the detail popup has no growth menu.</summary>
public sealed class UnitArrangeManager_BeforeBattle : UnitArrangeManager
{
    public override void OnUnitInvenItemClick(UnitInventory.ItemData itemData)
    {
        lastSelectedCharacterSrl = itemData.characterSerial;
        if (User.GetUserOwnedCharacter(itemData.characterSerial) is { } unit)
            ShowInfo(unit, showMenuPanel: false, withSwipes: true);
        CharacterInfoUIOffSomeButton();
        unitArrangeUI.ActiveSelectCursor(false);
    }

    public override void OnArrangeSlotItemClick(int slotIdx)
    {
        var serial = unitArrangeUI.GetArrangeSlotItem(slotIdx).OrNull()?.characterSrl ?? 0;
        if (serial <= 0 || User.GetUserOwnedCharacter(serial) is not { } unit)
            WarnAtPointer("UNITMANAGERSCENE_MSG02");
        else
        {
            lastSelectedCharacterSrl = serial;
            ShowInfo(unit, showMenuPanel: false, withSwipes: false);
        }
        CharacterInfoUIOffSomeButton();
    }

    /// <summary>Puts the open detail popup in front of the sliding list and lends it the list.</summary>
    public void CharacterInfoUIOffSomeButton()
    {
        if (CharacterInfoUI.instance.OrNull() is not { } popup)
            return;
        // Only the depth: the popup keeps its template's place, lowered under the top bar, where the world's middle
        // stood its frame and close button over the purse.
        popup.Transform.Position = popup.Transform.Position.WithZ(InFrontOfListZ());
        popup.SetUnitInventory(unitInventory);
    }

    protected override void OpenInfo(UserDB.UserOwnedCharacter unit, bool showMenuPanel, bool withSwipes)
    {
        ShowInfo(unit, showMenuPanel: false, withSwipes);
        CharacterInfoUIOffSomeButton();
    }
}
