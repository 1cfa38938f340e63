namespace Carom.Server.Advents;

/// <summary>A once-only dungeon that the account has cleared.</summary>
internal sealed record ClearedOffer(long Serial, int BaseId);
