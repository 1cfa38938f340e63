/*
 * Sets up and runs a tower floor's battle from the game tables. FillBattleSetupInfo reads the
 * chosen floor from MemPlayerPrefs and sets what holds for the whole floor, then
 * LoadInfinityRoundInfo adds what belongs to the current round. Before each later round
 * GameNextRoundState hands the same loader to StartNextWave. InitRedTeamFromBattleSetupInfo then
 * spawns enemies from the serials the loader left in battleSetupInfo.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <summary>A floor of the infinity tower: three rounds against the tower's guardians on one map.</summary>
public sealed class BattleController_InfinityTower : BattleController
{
    private const string SelectedBaseKey = "selectedBaseID";
    private const string ClearLevelKey = "infinityTower_clearLevel";

    private static MemPlayerPrefs Parameters => MemPlayerPrefs.instance;

    private GameDB.GameInfinityTowerLevelInfo? Level => GameDB.instance.infinityTowerInfo[battleSetupInfo.baseID];

    public override void FillBattleSetupInfo()
    {
        useBattleSetupInfo = true;
        baseID = Parameters.GetInt(SelectedBaseKey);
        var setup = battleSetupInfo;
        setup.winCondition = new WinCondition();
        setup.baseID = baseID;
        // Level looks the floor up by battleSetupInfo.baseID, so that must be set first. An
        // unknown floor is logged and leaves the map, teams and game mode unset.
        if (Level is not { } level)
        {
            CommonTools.LogError($"There is no {baseID}-th level in infinityTowerInfo.");
            return;
        }
        setup.mapID = level.map_id;
        setup.winCondition.turnLimit = level.turn_limit;
        setup.comTeamTurnPoint = level.enemy_turn_point;
        // Rounds count from zero, so three rounds give a last round of 2.
        setup.lastRound = level.round_list.Length - 1;
        setup.revival_remained_turn_min = level.revival_turn_limit;
        // Needs the new win condition from above, since the round's rules are written into it.
        LoadInfinityRoundInfo();
        setup.gameMode = GameMode.InfinityTower;
        setup.blueTeamCharacterSerials = [.. UserDB.instance.GetCharacterSlotInfo()];
        setup.winCondition.turnoverWinTeam = TeamSide.ComTeam;
        setup.comTeam_defensetower_level_list = [];
        setup.comTeam_defensetower_durability_list = [];
    }

    /// <summary>Takes the current round's guardians and rules; the turn limit is the floor's for every round.</summary>
    public void LoadInfinityRoundInfo()
    {
        // A missing floor or round entry leaves the previous round's setup as it was.
        if (Level?.round_list[curRound] is not { } round)
            return;
        var setup = battleSetupInfo;
        var win = setup.winCondition;
        win.TakeRound(round);
        setup.redTeamCharacterSerials = [.. round.spawnObjectSerials];
        setup.comTeamLeaderCharacterSrl = round.leader_index;
        setup.comTeamAiAggression = round.aiAggression;
        winConditionText = Localization.Localize("BATTLE_WINCONDITION_DEFAULT");
        setup.display_boss = win.userWinLeaderkill;
    }

    public override void CheckBossHp(out bool bShowBossEffect) => bShowBossEffect = ShowBarOfGoal();

    public override void GameNextRoundState(bool midway) => StartNextWave(LoadInfinityRoundInfo, clearLastWave: false);

    public override void InitRedTeamFromBattleSetupInfo(Map map)
    {
        base.InitRedTeamFromBattleSetupInfo(map);
        SpawnGiantBoss(map);
        for (var index = 0; index < battleSetupInfo.redTeamCharacterSerials.Count; index++)
            SpawnEnemy(map, index);
    }

    /// <summary>Whether this floor was cleared before the battle began, which unlocks the speed-up.</summary>
    public override bool _CheckClearLevel() =>
        WasCleared(Parameters.GetInt(SelectedBaseKey, -1), Parameters.GetInt(ClearLevelKey, -1));

    /// <summary>
    /// A value of -1 means nothing was stored, and counts as not cleared. With 12 cleared at entry,
    /// floor 12 gives true and floor 13 false.
    /// </summary>
    public static bool WasCleared(int level, int clearedAtEntry) =>
        level != -1 && clearedAtEntry != -1 && clearedAtEntry >= level;

    public override void BattleGiveUp() =>
        RequestGiveUp(region: 0, baseID, redTeam.maxTeamPowerOrigin, turn: TurnOverRounds);
}
