namespace Carom.Engine.Physics;

/// <summary>
/// What any collider looks like on the plane: a turned box with a rounded rim. A circle is all rim, a capsule a box
/// without width. Sweeping a circle is then casting a ray against a wider rim.
/// </summary>
/// <param name="AxisX">The unit direction of the box's own x.</param>
internal readonly record struct Outline(Vector2 Center, Vector2 AxisX, Vector2 HalfSize, float Radius)
{
    public bool IsCircle => HalfSize == Vector2.Zero;
    public Vector2 AxisY => new(-AxisX.Y, AxisX.X);

    /// <summary>Half the size of the axis-aligned box around it.</summary>
    public Vector2 Reach => Vector2.Abs(AxisX) * HalfSize.X + Vector2.Abs(AxisY) * HalfSize.Y + new Vector2(Radius);

    public static Outline Circle(Vector2 center, float radius) => new(center, Vector2.UnitX, Vector2.Zero, radius);

    /// <summary>A corner of the box without its rim, numbered anticlockwise.</summary>
    public Vector2 Corner(int index) =>
        Center + ToWorld(HalfSize * new Vector2(index is 0 or 3 ? 1 : -1, index < 2 ? 1 : -1));

    /// <summary>The point itself when it is inside.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        var core = ClosestInBox(point);
        float distance = Vector2.Distance(point, core);
        return distance <= Radius ? point : Vector2.Lerp(core, point, Radius / distance);
    }

    public bool Contains(Vector2 point)
    {
        var beyond = Vector2.Abs(ToLocal(point - Center)) - HalfSize;
        return Vector2.Max(beyond, Vector2.Zero).Length() <= Radius;
    }

    public bool Overlaps(in Outline other)
    {
        var slack = Reach + other.Reach - Vector2.Abs(other.Center - Center);
        if (slack.X < 0 || slack.Y < 0)
            return false;
        return HasCornerNear(other) || other.HasCornerNear(this) || (!BoxIsClearOf(other) && !other.BoxIsClearOf(this));
    }

    public bool Resembles(in Outline other, float tolerance) =>
        Vector2.Distance(Corner(0), other.Corner(0)) <= tolerance
        && Vector2.Distance(Corner(1), other.Corner(1)) <= tolerance
        && Vector2.Distance(Center, other.Center) <= tolerance
        && Math.Abs(Radius - other.Radius) <= tolerance;

    /// <summary>How far a circle that starts outside goes along a unit direction until it touches, if it ever does.</summary>
    public (float Distance, Vector2 Normal)? Sweep(Vector2 origin, float radius, Vector2 direction)
    {
        Vector2 start = ToLocal(origin - Center),
            heading = ToLocal(direction);
        float rim = Radius + radius;
        (float Distance, Vector2 Normal) first = (float.PositiveInfinity, default);

        for (int axis = 0; axis < 2; axis++)
        {
            var normal = Vector2.Zero.WithElement(axis, -MathF.CopySign(1, heading[axis]));
            float distance = (normal[axis] * (HalfSize[axis] + rim) - start[axis]) / heading[axis];
            bool onSide = Math.Abs(start[1 - axis] + heading[1 - axis] * distance) <= HalfSize[1 - axis];
            if (distance >= 0 && distance < first.Distance && onSide)
                first = (distance, normal);
        }
        for (int i = 0; i < (IsCircle ? 1 : 4) && rim > 0; i++)
        {
            var offset = start - ToLocal(Corner(i) - Center);
            float abreast = -Vector2.Dot(offset, heading);
            float distance = abreast - MathF.Sqrt(rim * rim - (offset + heading * abreast).LengthSquared());
            if (distance >= 0 && distance < first.Distance)
                first = (distance, (offset + heading * distance) / rim);
        }
        return float.IsFinite(first.Distance) ? (first.Distance, ToWorld(first.Normal)) : null;
    }

    private bool HasCornerNear(in Outline other)
    {
        for (int i = 0; i < 4; i++)
        {
            var corner = Corner(i);
            if (Vector2.Distance(corner, other.ClosestInBox(corner)) <= Radius + other.Radius)
                return true;
        }
        return false;
    }

    private bool BoxIsClearOf(in Outline other)
    {
        var seen = new Outline(ToLocal(other.Center - Center), ToLocal(other.AxisX), other.HalfSize, 0);
        var gap = Vector2.Abs(seen.Center) - HalfSize - seen.Reach;
        return gap.X > 0 || gap.Y > 0;
    }

    private Vector2 ClosestInBox(Vector2 point) =>
        Center + ToWorld(Vector2.Clamp(ToLocal(point - Center), -HalfSize, HalfSize));

    private Vector2 ToLocal(Vector2 vector) => new(Vector2.Dot(vector, AxisX), Vector2.Dot(vector, AxisY));

    private Vector2 ToWorld(Vector2 vector) => AxisX * vector.X + AxisY * vector.Y;
}
