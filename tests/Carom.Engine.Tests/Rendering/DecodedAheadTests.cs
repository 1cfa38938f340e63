using SkiaSharp;

namespace Carom.Engine.Tests.Rendering;

public class DecodedAheadTests
{
    private const long Budget = 1 << 20;
    private const int Side = 1024;

    [Fact]
    public void APictureDecodedAheadWaitsInTheCacheUntilItIsDrawn()
    {
        long usual = SKGraphics.GetResourceCacheTotalByteLimit();
        try
        {
            DecodedAhead.Begin(Budget);
            using var file = SKImage.FromEncodedData(Png())!;
            long bytes = 4L * Side * Side;
            var ticket = DecodedAhead.Decode(file, bytes)!;
            ticket.Finish();

            // Four times the cache's usual size, and still there for its first drawing.
            Assert.InRange(SKGraphics.GetResourceCacheTotalBytesUsed(), bytes, long.MaxValue);
            DecodedAhead.Settle();
            Assert.Equal(Budget, SKGraphics.GetResourceCacheTotalByteLimit());
            Assert.InRange(SKGraphics.GetResourceCacheTotalBytesUsed(), 0, Budget);
        }
        finally
        {
            DecodedAhead.End();
            SKGraphics.SetResourceCacheTotalByteLimit(usual);
        }
    }

    private static byte[] Png()
    {
        using var bitmap = new SKBitmap(Side, Side);
        bitmap.Erase(SKColors.Teal);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
