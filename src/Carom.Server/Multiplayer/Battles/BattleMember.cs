namespace Carom.Server.Multiplayer.Battles;

/// <summary>A member of a room at the start. A bot has no connection; a human commands its units.</summary>
internal sealed record BattleMember(long Gsn, int Slot, string Name, bool IsBot, IReadOnlyList<BattleUnit> Units);
