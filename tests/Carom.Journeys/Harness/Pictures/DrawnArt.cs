namespace Carom.Journeys;

/// <summary>
/// Where a sprite's picture is really drawn, read from the pixels of its atlas page: art seldom fills its box, so a
/// widget's bounds say little about where its lines fall.
/// </summary>
internal static class DrawnArt
{
    /// <summary>How opaque a pixel must be to count as drawn.</summary>
    private const float Shown = 0.3f;

    /// <summary>The box, in <paramref name="space"/>, around the pixels of a sprite's picture that show.</summary>
    public static Bounds Box(Sprite art, Transform space) =>
        Box(
            art.AtlasSprite ?? throw new InvalidOperationException($"{art.Owner.Name} shows no sprite"),
            art.LocalRect,
            art.Transform,
            space
        );

    /// <summary>The same for a map object's or a figure's picture.</summary>
    public static Bounds Box(SpriteRenderer art, Transform space)
    {
        var bounds = art.Bounds;
        return Box(
            art.CurrentSprite ?? throw new InvalidOperationException($"{art.Owner.Name} shows no sprite"),
            new Rect(bounds.Min.X, bounds.Min.Y, bounds.Size.X, bounds.Size.Y),
            art.Transform,
            space
        );
    }

    private static Bounds Box(AtlasSprite sprite, Rect rect, Transform at, Transform space)
    {
        var page = Page(sprite, out var pixels);
        var (minX, minY, maxX, maxY) = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        for (var y = pixels.Bottom; y < pixels.Bottom + pixels.Height; y++)
        for (var x = pixels.Left; x < pixels.Left + pixels.Width; x++)
        {
            if (page.GetPixel(x, y).A < Shown)
                continue;
            (minX, minY) = (Math.Min(minX, x), Math.Min(minY, y));
            (maxX, maxY) = (Math.Max(maxX, x + 1), Math.Max(maxY, y + 1));
        }
        if (minX > maxX)
            throw new InvalidOperationException($"{at.Owner.Name} draws nothing");
        Vector3 InSpace(int x, int y) =>
            space.InverseTransformPoint(
                at.TransformPoint(
                    new Vector3(
                        rect.X + rect.Width * (x - pixels.Left) / pixels.Width,
                        rect.Y + rect.Height * (y - pixels.Bottom) / pixels.Height,
                        0
                    )
                )
            );
        var (a, b) = (InSpace(minX, minY), InSpace(maxX, maxY));
        return Bounds.FromMinMax(Vector3.Min(a, b), Vector3.Max(a, b));
    }

    /// <summary>
    /// The largest change of opacity between neighbouring pixels of a sprite's picture inside a box of its parent's
    /// space, with the sprite at the local <paramref name="scale"/> about its place: a drawn line or a hard edge
    /// across the box makes a large step, a soft fade hardly any.
    /// </summary>
    public static float SharpestStep(Sprite art, Bounds box, Vector3 scale)
    {
        var page = Page(art, out var pixels);
        var (rect, at) = (art.LocalRect, art.Transform.LocalPosition);
        int Column(float x) =>
            pixels.Left + (int)MathF.Floor(((x - at.X) / scale.X - rect.X) / rect.Width * pixels.Width);
        int Row(float y) =>
            pixels.Bottom + (int)MathF.Floor(((y - at.Y) / scale.Y - rect.Y) / rect.Height * pixels.Height);
        var (left, right) = (
            Math.Max(pixels.Left, Column(box.Min.X)),
            Math.Min(pixels.Left + pixels.Width - 1, Column(box.Max.X))
        );
        var (bottom, top) = (
            Math.Max(pixels.Bottom, Row(box.Min.Y)),
            Math.Min(pixels.Bottom + pixels.Height - 1, Row(box.Max.Y))
        );
        var sharpest = 0f;
        for (var y = bottom; y <= top; y++)
        for (var x = left; x <= right; x++)
        {
            var alpha = page.GetPixel(x, y).A;
            if (x < right)
                sharpest = MathF.Max(sharpest, MathF.Abs(page.GetPixel(x + 1, y).A - alpha));
            if (y < top)
                sharpest = MathF.Max(sharpest, MathF.Abs(page.GetPixel(x, y + 1).A - alpha));
        }
        return sharpest;
    }

    /// <summary>The page a sprite's picture lies on, and where on it, in pixels from its bottom left.</summary>
    private static Texture Page(Sprite art, out (int Left, int Bottom, int Width, int Height) pixels) =>
        Page(art.AtlasSprite ?? throw new InvalidOperationException($"{art.Owner.Name} shows no sprite"), out pixels);

    private static Texture Page(AtlasSprite sprite, out (int Left, int Bottom, int Width, int Height) pixels)
    {
        var page = sprite.Texture;
        pixels = (
            (int)MathF.Round(sprite.Uv.X * page.Width),
            (int)MathF.Round(sprite.Uv.Y * page.Height),
            (int)MathF.Round(sprite.Uv.Width * page.Width),
            (int)MathF.Round(sprite.Uv.Height * page.Height)
        );
        return page;
    }
}
