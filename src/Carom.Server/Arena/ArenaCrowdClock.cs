namespace Carom.Server.Arena;

/// <summary>The last hour in which the made-up players fought one another in the arena.</summary>
internal sealed class ArenaCrowdClock
{
    public DateTimeOffset PlayedUntil { get; set; }
}
