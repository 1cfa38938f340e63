namespace Carom.Game.Battle;

/// <summary>Shields the allies that the owner touches, and heals the owner.</summary>
public sealed class BattleUltimateSkillResistDamage : BattleUltimateSkillHealer
{
    protected override IEnumerator DoSkill(FixedVector2 goDir, Fixed throwPower)
    {
        HealMyself(percent: Param(4));
        yield return null;
    }

    protected override int GetCollisionParamIndex(int order) => order + 2;

    protected override void DoSomething(Actor target, int order) => Shield(target, GetCollisionParam(order));
}
