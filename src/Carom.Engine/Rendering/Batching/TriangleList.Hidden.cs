using System.Runtime.InteropServices;
using SkiaSharp;

namespace Carom.Engine.Rendering;

// An opaque rectangle paints over everything that the picture drew under it before, whatever lies between, so a shape
// that one later hides wholly is left out, and a large one that it hides in good part is drawn only where it and the
// other opaque rectangles drawn after it leave it showing. Where a processor fills the pixels, each one left out is
// time saved.
internal sealed partial class TriangleList
{
    /// <summary>
    /// The fewest pixels that an opaque shape must hide for the shapes under it to be looked at, and that it must hide of
    /// a shape drawn in strips to be taken off it.
    /// </summary>
    internal const long LeastHiding = 64 * 64;

    /// <summary>
    /// The fewest pixels that the covers after a shape that still shows in part hide of it between them, for it to be
    /// drawn again for each strip. Covers that overlap count the pixels they share twice.
    /// </summary>
    private const long LeastTrimmed = 256 * 256;

    /// <summary>
    /// The most strips a shape is drawn in. A cover that would cut it into more is not taken off it, which only costs the
    /// pixels that cover hides; the covers after it may still be.
    /// </summary>
    private const int MostStrips = 16;

    /// <summary>What each shape drawn may reach, and what it hides, in the order of drawing.</summary>
    private readonly List<Piece> pieces = [];

    /// <summary>The pieces that hide others.</summary>
    private readonly List<int> hiding = [];

    /// <summary>The pieces left out or drawn in part, in the order of drawing.</summary>
    private readonly List<int> hidden = [];

    private List<PixelBox> strips = [];
    private List<PixelBox> cut = [];

    /// <summary>
    /// What later pictures on the same canvas surely paint over, such as a later camera's opaque shapes, which hide every
    /// shape of this list beneath them. The flush empties it.
    /// </summary>
    public List<PixelBox> LaterCovers { get; } = [];

    /// <summary>Whether a flush leaves out what opaque shapes hide; otherwise it draws every shape whole.</summary>
    public bool LeavesOutHidden { get; set; } = true;

    /// <summary>How many vertices the list holds so far.</summary>
    public int Count => count;

    /// <summary>How many shapes the last flush left out, as hidden wholly, and drew only in part.</summary>
    public (int Left, int Trimmed) LastHidden { get; private set; }

    /// <summary>
    /// Notes the shape of the vertices from <paramref name="first"/> to the end, which reach no further than
    /// <paramref name="min"/> and <paramref name="max"/> and surely paint <paramref name="hides"/> opaquely.
    /// </summary>
    public void EndPiece(int first, Vector2 min, Vector2 max, in PixelBox hides)
    {
        if (first == count)
            return;
        if (hides.Area >= LeastHiding)
            hiding.Add(pieces.Count);
        pieces.Add(new Piece(first, count, PixelBox.Reached(min, max), hides));
    }

    /// <summary>Adds what this list's opaque shapes surely paint within <paramref name="area"/> to a later list's covers.</summary>
    public void AddCoversTo(List<PixelBox> covers, in PixelBox area)
    {
        foreach (int cover in hiding)
            if (pieces[cover].Hides.Intersect(area) is var hides && hides.Area >= LeastHiding)
                covers.Add(hides);
    }

    /// <summary>Marks each piece that a later one hides wholly, or that later ones hide in a large part between them.</summary>
    private void FindHidden()
    {
        hidden.Clear();
        LastHidden = default;
        if ((hiding.Count == 0 && LaterCovers.Count == 0) || !LeavesOutHidden)
            return;
        var all = CollectionsMarshal.AsSpan(pieces);
        foreach (int cover in hiding)
            Cover(all[..cover], all[cover].Hides);
        foreach (var hides in LaterCovers)
            Cover(all, hides);
        var (left, trimmed) = (0, 0);
        for (int i = 0; i < all.Length; i++)
        {
            if (all[i].Left)
                left++;
            else if (all[i].Covered >= LeastTrimmed)
                trimmed++;
            else
                continue;
            hidden.Add(i);
        }
        LastHidden = (left, trimmed);
    }

    private static void Cover(Span<Piece> under, in PixelBox hides)
    {
        foreach (ref var piece in under)
        {
            if (piece.Left)
                continue;
            var reach = piece.Reaches;
            if (hides.Holds(reach))
                piece.Left = true;
            else if (reach.Intersect(hides).Area is var covered && covered >= LeastHiding)
                piece.Covered += covered;
        }
    }

