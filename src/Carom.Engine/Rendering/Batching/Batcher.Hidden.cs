namespace Carom.Engine.Rendering;

// Which pixels an opaque rectangle surely paints over, so that the list can leave out what it hides.
public sealed partial class Batcher
{
    /// <summary>A corner whose alpha packs to 255.</summary>
    private const float OpaqueAlpha = 1 - 0.5f / 255;

    /// <summary>How far in from the opaque area's edge, in texels, the picture's own filtering picks up nothing beyond it.</summary>
    private const float TexelReach = 1;

    /// <summary>
    /// How far in from the opaque area's edge, in pixels of the canvas, reduced copies can still blend in texels from
    /// beyond it: a copy's texel stands for a block of the picture's, which may straddle the edge, and the next copy's
    /// for one twice as wide.
    /// </summary>
    private const float ReducedReach = 8;

    /// <summary>The heights at which a turned cover's width is measured, in the part of it that the view shows.</summary>
    private const int TurnedHeights = 16;

    /// <summary>How far inside a turned cover's edges, in pixels, the upright box that it surely paints stays.</summary>
    private const float TurnedMargin = 1;

    private static OpaqueTexels OpaqueTexels(Texture texture, in Rect opaque, in Matrix3x2 toTexels)
    {
        if (texture.IsOpaque)
            return new OpaqueTexels(true, default, default);
        if (opaque.Width <= 0 || opaque.Height <= 0)
            return default;
        var (one, other) = (Vector2.Transform(opaque.Min, toTexels), Vector2.Transform(opaque.Max, toTexels));
        var min = Vector2.Min(one, other) + new Vector2(TexelReach);
        var max = Vector2.Max(one, other) - new Vector2(TexelReach);
        return Vector2.LessThanAll(min, max) ? new OpaqueTexels(false, min, max) : default;
    }

    /// <summary>
    /// The pixels that a polygon surely paints opaquely over what lies under it, from the opaque area of its picture:
    /// none unless it is a rectangle in one opaque colour, drawn over what lies under it; of a turned one, an upright box
    /// inside its opaque area.
    /// </summary>
    private PixelBox Hides(ReadOnlySpan<PixelVertex> polygon, in OpaqueTexels opaque, bool reduced)
    {
        if (!opaque.Any || polygon.Length != 4 || !KeepsAlpha(material.Shading))
            return default;
        foreach (ref readonly var corner in polygon)
        {
            if (corner.Color.W < OpaqueAlpha)
                return default;
        }
        var (a, b, c, d) = (polygon[0], polygon[1], polygon[2], polygon[3]);
        bool acrossFirst = IsUpright(a.Position, b.Position, c.Position, d.Position, acrossFirst: true);
        if (!acrossFirst && !IsUpright(a.Position, b.Position, c.Position, d.Position, acrossFirst: false))
            return InsideTurned(polygon, opaque, reduced);
        var (min, max) = (Vector2.Min(a.Position, c.Position), Vector2.Max(a.Position, c.Position));
        if (!opaque.Whole)
        {
            // Only a picture that runs along the same edges maps its opaque area straight back onto the canvas.
            var span = c.Texel - a.Texel;
            if (!IsUpright(a.Texel, b.Texel, c.Texel, d.Texel, acrossFirst) || span.X == 0 || span.Y == 0)
                return default;
            var from = Vector2.Max(Vector2.Min(a.Texel, c.Texel), opaque.Min);
            var to = Vector2.Min(Vector2.Max(a.Texel, c.Texel), opaque.Max);
            if (!Vector2.LessThanAll(from, to))
                return default;
            var scale = (c.Position - a.Position) / span;
            var (one, other) = (a.Position + (from - a.Texel) * scale, a.Position + (to - a.Texel) * scale);
            (min, max) = (Vector2.Max(min, Vector2.Min(one, other)), Vector2.Min(max, Vector2.Max(one, other)));
            if (reduced)
                (min, max) = (min + new Vector2(ReducedReach), max - new Vector2(ReducedReach));
        }
        return PixelBox.Inside(min, max);
    }

