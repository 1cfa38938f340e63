/*
 * Turns rows of three differently spelled stage tables into one record, so that code using a plan
 * need not know the table. Each Of overload copies the rules into a new WinCondition, so a later
 * TakeRound on it leaves the table row and other plans untouched. Values are passed by position,
 * and LeaderIndex and EnemyTurnPoints are both int, so swapping them would still compile. A field
 * added to the record must be filled in each overload.
 */
namespace Carom.Game.Battle;

/// <summary>What a stage asks of its battle, whichever table the stage comes from.</summary>
public sealed record StagePlan(
    int MapId,
    string Goal,
    WinCondition Rules,
    List<long> Enemies,
    int LeaderIndex,
    int EnemyTurnPoints,
    AIAggression Aggression,
    bool ShowsBoss
)
{
    /// <summary>
    /// The winner at the turn limit is stored as a number and cast to TeamSide without a range
    /// check, and a boss_display other than 0 means that the boss is shown.
    /// </summary>
    public static StagePlan Of(GameDB.GamePvEBase stage) =>
        new(
            stage.mapID,
            stage.winConditionText,
            new WinCondition
            {
                userWinAllkill = stage.userWinAllkill,
                userWinLeaderkill = stage.userWinLeaderkill,
                userWinDestoryBase = stage.userWinDestoryBase,
                comWinAllkill = stage.comWinAllkill,
                comWinKillLeader = stage.comWinKillLeader,
                comWinDestoryBase = stage.comWinDestoryBase,
                turnLimit = stage.turnLimit,
                turnoverWinTeam = (TeamSide)stage.turnoverWinTeam,
            },
            stage.GetAllSpawnObjects(),
            stage.leaderCharacterSpawnIndex,
            stage.enemyTurnPoint,
            stage.aiAggression,
            stage.boss_display != 0
        );

    /// <summary>
    /// Passes on the row's own enemy list without copying it here, so treat Enemies as read-only.
    /// </summary>
    public static StagePlan Of(GameDB.DungeonStageInfo stage) =>
        new(
            stage.map_id,
            stage.win_condition_text,
            new WinCondition
            {
                userWinAllkill = stage.user_win_allkill,
                userWinLeaderkill = stage.user_win_kill_leader,
                userWinDestoryBase = stage.user_win_destroy_base,
                comWinAllkill = stage.com_win_allkill,
                comWinKillLeader = stage.com_win_kill_leader,
                comWinDestoryBase = stage.com_win_destroy_base,
                turnLimit = stage.turn_limit,
                turnoverWinTeam = (TeamSide)stage.turnover_win_team,
            },
            stage.spawn_object_srl,
            stage.leader_index,
            stage.enemy_turn_point,
            stage.ai_aggression,
            stage.boss_display != 0
        );

    /// <summary>
    /// The goal text comes from the caller. ShowsBoss follows the rule for killing the leader, so
    /// the boss is shown just when its defeat wins the battle for the player.
    /// </summary>
    public static StagePlan Of(GameDB.DungeonRules stage, string goal) =>
        new(
            stage.map_id,
            goal,
            new WinCondition
            {
                userWinAllkill = stage.user_win_all_kill,
                userWinLeaderkill = stage.user_win_leader_kill,
                userWinDestoryBase = stage.user_win_destory_base,
                comWinAllkill = stage.com_win_all_kill,
                comWinKillLeader = stage.com_win_kill_leader,
                comWinDestoryBase = stage.com_win_destory_base,
                turnLimit = stage.turn_limit,
                turnoverWinTeam = (TeamSide)stage.turnover_win_team,
            },
            stage.GetAllSpawnObjects(),
            stage.leader_index,
            stage.enemy_turn_point,
            stage.ai_aggression,
            stage.user_win_leader_kill
        );
}
