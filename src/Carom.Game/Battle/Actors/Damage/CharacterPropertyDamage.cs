namespace Carom.Game.Battle;

/// <summary>How the elements of attacker and defender scale a hit.</summary>
public enum CharacterPropertyDamage
{
    PropertyDamage_None,
    PropertyDamage_Half,
    PropertyDamage_Double,
}
