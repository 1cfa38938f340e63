namespace Carom.Game.Net;

/// <summary>What a weapon evolves into.</summary>
public enum WeaponEvolutionType
{
    Normal = 1,
    Exclusive = 2,
}
