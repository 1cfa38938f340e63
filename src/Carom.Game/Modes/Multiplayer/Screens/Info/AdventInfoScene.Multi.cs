namespace Carom.Game.Modes;

public sealed partial class AdventInfoScene
{
    private const float FilterDepth = -110;

    /// <summary>The room list of a dungeon played together, which the matching lobby fills.</summary>
    public void OnClickMultiRoomList() => SetActiveMultiRoomInfo();

    public void SetActiveMultiRoomInfo()
    {
        // The rooms come over the chat channel: while it is down the player is asked to reconnect rather than shown a
        // panel that waits for a list which cannot come, as the refresh and every road into a room ask.
        if (eventDungeonInfo is not { } dungeon || !OnCheckConnectable())
            return;
        ChangeBackButtonFunction(Owner, nameof(SetActiveDungeonInfo));
        dungeonPanel.SetActive(false);
        adventMultiRoomInfoView.Owner.SetActive(true);
        adventMultiRoomInfoView.ClearRoomList();
        matchingController.ReqGetRoomList(gameMode, dungeon.event_srl);
    }

    /// <summary>Opens the room settings, once the player may enter as the room's host, who pays for the start.</summary>
    public void OnClickCreateRoom()
    {
        CommonTools.Log("[OnClickCreateRoom]");
        if (
            eventDungeonInfo is not { } dungeon
            || !OnCheckConnectable()
            || !OnCheckPlayable(isGuestUser: false)
            // The heroes are counted before the settings open as well as when they are accepted, so that a player who
            // cannot play in a room is told so before typing a title and a password for one.
            || !RoomEntry.HasHeroesToPlay()
        )
            return;
        MultiCharacterRoomConfigPopup.OpenForNewRoom(gameMode, dungeon.event_srl);
    }

    public void OnClickQuickJoin()
    {
        CommonTools.Log("[OnClickQuickJoin]");
        if (eventDungeonInfo is { } dungeon && OnCheckConnectable() && OnCheckPlayable(isGuestUser: true))
            matchingController.QuickJoin(dungeon.event_srl);
    }

    /// <summary>Joins the room chosen in the room panel, asking for its password first when it has one.</summary>
    public void OnClickJoinRoom()
    {
        CommonTools.Log("[OnClickJoinRoom]");
        if (!OnCheckConnectable() || !OnCheckPlayable(isGuestUser: true))
            return;
        RoomEntry.JoinChosen(matchingController, adventMultiRoomInfoView.selectedRoomInfo, OnPasswordMessageBoxResult);
    }

    public void OnPasswordMessageBoxResult(string password) =>
        RoomEntry.Enter(matchingController, adventMultiRoomInfoView.selectedRoomInfo, password);

    public void OnClickRoomRefreshBtn()
    {
        if (eventDungeonInfo is not { } dungeon || !OnCheckConnectable())
            return;
        adventMultiRoomInfoView.ClearRoomList();
        matchingController.ReqGetRoomList(gameMode, dungeon.event_srl);
    }

    /// <summary>Asks which rooms to list: open or locked ones, and for how many players.</summary>
    public void OnClickRoomFilterBtn()
    {
        var popup = CommonTools.AddChild<DungeonFilterPopup>(
            CommonTools.PopupParent(),
            DungeonFilterPopup.TemplatePath
        );
        popup.Init(roomFilterAccessType, roomFilterPlayerCount, OnConfirmRoomFilter);
        CommonTools.SetLocalPosZ(popup.Owner, FilterDepth);
    }

    public void OnConfirmRoomFilter(RoomFilterAccessType access, RoomFilterPlayerCount count)
    {
        if (access == roomFilterAccessType && count == roomFilterPlayerCount)
            return;
        (roomFilterAccessType, roomFilterPlayerCount) = (access, count);
        OpenDungeonRoomListView();
    }

    public List<MatchingController.WaitingRoomInfo> GetFilteredDungeonRoomList(
        List<MatchingController.WaitingRoomInfo> rooms
    ) => RoomFilter.Apply(rooms, roomFilterAccessType, roomFilterPlayerCount);

    /// <summary>Shows the rooms that the matching lobby last received, through the filter.</summary>
    public void OpenDungeonRoomListView() =>
        adventMultiRoomInfoView.RefreshList(GetFilteredDungeonRoomList(matchingController.waitingRoomInfoList));

    /// <summary>False, after asking whether to reconnect, while the chat channel that the matching lobby speaks on is down.</summary>
    public bool OnCheckConnectable() => DungeonEntry.ChatConnectable(OnReconnectPopupResult);

    public void OnReconnectPopupResult(UIPopupState state)
    {
        if (state != UIPopupState.SUBMIT)
            SceneMgr.instance.LoadLevel(SceneNames.AdventSelect, push: false, clearStack: true);
    }

    public void OnShowReward()
    {
        if (eventDungeonInfo is { } dungeon)
            DungeonEntry.ShowGradeRewards(dungeon);
    }
}
