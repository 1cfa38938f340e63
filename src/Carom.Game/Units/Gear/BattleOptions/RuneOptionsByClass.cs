/*
 * Binds each class of foe to the four base handlers, which differ in the hook they override and in
 * the side they test. The attack types test the defender's class and the defence types the
 * attacker's. The constants come from CharacterClass and are compared as boxed enums, so type and
 * number must both agree: an element with the same number as a class does not match. An actor that
 * getClass reports as None matches none of these types.
 */
using static Carom.Game.Data.CharacterClass;
using Option = Carom.Game.Units.RuneOption.OptionType;

namespace Carom.Game.Units;

// The four bonuses against each class.

public sealed class RuneOptionKnightAttack(Character wearer, Option type, int value)
    : RuneAttackBonus(wearer, type, value, Knight);

/// <summary>
/// Gives its value through GetAttackerPowerMul, apart from the plain amount: a value of 10 is
/// returned as 10 against a Knight and as 0 against an Archer.
/// </summary>
public sealed class RuneOptionKnightAttack_P(Character wearer, Option type, int value)
    : RuneAttackPercent(wearer, type, value, Knight);

/// <summary>
/// Here the Knight is the attacker, and the value goes to the defence of the one struck.
/// </summary>
public sealed class RuneOptionKnightDefense(Character wearer, Option type, int value)
    : RuneDefenseBonus(wearer, type, value, Knight);

public sealed class RuneOptionKnightDefense_P(Character wearer, Option type, int value)
    : RuneDefensePercent(wearer, type, value, Knight);

public sealed class RuneOptionArcherAttack(Character wearer, Option type, int value)
    : RuneAttackBonus(wearer, type, value, Archer);

public sealed class RuneOptionArcherAttack_P(Character wearer, Option type, int value)
    : RuneAttackPercent(wearer, type, value, Archer);

public sealed class RuneOptionArcherDefense(Character wearer, Option type, int value)
    : RuneDefenseBonus(wearer, type, value, Archer);

public sealed class RuneOptionArcherDefense_P(Character wearer, Option type, int value)
    : RuneDefensePercent(wearer, type, value, Archer);

/// <summary>
/// The option says Defender, but the class it is compared with is Heavyarmor; the four Defender
/// types must agree on this.
/// </summary>
public sealed class RuneOptionDefenderAttack(Character wearer, Option type, int value)
    : RuneAttackBonus(wearer, type, value, Heavyarmor);

public sealed class RuneOptionDefenderAttack_P(Character wearer, Option type, int value)
    : RuneAttackPercent(wearer, type, value, Heavyarmor);

public sealed class RuneOptionDefenderDefense(Character wearer, Option type, int value)
    : RuneDefenseBonus(wearer, type, value, Heavyarmor);

public sealed class RuneOptionDefenderDefense_P(Character wearer, Option type, int value)
    : RuneDefensePercent(wearer, type, value, Heavyarmor);

/// <summary>
/// Mage in the option's name stands for Wizard only; BlackWizard has its own four types below.
/// </summary>
public sealed class RuneOptionMageAttack(Character wearer, Option type, int value)
    : RuneAttackBonus(wearer, type, value, Wizard);

public sealed class RuneOptionMageAttack_P(Character wearer, Option type, int value)
    : RuneAttackPercent(wearer, type, value, Wizard);

public sealed class RuneOptionMageDefense(Character wearer, Option type, int value)
    : RuneDefenseBonus(wearer, type, value, Wizard);

public sealed class RuneOptionMageDefense_P(Character wearer, Option type, int value)
    : RuneDefensePercent(wearer, type, value, Wizard);

/// <summary>
/// Tests the class BlackWizard, not the element Dark, which the RuneOptionDark types without Mage
/// in their name cover.
/// </summary>
public sealed class RuneOptionDarkMageAttack(Character wearer, Option type, int value)
    : RuneAttackBonus(wearer, type, value, BlackWizard);

public sealed class RuneOptionDarkMageAttack_P(Character wearer, Option type, int value)
    : RuneAttackPercent(wearer, type, value, BlackWizard);

public sealed class RuneOptionDarkMageDefense(Character wearer, Option type, int value)
    : RuneDefenseBonus(wearer, type, value, BlackWizard);

public sealed class RuneOptionDarkMageDefense_P(Character wearer, Option type, int value)
    : RuneDefensePercent(wearer, type, value, BlackWizard);

/// <summary>
/// Priest options are matched against the class Healer.
/// </summary>
public sealed class RuneOptionPriestAttack(Character wearer, Option type, int value)
    : RuneAttackBonus(wearer, type, value, Healer);

public sealed class RuneOptionPriestAttack_P(Character wearer, Option type, int value)
    : RuneAttackPercent(wearer, type, value, Healer);

public sealed class RuneOptionPriestDefense(Character wearer, Option type, int value)
    : RuneDefenseBonus(wearer, type, value, Healer);

public sealed class RuneOptionPriestDefense_P(Character wearer, Option type, int value)
    : RuneDefensePercent(wearer, type, value, Healer);
