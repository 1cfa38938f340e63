namespace Carom.Game.Battle;

/// <summary>A blow that sounds as the action says, whoever strikes it.</summary>
public sealed class CharacterActionCollisionAttack : CharacterActionBase
{
    public override void DoAction(Actor trigger, Actor? target, FixedVector2 goDir)
    {
        if (target != null && target.side != trigger.side)
            trigger.Attack(target, AttackType.AttackType_Melee, new AttackInfo(atk_sound, dmg_sound));
    }
}
