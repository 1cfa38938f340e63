namespace Carom.Game.Units;

public sealed partial class RuneCirclePage
{
    /// <summary>Commits the trial set: asks for the release price of what it replaces, then sends all five slots.</summary>
    public void OnClickEquipButton()
    {
        if (_invenPanel == null || UserDB.instance.GetUserOwnedCharacter(_targetCharSrl) is not { } unit)
            return;
        var trial = Trial.GetEquipRuneList();
        if (trial.All(serial => serial == 0))
        {
            CommonTools.MessageBox(Localization.Localize("RUNE_EQUIP_POPUP_TEMP_EMPTY"), UIPopupType.OK);
            return;
        }
        RuneUtility.EquipRune(unit, [.. trial], OnEquipConfirmed);
    }

    private void OnEquipConfirmed(UIPopupState state)
    {
        if (state != UIPopupState.SUBMIT)
            return;
        CommonTools.LockInputForUI();
        StartRoutine(
            NetworkManager.instance.RequestEquipRune(_targetCharSrl, Trial.GetEquipRuneList(), OnEquipRuneResult)
        );
    }

    private void OnEquipRuneResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || _chr is null || _invenPanel == null)
            return;
        UserDB.instance.silver -= reply.Int("COST");
        var before = new UserDB.UserOwnedCharacter(_chr);
        _chr.EquipRunes(reply.ListOrNull("EQUIPPED_RUNES") ?? []);
        _invenPanel.CloseAllRuneInfoPanels();
        Trial.DisarmAllRunes();
        var panel = _invenPanel;
        PlayEquipAni(
            before,
            true,
            () =>
            {
                panel.UpdateInvenPanel();
                panel.UpdateRuneCirclePage(before);
            }
        );
    }
}
