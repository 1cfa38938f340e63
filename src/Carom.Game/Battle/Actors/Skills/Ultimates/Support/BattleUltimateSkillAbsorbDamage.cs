namespace Carom.Game.Battle;

/// <summary>Shields the owner and the allies it touches.</summary>
public sealed class BattleUltimateSkillAbsorbDamage : BattleUltimateSkillHealer
{
    /// <summary>After a shield's value, this says that it grows with the owner's strength grade.</summary>
    private const int ScalesWithGrade = 3;

    protected override IEnumerator DoSkill(FixedVector2 goDir, Fixed throwPower)
    {
        DoSomething(owner, 0);
        yield return null;
    }

    protected override int GetCollisionParamIndex(int order) => 2 * order + 2;

    protected override void DoSomething(Actor target, int order)
    {
        bool scales = Param(GetCollisionParamIndex(order) + 1) == ScalesWithGrade;
        Shield(target, GetCollisionParam(order) * (scales ? Math.Max(Caster.strengthGrade, 1) : 1));
    }
}
