/*
 * Takes the server's replies to the requests that a tab click starts. Without an error, each
 * handler writes the choice to the user record and loads the teams before it redraws, because the
 * board and the labels read UserDB. With or without an error it ends by unlocking the input that
 * the click locked.
 */
namespace Carom.Game.Units;

public partial class UnitSelectTab
{
    public void OnSetUserActiveUnitResult(JsonObject result, string? error)
    {
        if (error is null)
        {
            if (result.TextOrNull("SCENE_INFO") is { } use)
            {
                User.activeUnit[use] = selectedUnitIndex;
                // The server has the last word: if team 3 was clicked and ACTIVE_UNIT says 2, both
                // the record and the selection become 2. Without that key the clicked index
                // stands.
                if (result.ContainsKey("ACTIVE_UNIT"))
                    User.activeUnit[use] = selectedUnitIndex = result.Int("ACTIVE_UNIT");
            }
            if (unitArrangeUI == null)
                unitArrangeUI = GetInParents<UnitArrangeUI>();
            User.LoadUserCharacterSlotInfo(result.ListOrNull("SLOT_INFO"));
            if (tabMode is TabMode.MgrType or TabMode.SmallType)
                RefreshBoard(withList: true);
            else if (tabMode == TabMode.WeaponType)
                SceneObject.FindFirst<EquipWeaponPanel>().OrNull()?.OnTeamChosen(selectedUnitIndex);
            UpdateButtonStatus(false);
            UpdateTeamGrade(selectedUnitIndex, false);
        }
        CommonTools.UnlockInputForUI();
    }

    public void OnSetUserDefenseUnitResult(JsonObject result, string? error)
    {
        if (error is null)
        {
            if (result.TextOrNull("SCENE_INFO") is { } use)
                User.activeUnit[use] = selectedUnitIndex;
            User.LoadUserCharacterSlotInfo(result.ListOrNull("SLOT_INFO"));
            if (tabMode is TabMode.MgrType or TabMode.SmallType)
                RefreshBoard(withList: tabMode == TabMode.MgrType);
            UpdateButtonStatus(false);
            UpdateTeamGrade(selectedUnitIndex, false);
        }
        CommonTools.UnlockInputForUI();
    }

    public void OnSetArenaDefenseUnitResult(JsonObject result, string? error)
    {
        if (error is null)
        {
            User.arenaUserInfo.defenseUnit = selectedUnitIndex;
            User.LoadUserCharacterSlotInfo(result.ListOrNull("SLOT_INFO"));
            if (tabMode is TabMode.MgrType or TabMode.SmallType)
                RefreshBoard(withList: true);
            UpdateButtonStatus(false);
            UpdateTeamGrade(selectedUnitIndex, false);
            // Naming the team draws the defence team without leader marks; the plain Refresh in
            // RefreshBoard would draw the current screen's team.
            unitArrangeUI.OrNull()?.Refresh(User.arenaUserInfo.defenseUnit);
            UpdateTeamGrade(User.arenaUserInfo.defenseUnit, false);
        }
        CommonTools.UnlockInputForUI();
    }

    /// <summary>
    /// The board gates the list too: without one, neither is redrawn, even when withList is true.
    /// </summary>
    private void RefreshBoard(bool withList)
    {
        if (unitArrangeUI.OrNull() is not { } board)
            return;
        board.Refresh();
        if (withList)
            RefreshInvenItem();
    }
}
