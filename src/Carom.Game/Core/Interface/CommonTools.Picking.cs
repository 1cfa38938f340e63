namespace Carom.Game.Core;

public static partial class CommonTools
{
    /// <summary>The nearest that a popup may come, in world units, and still be seen by the interface camera.</summary>
    private const float FrontmostWorldZ = -1.95f;
    private const float SweepRetryShrink = 0.1f;
    private const float ZeroLengthSquared = 1e-10f;

    private static readonly string[] WaitingOverlay = ["NetworkWaitingScreen(Clone)"];

    /// <summary>The frontmost visible interface collider at the middle of the screen, other than the excluded ones.</summary>
    public static Transform? GetHitUIObject(Vector3 screenPosition, IReadOnlyCollection<string>? excludedNames = null)
    {
        var events = EventCamera.Current;
        if (events == null || !events.IsActiveAndEnabled || !events.ClipRaycasts)
            return null;
        var viewport = events.Camera.ScreenToViewport(screenPosition);
        if (float.IsNaN(viewport.X) || float.IsNaN(viewport.Y))
            return null;
        return events
            .Pick(Vector2.Zero, candidate => excludedNames?.Contains(candidate.Name) != true)
            ?.Object.Transform;
    }

    /// <summary>What a new popup has to come in front of.</summary>
    public static Transform? GetTopmostUIObject() => GetHitUIObject(Vector3.Zero, WaitingOverlay);

    public static Transform? FirstHitUIObject(Vector2 screenPosition) =>
        EventCamera.Raycast(screenPosition)?.Object.Transform;

    /// <summary>False when a panel clips the point of the hit away.</summary>
    public static bool UIIsVisible(Hit hit) =>
        Panel.Around(hit.Collider.Transform).OrNull()?.IsVisible(hit.Point) ?? true;

    /// <summary>Moves an object that lies behind the topmost one to its depth, plus <paramref name="zValue"/>.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(target))]
    public static SceneObject? BringToFront(SceneObject? target, float zValue)
    {
        var topmost = GetTopmostUIObject();
        if (target == null || topmost == null || target.Transform.Position.Z <= topmost.Position.Z)
            return target;
        target.Transform.Position = target.Transform.Position.WithZ(topmost.Position.Z);
        target.Transform.LocalPosition += Vector3.UnitZ * zValue;
        return target;
    }

    /// <summary>Puts <paramref name="from"/> at a depth measured from, and in the units of, <paramref name="to"/>.</summary>
    public static Vector3 MoveUIZPositionFromTransform(Transform from, Transform to, float deltaZ) =>
        from.Position = from.Position.WithZ(Math.Max(to.TransformPoint(Vector3.UnitZ * deltaZ).Z, FrontmostWorldZ));

    /// <summary>
    /// The first thing, other than two excluded ones, that a swept sphere touches. A sphere that overlaps it from the
    /// start has no point of contact, so the sweep is repeated with ever smaller ones.
    /// </summary>
    public static bool SphereCastFirst(
        Vector3 origin,
        float radius,
        Vector3 direction,
        out Hit hit,
        float distance,
        int layerMask,
        Transform? exclusive1 = null,
        Transform? exclusive2 = null
    )
    {
        do
        {
            hit = default;
            var best = distance;
            foreach (var candidate in PhysicsQuery.SweepAll(origin, radius, direction, distance, layerMask))
            {
                if (candidate.Distance < best && candidate.Transform != exclusive1 && candidate.Transform != exclusive2)
                    (hit, best) = (candidate, candidate.Distance);
            }
            if (hit.Collider == null)
                return false;
            if (hit.Point.LengthSquared() >= ZeroLengthSquared)
                return true;
            radius -= SweepRetryShrink;
        } while (radius > 0);

        hit = default;
        return false;
    }
}
