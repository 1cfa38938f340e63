/*
 * Answers the buttons of the waiting room: ready, start, invite, room settings and host reward.
 * The handlers check the local state first and leave at the first failed check, with a message box
 * for the player or a log line. Ready and start end in a request to waitController, and the room's
 * reply comes back through SetReady or ClearOwnReady. Room number, password and level limit are
 * those UpdateRoomInfo stored last, so it has to run before an invitation is sent.
 */
namespace Carom.Game.Modes;

public sealed partial class MultiCharacterSelectScene
{
    private const int NeedItemSlots = 3;
    private const int NeedCharacterSlots = 3;
    private const int PackageItemType = 200;
    private const float InvitePopupZ = -40;

    public void OnClickReady()
    {
        // The button changes before the room has answered, and ClearOwnReady undoes it on a
        // refusal. A cancel also drops the list's marks at once, while a ready leaves them to
        // SetReady.
        _bReady = !_bReady;
        if (!_bReady)
            PickList.ResetReady();
        ShowReadyLook(_bReady);
        waitController.OrNull()?.OnPickeEndBtn(_bReady);
    }

    /// <summary>The room refused the player's ready: the button goes back to its not-ready look.</summary>
    public void ClearOwnReady()
    {
        // Nothing is sent and PickList is left alone, since the press for ready did not raise its
        // marks.
        _bReady = false;
        ShowReadyLook(false);
    }

    // Both states keep the gold plate of the guest's one action and tell themselves apart by the words alone.
    private void ShowReadyLook(bool ready) =>
        labelReadyButton.Text = Localization.Localize(
            ready ? "MULTICHARCTER_SELECT_BTN_READY_CANCEL" : "MULTICHARACTERSELEcT_AFTER_READY"
        );

    public void OnClickStartBattle()
    {
        var ap = Dungeon?.ap_multi ?? 0;
        // Without a dungeon the cost counts as 0, and the other conditions are still checked.
        if (!InvadeHelper.IsInvadableState(ap, NeedItemSlots, NeedCharacterSlots, (BattleSetupInfo.GameMode)(-1)))
            return;
        // Only the open places must be filled: with CharacterSlotMax 6 and a capacity of 2, places
        // 0 to 2 are checked.
        var limit = UserDB.CharacterSlotMax / Math.Max(1, waitController.OrNull()?.capacity ?? 2);
        for (var slot = 0; slot < limit; slot++)
        {
            var serial = PickList.slots[slot].characterSrl;
            var problem =
                serial <= 0 ? "MULTICHARACTERSELECT_ERROR_NOT_FULL"
                : User.GetUserOwnedCharacter(serial) is null ? "MULTICHARACTERSELECT_ERROR_CHARINFO_WRONG"
                : null;
            if (problem is null)
                continue;
            // The callback ignores which answer was given and presses the back button, so a wrong
            // pick takes the host out of this screen.
            CommonTools.MessageBox(
                Localization.Localize(problem),
                _ => SceneObject.Find("MenuBackButton")?.Send("OnClick")
            );
            return;
        }
        // Checked again at the press, although SetReady already enables the start button by the
        // same rule.
        if (!AllOthersReady())
        {
            CommonTools.MessageBox(Localization.Localize("MULTICHARCTER_SELECT_ERROR_NOT_ALLREADY"));
            return;
        }
        PickList.ActiveSelectCursor(false);
        waitController.OrNull()?.ReqStartGame();
    }

    public void OnClickInvite()
    {
        // A missing controller yields null, which also differs from WaitInviting, so the code
        // below can use waitController without a check.
        if (
            waitController.OrNull()?.IsInvitingStatus()
            != MultiCharacterOtherPlayerSlot.MULTIPLAYER_OTHER_STATE.WaitInviting
        )
        {
            CommonTools.MessageBox(Localization.Localize("MULTICHARCTER_SELECT_ERROR_NOT_PRIVATE_ROOM"));
            return;
        }
        var members = UserDB.MultiMembers().Count;
        // Refuses both an empty member list and a full room, such as 2 members at a capacity of 2.
        if (members == 0 || members == waitController!.capacity)
        {
            CommonTools.MessageBox(Localization.Localize("MULTICHARCTER_SELECT_ERROR_NOT_REMAIN_SLOT"));
            return;
        }
        // Found by name: the group AnchorCenter in Layout must keep that name.
        if (SceneObject.Find("AnchorCenter") is not { } anchor)
        {
            CommonTools.LogError("Can not found [MultiInvitePopup]");
            return;
        }
        var popup = CommonTools.AddChild<MultiInvitePopup>(
            anchor,
            MultiInvitePopup.TemplatePath,
            applyChildTransfrom: false
        );
        popup.Transform.LocalPosition = new(0, 0, InvitePopupZ);
        popup.Init(roomID, password, limitLevel);
    }

    public void OnClickRoomConfig()
    {
        roomConfigPopup.Init(User.selectGameMode, MemPlayerPrefs.instance.GetInt64("eventDungeonSRL"), roomTitle);
        roomConfigPopup.Owner.SetActive(true);
    }

    public void OnClickHostRewardBtn()
    {
        var serial = MemPlayerPrefs.instance.GetInt64("eventDungeonSRL");
        var id = Dungeon?.hostRewardID ?? 0;
        if (id < 1)
        {
            CommonTools.Log($"[OnClickHostRewardBtn] eventSrl : {serial},  itemID : {id}");
            return;
        }
        if (GameDB.instance.GetItemInfo(id) is not { } item)
        {
            CommonTools.Log("[OnClickHostRewardBtn] itemInfo is null.");
            return;
        }
        if (item.item_type != PackageItemType)
        {
            CommonTools.Log("[OnClickHostRewardBtn] Invalid item type. itemInfo.item_type : " + item.item_type);
            return;
        }
        // The item's param1 is the key of its package. The pattern fails on null and on an empty
        // list alike, and otherwise takes the first entry.
        if (GameDB.instance.GetPackageItemInfo(item.param1) is not [var package, ..])
        {
            CommonTools.Log("[OnClickHostRewardBtn] packageItemInfo is null. itemInfo.param1 : " + item.param1);
            return;
        }
        HostRewardPopup.Show(package);
    }

    public void OnOpenGiftBox(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            GiftBoxPopupUI.Show(null, null, -60);
    }
}
