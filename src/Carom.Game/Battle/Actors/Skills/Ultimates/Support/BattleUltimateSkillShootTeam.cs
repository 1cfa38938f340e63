/*
 * The touch path in the base class calls DoSomething, which turns the knock an ally has just
 * received into a launch of its own. DoSkill only heals the owner.
 */
namespace Carom.Game.Battle;

/// <summary>Launches the allies that the owner touches, along the way they were knocked.</summary>
public sealed class BattleUltimateSkillShootTeam : BattleUltimateSkillHealer
{
    protected override IEnumerator DoSkill(FixedVector2 goDir, Fixed throwPower)
    {
        HealMyself(percent: Param(2));
        yield return null;
    }

    protected override void DoSomething(Actor target, int order)
    {
        // Must be read before the velocity is cleared, or the direction would be lost.
        var direction = target.GetVelocity().Normalized();
        target.SetVelocity(FixedVector2.Zero);
        // A value of 150 and a speed of 80 give 120.
        int speed = GetCollisionParam(order) * target.speed / 100;
        b2Physics.instance.physics.AddForce(target, direction, BattleHelper.maxThrowerPowerX * speed);
    }
}
