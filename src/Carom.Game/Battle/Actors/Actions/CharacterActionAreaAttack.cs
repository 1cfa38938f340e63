/*
 * Hits the enemies within a radius of the unit, then strikes the target once more as a collision.
 * SetActionInfo picks the burst's effect by the unit's element, and DoAction gets the radius from
 * Begin, draws the burst to that size and deals the hits. SetActionInfo has to run first, or there
 * is no effect to play.
 */
namespace Carom.Game.Battle;

/// <summary>A burst around the unit, in the colours of its element. What set it off is hit twice.</summary>
public sealed class CharacterActionAreaAttack : CharacterActionBase
{
    public override void SetActionInfo(SceneObject? trigger, GameDB.ActionImplInfo info)
    {
        base.SetActionInfo(trigger, info);
        if (trigger == null || info.effect?.effect_prefab is not { Length: > 0 } name)
            return;

        var suffix = BattleHelper.ElementOf(trigger.Get<Character>()) switch
        {
            CharacterProperty.Property_Fire => "_Fire",
            CharacterProperty.Property_Water => "_Water",
            CharacterProperty.Property_Wood => "_Wood",
            CharacterProperty.Property_Light => "_Shine",
            CharacterProperty.Property_Dark => "_Dark",
            _ => "",
        };
        missile_prefab = Actor.LoadEffect("Prefabs/AreaAttack/", name + suffix);
    }

    public override void DoAction(Actor trigger, Actor? target, FixedVector2 goDir)
    {
        // Checked before Begin, so an unbeatable target causes no animation, sound or burst.
        if (target != null && target.IsUnbeatable)
            return;

        var radius = Begin(trigger, target);
        ShowBurst(trigger, radius);
        var enemies = EnemiesOf(trigger);
        foreach (var enemy in enemies)
            if (enemy.CanApplyTouch(trigger.centerPos, radius))
                trigger.Attack(enemy, AttackType.AttackType_Area, default, Fixed.One / 100);

        // The second blow needs a target, and is left out when the enemy list is empty, even
        // though the burst was shown.
        if (target == null || enemies.Count == 0)
            return;
        trigger.ultimateSkill.DoAfterAreaAttack(target);
        trigger.Attack(target, AttackType.AttackType_Collision, default);
    }

    private void ShowBurst(Actor caster, int radius)
    {
        var burst = EffectManager.instance.PlayFxEffect(missile_prefab, caster.ui_centerPos.WithZ(0), true, false, 5);
        var size = radius * BattleController.instance.battleEffect.areaAttackScaleFactor;
        if (burst != null)
            burst.Transform.LocalScale = new Vector3(size, size, 1);
    }
}
