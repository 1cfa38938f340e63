/*
 * DoSkill searches the launch line for a character or big boss of another side and, if there is
 * one, hands it to Cast. Cast runs as a nested coroutine, so the skill does not finish until the
 * bolts have been cast and have struck.
 */
namespace Carom.Game.Battle;

/// <summary>Before the launch, strikes the nearest enemy on its line with a swarm of bolts.</summary>
public sealed class BattleUltimateSkillSpreadMagicMissile : BattleUltimateSkill
{
    private const int ReachPerPower = 5000;
    private const float CastSeconds = 1.5f;

    protected override bool IsWorthUsing() => IsTargetInRange();

    protected override IEnumerator DoSkill(FixedVector2 goDir, Fixed throwPower)
    {
        // The search reaches further with a stronger throw: a power of 0.5 gives 2500. Its width
        // is the caster's guide radius for an ultimate skill.
        var found = FindOnLine(
            owner.Transform.LocalPosition,
            (float)Caster.GetExpectedGuideRadius(isUltimateSkill: true),
            goDir,
            (float)(throwPower * ReachPerPower),
            actor => (actor.isCharacter || actor.isBigBoss) && actor.side != owner.side
        );
        if (found is var (target, _))
            yield return Cast(target);
        yield return null;
    }

    private IEnumerator Cast(Actor target)
    {
        PlayEffectAt("FX_Arcane_BoltCasting", owner.Transform.Position);
        PlaySound("ATK_MISSILE_LASER");
        // The damage waits for the casting effect, and an equal pause follows it, so a hit takes 3
        // seconds in all.
        yield return WaitFor.Seconds(CastSeconds);
        PlayEffectAt("FX_Arcane_BoltDamage", target.Transform.Position);
        StrikeWithMissile(target, powerPercent: Param(0));
        PlaySound("DMG_MISSILE_BLACKWIZARD");
        yield return WaitFor.Seconds(CastSeconds);
    }
}
