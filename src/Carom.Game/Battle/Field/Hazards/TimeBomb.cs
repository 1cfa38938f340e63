namespace Carom.Game.Battle;

/// <summary>A bomb whose fuse the first touch lights. It swells, and then blasts everything near it, of any side.</summary>
public sealed class TimeBomb : MapObject
{
    private const float PushPerBombPower = 10_000;
    private const float LingerSeconds = 1;

    /// <summary>The seconds that the fuse burns.</summary>
    public float explosiontime;
    public bool startExplosion;
    public bool destroyed;

    private float updateTime;
    private TweenScale? scale;

    public override void _OnCollisionEnter(SceneObject? collideObject, Vector3 contactPoint, Vector3 contactNormal)
    {
        if (startExplosion || collideObject.OrNull()?.Get<MovementObj>() != null)
            return;
        startExplosion = true;
        PlayCollisionSound();
        if (scale != null)
            (scale.Enabled, scale.Duration) = (true, explosiontime);
    }

    public void StartExplosion()
    {
        destroyed = true;
        Battlefield.PlayAt(destroyFxEffectPrefab, centerPos + destroyFxEffectoffset);
        Get<Collider>()?.Enabled = false;
        StartRoutine(FadeOut());

        var center = Transform.LocalPosition;
        foreach (
            var actor in PhysicsQuery
                .OverlapSphere(center, bombRadius)
                .Select(collider => collider.Get<Actor>())
                .OfType<Actor>()
        )
        {
            Attack(actor, AttackType.AttackType_TimeBomb, default, xBombDamagePercent);
            b2Physics.instance.physics.AddExplosionForce(
                actor,
                (PushPerBombPower * bombPower).asXnum(),
                center.asVec2(),
                xBombRadius
            );
        }
        Owner.Destroy(deathAlphaTime + LingerSeconds);
    }

    protected override void OnStarted()
    {
        destroyBomb = false;
        base.OnStarted();
        scale = Get<TweenScale>();
    }

    protected override void OnFrame()
    {
        if (!startExplosion || destroyed)
            return;
        // The fuse burns on frame time in a shared battle too, where two clients' frames fall differently and the
        // referee's state brings them together again; burnt on the world's steps, as the death zone keeps time, a fuse
        // lit as the field comes to rest would wait for the next launch.
        updateTime += CommonTools.GetDeltaTime();
        if (updateTime >= explosiontime)
            StartExplosion();
    }
}
