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
