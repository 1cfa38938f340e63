namespace Carom.Engine.Rendering;

// Which pixels an opaque upright rectangle surely paints over, so that the list can leave out what it hides.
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
    /// none unless it is an upright rectangle in one opaque colour, drawn over what lies under it.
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
            return default;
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

    /// <summary>Whether a quad's sides run along the axes, its first along x or along y.</summary>
    private static bool IsUpright(Vector2 a, Vector2 b, Vector2 c, Vector2 d, bool acrossFirst) =>
        acrossFirst
            ? a.Y == b.Y && b.X == c.X && c.Y == d.Y && d.X == a.X
            : a.X == b.X && b.Y == c.Y && c.X == d.X && d.Y == a.Y;

    /// <summary>Whether a shading paints an opaque picture opaquely over what lies under it.</summary>
    private static bool KeepsAlpha(Shading shading) => shading is Shading.Normal or Shading.Doubled or Shading.Grey;
}
