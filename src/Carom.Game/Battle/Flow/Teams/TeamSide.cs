namespace Carom.Game.Battle;

/// <summary>The sides of a battle, in the order of their turns.</summary>
public enum TeamSide
{
    UserTeam,
    ComTeam,
    NeutralTeam,
    None,
}
