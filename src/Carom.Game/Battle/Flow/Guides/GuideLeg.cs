namespace Carom.Game.Battle;

/// <summary>A straight stretch of a guide, and what it ends against.</summary>
public readonly record struct GuideLeg(
    Vector3 Start,
    Vector3 Direction,
    float Length,
    Transform? Obstacle = null,
    Vector3 Normal = default
)
{
    public Vector3 End => Start + Direction * Length;

    /// <summary>The way of a circle's centre until it first touches something.</summary>
    public static GuideLeg Trace(
        Vector3 start,
        Vector3 direction,
        float reach,
        float radius,
        Transform mover,
        Transform? justLeft = null
    ) =>
        CommonTools.SphereCastFirst(
            start,
            radius,
            direction,
            out var hit,
            reach,
            CommonTools.CollisionLayerMask(),
            mover,
            justLeft
        )
            ? new(
                start,
                direction,
                Vector2.Distance((hit.Point + hit.Normal * radius).XY(), start.XY()),
                hit.Transform,
                hit.Normal
            )
            : new(start, direction, reach);
}
