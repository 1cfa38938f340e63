namespace Carom.Game.Battle;

/// <summary>How a shield works: by whole hits, or by an amount of damage.</summary>
public enum ProtectionType
{
    Resist,
    Absorb,
}
