namespace Carom.Game.Battle;

/// <summary>What a stage is graded by and, during its battle, how far the player has come.</summary>
public sealed class BattleGradeProgress
{
    public GameDB.BattleGradeCondition gradeCondition = new();
    public int mission_id;
    public int initSpwanObjectCount;
    public int curKillCount;
    public int curCombo;
    public int curSurvival;
    public int curRemainTurn;

    /// <summary>The turns left in the running battle, the current one included.</summary>
    public static int RemainingTurns =>
        BattleController.instance.battleSetupInfo.winCondition.turnLimit - BattleController.instance.curTurn + 1;

    /// <summary>False when the id names neither an advent dungeon nor a stage.</summary>
    public bool Load(int pveBaseId, bool isInBattle)
    {
        if (GameDB.instance.adventDungeonInfo.GetAdventInfo(pveBaseId) is { } advent)
            (mission_id, gradeCondition, initSpwanObjectCount) = (
                advent.mission_id,
                advent.gradeCondition,
                advent.round_list.Sum(round => round.initSpwanObjectCount)
            );
        else if (GameDB.instance.GetPvEBaseInfo(pveBaseId) is { } stage)
            (mission_id, gradeCondition, initSpwanObjectCount) = (
                stage.mission_id,
                stage.gradeCondition,
                stage.initSpwanObjectCount
            );
        else
            return false;
        if (!isInBattle)
            return true;

        var battle = BattleController.instance;
        curKillCount = battle.redTeam.teamController.battleAccumData.GetAccumCount(BattleAccumData.AccumType.KILLED);
        curCombo = battle.blueTeam.teamController.maxCountComboTotal;
        curSurvival = battle.blueTeam.characters.Count;
        curRemainTurn = RemainingTurns;
        return true;
    }
}
