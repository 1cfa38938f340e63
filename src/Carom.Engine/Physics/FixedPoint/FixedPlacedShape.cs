/*
 * Measures the gaps between circles and turned boxes, for finding contacts, pushing bodies apart
 * and casting segments. The centre is worked out once, at construction, and the rest is derived
 * from it and the rotation. GapTo chooses a routine by the kinds of both shapes, and reverses the
 * normal where it had to measure from the other side. Two boxes are compared along separating
 * axes, so between two corners the width can fall short of the true distance.
 */
using static Carom.Shared.FixedMath;
using static Carom.Shared.FixedVector2;

namespace Carom.Engine.Physics;

/// <summary>A shape in world space, and the geometry between two of them.</summary>
internal readonly struct FixedPlacedShape(FixedShape shape, FixedVector2 position, FixedRotation rotation)
{
    private readonly FixedShape shape = shape;
    private readonly FixedRotation rotation = rotation;
    private readonly FixedVector2 center = position + rotation * shape.Offset;

    public FixedBounds Bounds
    {
        get
        {
            var reach = shape.IsCircle
                ? new FixedVector2(shape.Radius, shape.Radius)
                : new(BoxReach(UnitX), BoxReach(UnitY));
            return new(center - reach, center + reach);
        }
    }

    private FixedVector2 AxisX => new(rotation.Cos, rotation.Sin);
    private FixedVector2 AxisY => AxisX.Perpendicular();

    /// <summary>The normal points from this shape to the other.</summary>
    public FixedGap GapTo(in FixedPlacedShape other) =>
        (shape.IsCircle, other.shape.IsCircle) switch
        {
            (true, true) => other.CircleGapFrom(center, shape.Radius),
            (false, true) => BoxGapToCircle(other),
            (true, false) => other.BoxGapToCircle(this).Reversed,
            (false, false) => BoxGapToBox(other),
        };

    public bool Crosses(FixedVector2 start, FixedVector2 end)
    {
        var (length, direction) = Split(end - start);
        if (shape.IsCircle)
        {
            // The clamp keeps the nearest point between the ends: from (0, 0) to (10, 0) with the
            // centre at (13, 4) it lies at 10, so the miss is (3, 4) and a radius of 5 just
            // reaches.
            var miss = center - start - direction * Clamp(Dot(center - start, direction), 0, length);
            return Hypot(miss.X, miss.Y) <= shape.Radius;
        }

        var segment = new FixedPlacedShape(
            FixedShape.Box(length / 2, 0),
            (start + end) / 2,
            new(direction.X, direction.Y)
        );
        return BoxGapToBox(segment).Width <= 0;
    }

    // Shapes that share a centre have no direction between them, so they part along x.
    private static (Fixed Length, FixedVector2 Direction) Split(FixedVector2 vector)
    {
        var length = Hypot(vector.X, vector.Y);
        return (length, length == 0 ? UnitX : vector / length);
    }

    private FixedGap CircleGapFrom(FixedVector2 point, Fixed margin)
    {
        var (distance, normal) = Split(center - point);
        var width = distance - margin - shape.Radius;
        // The point lies halfway through the gap or overlap: margin 3 and radius 2 at distance 4
        // give width -1 and a point 2.5 along the normal.
        return new(width, normal, point + normal * (margin + width / 2));
    }

    private FixedGap BoxGapToCircle(in FixedPlacedShape circle)
    {
        var local = rotation.Inverse * (circle.center - center);
        Fixed outX = Abs(local.X) - shape.HalfSize.X,
            outY = Abs(local.Y) - shape.HalfSize.Y;
        if (outX > 0 && outY > 0)
            return circle.CircleGapFrom(ClosestInBox(circle.center), 0);

        // Here a face is nearest, not a corner. With the centre inside the box both values are
        // negative, and the larger one picks the shallowest way out.
        var (distance, axis, side) = outX > outY ? (outX, AxisX, local.X) : (outY, AxisY, local.Y);
        var normal = side < 0 ? -axis : axis;
        return new(distance - circle.shape.Radius, normal, circle.center - normal * distance);
    }

    private FixedGap BoxGapToBox(in FixedPlacedShape other)
    {
        var widest = new FixedGap(Fixed.MinValue, UnitX, ClosestInBox(other.ClosestInBox(center)));
        foreach (var axis in (ReadOnlySpan<FixedVector2>)[AxisX, AxisY, other.AxisX, other.AxisY])
        {
            var distance = Dot(other.center - center, axis);
            var width = Abs(distance) - BoxReach(axis) - other.BoxReach(axis);
            // A positive width on one axis proves the boxes apart; if none is, the largest marks
            // the shallowest overlap. Ties keep the earlier axis, so the order of the axes
            // matters.
            if (width > widest.Width)
                widest = widest with { Width = width, Normal = distance < 0 ? -axis : axis };
        }
        return widest;
    }

    private Fixed BoxReach(FixedVector2 axis) =>
        Abs(Dot(AxisX, axis)) * shape.HalfSize.X + Abs(Dot(AxisY, axis)) * shape.HalfSize.Y;

    private FixedVector2 ClosestInBox(FixedVector2 point)
    {
        var local = rotation.Inverse * (point - center);
        var half = shape.HalfSize;
        return center + rotation * new FixedVector2(Clamp(local.X, -half.X, half.X), Clamp(local.Y, -half.Y, half.Y));
    }
}
