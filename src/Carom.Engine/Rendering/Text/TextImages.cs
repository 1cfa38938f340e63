using SkiaSharp;

namespace Carom.Engine.Rendering;

/// <summary>
/// Pictures of runs of text, packed in rows on shared pages. They are white, so colour costs nothing and labels batch;
/// only the processor's canvas, which tints slowly, asks for coloured ones.
/// </summary>
internal static class TextImages
{
    /// <summary>The ink of letters that are to be tinted when they are drawn.</summary>
    public const uint White = 0xFFFFFFFF;

    private const int PageWidth = 1024;
    private const int PageHeight = 512;
    private const int Margin = 1;

    private static readonly Dictionary<
        (Font, string, float Size, float Outline, uint Ink, uint Backing),
        TextImage
    > images = [];
    private static readonly List<Texture> pages = [];
    private static Vector2 cursor;
    private static float rowHeight;

    /// <summary>Changes whenever the images handed out so far are thrown away.</summary>
    public static int Generation { get; private set; }

    /// <summary>
    /// Enough for several screens full of text at any resolution. A battle's damage numbers fill pages steadily, and each
    /// page holds 2 MB on the graphics card, or beside the processor's canvas.
    /// </summary>
    private static int MostPages => 4 + 2 * Screen.Width * Screen.Height / (Screen.DefaultWidth * Screen.DefaultHeight);

    /// <summary>
    /// A page that no text was drawn from for this many frames goes, unless it is the one being filled: a battle's damage
    /// numbers fill a page in a few seconds and are gone a second after they show, and their pages stood beside the
    /// newer ones, up to 14 MB of them, until too many piled up.
    /// </summary>
    public const int UnusedFrames = 60;

    /// <summary>How many pages there are now.</summary>
    public static int PageCount => pages.Count;

    /// <param name="outline">How far the letters are thickened, in font sizes.</param>
    /// <param name="ink">The opaque colour of the letters, as 0xAARRGGBB.</param>
    /// <param name="backing">
    /// When not 0, the colour of the thickened letters, as 0xAARRGGBB, with the letters in <paramref name="ink"/> on
    /// them: an outlined text in one picture.
    /// </param>
    public static TextImage Get(Font font, string text, float size, float outline, uint ink = White, uint backing = 0)
    {
        var key = (font, text, size, outline, ink, backing);
        if (!images.TryGetValue(key, out var image))
        {
            long from = DrawWatch.Begin();
            images[key] = image = Create(font, text, size, outline * size, ink, backing);
            DrawWatch.End(DrawStep.TextImageMade, from);
        }
        return image;
    }

    /// <summary>Throws every page away.</summary>
    public static void Clear()
    {
        foreach (var page in pages)
            page.DestroyNow();
        pages.Clear();
        images.Clear();
        Generation++;
    }

    /// <summary>
    /// Gives back the pages that no text was drawn from of late, and starts afresh once too many pages have piled up all
    /// the same. Text that is still shown is drawn again on demand.
    /// </summary>
    public static void Trim()
    {
        if (pages.Count > MostPages)
            Clear();
        else
            GiveBackUnusedPages();
    }

    private static TextImage Create(Font font, string text, float size, float thickening, uint ink, uint backing)
    {
        using var letters = font.Shape(text, size, out var bounds)!;
        bounds.Inflate(thickening + Margin, thickening + Margin);
        var box = SKRectI.Ceiling(bounds, outwards: true);
        var extent = new Vector2(box.Width, box.Height);
        var corner = Reserve(extent);
        var image = new TextImage(pages[^1], corner, extent, new Vector2(-box.Left, -box.Top));

        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            StrokeWidth = 2 * thickening,
            StrokeJoin = SKStrokeJoin.Round,
        };
        var start = corner + image.Origin;
        var area = SKRect.Create(corner.X, corner.Y, extent.X, extent.Y);
        image.Page.Paint(
            SKRectI.Ceiling(area),
            canvas =>
            {
                if (backing != 0)
                {
                    DrawLetters(canvas, letters, start, paint, thickening, backing, area);
                    canvas.SaveLayer(area, null);
                    DrawLetters(canvas, letters, start, paint, thickening: 0, ink, area);
                    canvas.Restore();
                }
                else
                    DrawLetters(canvas, letters, start, paint, thickening, ink, area);
            }
        );
        return image;
    }

    private static void DrawLetters(
        SKCanvas canvas,
        SKTextBlob letters,
        Vector2 start,
        SKPaint paint,
        float thickening,
        uint ink,
        SKRect area
    )
    {
        paint.IsStroke = false;
        canvas.DrawText(letters, start.X, start.Y, paint);
        paint.IsStroke = true;
        if (thickening > 0)
            canvas.DrawText(letters, start.X, start.Y, paint);

        // Skia shapes the edges of dark letters differently, so coloured ones are tinted white ones.
        if (ink != White)
        {
            using var tint = new SKPaint { Color = ink, BlendMode = SKBlendMode.Modulate };
            canvas.DrawRect(area, tint);
        }
    }

    /// <summary>
    /// Destroys the pages, but the one being filled, that no text was drawn from of late, and forgets their images: a
    /// run that still shows one sees its page gone and asks for its image again.
    /// </summary>
    private static void GiveBackUnusedPages()
    {
        int before = Time.FrameCount - UnusedFrames;
        bool any = false;
        for (int i = 0; i < pages.Count - 1; i++)
            any |= pages[i].LastDrawnFrame < before;
        if (!any)
            return;
        var filling = pages[^1];
        foreach (var (key, image) in images)
            if (!ReferenceEquals(image.Page, filling) && image.Page.LastDrawnFrame < before)
                images.Remove(key);
        for (int i = pages.Count - 2; i >= 0; i--)
            if (pages[i].LastDrawnFrame < before)
            {
                pages[i].DestroyNow();
                pages.RemoveAt(i);
            }
    }

    private static Vector2 Reserve(Vector2 size)
    {
        if (pages.Count > 0 && cursor.X + size.X > pages[^1].Width)
            (cursor, rowHeight) = (new Vector2(0, cursor.Y + rowHeight), 0);
        if (pages.Count == 0 || Vector2.GreaterThanAny(cursor + size, pages[^1].Size))
        {
            if (pages.Count > 0)
                pages[^1].Settle();
            pages.Add(new Texture(Math.Max(PageWidth, (int)size.X), Math.Max(PageHeight, (int)size.Y)));
            (cursor, rowHeight) = (Vector2.Zero, 0);
        }
        // The text is drawn in this frame, so its page is not given back before the frame ends.
        pages[^1].NoteDrawn();
        var corner = cursor;
        cursor.X += size.X;
        rowHeight = Math.Max(rowHeight, size.Y);
        return corner;
    }
}
