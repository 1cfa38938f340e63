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

    [Fact]
    public void PicturesPastTheCapAreLeftToTheirFirstDrawingUntilTheWaitingOnesAreDrawn()
    {
        long usual = SKGraphics.GetResourceCacheTotalByteLimit();
        try
        {
            DecodedAhead.Begin(Budget);
            using var file = SKImage.FromEncodedData(Png())!;
            long quarter = DecodedAhead.MostWaitingBytes / 4;
            var waiting = Enumerable.Range(0, 4).Select(_ => DecodedAhead.Decode(file, quarter)).ToList();
            Assert.All(waiting, Assert.NotNull);
            Assert.Null(DecodedAhead.Decode(file, quarter));

            waiting.ForEach(ticket => ticket!.Finish());
            DecodedAhead.Settle();
            var next = DecodedAhead.Decode(file, quarter);
            Assert.NotNull(next);
            next.Finish();
        }
        finally
        {
            DecodedAhead.End();
            SKGraphics.SetResourceCacheTotalByteLimit(usual);
        }
    }

    [Theory]
    [InlineData(true, 0, false)]
    [InlineData(true, 2000, true)]
    [InlineData(false, 2000, false)]
    public void ADecodingLapsesOnceItHasEndedAndWaitedTooLongForItsDrawing(bool ended, long waited, bool lapsed)
    {
        var decoding = new TaskCompletionSource();
        if (ended)
            decoding.SetResult();
        long now = Environment.TickCount64;
        var ticket = new DecodedAhead.Ticket(1, now - waited, decoding.Task);

        Assert.Equal(lapsed, ticket.HasLapsed(now));
        decoding.TrySetResult();
        ticket.Finish();
        Assert.True(ticket.HasLapsed(now));
    }

    private static byte[] Png()
    {
        using var bitmap = new SKBitmap(Side, Side);
        bitmap.Erase(SKColors.Teal);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
