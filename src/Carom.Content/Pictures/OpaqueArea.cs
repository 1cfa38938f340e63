using SkiaSharp;

namespace Carom.Content.Pictures;

/// <summary>Finds where a drawing hides whatever lies under it: the largest rectangle in which every pixel is opaque.</summary>
internal static class OpaqueArea
{
    private const uint OpaqueAlpha = 0xFF000000;

    public static bool IsWhollyOpaque(SKPixmap pixels) =>
        pixels.ColorType == SKColorType.Rgba8888 && AllOpaque(pixels.GetPixelSpan<uint>());

    /// <summary>Whether every pixel is opaque white, so that a tinted drawing of it is its tint alone.</summary>
    public static bool IsWhite(SKImage image)
    {
        using SKPixmap pixmap = image.PeekPixels();
        return pixmap.ColorType == SKColorType.Rgba8888
            && !pixmap.GetPixelSpan<uint>().ContainsAnyExcept(uint.MaxValue);
    }

    /// <summary>The largest opaque rectangle, or an empty one; each row is a histogram of the opaque runs above it.</summary>
    public static SKRectI Largest(SKImage image)
    {
        using SKPixmap pixmap = image.PeekPixels();
        ReadOnlySpan<uint> pixels = pixmap.GetPixelSpan<uint>();
        int width = image.Width;
        int[] heights = new int[width + 1];
        int[] rising = new int[width + 1];
        SKRectI best = SKRectI.Empty;
        for (int y = 0; y < image.Height; y++)
        {
            ReadOnlySpan<uint> row = pixels.Slice(y * width, width);
            for (int x = 0; x < width; x++)
                heights[x] = IsOpaque(row[x]) ? heights[x] + 1 : 0;
            int open = 0;
            for (int x = 0; x <= width; x++)
            {
                while (open > 0 && heights[rising[open - 1]] >= heights[x])
                {
                    int height = heights[rising[--open]];
                    int left = open > 0 ? rising[open - 1] + 1 : 0;
                    if ((long)height * (x - left) > (long)best.Width * best.Height)
                        best = new SKRectI(left, y + 1 - height, x, y + 1);
                }
                rising[open++] = x;
            }
        }
        return best;
    }

    private static bool IsOpaque(uint pixel) => (pixel & OpaqueAlpha) == OpaqueAlpha;

    private static bool AllOpaque(ReadOnlySpan<uint> pixels)
    {
        foreach (uint pixel in pixels)
        {
            if (!IsOpaque(pixel))
                return false;
        }
        return true;
    }
}
