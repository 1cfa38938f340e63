/*
 * Carries the room server's messages about members, picks, ready marks and settings into the pick
 * sets of UserDB, the scene and the own pick list. OnRoomInfo lays the ground: it stores the
 * settings, seats the members with a pick set for each, and then enters the picks already made.
 * Later messages change that same state one step at a time. A pick or its removal is logged and
 * dropped when its member has no set. The own seat decides which panel shows another member, so it
 * has to be known before a panel is looked up.
 */
using MongoDB.Bson;
using OtherState = Carom.Game.Modes.MultiCharacterOtherPlayerSlot.MULTIPLAYER_OTHER_STATE;

namespace Carom.Game.Modes;

public partial class WaitingRoomController
{
    private const string KickMessage = "MULTICHARCTER_SELECT_MSG_KICK_BY_HOST";

    public virtual void OnRoomInfo(Packet packet)
    {
        // Only status 0 or 5 lets the player stay; any other status goes back to the previous
        // level before anything of the room is stored.
        if (packet["status"].Int is not ((int)RoomStatus.preInit or (int)RoomStatus.userJoinWait))
        {
            SceneMgr.instance.BackToLastLevel();
            return;
        }
        var eventSrl = packet["eventSrl"].Long;
        MemPlayerPrefs.instance.SetInt64("eventDungeonSRL", eventSrl);
        MemPlayerPrefs.instance.SetInt64("ADVENT_LAST_SRL", eventSrl);
        ChangeRoomInfo(packet, isChange: false);

        // Members come before picks, since SetCharacter drops a pick whose member has no set yet.
        if (packet["users"] is BsonDocument users)
            SeatMembers(users.Values.OfType<BsonDocument>().ToList());
        if (packet["characters"] is BsonArray picks)
            foreach (var pick in picks.OfType<BsonDocument>())
                SetCharacter(pick);
        // Set last, because UnitArrangeManagerMultiplay refuses the player's pick changes until it
        // is true.
        isRecvRoomInfo = true;
    }

    public void ChangeRoomInfo(Packet packet, bool isChange)
    {
        (capacity, roomID, password) = (packet["capacity"].Int, packet["roomid"].Int, packet["password"].Int);
        (titletext, limitlevel) = (packet["titletext"].Text, packet["limitlevel"].Int);
        var prefs = MemPlayerPrefs.instance;
        prefs.SetInt("RoomConfigCapacity", capacity);
        prefs.SetInt("RoomConfigPassword", password);
        prefs.SetString("RoomConfigTitleText", titletext);
        prefs.SetInt("RoomConfigLimitLv", limitlevel);
        Scene.OrNull()?.UpdateRoomInfo(roomID, titletext, password, capacity, limitlevel, isChange);
    }

    private void SeatMembers(List<BsonDocument> users)
    {
        // The old sets go first, so that picks from an earlier room or an earlier state of this
        // one do not linger.
        UserDB.DeleteMultiCharacterSet();
        // The own seat is searched for ahead of the loop, because OtherPanel counts from mySlot
        // and the own entry may stand behind others. Without an own entry mySlot keeps its former
        // value.
        if (users.Find(user => user.GetValue("gsn", 0).Long == User.gsn) is { } own)
            mySlot = own.GetValue("userSlot", 0).Int;
        foreach (var user in users)
        {
            var (gsn, slot) = (user.GetValue("gsn", 0).Long, user.GetValue("userSlot", 0).Int);
            UserDB.CreateMultiCharacterSet(gsn, slot);
            if (gsn != User.gsn)
            {
                OtherPanel(slot).OrNull()?.UpdateOtherInfo(gsn, slot, user.GetValue("name", "").Text);
                Scene.OrNull()?.SetReady(gsn, user.GetValue("isSynced", false).Bool);
                continue;
            }
            PickList.OrNull()?.SetMyInformation(User.nick, slot, capacity);
            Scene.OrNull()?.SetRoomButtonUI(slot);
            Scene.OrNull()?.SelectDefaultCharacter(capacity, 0);
        }
    }

    /// <summary>The panel that shows a member of that seat: the own seat is left out of the row.</summary>
    protected MultiCharacterOtherPlayerSlot? OtherPanel(int userSlot)
    {
        // Seats behind the own one move down by one: with mySlot 1, seat 0 gets panel 0 and seat 2
        // gets panel 1. The own seat itself can land on another member's panel (2 gives 1 when
        // mySlot is 2), so callers must sort out the own player first.
        var index = userSlot < mySlot ? userSlot : userSlot - 1;
        var panels = Scene.OrNull()?.listOtherSlots;
        return panels is not null && index >= 0 && index < panels.Count ? panels[index] : null;
    }

    public void OnPick(Packet packet)
    {
        if (packet["character"] is BsonDocument pick)
            SetCharacter(pick);
        else
            // A refused pick never shows; the screen must not wait for it.
            CommonTools.UnlockInputForUI();
    }

