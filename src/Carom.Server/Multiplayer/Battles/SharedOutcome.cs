namespace Carom.Server.Multiplayer.Battles;

/// <summary>How a shared battle ended for one of its players: the offer, who won, and whether this player was host.</summary>
internal sealed record SharedOutcome(long EventSrl, int BaseId, TeamSide Winner, bool IsHost);
