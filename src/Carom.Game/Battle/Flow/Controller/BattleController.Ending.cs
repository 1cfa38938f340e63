using Carom.Game.DevTools;

namespace Carom.Game.Battle;

public partial class BattleController
{
    /// <summary>Ends the battle if a side has won, and otherwise runs <paramref name="onContinue"/>.</summary>
    public void CheckGameEnd(Action? onContinue = null)
    {
        if (!IsMultiplay && gameState == BattleSceneState.GamePlay && Verdict() is var (winner, reason))
            EndGame(winner, reason);
        else
            onContinue?.Invoke();
    }

    public virtual void EndGame(TeamSide winTeam, BattleDefeatReason reason)
    {
        UserControllLock(false);
        CommonTools.Log("BattleController: EndGame");
        if (isEndGame)
            return;
        CloseCharacterInfoWindow();
        battleUIManager.CloseAutoBattleNotice();
        isEndGame = true;
        gameResultWinTeam = winTeam;
        ShowMissionComplete(isClear: true);
        defeatReason = reason;
        if (winTeam == myTeam.side)
            BattleTutorialController.inst.EndTutorial(isClear: true);
        else
            foreach (var unit in myTeam.characters.Values)
                unit.Invoke(nameof(Actor.Die), 0);
        gameState = BattleSceneState.GameEndWait;
        StartRoutine(GameEndWaitState(winTeam));
        GhostAttackTest();
    }

    public virtual IEnumerator GameEndWaitState(TeamSide winTeam)
    {
        var team = teams[curAttackSide];
        while (team.GetCharacterCount() > 0 && team.teamController.IsActing)
            yield return null;
        team.teamController.ActionEndTeamCharacters();
        if (battleUIManager._battleMissionUI != null)
            yield return battleUIManager._battleMissionUI.WaitForEndOfAnimation();
        yield return EndControl();
        PlayScore();

        if (winTeam != myTeam.side)
        {
            while (myTeam.GetCharacterCount() > 0 || !isEmptyDeathNote())
                yield return WaitFor.FixedStep;
            EndSecondDramatic();
        }
        else if (!IsMultiplay && curRound < battleSetupInfo.lastRound)
        {
            curRound += 1;
            GoNextRound(midway: false);
        }
        else
        {
            gameState = BattleSceneState.GameSecondDramatic;
            StartSecondDramatic();
        }
    }

    public IEnumerator EndControl()
    {
        StopTeams();
        yield return null;
    }

    public void GoNextRound(bool midway)
    {
        startedNextRound = true;
        gameState = BattleSceneState.GameNextRound;
        StartRoutine(ShowRoundStartSprite());
        GameNextRoundState(midway);
    }

    /// <summary>Tidies up after a round. A mode that has rounds goes on from here.</summary>
    public virtual void GameNextRoundState(bool midway) => TidyAfterRound();

    /// <summary>
    /// Brings the next round's computer team onto the same map and starts the round at once, the player's team carried
    /// over: the way of the modes whose rounds come from the tables.
    /// </summary>
    /// <param name="clearLastWave">Whether what is left of the last round's team goes first.</param>
    protected void StartNextWave(Action loadRound, bool clearLastWave)
    {
        blueTeam.TurnEndOnly();
        if (clearLastWave)
            redTeam.ClearRoundData();
        loadRound();
        InitRedTeamFromBattleSetupInfo(map);
        ShowUpTeamActors(TeamSide.ComTeam);
        TidyAfterRound();
        blueTeam.InitUltimateSkillStateForNextRound();
        PreStartGame(midway: false);
    }

    private void TidyAfterRound()
    {
        bStartedOtherTurn = bStartedMyTurn = false;
        battleCamera.cantchangeChase = false;
        RevivalMapObjects();
    }

    public void StartSecondDramatic()
    {
        if (TryStartTutorial(closing: true))
            ChattingManager.CloseChattingPopup();
        else
            EndSecondDramatic();
    }

