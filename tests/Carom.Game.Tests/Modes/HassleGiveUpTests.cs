namespace Carom.Game.Tests.Modes;

/// <summary>A give-up in a battle between two sides of players.</summary>
public sealed class HassleGiveUpTests
{
    /// <summary>
    /// A player on the red side holds the red team as its own: its give-up is the blue side's win, where naming the red
    /// side kept the giver's heroes standing and put the end down as its own side's win.
    /// </summary>
    [Theory]
    [InlineData(TeamSide.UserTeam, TeamSide.ComTeam)]
    [InlineData(TeamSide.ComTeam, TeamSide.UserTeam)]
    public void AGiveUpIsTheOtherSidesWin(TeamSide own, TeamSide winner)
    {
        var battle = new SceneObject("Battle").Add<BattleController_Hassle>();
        battle.myTeam = new SceneObject("Team").Add<Team>();
        battle.myTeam.side = own;

        battle.OnBattleGiveUpNetworkResult(null, null);

        Assert.Equal((true, winner), (battle.isEndGame, battle.gameResultWinTeam));
    }
}
