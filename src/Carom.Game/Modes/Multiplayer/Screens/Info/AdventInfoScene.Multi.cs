namespace Carom.Game.Modes;

public sealed partial class AdventInfoScene
{
    /// <summary>The room list of a dungeon played together, which the matching lobby fills.</summary>
    public void OnClickMultiRoomList() => SetActiveMultiRoomInfo();

    public void SetActiveMultiRoomInfo()
    {
        if (eventDungeonInfo is not { } dungeon || !OnCheckConnectable())
            return;
        ChangeBackButtonFunction(Owner, nameof(SetActiveDungeonInfo));
        dungeonPanel.SetActive(false);
        adventMultiRoomInfoView.Owner.SetActive(true);
        adventMultiRoomInfoView.ClearRoomList();
        matchingController.ReqGetRoomList(gameMode, dungeon.event_srl);
    }

    public void OnClickRoomRefreshBtn()
    {
        if (eventDungeonInfo is not { } dungeon || !OnCheckConnectable())
            return;
        adventMultiRoomInfoView.ClearRoomList();
        matchingController.ReqGetRoomList(gameMode, dungeon.event_srl);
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
    public bool OnCheckConnectable()
    {
        if (!ConnectedSocket.UniqueInstance.NeedReconnect(ConnectedSocket.ServerType.chat))
            return true;
        CommonTools.MessageBox(Localization.Localize("SOCKET_RECONNECT_MSG"), UIPopupType.YN, OnReconnectPopupResult);
        return false;
    }

    public void OnReconnectPopupResult(UIPopupState state)
    {
        if (state != UIPopupState.SUBMIT)
            SceneMgr.instance.LoadLevel(SceneNames.AdventSelect, push: false, clearStack: true);
    }

    public void OnShowReward()
    {
        if (eventDungeonInfo is null)
            return;
        var help = CommonTools.AddChild<RegionRewardHelpNew>(
            CommonTools.PopupParent(),
            RegionRewardHelpNew.TemplatePath,
            applyChildTransfrom: true
        );
        help.Owner.SetActive(true);
        help.UpdateReward(eventDungeonInfo);
    }
}
