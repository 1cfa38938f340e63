namespace Carom.Game.Modes;

/// <summary>One side of a replay: its owner, power and grade, and the serials of its six slots (0 or less is empty).</summary>
public sealed class AutoBattleTeamInfo
{
    public int userLevel;
    public string userName = "";
    public int teamPower;
    public int pvpGrade;
    public List<long> characterSerials = [];
}

/// <summary>What a replay stands on: both teams. The stage and dungeon fields of a battle are not filled by a replay.</summary>
public sealed class AutoBattleSetupInfo
{
    public AutoBattleTeamInfo userTeam = new();
    public AutoBattleTeamInfo comTeam = new();
    public long defenderSrl;
}