    /// <summary>Draws a run's vertices but those of the pieces hidden, and returns the calls it took.</summary>
    private int DrawShown(
        SKCanvas canvas,
        int first,
        int end,
        in DrawState state,
        bool software,
        bool opaque,
        ref int next
    )
    {
        uint? plainColor = StatePaint.IsPlain(state, software) ? SharedColor(first, end) : null;
        var brush = paint.For(state, software, !software && SamplesNearest(first, end, state), opaque, plainColor);
        // A plain run in one colour has it on the paint; otherwise the corners' colours tint the white texel.
        bool white = !software && (plainColor is not null || IsWhite(first, end));
        int drawn = DrawShownAs(canvas, first, end, state, brush, software, white, opaque, ref next);
        if (plainColor is not null)
            oneColour += drawn;
        return drawn;
    }

    private int DrawShownAs(
        SKCanvas canvas,
        int first,
        int end,
        in DrawState state,
        SKPaint brush,
        bool software,
        bool white,
        bool opaque,
        ref int next
    )
    {
        var held = opaque && brush.Shader is not null ? HeldBox(first, end) : default;
        if (!held.IsEmpty)
        {
            int length = end - first;
            var at = positions.AsSpan(first, length);
            var uv = texels.AsSpan(first, length);
            var tints = colors.AsSpan(first, length);
            if (Held!.Holds(canvas, state, brush.Shader, held, at, uv, tints))
                return CopyHeld(canvas, end, state, held, ref next);
            // Taken only where drawn whole: what its covers hide of it would be the canvas's before.
            if (next >= hidden.Count || pieces[hidden[next]].First >= end)
            {
                int drawn = DrawVertices(canvas, first, end, state, brush, software, white, View);
                Held.Take();
                return drawn;
            }
        }
        int calls = 0;
        int from = first;
        for (; next < hidden.Count && pieces[hidden[next]].First < end; next++)
        {
            int index = hidden[next];
            var piece = pieces[index];
            calls += DrawVertices(canvas, from, piece.First, state, brush, software, white, View);
            from = piece.End;
            if (piece.Left)
                continue;
            foreach (var strip in StripsOutside(index))
            {
                canvas.Save();
                canvas.ClipRect(new SKRectI(strip.XMin, strip.YMin, strip.XMax, strip.YMax));
                calls += DrawVertices(canvas, piece.First, piece.End, state, brush, software, white, strip);
                canvas.Restore();
            }
        }
        return calls + DrawVertices(canvas, from, end, state, brush, software, white, View);
    }

    /// <summary>
    /// What a run that may be held paints of the view: a run of one shape that paints every pixel it reaches in the view
    /// opaquely, and a good part of the view; otherwise nothing.
    /// </summary>
    private PixelBox HeldBox(int first, int end)
    {
        if (Held is null)
            return default;
        int index = PieceAt(first);
        if (index < 0 || pieces[index].End != end)
            return default;
        var piece = pieces[index];
        var box = piece.Hides.Intersect(View);
        bool large = box.Area * HeldRun.LeastShareOfView >= View.Area;
        return large && piece.Reaches.Intersect(View) == box ? box : default;
    }

    /// <summary>The piece that begins at a vertex, or -1.</summary>
    private int PieceAt(int first)
    {
        var (low, high) = (0, pieces.Count - 1);
        while (low <= high)
        {
            int middle = (low + high) / 2;
            int at = pieces[middle].First;
            if (at == first)
                return middle;
            if (at < first)
                low = middle + 1;
            else
                high = middle - 1;
        }
        return -1;
    }

    /// <summary>Copies a held run where it shows, as <see cref="DrawShown"/> would draw it, and returns the calls it took.</summary>
    private int CopyHeld(SKCanvas canvas, int end, in DrawState state, in PixelBox box, ref int next)
    {
        int calls = 0;
        bool covered = false;
        for (; next < hidden.Count && pieces[hidden[next]].First < end; next++)
        {
            int index = hidden[next];
            covered = true;
            if (pieces[index].Left)
                continue;
            foreach (var strip in StripsOutside(index))
                calls += CopyHeld(canvas, state, strip.Intersect(box));
        }
        return covered ? calls : CopyHeld(canvas, state, box);
    }

