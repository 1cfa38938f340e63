using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <remarks>Fighting a lost stage again: the defeat is reported, and the stage's own screen starts the next battle.</remarks>
public sealed partial class BattleUIManager
{
    private bool _isReportingDefeat;

    /// <summary>The answer to the defeat, kept because the server takes a report only once.</summary>
    private JsonObject? _defeatReply;

    private int RestartCost =>
        Mode switch
        {
            GameMode.PvE or GameMode.WeekDungeon or GameMode.Dungeon or GameMode.EventDungeonSingle => StageCost,
            GameMode.Maze => GameDB.instance.GetMazeBase(BaseId)?.ap ?? 0,
            _ => 0,
        };

    public void DefeatRetry()
    {
        if (_isReportingDefeat)
            return;
        // A press after the report was answered counts no second defeat in the losing streak: the battle was lost once.
        if (_defeatReply is not null)
        {
            DefeatRetryResult([], "");
            return;
        }

        Conclude(victory: false);
        _battleController.UserControllLock(false);
        if (
            !IsShared(Mode)
            && Mode is not (GameMode.Maze or GameMode.PvP or GameMode.FriendBattle or GameMode.RaidBossBattle)
            && User.ap < StageCost
        )
            CommonTools.MessageBoxLackAP();
        // Neither can be entered again from here, so their retry ends as a retreat does.
        else if (Mode is GameMode.EventArea or GameMode.Labyrinth)
            ReportDefeat(ResultHandlerOfMode());
        else if (!ReportDefeat(DefeatRetryResult) && IsMultiplay)
            NetBattleController.instance!.ReqBackToRoom();
    }

    public void DefeatRetryResult(JsonObject result, string? error)
    {
        if (Failed(error) || !CanRestart())
            return;
        if (result.SectionOrNull("USER_AP_INFO") is { } ap)
        {
            NetworkCommonHandler.instance.OnAPInfoResult(ap);
            CommonTools.UnlockInputForUI();
        }
        // Without the account's points in the reply the player's own stand: the stage's cost taken off them first
        // would ask for the cost twice.
        else
            User.ap = result.Int("AP", User.ap);

        if (User.ap < RestartCost)
            CommonTools.MessageBoxLackAP();
        else
            LeaveForRetry();
    }

    // These two would start the lost stage again from the battle itself, and nothing calls them: the retry reports
    // the defeat and leaves for the stage's own screen, which starts the next battle.
    public void OnUserRetryPvEResult(JsonObject result, string? error)
    {
        if (!Failed(error))
            StartRoutine(Server.RequestStartUserPvE(0, 0, BaseId, 0, OnRetryUserPvEResult));
    }

    public void OnUserRetryEventDungeonResult(JsonObject result, string? error)
    {
        if (Failed(error) || User.GetEventDungeon(EventSerial) is not { } dungeon)
            return;
        var mode = dungeon.dungeonType switch
        {
            0 => GameMode.EventDungeonSingle,
            1 => GameMode.AdventSingle,
            _ => GameMode.PvE,
        };
        StartRoutine(
            Server.RequestStartEventDungeon(
                0,
                0,
                EventSerial,
                dungeon.base_id,
                0,
                (int)mode,
                0,
                OnStartEventDungeonResult
            )
        );
    }

    public void OnRetryUserPvEResult(JsonObject result, string? error)
    {
        if (!Failed(error))
            NetworkCommonHandler.instance.OnAPInfoResult(result.SectionOrNull("USER_AP_INFO"));
        Restart(error);
    }

    public void OnRetryUserMazeResult(JsonObject result, string? error) => OnRetryUserPvEResult(result, error);

    public void OnStartEventDungeonResult(JsonObject result, string? error) => OnRetryUserPvEResult(result, error);

    public void OnStartUserDungeonResult(JsonObject result, string? error) => OnRetryUserPvEResult(result, error);

    public void OnStartUserGuildDungeonResult(JsonObject result, string? error) => Restart(error);

    public void OnRetryFriendBattleStart(JsonObject result, string? error)
    {
        if (Failed(error))
            return;
        NetworkCommonHandler.instance.OnAPInfoResult(result);
        SceneMgr.instance.LoadLevel(SceneNames.BattleTestScene, push: false);
    }

    private static void Restart(string? error)
    {
        if (Failed(error))
            return;
        SceneMgr.instance.LoadCurrentLevel();
        CommonTools.UnlockInputForUI();
    }

    private bool ReportDefeat(NetworkManager.ResultHandler onResult) =>
        _isReportingDefeat = Report(
            dropBoxInfo: "",
            (result, error) =>
            {
                (_isReportingDefeat, _defeatReply) = (false, Failed(error) ? null : result);
                onResult(result, error);
            }
        );

    private bool CanRestart()
    {
        switch (Mode)
        {
            case GameMode.InfinityTower when MemPlayerPrefs.instance.GetInt(TowerTicketsKey) <= 0:
                CommonTools.MessageBox(Localization.Localize("INFINITY_TOWER_NO_TICKET_MSG"));
                return false;
            case GameMode.InfinityTower_PvP:
                CommonTools.LogError("InfinityTower_PvP can not be retry");
                return false;
            default:
                return Mode is not (GameMode.FriendBattle or GameMode.GuildDungeon or GameMode.Labyrinth);
        }
    }

    private void LeaveForRetry()
    {
        var parameters = MemPlayerPrefs.instance;
        // Left for a screen that never reads it, the key would start the next dungeon or tower battle unasked.
        if (ReportedMode is GameMode.PvE or GameMode.Dungeon or GameMode.InfinityTower)
            parameters.SetInt(StageMap.DefeatRetryKey, 1);
        if (ReportedMode == GameMode.PvE)
        {
            parameters.SetInt(StageMap.OpenMapKey, BaseId);
            parameters.SetInt(StageMap.RetryKey, 1);
        }

        if (Mode == GameMode.Dungeon)
            AddFriendPopup.Show(() => SceneMgr.instance.LoadLevel(SceneNames.DungeonStage, push: false));
        else
            AddFriendPopup.Show(SceneMgr.instance.BackToLastLevel);
    }
}
