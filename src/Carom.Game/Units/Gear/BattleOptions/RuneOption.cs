/*
 * Rebuilds a character's list of battle handlers from the rune options of the owned character
 * behind it. CreateBattleHandler asks the rune database for the option types and the value of
 * each, and createBattleHandler picks the handler class by type. The switch covers eleven foes,
 * five elements and six classes, with four options each: attack and defence, both as an amount
 * and, with the suffix _P, as a percent. A type outside those 44 gives null and leaves no handler
 * in the list.
 */
namespace Carom.Game.Units;

/// <summary>Turns the runes that a unit wears into the handlers that act in its battles.</summary>
public sealed partial class RuneOption : Singleton<RuneOption>
{
    /// <summary>
    /// Replaces the character's handlers rather than adding to them, so it can be called again
    /// after the runes change. The handlers keep the value read here, so a later change of runes
    /// has no effect on them until the next call.
    /// </summary>
    public void CreateBattleHandler(Character character)
    {
        // A character with no owned character behind it has no runes to read. It returns before
        // the clearing, so whatever handlers it holds stay as they are.
        if (character.ownedCharacter is not { } owned)
            return;

        // Without this a second call would add every handler twice, and each rune bonus would be
        // there to count double.
        character.runeOptionHandlers.Clear();
        // Each type is looked up once more for its value, and the handler is built with both. With
        // Fire_Attack at 30 and one type that the switch does not know, the list ends with a
        // single RuneOptionFireAttack whose _optionValue is 30.
        foreach (var type in owned.userRuneDB.GetRuneOptionTypeList(owned).Where(type => type != OptionType.Invalid))
            if (createBattleHandler(character, type, owned.userRuneDB.GetRuneOptionValue(owned, type)) is { } handler)
                character.runeOptionHandlers.Add(handler);
    }

    /// <summary>None for an option that acts elsewhere: on the stats, or at one place in the battle's rules.</summary>
    public static RuneOptionHandler? createBattleHandler(Character wearer, OptionType type, int value) =>
        type switch
        {
            OptionType.Fire_Attack => new RuneOptionFireAttack(wearer, type, value),
            OptionType.Fire_Attack_P => new RuneOptionFireAttack_P(wearer, type, value),
            OptionType.Fire_Defense => new RuneOptionFireDefense(wearer, type, value),
            OptionType.Fire_Defense_P => new RuneOptionFireDefense_P(wearer, type, value),
            OptionType.Water_Attack => new RuneOptionWaterAttack(wearer, type, value),
            OptionType.Water_Attack_P => new RuneOptionWaterAttack_P(wearer, type, value),
            OptionType.Water_Defense => new RuneOptionWaterDefense(wearer, type, value),
            OptionType.Water_Defense_P => new RuneOptionWaterDefense_P(wearer, type, value),
            OptionType.Tree_Attack => new RuneOptionTreeAttack(wearer, type, value),
            OptionType.Tree_Attack_P => new RuneOptionTreeAttack_P(wearer, type, value),
            OptionType.Tree_Defense => new RuneOptionTreeDefense(wearer, type, value),
            OptionType.Tree_Defense_P => new RuneOptionTreeDefense_P(wearer, type, value),
            OptionType.Light_Attack => new RuneOptionLightAttack(wearer, type, value),
            OptionType.Light_Attack_P => new RuneOptionLightAttack_P(wearer, type, value),
            OptionType.Light_Defense => new RuneOptionLightDefense(wearer, type, value),
            OptionType.Light_Defense_P => new RuneOptionLightDefense_P(wearer, type, value),
            OptionType.Dark_Attack => new RuneOptionDarkAttack(wearer, type, value),
            OptionType.Dark_Attack_P => new RuneOptionDarkAttack_P(wearer, type, value),
            OptionType.Dark_Defense => new RuneOptionDarkDefense(wearer, type, value),
            OptionType.Dark_Defense_P => new RuneOptionDarkDefense_P(wearer, type, value),
            OptionType.Knight_Attack => new RuneOptionKnightAttack(wearer, type, value),
            OptionType.Knight_Attack_P => new RuneOptionKnightAttack_P(wearer, type, value),
            OptionType.Knight_Defense => new RuneOptionKnightDefense(wearer, type, value),
            OptionType.Knight_Defense_P => new RuneOptionKnightDefense_P(wearer, type, value),
            OptionType.Archer_Attack => new RuneOptionArcherAttack(wearer, type, value),
            OptionType.Archer_Attack_P => new RuneOptionArcherAttack_P(wearer, type, value),
            OptionType.Archer_Defense => new RuneOptionArcherDefense(wearer, type, value),
            OptionType.Archer_Defense_P => new RuneOptionArcherDefense_P(wearer, type, value),
            OptionType.Defender_Attack => new RuneOptionDefenderAttack(wearer, type, value),
            OptionType.Defender_Attack_P => new RuneOptionDefenderAttack_P(wearer, type, value),
            OptionType.Defender_Defense => new RuneOptionDefenderDefense(wearer, type, value),
            OptionType.Defender_Defense_P => new RuneOptionDefenderDefense_P(wearer, type, value),
            OptionType.Mage_Attack => new RuneOptionMageAttack(wearer, type, value),
            OptionType.Mage_Attack_P => new RuneOptionMageAttack_P(wearer, type, value),
            OptionType.Mage_Defense => new RuneOptionMageDefense(wearer, type, value),
            OptionType.Mage_Defense_P => new RuneOptionMageDefense_P(wearer, type, value),
            OptionType.Dark_Mage_Attack => new RuneOptionDarkMageAttack(wearer, type, value),
            OptionType.Dark_Mage_Attack_P => new RuneOptionDarkMageAttack_P(wearer, type, value),
            OptionType.Dark_Mage_Defense => new RuneOptionDarkMageDefense(wearer, type, value),
            OptionType.Dark_Mage_Defense_P => new RuneOptionDarkMageDefense_P(wearer, type, value),
            OptionType.Priest_Attack => new RuneOptionPriestAttack(wearer, type, value),
            OptionType.Priest_Attack_P => new RuneOptionPriestAttack_P(wearer, type, value),
            OptionType.Priest_Defense => new RuneOptionPriestDefense(wearer, type, value),
            OptionType.Priest_Defense_P => new RuneOptionPriestDefense_P(wearer, type, value),
            _ => null,
        };
}