    public void SetCharacter(BsonDocument pick)
    {
        var gsn = pick.GetValue("GSN", 0).Long;
        if (UserDB.GetMultiCharactersByGSN(gsn) is not { } picks)
        {
            CommonTools.LogError($"No picks are kept for the member {gsn}.");
            return;
        }
        var unit = new UserDB.UserOwnedCharacter(pick.ToJsonObject());
        var slot = pick.GetValue("slot", 0).Int;
        // The set is keyed by serial, so the same unit sent again replaces its entry and is not
        // counted twice.
        picks[unit.characterSerial] = unit;
        if (gsn == User.gsn)
        {
            Scene.OrNull()?.SetMyPickCharacter(unit.characterSerial);
            PickList.OrNull()?.SetCharacterInfo(unit.characterSerial, slot);
            PickList.OrNull()?.SetWaitRoomUserPower(picks.Values);
            // Ends the input lock that Init began, once the own list reports its default picks
            // complete.
            if (PickList.OrNull()?.IsAllReceiveDefaultCharacter() == true)
                CommonTools.UnlockInputForUI();
        }
        else
        {
            Scene.OrNull()?.UpdateOtherUserCharacter(gsn, picks.Values, slot, unit, bLock: false);
        }
        Scene.OrNull()?.UpdateTeamEfficiency();
    }

    public virtual void OnUnpick(Packet packet)
    {
        var gsn = packet["gsn"].Long;
        if (UserDB.GetMultiCharactersByGSN(gsn) is not { } picks)
        {
            CommonTools.LogError($"No picks are kept for the member {gsn}.");
            return;
        }
        var serial = packet["characterSrl"].Long;
        // Removing a serial that is not in the set does nothing, yet the slot named in the packet
        // is still emptied on screen.
        picks.Remove(serial);
        var slot = packet["slot"].Int;
        if (gsn == User.gsn)
        {
            Scene.OrNull()?.DeleteMyPickCharacter(serial);
            PickList.OrNull()?.SetUnpick(slot);
            PickList.OrNull()?.SetWaitRoomUserPower(picks.Values);
        }
        else
        {
            Scene.OrNull()?.UpdateOtherUserCharacter(gsn, picks.Values, slot, null, bLock: true);
        }
        Scene.OrNull()?.UpdateTeamEfficiency();
    }

    public virtual void OnUserIn(Packet packet)
    {
        var (gsn, slot) = (packet["userid"].Long, packet["userSlot"].Int);
        // The set must exist before the newcomer's first pick arrives, or SetCharacter would drop
        // it.
        UserDB.CreateMultiCharacterSet(gsn, slot);
        if (gsn == User.gsn)
        {
            PickList.OrNull()?.SetMyInformation(User.nick, slot, capacity);
            return;
        }
        OtherPanel(slot).OrNull()?.UpdateOtherInfo(gsn, slot, packet["name"].Text);
        OtherPanel(slot).OrNull()?.UpdateStatusUI(OtherState.WaitPicking);
    }

    public virtual void OnUserOut(Packet packet)
    {
        if (Scene == null)
        {
            CommonTools.Log("not find MultiCharacterSelectScene");
            return;
        }
        Scene.ResetOtherPlayerSlot(packet["userid"].Long);
    }

    /// <summary>
    /// The player goes back only from the message box's callback, so the reason is shown first.
    /// </summary>
    public virtual void OnKickUser(Packet packet) =>
        CommonTools.MessageBox(Localization.Localize(KickMessage), _ => SceneMgr.instance.BackToLastLevel());

    public virtual void OnPickEnd(Packet packet)
    {
        if (ShowsError(packet))
        {
            // A refused ready leaves the player not ready, so the button must offer ready again at one press.
            Scene.OrNull()?.ClearOwnReady();
            return;
        }
        // The packet names the member, so the own mark and another member's mark take the same
        // path.
        Scene.OrNull()?.SetReady(packet["gsn"].Long, packet["isReady"].Bool);
    }

    public virtual void OnChangeRoomInfo(Packet packet)
    {
        if (ShowsError(packet))
            return;
        // Read before ChangeRoomInfo overwrites it: going from 3 to 2 players selects default
        // picks again, going from 2 to 3 does not.
        var before = capacity;
        ChangeRoomInfo(packet, isChange: true);
        Scene.OrNull()?.ResetAllReadyState();
        if (capacity < before)
            Scene.OrNull()?.SelectDefaultCharacter(capacity, 2);
        var key = IsHostUser
            ? "MULTICHARCTER_SELECT_MSG_CHANGE_ROOM_INFO_HOST"
            : "MULTICHARCTER_SELECT_MSG_CHANGE_ROOM_INFO_GUEST";
        CommonTools.MessageBox(Localization.Localize(key));
    }

    /// <summary>A refusal in the room: the code's text, or the code itself when no text has it.</summary>
    protected static bool ShowsError(Packet packet, ClickDelegate? then = null)
    {
        // An empty code and "0" both count as success and return false; true tells the caller that
        // a message was shown and its work should stop.
        var code = packet["ERROR"].Text;
        if (code is "" or "0")
            return false;
        // An empty text or the key handed back counts as no text, so a code 123 without one is
        // shown as "error code : 123".
        var text = Localization.Localize("GAMEERR_" + code);
        if (text.Length == 0 || text == "GAMEERR_" + code)
            text = "error code : " + code;
        CommonTools.MessageBox(text, then ?? (_ => { }));
        return true;
    }
}
