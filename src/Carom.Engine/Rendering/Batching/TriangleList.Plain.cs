using SkiaSharp;

namespace Carom.Engine.Rendering;

// Where the processor draws, sampling a picture costs more than twice a plain fill, so the middle of a faint veil that is
// one colour there is filled with that colour, to the same pixels, and only the rest samples the picture.
internal sealed partial class TriangleList
{
    /// <summary>The fewest pixels across and down that a plain middle must fill to be drawn apart.</summary>
    private const int LeastPlainSide = 64;

    /// <summary>
    /// How far inside the edge of the plain texels, in pixels, the fill keeps: every pixel that it fills then takes a
    /// texel well inside, whatever the rasteriser's rounding.
    /// </summary>
    private const int PlainMargin = 1;

    private readonly SKPaint plainFill = new() { BlendMode = SKBlendMode.SrcOver };

    /// <summary>
    /// Draws a run that is one upright quad sampled at the nearest texel with its picture's plain middle as a fill, and
    /// the rest around it; returns the calls that took, or 0, having drawn nothing, where the run is no such quad.
    /// </summary>
    private int DrawAroundPlainMiddle(
        SKCanvas canvas,
        int first,
        int end,
        in DrawState state,
        SKPaint brush,
        bool white
    )
    {
        if (end - first != QuadVertices || !IsPlainQuad(first) || PlainPixels(first, state.Texture) is not { } plain)
            return 0;
        Span<PixelBox> around =
        [
            new(View.XMin, View.YMin, View.XMax, plain.YMin),
            new(View.XMin, plain.YMax, View.XMax, View.YMax),
            new(View.XMin, plain.YMin, plain.XMin, plain.YMax),
            new(plain.XMax, plain.YMin, View.XMax, plain.YMax),
        ];
        int calls = 0;
        foreach (var strip in around)
        {
            if (strip.IsEmpty)
                continue;
            canvas.Save();
            canvas.ClipRect(new SKRectI(strip.XMin, strip.YMin, strip.XMax, strip.YMax));
            DrawTriangles(canvas, first, end, brush, white);
            canvas.Restore();
            calls++;
        }
        plainFill.ColorF = PlainFill(state.Texture.PlainColour, colors[first]);
        canvas.DrawRect(new SKRect(plain.XMin, plain.YMin, plain.XMax, plain.YMax), plainFill);
        return calls + 1;
    }

    /// <summary>The pixels that the quad at <paramref name="first"/> shows its picture's plain middle on; null for too few.</summary>
    private PixelBox? PlainPixels(int first, Texture picture)
    {
        var (at, opposite) = (positions[first], positions[first + 2]);
        var (from, to) = (texels[first], texels[first + 2]);
        if (positions[first + 1].Y != at.Y || positions[first + 5].X != at.X)
            return null;
        var middle = picture.PlainMiddle;
        var (low, high) = (
            Vector2.Max(new(middle.XMin, middle.YMin), Vector2.Min(from, to)),
            Vector2.Min(new(middle.XMax, middle.YMax), Vector2.Max(from, to))
        );
        if (Vector2.LessThanOrEqualAny(high, low))
            return null;
        var scale = (opposite - at) / (to - from);
        var (one, other) = (at + (low - from) * scale, at + (high - from) * scale);
        var (min, max) = (Vector2.Min(one, other), Vector2.Max(one, other));
        var box = new PixelBox(
            (int)MathF.Ceiling(min.X) + PlainMargin,
            (int)MathF.Ceiling(min.Y) + PlainMargin,
            (int)MathF.Floor(max.X) - PlainMargin,
            (int)MathF.Floor(max.Y) - PlainMargin
        ).Intersect(View);
        return box.XMax - box.XMin < LeastPlainSide || box.YMax - box.YMin < LeastPlainSide ? null : box;
    }

    /// <summary>
    /// The colour that the picture's plain texels take under the vertices' colour: both premultiplied and multiplied, as
    /// the drawing of the vertices does, given back unpremultiplied for the paint.
    /// </summary>
    private static SKColorF PlainFill(uint texel, uint vertex)
    {
        var picture = new Vector4(texel & 0xFF, texel >> 8 & 0xFF, texel >> 16 & 0xFF, texel >> 24) / 255;
        float alpha = (vertex >> 24) / 255f;
        var tint = new Vector4(vertex >> 16 & 0xFF, vertex >> 8 & 0xFF, vertex & 0xFF, 255) / 255 * alpha;
        var mixed = picture * tint;
        return mixed.W <= 0
            ? SKColors.Transparent
            : new SKColorF(mixed.X / mixed.W, mixed.Y / mixed.W, mixed.Z / mixed.W, mixed.W);
    }
}
