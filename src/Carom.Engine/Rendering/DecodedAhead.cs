using SkiaSharp;

namespace Carom.Engine.Rendering;

/// <summary>
/// Files' pictures decoded on a worker as soon as they are loaded, into the drawing library's cache of decoded
/// pictures, where their first drawing on the graphics card finds them. The cache grows by what waits there to be
/// drawn, and shrinks back once it is drawn or has waited too long: a picture loaded with a scene waits no longer than
/// that scene's first drawn frame.
/// </summary>
internal static class DecodedAhead
{
    // A scene's pictures are drawn in its first frames; one that waits longer is hidden, or loaded long before it shows,
    // as a battle's are behind its loading screen, and its copy is not worth the memory. One that a scene loaded and its
    // first frame did not draw is for later, and its copy would only stand beside the textures that frame filled.
    private const long LongestWaitMilliseconds = 1000;

    // What may wait at once. A battle's loading screen loads more pictures than this before any is drawn, and each
    // copy waiting here is held beside the card's own; past this, a picture is decoded at its first drawing instead.
    // A raid's first frame uploads some 60 MB of pictures: twice this cap put their copies, all at once, beside the
    // textures that they fill, and the process over its bound, for a first frame that took about as long.
    internal const long MostWaitingBytes = 32L << 20;

    private static readonly List<Ticket> waiting = [];
    private static long usualBudget;
    private static long waitingBytes;

    // What the pictures decoded into rows of their own hold, which waits outside the cache and counts only to the cap.
    private static long heldBytes;
    private static int drawnSinceGivenBack;

    /// <summary>Sets the cache's size when nothing waits; until then nothing is decoded ahead.</summary>
    public static void Begin(long budget)
    {
        (usualBudget, waitingBytes, heldBytes) = (budget, 0, 0);
        waiting.Clear();
        SKGraphics.SetResourceCacheTotalByteLimit(budget);
    }

    public static void End() => usualBudget = 0;

    /// <summary>Null when there is no cache to fill, as without a graphics card, or when the cache is full of waiters.</summary>
    /// <param name="picture">The picture whose first drawing it waits for, which lets go of it if the frame will not draw it.</param>
    public static Ticket? Decode(SKImage file, long bytes, Texture? picture = null)
    {
        if (usualBudget == 0 || waitingBytes + heldBytes + bytes > MostWaitingBytes)
            return null;
        var ticket = new Ticket(bytes, Environment.TickCount64, Time.FrameCount, Task.Run(() => Fill(file)))
        {
            Picture = picture,
            File = file,
        };
        waiting.Add(ticket);
        Resize(bytes);
        return ticket;
    }

    /// <summary>
    /// Decodes a file's picture on a worker into rows of the texture's own order, and its reduced copies too where
    /// <paramref name="withCopies"/>, so that its first drawing only sends them to the card: decoded into the cache, a
    /// picture came out in the processor's order, which the driver turned texel by texel at the upload, and the library
    /// made its reduced copies there, both on the main thread. Null where the cap leaves no room, as for
    /// <see cref="Decode"/>; the rows are then let go of.
    /// </summary>
    public static Ticket? DecodeRows(PngRows rows, bool withCopies, Texture? picture = null)
    {
        long bytes = DecodedRows.BytesFor(rows.Width, rows.Height, withCopies);
        if (usualBudget == 0 || waitingBytes + heldBytes + bytes > MostWaitingBytes)
        {
            rows.Dispose();
            return null;
        }
        var ticket = new Ticket(bytes, Environment.TickCount64, Time.FrameCount, rows, withCopies)
        {
            Picture = picture,
        };
        waiting.Add(ticket);
        heldBytes += bytes;
        return ticket;
    }

    /// <summary>Whether every picture that waits has been decoded.</summary>
    internal static bool AllDecoded => waiting.TrueForAll(static ticket => ticket.IsDecoded);

    /// <summary>
    /// Called once a frame has been drawn: lets the cache shrink by the pictures drawn since the last call, by those
    /// that waited too long, and by those loaded no later than the latest scene, which this frame showed without them.
    /// </summary>
    public static void Settle()
    {
        if (waiting.Count == 0)
            return;
        Resize(-GiveBackWhere(LapsesAsFrameEnds));
    }

