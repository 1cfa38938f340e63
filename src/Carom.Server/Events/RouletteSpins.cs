namespace Carom.Server.Events;

/// <summary>An account's spins of the wheel on its last day of spinning.</summary>
internal sealed class RouletteSpins : IPlayerState
{
    public DateOnly Day { get; set; }
    public int Count { get; set; }
    public DateTimeOffset Last { get; set; }
}
