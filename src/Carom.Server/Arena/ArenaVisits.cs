namespace Carom.Server.Arena;

/// <summary>When the made-up players last came to challenge the account.</summary>
internal sealed class ArenaVisits : IPlayerState
{
    public DateTimeOffset LastChallenge { get; set; }
}