    /// <summary>
    /// Called once a window's frame has gathered its shapes, before it draws any: gives back at once, with their decoded
    /// copies, the pictures that the frame's end would give back and that the frame does not draw. A raid's first frame
    /// uploads some 60 MB of pictures, and the copies that the raid's scene decoded for later (the campaign page, the
    /// result banners, the missiles) stood beside them, filling the cache to its room, until the frame's end.
    /// </summary>
    public static void GiveBackUndrawn()
    {
        if (waiting.Count == 0)
            return;
        long freed = GiveBackWhere(
            static (ticket, now) =>
                // A copy still being decoded is in the worker's hands; it goes as the frame ends.
                !ticket.IsOver
                && ticket.IsDecoded
                && LapsesAsFrameEnds(ticket, now)
                && ticket.Picture.OrNull() is { } picture
                && !picture.IsGatheredThisFrame
                && picture.LetGoOfUndrawnDecoding()
        );
        if (freed == 0)
            return;
        ForgetLetGoCopies();
        Resize(-freed);
    }

    /// <summary>
    /// Called after each of a window's draw calls: gives back the room of the pictures that it drew from their copies,
    /// whose textures the device holds now, rather than as the frame ends, so that the pictures that the frame goes on to
    /// decode and upload, a boss's page among them, find the cache that much smaller.
    /// </summary>
    public static void GiveBackDrawn()
    {
        if (drawnSinceGivenBack == 0)
            return;
        drawnSinceGivenBack = 0;
        long freed = GiveBackWhere(static (ticket, _) => ticket.IsOver);
        if (freed > 0)
            KeepCopiesToDraw(freed);
        Resize(-freed);
    }

    /// <summary>
    /// Called as a window's draw call has the library decode a file's picture whole, one that no copy decoded ahead
    /// waits for: makes room in the cache for that decoding until the draw call ends, where the frame still has copies
    /// to draw. Without it the decoding, which the cache takes in to fill the texture, pushed out copies that waited
    /// there: in a raid's first frame the map's pages pushed out the aim's and the battle units' pages, which were
    /// decoded again at their own drawings, on the main thread, for 4-5 and 9-10 ms.
    /// </summary>
    public static void MakeRoomToDecode(long bytes)
    {
        if (usualBudget == 0 || !AnyToDraw())
            return;
        // Over as it is made: the draw call's end gives its room back with the drawn copies', once the copies still to
        // draw have been looked up ahead of this decoding, which the cache then lets go of first.
        var room = new Ticket(bytes, Environment.TickCount64, Time.FrameCount, Task.CompletedTask);
        waiting.Add(room);
        Resize(bytes);
        room.Finish();
    }

    private static bool AnyToDraw()
    {
        foreach (var ticket in waiting)
            if (IsToDraw(ticket))
                return true;
        return false;
    }

    // Static tests of a ticket and the time now, so that a frame allocates nothing for them.
    private static long GiveBackWhere(Func<Ticket, long, bool> goes)
    {
        long now = Environment.TickCount64,
            freed = 0;
        for (int i = waiting.Count - 1; i >= 0; i--)
            if (goes(waiting[i], now))
            {
                if (waiting[i].HoldsRows)
                    heldBytes -= waiting[i].Bytes;
                else
                    freed += waiting[i].Bytes;
                waiting[i].GiveBack();
                waiting.RemoveAt(i);
            }
        return freed;
    }

    // Drawn or thrown away, waited too long, or loaded with a scene that a frame has now shown.
    private static bool LapsesAsFrameEnds(Ticket ticket, long now) =>
        ticket.IsOver || now - ticket.Since >= LongestWaitMilliseconds || ticket.Frame <= Time.SceneLoadFrame;

