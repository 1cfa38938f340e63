using System.Text.Json.Nodes;
using SkiaSharp;

namespace Carom.Content.Pictures;

/// <summary>Draws sprites on one page and describes where each lies.</summary>
internal static class AtlasBaker
{
    private const int PixelsPerUnit = 2;
    private const int Margin = 2;
    private const int LargestPage = 4096;

    public static (byte[] Description, byte[] Page) Bake(string texture, IReadOnlyList<Drawing> drawings)
    {
        (Drawing Sprite, SKImage Image)[] drawn = [.. drawings.Select(Draw)];
        Drawing[] sprites = [.. drawn.Select(each => each.Sprite)];
        SKImage[] images = [.. drawn.Select(each => each.Image)];
        (SKSizeI size, SKPointI[] places) = ShelfPacker.Pack([
            .. images.Select(image => new SKSizeI(image.Width + 2 * Margin, image.Height + 2 * Margin)),
        ]);
        if (Math.Max(size.Width, size.Height) > LargestPage)
            throw new ContentException(
                sprites[0].Source,
                0,
                $"the atlas needs {size.Width} x {size.Height} pixels: split it"
            );

        using SKSurface surface = Rasteriser.NewSurface(size.Width, size.Height);
        var descriptions = new JsonObject();
        foreach ((Drawing sprite, SKImage image, SKPointI place) in sprites.Zip(images, places))
        {
            var area = SKRectI.Create(place.X + Margin, place.Y + Margin, image.Width, image.Height);
            DrawWithMargin(surface.Canvas, image, area);
            descriptions[sprite.Name] = Describe(sprite, area);
            image.Dispose();
        }

        var atlas = new JsonObject
        {
            ["texture"] = texture,
            ["pixelsPerUnit"] = PixelsPerUnit,
            ["sprites"] = descriptions,
        };
        using SKImage page = surface.Snapshot();
        return (Encoding.UTF8.GetBytes(atlas.ToJsonString()), Rasteriser.Encode(page, sprites[0].IsLossy));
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

    private static JsonObject Describe(Drawing sprite, SKRectI area) =>
        new()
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
}
