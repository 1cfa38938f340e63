/*
 * Finds a room to join without the player choosing one. A quick join raises nowQuickJoin and asks
 * for a dungeon's room list; the reply fills quickJoinRoomList and calls TryQuickJoin, which joins
 * the first suitable room. A refused join calls TryQuickJoin again after a short delay, and an
 * opened multiplayer channel ends the search. When the rooms run out, the next dungeon in
 * quickJoinDungeonList is asked for, until none is left.
 */
namespace Carom.Game.Modes;

public partial class MatchingController
{
    public void QuickJoin(long eventSrl)
    {
        if (!RoomEntry.HasHeroesToPlay())
            return;
        Hub.ActiveNetworkLock();
        // Raised before the request, because the reply collects candidates only while this flag is
        // set. It also lets JoinRoom skip its own check for heroes.
        nowQuickJoin = true;
        Overlay.OrNull()?.ActiveMatchUser();
        ReqGetRoomList(eventSrl);
    }

    /// <summary>Tries the dungeons in turn, each with its rooms from the highest number down.</summary>
    public void QuickJoinAll(List<long> eventSrls)
    {
        if (!RoomEntry.HasHeroesToPlay())
            return;
        Hub.ActiveNetworkLock();
        nowQuickJoin = true;
        Overlay.OrNull()?.ActiveMatchUser();
        // A copy, since the search removes each dungeon as it asks for it and the caller's list
        // must stay whole.
        quickJoinDungeonList = [.. eventSrls];
        QuickJoinNextDungeon();
    }

    public void TryQuickJoin()
    {
        while (quickJoinRoomList.Count > 0)
        {
            var room = quickJoinRoomList[0];
            // Removed before it is tried, so that a retry after a refusal goes on to the next
            // room.
            quickJoinRoomList.RemoveAt(0);
            if (!IsCandidate(room))
                continue;
            JoinRoom(room.address, "", room.roomID, room.eventSrl, room.hostGsn);
            return;
        }
        OnQuickJoinFinished();
    }

    /// <summary>
    /// Without a screen the filter is null and falls to the last case, so no room passes, just as
    /// with -1.
    /// </summary>
    public bool IsValidPlayerCount(WaitingRoomInfo room) =>
        Screen?.roomFilterPlayerCount switch
        {
            1 => true,
            2 => room.capacity == 2,
            3 => room.capacity == 3,
            _ => false,
        };

    /// <summary>
    /// Locked rooms are out because the quick join sends an empty password. A level limit equal to
    /// the player's level still passes. The status bound is stricter than the list's playing mark:
    /// a room at 12 looks open in the list but is passed over here.
    /// </summary>
    private bool IsCandidate(WaitingRoomInfo room) =>
        room.password <= 0
        && room.userCount > 0
        && room.limitLevel <= UserDB.instance.level
        && room.status <= QuickJoinHighestStatus
        && IsValidPlayerCount(room);

    private void QuickJoinNextDungeon()
    {
        if (quickJoinDungeonList.Count > 0)
        {
            var next = quickJoinDungeonList[0];
            quickJoinDungeonList.RemoveAt(0);
            ReqGetRoomList(next);
            return;
        }
        // Reached when QuickJoinAll was given no dungeons; the search then ends without a message.
        EndQuickJoin();
    }

    private void OnQuickJoinFinished()
    {
        if (quickJoinDungeonList.Count > 0)
        {
            QuickJoinNextDungeon();
            return;
        }
        // The lock and overlay go before the message appears. With three dungeons, the player sees
        // it only after the third has no room left to try.
        EndQuickJoin();
        CommonTools.MessageBox(Localization.Localize("EVNET_AD_QUICK_JOIN_FAIL_NO_ROOM"));
    }

    private void EndQuickJoin()
    {
        Hub.InactiveNetworkLock();
        nowQuickJoin = false;
        HideMatchUser();
    }

    private static void HideMatchUser()
    {
        // OnOpen calls this for every multiplayer opening, also after a join by hand, when the
        // overlay may be absent or already hidden.
        if (Overlay.OrNull() is { } overlay && overlay.goMatchUser.ActiveSelf)
            overlay.InActiveMatchUser();
    }

    /// <summary>The screen's matching overlay, which a quick join shows while it looks for a room.</summary>
    private static EventDungeonLoading? Overlay => SceneObject.FindFirst<EventDungeonLoading>();
}
