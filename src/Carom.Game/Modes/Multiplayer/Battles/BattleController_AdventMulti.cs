using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <summary>
/// An advent dungeon fought by the players of a room together, round after round, the event boss in the last. Every
/// client simulates the whole fight; the server names who acts, and alone ends rounds and the game.
/// </summary>
public sealed class BattleController_AdventMulti : BattleController
{
    /// <summary>The fastest of the three speeds: a shared battle waits on everyone's animations.</summary>
    private const int SharedSpeed = 2;

    public int nonuseUltimateSkillTurnCount;

    private static MemPlayerPrefs Parameters => MemPlayerPrefs.instance;

    public override void FillBattleSetupInfo()
    {
        useBattleSetupInfo = true;
        if (!TakeDungeon())
            return;
        if (UserDB.instance.ChosenEventDungeon is { } dungeon)
            UserDB.instance.BuildEventDungeonBoss(dungeon);
        LoadAdventRoundInfo();
        var setup = battleSetupInfo;
        setup.blueTeamCharacterSerials = SharedBattleRules.Order(SharedBattleRules.Side("blue"));
        TakeServersWave();
    }

    /// <summary>The dungeon's standing rules; false, with a message, when the dungeon is unknown.</summary>
    private bool TakeDungeon()
    {
        baseID = Parameters.GetInt(AdventInfoScene.SelectedBaseKey);
        if (AdventRounds.Dungeon(this) is not { } advent)
        {
            CommonTools.MessageBox($"level info not exist.  level : {baseID}");
            return false;
        }
        var setup = battleSetupInfo;
        setup.baseID = baseID;
        setup.comTeamTurnPoint = advent.enemy_turn_point;
        setup.lastRound = advent.round_list.Count - 1;
        setup.revival_remained_turn_min = advent.revival_turn_limit;
        setup.gameMode = GameMode.AdventMulti;
        setup.winCondition ??= new WinCondition();
        (setup.winCondition.turnLimit, setup.winCondition.turnoverWinTeam) = (advent.turn_limit, TeamSide.ComTeam);
        return true;
    }

    /// <summary>The enemies are the server's, which gave each its serial; the round's own list only shaped the rules.</summary>
    private void TakeServersWave()
    {
        var setup = battleSetupInfo;
        setup.comTeam_defensetower_level_list = [];
        setup.comTeam_defensetower_durability_list = [];
        SharedBattleRules.TakeEnemies(setup);
    }

    public void LoadAdventRoundInfo() => AdventRounds.LoadAdventRoundInfo(this);

    public override void InitPhysics() => SharedBattleRules.InitPhysics();

    public override void CheckBossHp(out bool bShowBossEffect) => bShowBossEffect = AdventRounds.CheckBossHp(this);

    public override void SometingAfterTurnStart() =>
        AdventRounds.RefillLeaderUltimate(this, ref nonuseUltimateSkillTurnCount);

    public override Character? GetStartFocusCharacter() => SharedBattleRules.FirstOwnUnit(blueTeam);

    /// <summary>The server has stored the next round's wave and set the round; the players' team carries over.</summary>
    public override void GameNextRoundState(bool midway)
    {
        CommonTools.Log("[GameNextRoundState] AdventMulti");
        TakeDungeon();
        LoadAdventRoundInfo();
        redTeam.ClearRoundData();
        TakeServersWave();
        InitRedTeamFromBattleSetupInfo(map);
        ShowUpTeamActors(TeamSide.UserTeam);
        ShowUpTeamActors(TeamSide.ComTeam);
        base.GameNextRoundState(midway: false);
        PreStartGame(midway);
    }

    public override void InitFromBattleSetupInfo()
    {
        base.InitFromBattleSetupInfo();
        SharedBattleRules.DimOthers(blueTeam);
    }

    public override void InitBlueTeamFromBattleSetupInfo() => SharedBattleRules.FieldPlayers(this);

    public override void InitRedTeamFromBattleSetupInfo(Map map)
    {
        base.InitRedTeamFromBattleSetupInfo(map);
        AdventRounds.InitRedTeam(this, map);
    }

    public override int GetDefaultGameSpeed() => SharedSpeed;

    public override void ChagneTurnButton() => SharedBattleRules.TurnEndButton(this);

    public override void BattleGiveUp() =>
        RequestGiveUp(region: 0, baseID, redTeam.maxTeamPowerOrigin, turn: TurnOverRounds);

    public override void OnBattleGiveUpNetworkResult(JsonObject? reply, string? error) =>
        SharedBattleRules.LeaveAfterGiveUp(error);

    public override bool isCompleteMission(bool isClear) => AdventRounds.IsMissionComplete(this, isClear);

    public override string GetMissionDescription() => AdventRounds.MissionDescription(this);
}
