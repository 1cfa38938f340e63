namespace Carom.Server.Tests.Support;

/// <summary>A clock that stands still, at first on a Monday at noon in the game's time zone.</summary>
internal sealed class ManualClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2030, 1, 7, 12, 0, 0, GameTime.Zone);

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();
}
