/*
 * Turns the elements of attacker and defender into a damage factor. The actor overloads look up
 * each side's element and pass it to the element overloads, which get the winning pairs from
 * HitRules.
 */
using static Carom.Game.Battle.CharacterPropertyDamage;
using static Carom.Game.Data.CharacterProperty;

namespace Carom.Game.Battle;

public static partial class BattleHelper
{
    /// <summary>The element of a unit or of a boss's part. Nothing else has one.</summary>
    public static CharacterProperty ElementOf(Actor? actor) =>
        actor.OrNull() switch
        {
            Character { isCharacter: true } unit => GameDB.instance.GetCharacterInfo(unit.characterId)?.property
                ?? Property_None,
            BossParts { isBigBoss: true } part => part.property,
            _ => Property_None,
        };

    public static CharacterPropertyDamage DamageRatioByProperty(Actor? attacker, Actor? defender) =>
        DamageRatioByProperty(ElementOf(attacker), ElementOf(defender));

    /// <summary>
    /// The attacker's advantage is tested first; a pair in which neither side beats the other
    /// leaves the damage unchanged.
    /// </summary>
    public static CharacterPropertyDamage DamageRatioByProperty(
        CharacterProperty attackerproperty,
        CharacterProperty defenderproperty
    ) =>
        Beats(attackerproperty, defenderproperty) ? PropertyDamage_Double
        : Beats(defenderproperty, attackerproperty) ? PropertyDamage_Half
        : PropertyDamage_None;

    public static int RecalcDamageByProperty(int damage, Actor? attacker, Actor? defender) =>
        RecalcDamageByProperty(damage, ElementOf(attacker), ElementOf(defender));

    /// <summary>
    /// Halves are rounded away from zero, so 125 at half damage becomes 63.
    /// </summary>
    public static int RecalcDamageByProperty(
        int damage,
        CharacterProperty attackerproperty,
        CharacterProperty defenderproperty
    ) =>
        DamageRatioByProperty(attackerproperty, defenderproperty) switch
        {
            PropertyDamage_Double => Round(damage * 2f),
            PropertyDamage_Half => Round(damage * 0.5f),
            _ => damage,
        };

    /// <summary>
    /// The elements are compared by their numbers, so renumbering the enum would change which one
    /// wins.
    /// </summary>
    private static bool Beats(CharacterProperty winner, CharacterProperty loser) =>
        HitRules.Beats((int)winner, (int)loser);
}