    public void EndSecondDramatic()
    {
        if (IsIntro)
        {
            LeaveIntro();
            return;
        }
        gameState = BattleSceneState.GameEnd;
        StartRoutine(GameEndState(gameResultWinTeam));
    }

    public virtual IEnumerator GameEndState(TeamSide winTeam)
    {
        if (ReportToBalanceTest(winTeam) || EndTestBattle(winTeam))
            yield break;
        Time.Scale = userTimeScale;
        LeaveCharacterInfo();
        if (winTeam == myTeam.side)
            battleUIManager.VictoryGame();
        else
            battleUIManager.DefeatGame();
        yield return null;
    }

    /// <summary>
    /// An unattended balance test takes each battle's outcome, and its next battle follows; the server, which never
    /// started these battles, hears nothing of them, so no result screen opens.
    /// </summary>
    /// <returns>Whether a test took the outcome.</returns>
    protected bool ReportToBalanceTest(TeamSide winTeam)
    {
        if (!BBTest.TakesOutcomeOf(this))
            return false;
        BBTest.OnGameEnd(winTeam == myTeam.side ? BBTest.WINSTATE.WIN : BBTest.WINSTATE.LOSE);
        return true;
    }

    /// <summary>
    /// A developer's test battle was opened by no request, so the server hears nothing of its end: a result would pay
    /// a battle of the same stage that the player left open, or be refused. A box says how it went and leads back.
    /// </summary>
    /// <returns>Whether the battle was a test battle.</returns>
    private bool EndTestBattle(TeamSide winTeam)
    {
        if (!isTestBattle)
            return false;
        Time.Scale = userTimeScale;
        LeaveCharacterInfo();
        var outcome = winTeam == myTeam.side ? "TEST_BATTLE_WON" : "TEST_BATTLE_LOST";
        CommonTools.MessageBox(Localization.Localize(outcome), _ => SceneMgr.instance.BackToLastLevel());
        return true;
    }

    private (TeamSide Winner, BattleDefeatReason Reason)? Verdict()
    {
        const TeamSide player = TeamSide.UserTeam;
        const TeamSide computer = TeamSide.ComTeam;
        if (IsOutOfTurns)
            return (Rules.turnoverWinTeam, BattleDefeatReason.TurnOver);
        if (Rules.comWinDestoryBase && blueTeam.isDestroyedBase)
            return (computer, BattleDefeatReason.DestroyMainMapObject);
        if (Rules.userWinDestoryBase && redTeam.isDestroyedBase)
            return (player, BattleDefeatReason.DestroyMainMapObject);
        if (revivalCharacters.Count > 0)
            return null;
        if (Rules.userWinLeaderkill && redTeam.LeaderCharacter == null)
            return (player, BattleDefeatReason.KillLeaderCharacter);
        if (Rules.comWinKillLeader && blueTeam.LeaderCharacter == null)
            return (computer, BattleDefeatReason.KillLeaderCharacter);
        if (
            Rules.userWinAllkill && redTeam.GetCharacterCount() == 0
            || redTeam.CheckAllBossDead()
            || redTeam.isDestroyedBase
        )
            return (player, BattleDefeatReason.AllKill);
        if (Rules.comWinAllkill && blueTeam.GetCharacterCount() == 0)
            return (computer, BattleDefeatReason.AllKill);
        return null;
    }

    private void StopTeams()
    {
        foreach (var team in teams.Values)
            team.teamController.EndControl();
    }

    private void LeaveIntro()
    {
        if (string.IsNullOrEmpty(SceneMgr.instance.LastLoadedLevelName))
            return;
        if (battleSetupInfo.levelAfterGameEnd == "IntroDragon")
            ExternalSDKManager.OnNewUserFlow(new("INTRO_BATTLE", "COMPLETE"));
        SceneMgr.instance.LoadLevel(battleSetupInfo.levelAfterGameEnd, push: false);
    }
}
