using SkiaSharp;

namespace Carom.Engine.Tests.Rendering;

public class DecodedAheadTests : EngineTest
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

    [Fact]
    public void PicturesLoadedWithASceneGiveBackTheirRoomOnceItsFirstFrameEndsWithoutThem()
    {
        long usual = SKGraphics.GetResourceCacheTotalByteLimit();
        long bytes = 4L * Side * Side;
        byte[] png = Png();
        using SKImage drawn = SKImage.FromEncodedData(png)!,
            later = SKImage.FromEncodedData(png)!,
            popup = SKImage.FromEncodedData(png)!;
        try
        {
            DecodedAhead.Begin(Budget);
            // Loaded behind a loading screen, whose frames are drawn while the scene is being built.
            Step();
            var drawnTicket = DecodedAhead.Decode(drawn, bytes)!;
            var laterTicket = DecodedAhead.Decode(later, bytes)!;
            DecodedAhead.Settle();
            Assert.Equal(Budget + 2 * bytes, SKGraphics.GetResourceCacheTotalByteLimit());

            SceneLoader.Load("Arrival");
            Step();
            // The scene's first frame draws one of them, from the copy decoded ahead.
            drawnTicket.Finish();
            Assert.InRange(SKGraphics.GetResourceCacheTotalBytesUsed(), bytes, long.MaxValue);
            DecodedAhead.Settle();
            Assert.Equal(Budget, SKGraphics.GetResourceCacheTotalByteLimit());

            // A picture that the scene loads once shown, as a popup's, still waits for its drawing.
            Step();
            var popupTicket = DecodedAhead.Decode(popup, bytes)!;
            DecodedAhead.Settle();
            Assert.Equal(Budget + bytes, SKGraphics.GetResourceCacheTotalByteLimit());

            laterTicket.Finish();
            popupTicket.Finish();
        }
        finally
        {
            DecodedAhead.End();
            SKGraphics.SetResourceCacheTotalByteLimit(usual);
        }
    }

    [Theory]
    [InlineData(true, 0, false, false)]
    [InlineData(true, 2000, false, true)]
    [InlineData(false, 2000, false, false)]
    [InlineData(true, 0, true, true)]
    [InlineData(false, 0, true, false)]
    public void ADecodingLapsesOnceItHasEndedAndWaitedTooLongOrGaveBackItsRoom(
        bool ended,
        long waited,
        bool givenBack,
        bool lapsed
    )
    {
        var decoding = new TaskCompletionSource();
        if (ended)
            decoding.SetResult();
        long now = Environment.TickCount64;
        var ticket = new DecodedAhead.Ticket(1, now - waited, Time.FrameCount, decoding.Task);
        if (givenBack)
            ticket.GiveBack();

        Assert.Equal(lapsed, ticket.HasLapsed(now));
        decoding.TrySetResult();
        ticket.Finish();
        Assert.True(ticket.HasLapsed(now));
    }

    [SceneLayout("Arrival")]
    private static SceneObject Arrival() => new("Arrival");

    private static byte[] Png()
    {
        using var bitmap = new SKBitmap(Side, Side);
        bitmap.Erase(SKColors.Teal);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
