namespace Carom.Game.Battle;

/// <summary>The stat that a buff refers to, for the few kinds that need one.</summary>
public enum SubBuffType
{
    None,
    HP,
    Power,
    Defence,
    Speed,
    Mass,
    MaxHP,
}
