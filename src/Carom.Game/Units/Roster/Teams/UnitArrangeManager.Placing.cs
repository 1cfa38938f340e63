namespace Carom.Game.Units;

public partial class UnitArrangeManager
{
    private const string GeneralTeam = nameof(ActiveUnitSceneInfo.ACTIVE_UNIT_FRIENDBATTLE);

    /// <summary>The detail popup's arrange button: lights the places the unit may take and scrolls the list to it.</summary>
    public virtual void OnCharacterInfoArrangeButtonClick(long charSrl)
    {
        unitInventory.SortInitialize();
        CharacterInfoUI.Close();
        lastSelectedCharacterSrl = charSrl;
        unitArrangeUI.ActiveSelectCursorWithoutOverlap(charSrl);
        unitInventory.FocusOnTargetCharacter(charSrl, null);
    }

    public virtual void OnCharacterInfoCloseButtonClick(long charSrl)
    {
        unitInventory.SortInitialize();
        unitInventory.FocusOnTargetCharacter(charSrl, null);
    }

    /// <summary>
    /// Puts the unit being placed into the tapped place: it swaps with a member, replaces an outsider, moves within
    /// the team (never out of the leader's place) or fills an empty place. Only a team that changed is sent; if the
    /// server refuses it, the team is put back as it was, so that battles never use a team the server lacks.
    /// </summary>
    public virtual void OnArrangeSelectCursorClick(int slotIdx)
    {
        var team = User.activeUnit.GetValueOrDefault(GeneralTeam);
        if (!User.IsReleaseUnitSlot(team))
            return;
        var placing = lastSelectedCharacterSrl;
        var target = unitArrangeUI.GetArrangeSlotItem(slotIdx).OrNull()?.characterSrl ?? 0;
        var inTeam = unitInventory.GetInvenItemAndNotUserFilterItemData(placing)?.isActiveArranged ?? false;
        var snapshot = User.CharacterSlotSerialize();
        Place(placing, target, slotIdx, inTeam);

        StoreScrollValue();
        unitInventory.SortInitialize();
        unitArrangeUI.Refresh();
        CharacterInfoUI.Close();
        unitArrangeUI.ActiveSelectCursor(false);
        if (User.CharacterSlotSerialize() != snapshot)
            SendTeam(snapshot);
        unitArrangeUI.UpdateTeamGrade();
        MemPlayerPrefs.instance.SetInt(UnitInventory.PrevScrollKey, 1);
    }

    /// <summary>The detail popup's release button takes the unit out of the team and always sends it.</summary>
    public virtual void OnCharacterInfoReleaseButtonClick(long charSrl)
    {
        StoreScrollValue();
        var snapshot = User.CharacterSlotSerialize();
        User.RemovePartyByCharacterSerial(charSrl);
        unitInventory.SortInitialize();
        unitArrangeUI.Refresh();
        CharacterInfoUI.Close();
        unitArrangeUI.UpdateTeamGrade();
        SendTeam(snapshot);
        unitInventory.FocusOnTargetCharacter(charSrl, null);
    }

    private static void Place(long placing, long target, int slotIdx, bool inTeam)
    {
        switch (inTeam, target > 0)
        {
            case (true, true):
                var from = User.GetSlotIDByCharacterSrl(placing);
                User.RemovePartyByCharacterSerial(target);
                User.RemovePartyByCharacterSerial(placing);
                User.SetCharacterSerialInParty(slotIdx, placing);
                User.SetCharacterSerialInParty(from, target);
                break;
            case (false, true):
                User.RemovePartyByCharacterSerial(target);
                User.SetCharacterSerialInParty(slotIdx, placing);
                break;
            case (true, false) when User.GetSlotIDByCharacterSrl(placing) < 1:
                WarnAtPointer("UNITMANAGERSCENE_MSG01");
                break;
            case (true, false):
                User.RemovePartyByCharacterSerial(placing);
                User.SetCharacterSerialInParty(slotIdx, placing);
                break;
            default:
                User.SetCharacterSerialInParty(slotIdx, placing);
                break;
        }
    }

    private void SendTeam(string snapshot)
    {
        CommonTools.LockInputForUI();
        StartRoutine(
            NetworkManager.instance.RequestSetUserCharacterSlotInfo(
                User.ActiveUnitIndex,
                User.GetCharacterSlotInfo(),
                (result, error) => OnTeamSaved(result, error, snapshot)
            )
        );
    }

    private void OnTeamSaved(JsonObject result, string? error, string snapshot)
    {
        if (error is not null)
        {
            User.RestoreCharacterSlots(snapshot);
            if (this != null)
                Refresh();
        }
        User.OnSetUserCharacterSlotInfoResult(result, error);
    }
}
