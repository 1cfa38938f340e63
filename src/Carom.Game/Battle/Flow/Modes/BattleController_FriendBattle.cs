/*
 * Sets up the battle from the base and opponents that the session holds, on the map of that base.
 * The inherited InitRedTeamFromBattleSetupInfo then fields the heroes whose serials are stored
 * here, so the setup must be filled first.
 */
namespace Carom.Game.Battle;

/// <summary>A friendly match against the team that defends a friend's base.</summary>
public sealed class BattleController_FriendBattle : PlayerTeamBattleController
{
    private const int TurnLimit = 10;

    public override void FillBattleSetupInfo()
    {
        useBattleSetupInfo = true;
        // Without a base in the session the default of -1 falls back to the player's own base.
        int baseId = Session.GetInt("PVPOppUserBaseID", -1);
        if (baseId < 0)
            baseId = UserDB.instance.pvpWarBuildingInfo.myBaseID;
        var opponents =
            Session.GetObject<List<long>>("PvPOppUserSlotInfo")
            ?? throw new InvalidOperationException("No opponent was chosen.");

        var setup = battleSetupInfo;
        setup.mapID = GameDB.instance.GetPVPUserBaseMapInfo(baseId)!.map_id;
        setup.gameMode = BattleSetupInfo.GameMode.FriendBattle;
        setup.winCondition = new WinCondition
        {
            userWinLeaderkill = false,
            comWinKillLeader = false,
            comWinDestoryBase = false,
            turnLimit = TurnLimit,
        };
        winConditionText = Localization.Localize("BATTLE_WINCONDITION_DEFAULT");
        setup.blueTeamCharacterSerials = [.. UserDB.instance.GetCharacterSlotInfo()];
        setup.redTeamCharacterSerials = opponents;
        // The first serial leads, so the list needs at least one entry.
        setup.comTeamLeaderCharacterSrl = opponents[0];
        // One point for each hero: five opponents give 5.
        setup.comTeamTurnPoint = opponents.Count;
        setup.comTeamAiAggression = AIAggression.Offensive;
    }

    public override void BattleGiveUp() => RequestGiveUp(regionID, baseID, enemyPower: 0);
}
