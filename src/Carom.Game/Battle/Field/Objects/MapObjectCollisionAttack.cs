namespace Carom.Game.Battle;

/// <summary>Thorns or spikes: it hurts whatever strikes it.</summary>
public sealed class MapObjectCollisionAttack : MapObject
{
    public override void OnCollisionDefenceSide(Actor target) =>
        Attack(target, AttackType.AttackType_MapObjectMelee, new AttackInfo("", ""));
}
