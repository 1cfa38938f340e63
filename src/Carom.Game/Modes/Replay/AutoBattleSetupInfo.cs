namespace Carom.Game.Modes;

/// <summary>
/// What a replay stands on: both teams, and in the war the opponent's mercenary and towers (level -1 for an empty
/// plot, by tower slot). A replay fills none of the stage and dungeon fields that a fought battle has.
/// </summary>
public sealed class AutoBattleSetupInfo
{
    public GameDB.GamePvEBase? pveBaseInfo;
    public GameDB.DungeonStageInfo? dungeonStageInfo;
    public int regionId;
    public int baseId;
    public AutoBattleTeamInfo userTeam = new();
    public AutoBattleTeamInfo comTeam = new();
    public GameDB.PVPMercenary? mercenary;
    public long defenderSrl;
    public List<int> comTeam_defensetower_level_list = [];
    public List<int> comTeam_defensetower_durability_list = [];
}
