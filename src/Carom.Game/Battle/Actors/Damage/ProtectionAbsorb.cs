namespace Carom.Game.Battle;

/// <summary>Soaks up an amount of damage, over as many hits as it lasts.</summary>
public sealed class ProtectionAbsorb() : ProtectionBase(ProtectionType.Absorb)
{
    public override int Execute(int damage)
    {
        if (damage < 1 || IsEnd)
            return damage;
        var left = Math.Max(0, damage - Value);
        Update(-damage);
        return left;
    }
}
