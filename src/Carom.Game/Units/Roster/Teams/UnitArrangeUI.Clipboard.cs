namespace Carom.Game.Units;

public partial class UnitArrangeUI
{
    /// <summary>Copies the current team; only a full team of six owned units that defend no base can be copied.</summary>
    public void OnClickCopyBtn()
    {
        clipboard.Clear();
        var user = UserDB.instance;
        foreach (var serial in user.GetCharacterSlotInfo())
        {
            if (user.GetUserOwnedCharacter(serial) is null || user.IsPvpWarDefender(serial))
            {
                CommonTools.LogError($"Copy failed. Invalid serial : {serial}");
                clipboard.Clear();
                return;
            }
            clipboard.Add(serial);
        }
    }

    /// <summary>
    /// Sends the copied team as the current one; the server's reply decides what it becomes. With nothing copied only
    /// the message shows: the board stays, since the manager and the tabs still work through it.
    /// </summary>
    public void OnClickPasteBtn()
    {
        if (clipboard.Count == 0)
        {
            CommonTools.MessageBox(Localization.Localize("AUTO_ARRANGE_CHARACTER_LACK"));
            return;
        }
        while (clipboard.Count < UserDB.CharacterSlotMax)
            clipboard.Add(UserDB.EmptySlot);
        var team = UserDB.instance.activeUnit[CommonTools.GetUserSelectSceneUnitInfo()];
        CommonTools.LockInputForUI();
        StartRoutine(
            NetworkManager.instance.RequestSetUserCharacterSlotInfo(
                team,
                [.. clipboard],
                OnSetUserCharacterSlotInfoResult
            )
        );
    }

    public void OnSetUserCharacterSlotInfoResult(JsonObject result, string? error)
    {
        if (error is null)
        {
            var shown = slots.Select(slot => slot.characterSrl).ToList();
            UserDB.instance.LoadUserCharacterSlotInfo(result.ListOrNull("SLOT_INFO"));
            UnitArrangeManager.instance.OrNull()?.RefreshAfterNewTeam(shown, UserDB.instance.ActiveUnitIndex);
        }
        CommonTools.UnlockInputForUI();
    }
}
