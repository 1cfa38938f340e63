namespace Carom.Game.Units;

/// <summary>Adds a percent of defence against one element or class.</summary>
public abstract class RuneDefensePercent(Character wearer, RuneOption.OptionType option, int value, Enum foe)
    : RuneOptionHandler(wearer, option, value)
{
    public override int GetDefenderDefenseMul(
        Actor attacker,
        Actor defender,
        AttackType type,
        AttackInfo attackInfo,
        int defenseValue
    ) => ValueAgainst(attacker, foe);
}