    // A picture let go of tells the cache that its decoded copy is stale, and the cache drops such copies at its next
    // look-up: one look-up now, so that shrinking it next does not push out a copy that is still to be drawn instead.
    internal static unsafe void ForgetLetGoCopies()
    {
        uint pixel;
        var info = new SKImageInfo(1, 1, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        Probe.ReadPixels(info, (nint)(&pixel), info.RowBytes, 0, 0, SKImageCachingHint.Disallow);
    }

    private static SKImage Probe => probe ??= MakeProbe();

    private static SKImage? probe;

    private static SKImage MakeProbe()
    {
        using var pixel = new SKBitmap(1, 1);
        pixel.Erase(SKColors.Transparent);
        using var file = pixel.Encode(SKEncodedImageFormat.Png, 100);
        return SKImage.FromEncodedData(file.ToArray());
    }

    private static void Resize(long change)
    {
        if (change == 0)
            return;
        waitingBytes += change;
        SKGraphics.SetResourceCacheTotalByteLimit(usualBudget + waitingBytes);
    }

    // A cache that shrinks lets go of the copies used least lately, and those of the pictures just drawn were looked up
    // last, by their drawing, so it would let go of the copies still to be drawn and keep the drawn ones: the title's
    // and the lobby's first frames decoded their pictures again on the main thread, the heroes' pages among them, and
    // took twice as long. A look-up of each copy that the frame goes on to draw puts it before them. A look-up of a copy
    // that the cache has let go of already would decode it again at once, so none is looked up where the cache holds
    // less than those copies and the drawn ones (`drawn` bytes): a picture decoded at its drawing, as a hero's limbs
    // page, takes room there too, and in a raid's first frame it pushed out the battle units' page, whose look-up then
    // decoded it for nothing, 10-11 ms on the main thread, as the limbs drawn next pushed it out again.
    private static unsafe void KeepCopiesToDraw(long drawn)
    {
        long held = drawn;
        foreach (var ticket in waiting)
            if (IsToDraw(ticket) && !ticket.HoldsRows)
                held += ticket.Bytes;
        if (held == drawn || SKGraphics.GetResourceCacheTotalBytesUsed() < held)
            return;
        uint pixel;
        var info = new SKImageInfo(1, 1, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        foreach (var ticket in waiting)
            if (IsToDraw(ticket) && ticket.File is { Handle: not 0 } file)
                file.ReadPixels(info, (nint)(&pixel), info.RowBytes, 0, 0, SKImageCachingHint.Allow);
    }

    // Decoded, and gathered by the frame being drawn, which has yet to draw it.
    private static bool IsToDraw(Ticket ticket) =>
        !ticket.IsOver && ticket.IsDecoded && ticket.Picture.OrNull() is { IsGatheredThisFrame: true };

    // Reading one pixel, with caching allowed, decodes the whole picture into the cache.
    private static unsafe void Fill(SKImage file)
    {
        uint pixel;
        var info = new SKImageInfo(1, 1, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        file.ReadPixels(info, (nint)(&pixel), info.RowBytes, 0, 0, SKImageCachingHint.Allow);
    }

    /// <summary>One picture's decoding, and the room that it takes in the cache until its first drawing.</summary>
    internal sealed class Ticket(long bytes, long since, int frame, Task decoding)
    {
        private bool givenBack;
        private DecodedRows? rows;

        /// <summary>A picture decoded on a worker into rows of its own, outside the cache.</summary>
        public Ticket(long bytes, long since, int frame, PngRows file, bool withCopies)
            : this(bytes, since, frame, Task.CompletedTask)
        {
            HoldsRows = true;
            decoding = Task.Run(() =>
            {
                var decoded = DecodedRows.Decode(file, withCopies);
                lock (this)
                {
                    if (givenBack)
                        decoded.Dispose();
                    else
                        rows = decoded;
                }
            });
        }

        private readonly Task decoding = decoding;

        /// <summary>Whether its picture is decoded into rows of its own rather than into the cache.</summary>
        public bool HoldsRows { get; }

        /// <summary>The picture that waits for its first drawing; null where no picture can let go of its copy.</summary>
        public Texture? Picture { get; init; }

        /// <summary>The file's image, whose decoded copy waits in the cache.</summary>
        public SKImage? File { get; init; }

        public bool IsDecoded => decoding.IsCompleted;

        public long Bytes { get; } = bytes;

        public long Since { get; } = since;

        /// <summary>The frame in which the picture was loaded.</summary>
        public int Frame { get; } = frame;

        /// <summary>Whether the picture was drawn, or thrown away, so that it no longer needs its room.</summary>
        public bool IsOver { get; private set; }

        /// <summary>
        /// Whether its room is no longer kept: it was drawn or thrown away, or its decoding ended and its room was given
        /// back or it waited too long for a drawing.
        /// </summary>
        public bool HasLapsed(long now) =>
            IsOver
            || (
                decoding.IsCompleted
                // Rows of its own stay until they are given back, where the cache may have let go of a copy.
                && (givenBack || (!HoldsRows && now - Since >= LongestWaitMilliseconds))
            );

        internal void GiveBack()
        {
            lock (this)
            {
                givenBack = true;
                rows?.Dispose();
                rows = null;
            }
        }

        /// <summary>
        /// Waits for the decoding and takes its rows, which the caller then owns; null where they were given back, or
        /// the picture was decoded into the cache.
        /// </summary>
        public DecodedRows? TakeRows()
        {
            decoding.GetAwaiter().GetResult();
            lock (this)
            {
                var taken = rows;
                rows = null;
                return taken;
            }
        }

        /// <summary>Waits for the decoding, which must end before the picture is drawn or thrown away.</summary>
        public void Finish()
        {
            decoding.GetAwaiter().GetResult();
            IsOver = true;
            drawnSinceGivenBack++;
        }
    }
}
