using System.Runtime.InteropServices;
using SkiaSharp;

namespace Carom.Engine.Tests.Rendering;

public sealed partial class PngRowsTests
{
    // Widths that leave one to three pixels past the last four, so that the rows' ends, read one pixel at a time, show.
    [Theory]
    [InlineData(SKPngEncoderFilterFlags.Up, SKAlphaType.Unpremul, 61)]
    [InlineData(SKPngEncoderFilterFlags.Up, SKAlphaType.Opaque, 63)]
    [InlineData(SKPngEncoderFilterFlags.NoFilters, SKAlphaType.Unpremul, 62)]
    [InlineData(SKPngEncoderFilterFlags.Sub, SKAlphaType.Unpremul, 64)]
    [InlineData(SKPngEncoderFilterFlags.Avg, SKAlphaType.Opaque, 61)]
    [InlineData(SKPngEncoderFilterFlags.Paeth, SKAlphaType.Unpremul, 63)]
    [InlineData(SKPngEncoderFilterFlags.AllFilters, SKAlphaType.Opaque, 5)]
    public void RowsReadInBandsArePremultipliedAsTheDrawingLibraryDecodesTheWholeFile(
        SKPngEncoderFilterFlags filters,
        SKAlphaType alpha,
        int width
    )
    {
        const int Height = 300;
        using var file = Png(width, Height, alpha, filters);
        Assert.Equal(alpha == SKAlphaType.Opaque ? 2 : 6, file.Span[25]);
        using var rows = PngRows.Open(file)!;
        var read = new byte[4 * width * Height];
        // Bands of unequal heights, the last cut short.
        for (int top = 0, count = 7; top < Height; top += count, count = count * 2 % 61 + 1)
            Assert.True(rows.Read(read.AsSpan(4 * width * top), Math.Min(count, Height - top)));

        var format = new SKImageInfo(width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var decoded = SKBitmap.Decode(file, format);
        Assert.Equal(decoded.GetPixelSpan().ToArray(), read);
    }

    // A picture is read on the main thread as its first drawing sends it to the card: read by the scalar loops, the
    // interface page took 40 ms of it there where the library's own decoding took 19 ms, and the cut-ins' page 7 ms
    // against 2. By the thread's own processor time, the least of five, so that another program's load hardly counts.
    [Fact]
    public void ReadingAPageOfSpritesInBandsTakesTheThreadNoLongerThanTheDrawingLibrarysWholeDecoding()
    {
        const int Width = 2000;
        const int Height = 1900;
        // Sprites apart on a clear page, filtered by the row above as the content build writes them.
        using var file = Png(Width, Height, SKAlphaType.Unpremul, SKPngEncoderFilterFlags.Up, sprites: true);
        var band = new byte[4 * Width * 128];
        var format = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);

        double inBands = LeastOfFive(() =>
        {
            using var rows = PngRows.Open(file)!;
            for (int top = 0; top < Height; top += 128)
                rows.Read(band, Math.Min(128, Height - top));
        });
        double whole = LeastOfFive(() => SKBitmap.Decode(file, format).Dispose());

        Assert.InRange(inBands, 0, whole * 1.25);
    }

    private static double LeastOfFive(Action read)
    {
        read();
        double least = double.MaxValue;
        for (int i = 0; i < 5; i++)
        {
            double start = ThreadSeconds();
            read();
            least = Math.Min(least, ThreadSeconds() - start);
        }
        return least;
    }

    private static double ThreadSeconds()
    {
        const int ThisThread = 3;
        Assert.Equal(0, ClockTime(ThisThread, out var time));
        return time.Seconds + time.Nanoseconds / 1e9;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Clock
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockTime(int clock, out Clock time);

    // Every colour with every alpha somewhere, and rows that differ from those above them; as sprites, in squares apart
    // on a clear page.
    private static SKData Png(
        int width,
        int height,
        SKAlphaType alpha,
        SKPngEncoderFilterFlags filters,
        bool sprites = false
    )
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, alpha);
        bitmap.Erase(SKColors.Transparent);
        var texels = bitmap.GetPixelSpan();
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            int at = 4 * (y * width + x);
            if (sprites && (x / 100 + y / 100) % 3 == 0)
                continue;
            (texels[at], texels[at + 1], texels[at + 2], texels[at + 3]) = (
                (byte)(x * 7 + y),
                (byte)(y * 3),
                (byte)(x ^ y),
                alpha == SKAlphaType.Opaque ? byte.MaxValue : (byte)(x * 5 + y * 11)
            );
        }
        return bitmap.PeekPixels().Encode(new SKPngEncoderOptions(filters, 6))!;
    }
}
