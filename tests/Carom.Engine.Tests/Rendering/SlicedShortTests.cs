using SkiaSharp;

namespace Carom.Engine.Tests.Rendering;

public class SlicedShortTests : EngineTest
{
    /// <summary>
    /// A button from a page that keeps reduced copies, drawn at two thirds of its size and too short for the whole of
    /// its middle, as a short button is at 1280x720: the ends' outline is the same in the middle rows as in the corners'.
    /// </summary>
    [Fact]
    public void AShortButtonsEndsKeepTheirOutlineThroughItsSqueezedMiddle()
    {
        var button = new Atlas().Add(
            "button",
            Page(),
            new Rect(0, 0, 128, 112),
            new SliceBorder(36, 44, 36, 44),
            null,
            2
        );
        const float Scale = 2f / 3;
        var picture = new Texture(120, 60);
        Batcher.Paint(
            picture,
            batcher =>
                batcher.Sliced(button, new Rect(10, 10, 150 * Scale, 48 * Scale), new Vector2(Scale), Color.White)
        );
        const int CornerRow = 20;
        int[] ends = [.. Enumerable.Range(6, 12), .. Enumerable.Range(100, 14)];
        for (int y = 12; y < 40; y++)
        {
            foreach (int x in ends)
            {
                var (seen, corner) = (picture.GetPixel(x, y), picture.GetPixel(x, CornerRow));
                Assert.True(
                    MathF.Abs(seen.R - corner.R) < 0.02f && MathF.Abs(seen.A - corner.A) < 0.02f,
                    $"pixel ({x}, {y}) shows {seen} where the corner's row shows {corner}"
                );
            }
        }
    }

    /// <summary>A white button with black ends, beside a red neighbour on the page; from a file, as content pages are.</summary>
    private static Texture Page()
    {
        using var bitmap = new SKBitmap(256, 128);
        bitmap.Erase(SKColors.Transparent);
        for (int x = 0; x < 256; x++)
        for (int y = 0; y < 128; y++)
        {
            if (x >= 128)
                bitmap.SetPixel(x, y, SKColors.Red);
            else if (x is >= 2 and < 126 && y is >= 2 and < 110)
                bitmap.SetPixel(x, y, x is < 6 or >= 122 ? SKColors.Black : SKColors.White);
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return Texture.Decode(data.ToArray())!;
    }
}
