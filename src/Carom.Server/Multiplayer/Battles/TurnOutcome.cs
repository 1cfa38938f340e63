namespace Carom.Server.Multiplayer.Battles;

/// <summary>Who wins when the turns run out.</summary>
internal enum TurnOutcome
{
    EnemyWins,
    PlayersWin,
    Draw,
}
