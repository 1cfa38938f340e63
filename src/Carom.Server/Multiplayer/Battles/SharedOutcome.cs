namespace Carom.Server.Multiplayer.Battles;

/// <summary>
/// How a shared battle ended for one of its players: the offer, who won, whether this player was host, and the turn
/// and the party's revivals at the end, as the referee counted them, which bound the win's grade.
/// </summary>
internal sealed record SharedOutcome(
    long EventSrl,
    int BaseId,
    TeamSide Winner,
    bool IsHost,
    int Turn = 1,
    int Revivals = 0
);
