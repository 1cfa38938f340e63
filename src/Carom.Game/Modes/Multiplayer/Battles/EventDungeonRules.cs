namespace Carom.Game.Battle;

/// <summary>The rules of an event dungeon's battle that its event sets, alone or shared, over its stage's.</summary>
public static class EventDungeonRules
{
    /// <summary>Fills what comes from the stage and the event; the teams are the mode's to fill.</summary>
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

    public static string MissionDescription() => UserDB.instance.ChosenEventDungeon?.mission_desc ?? "";
}
