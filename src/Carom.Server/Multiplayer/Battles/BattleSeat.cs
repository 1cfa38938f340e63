namespace Carom.Server.Multiplayer.Battles;

/// <summary>A member's place in a shared battle, and whether its client is there and in step.</summary>
internal sealed class BattleSeat(BattleMember member)
{
    public long Gsn => member.Gsn;
    public int Slot => member.Slot;
    public string Name => member.Name;
    public bool IsBot => member.IsBot;
    public IReadOnlyList<BattleUnit> Units => member.Units;

    /// <summary>The client is connected. A bot never is.</summary>
    public bool IsHere { get; set; }

    /// <summary>The client follows the battle; one that came back waits for the next action to fall in.</summary>
    public bool InStep { get; set; }

    /// <summary>A human whose client takes part in the barriers.</summary>
    public bool Counts => !IsBot && IsHere && InStep;

    public bool Owns(long serial) => Units.Any(unit => unit.Serial == serial);
}
