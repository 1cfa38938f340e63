namespace Carom.Server.Advents;

/// <summary>
/// A once-only dungeon that the account has cleared, in the window of its offer that began at <paramref name="Window"/>;
/// none for a clear kept before windows were told apart, which counts for the window in which it is next read.
/// </summary>
internal sealed record ClearedOffer(long Serial, int BaseId, DateTimeOffset? Window = null);
