namespace Carom.Engine.Rendering;

public sealed partial class Batcher
{
    private const float SmallestText = 2;

    /// <summary>Draws laid-out text from its top left corner.</summary>
    /// <param name="size">The font size in the renderer's space.</param>
    public void Text(TextLayout layout, Vector2 topLeft, float size, in TextStyle style)
    {
        var emToPixels = new Matrix3x2(size, 0, 0, size, topLeft.X, topLeft.Y) * toPixels;
        float width = new Vector2(emToPixels.M11, emToPixels.M12).Length();
        float height = new Vector2(emToPixels.M21, emToPixels.M22).Length();
        float shownSize = Math.Max(width, height);
        if (
            style.Color.A * tint.W <= 0
            || !float.IsFinite(shownSize)
            || shownSize < SmallestText
            || !MayShow(layout, emToPixels, shownSize)
        )
            return;

        float imageSize = layout.ChooseImageSize(shownSize);
        var imageToPixels = Matrix3x2.CreateScale(1 / imageSize, -1 / imageSize) * emToPixels;
        var pen = new TextPen(emToPixels, imageToPixels, imageSize);
        float outline = style.Outline.A > 0 ? style.OutlineWidth : 0;
        if (outline > 0 && style.Shadow.A <= 0 && TryDrawBaked(layout, pen, outline, style))
            return;
        if (style.Shadow.A > 0)
            DrawBacking(layout, pen, outline, style.ShadowOffset, style.Shadow, style.Color.A);
        if (outline > 0)
            DrawBacking(layout, pen, outline, Vector2.Zero, style.Outline, style.Color.A);
        foreach (var run in layout.Runs)
        {
            var color = run.Color is { } marked ? marked.ToVector() with { W = style.Color.A } : style.Color.ToVector();
            DrawRun(layout.Options.Font, run, run.Origin, pen, outline: 0, color);
        }
    }

    /// <summary>Spares making images for text that is scrolled or moved out of sight.</summary>
    private bool MayShow(TextLayout layout, in Matrix3x2 emToPixels, float margin)
    {
        var box = PixelClip.From(new ClipArea(new Rect(0, -layout.Size.Y, layout.Size.X, layout.Size.Y)), emToPixels);
        var (min, max) = (box.Min - new Vector2(margin), box.Max + new Vector2(margin));
        return !view.Misses(min, max) && !clip.Misses(min, max);
    }

    private void DrawBacking(
        TextLayout layout,
        in TextPen pen,
        float outline,
        Vector2 offset,
        Color color,
        float textAlpha
    )
    {
        // It shows through fading letters, so it has to fade faster than they do.
        float alpha = color.A * textAlpha * textAlpha * tint.W;
        foreach (var run in layout.Runs)
            DrawRun(layout.Options.Font, run, run.Origin + offset, pen, outline, color.ToVector() with { W = alpha });
    }

    /// <summary>
    /// Draws opaque outlined text of one colour from one picture that holds outline and letters, where a graphics card
    /// draws: that is half the pixels of two, and they need no tinting. Over the background it gives what the outline
    /// and then the letters give, as long as nothing fades them, which would fade the outline faster.
    /// </summary>
    private bool TryDrawBaked(TextLayout layout, in TextPen pen, float outline, in TextStyle style)
    {
        if (software || layout.Runs.Length != 1 || !pen.IsPixelExact || !IsPlainMaterial())
            return false;
        var run = layout.Runs[0];
        var letters =
            (run.Color is { } marked ? marked.ToVector() with { W = style.Color.A } : style.Color.ToVector()) * tint;
        if (letters.W < 1)
            return false;
        uint ink = SkiaConversions.Pack(letters);
        uint backing = SkiaConversions.Pack(style.Outline.ToVector() * tint);
        if (backing == 0 || !layout.KeepsInks(ink, backing))
            return false;
        var image = run.GetImage(layout.Options.Font, pen.ImageSize, outline, ink, backing);
        Place(image, run.Origin, pen, Vector4.One);
        return true;
    }

    private void DrawRun(Font font, TextRun run, Vector2 origin, in TextPen pen, float outline, Vector4 color)
    {
        color *= tint;
        uint ink = InkFor(color, pen);
        if (ink != TextImages.White)
            color = color with { X = 1, Y = 1, Z = 1 };
        Place(run.GetImage(font, pen.ImageSize, outline, ink), origin, pen, color);
    }

    private void Place(in TextImage image, Vector2 origin, in TextPen pen, Vector4 color)
    {
        var start = Vector2.Transform(origin, pen.EmToPixels);
        var toCanvas = pen.ImageToPixels;
        if (pen.IsPixelExact)
            (start, toCanvas) = (Vector2.Round(start + TextPen.RoundingBias), Matrix3x2.Identity);
        var corner = start - Vector2.TransformNormal(image.Origin, toCanvas);
        var (width, height) = (new Vector2(image.Size.X, 0), new Vector2(0, image.Size.Y));
        var (across, down) = (Vector2.TransformNormal(width, toCanvas), Vector2.TransformNormal(height, toCanvas));
        Emit(
            image.Page,
            [
                new(corner, image.Corner, color),
                new(corner + across, image.Corner + width, color),
                new(corner + across + down, image.Corner + image.Size, color),
                new(corner + down, image.Corner + height, color),
            ]
        );
    }

    /// <summary>
    /// The colour to draw the letters in, when they are painted by the processor: copying finished pixels is many times
    /// faster there than tinting white ones on the way. Anything that the material does to the colour afterwards
    /// keeps them white.
    /// </summary>
    private uint InkFor(Vector4 color, in TextPen pen)
    {
        if (!software || !pen.IsPixelExact || !IsPlainMaterial())
            return TextImages.White;
        return SkiaConversions.Pack(color with { W = 1 });
    }

    private bool IsPlainMaterial() =>
        material.Shading == Shading.Normal && material.Flash == 0 && material.Added.Texture == null;

    private readonly record struct TextPen(Matrix3x2 EmToPixels, Matrix3x2 ImageToPixels, float ImageSize)
    {
        /// <summary>Keeps text that lies on a half pixel from flickering between two neighbours.</summary>
        public static readonly Vector2 RoundingBias = new(0.01f);

        /// <summary>
        /// Upright and at the size of its images: such text is put on whole pixels, which keeps it crisp. Text at rest
        /// has images of its size rounded to a sixteenth of a pixel, which below 12 pixels strays from it by more than
        /// the tolerance alone: a small name was drawn stretched by a few thousandths, off the whole pixels, and a line
        /// of it that fell between two rows came out grey, its outline smeared into its letters.
        /// </summary>
        public bool IsPixelExact { get; } =
            Math.Abs(ImageToPixels.M11 - 1) + Math.Abs(ImageToPixels.M22 - 1) + Math.Abs(ImageToPixels.M12)
            < 0.005f + 1 / (TextLayout.SizeStepsPerPixel * ImageSize);
    }
}
