using OtherState = Carom.Game.Modes.MultiCharacterOtherPlayerSlot.MULTIPLAYER_OTHER_STATE;

namespace Carom.Game.Modes;

public sealed partial class MultiCharacterSelectScene
{
    public void UpdateRoomInfo(
        int roomid,
        string titletext,
        int _password,
        int capacity,
        int _limitLevel,
        bool isChangeRoom
    )
    {
        (roomID, password, limitLevel, roomTitle) = (roomid, _password, _limitLevel, titletext);
        labelRoomName.Text = Localization.LocalizeFormat("MULTI_ROOM_NAME", roomid, titletext);
        // The members see the number that lets their friends in; it is never written to the log.
        labelPassword.Text = $"{_password}";
        passwordMarker.SetActive(_password != 0);
        if (Dungeon is { } dungeon)
        {
            labelDifficulty.Text = AdventDungeonHelper.SetDungeonDifficult(dungeon.difficult_string);
            labelDifficulty.Color = AdventDungeonHelper.GetDungeonDifficultColor(
                dungeon.dungeonType,
                dungeon.difficult_string
            );
            labelDungeonName.Text = CommonHelper.StringAbbreviate(dungeon.displayName, labelDungeonNameMaxChar);
            labelAp.Text = $"{dungeon.ap_multi}";
        }
        RelockPanels(capacity);
        if (!isChangeRoom)
            return;
        for (var slot = 0; slot < PickList.slots.Length; slot++)
            ((MultiCharacterArrangeSlotItem)PickList.slots[slot]).SetMultiLock(
                slot >= UserDB.CharacterSlotMax / capacity
            );
    }

    /// <summary>Seats beyond the room's size are closed; a free one waits for a match, or for an invitation in a locked room.</summary>
    private void RelockPanels(int capacity)
    {
        if (waitController == null)
        {
            CommonTools.LogError("WaitingRoomController is null!");
            return;
        }
        for (var index = 0; index < listOtherSlots.Count; index++)
        {
            var panel = listOtherSlots[index];
            if (index >= capacity - 1)
                panel.UpdateStatusUI(OtherState.Lock);
            else if (panel.gsn == 0)
                panel.UpdateStatusUI(waitController.IsInvitingStatus());
        }
    }

    public void SetRoomButtonUI(int nHostSlot)
    {
        var host = nHostSlot == 0;
        goHostButtons.SetActive(host);
        btnRoomConfig.SetActive(host);
        // The empty reward mark stands inside the reward group, so a guest keeps the group and sees only that mark.
        goHostReward.SetActive(true);
        goGuestButtons.SetActive(!host);
        var hasReward = Dungeon is { hostRewardID: > 0 };
        btnHostReward.SetActive(host && hasReward);
        btnEmptyReward.SetActive(!host || !hasReward);
        foreach (var (panel, index) in listOtherSlots.Select((panel, index) => (panel, index)))
        {
            panel.SetBanBtn(host);
            if (panel.gsn == 0)
                panel.InitPlayerUI(nHostSlot, index + 1);
        }
    }

    public void SetReady(long gsn, bool isReady)
    {
        // The own cancel's echo sounds the cancel again after the press did: the list follows the server's answer.
        if (gsn == User.gsn)
            PickList.SetReady(isReady);
        else
            PanelOf(gsn).OrNull()?.UpdateStatusUI(isReady ? OtherState.ReadyComplete : OtherState.WaitPicking);
        if (waitController.OrNull()?.IsHostUser == true)
            btnStart.IsEnabled = AllOthersReady();
    }

    /// <summary>The host needs every other seat of the room ready, not itself.</summary>
    private bool AllOthersReady()
    {
        var seats = (waitController.OrNull()?.capacity ?? 2) - 1;
        return listOtherSlots.Take(seats).All(panel => panel.IsOtherStateReady);
    }

    public void ResetOtherPlayerSlot(long gsn)
    {
        UserDB.DeleteMultiUserByGSN(gsn);
        PanelOf(gsn).OrNull()?.ResetPlayerSlot();
        if (waitController.OrNull()?.IsHostUser == true)
            btnStart.IsEnabled = AllOthersReady();
        UpdateTeamEfficiency();
    }

    public void ResetAllReadyState()
    {
        foreach (var panel in listOtherSlots.Where(panel => panel.gsn > 0))
            panel.UpdateStatusUI(OtherState.WaitPicking);
        if (_bReady || PickList.isReady)
        {
            _bReady = false;
            ShowReadyLook(false);
            PickList.ResetReady();
        }
        PickList.ActiveSelectCursor(false);
        btnStart.IsEnabled = false;
    }

    public void UpdateOtherUserCharacter(
        long gsn,
        IEnumerable<UserDB.UserOwnedCharacter> list,
        int charSlot,
        UserDB.UserOwnedCharacter? character,
        bool bLock
    )
    {
        var panel = PanelOf(gsn);
        if (panel == null)
            return;
        panel.SetCharacterInfo(charSlot, character, bLock);
        panel.SetWaitRoomUserPower(list);
    }
}
