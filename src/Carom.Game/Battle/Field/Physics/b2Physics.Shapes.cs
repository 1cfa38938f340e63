/*
 * Turns engine colliders into bodies of the fixed-point world, flattened onto the XY plane.
 * CreateBody takes the shape, sensor flag and bounce from CreateFixtureDef, fills a FixedBody with
 * them and adds it to World, which must have been built by then. Sizes and scales are converted to
 * fixed point before they are multiplied together.
 */
namespace Carom.Game.Battle;

public sealed partial class b2Physics
{
    private const float SphereMargin = 0.001f;

    /// <summary>Solids meet solids; a zone's sensor meets only the small pivot at a unit's feet.</summary>
    [Flags]
    public enum CollisionMask : ushort
    {
        None = 0,
        Default = 1,
        Pivot = 16,
        Sensor = 256,
    }

    /// <summary>Makes a body from an engine collider. It takes over from the rigid body, which is destroyed.</summary>
    public FixedBody CreateBody(
        Collider collider,
        Transform transform,
        RigidBody? rigidBody,
        Component owner,
        CollisionMask mask,
        CollisionMask category
    )
    {
        var fixture = CreateFixtureDef(collider, transform, owner);
        // Engine angles are in degrees, the fixed body's in radians: 90 becomes Pi / 2.
        var radians = transform.EulerAngles.Z.asXnum() * Fixed.Pi / 180;
        // A sensor ignores the caller's mask and category; only a solid takes them as given.
        var body = new FixedBody(fixture.Shape, transform.Position.asVec2(), radians)
        {
            Owner = fixture.Owner,
            IsSensor = fixture.IsSensor,
            Restitution = fixture.Restitution,
            Category = (ushort)(fixture.IsSensor ? CollisionMask.None : category),
            Mask = (ushort)(fixture.IsSensor ? CollisionMask.Sensor : mask),
        };
        // Mass and drag must be read before the rigid body is destroyed. Without one, the new body
        // keeps its own defaults.
        if (rigidBody != null)
        {
            (body.Mass, body.Drag) = (rigidBody.Mass.asXnum(), rigidBody.Drag.asXnum());
            rigidBody.DestroyNow();
        }
        return World.Add(body);
    }

    public static FixtureDef CreateFixtureDef(Collider collider, Transform transform, Component owner) =>
        new(_CreateShape(collider, transform), collider.IsTrigger, collider.Bounciness.asXnum(), owner);

    /// <summary>
    /// The first matching case wins, so the last capsule case gets the axis that is neither Z nor
    /// Y. Along Z a capsule is seen end-on, as a circle; otherwise it becomes a box. With radius 1
    /// and height 4, Y gives 2 by 4 and the last case 4 by 2.
    /// </summary>
    public static FixedShape? _CreateShape(Collider collider, Transform transform)
    {
        var (center, scale) = (collider.Center, transform.WorldScale);
        switch (collider)
        {
            case BoxCollider box:
                return _CreateBoxShape(center, box.Size, scale);
            case SphereCollider sphere:
                return _CreateCircleShape(center, sphere.Radius + SphereMargin, scale);
            case CapsuleCollider { Axis: CapsuleAxis.Z } capsule:
                return _CreateCircleShape(center, capsule.Radius, scale);
            case CapsuleCollider { Axis: CapsuleAxis.Y } capsule:
                return _CreateBoxShape(center, new(2 * capsule.Radius, capsule.Height, 0), scale);
            case CapsuleCollider capsule:
                return _CreateBoxShape(center, new(capsule.Height, 2 * capsule.Radius, 0), scale);
            default:
                CommonTools.LogError($"Not supported collider {collider.Name}");
                return null;
        }
    }

    public static FixedShape _CreateBoxShape(Vector3 center, Vector3 size, Vector3 scale)
    {
        // A mirrored object keeps its extent: a half width below zero would turn the box inside out.
        var half = Scaled(size, Vector3.Abs(scale)) / 2;
        // Only the extent loses its sign. With size 4, centre 1 and scale -1.5 along X, the half
        // width is 3 while the centre still moves to -1.5.
        return FixedShape.Box(half.X, half.Y, Scaled(center, scale));
    }

    /// <summary>
    /// A circle cannot be stretched, so the larger scale counts: radius 3 at scale (1, 2) gives 6.
    /// </summary>
    public static FixedShape _CreateCircleShape(Vector3 center, float radius, Vector3 scale) =>
        FixedShape.Circle(radius.asXnum() * MathF.Max(scale.X, scale.Y).asXnum(), Scaled(center, scale));

    private static FixedVector2 Scaled(Vector3 v, Vector3 scale) =>
        new(v.X.asXnum() * scale.X.asXnum(), v.Y.asXnum() * scale.Y.asXnum());

    /// <summary>What a body takes from its collider.</summary>
    public readonly record struct FixtureDef(FixedShape? Shape, bool IsSensor, Fixed Restitution, Component Owner);
}
