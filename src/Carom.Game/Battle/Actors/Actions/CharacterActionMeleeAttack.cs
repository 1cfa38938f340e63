/*
 * Strikes the target in melee with the sound of the unit's own weapon, and does nothing without a
 * target or against its own side.
 */
namespace Carom.Game.Battle;

/// <summary>A blow with the unit's own weapon.</summary>
public sealed class CharacterActionMeleeAttack : CharacterActionBase
{
    public override void DoAction(Actor trigger, Actor? target, FixedVector2 goDir)
    {
        if (target != null && target.side != trigger.side)
            trigger.Attack(target, AttackType.AttackType_Melee, AttackInfo.OfWeapon(trigger.collisionAttackSoundName));
    }
}
