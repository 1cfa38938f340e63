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

    /// <summary>The backdrop of the boss's element.</summary>
    private static string BossBackground(GameDB.CharacterInfo? boss) =>
        boss?.property switch
        {
            CharacterProperty.Property_Fire => "boss_bg_1",
            CharacterProperty.Property_Water => "boss_bg_2",
            CharacterProperty.Property_Wood => "boss_bg_3",
            CharacterProperty.Property_Light => "boss_bg_4",
            _ => "boss_bg_5",
        };
}
