using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Modes;

/// <summary>A run of battles on one stage, played by the computer until the count is reached or a stop rule fires.</summary>
public partial class AutoRepeatBattle
{
    /// <summary>The most battles that can be asked for on a stage that costs no AP.</summary>
    private const int FreeStageRepeats = 99;

    public REPEATBATTLE_STATE state;

    /// <summary>The battle's final kill has begun, so the menu no longer opens.</summary>
    public bool endGame;
    public bool endnotify = true;
    public int repeat_max_count;

    /// <summary>Battles still to come after the current one.</summary>
    public int remain_count;
    public int current_count;
    public int baseID;

    private float originTimeScale = 1;

    public enum REPEATBATTLE_STATE
    {
        STATE_STOP,
        STATE_START,
        STATE_PAUSE,
    }

    public bool isPlaying => state != REPEATBATTLE_STATE.STATE_STOP;

    private static UserDB User => UserDB.instance;

    private GameDB.GamePvEBase? Stage => GameDB.instance.GetPvEBaseInfo(baseID);

    public static int AffordableRepeats(GameDB.GamePvEBase stage) =>
        stage.ap > 0 ? User.ap / stage.ap : FreeStageRepeats;

    /// <summary>Begins a run, or counts the next battle of the one that is playing.</summary>
    public void Start(int baseId)
    {
        if (state == REPEATBATTLE_STATE.STATE_START)
        {
            current_count++;
            remain_count--;
        }
        else if (state == REPEATBATTLE_STATE.STATE_STOP)
        {
            state = REPEATBATTLE_STATE.STATE_START;
            (current_count, remain_count, baseID) = (1, repeat_max_count - 1, baseId);
        }
        tempmaxcharactercount = Team.Count(IsAtMaxLevel);
        endGame = false;
    }

    public void Stop(bool vibrate)
    {
        ResumeTime();
        RestoreSpeed();
        state = REPEATBATTLE_STATE.STATE_STOP;
        ReleaseBackButtons();
        if (vibrate && endnotify)
            Haptics.Vibrate();
    }

    /// <summary>Forgets the run and keeps the options.</summary>
    public void Reset()
    {
        RestoreSpeed();
        remain_count = current_count = tempmaxcharactercount = 0;
        (state, stop_reason, endGame) = (REPEATBATTLE_STATE.STATE_STOP, STOP_REASON.STOP_NONE, false);
        rewardlist.Clear();
        ReleaseBackButtons();
    }

    private static void ReleaseBackButtons()
    {
        if (BackButtonStackManager.HasInstance)
            BackButtonStackManager.instance.ReleaseHeld();
    }

    /// <summary>
    /// Forgets a run when the player reaches a screen that is not on its way: a run lives in its battle, that battle's
    /// loading and the campaign and weekly maps, which end it with its notice. The coupons opened from the run's
    /// battle through its settings keep it, so that their back key leads to the map that tells how it ended. Elsewhere,
    /// the lobby first of all, a run still playing held back the lobby's lessons and a new hero's reveal; and as no
    /// other battle can begin from its way, a run never plays a battle not its own, where it had started its own stage
    /// again in a scene set up for that battle.
    /// </summary>
    public void ForgetUnlessOnItsWay(string scene, string left)
    {
        if (isPlaying && !IsOnTheWayOfARun(scene, left))
            Reset();
    }

    private static bool IsOnTheWayOfARun(string scene, string left) =>
        scene is SceneNames.BattleTestScene or SceneNames.AsyncLoadingScene or SceneNames.PvE or SceneNames.WeekDungeon
        || (scene == SceneNames.CouponeScene && left == SceneNames.BattleTestScene);

    public void SetPause(bool enable)
    {
        state = enable ? REPEATBATTLE_STATE.STATE_PAUSE : REPEATBATTLE_STATE.STATE_START;
        if (enable)
            (originTimeScale, Time.Scale) = (Time.Scale, 0);
        else
            ResumeTime();
    }

    public void EndGame() => endGame |= state == REPEATBATTLE_STATE.STATE_START;

    public int getMaxRepeatCount() => Stage is { } stage ? AffordableRepeats(stage) : remain_count;

    /// <summary>Starts the next battle, without a helper.</summary>
    public void ReTryAutomaticBattle()
    {
        Start(baseID);
        User.StartRoutine(NetworkManager.instance.RequestStartUserPvE(0, 0, baseID, 0, OnStartUserPvEResult));
    }

    private void OnStartUserPvEResult(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            Reset();
            SceneMgr.instance.BackToLastLevel();
            return;
        }

        NetworkCommonHandler.instance.OnAPInfoResult(result.Section("USER_AP_INFO"));
        User.LoadDropBoxInBattle(result);
        // Departure: a weekly stage goes on in the weekly mode, in which its own map starts the run's first battle.
        var isWeekly = Stage?.GetRegionType() == PVERegionType.Week;
        SceneMgr.instance.LoadBattleScene(isWeekly ? GameMode.WeekDungeon : GameMode.PvE);
        CommonTools.UnlockInputForUI();
    }

    private void ResumeTime() => (Time.Scale, originTimeScale) = (originTimeScale, 1);
}
