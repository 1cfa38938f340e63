namespace Carom.Game.Units;

/// <summary>Adds a percent of power against one element or class.</summary>
public abstract class RuneAttackPercent(Character wearer, RuneOption.OptionType option, int value, Enum foe)
    : RuneOptionHandler(wearer, option, value)
{
    public override int GetAttackerPowerMul(
        int attackerPower,
        Actor attacker,
        Actor defender,
        AttackType type,
        AttackInfo attackInfo,
        int defenseValue
    ) => ValueAgainst(defender, foe);
}
