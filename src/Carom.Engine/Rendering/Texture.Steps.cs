using SkiaSharp;

namespace Carom.Engine.Rendering;

// Smooth pictures that a faint drawing may sample at the nearest texel, where the processor draws.
public sealed partial class Texture
{
    /// <summary>The most texels that a picture's steps are measured for; a larger picture is taken as steep.</summary>
    internal const int MostMeasuredTexels = 512 * 512;

    private int largestStep = -1;

    /// <summary>
    /// The most, in levels of 255, that a pixel of the picture drawn over any colour can change where one texel of a
    /// block of four stands for another: a linear filter samples a blend of such a block, the nearest texel one of them.
    /// Drawn over a colour d, a texel of premultiplied colour c and alpha a gives c + d (1 - a), so two texels' pixels
    /// differ by the largest of the alpha's step, each colour's step and the gap between the two; with a colour from the
    /// vertices the step shrinks by its alpha. 255 where it is not measured: a large or a painted and settled picture.
    /// </summary>
    internal int LargestStep => largestStep >= 0 ? largestStep : largestStep = MeasureSteps();

    /// <summary>
    /// Whether a drawing of the picture with vertices of at most the given alpha looks the same sampled at the nearest
    /// texel as with a linear filter: no pixel moves by as much as one level, so that it rounds to at most one apart.
    /// The battle's veil, a gradient of at most three levels from texel to texel drawn at a fifth of its alpha or less,
    /// so took under llvmpipe two fifths less processor time, and 2.7 % of its pixels moved by a level.
    /// </summary>
    internal bool LooksSameAtNearest(int vertexAlpha) =>
        vertexAlpha <= MostFaintAlpha
        && Width * Height is > 1 and <= MostMeasuredTexels
        && !Repeats
        && vertexAlpha * LargestStep < byte.MaxValue;

    /// <summary>
    /// Only a faint drawing measures its picture's steps, which takes decoding it once more. A single pixel, which plain
    /// fills stand on, looks the same either way and is left to the filter that the interface's drawings compile for.
    /// </summary>
    internal const int MostFaintAlpha = byte.MaxValue / 4;

    private int MeasureSteps()
    {
        if (Width * Height > MostMeasuredTexels)
            return byte.MaxValue;
        var format = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var pixels =
            bitmap is not null ? Copy(bitmap, format)
            : File is { } bytes ? SKBitmap.Decode(bytes, format)
            : null;
        return pixels is null ? byte.MaxValue : LargestStepOf(pixels.GetPixelSpan(), Width, Height);

        static SKBitmap? Copy(SKBitmap from, SKImageInfo format)
        {
            var copy = new SKBitmap(format);
            using var view = from.PeekPixels();
            if (view is not null && view.ReadPixels(format, copy.GetPixels(), copy.RowBytes, 0, 0))
                return copy;
            copy.Dispose();
            return null;
        }
    }

    /// <summary>The largest step between texels of any block of two by two, in premultiplied RGBA rows.</summary>
    internal static int LargestStepOf(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int largest = 0;
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            int at = 4 * (y * width + x);
            if (x + 1 < width)
                largest = Math.Max(largest, Step(rgba, at, at + 4));
            if (y + 1 < height)
                largest = Math.Max(largest, Step(rgba, at, at + 4 * width));
            if (x + 1 < width && y + 1 < height)
                largest = Math.Max(
                    largest,
                    Math.Max(Step(rgba, at, at + 4 * width + 4), Step(rgba, at + 4, at + 4 * width))
                );
        }
        return largest;

        static int Step(ReadOnlySpan<byte> rgba, int one, int other)
        {
            int alpha = rgba[one + 3] - rgba[other + 3];
            int most = Math.Abs(alpha);
            for (int channel = 0; channel < 3; channel++)
            {
                int colour = rgba[one + channel] - rgba[other + channel];
                most = Math.Max(most, Math.Max(Math.Abs(colour), Math.Abs(colour - alpha)));
            }
            return most;
        }
    }

    private void ForgetSteps() => largestStep = -1;
}
