/*
 * Goes through the lock, the scope and the shot in a fixed order, with the camera on the chosen
 * target from the scope on. Sight and the flying arrow are only for show; the damage comes from
 * one StrikeByElement call in Shoot, timed to follow the arrow.
 */
namespace Carom.Game.Battle;

/// <summary>A sniper's shot: sights every enemy in turn, then hits one of them past its defence.</summary>
public sealed class BattleUltimateSkillFocusAttack : BattleUltimateSkill
{
    private const float focusattack_drama_time = 0.4f;
    private const float waitmovecamera = 1;
    private const float focusattack_drama_scope_time = 1;
    private const float focusAttackRunningTime = 0.3f;
    private const float SightsDepth = -2000;

    protected override IEnumerator DoSkill(FixedVector2 goDir, Fixed throwPower)
    {
        PlaySound("HYPERSKILL_SNIPER_01_01");
        var enemies = Enemies(withMapObjects: true);
        if (enemies.Count == 0)
            yield break;
        // Map objects are aimed at only when no unit is left among the enemies.
        var candidates = enemies.FindAll(enemy => enemy is Character) is [_, ..] units ? units : enemies;

        // The order of the sights is only for show, and differs between clients: the pick must not depend on it.
        foreach (var candidate in candidates.OrderBy(_ => Rng.Value))
        {
            // Each lock lasts 5 seconds and the next follows after 0.4, so with six candidates the
            // last appears at 2 seconds and all six are seen together.
            Sight(candidate, "HYPERSKILL_SNIPER_01", "FX_SniperLock", seconds: 5);
            yield return WaitFor.Seconds(focusattack_drama_time);
        }
        // Picks from the unshuffled list and takes a single number from the battle's generator, so
        // clients that hold the same list choose the same target.
        var target = Pick(candidates);
        Battle.battleCamera.ChaseTransform(target.Transform);
        yield return WaitFor.Seconds(waitmovecamera);
        // At 1.3 seconds the scope outlasts the wait of 1 second, and is still up when the shot is
        // fired.
        Sight(target, "HYPERSKILL_SNIPER_02", "FX_SniperScope", seconds: 1.3f);
        yield return WaitFor.Seconds(focusattack_drama_scope_time);
        yield return Shoot(target);
    }

    private static void Sight(Actor enemy, string sound, string effect, float seconds)
    {
        PlaySound(sound);
        PlayEffectAt(effect, enemy.Transform.Position with { Z = SightsDepth }, seconds);
    }

    private IEnumerator Shoot(Actor target)
    {
        PlaySound("HYPERSKILL_SNIPER_03");
        PlayEffectAt("FX_SniperShot", owner.Transform.Position, flipped: Battle.GetCurrentCharacterDirection() == 1);
        Resources
            .Require<SceneObject>(FocusAttackMissile.Arrow)
            .Clone()
            .Get<FocusAttackMissile>()!
            .Init(owner.Transform.Position, target.Transform.Position, focusAttackRunningTime);
        // Longer than the arrow's flight of 0.3 seconds, so the damage never shows before the
        // arrow arrives.
        yield return WaitFor.Seconds(0.5f);

        // Parameter 0 is a percentage of the owner's power: 1500 power at 250 gives 3750.
        StrikeByElement(target, AttackType.AttackType_Missile, owner.power * Param(0) / 100);
        PlayEffectAt("FX_SniperDamage", target.Transform.Position);
        yield return WaitFor.Seconds(0.5f);
    }
}
