namespace Carom.Shared;

/// <summary>
/// A defence tower of a base in a battle that the server fights alone: it holds its place, and after its side has
/// moved it shoots <paramref name="Shots"/> times at foes drawn at random, heavy armour twice as likely. Archers'
/// arrows lose <paramref name="ArrowCutPercent"/> of their damage on it. Its numbers are already worn down.
/// </summary>
public sealed record DuelTower(int Index, int Hp, int Power, int Defence, int Shots, int ArrowCutPercent)
{
    public const int FirstSlot = 200;
    public const int Count = 4;

    public int Slot => FirstSlot + Index;
}
