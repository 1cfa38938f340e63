/*
 * Sums the exact, fractional area that each triangle has inside a box, so ground under two
 * overlapping triangles counts twice. The public method walks the corners in threes; the private
 * one answers at once for a triangle wholly inside or outside, and otherwise has Keep cut it by
 * the box's four sides in turn and measures what is left.
 */
namespace Carom.Engine.Rendering;

/// <summary>How much of a box of pixels triangles cover, for counting what a picture fills.</summary>
internal static class Coverage
{
    /// <summary>Room for a triangle after four straight cuts.</summary>
    private const int MostCorners = 8;

    /// <summary>The area of the triangles from <paramref name="first"/> to <paramref name="end"/> inside the box.</summary>
    public static double Within(ReadOnlySpan<Vector2> corners, int first, int end, in PixelBox box)
    {
        if (box.IsEmpty)
            return 0;
        var (min, max) = (new Vector2(box.XMin, box.YMin), new Vector2(box.XMax, box.YMax));
        double area = 0;
        // The end is exclusive, and one or two corners left over are ignored.
        for (int i = first; i + 2 < end; i += 3)
            area += Within(corners[i], corners[i + 1], corners[i + 2], min, max);
        return area;
    }

    private static double Within(Vector2 a, Vector2 b, Vector2 c, Vector2 min, Vector2 max)
    {
        var (low, high) = (Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
        if (Vector2.GreaterThanOrEqualAll(low, min) && Vector2.LessThanOrEqualAll(high, max))
            return Math.Abs(Cross(b - a, c - a)) / 2;
        if (Vector2.LessThanOrEqualAny(Vector2.Min(high, max), Vector2.Max(low, min)))
            return 0;
        Span<Vector2> polygon = stackalloc Vector2[MostCorners];
        Span<Vector2> cut = stackalloc Vector2[MostCorners];
        (polygon[0], polygon[1], polygon[2]) = (a, b, c);
        // Each cut adds at most one corner to a convex shape, so 3 grow to 7 at most. The two
        // buffers swap roles, and the fourth cut lands back in polygon.
        int count = 3;
        count = Keep(polygon[..count], cut, axis: 0, min.X, above: true);
        count = Keep(cut[..count], polygon, axis: 0, max.X, above: false);
        count = Keep(polygon[..count], cut, axis: 1, min.Y, above: true);
        count = Keep(cut[..count], polygon, axis: 1, max.Y, above: false);
        double twice = 0;
        // A fan from the first corner; fewer than three corners left give 0.
        for (int i = 2; i < count; i++)
            twice += Cross(polygon[i - 1] - polygon[0], polygon[i] - polygon[0]);
        return Math.Abs(twice) / 2;
    }

    /// <summary>Cuts a convex polygon along one line, keeping the side above or below it.</summary>
    private static int Keep(ReadOnlySpan<Vector2> polygon, Span<Vector2> result, int axis, float line, bool above)
    {
        int count = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (fromSide, toSide) = (Side(from), Side(to));
            if (fromSide >= 0)
                result[count++] = from;
            // Strict on both sides, so a corner on the line is not added twice. Sides 3 and -1 cut
            // at 3/4 of the edge.
            if ((fromSide > 0 && toSide < 0) || (fromSide < 0 && toSide > 0))
                result[count++] = Vector2.Lerp(from, to, fromSide / (fromSide - toSide));
        }
        return count;

        float Side(Vector2 point) => (above ? 1 : -1) * (point[axis] - line);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
