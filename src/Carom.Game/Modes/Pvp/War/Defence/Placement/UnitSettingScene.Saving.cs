namespace Carom.Game.Modes;

// Checking the line-up when the list closes, saving it, and leaving.
public sealed partial class UnitSettingScene
{
    /// <summary>The unit list's close button: the line-up is checked, and saved when the player agrees.</summary>
    public void OnSettingDone()
    {
        var placed = User.pvpWarUserInfo.defenseUnit.Count;
        if (placed == 0)
            CommonTools.MessageBox(Localization.instance.Get("PVPWAR_NO_DEFENSE_UNIT_UNITSETTING"), _ => ShowList());
        else if (placed < spawnSlotManager.defenderMax)
            CommonTools.MessageBox(
                Localization.instance.Get("NEED_MORE_ARRANGE_UNIT"),
                UIPopupType.YN,
                OnResultMessage
            );
        else
            OnResultMessage(UIPopupState.SUBMIT);
    }

    public void OnResultMessage(UIPopupState state)
    {
        if (state != UIPopupState.SUBMIT)
        {
            ShowList();
            return;
        }
        StartRoutine(NetworkManager.instance.RequestSetupPVPDefenseUnit(LineUpJson(), OnResultSetup));
    }

    /// <summary>Slot indexes as member names in the order of placing, serials as numbers: {"2":71,"0":72}.</summary>
    public static string LineUpJson() =>
        "{" + string.Join(",", User.pvpWarUserInfo.defenseUnit.Select(entry => $"\"{entry.Key}\":{entry.Value}")) + "}";

    public void OnResultSetup(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            // The list closed itself; the player goes on placing.
            ShowList();
            return;
        }
        saved = true;
        SceneMgr.instance.BackToLastLevel();
    }

    /// <summary>
    /// The back button: an unchanged line-up is left at once; a changed one asks first whether to save it, and leaving
    /// without saving puts the line-up back as it was.
    /// </summary>
    public void OnBackButton()
    {
        if (User.pvpWarUserInfo.defenseUnit.SequenceEqual(savedLineUp))
        {
            SceneMgr.instance.BackToLastLevel();
            return;
        }
        // Beyond the rule: the defenders placed since the last save were dropped unasked.
        CommonTools
            .MessageBox(Localization.instance.Get("PVPWAR_UNITSETTING_SAVE_CHANGES"), UIPopupType.YN, OnLeaveAnswer)
            .NameButtonsYesAndNo();
    }

    /// <summary>Yes goes through the check and save of the list's close button; no leaves without saving.</summary>
    public void OnLeaveAnswer(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            OnSettingDone();
        else
            SceneMgr.instance.BackToLastLevel();
    }

    private void ShowList()
    {
        if (unitInventory.OrNull() is not { } list)
            return;
        list.ShowPopup(true);
        list.force = true;
    }
}
