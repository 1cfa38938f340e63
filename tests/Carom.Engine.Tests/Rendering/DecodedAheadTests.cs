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

    [Fact]
    public void ADrawnPictureGivesBackItsOwnCopyAndTheCopiesThatStillWaitStay()
    {
        long usual = SKGraphics.GetResourceCacheTotalByteLimit();
        long bytes = 4L * Side * Side;
        // Each its own colour, so that a copy decoded again from its file, wiped below, shows.
        SKColor[] colours = [SKColors.Teal, SKColors.Orange, SKColors.Purple];
        var files = colours.Select(colour => SKData.CreateCopy(Png(colour))).ToArray();
        var pictures = files.Select(file => SKImage.FromEncodedData(file)!).ToArray();
        try
        {
            DecodedAhead.Begin(Budget);
            // One after another, so that the first picture's copy is the one that the cache used least lately; the
            // frame has gathered a drawing of each.
            var tickets = pictures.Select(picture => DecodedWhole(picture, bytes, ShownThisFrame())).ToArray();

            // The frame draws the last one, whose drawing looks its copy up, and gives back its room.
            Assert.Equal(colours[2], PixelOf(pictures[2]));
            tickets[2].Finish();
            DecodedAhead.GiveBackDrawn();
            Assert.Equal(Budget + 2 * bytes, SKGraphics.GetResourceCacheTotalByteLimit());

            // The others are drawn from their copies still, as their files could no longer give them.
            foreach (var file in files)
                file.Span.Clear();
            for (int i = 0; i < 2; i++)
            {
                Assert.Equal(colours[i], PixelOf(pictures[i]));
                tickets[i].Finish();
            }
            DecodedAhead.Settle();
            Assert.Equal(Budget, SKGraphics.GetResourceCacheTotalByteLimit());
        }
        finally
        {
            DecodedAhead.End();
            SKGraphics.SetResourceCacheTotalByteLimit(usual);
            foreach (var picture in pictures)
                picture.Dispose();
            foreach (var file in files)
                file.Dispose();
        }
    }

    [Fact]
    public void APictureDecodedAtItsDrawingLeavesTheCopiesThatTheFrameStillDrawsInTheCache()
    {
        long usual = SKGraphics.GetResourceCacheTotalByteLimit();
        long bytes = 4L * Side * Side;
        using var waitingFile = SKData.CreateCopy(Png(SKColors.Teal));
        using SKImage waiting = SKImage.FromEncodedData(waitingFile)!,
            unprepared = SKImage.FromEncodedData(Png(SKColors.Orange))!;
        try
        {
            DecodedAhead.Begin(Budget);
            var ticket = DecodedWhole(waiting, bytes, ShownThisFrame());

            // A picture that no copy waits for is decoded whole by its draw call, and the cache takes it in.
            DecodedAhead.MakeRoomToDecode(bytes);
            Assert.Equal(SKColors.Orange, PixelOf(unprepared));
            DecodedAhead.GiveBackDrawn();

            // The copy still to be drawn is there: its file could no longer give it.
            waitingFile.Span.Clear();
            Assert.Equal(SKColors.Teal, PixelOf(waiting));
            ticket.Finish();
            DecodedAhead.GiveBackDrawn();
            Assert.Equal(Budget, SKGraphics.GetResourceCacheTotalByteLimit());
            Assert.InRange(SKGraphics.GetResourceCacheTotalBytesUsed(), 0, Budget);
        }
        finally
        {
            DecodedAhead.End();
            SKGraphics.SetResourceCacheTotalByteLimit(usual);
        }
    }

    // Whether the frame goes on to draw it or not, a look-up would decode it again on the main thread: for nothing where
    // the frame does not draw it, and in a raid's first frame for nothing too, as the pictures decoded at their drawing
    // pushed it out again before its own.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACopyThatTheCacheLetGoOfIsNotDecodedAgainAsADrawnOneGivesBackItsRoom(bool drawnLaterInTheFrame)
    {
        long usual = SKGraphics.GetResourceCacheTotalByteLimit();
        const int LaterSide = Side / 2;
        long laterBytes = 4L * LaterSide * LaterSide,
            bytes = 4L * Side * Side;
        using SKImage later = SKImage.FromEncodedData(Png(SKColors.Orange, LaterSide))!,
            drawn = SKImage.FromEncodedData(Png(SKColors.Teal))!;
        try
        {
            DecodedAhead.Begin(Budget);
            // A copy that waits for a later drawing, and that the cache has let go of since.
            var laterTicket = DecodedWhole(
                later,
                laterBytes,
                drawnLaterInTheFrame ? ShownThisFrame() : new Texture(1, 1)
            );
            SKGraphics.SetResourceCacheTotalByteLimit(0);
            SKGraphics.SetResourceCacheTotalByteLimit(Budget + laterBytes);
            Assert.Equal(0, SKGraphics.GetResourceCacheTotalBytesUsed());

            var drawnTicket = DecodedWhole(drawn, bytes, ShownThisFrame());
            Assert.Equal(SKColors.Teal, PixelOf(drawn));
            drawnTicket.Finish();
            DecodedAhead.GiveBackDrawn();

            // Decoded again, it would stand in the cache, which its room was made for, and push the drawn copy out.
            Assert.Equal(Budget + laterBytes, SKGraphics.GetResourceCacheTotalByteLimit());
            Assert.InRange(SKGraphics.GetResourceCacheTotalBytesUsed(), 0, laterBytes - 1);
            laterTicket.Finish();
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

    private static unsafe SKColor PixelOf(SKImage picture)
    {
        uint pixel = 0;
        var info = new SKImageInfo(1, 1, SKColorType.Bgra8888, SKAlphaType.Premul);
        Assert.True(picture.ReadPixels(info, (nint)(&pixel), info.RowBytes, 0, 0, SKImageCachingHint.Allow));
        return new SKColor(pixel);
    }

    // A ticket whose copy is in the cache.
    private static DecodedAhead.Ticket DecodedWhole(SKImage file, long bytes, Texture picture)
    {
        var ticket = DecodedAhead.Decode(file, bytes, picture)!;
        long until = Environment.TickCount64 + 10_000;
        while (!ticket.IsDecoded && Environment.TickCount64 < until)
            Thread.Sleep(1);
        Assert.True(ticket.IsDecoded);
        return ticket;
    }

    private static Texture ShownThisFrame()
    {
        var picture = new Texture(1, 1);
        picture.NoteReduced(false);
        return picture;
    }

    private static byte[] Png() => Png(SKColors.Teal);

    private static byte[] Png(SKColor colour, int side = Side)
    {
        using var bitmap = new SKBitmap(side, side);
        bitmap.Erase(colour);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
