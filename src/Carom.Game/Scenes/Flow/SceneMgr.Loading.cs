using static Carom.Game.Battle.BattleSetupInfo;

namespace Carom.Game.Scenes;

public partial class SceneMgr
{
    /// <summary>Scenes that may be loaded again on top of themselves.</summary>
    private readonly HashSet<string> _reloadableScene = [];

    /// <summary>Opens a screen. The request is dropped while another load runs, or when that screen is on show.</summary>
    /// <param name="push">Whether back leads to the screen being left.</param>
    /// <param name="clearStack">Whether to forget the way here, leaving only the lobby to go back to.</param>
    public void LoadLevel(
        string level,
        bool push = true,
        bool clearStack = false,
        bool useAlphaFade = false,
        LoadMode mode = LoadMode.Additive
    )
    {
        if (Refuses(level, mode))
        {
            // Also when another load runs: a refused shortcut's function would run on the screen that load opens.
            ClearShortcutFunctions();
            return;
        }

        _state = State.Loading;
        TellTutorials(TutorialData.ClearCheckTiming.AppearNewScene);
        Time.Scale = 1;

        var before = Remember();
        loadTargetLevel = level;
        LastLoadedLevelName = CurrentLevelName;
        RecordWayBack(level, push, clearStack);
        _SafeLoadLevel(level, useAlphaFade, mode, before);
    }

    /// <summary>Opens the screen that stands at <paramref name="index"/> among the loaded scenes.</summary>
    public void LoadLevel(int index, bool push = true, bool clearStack = false, bool useAlphaFade = false) =>
        LoadLevel(SceneLoader.Loaded[index].Name, push, clearStack, useAlphaFade);

    public void LoadCurrentLevel() => LoadLevel(CurrentLevelName, push: false, mode: LoadMode.Single);

    /// <summary>Starts a load whose activation the caller may hold back; null while another load runs.</summary>
    public SceneLoad? LoadLevelAsync(string loadLevelName)
    {
        if (_state == State.Loading)
        {
            CommonTools.LogError("[LoadLevel] SceneMgr.State == Loading.  loadLevelName : " + loadLevelName);
            return null;
        }
        if (!IsBuilt(loadLevelName))
            return null;

        _state = State.Loading;
        loadTargetLevel = loadLevelName;
        SendClientStatus(loadLevelName);
        return SceneLoader.Load(loadLevelName, LoadMode.Additive);
    }

    public void LoadBattleScene(GameMode mode, bool auto_battle = false)
    {
        if (_state == State.Loading && IsShared(mode))
        {
            FollowRunningLoad(mode);
            return;
        }
        UserDB.instance.selectGameMode = mode;
        MemPlayerPrefs.instance.SetString(BattleSetupInfo.GameModeKey, mode.ToString());
        MemPlayerPrefs.instance.SetObject("AUTO_BATTLE", auto_battle);
        bool shared = IsShared(mode);
        // A shared battle keeps the room's seed, so that every client's generator starts alike.
        NetBattleController.InitParam.Reset(keepRoomSeed: shared);
        NetBattleController.InitParam.isMultiplay = shared;

        switch (mode)
        {
            case GameMode.InfinityTower_PvP:
                LoadCurrentLevel();
                break;
            case GameMode.PvP or GameMode.Arena when auto_battle:
                LoadLevel(SceneNames.AutoBattleScene);
                break;
            case GameMode.Dungeon or GameMode.AdventMulti or GameMode.EventDungeonMulti or GameMode.Labyrinth:
                LoadLevel(SceneNames.AsyncLoadingScene, push: false);
                break;
            default:
                LoadLevel(SceneNames.AsyncLoadingScene);
                break;
        }
    }

    private static bool IsShared(GameMode mode) =>
        mode is GameMode.AdventMulti or GameMode.EventDungeonMulti or GameMode.Hassle;

    /// <summary>
    /// A room's start that comes while another screen is still loading (the room's own, when the start follows the
    /// channel's opening closely) would be dropped, and the player left in the room while the others fight: the
    /// battle follows that load instead. A start that comes while the battle itself loads is the same start.
    /// </summary>
    private void FollowRunningLoad(GameMode mode)
    {
        if (pendingSharedBattle || loadTargetLevel is SceneNames.AsyncLoadingScene or SceneNames.BattleTestScene)
            return;
        pendingSharedBattle = true;
        StartRoutine(LoadBattleAfterRunningLoad(mode));
    }

    private bool pendingSharedBattle;

    private IEnumerator LoadBattleAfterRunningLoad(GameMode mode)
    {
        while (_state == State.Loading)
            yield return null;
        pendingSharedBattle = false;
        LoadBattleScene(mode);
    }

    private bool Refuses(string level, LoadMode mode)
    {
        if (_state == State.Loading)
        {
            CommonTools.LogError("[LoadLevel] SceneMgr.State == Loading.  level : " + level);
            return true;
        }
        var isOnShow = mode == LoadMode.Additive && level == CurrentLevelName && !_reloadableScene.Contains(level);
        return isOnShow || !IsBuilt(level);
    }

    private static void TellTutorials(TutorialData.ClearCheckTiming timing)
    {
        FETutorial.ChapterCheck(timing);
        ConditionalTutorialController.ChapterCheck(timing);
    }

    // The navigation still names a few old developer scenes that the game does not have; a road to one is refused.
    private static bool IsBuilt(string level)
    {
        if (SceneLoader.Exists(level))
            return true;
        CommonTools.UnlockInputForUI();
        CommonTools.LogError("[LoadLevel] There is no scene \"" + level + "\".");
        return false;
    }

    private void _SafeLoadLevel(string level, bool useAlphaFade, LoadMode mode, Whereabouts before)
    {
        if (level == SceneNames.InfinityTower)
            LoadTower(before);
        else if (useAlphaFade)
            ScreenFade.To(
                Theme.Blackout,
                CommonTools.sceneFadeOutTime,
                hold: true,
                () => _OnLoadLevel(level, LoadMode.Additive)
            );
        else
            _OnLoadLevel(level, mode);
    }

    /// <summary>The tower cannot be drawn without its statistics, so the player stays put when they do not come.</summary>
    private void LoadTower(Whereabouts before) =>
        InfinityTowerScene.RequestStats(succeeded =>
        {
            if (succeeded)
            {
                _OnLoadLevel(SceneNames.InfinityTower, LoadMode.Additive);
                return;
            }
            Restore(before);
            ClearShortcutFunctions();
            _state = State.Loaded;
        });

    private void _OnLoadLevel(string level, LoadMode mode)
    {
        BeginLoad(level, mode);
        ExternalSDKManager.OnLoadScene(level);
    }

    /// <summary>Input stays locked from here until the new screen unlocks it.</summary>
    private void BeginLoad(string level, LoadMode mode)
    {
        CheckLeaveMultiplay(level);
        loadTargetLevel = level;
        SendClientStatus(level);
        CommonTools.LockInputForUI();
        SceneLoader.Load(level, mode);
    }
}
