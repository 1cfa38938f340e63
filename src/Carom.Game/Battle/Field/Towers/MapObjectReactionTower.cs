using System.Collections;

namespace Carom.Game.Battle;

/// <summary>A tower that answers every bump with a shot back along the line of contact.</summary>
public sealed class MapObjectReactionTower : MissileTower
{
    private const int MissileSpeed = 50;

    public string missilename = "";

    public MapObjectReactionTower() => (maxEnemyPassCount, fireDelay) = (5, 0.5f);

    public override void _OnCollisionEnter(SceneObject? collideObject, Vector3 contactPoint, Vector3 contactNormal)
    {
        // The normal may point either way along the contact; the shot goes outwards.
        var direction =
            Vector2.Dot(contactNormal.XY(), (contactPoint - centerPos).XY()) < 0 ? -contactNormal : contactNormal;
        StartRoutine(Attack(direction.X, direction.Y));
    }

    protected override void OnStarted() => missilePrefab = Resources.Load<SceneObject>(Missile.Folder + missilename);

    private IEnumerator Attack(float x, float y)
    {
        Shoot(FixedVector2.FromRounded(new Vector2(x, y)).Normalized()).speed = MissileSpeed;
        yield return WaitFor.Seconds(fireDelay);
    }
}
