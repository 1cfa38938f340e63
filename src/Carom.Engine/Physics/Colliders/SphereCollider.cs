/*
 * Gives a collider two forms of one scaled radius: a bare rim on the plane for overlaps and
 * sweeps, and a full sphere in space for rays.
 */
namespace Carom.Engine.Physics;

/// <summary>A circle on the plane. It grows with the larger of its object's x and y scale.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override Outline Outline => Outline.Circle(WorldCenter.AsVector2(), WorldRadius);

    private protected override float HalfDepth => WorldRadius;

    private float WorldRadius => Math.Abs(Radius) * Math.Max(Scale.X, Scale.Y);

    private protected override (float Distance, Vector3 Normal)? Entry(Vector3 origin, Vector3 direction)
    {
        var offset = origin - WorldCenter;
        float radius = WorldRadius;
        // This holds for a unit direction only. Stepping back half a chord from the point nearest
        // the centre gives the entry, negative when the ray starts inside.
        float abreast = -Vector3.Dot(offset, direction);
        float halfChordSquared = radius * radius - (offset + direction * abreast).LengthSquared();
        if (halfChordSquared <= 0)
            return null;

        float distance = abreast - MathF.Sqrt(halfChordSquared);
        return (distance, (offset + direction * distance) / radius);
    }
}
