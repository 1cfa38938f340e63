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

    /// <summary>Takes a round's ways to win for both sides; the turn limit and the side that wins at its end stay.</summary>
    public void TakeRound(GameDB.RoundRules round)
    {
        (userWinAllkill, userWinLeaderkill, userWinDestoryBase) = (
            round.userWinAllkill,
            round.userWinLeaderkill,
            round.userWinDestoryBase
        );
        (comWinAllkill, comWinKillLeader, comWinDestoryBase) = (
            round.comWinAllkill,
            round.comWinKillLeader,
            round.comWinDestroyBase
        );
    }
}
