namespace Carom.Game.Modes;

public sealed partial class EventAdventDungeonScene
{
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
            SceneMgr.instance.LoadLevel(SceneNames.MainMenu, push: true);
    }

    public void OnClickChangeBtn()
    {
        switch (dungeonInfoView.activeView)
        {
            case DungeonInfoView.ActiveView.BossInfo:
                ShowRoomList();
                break;
            case DungeonInfoView.ActiveView.RoomList:
                dungeonInfoView.UpdateDungeonInfoView(DungeonInfoView.ActiveView.BossInfo);
                break;
            default:
                CommonTools.Log($"Undefined state. activeView : {dungeonInfoView.activeView}");
                break;
        }
    }

    public void OnClickRoomRefreshBtn()
    {
        if (eventDungeonInfo is not null && playerMode == PlayerMode.Multi && OnCheckConnectable())
            ShowRoomList();
    }

    public void OnClickCreateRoom()
    {
        if (OnCheckConnectable() && OnCheckPlayable(false))
            Unbuilt.Screen("MultiRoomCreatePopup");
    }

    public void OnClickQuickJoin()
    {
        if (OnCheckConnectable() && OnCheckPlayable(true))
            Unbuilt.Hook("MatchingController.QuickJoin");
    }

    public void OnClickAllDungeonQuickJoin()
    {
        if (OnCheckConnectable())
            Unbuilt.Hook("MatchingController.QuickJoinAll");
    }

    public void OnClickJoinRoom()
    {
        if (!OnCheckConnectable() || !OnCheckPlayable(true))
            return;
        if (!User.canMultiPlayCharacterCount)
        {
            CommonTools.MessageBox(Localization.Localize("MULTIPLAY_ERROR_CHAR_COUNT_NOT_ENOUGHT"));
            return;
        }
        Unbuilt.Hook("MatchingController.JoinRoom");
    }

    public void OnClickRoomFilterBtn()
    {
        if (dungeonInfoView.activeView != DungeonInfoView.ActiveView.RoomList)
        {
            CommonTools.LogError($"Undefined state. activeView : {dungeonInfoView.activeView}");
            return;
        }
        var popup = CommonTools.AddChild<DungeonFilterPopup>(
            CommonTools.PopupParent(),
            DungeonFilterPopup.TemplatePath
        );
        popup.Init(roomFilterAccessType, roomFilterPlayerCount, SetRoomFilter);
        CommonTools.SetLocalPosZ(popup.Owner, -110);
    }

    public void SetRoomFilter(AdventInfoScene.RoomFilterAccessType access, AdventInfoScene.RoomFilterPlayerCount count)
    {
        if (access == roomFilterAccessType && count == roomFilterPlayerCount)
            return;
        (roomFilterAccessType, roomFilterPlayerCount) = (access, count);
        OpenDungeonRoomListView();
    }

    public void OpenDungeonRoomListView() => dungeonInfoView.UpdateDungeonInfoView(DungeonInfoView.ActiveView.RoomList);

    /// <summary>The rooms of the selected dungeon, which the matching lobby asks the server for.</summary>
    private void ShowRoomList()
    {
        dungeonInfoView.UpdateDungeonInfoView(DungeonInfoView.ActiveView.RoomList);
        Unbuilt.Hook("MatchingController.ReqGetRoomList");
    }
}