    /// <summary>
    /// An upright box inside what a turned rectangle paints opaquely: a band across the window turned a few degrees, such
    /// as a hero's cut-in, hides a strip of the window nearly as tall as itself. Its picture must run along its edges, as
    /// a sprite's does, so that the opaque area's corners map onto the canvas as the rectangle's do.
    /// </summary>
    private PixelBox InsideTurned(ReadOnlySpan<PixelVertex> quad, in OpaqueTexels opaque, bool reduced)
    {
        var (a, b, c, d) = (quad[0], quad[1], quad[2], quad[3]);
        // The canvas fills each of the two triangles on its own; only a parallelogram maps the picture as one.
        if (Vector2.DistanceSquared(a.Position + c.Position, b.Position + d.Position) > 1e-4f)
            return default;
        // Most turned shapes are heroes' limbs, too small for what they hide to be looked for.
        var (along, across) = (b.Position - a.Position, d.Position - a.Position);
        if (MathF.Abs(along.X * across.Y - along.Y * across.X) < TriangleList.LeastHiding)
            return default;
        Span<Vector2> corners = [a.Position, b.Position, c.Position, d.Position];
        if (opaque.Whole)
            return InsideConvex(corners, TurnedMargin);

        bool acrossFirst = IsUpright(a.Texel, b.Texel, c.Texel, d.Texel, acrossFirst: true);
        var span = c.Texel - a.Texel;
        if (
            !acrossFirst && !IsUpright(a.Texel, b.Texel, c.Texel, d.Texel, acrossFirst: false)
            || span.X == 0
            || span.Y == 0
        )
            return default;
        var from = Vector2.Max(Vector2.Min(a.Texel, c.Texel), opaque.Min);
        var to = Vector2.Min(Vector2.Max(a.Texel, c.Texel), opaque.Max);
        if (!Vector2.LessThanAll(from, to))
            return default;
        // Along the first side the picture's x runs, or its y.
        Vector2 At(float x, float y)
        {
            var share = (new Vector2(x, y) - a.Texel) / span;
            return acrossFirst
                ? a.Position + share.X * along + share.Y * across
                : a.Position + share.Y * along + share.X * across;
        }
        corners[0] = At(from.X, from.Y);
        corners[1] = At(to.X, from.Y);
        corners[2] = At(to.X, to.Y);
        corners[3] = At(from.X, to.Y);
        return InsideConvex(corners, reduced ? ReducedReach : TurnedMargin);
    }

    /// <summary>
    /// A large upright box that lies at least <paramref name="margin"/> inside a convex quad, as much of it as the view
    /// shows. Across a convex shape, what lies inside it at both ends of a span of heights lies inside it all the way
    /// between them, so each span between two heights measured is tried.
    /// </summary>
    private PixelBox InsideConvex(Span<Vector2> corners, float margin)
    {
        if (!IsConvex(corners) || !Inset(corners, margin) || !IsConvex(corners))
            return default;
        var (low, high) = (corners[0].Y, corners[0].Y);
        foreach (var corner in corners[1..])
            (low, high) = (MathF.Min(low, corner.Y), MathF.Max(high, corner.Y));
        (low, high) = (MathF.Max(low, view.Min.Y), MathF.Min(high, view.Max.Y));
        if (!(high > low))
            return default;

        Span<float> left = stackalloc float[TurnedHeights + 1];
        Span<float> right = stackalloc float[TurnedHeights + 1];
        float step = (high - low) / TurnedHeights;
        for (int i = 0; i <= TurnedHeights; i++)
        {
            var (from, to) = Across(corners, low + i * step);
            (left[i], right[i]) = (MathF.Max(from, view.Min.X), MathF.Min(to, view.Max.X));
        }
        var (best, box) = (0f, default(PixelBox));
        for (int top = 0; top < TurnedHeights; top++)
        for (int bottom = top + 1; bottom <= TurnedHeights; bottom++)
        {
            float from = MathF.Max(left[top], left[bottom]),
                to = MathF.Min(right[top], right[bottom]);
            float area = (to - from) * (bottom - top) * step;
            if (to > from && area > best)
                (best, box) = (
                    area,
                    PixelBox.Inside(new Vector2(from, low + top * step), new Vector2(to, low + bottom * step))
                );
        }
        return box;
    }

