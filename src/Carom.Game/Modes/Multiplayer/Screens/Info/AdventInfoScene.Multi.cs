namespace Carom.Game.Modes;

public sealed partial class AdventInfoScene
{
    /// <summary>The room list of a dungeon played together, which the matching lobby fills.</summary>
    public void OnClickMultiRoomList() => SetActiveMultiRoomInfo();

    public void SetActiveMultiRoomInfo()
    {
        if (eventDungeonInfo is null || !OnCheckConnectable())
            return;
        Unbuilt.Screen("AdventMultiRoomInfoView");
    }

    /// <summary>Shows the rooms that the matching lobby last received, through the filter.</summary>
    public void OpenDungeonRoomListView() => Unbuilt.Hook("AdventMultiRoomInfoView.RefreshList");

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
