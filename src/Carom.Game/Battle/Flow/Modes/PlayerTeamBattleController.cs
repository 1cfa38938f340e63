namespace Carom.Game.Battle;

/// <summary>A battle against another player's team, which the computer plays: a friendly match, a tower adventurer.</summary>
public abstract class PlayerTeamBattleController : BattleController
{
    /// <summary>Fields the other player's heroes, the defender of their base and its towers.</summary>
    public override void InitRedTeamFromBattleSetupInfo(Map map)
    {
        var setup = battleSetupInfo;
        redTeam.teamController.SetupCharacterSlotByUserOwnedCharacters(
            spawnSlotManager,
            setup.redTeamCharacterSerials,
            TeamSide.None
        );
        redTeam.teamController.SetupDefenderCharacterSlot(map, setup.defenderSrl, TeamSide.None);
        redTeam.SetupDefenceTower(
            map,
            setup.comTeam_defensetower_level_list,
            setup.comTeam_defensetower_durability_list
        );
        base.InitRedTeamFromBattleSetupInfo(map);
    }
}
