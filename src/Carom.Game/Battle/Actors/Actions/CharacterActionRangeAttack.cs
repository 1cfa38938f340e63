/*
 * Fires a fan of missiles from the unit's centre. SetActionInfo loads the missile and derives its
 * radius and the scale of its launch effect; DoAction then turns the direction once for each
 * missile and hands it to CreateMissile, which clones, fires and decorates one. SetActionInfo must
 * come before either of them, because both rely on the loaded prefab.
 */
namespace Carom.Game.Battle;

/// <summary>A fan of missiles.</summary>
public sealed class CharacterActionRangeAttack : CharacterActionBase
{
    /// <summary>The range for which a launch effect is drawn.</summary>
    private const int DrawnRange = 1000;

    public FixedVector2 scale = new(1, 1);
    public string destroy_effect = "";

    public void SetAttackRange(int value) => range = value;

    public override void SetActionInfo(SceneObject? trigger, GameDB.ActionImplInfo info)
    {
        // Must run first, because the scale below is worked out from the range that it sets.
        base.SetActionInfo(trigger, info);
        // Stretches the launch effect along the shot only: a range of 1500 gives (1, 1.5). The
        // cast comes before the division, so that the fraction survives.
        scale = new FixedVector2(1, (Fixed)range / DrawnRange);
        destroy_effect = info.effect?.destroy_effect ?? "";
        if (info.effect?.effect_prefab is not { Length: > 0 } name)
            return;

        missile_prefab = Resources.Load<SceneObject>(Missile.Folder + name);
        // A missile without a sphere collider leaves the radius as it was.
        missile_radius = missile_prefab.OrNull()?.Get<SphereCollider>()?.Radius ?? missile_radius;
    }

    public override void DoAction(Actor trigger, Actor? target, FixedVector2 goDir)
    {
        var reach = Begin(trigger, target);
        // Comes after Begin, so the unit still acts out the shot when there is nothing to fire.
        if (goDir == FixedVector2.Zero || fire_count < 1)
            return;
        if (missile_prefab == null)
        {
            CommonTools.LogError($"{trigger.Name} has no missile to fire.");
            return;
        }

        if (BattleHelper.CanPiercingArrow(trigger))
            action_option |= ACTION_OPTION.ACTION_PIERCING_ARROW;
        for (var arrow = 0; arrow < fire_count; arrow++)
        {
            var dir = BattleHelper.GetRangeAttackAngle(arrow, fire_count, fire_angle) * goDir;
            var missile = CreateMissile(
                trigger,
                trigger.GetCenterPos(),
                trigger.ui_bottomPos.Z,
                dir,
                reach,
                Fixed.Zero,
                AttackInfo.SubAttackType.None,
                action_option
            );
            // The camera follows just the missile whose index the team controller names, and none
            // for a black wizard.
            if (
                trigger is Character { classType: not CharacterClass.BlackWizard } unit
                && arrow == unit.teamController.missilefollow
            )
                unit.battleCamera.OrNull()?.ChaseTransform(missile.Transform, true);
        }
    }

    /// <summary>Fires one missile. Each unit of offset starts it one and a half of its radii further to the right.</summary>
    public Missile CreateMissile(
        Actor trigger,
        FixedVector2 startPos,
        float ui_z,
        FixedVector2 goDir,
        int missileRange,
        Fixed posOffset,
        AttackInfo.SubAttackType subAttackType,
        ACTION_OPTION action_option
    )
    {
        var dir = goDir.Normalized();
        // (Y, -X) is the direction turned a quarter clockwise: (0, 1) becomes (1, 0). With a
        // radius of 10, an offset of 2 starts the missile 30 to the right, and a negative offset
        // starts it to the left.
        var start = startPos + new FixedVector2(dir.Y, -dir.X) * (posOffset * missile_radius.asXnum() * 3 / 2);
        // Callers other than DoAction must make sure themselves that the prefab is loaded.
        var missile = missile_prefab!.Clone(start.asVector3(ui_z), Quaternion.Identity).Get<Missile>()!;
        missile.Fire(
            trigger,
            max_enemy_pass,
            missileRange,
            dir,
            start,
            ui_z,
            false,
            0,
            0,
            0,
            atk_sound,
            dmg_sound,
            destroy_effect,
            action_option
        );
        missile.SetSubAttackType(subAttackType);
        missile.Get<ActionEffectLoader>()?.ShowEffect(trigger.AsCharacter, null, dir.ToVector2(), scale.ToVector2());
        return missile;
    }
}
