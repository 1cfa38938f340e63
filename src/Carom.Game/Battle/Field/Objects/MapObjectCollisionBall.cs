namespace Carom.Game.Battle;

/// <summary>A boulder to be pushed: it spares the team that set it rolling, and hurts the others.</summary>
public sealed class MapObjectCollisionBall : MapObject
{
    public override void OnCollisionDefenceSide(Actor target)
    {
        if (target.side != Battle.GetTurnTeam().OrNull()?.side && target.side != side)
            Attack(target, AttackType.AttackType_MapObjectMelee, default);
    }
}
