/*
 * Limits polygons to a rectangle, with a fade along its edges, by cutting their geometry. Clips
 * come from areas mapped to canvas pixels and are narrowed by intersection. Two tests on a
 * polygon's bounds tell whether it falls outside or stays as it is; cutting serves the cases
 * between, slicing first into columns, then into rows, and handing each faded piece to the
 * triangle list as a fan.
 */
namespace Carom.Engine.Rendering;

/// <summary>A clip in canvas pixels. Polygons are cut on the processor, so clipping never breaks a batch.</summary>
internal readonly record struct PixelClip(Vector2 Min, Vector2 Max, Vector2 Softness)
{
    /// <summary>Room for a convex quad after four cuts.</summary>
    private const int MostCorners = 12;

    public static readonly PixelClip None = new(new Vector2(float.MinValue), new Vector2(float.MaxValue), Vector2.Zero);

    public static PixelClip From(ClipArea clip, Matrix3x2 toPixels)
    {
        var centre = Vector2.Transform(clip.Area.Center, toPixels);
        // A turned area becomes its upright bounding box: 20 by 10 turned a quarter has half
        // extents (10, 5), which reach (5, 10).
        var reach = Reach(clip.Area.Size / 2, toPixels);
        return new(centre - reach, centre + reach, Reach(clip.Softness, toPixels));
    }

    /// <summary>
    /// Clips that lie apart give a Max below Min, which Misses reports for any bounds and Cut turns
    /// into no pieces.
    /// </summary>
    public PixelClip Intersect(in PixelClip other) =>
        new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max), Vector2.Max(Softness, other.Softness));

    public bool Misses(Vector2 min, Vector2 max) =>
        Vector2.LessThanOrEqualAny(Vector2.MinNative(max, Max), Vector2.MaxNative(min, Min));

    public bool LeavesUntouched(Vector2 min, Vector2 max) =>
        Vector2.GreaterThanOrEqualAll(min, Min + Softness) && Vector2.LessThanOrEqualAll(max, Max - Softness);

    /// <summary>Cuts a convex polygon into the nine cells of the clip, so that the fade can ride on vertex alpha.</summary>
    public void Cut(ReadOnlySpan<PixelVertex> polygon, TriangleList output)
    {
        var soft = Vector2.Min(Softness, (Max - Min) / 2);
        ReadOnlySpan<Vector2> lines = [Min, Min + soft, Max - soft, Max];
        Span<PixelVertex> column = stackalloc PixelVertex[MostCorners];
        Span<PixelVertex> cell = stackalloc PixelVertex[MostCorners];
        for (int x = 0; x < 3; x++)
        {
            int columnCorners = KeepBetween(polygon, axis: 0, lines[x].X, lines[x + 1].X, column);
            for (int y = 0; y < 3 && columnCorners > 0; y++)
            {
                var piece = cell[..KeepBetween(column[..columnCorners], axis: 1, lines[y].Y, lines[y + 1].Y, cell)];
                foreach (ref var corner in piece)
                    corner = Faded(corner, soft);
                output.AddFan(piece);
            }
        }
    }

    private static Vector2 Reach(Vector2 size, Matrix3x2 matrix) =>
        Vector2.Abs(size.X * new Vector2(matrix.M11, matrix.M12))
        + Vector2.Abs(size.Y * new Vector2(matrix.M21, matrix.M22));

    private static int KeepBetween(
        ReadOnlySpan<PixelVertex> polygon,
        int axis,
        float low,
        float high,
        Span<PixelVertex> result
    )
    {
        // Without softness the outer cells have no width and drop out here, leaving the middle
        // one.
        if (high <= low)
            return 0;
        Span<PixelVertex> above = stackalloc PixelVertex[MostCorners];
        int corners = KeepSide(polygon, axis, low, side: 1, above);
        return KeepSide(above[..corners], axis, high, side: -1, result);
    }

    private static int KeepSide(
        ReadOnlySpan<PixelVertex> polygon,
        int axis,
        float line,
        int side,
        Span<PixelVertex> result
    )
    {
        int count = 0;
        // One pass may add two corners, so it starts only while two places are free.
        for (int i = 0; i < polygon.Length && count < result.Length - 1; i++)
        {
            ref readonly var from = ref polygon[i];
            ref readonly var to = ref polygon[(i + 1) % polygon.Length];
            float fromInside = (from.Position[axis] - line) * side;
            float toInside = (to.Position[axis] - line) * side;
            if (fromInside >= 0)
                result[count++] = from;
            // Strictly below zero, so a corner on the line, already kept above, is not added
            // twice. Distances 3 and -1 cross at 3/4 of the way.
            if (fromInside * toInside < 0)
                result[count++] = PixelVertex.Lerp(from, to, fromInside / (fromInside - toInside));
        }
        return count < 3 ? 0 : count;
    }

    /// <summary>
    /// A width of zero means full alpha, and avoids dividing by it.
    /// </summary>
    private static float Ramp(float distance, float width) => width > 0 ? Math.Clamp(distance / width, 0, 1) : 1;

    private PixelVertex Faded(in PixelVertex corner, Vector2 soft)
    {
        var toEdge = Vector2.Min(corner.Position - Min, Max - corner.Position);
        return corner with
        {
            Color = corner.Color * new Vector4(1, 1, 1, Ramp(toEdge.X, soft.X) * Ramp(toEdge.Y, soft.Y)),
        };
    }
}
