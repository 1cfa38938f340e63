using SkiaSharp;

namespace Carom.Engine.Rendering;

// Without a graphics card, Skia fills a rectangle several times faster than the two triangles that make it up.
internal sealed partial class TriangleList
{
    private const int QuadVertices = 6;
    private const float PixelTolerance = 0.01f;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private void DrawInSoftware(SKCanvas canvas, int first, int end, in DrawState state, SKPaint brush)
    {
        var picture = state.Layered == null ? state.Texture : null;
        int waiting = first;
        for (int at = first; at + QuadVertices <= end; )
        {
            if (!IsPlainQuad(at) || !paint.CanTint(colors[at]))
            {
                at += 3;
                continue;
            }
            DrawTriangles(canvas, waiting, at, brush);
            if (picture == null || !TryCopyPixels(canvas, at, picture))
                DrawQuad(canvas, at, brush);
            waiting = at += QuadVertices;
        }
        DrawTriangles(canvas, waiting, end, brush);
    }

    /// <summary>Whether a fan of two triangles shows an upright part of its texture on a parallelogram, in one colour.</summary>
    private bool IsPlainQuad(int at)
    {
        var corner = positions.AsSpan(at, QuadVertices);
        var texel = texels.AsSpan(at, QuadVertices);
        return !colors.AsSpan(at, QuadVertices).ContainsAnyExcept(colors[at])
            && (corner[3], corner[4], texel[3], texel[4]) == (corner[0], corner[2], texel[0], texel[2])
            && (texel[1], texel[5]) == (new Vector2(texel[2].X, texel[0].Y), new Vector2(texel[0].X, texel[2].Y))
            && !Vector2.EqualsAny(texel[0], texel[2])
            && Vector2.Distance(corner[0] + corner[2], corner[1] + corner[5]) < PixelTolerance;
    }

    /// <summary>Copies a quad that shows its texels one to one on whole pixels, which Skia does fastest of all.</summary>
    private bool TryCopyPixels(SKCanvas canvas, int at, Texture picture)
    {
        var (from, to) = (texels[at], texels[at + 2]);
        var offset = positions[at] - from;
        var (low, high) = (Vector2.Min(from, to), Vector2.Max(from, to));
        if (
            positions[at + 1] - positions[at] != new Vector2(to.X - from.X, 0)
            || positions[at + 5] - positions[at] != new Vector2(0, to.Y - from.Y)
            || !IsWhole(offset)
            || !IsWhole(from)
            || !IsWhole(to)
            || Vector2.LessThanAny(low, Vector2.Zero)
            || Vector2.GreaterThanAny(high, picture.Size)
        )
            return false;

        // Drawing a part of a picture takes Skia's slow road, but the whole picture behind a clip takes its fast one.
        paint.Tint(colors[at]);
        canvas.Save();
        canvas.ClipRect(new SKRect(low.X + offset.X, low.Y + offset.Y, high.X + offset.X, high.Y + offset.Y));
        canvas.DrawImage(picture.Image, offset.X, offset.Y, Exact, paint.Unshaded);
        canvas.Restore();
        paint.Tint(StatePaint.NoTint);
        return true;
    }

    private static bool IsWhole(Vector2 value) => Vector2.Round(value) == value;

    private void DrawQuad(SKCanvas canvas, int at, SKPaint brush)
    {
        var (from, to) = (texels[at], texels[at + 2]);
        var across = (positions[at + 1] - positions[at]) / (to.X - from.X);
        var down = (positions[at + 5] - positions[at]) / (to.Y - from.Y);
        var origin = positions[at] - from.X * across - from.Y * down;
        if (across.Y == 0 && down.X == 0)
            (from, to) = (
                OnWholePixels(from, positions[at], across.X, down.Y),
                OnWholePixels(to, positions[at + 2], across.X, down.Y)
            );
        canvas.SetMatrix(new SKMatrix(across.X, down.X, origin.X, across.Y, down.Y, origin.Y, 0, 0, 1));
        paint.Tint(colors[at]);
        canvas.DrawRect(new SKRect(from.X, from.Y, to.X, to.Y), brush);
        paint.Tint(StatePaint.NoTint);
        canvas.ResetMatrix();
    }

    /// <summary>
    /// Moves an upright quad's corner, in texels, to where its pixel edge lands after Skia's rounding. The quad's own
    /// matrix maps it there only to within a rounding error, and an edge a hair from a pixel centre would then fall
    /// on either side of it, so that two slices sharing that edge could both leave the pixel out.
    /// </summary>
    private static Vector2 OnWholePixels(Vector2 texel, Vector2 pixel, float across, float down) =>
        texel
        + (new Vector2(MathF.Floor(pixel.X + 0.5f), MathF.Floor(pixel.Y + 0.5f)) - pixel) / new Vector2(across, down);
}
