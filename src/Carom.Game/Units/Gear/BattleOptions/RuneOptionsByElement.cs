/*
 * Binds each of the five elements to the four base handlers, so that a type here holds nothing but
 * its constant. The match is made in ValueAgainst, which asks BattleHelper for the actor's element
 * each time a hook is called, so the handler keeps no record of the foe.
 * RuneOption.createBattleHandler is where an option type is tied to one of these classes; a new
 * one needs an arm there to take effect.
 */
using static Carom.Game.Data.CharacterProperty;
using Option = Carom.Game.Units.RuneOption.OptionType;

namespace Carom.Game.Units;

// The four bonuses against each element.

public sealed class RuneOptionFireAttack(Character wearer, Option type, int value)
    : RuneAttackBonus(wearer, type, value, Property_Fire);

/// <summary>
/// A percent handler leaves GetAttackerPowerAdd at its base result of 0, so a rune option counts
/// either as an amount or as a percent, not as both.
/// </summary>
public sealed class RuneOptionFireAttack_P(Character wearer, Option type, int value)
    : RuneAttackPercent(wearer, type, value, Property_Fire);

/// <summary>
/// Looks at the attacker's element: a value of 15 gives 15 when a fire unit strikes, and 0 when a
/// water unit does.
/// </summary>
public sealed class RuneOptionFireDefense(Character wearer, Option type, int value)
    : RuneDefenseBonus(wearer, type, value, Property_Fire);

public sealed class RuneOptionFireDefense_P(Character wearer, Option type, int value)
    : RuneDefensePercent(wearer, type, value, Property_Fire);

public sealed class RuneOptionWaterAttack(Character wearer, Option type, int value)
    : RuneAttackBonus(wearer, type, value, Property_Water);

public sealed class RuneOptionWaterAttack_P(Character wearer, Option type, int value)
    : RuneAttackPercent(wearer, type, value, Property_Water);

public sealed class RuneOptionWaterDefense(Character wearer, Option type, int value)
    : RuneDefenseBonus(wearer, type, value, Property_Water);

public sealed class RuneOptionWaterDefense_P(Character wearer, Option type, int value)
    : RuneDefensePercent(wearer, type, value, Property_Water);

/// <summary>
/// Tree in the option's name is Property_Wood among the elements.
/// </summary>
public sealed class RuneOptionTreeAttack(Character wearer, Option type, int value)
    : RuneAttackBonus(wearer, type, value, Property_Wood);

public sealed class RuneOptionTreeAttack_P(Character wearer, Option type, int value)
    : RuneAttackPercent(wearer, type, value, Property_Wood);

public sealed class RuneOptionTreeDefense(Character wearer, Option type, int value)
    : RuneDefenseBonus(wearer, type, value, Property_Wood);

public sealed class RuneOptionTreeDefense_P(Character wearer, Option type, int value)
    : RuneDefensePercent(wearer, type, value, Property_Wood);

public sealed class RuneOptionLightAttack(Character wearer, Option type, int value)
    : RuneAttackBonus(wearer, type, value, Property_Light);

public sealed class RuneOptionLightAttack_P(Character wearer, Option type, int value)
    : RuneAttackPercent(wearer, type, value, Property_Light);

public sealed class RuneOptionLightDefense(Character wearer, Option type, int value)
    : RuneDefenseBonus(wearer, type, value, Property_Light);

public sealed class RuneOptionLightDefense_P(Character wearer, Option type, int value)
    : RuneDefensePercent(wearer, type, value, Property_Light);

/// <summary>
/// Goes by the element alone, so a BlackWizard of another element does not set it off.
/// </summary>
public sealed class RuneOptionDarkAttack(Character wearer, Option type, int value)
    : RuneAttackBonus(wearer, type, value, Property_Dark);

public sealed class RuneOptionDarkAttack_P(Character wearer, Option type, int value)
    : RuneAttackPercent(wearer, type, value, Property_Dark);

public sealed class RuneOptionDarkDefense(Character wearer, Option type, int value)
    : RuneDefenseBonus(wearer, type, value, Property_Dark);

public sealed class RuneOptionDarkDefense_P(Character wearer, Option type, int value)
    : RuneDefensePercent(wearer, type, value, Property_Dark);
