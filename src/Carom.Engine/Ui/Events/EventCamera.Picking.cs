namespace Carom.Engine.Ui;

public sealed partial class EventCamera
{
    /// <summary>The object that a tap at a screen point would reach right now: none while input is locked.</summary>
    public static SceneObject? TapTarget(Vector2 screenPoint) => Raycast(screenPoint, skipLocked: true)?.Object;

    /// <summary>
    /// The object that a tap at a screen point would reach right now if only the accepted objects took taps, such as
    /// what lies under an overlay's own controls.
    /// </summary>
    public static SceneObject? TapTarget(Vector2 screenPoint, Predicate<SceneObject> accept) =>
        Raycast(screenPoint, skipLocked: true, accept)?.Object;

    /// <summary>The frontmost collider under a screen point, through all event cameras.</summary>
    public static UiHit? Raycast(Vector2 screenPoint, bool skipLocked = false, Predicate<SceneObject>? accept = null)
    {
        foreach (var candidate in active)
        {
            if ((skipLocked && candidate.IsLocked) || !candidate.Camera.PixelRect.Contains(screenPoint))
                continue;
            var point = candidate.Camera.ScreenToWorld(new Vector3(screenPoint, 0));
            if (candidate.Pick(point.AsVector2(), accept) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>
    /// The frontmost visible collider over a world point: the lowest z of its centre, and of equals the one that
    /// comes last in the tree, as in drawing.
    /// </summary>
    public UiHit? Pick(Vector2 worldPoint, Predicate<SceneObject>? accept = null)
    {
        var mask = Camera.LayerMask & EventReceiverMask;
        var near = Transform.Position.Z + Camera.Near;
        var far = RangeDistance > 0 ? near + RangeDistance : Transform.Position.Z + Camera.Far;
        UiHit? best = null;
        foreach (var collider in Collider.Active)
        {
            if (
                collider is not BoxCollider box
                || (mask & (1 << box.Owner.Layer)) == 0
                || !Covers(box, worldPoint, out var z)
            )
                continue;
            var hit = new UiHit(box.Owner, new Vector3(worldPoint, z), this);
            if (z < near || z > far || (best is { } leader && !IsInFront(hit, leader)))
                continue;
            if ((!ClipRaycasts || IsVisible(hit)) && (accept == null || accept(hit.Object)))
                best = hit;
        }
        return best;
    }

    private static bool IsVisible(UiHit hit) =>
        Panel.Around(hit.Object.Transform).OrNull() is not { } panel || panel.IsVisible(hit.Point);

    private static bool IsInFront(UiHit hit, UiHit other) =>
        MathF.Abs(hit.Point.Z - other.Point.Z) > TreeOrder.SameZ
            ? hit.Point.Z < other.Point.Z
            : TreeOrder.Compare(hit.Object.Transform, other.Object.Transform) > 0;

    // Solved in the plane, because interface objects often have no depth and so no inverse matrix.
    private static bool Covers(BoxCollider box, Vector2 point, out float z)
    {
        var world = box.Transform.LocalToWorld;
        var center = Vector3.Transform(box.Center, world);
        z = center.Z;
        var across = new Vector2(world.M11, world.M12) * box.Size.X;
        var up = new Vector2(world.M21, world.M22) * box.Size.Y;
        var offset = point - center.AsVector2();
        var halfArea = MathF.Abs(Vector2.Cross(across, up)) / 2;
        return halfArea > 0
            && MathF.Abs(Vector2.Cross(offset, up)) <= halfArea
            && MathF.Abs(Vector2.Cross(across, offset)) <= halfArea;
    }
}
