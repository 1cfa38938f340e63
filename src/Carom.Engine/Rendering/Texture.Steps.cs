using System.Runtime.InteropServices;
using SkiaSharp;

namespace Carom.Engine.Rendering;

// Smooth pictures that a faint drawing may sample at the nearest texel, where the processor draws.
public sealed partial class Texture
{
    /// <summary>The most texels that a picture's steps are measured for; a larger picture is taken as steep.</summary>
    internal const int MostMeasuredTexels = 512 * 512;

    private int largestStep = -1;
    private PixelBox plainMiddle;
    private uint plainColour;

    /// <summary>
    /// The most, in levels of 255, that a pixel of the picture drawn over any colour can change where one texel of a
    /// block of four stands for another: a linear filter samples a blend of such a block, the nearest texel one of them.
    /// Drawn over a colour d, a texel of premultiplied colour c and alpha a gives c + d (1 - a), so two texels' pixels
    /// differ by the largest of the alpha's step, each colour's step and the gap between the two; with a colour from the
    /// vertices the step shrinks by its alpha. 255 where it is not measured: a large or a painted and settled picture.
    /// </summary>
    internal int LargestStep
    {
        get
        {
            if (largestStep < 0)
                MeasureSteps();
            return largestStep;
        }
    }

    /// <summary>
    /// The largest rectangle of texels that all have the colour of the picture's middle texel, in texels from its top
    /// left, measured with its steps; empty where they are not measured. Sampled at the nearest texel, every pixel
    /// there takes that colour.
    /// </summary>
    internal PixelBox PlainMiddle
    {
        get
        {
            if (largestStep < 0)
                MeasureSteps();
            return plainMiddle;
        }
    }

    /// <summary>The premultiplied RGBA bytes of the plain middle's texels, the first byte lowest.</summary>
    internal uint PlainColour => plainColour;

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

    private void MeasureSteps()
    {
        (largestStep, plainMiddle, plainColour) = (byte.MaxValue, default, 0);
        if (Width * Height > MostMeasuredTexels)
            return;
        var format = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var pixels =
            bitmap is not null ? Copy(bitmap, format)
            : File is { } bytes ? SKBitmap.Decode(bytes, format)
            : null;
        if (pixels is null)
            return;
        largestStep = LargestStepOf(pixels.GetPixelSpan(), Width, Height);
        (plainMiddle, plainColour) = PlainMiddleOf(
            MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan()),
            Width,
            Height
        );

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

    /// <summary>
    /// The largest rectangle of texels of the middle texel's colour, by the tallest run of them above each texel of a
    /// row, and that colour.
    /// </summary>
    internal static (PixelBox Box, uint Colour) PlainMiddleOf(ReadOnlySpan<uint> texels, int width, int height)
    {
        uint colour = texels[height / 2 * width + width / 2];
        var best = default(PixelBox);
        var (tall, starts, heights) = (new int[width], new int[width], new int[width]);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                tall[x] = texels[y * width + x] == colour ? tall[x] + 1 : 0;
            // The columns in a stack by where each height began: a lower one closes every taller before it.
            int open = 0;
            for (int x = 0; x <= width; x++)
            {
                int here = x < width ? tall[x] : 0;
                int start = x;
                while (open > 0 && heights[open - 1] >= here)
                {
                    open--;
                    start = starts[open];
                    if ((long)heights[open] * (x - start) > best.Area)
                        best = new PixelBox(start, y + 1 - heights[open], x, y + 1);
                }
                if (here == 0)
                    continue;
                (starts[open], heights[open]) = (start, here);
                open++;
            }
        }
        return (best, colour);
    }

    private void ForgetSteps() => largestStep = -1;
}
