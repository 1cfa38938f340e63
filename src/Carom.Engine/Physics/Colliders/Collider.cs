using System.Runtime.InteropServices;

namespace Carom.Engine.Physics;

/// <summary>
/// A shape that can be picked, swept against and bumped into. It rides the nearest <see cref="RigidBody"/> at or
/// above its object, and stands still without one. Its geometry is read from the transform on every use, so it is
/// never stale and holds while the collider is disabled.
/// </summary>
public abstract class Collider : Behaviour
{
    private static readonly List<Collider> EnabledColliders = [];

    [Transient]
    private int listIndex;

    /// <summary>Every enabled collider on an active object. Do not switch colliders while going through it.</summary>
    public static ReadOnlySpan<Collider> Active => CollectionsMarshal.AsSpan(EnabledColliders);

    /// <summary>The middle of the shape in the object's own space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>A trigger reports what enters it, and stops nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The share of speed that a head-on hit keeps. Of two colliders, the higher counts.</summary>
    public float Bounciness { get; set; } = 1;

    public RigidBody? Body => GetInParents<RigidBody>();
    public Vector3 WorldCenter => Transform.TransformPoint(Center);
    public Bounds Bounds => new(WorldCenter, 2 * new Vector3(Outline.Reach, HalfDepth));

    internal abstract Outline Outline { get; }

    private protected abstract float HalfDepth { get; }
    private protected Vector3 Scale => Vector3.Abs(Transform.WorldScale);

    private protected Vector2 AxisX
    {
        get
        {
            var axis = Transform.Right.AsVector2();
            return axis == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(axis);
        }
    }

    /// <summary>The nearest point of the shape on the plane, at the depth of the given one.</summary>
    public Vector3 ClosestPoint(Vector3 point) => new(Outline.ClosestPoint(point.AsVector2()), point.Z);

    public Vector3 ClosestPointOnBounds(Vector3 point) => Bounds.ClosestPoint(point);

    /// <summary>Casts a ray in space. One that starts inside hits nothing.</summary>
    public bool Raycast(Ray ray, out Hit hit, float maxDistance = float.PositiveInfinity)
    {
        var entry = Entry(ray.Origin, ray.Direction);
        bool found = entry is { Distance: >= 0 } && entry.Value.Distance <= maxDistance;
        var (distance, normal) = entry.GetValueOrDefault();
        hit = found ? new(this, ray.GetPoint(distance), normal, distance) : default;
        return found;
    }

    protected override void OnActivated()
    {
        listIndex = EnabledColliders.Count;
        EnabledColliders.Add(this);
    }

    protected override void OnDeactivated()
    {
        var last = EnabledColliders[^1];
        (EnabledColliders[listIndex], last.listIndex) = (last, listIndex);
        EnabledColliders.RemoveAt(EnabledColliders.Count - 1);
        PhysicsWorld.Forget(this);
    }

    /// <summary>Where a ray's line enters the shape, taken as its outline drawn out along z.</summary>
    private protected virtual (float Distance, Vector3 Normal)? Entry(Vector3 origin, Vector3 direction)
    {
        var outline = Outline;
        float depth = WorldCenter.Z,
            facing = -MathF.CopySign(1, direction.Z);
        float toFace = (depth + facing * HalfDepth - origin.Z) / direction.Z;
        if (float.IsFinite(toFace) && outline.Contains((origin + direction * toFace).AsVector2()))
            return (toFace, new(0, 0, facing));

        float run = direction.AsVector2().Length();
        if (run == 0 || outline.Contains(origin.AsVector2()))
            return null;
        return
            outline.Sweep(origin.AsVector2(), 0, direction.AsVector2() / run) is var (distance, normal)
            && Math.Abs(origin.Z + direction.Z * distance / run - depth) <= HalfDepth
            ? (distance / run, new(normal, 0))
            : null;
    }
}
