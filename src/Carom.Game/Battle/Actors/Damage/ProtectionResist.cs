namespace Carom.Game.Battle;

/// <summary>Blocks a whole hit for each of its charges.</summary>
public sealed class ProtectionResist() : ProtectionBase(ProtectionType.Resist)
{
    public override int Execute(int damage)
    {
        if (damage < 1 || IsEnd)
            return damage;
        Update(-1);
        return 0;
    }
}
