namespace Carom.Game.Units;

/// <summary>A rune option that has a say in each calculation of damage, and adds a percent or an amount to it.</summary>
public class RuneOptionHandler(Character character, RuneOption.OptionType optionType, int optionValue)
{
    public readonly Character _character = character;
    public readonly RuneOption.OptionType _optionType = optionType;
    public readonly int _optionValue = optionValue;

    public static CharacterProperty getProperty(Actor actor) => BattleHelper.ElementOf(actor);

    public static CharacterClass getClass(Actor actor) =>
        actor is Character { isCharacter: true } unit && GameDB.instance.GetCharacterInfo(unit.characterId) is { } info
            ? info.classType
            : CharacterClass.None;

    public virtual int GetAttackerPowerAdd(
        int attackerPower,
        Actor attacker,
        Actor defender,
        AttackType type,
        AttackInfo attackInfo,
        int defenseValue
    ) => 0;

    public virtual int GetAttackerPowerMul(
        int attackerPower,
        Actor attacker,
        Actor defender,
        AttackType type,
        AttackInfo attackInfo,
        int defenseValue
    ) => 0;

    public virtual int GetDefenderDefenseAdd(
        Actor attacker,
        Actor defender,
        AttackType type,
        AttackInfo attackInfo,
        int defenseValue
    ) => 0;

    public virtual int GetDefenderDefenseMul(
        Actor attacker,
        Actor defender,
        AttackType type,
        AttackInfo attackInfo,
        int defenseValue
    ) => 0;

    /// <summary>The option's value if the actor is of that element or class, or else 0.</summary>
    private protected int ValueAgainst(Actor actor, Enum foe) =>
        foe.Equals(getProperty(actor)) || foe.Equals(getClass(actor)) ? _optionValue : 0;
}
