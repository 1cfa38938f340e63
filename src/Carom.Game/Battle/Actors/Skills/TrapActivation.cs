namespace Carom.Game.Battle;

/// <summary>Springs a delayed trap that lies on the defender, before its time.</summary>
public sealed class TrapActivation : Skill
{
    public override void Activation(
        Actor actor,
        GameDB.SkillInfo.CastingPoint castingPoint,
        Actor? attacker,
        Actor? defender,
        AttackType attackType
    )
    {
        if (TakesEffect(out _, actor, attacker, defender, attackType))
            EndNamedBuff(defender, turnsLeft: 0);
    }
}
