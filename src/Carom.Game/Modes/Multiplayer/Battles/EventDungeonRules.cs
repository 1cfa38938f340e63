namespace Carom.Game.Battle;

/// <summary>The rules of an event dungeon's battle that its event sets, alone or shared, over its stage's.</summary>
public static class EventDungeonRules
{
    /// <summary>
    /// Finds the chosen dungeon's stage, builds its boss and fills what comes from both; the teams are the mode's to
    /// fill. Returns the stage.
    /// </summary>
    public static GameDB.GamePvEBase Load(BattleController battle)
    {
        var parameters = MemPlayerPrefs.instance;
        battle.regionID = parameters.GetInt(AdventInfoScene.SelectedRegionKey);
        battle.baseID = parameters.GetInt(AdventInfoScene.SelectedBaseKey);
        var dungeon = UserDB.instance.ChosenEventDungeon;
        if (dungeon is not null)
            UserDB.instance.BuildEventDungeonBoss(dungeon);
        var stage = battle.pveBaseInfo =
            GameDB.instance.GetPvEBaseInfo(battle.baseID)
            ?? throw new InvalidOperationException($"There is no stage {battle.baseID}.");
        Fill(battle, stage, dungeon);
        return stage;
    }

    /// <summary>Fills what comes from the stage and the event.</summary>
    public static void Fill(BattleController battle, GameDB.GamePvEBase stage, UserDB.EventDungeonInfo? dungeon)
    {
        var setup = battle.battleSetupInfo;
        setup.mapID = stage.mapID;
        battle.SetWinConditionText(stage.winConditionText);
        setup.winCondition = new WinCondition
        {
            userWinAllkill = true,
            userWinLeaderkill = dungeon?.user_win_kill_leader ?? false,
            userWinDestoryBase = false,
            comWinAllkill = true,
            comWinKillLeader = false,
            comWinDestoryBase = false,
            turnLimit = dungeon?.turn_limit ?? stage.turnLimit,
            turnoverWinTeam = (TeamSide)stage.turnoverWinTeam,
        };
        setup.comTeamLeaderCharacterSrl = 0;
        setup.comTeamTurnPoint = stage.enemyTurnPoint;
        setup.comTeamAiAggression = stage.aiAggression;
        setup.comTeam_defensetower_level_list = [];
        setup.comTeam_defensetower_durability_list = [];
        setup.display_boss = setup.winCondition.userWinLeaderkill;
    }

    public static bool IsMissionComplete(bool isClear) =>
        BattleResultLampPoint.LampPointByMissionEventDungeon(UserDB.ChosenEventDungeonSerial, isClear) > 0;

    public static string MissionDescription() => UserDB.instance.ChosenEventDungeon?.missionText ?? "";
}
