namespace Carom.Game.Battle;

/// <summary>Takes one kind of buff off its target. With no kind named: an enemy's debuffs, or anybody else's boons.</summary>
public sealed class DetachBuff : Skill
{
    public override void Activation(
        Actor actor,
        GameDB.SkillInfo.CastingPoint castingPoint,
        Actor? attacker,
        Actor? defender,
        AttackType attackType
    )
    {
        if (!TakesEffect(out _, actor, attacker, defender, attackType))
            return;

        var target = SingleTarget(actor, attacker, defender);
        if (branchCondition[0].specialConditionValue == Any)
            target.OrNull()?.ClearAllBuff(isDebuff: target_type == SkillTargetType.enemy);
        else
            EndNamedBuff(target, turnsLeft: -1);
    }
}
