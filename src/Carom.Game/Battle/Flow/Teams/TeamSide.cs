namespace Carom.Game.Battle;

/// <summary>The sides of a battle, in the order of their turns.</summary>
// No second names (blue, red) and so no decorations: each side's one name is the text that its objects are named by.
public enum TeamSide
{
    UserTeam,
    ComTeam,
    NeutralTeam,
    None,
}
