using System.Text.Json.Nodes;
using SkiaSharp;

namespace Carom.Content.Pictures;

/// <summary>Draws sprites on their pages and describes where each lies.</summary>
internal static class AtlasBaker
{
    private const int PixelsPerUnit = 2;
    private const int Margin = 2;
    private const int LargestPage = 4096;
    private const int LeastOpaque = 4;

    /// <summary>The description names the first page; a sprite on another page names its own.</summary>
    public static (byte[] Description, byte[][] Pages) Bake(IReadOnlyList<AtlasPage> pages)
    {
        var descriptions = new JsonObject();
        byte[][] encoded = [.. pages.Select(page => BakePage(page, descriptions, isFirst: page == pages[0]))];
        var atlas = new JsonObject
        {
            ["texture"] = pages[0].Texture,
            ["pixelsPerUnit"] = PixelsPerUnit,
            ["sprites"] = descriptions,
        };
        return (Encoding.UTF8.GetBytes(atlas.ToJsonString()), encoded);
    }

    private static byte[] BakePage(AtlasPage page, JsonObject descriptions, bool isFirst)
    {
        (Drawing Sprite, SKImage Image)[] drawn = [.. page.Sprites.Select(Draw)];
        Drawing[] sprites = [.. drawn.Select(each => each.Sprite)];
        SKImage[] images = [.. drawn.Select(each => each.Image)];
        (SKSizeI size, SKPointI[] places) = PagePacker.Pack(
            [.. images.Select(image => new SKSizeI(image.Width + 2 * Margin, image.Height + 2 * Margin))],
            LargestPage
        );
        if (Math.Max(size.Width, size.Height) > LargestPage)
            throw new ContentException(
                sprites[0].Source,
                0,
                $"the atlas page needs {size.Width} x {size.Height} pixels: move some sheets to a sub-folder, which has a page of its own"
            );

        using SKSurface surface = Rasteriser.NewSurface(size.Width, size.Height);
        foreach ((Drawing sprite, SKImage image, SKPointI place) in sprites.Zip(images, places))
        {
            var area = SKRectI.Create(place.X + Margin, place.Y + Margin, image.Width, image.Height);
            DrawWithMargin(surface.Canvas, image, area);
            var description = Describe(sprite, area, WithMargin(OpaqueArea.Largest(image), image));
            // The game draws such a sprite as a plain shape of its tint: the margin repeats its white, so no filtering
            // at its edges could show anything else.
            if (OpaqueArea.IsWhite(image))
                description["white"] = true;
            if (!isFirst)
                description["texture"] = page.Texture;
            descriptions[sprite.Name] = description;
            image.Dispose();
        }
        using SKImage picture = surface.Snapshot();
        return Rasteriser.Encode(picture, sprites[0].IsLossy);
    }

    private static (Drawing Sprite, SKImage Image) Draw(Drawing sprite)
    {
        SKImage image = Rasteriser.Draw(sprite, PixelsPerUnit);
        return sprite.IsTrimmed ? Trimmer.Trim(sprite, image) : (sprite, image);
    }

    // The margin repeats the edge pixels, so that filtering a stretched sprite picks up nothing from its neighbours.
    private static void DrawWithMargin(SKCanvas canvas, SKImage image, SKRectI area)
    {
        using SKShader shader = image.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            SKMatrix.CreateTranslation(area.Left, area.Top)
        );
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(SKRectI.Inflate(area, Margin, Margin), paint);
    }

    /// <summary>An opaque area that reaches an edge of its sprite goes on into the margin, which repeats that edge.</summary>
    private static SKRectI WithMargin(SKRectI opaque, SKImage image) =>
        opaque.IsEmpty
            ? opaque
            : new SKRectI(
                opaque.Left == 0 ? -Margin : opaque.Left,
                opaque.Top == 0 ? -Margin : opaque.Top,
                opaque.Right == image.Width ? image.Width + Margin : opaque.Right,
                opaque.Bottom == image.Height ? image.Height + Margin : opaque.Bottom
            );

    private static JsonObject Describe(Drawing sprite, SKRectI area, SKRectI opaque)
    {
        var description = new JsonObject
        {
            ["x"] = area.Left,
            ["y"] = area.Top,
            ["width"] = area.Width,
            ["height"] = area.Height,
            ["border"] = new JsonArray([
                .. sprite.Border.Select(side => (JsonNode)(int)MathF.Round(side * PixelsPerUnit)),
            ]),
            ["pivot"] = new JsonArray(sprite.Pivot[0], sprite.Pivot[1]),
        };
        // The game leaves out what lies under this area; it keeps a texel clear of its edges, so a thinner one hides nothing.
        if (opaque.Width >= LeastOpaque && opaque.Height >= LeastOpaque)
            description["opaque"] = new JsonArray(
                area.Left + opaque.Left,
                area.Top + opaque.Top,
                opaque.Width,
                opaque.Height
            );
        return description;
    }
}
