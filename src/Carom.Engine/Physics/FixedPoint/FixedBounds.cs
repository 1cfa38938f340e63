/*
 * Compares boxes axis by axis with the edges included, so boxes that merely touch overlap and a
 * border point is contained.
 */
namespace Carom.Engine.Physics;

/// <summary>An axis-aligned box in fixed point.</summary>
public readonly record struct FixedBounds(FixedVector2 Min, FixedVector2 Max)
{
    public bool Overlaps(in FixedBounds other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    public bool Contains(FixedVector2 point) => Overlaps(new FixedBounds(point, point));
}
