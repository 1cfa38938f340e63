namespace Carom.Game.Units;

/// <summary>The stat that a weapon favours; <see cref="All"/> stands for any in filters.</summary>
public enum WeaponProperty
{
    HP,
    Attack,
    Defense,
    Speed,
    Mass,
    Num,
    All = Num,
}