    /// <summary>Moves each side of a convex polygon inwards by <paramref name="margin"/>; false where it has no room.</summary>
    private static bool Inset(Span<Vector2> corners, float margin)
    {
        int n = corners.Length;
        Span<Vector2> normals = stackalloc Vector2[n];
        Span<float> offsets = stackalloc float[n];
        var (p0, p1, p2) = (corners[0], corners[1], corners[2]);
        float turn = MathF.Sign((p1.X - p0.X) * (p2.Y - p1.Y) - (p1.Y - p0.Y) * (p2.X - p1.X));
        for (int i = 0; i < n; i++)
        {
            var edge = corners[(i + 1) % n] - corners[i];
            float length = edge.Length();
            if (!(length > 2 * margin))
                return false;
            // Inwards, whichever way the polygon turns.
            normals[i] = turn * new Vector2(-edge.Y, edge.X) / length;
            offsets[i] = Vector2.Dot(normals[i], corners[i]) + margin;
        }
        for (int i = 0; i < n; i++)
        {
            int before = (i + n - 1) % n;
            var (m, k) = (normals[before], normals[i]);
            float determinant = m.X * k.Y - m.Y * k.X;
            if (MathF.Abs(determinant) < 1e-6f)
                return false;
            corners[i] = new Vector2(
                (offsets[before] * k.Y - offsets[i] * m.Y) / determinant,
                (m.X * offsets[i] - k.X * offsets[before]) / determinant
            );
        }
        return true;
    }

    /// <summary>Where a horizontal line at <paramref name="y"/> enters and leaves a convex polygon that it crosses.</summary>
    private static (float From, float To) Across(ReadOnlySpan<Vector2> corners, float y)
    {
        var (from, to) = (float.MaxValue, float.MinValue);
        for (int i = 0; i < corners.Length; i++)
        {
            var (p, q) = (corners[i], corners[(i + 1) % corners.Length]);
            if ((p.Y > y) == (q.Y > y) && p.Y != y)
                continue;
            float x = p.Y == q.Y ? p.X : p.X + (y - p.Y) / (q.Y - p.Y) * (q.X - p.X);
            (from, to) = (MathF.Min(from, x), MathF.Max(to, x));
            if (p.Y == q.Y)
                (from, to) = (MathF.Min(from, q.X), MathF.Max(to, q.X));
        }
        return (from, to);
    }

    /// <summary>Whether a polygon turns the same way at every corner, and is not flat.</summary>
    private static bool IsConvex(ReadOnlySpan<Vector2> corners)
    {
        int sign = 0;
        for (int i = 0; i < corners.Length; i++)
        {
            var (p, q, r) = (corners[i], corners[(i + 1) % corners.Length], corners[(i + 2) % corners.Length]);
            float turn = (q.X - p.X) * (r.Y - q.Y) - (q.Y - p.Y) * (r.X - q.X);
            int side = Math.Sign(turn);
            if (side == 0 || !float.IsFinite(turn) || (sign != 0 && side != sign))
                return false;
            sign = side;
        }
        return true;
    }

    /// <summary>Whether a quad's sides run along the axes, its first along x or along y.</summary>
    private static bool IsUpright(Vector2 a, Vector2 b, Vector2 c, Vector2 d, bool acrossFirst) =>
        acrossFirst
            ? a.Y == b.Y && b.X == c.X && c.Y == d.Y && d.X == a.X
            : a.X == b.X && b.Y == c.Y && c.X == d.X && d.Y == a.Y;

    /// <summary>Whether a shading paints an opaque picture opaquely over what lies under it.</summary>
    private static bool KeepsAlpha(Shading shading) => shading is Shading.Normal or Shading.Doubled or Shading.Grey;
}
