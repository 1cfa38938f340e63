/*
 * CollisionWithMyTeam is the path for touches: it finds the ally's place in the order, checks the
 * row's value for it, records the ally and calls DoSomething, which subclasses fill in. The heal
 * and shield helpers serve those subclasses.
 */
using TargetType = Carom.Game.Data.GameDB.UltimateSkillInfo.TargetType;

namespace Carom.Game.Battle;

/// <summary>A skill that does something for the allies that its launched owner touches.</summary>
public abstract class BattleUltimateSkillHealer : BattleUltimateSkillTargetNotDuplicated
{
    public override void CollisionWithMyTeam(Actor target)
    {
        if (!IsDoing() || Info.targetType is not (TargetType.MyTeamCollision or TargetType.MyTeamAll))
            return;
        // The count is read before the ally is added, so the first one touched has order 0, the
        // second 1. With MyTeamAll every ally uses the value at 0.
        int order = Info.targetType == TargetType.MyTeamAll ? 0 : GetTargetCount();
        // AddTarget comes last because it records the ally; a place with no value leaves it
        // unrecorded.
        if (order <= LastOrder && GetCollisionParam(order) != 0 && AddTarget(target))
            DoSomething(target, order);
    }

    protected static void Heal(Actor unit, int percent) =>
        unit.RecoveryHp(unit.maxHp * percent / 100, isPoison: false, isEffect: true);

    protected static void AttachStatueEffect(Actor target, StatusEffectType statusEffectType, int type, int value)
    {
        // Other status types do nothing, and the effect plays only if the protection was attached.
        if (
            statusEffectType == StatusEffectType.Protection
            && target.protectionEffect.AttachProtection((ProtectionType)type, value)
        )
            PlayEffectOn(target, "FX_Shild04");
    }

    protected virtual void DoSomething(Actor target, int order) { }

    protected void HealMyself(int percent)
    {
        if (percent != 0)
            Heal(owner, percent);
    }

    /// <summary>Gives the kind of shield that the row's first two parameters name.</summary>
    protected void Shield(Actor target, int value) =>
        AttachStatueEffect(target, (StatusEffectType)Param(0), Param(1), value);
}
