using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Modes;

public sealed partial class EventAdventDungeonScene
{
    /// <summary>False, after asking whether to reconnect, while the chat channel that the matching lobby speaks on is down.</summary>
    public bool OnCheckConnectable() => DungeonEntry.ChatConnectable(OnReconnectPopupResult);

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
                // The rooms are asked for afresh, as when the dungeon is chosen: they come and go while the player
                // reads the boss, and the list last received may name rooms long gone.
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
        if (!OnCheckConnectable() || !OnCheckPlayable(false) || eventDungeonInfo is not { } dungeon)
            return;
        MultiCharacterRoomConfigPopup.OpenForNewRoom(gameMode, dungeon.event_srl);
    }

    public void OnClickQuickJoin()
    {
        if (OnCheckConnectable() && OnCheckPlayable(true) && eventDungeonInfo is { } dungeon)
            matchingController.QuickJoin(dungeon.event_srl);
    }

    /// <summary>Quick-joins over every dungeon of the family's shared kind that the player may enter.</summary>
    public void OnClickAllDungeonQuickJoin()
    {
        if (!OnCheckConnectable())
            return;
        var kind = gameMode == GameMode.EventDungeonMulti ? GameMode.EventDungeonMulti : GameMode.AdventMulti;
        List<long> playable = [];
        string? firstRefusal = null;
        foreach (var dungeon in User.eventdungeonList.Where(dungeon => dungeon.gameMode == kind))
        {
            if (DungeonEntry.Refusal(dungeon, checksHours: false) is { } refusal)
            {
                firstRefusal ??= refusal;
                continue;
            }
            // Past a dungeon's own terms only the battle gate refuses, and it asks a guest, who pays nothing, the same
            // of every dungeon while showing its box whatever it is told: its first refusal stands for every dungeon,
            // so a full roster shows one box, not one stacked on another for each dungeon.
            if (!OnCheckPlayable(dungeon, isGuestUser: true, ignoreErrorPopup: true))
                return;
            playable.Add(dungeon.event_srl);
        }
        // Departure: with no dungeon to try, the matching lobby ends the quick join without a word, so the overlay
        // came and went and the player never heard why; a dungeon's own terms say it, as its own quick join does.
        if (playable.Count == 0 && firstRefusal is not null)
        {
            CommonTools.MessageBox(firstRefusal);
            return;
        }
        matchingController.QuickJoinAll(playable);
    }

    public void OnClickJoinRoom()
    {
        if (!OnCheckConnectable() || !OnCheckPlayable(true))
            return;
        RoomEntry.JoinChosen(
            matchingController,
            dungeonInfoView.dungeonRoomListView.selectedRoomInfo,
            OnPasswordMessageBoxResult
        );
    }

    public void OnPasswordMessageBoxResult(string password) =>
        RoomEntry.Enter(matchingController, dungeonInfoView.dungeonRoomListView.selectedRoomInfo, password);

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

    public List<MatchingController.WaitingRoomInfo> GetFilteredDungeonRoomList() =>
        RoomFilter.Apply(matchingController.waitingRoomInfoList, roomFilterAccessType, roomFilterPlayerCount);

    /// <summary>The rooms of the selected dungeon, which the matching lobby asks the server for.</summary>
    private void ShowRoomList()
    {
        dungeonInfoView.UpdateDungeonInfoView(DungeonInfoView.ActiveView.RoomList);
        if (eventDungeonInfo is { } dungeon)
            matchingController.ReqGetRoomList(gameMode, dungeon.event_srl);
    }
}
