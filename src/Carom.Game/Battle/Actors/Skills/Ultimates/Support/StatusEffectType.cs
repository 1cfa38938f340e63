namespace Carom.Game.Battle;

/// <summary>What a shielding skill puts on the allies it touches.</summary>
public enum StatusEffectType
{
    Buff = 1,
    Protection,
}
