/*
 * Sets up the single-round battle against the adventurer from what InfinityTowerAdventurerUi
 * stored in MemPlayerPrefs: the floor number and the opponent's record. The floor supplies the
 * map, turn limit and enemy turn points, while the record supplies the opposing team and its name.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <summary>The adventurer met after a tower floor: one round against another player's team, played by the computer.</summary>
public sealed class BattleController_InfinityTower_PvP : PlayerTeamBattleController
{
    private const string SelectedBaseKey = "selectedBaseID";

    public override void FillBattleSetupInfo()
    {
        useBattleSetupInfo = true;
        baseID = MemPlayerPrefs.instance.GetInt(SelectedBaseKey);
        var setup = battleSetupInfo;
        setup.baseID = baseID;
        var level = GameDB.instance.infinityTowerInfo[baseID];
        // The record must be stored before the scene loads, as _OnGoReponse does; without it setup
        // stops here with an exception.
        var battle =
            MemPlayerPrefs.instance.GetObject<InfinityTowerAdventurerUi.AdventurerBattleInfo>(
                InfinityTowerAdventurerUi.BattleKey
            ) ?? throw new InvalidOperationException("No adventurer was met.");
        // Killing a leader decides nothing for either side, and running out of turns counts as a
        // win for the computer. An unknown floor falls back to WinCondition's default turn limit.
        setup.winCondition = new WinCondition
        {
            userWinLeaderkill = false,
            comWinKillLeader = false,
            turnLimit = level?.turn_limit ?? new WinCondition().turnLimit,
            turnoverWinTeam = TeamSide.ComTeam,
        };
        setup.mapID = level?.map_id ?? setup.mapID;
        setup.comTeamTurnPoint = level?.enemy_turn_point ?? setup.comTeamTurnPoint;
        setup.lastRound = 0;
        setup.revival_remained_turn_min = 0;
        setup.revival_turn_bonus = 0;
        setup.redTeamCharacterSerials = battle.slots;
        // The first slot leads; an empty team gets -1.
        setup.comTeamLeaderCharacterSrl = battle.slots is [var leader, ..] ? leader : -1;
        setup.comTeamAiAggression = AIAggression.Offensive;
        setup.gameMode = GameMode.InfinityTower_PvP;
        setup.blueTeamCharacterSerials = [.. UserDB.instance.GetCharacterSlotInfo()];
        setup.comTeam_defensetower_level_list = [];
        setup.comTeam_defensetower_durability_list = [];
        winConditionText = Localization.Localize("BATTLE_WINCONDITION_DEFAULT");
        battleUserUi.Show(UserDB.instance.nick, battle.name);
    }

    public override void BattleGiveUp() => RequestGiveUp(region: 0, baseID, enemyPower: 0);
}
