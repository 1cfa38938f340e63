/*
 * Overrides only the hook for added attack power, and tests the defender: the option's value if it
 * matches the foe, or else 0.
 */
namespace Carom.Game.Units;

/// <summary>Adds power against one element or class.</summary>
public abstract class RuneAttackBonus(Character wearer, RuneOption.OptionType option, int value, Enum foe)
    : RuneOptionHandler(wearer, option, value)
{
    public override int GetAttackerPowerAdd(
        int attackerPower,
        Actor attacker,
        Actor defender,
        AttackType type,
        AttackInfo attackInfo,
        int defenseValue
    ) => ValueAgainst(defender, foe);
}
