/*
 * Takes the player into the game modes and out of a wait for a multiplayer match. Plain modes open
 * at once, while others first check a balance setting or the raid's serial, or wait for a server
 * reply. Scene changes use the same Open, Replace, OpenFromLobby and GoToLobby helpers as the
 * other destinations, and some entries report a tutorial click before they load.
 */
using static Carom.Game.Tutorial.TutorialData;

namespace Carom.Game.Menu;

public sealed partial class NavigationMenuListner
{
    public void LoadPvEScene()
    {
        NewAppsFlyerEvent.instance.SendEvent(NewAppsFlyerEvent.EventType.NE_ENTER_ADVENTURE);
        FETutorial.ChapterCheck(ClearCheckTiming.ClickPvEMenu);
        Open(SceneNames.PvE);
    }

    public void LoadPVESceneWithoutPush() => OpenMapFromLobby(SceneNames.PvE);

    public void LoadWeekDungeonScene() => Open(SceneNames.WeekDungeon);

    public void LoadWeekDungeonSceneWithoutPush() => OpenMapFromLobby(SceneNames.WeekDungeon);

    public void LoadEventAreaScene() => Open(SceneNames.EventArea);

    public void LoadEventDungeonScene() => SceneMgr.GotoShortcutByContentsCode("EventDungeonNew");

    public void LoadMazeScene() => Open(SceneNames.Maze);

    public void LoadInfinityTowerScene() => Open(SceneNames.InfinityTower);

    public void OnLabyrinth() => Open(SceneNames.Labyrinth);

    public void LoadPvPWarScene()
    {
        FETutorial.ChapterCheck(ClearCheckTiming.ClickPvPMenu);
        Open(SceneNames.PVPWarMainScene);
    }

    public void LoadBossRaidScene()
    {
        // Only a negative serial is refused; 0 and above open the raid.
        if (UserDB.instance.bossRaidInfo.raid_srl < 0)
            CommonTools.MessageBox(Localization.Localize("RAID_BOSS_ATTACK_FAIL_UNKNOWN"));
        else
            Open(SceneNames.BossRaidScene);
    }

    public void LoadArenaScene()
    {
        // The setting must be exactly 1; with 0 or 2 the player gets the message instead.
        if (GameDB.instance.GetBalanceSettingValue("arena_enabled") == 1)
            Open(SceneNames.ArenaMainScene);
        else
            CommonTools.MessageBox(Localization.Localize("UPDATE_COMING_SOON"));
    }

    public void LoadWeaponDungeonScene() => LoadAncientWarZone();

    public void LoadAncientWarZone()
    {
        FETutorial.ChapterCheck(ClearCheckTiming.ClickAcientWarZone);
        // Input is locked for the whole request, so that a second tap cannot start another;
        // OnDungeonInfo gives it back.
        CommonTools.LockInputForUI();
        StartRoutine(NetworkManager.instance.RequestDungeonProgress(OnDungeonInfo));
    }

    public void LoadAdventDungeonScene() => CommonTools.RequestPVEEventInfo(() => Replace(SceneNames.AdventInfo));

    public void MatchingCancelBack() => Confirm("MULTI_MATCHING_CANCEL_BACK", OnConfirmMatchingCancelBack);

    public void OnConfirmMatchingCancelBack()
    {
        // Only when the loading overlay is up is the cancel packet sent and the overlay told to
        // drop the matched user; the multiplay session is left in either case.
        if (SceneObject.FindFirst<EventDungeonLoading>() is { } overlay)
        {
            ConnectedSocket.UniqueInstance.SendPacket(ConnectedSocket.ServerType.chat, new Packet("reqCancelMulti"));
            overlay.InActiveMatchUser();
        }
        ConnectedSocket.UniqueInstance.MultiplayOut();
    }

    public void MatchingCancelHome() => Confirm("MULTI_MATCHING_CANCEL_HOME", GoToLobby);

    private static void OnDungeonInfo(JsonObject? reply, string? error)
    {
        // Unlocking comes before the reply is judged, as the early return below would otherwise
        // leave the input locked after an error.
        CommonTools.UnlockInputForUI();
        if (reply is null || !string.IsNullOrEmpty(error))
            return;
        UserDB.instance.selectGameMode = BattleSetupInfo.GameMode.Dungeon;
        UserDB.instance.LoadDungeonInfo(reply.GetValueOrDefault("DUNGEON_INFO"));
        Open(SceneNames.DungeonList);
    }

    private static void OpenMapFromLobby(string scene)
    {
        // Overwrites the remembered region with -1, so that the map does not start from the region
        // of an earlier visit. GoHomeScene deletes the same key.
        Memory.SetInt(StageMap.LastRegionKey, -1);
        OpenFromLobby(scene);
    }

    private static void Confirm(string questionKey, Action onYes) =>
        CommonTools.MessageBox(
            Localization.Localize(questionKey),
            UIPopupType.YN,
            answer =>
            {
                // Any answer but SUBMIT leaves things as they are.
                if (answer == UIPopupState.SUBMIT)
                    onYes();
            }
        );
}
