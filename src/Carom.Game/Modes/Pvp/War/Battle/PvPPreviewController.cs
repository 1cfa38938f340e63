namespace Carom.Game.Battle;

/// <summary>
/// Shows the player his own base as a raider meets it: his defence line-up in the defenders' slots, his defender and
/// his towers on the battle map. Nothing is played; the battle stops in its preview phase until the player leaves.
/// </summary>
public abstract class PvPPreviewController : BattleController
{
    protected static UserDB User => UserDB.instance;

    protected static int OwnBaseMap => GameDB.instance.GetPVPUserBaseMapInfo(User.pvpWarBuildingInfo.myBaseID)!.map_id;

    protected abstract BattleSetupInfo.GameMode Mode { get; }

    /// <summary>The battle map that the preview stands on.</summary>
    protected abstract int PreviewMap();

    /// <summary>The defender or the mercenary of the base, whichever the preview shows.</summary>
    protected abstract void FillHelp(BattleSetupInfo setup);

    public override void FillBattleSetupInfo()
    {
        useBattleSetupInfo = true;
        var setup = battleSetupInfo;
        setup.mapID = PreviewMap();
        CommonTools.Log($"PvP preview map {setup.mapID}");
        setup.gameMode = Mode;
        setup.winCondition = new WinCondition();
        setup.blueTeamCharacterSerials = DefenceLineUp();
        setup.redTeamCharacterSerials = [];
        (setup.comTeamLeaderCharacterSrl, setup.comTeamTurnPoint) = (0, 0);
        var building = User.pvpWarBuildingInfo;
        setup.comTeam_defensetower_level_list = [.. building.defense_tower_level];
        setup.comTeam_defensetower_durability_list = [.. building.defense_tower_durability];
        FillHelp(setup);
        DefenseTowerUI.Owner.SetActive(true);
    }

    /// <summary>
    /// The heroes placed on the base, each at its slot (-1 where none stands): those a raider meets, which the defence
    /// team slot need not be.
    /// </summary>
    private static List<long> DefenceLineUp()
    {
        var placed = User.pvpWarUserInfo.defenseUnit;
        if (placed.Count == 0)
            return [];
        var lineUp = Enumerable.Repeat(UserDB.EmptySlot, placed.Keys.Max() + 1).ToList();
        foreach (var (slot, serial) in placed)
            lineUp[slot] = serial;
        return lineUp;
    }

    /// <summary>The player's own units stand where the defenders stand, and join his side.</summary>
    public override void InitBlueTeamFromBattleSetupInfo()
    {
        var setup = battleSetupInfo;
        var controller = blueTeam.teamController;
        controller.SetupCharacterSlotByUserOwnedCharacters(
            spawnSlotManager,
            setup.blueTeamCharacterSerials,
            TeamSide.ComTeam
        );
        controller.SetupDefenderCharacterSlot(map, setup.defenderSrl, TeamSide.ComTeam);
        blueTeam.SetupDefenceTower(
            map,
            setup.comTeam_defensetower_level_list,
            setup.comTeam_defensetower_durability_list
        );
        blueTeam.MaxTurnPoint = blueTeam.GetCharacterCount();
    }

    /// <summary>No turn is played: the field stays as it stands, and the player looks around.</summary>
    public override void StartGame()
    {
        bossComming.OrNull()?.Destroy();
        gameState = BattleSceneState.GamePVPPreview;
        battleUIManager.PreviewMode();
        spawnSlotManager.RemoveSlots();
    }
}