    private int CopyHeld(SKCanvas canvas, in DrawState state, in PixelBox part)
    {
        if (part.IsEmpty)
            return 0;
        Held!.CopyTo(canvas, part);
        if (CountsFilled)
        {
            (filled, filledUnblended) = (filled + part.Area, filledUnblended + part.Area);
            if (FilledByTexture != null)
                CollectionsMarshal.GetValueRefOrAddDefault(FilledByTexture, state.Texture, out _) += part.Area;
        }
        return 1;
    }

    /// <summary>
    /// Whether a run samples its texture's nearest texel rather than a blend of four, where the window's driver draws on
    /// the processor, for which the blend costs much more: in plain drawings alone, whose pixels then move by less than
    /// a level.
    /// </summary>
    private bool SamplesNearest(int first, int end, in DrawState state)
    {
        if (
            !Texture.DeviceIsProcessor
            || state.Reduced
            || state.Shading != Shading.Normal
            || state.Flash != 0
            || state.Layered != null
        )
            return false;
        uint alpha = 0;
        foreach (uint color in colors.AsSpan(first, end - first))
            alpha = Math.Max(alpha, color >> 24);
        return state.Texture.LooksSameAtNearest((int)alpha);
    }

    /// <param name="within">The pixels that the canvas lets the vertices fill, for counting them.</param>
    private int DrawVertices(
        SKCanvas canvas,
        int first,
        int end,
        in DrawState state,
        SKPaint brush,
        bool software,
        bool white,
        in PixelBox within
    )
    {
        if (end == first)
            return 0;
        if (CountsFilled)
        {
            double pixels = Coverage.Within(positions, first, end, within.Intersect(View));
            filled += pixels;
            if (brush.BlendMode == SKBlendMode.Src)
                filledUnblended += pixels;
            if (FilledByTexture != null)
                CollectionsMarshal.GetValueRefOrAddDefault(FilledByTexture, state.Texture, out _) += pixels;
        }
        if (software)
            DrawInSoftware(canvas, first, end, state, brush);
        else
            DrawTriangles(canvas, first, end, brush, white);
        return 1;
    }

    /// <summary>
    /// The rectangles that hold what a trimmed piece reaches outside what the opaque pieces drawn after it hide, none of
    /// them overlapping another, so that each pixel is drawn once.
    /// </summary>
    private List<PixelBox> StripsOutside(int index)
    {
        var reach = pieces[index].Reaches;
        strips.Clear();
        strips.Add(reach);
        foreach (int cover in hiding)
        {
            var hides = pieces[cover].Hides;
            if (cover > index && reach.Intersect(hides).Area >= LeastHiding)
                TakeOff(hides);
        }
        foreach (var hides in LaterCovers)
            if (reach.Intersect(hides).Area >= LeastHiding)
                TakeOff(hides);
        return strips;
    }

    /// <summary>
    /// Takes a cover off every strip, each becoming up to four: above, below, then beside it; or leaves the strips as
    /// they were, where that would make more than <see cref="MostStrips"/>.
    /// </summary>
    private void TakeOff(in PixelBox hides)
    {
        cut.Clear();
        foreach (var strip in strips)
        {
            var middle = strip.Intersect(hides);
            if (middle.IsEmpty)
            {
                cut.Add(strip);
                continue;
            }
            Add(new(strip.XMin, strip.YMin, strip.XMax, middle.YMin));
            Add(new(strip.XMin, middle.YMax, strip.XMax, strip.YMax));
            Add(new(strip.XMin, middle.YMin, middle.XMin, middle.YMax));
            Add(new(middle.XMax, middle.YMin, strip.XMax, middle.YMax));
        }
        if (cut.Count <= MostStrips)
            (strips, cut) = (cut, strips);

        void Add(PixelBox strip)
        {
            if (!strip.IsEmpty)
                cut.Add(strip);
        }
    }

    private void ForgetPieces()
    {
        pieces.Clear();
        hiding.Clear();
        hidden.Clear();
        LaterCovers.Clear();
    }

    private record struct Piece(int First, int End, PixelBox Reaches, PixelBox Hides)
    {
        public bool Left { get; set; }

        /// <summary>The pixels of it that the covers after it hide, each cover's counted apart.</summary>
        public long Covered { get; set; }
    }
}
