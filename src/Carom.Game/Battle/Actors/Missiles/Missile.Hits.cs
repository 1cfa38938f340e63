/*
 * Settles what a missile does to an actor it meets. Step hands each new actor to Attack, which
 * heals, lets the shot through or strikes; a strike sets off a bomb, or else goes through the
 * shooter's own Attack. The outcomes meet in _enemyPass: a strike takes one off, Spent ends the
 * flight whatever was left, and Attack destroys the missile once the count is below zero.
 */
using static Carom.Game.Battle.AttackType;

namespace Carom.Game.Battle;

public partial class Missile
{
    private const int HealRadius = 400;

    /// <summary>The pass count of a missile that goes no further.</summary>
    private const int Spent = -1;

    private static readonly Fixed OnePercent = 0.01f.asXnum();

    /// <summary>How many more targets the missile may fly through.</summary>
    private int _enemyPass;

    private ACTION_OPTION _actionoption;
    private AttackType missileAttackType = AttackType_Missile;
    private AttackInfo.SubAttackType _subAttackType;
    private string? _dmgSound;
    private bool _isBomb;
    private Fixed _bombRadius;
    private Fixed _bombPower;
    private Fixed _bombDamagePercent;

    public void SetSubAttackType(AttackInfo.SubAttackType type) => _subAttackType = type;

    public void SetMissileAttackType(AttackType type) => missileAttackType = type;

    public void Attack(Actor target, Fixed distance)
    {
        // Healing comes first, so a healing shot never strikes. A piercing arrow goes through a
        // map object without hurting it or losing a pass.
        if (_actionoption.HasFlag(ACTION_OPTION.ACTION_HEAL))
            Heal(target);
        else if (target.isMapObject && _actionoption.HasFlag(ACTION_OPTION.ACTION_PIERCING_ARROW))
            return;
        else
            Strike(target, distance);

        // Zero still flies. A missile fired with a count of 1 drops to 0 at its first hit and to
        // -1 at its second, which ends it.
        if (_enemyPass < 0)
            DestroyMissile();
    }

    private void Strike(Actor target, Fixed distance)
    {
        // A breakable map object may count the hit by itself, and so cost a pass even where the
        // rule below leaves it unhurt.
        var isCounted =
            _trigger != null
            && target is MapObject { isMapObject: true } breakable
            && breakable.UpdateDestroyCount(_trigger);
        // One's own side is hit only under StoneCurse, the others unless they are unbeatable. The
        // side was noted at Fire, so this works without the shooter too.
        var isHit = target.side == _side ? target.HasBuff(BuffType.StoneCurse) : !target.IsUnbeatable;
        if (isCounted || isHit)
            _enemyPass--;
        if (!isHit)
            return;

        if (_isBomb)
            Explode();
        else if (_trigger != null)
            Pierce(_trigger, target, distance);
        if (hitEffect != null)
            EffectManager.instance.PlayFxEffect(hitEffect, Transform.LocalPosition, true, false, 5);
    }

    private void Pierce(Actor shooter, Actor target, Fixed distance)
    {
        var type = shooter.isMapObject ? AttackType_MapObjectMissile : missileAttackType;
        shooter.Attack(target, type, new AttackInfo("", _dmgSound, _subAttackType), distance, _actionoption);
        // The skill is cast only when a BlackWizard shot. Any result but null stops the missile
        // here, whatever passes it had left.
        if (
            shooter is Character { classType: CharacterClass.BlackWizard }
            && target.CastFirstSkill(SkillType.MissilePassZero, null, target) != null
        )
            _enemyPass = Spent;
    }

    /// <summary>
    /// The struck target gets no damage of its own: it is hurt as one of the actors within the
    /// radius.
    /// </summary>
    private void Explode()
    {
        _enemyPass = Spent;
        // Without its shooter the bomb is still used up, but pushes and hurts nobody.
        if (_trigger == null)
            return;

        // A unit has three colliders, and must be hurt once.
        var reached = PhysicsQuery
            .OverlapSphere(Transform.Position, (float)_bombRadius)
            .Select(collider => collider.GetInParents<Actor>());
        foreach (var victim in reached.OfType<Actor>().Distinct().Where(actor => actor.side != _trigger.side))
        {
            // The damage is a share of the victim's own full health: 20 percent of 1500 is about
            // 300.
            victim.Damage(_trigger, AttackType_MapObjectMissile, (int)(_bombDamagePercent * victim.maxHp * OnePercent));
            b2Physics.instance.physics.AddExplosionForce(
                victim,
                _bombPower * StepsPerSecond,
                Transform.Position.asVec2(),
                _bombRadius
            );
        }
    }

    private void Heal(Actor target)
    {
        // Other actors are flown past without using a pass, the healer included.
        if (target is not Character || target.side != _side || target.IsUnbeatable || target == _trigger)
            return;

        _enemyPass = Spent;
        EffectManager.instance.PlayFxEffect(
            "FX_HelingArea",
            target.Transform,
            Vector3.Zero,
            true,
            2,
            FxEffectPriority.Normal
        );
        // The effect above shows even when the healer is gone, but the skills below need one to
        // cast them.
        if (_trigger.OrNull() is not Character healer)
            return;

        // The reach is measured from the ally that was struck, who is therefore within it. The
        // list is a copy, so a cast or a buff that changes the team cannot upset the loop.
        foreach (var ally in BattleController.instance.blueTeam.characters.Values.Where(IsInReach).ToList())
        {
            foreach (
                var (skill, value) in healer.CastSkills(SkillType.RangeHPRecover, healer, ally, AttackType_Missile)
            )
            {
                healer.CountIfClassSkill(skill);
                ally.AttachBuff(new Buff(skill.buff_type, (int)value, skill.buff_turn, ally.side, healer.characterId));
            }
        }
        // Runs once for the shot, with the struck ally as its target, after the buffs for those in
        // reach.
        Character.SkillOperationAtCastingPoint(
            healer,
            GameDB.SkillInfo.CastingPoint.AttackSideMainActorCollision,
            healer,
            target,
            AttackType_Missile
        );

        bool IsInReach(Character ally) =>
            ally != null
            && ally.isCharacter
            && ally.side == healer.side
            && FixedVector2.Distance(ally.GetPosition(), target.GetPosition()) <= HealRadius;
    }
}
