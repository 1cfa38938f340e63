/*
 * Works through two attack hooks and has no DoSkill of its own. DoAfterAttack answers a missile
 * hit with marked splash attacks, and GetAttackerPowerPercent gives the row's power to marked
 * attacks only.
 */
using SubAttackType = Carom.Game.Battle.AttackInfo.SubAttackType;

namespace Carom.Game.Battle;

/// <summary>Every missile hit of the launch splashes onto the enemies around it.</summary>
public sealed class BattleUltimateSkillAreaDamage : BattleUltimateSkill
{
    private const float SplashRadius = 400;

    public override void DoAfterAttack(Actor target, int damage, AttackType attackType, AttackInfo attackInfo)
    {
        // Splash hits are missile attacks too, so the test for an unmarked hit keeps a splash from
        // setting off further splashes. A hit that dealt no damage sets off none.
        if (
            !IsDoing()
            || attackType != AttackType.AttackType_Missile
            || attackInfo.subAttack != SubAttackType.None
            || damage < 1
        )
            return;
        var splash = new AttackInfo(null, null, SubAttackType.First);
        // Map objects are included, and the actor that was struck is tested for distance like the
        // others.
        foreach (var enemy in Enemies(withMapObjects: true))
            if (enemy.CanApplyTouch(target.centerPos, SplashRadius))
                owner.Attack(enemy, AttackType.AttackType_Missile, splash, Fixed.One / 100);
    }

    protected override bool IsWorthUsing() => IsTargetInRange();

    protected override int GetAttackerPowerPercent(Actor target, AttackType attackType, AttackInfo attackInfo) =>
        attackType == AttackType.AttackType_Missile && attackInfo.subAttack != SubAttackType.None
            ? GetDamagePercentByRace(0, target.race, 0)
            : 0;
}
