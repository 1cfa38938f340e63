namespace Carom.Server.Battles;

/// <summary>A battle that has been paid for and not yet reported.</summary>
internal sealed class OpenBattle
{
    public BattleKind Kind { get; init; }

    /// <summary>The client's game mode of the battle, whose fever events raise its pay; -1 when it has none.</summary>
    public int GameMode { get; init; } = -1;

    /// <summary>When the battle was paid for; the first moment at which it could have begun.</summary>
    public DateTimeOffset Started { get; init; }

    /// <summary>What the result request must name: a stage id, a dungeon position or an event serial.</summary>
    public int Stage { get; init; }

    /// <summary>The serial of the offer that an advent or event dungeon's battle entered.</summary>
    public long Serial { get; set; }

    /// <summary>The serials of the heroes who fight, and so earn the experience.</summary>
    public List<long> Heroes { get; init; } = [];
    public List<DropBox> Boxes { get; set; } = [];
    public bool HasRevived { get; set; }

    /// <summary>Paid at the start and fought by nobody: its result names no outcome.</summary>
    public bool IsQuick { get; set; }

    /// <summary>How many plays a quick battle settles at once.</summary>
    public int Plays { get; set; } = 1;
}
