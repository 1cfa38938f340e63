/*
 * Leads a round from its opening to the exchange of turns. StartGame runs the first dramatic,
 * which leads to a tutorial or to TryReadyGame_Net; ReadyState then sets up the camera, PlayGame
 * opens play and GamePlayState starts the first turn, after which ChangeTurn passes it from side
 * to side. Long steps run as routines, and gameState names the phase reached, so ChangeTurn
 * refuses to act outside GamePlay. curRound decides which openings are shown, and curTurn against
 * Rules.turnLimit whether the round is played at all. A shared battle waits for the server before
 * ReadyState.
 */
using Timing = Carom.Game.Tutorial.TutorialData.ClearCheckTiming;

namespace Carom.Game.Battle;

public partial class BattleController
{
    /// <summary>
    /// Counts the current turn as well: with a limit of 10, turn 1 leaves 10, turn 10 leaves 1, and
    /// turn 11 is out of turns.
    /// </summary>
    private int TurnsLeft => Rules.turnLimit - curTurn + 1;
    private bool IsOutOfTurns => curTurn > Rules.turnLimit;

    public virtual void PreStartGame(bool midway)
    {
        UIRefresh();
        StartUnlessMidway(midway);
    }

    /// <summary>Starts the battle, after the boss's entrance where one comes; a battle joined midway is already going.</summary>
    protected void StartUnlessMidway(bool midway)
    {
        // Asked even when joining midway, because the hook also sets up the boss bars.
        CheckBossHp(out bool bossEnters);
        if (midway)
            return;
        if (bossEnters)
            StartRoutine(BossDramaticComming());
        else
            StartGame();
    }

    public virtual void StartGame()
    {
        bossComming.OrNull()?.Destroy();
        StartRoutine(b2Physics.instance.WarmUpWorld());
        gameState = BattleSceneState.GameFirstDramatic;
        StartRoutine(StartFirstDramatic());
    }

    public IEnumerator StartFirstDramatic()
    {
        if (SceneMgr.CurrentLevelName == IntroScene)
            CommonTools.PlayBGM("bgm_raidboss");
        // With no turn left the warning and the tutorial are skipped; PlayGame then goes straight
        // to CheckGameEnd.
        if (IsOutOfTurns)
        {
            EndFirstDramatic();
            yield break;
        }

        if (battleSetupInfo.display_boss && redTeam.LeaderCharacter != null)
            yield return PlayBossWarning(BossText(redTeam.LeaderCharacter));
        if (curRound == 0)
            StartTutorialPopup();
        else
            EndFirstDramatic();
    }

    public void StartTutorialPopup() => battleUIManager.StartTutorialPopup(OnCloseTutorialPopup);

    public void OnCloseTutorialPopup() => StartBattleTutorial();

    public void StartBattleTutorial()
    {
        if (!TryStartTutorial(closing: false))
            TryReadyGame_Net();
    }

    public void EndFirstDramatic() => TryReadyGame_Net();

    public void _ReadyGame() => StartRoutine(ReadyState());

    public IEnumerator ReadyState()
    {
        // Stays set through the camera moves until GamePlayState, or a play state packet from the
        // server, clears it.
        b2Physics.instance.bForceColiiderDisable = true;
        yield return CameraZoomOut(saveCamera: true);
        yield return CameraZoomInCharacter(GetStartFocusCharacter(), 0);
        if (curRound == 0)
        {
            ShowReadySprite();
            battleUIManager.ReadyGame();
        }
        else
            battleUIManager.ReadyGameAndButtonClick();
        TellTutorial(Timing.BattleReadyGame);
        gameState = BattleSceneState.GameReady;
    }

    public virtual void PlayGame()
    {
        // The wait replaces just the UI's PlayGame; the steps below run in both cases. After a
        // revival resurrectionNum is above 0, so there is no second wait for picks.
        if (IsMultiplay && IsFirstStart)
            WaitForOtherPicks();
        else
            battleUIManager.PlayGame();
        blueTeam.isDestroyedBase = redTeam.isDestroyedBase = false;
        isEndGame = false;
        if (IsOutOfTurns)
        {
            gameState = BattleSceneState.GamePlay;
            CheckGameEnd();
            return;
        }

        @event.playGame.Fire();
        spawnSlotManager.RemoveSlots();
        RestartTurnTimer();
        TellTutorial(Timing.BattlePlayGame);
        redTeam.OnPlayGame();
        EnterPlay();
        ResetSpeedUp();
        StartRoutine(GamePlayState());
        if (IsMultiplay)
            SetLockFunctionButton(true);
    }

