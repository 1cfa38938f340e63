using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.DevTools;

/// <remarks>What a scenario calls: the outcome, the report's buffers, the next battle and the waits.</remarks>
public sealed partial class BBTest
{
    /// <summary>The battle that a restart leaves, which stays until the new one has loaded.</summary>
    private static BattleController? battleLeft;

    /// <summary>How long the ready screen stands before a test starts the battle, so that what opens with it is open.</summary>
    private const int SettlingFrames = 10;

    /// <summary>The last battle that a test started, which stays the test's after a stop ends the test.</summary>
    private static BattleController? battlePlayed;

    public static bool IsPlayingTest() => isPlayingScenario;

    /// <summary>
    /// Whether a battle's outcome is the harness's: any while a test plays, and that of a battle a stopped test left
    /// playing, whose result the server never asked for, as it never opened that battle.
    /// </summary>
    public static bool TakesOutcomeOf(BattleController battle) =>
        isPlayingScenario || battlePlayed != null && battlePlayed == battle;

    /// <summary>The battle's flow reports each outcome here while a test plays.</summary>
    public static void OnGameEnd(WINSTATE state) => winState = state;

    public static void OnStartScenario() => winState = WINSTATE.NOT_END;

    public static void ResetScenario() => winState = WINSTATE.NOT_END;

    public static void OnEndScenario()
    {
        countIteration += 1;
        // The next run starts with the next frame, once the run that ends here has left its routine.
        if (countIteration < countIterationStart)
            scenario.OrNull()?.Invoke(nameof(BalanceTestScenario.StartTest), 0);
        else
            EndTest();
    }

    public static bool Is_Win() => winState == WINSTATE.WIN;

    public static bool Is_Lose() => winState == WINSTATE.LOSE;

    public static int GetTestNo() => countIteration + 1;

    public static void LogHeader(string text, bool debugLog, bool carriageReturn) =>
        stringBufferHeader = Logged(stringBufferHeader, text, debugLog, carriageReturn);

    public static void LogBody(string text, bool debugLog, bool carriageReturn) =>
        stringBufferBody = Logged(stringBufferBody, text, debugLog, carriageReturn);

    public static void LogBodyForCSV(string[] fields) => stringBufferBody += string.Join(",", fields) + "\n";

    public static void SetStageInfo(int stageId)
    {
        MemPlayerPrefs.instance.SetString(BattleSetupInfo.GameModeKey, GameMode.PvE.ToString());
        MemPlayerPrefs.instance.SetInt("selectedBaseID", stageId);
        MemPlayerPrefs.instance.SetInt("selectedRegionID", 0);
    }

    public static int GetNextStageID(int stageId) => GameDB.instance.GetPvEBaseInfo(stageId)?.nextPveBaseID ?? 0;

    public static void RestartNewBattle()
    {
        winState = WINSTATE.NOT_END;
        battleLeft = BattleController.instance;
        SceneMgr.instance.LoadBattleScene(GameMode.PvE, auto_battle: false);
    }

    public static void ResetUserCharactersInfo(int level, int strengthGrade, int skillLevel, AIType type)
    {
        foreach (var unit in BattleController.instance.myTeam.characters.Values)
        {
            var preset = GameDB.instance.GetAICharacter(unit.aiCharacterId);
            unit.InitializeCharacterBasicInfo(
                unit.characterId,
                unit.characterSrl,
                unit.side,
                strengthGrade,
                level,
                unit.exp,
                isUnlocked: false,
                skillLevel,
                preset
            );
            SetCharacterAIFunction(type, unit);
        }
    }

    public static void SetCharacterAIFunction(AIType type, Character unit) { }

    /// <summary>Switches the player team's automatic play over: the battle's handler flips it rather than setting it.</summary>
    public static void SetAuto(bool enabled) =>
        BattleController.instance.Owner.Send(nameof(BattleController.ToggleUserAi), enabled);

    /// <summary>Whether the running battle's player team plays by itself.</summary>
    public static bool IsAutoPlaying() =>
        BattleController.instance != null
        && BattleController.instance.myTeam != null
        && BattleController.instance.myTeam.teamController.OrNull() is UserTeamController { isAiEnabled: true };

    public static IEnumerator Wait_Seconds(float seconds)
    {
        yield return WaitFor.Seconds(seconds);
    }

    /// <summary>Waits for the controller of the battle that was asked for, not that of the battle being left.</summary>
    public static IEnumerator Wait_LoadBattleController()
    {
        while (BattleController.instance == null || BattleController.instance == battleLeft)
            yield return null;
        battlePlayed = BattleController.instance;
    }

    /// <summary>Waits until the player's team waits for a launch, pressing the ready screen's start as a player would.</summary>
    public static IEnumerator Wait_UserControl()
    {
        yield return Wait_LoadBattleController();
        var battle = BattleController.instance;
        int framesReady = 0;
        while (!WaitsForLaunch(battle))
        {
            framesReady = battle.gameState == BattleController.BattleSceneState.GameReady ? framesReady + 1 : 0;
            if (framesReady == SettlingFrames)
                StartUnattended(battle);
            yield return null;
        }
    }

    public static IEnumerator Wait_GameEnd()
    {
        while (winState == WINSTATE.NOT_END)
            yield return null;
    }

    /// <summary>
    /// Nobody sits at the ready screen during a test: a stage's lesson, which opens a few frames after the screen, is
    /// skipped as its button would, and the battle starts as the start button does.
    /// </summary>
    private static void StartUnattended(BattleController battle)
    {
        if (BattleTutorialController.IsActive())
            BattleTutorialController.inst.SkipTutorial();
        battle.battleUIManager.ReadyComplete();
    }

    // The team waits in the same state on the ready screen, before play has begun.
    private static bool WaitsForLaunch(BattleController battle) =>
        battle.gameState == BattleController.BattleSceneState.GamePlay
        && battle.curAttackSide == TeamSide.UserTeam
        && battle.myTeam != null
        && battle.myTeam.teamController.OrNull()?.controlState == TeamController.ControlState.CharacterControlWait;

    private static string Logged(string buffer, string text, bool debugLog, bool carriageReturn)
    {
        if (debugLog)
            CommonTools.Log(text);
        return buffer + text + (carriageReturn ? "\n" : "");
    }
}
