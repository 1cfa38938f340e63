namespace Carom.Server.Multiplayer.Battles;

/// <summary>The sides of a battle as the clients number and name them.</summary>
internal enum TeamSide
{
    UserTeam,
    ComTeam,
    NeutralTeam,
    None,
}
