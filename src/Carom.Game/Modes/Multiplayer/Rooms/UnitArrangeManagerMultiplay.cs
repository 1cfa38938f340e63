namespace Carom.Game.Modes;

/// <summary>
/// The unit list and the own pick list of a room: placing a unit asks the room server for the pick, and nothing
/// changes the player's stored teams.
/// </summary>
public sealed class UnitArrangeManagerMultiplay : UnitArrangeManager
{
    public WaitingRoomController? waitController { get; set; }
    public MultiCharacterSelectScene? multiScene { get; set; }

    private MultiCharacterSelectList? PickList => unitArrangeUI as MultiCharacterSelectList;

    /// <summary>No pick changes before the room is known or while the player is ready.</summary>
    private bool Refuses =>
        (waitController != null && !waitController.isRecvRoomInfo) || PickList.OrNull()?.isReady == true;

    protected override void OnStarted()
    {
        unitInventory.RemoveAllItem();
        base.OnStarted();
    }

    public override void OnUnitInvenItemClick(UnitInventory.ItemData itemData)
    {
        if (Refuses)
            return;
        lastSelectedCharacterSrl = itemData.characterSerial;
        if (User.GetUserOwnedCharacter(itemData.characterSerial) is { } unit)
            CharacterInfoUI.Show(
                unit,
                showMenuPanel: false,
                _unitArrange: false,
                null,
                PickList.OrNull()?.readyComplete.ActiveSelf == true ? null : OnCharacterInfoArrangeButtonClick,
                null
            );
        CharacterInfoUI.ShowArrangeMenu();
        unitArrangeUI.ActiveSelectCursor(false);
    }

    /// <remarks>A long press goes straight to placing, so it must make the same checks as a tap.</remarks>
    public override void OnUnitInveItemLongClick(UnitInventory.ItemData itemData)
    {
        if (!Refuses)
            base.OnUnitInveItemLongClick(itemData);
    }

    /// <remarks>The popup of a picked unit can only move it: releasing would change the player's stored team.</remarks>
    public override void OnArrangeSlotItemClick(int slotIdx)
    {
        var serial = unitArrangeUI.GetArrangeSlotItem(slotIdx).OrNull()?.characterSrl ?? 0;
        if (serial <= 0 || User.GetUserOwnedCharacter(serial) is not { } unit)
        {
            WarnAtPointer("UNITMANAGERSCENE_MSG02");
            return;
        }
        lastSelectedCharacterSrl = serial;
        CharacterInfoUI.Show(
            unit,
            showMenuPanel: false,
            _unitArrange: false,
            null,
            Refuses ? null : OnCharacterInfoArrangeButtonClick,
            null
        );
        if (!Refuses)
            CharacterInfoUI.ShowArrangeMenu();
    }

    public override void OnArrangeSelectCursorClick(int slotIdx)
    {
        CharacterInfoUI.Close();
        unitArrangeUI.ActiveSelectCursor(false);
        if (Refuses)
            return;
        multiScene.OrNull()?.ReqPickCharacter(lastSelectedCharacterSrl, slotIdx);
    }
}
