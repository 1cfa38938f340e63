namespace Carom.Game.Data;

/// <summary>The index of a stat in a <see cref="CharacterStats"/> block.</summary>
public enum eStatType
{
    None = -1,
    HP,
    Power,
    Defence,
    Speed,
    Mass,
    CriticalProb,
    CriticalDamage,
    Num,
}