    public IEnumerator GamePlayState()
    {
        b2Physics.instance.bForceColiiderDisable = false;
        RefreshMapZoom();
        if (!IsMultiplay && curRound == 0)
            yield return ShowRoundStartSprite();
        else if (!IsMultiplay && battleSetupInfo.lastRound > 0)
            OnUserRoundStartControll();

        CheckBossShildMapObject(isInit: true);
        blueTeam.applyMapfeature();
        PlayScore();
        curAttackSide = TeamSide.UserTeam;
        ResetSpeedUp();
        RecoverAIAutoBattle();
        // The flag holds for one TurnStart: it is cleared right after, and ChangeTurn passes false
        // for the later turns.
        blueTeam.TurnStart(startedNextRound);
        startedNextRound = false;
        foreach (var team in teams.Values)
            team.OnGameStart();
        UIRefresh();
        map.OnStartGame();
        map.TurnStart(curAttackSide);
        // In a shared battle OnActionCommander lights the button, when this player is to act.
        if (!IsMultiplay)
            battleUIManager.SetTurnEndEnable(true);
    }

    public Team? GetTurnTeam() => teams.GetValueOrDefault(curAttackSide);

    public void IncreaseTurnCount() => curTurn++;

    public void ChangeTurn()
    {
        if (gameState != BattleSceneState.GamePlay)
        {
            CommonTools.Log("battle에서 이러면 안됨");
            return;
        }

        if (GetTurnTeam().OrNull() is { } ending)
        {
            // Moved on before TurnEnd, so code called from there already sees the next side. After
            // NeutralTeam the order wraps to UserTeam, where curTurn rises before that side's
            // TurnStart. Each side reached needs an entry in teams.
            curAttackSide = curAttackSide == TeamSide.NeutralTeam ? TeamSide.UserTeam : curAttackSide + 1;
            ending.TurnEnd();
            if (curAttackSide == TeamSide.UserTeam)
                IncreaseTurnCount();
            teams[curAttackSide].TurnStart(startedNextRound: false);
        }

        ChangeTimeScale(GetDefaultGameSpeed());
        map.TurnStart(curAttackSide);
        UIRefresh();
        CheckGameEnd();
        Player.DockResetUltimateSkillOnEffect(force: true);
        LeaveCharacterInfo();
        CloseCharacterInfoWindow();
    }

    public virtual void ChagneTurnButton()
    {
        var controller = myTeam.teamController;
        // A press counts just while the own side waits for a command; during an action it is
        // dropped.
        if (curAttackSide != myTeam.side || controller.controlState != TeamController.ControlState.CharacterControlWait)
            return;
        // Applied before it is cleared, as clearing first would leave nothing to apply.
        controller.ApplyActionResult();
        controller.ClearActionResult();
        controller.ChangeState(TeamController.ControlState.MapObjectLateControlWait);
    }

    /// <summary>Which way the unit faces that is being aimed or has been launched; 0 when there is none.</summary>
    public float GetCurrentCharacterDirection()
    {
        var controller = GetTurnTeam().OrNull()?.teamController.OrNull();
        var unit = controller.OrNull()?.selectedCharacter.OrNull() is { } aimed
            ? aimed
            : controller.OrNull()?.actingCharacter;
        return unit.OrNull()?.GetHDirection() ?? 0;
    }

    private static string BossText(Character boss) =>
        GameDB.instance.GetBossText(GameDB.instance.GetCharacterInfo(boss.originalCharacterId)!.character_original_id);

    private void EnterPlay()
    {
        if (b2Physics.instance.IsNative)
            SetActivePhysics(true);
        gameState = BattleSceneState.GamePlay;
    }

    /// <summary>A battle's closing tutorial has the negated id of its opening one.</summary>
    private bool TryStartTutorial(bool closing)
    {
        // The hook is asked with the same id both times: the intro battle's id 1 is started as 1
        // to open and as -1 to close. A false result sends StartBattleTutorial on to the ready
        // step.
        int id = GetTutorialID();
        return CanStartBattleTutorial(id)
            && TutorialManager.TutorialStart_Battle(closing ? -id : id, (int)battleSetupInfo.gameMode);
    }
}
