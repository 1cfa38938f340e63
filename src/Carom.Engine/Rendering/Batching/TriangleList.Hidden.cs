using System.Runtime.InteropServices;
using SkiaSharp;

namespace Carom.Engine.Rendering;

// An opaque rectangle paints over everything that the picture drew under it before, whatever lies between, so a shape
// that one later hides wholly is left out, and a large one that it hides in good part is drawn only where it shows.
// Where a processor fills the pixels, each one left out is time saved.
internal sealed partial class TriangleList
{
    /// <summary>The fewest pixels that an opaque shape must hide for the shapes under it to be looked at.</summary>
    private const long LeastHiding = 64 * 64;

    /// <summary>The fewest pixels hidden of a shape that still shows in part, for it to be drawn again for each strip.</summary>
    private const long LeastTrimmed = 256 * 256;

    /// <summary>What each shape drawn may reach, and what it hides, in the order of drawing.</summary>
    private readonly List<Piece> pieces = [];

    /// <summary>The pieces that hide others.</summary>
    private readonly List<int> hiding = [];

    /// <summary>The pieces left out or drawn in part, in the order of drawing.</summary>
    private readonly List<int> hidden = [];

    private readonly List<SKRectI> strips = [];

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

    /// <summary>Marks each piece that a later one hides: wholly, or in a large part.</summary>
    private void FindHidden()
    {
        hidden.Clear();
        LastHidden = default;
        if (hiding.Count == 0 || !LeavesOutHidden)
            return;
        var all = CollectionsMarshal.AsSpan(pieces);
        foreach (int cover in hiding)
        {
            var hides = all[cover].Hides;
            for (int i = 0; i < cover; i++)
            {
                ref var piece = ref all[i];
                if (piece.Left)
                    continue;
                var reach = piece.Reaches;
                if (hides.Holds(reach))
                    piece.Left = true;
                else if (piece.TrimmedBy == Piece.Untrimmed && reach.Intersect(hides).Area >= LeastTrimmed)
                    piece.TrimmedBy = cover;
            }
        }
        var (left, trimmed) = (0, 0);
        for (int i = 0; i < all.Length; i++)
        {
            if (all[i].Left)
                left++;
            else if (all[i].TrimmedBy != Piece.Untrimmed)
                trimmed++;
            else
                continue;
            hidden.Add(i);
        }
        LastHidden = (left, trimmed);
    }

    /// <summary>Draws a run's vertices but those of the pieces hidden, and returns the calls it took.</summary>
    private int DrawShown(SKCanvas canvas, int first, int end, in DrawState state, bool software, ref int next)
    {
        var brush = paint.For(state, software);
        bool white = !software && IsWhite(first, end);
        int calls = 0;
        int from = first;
        for (; next < hidden.Count && pieces[hidden[next]].First < end; next++)
        {
            var piece = pieces[hidden[next]];
            calls += DrawVertices(canvas, from, piece.First, state, brush, software, white);
            from = piece.End;
            if (piece.Left)
                continue;
            foreach (var strip in StripsOutside(piece.Reaches, pieces[piece.TrimmedBy].Hides))
            {
                canvas.Save();
                canvas.ClipRect(strip);
                calls += DrawVertices(canvas, piece.First, piece.End, state, brush, software, white);
                canvas.Restore();
            }
        }
        return calls + DrawVertices(canvas, from, end, state, brush, software, white);
    }

    private int DrawVertices(
        SKCanvas canvas,
        int first,
        int end,
        in DrawState state,
        SKPaint brush,
        bool software,
        bool white
    )
    {
        if (end == first)
            return 0;
        if (software)
            DrawInSoftware(canvas, first, end, state, brush);
        else
            DrawTriangles(canvas, first, end, brush, white);
        return 1;
    }

    /// <summary>Up to four rectangles that hold what a piece reaches outside what hides it: above, below, then beside.</summary>
    private List<SKRectI> StripsOutside(in PixelBox reach, in PixelBox hides)
    {
        strips.Clear();
        var middle = reach.Intersect(hides);
        Add(new(reach.XMin, reach.YMin, reach.XMax, middle.YMin));
        Add(new(reach.XMin, middle.YMax, reach.XMax, reach.YMax));
        Add(new(reach.XMin, middle.YMin, middle.XMin, middle.YMax));
        Add(new(middle.XMax, middle.YMin, reach.XMax, middle.YMax));
        return strips;

        void Add(PixelBox strip)
        {
            if (!strip.IsEmpty)
                strips.Add(new SKRectI(strip.XMin, strip.YMin, strip.XMax, strip.YMax));
        }
    }

    private void ForgetPieces()
    {
        pieces.Clear();
        hiding.Clear();
        hidden.Clear();
    }

    /// <param name="TrimmedBy">The piece that hides a large part of it, or <see cref="Untrimmed"/>.</param>
    private record struct Piece(int First, int End, PixelBox Reaches, PixelBox Hides)
    {
        public const int Untrimmed = -1;

        public bool Left { get; set; }

        public int TrimmedBy { get; set; } = Untrimmed;
    }
}
