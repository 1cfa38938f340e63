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

    /// <summary>Sets the cache's size when nothing waits; until then nothing is decoded ahead.</summary>
    public static void Begin(long budget)
    {
        (usualBudget, waitingBytes) = (budget, 0);
        waiting.Clear();
        SKGraphics.SetResourceCacheTotalByteLimit(budget);
    }

    public static void End() => usualBudget = 0;

    /// <summary>Null when there is no cache to fill, as without a graphics card, or when the cache is full of waiters.</summary>
    public static Ticket? Decode(SKImage file, long bytes)
    {
        if (usualBudget == 0 || waitingBytes + bytes > MostWaitingBytes)
            return null;
        var ticket = new Ticket(bytes, Environment.TickCount64, Time.FrameCount, Task.Run(() => Fill(file)));
        waiting.Add(ticket);
        Resize(bytes);
        return ticket;
    }

    /// <summary>
    /// Called once a frame has been drawn: lets the cache shrink by the pictures drawn since the last call, by those
    /// that waited too long, and by those loaded no later than the latest scene, which this frame showed without them.
    /// </summary>
    public static void Settle()
    {
        if (waiting.Count == 0)
            return;
        long now = Environment.TickCount64,
            freed = 0;
        for (int i = waiting.Count - 1; i >= 0; i--)
        {
            var ticket = waiting[i];
            if (!ticket.IsOver && now - ticket.Since < LongestWaitMilliseconds && ticket.Frame > Time.SceneLoadFrame)
                continue;
            freed += ticket.Bytes;
            ticket.GiveBack();
            waiting.RemoveAt(i);
        }
        if (freed > 0)
            Resize(-freed);
    }

    private static void Resize(long change)
    {
        waitingBytes += change;
        SKGraphics.SetResourceCacheTotalByteLimit(usualBudget + waitingBytes);
    }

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
            IsOver || (decoding.IsCompleted && (givenBack || now - Since >= LongestWaitMilliseconds));

        internal void GiveBack() => givenBack = true;

        /// <summary>Waits for the decoding, which must end before the picture is drawn or thrown away.</summary>
        public void Finish()
        {
            decoding.GetAwaiter().GetResult();
            IsOver = true;
        }
    }
}
