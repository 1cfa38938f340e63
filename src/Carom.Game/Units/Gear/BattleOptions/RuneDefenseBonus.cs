/*
 * Overrides only the hook for added defence, and tests the attacker, not the defender, since the
 * foe here is the one striking.
 */
namespace Carom.Game.Units;

/// <summary>Adds defence against one element or class.</summary>
public abstract class RuneDefenseBonus(Character wearer, RuneOption.OptionType option, int value, Enum foe)
    : RuneOptionHandler(wearer, option, value)
{
    public override int GetDefenderDefenseAdd(
        Actor attacker,
        Actor defender,
        AttackType type,
        AttackInfo attackInfo,
        int defenseValue
    ) => ValueAgainst(attacker, foe);
}
