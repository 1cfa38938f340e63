namespace Carom.Game.Battle;

/// <summary>The ways in which each side can win, and who wins when the turns run out.</summary>
public sealed class WinCondition
{
    public bool userWinAllkill = true;
    public bool userWinLeaderkill = true;
    public bool userWinDestoryBase = true;
    public bool comWinAllkill = true;
    public bool comWinKillLeader = true;
    public bool comWinDestoryBase = true;

    /// <summary>The last turn that is played.</summary>
    public int turnLimit = 15;
    public TeamSide turnoverWinTeam = TeamSide.ComTeam;
}
