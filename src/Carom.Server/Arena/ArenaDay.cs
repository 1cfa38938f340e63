namespace Carom.Server.Arena;

/// <summary>The challenges of one day.</summary>
internal sealed class ArenaDay : DailyState
{
    public int Battles { get; set; }
}
