using SkiaSharp;

namespace Carom.Content.Pictures;

/// <summary>Cuts the clear margins off a sprite and keeps its pivot on the same spot of the drawing.</summary>
internal static class Trimmer
{
    public static (Drawing Sprite, SKImage Image) Trim(Drawing sprite, SKImage image)
    {
        using (image)
        {
            SKRectI area = Painted(image);
            float x = sprite.Pivot[0] * image.Width - area.Left;
            float y = area.Bottom - (1 - sprite.Pivot[1]) * image.Height;
            using SKSurface surface = Rasteriser.NewSurface(area.Width, area.Height);
            surface.Canvas.DrawImage(image, -area.Left, -area.Top, SKSamplingOptions.Default);
            return (sprite with { Pivot = [x / area.Width, y / area.Height] }, surface.Snapshot());
        }
    }

    /// <summary>The painted pixels and a clear one all round, which keeps the edges smooth when the sprite turns.</summary>
    private static SKRectI Painted(SKImage image)
    {
        using SKPixmap pixmap = image.PeekPixels();
        ReadOnlySpan<uint> pixels = pixmap.GetPixelSpan<uint>();
        SKRectI area = SKRectI.Empty;
        for (int y = 0; y < image.Height; y++)
        {
            ReadOnlySpan<uint> row = pixels.Slice(y * image.Width, image.Width);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and int left))
                continue;
            var run = new SKRectI(left, y, row.LastIndexOfAnyExcept(0u) + 1, y + 1);
            area = area.IsEmpty ? run : SKRectI.Union(area, run);
        }
        return SKRectI.Inflate(area, 1, 1);
    }
}
