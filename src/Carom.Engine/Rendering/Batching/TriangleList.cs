using System.Runtime.InteropServices;
using SkiaSharp;

namespace Carom.Engine.Rendering;

/// <summary>The triangles of one camera's picture, in runs that share a <see cref="DrawState"/>.</summary>
internal sealed unsafe partial class TriangleList
{
    private const string SkiaLibrary = "libSkiaSharp";
    private const int InitialCapacity = 4096;
    private const uint OpaqueWhite = 0xFFFFFFFF;

    // The least packed colour whose alpha is full.
    private const uint LeastOpaque = 0xFF000000;

    private readonly List<(DrawState State, int First)> runs = [];
    private readonly StatePaint paint = new();
    private Vector2[] positions = new Vector2[InitialCapacity];
    private Vector2[] texels = new Vector2[InitialCapacity];
    private uint[] colors = new uint[InitialCapacity];
    private int count;
    private double filled;
    private double filledUnblended;
    private int oneColour;

    /// <summary>Whether a flush counts the pixels it fills, which costs a little for every triangle.</summary>
    public bool CountsFilled { get; set; }

    /// <summary>
    /// Where given, flushes that count the pixels they fill add each texture's part here, until its owner empties it.
    /// </summary>
    public Dictionary<Texture, double>? FilledByTexture { get; set; }

    /// <summary>The pixels that the vertices may fill: the canvas's, or the part of it that the view draws on.</summary>
    public PixelBox View { get; set; }

    /// <summary>How many pixels the last flush filled, each as often as it was drawn on; 0 unless counted.</summary>
    public long LastFilled { get; private set; }

    /// <summary>Where given, a large opaque run that comes again unchanged is copied from the pixels it drew before.</summary>
    public HeldRun? Held { get; set; }

    /// <summary>How many of the last flush's calls drew without blending, as what they paint is opaque.</summary>
    public int LastUnblended { get; private set; }

    /// <summary>How many of the last flush's calls drew plain shapes in one colour that the paint carried.</summary>
    public int LastOneColour { get; private set; }

    /// <summary>How many of <see cref="LastFilled"/> those calls filled.</summary>
    public long LastFilledUnblended { get; private set; }

    public void Use(in DrawState state)
    {
        if (runs.Count == 0 || !CollectionsMarshal.AsSpan(runs)[^1].State.Matches(state))
        {
            runs.Add((state, count));
            return;
        }
        ref var last = ref CollectionsMarshal.AsSpan(runs)[^1].State;
        if ((state.Reduced && !last.Reduced) || (state.BelowHalf && !last.BelowHalf))
            last = last with { Reduced = last.Reduced || state.Reduced, BelowHalf = last.BelowHalf || state.BelowHalf };
    }

    /// <summary>Adds a convex polygon as a fan of triangles from its first corner; each corner's colour is packed once.</summary>
    public void AddFan(ReadOnlySpan<PixelVertex> polygon)
    {
        if (polygon.Length < 3)
            return;
        Reserve(count + 3 * polygon.Length);
        uint first = SkiaConversions.Pack(polygon[0].Color);
        uint last = SkiaConversions.Pack(polygon[1].Color);
        for (int i = 2; i < polygon.Length; i++)
        {
            uint next = SkiaConversions.Pack(polygon[i].Color);
            Add(polygon[0], first);
            Add(polygon[i - 1], last);
            Add(polygon[i], next);
            last = next;
        }
    }

    /// <summary>Draws and empties the list, and returns the number of calls that took.</summary>
    public int Flush(SKCanvas canvas, bool software)
    {
        FindHidden();
        (filled, filledUnblended, oneColour) = (0, 0, 0);
        int calls = 0;
        int unblended = 0;
        int nextHidden = 0;
        for (int i = 0; i < runs.Count; i++)
        {
            var (state, first) = runs[i];
            int end = i + 1 < runs.Count ? runs[i + 1].First : count;
            if (end == first)
                continue;
            bool opaque = !software && PaintsOpaquely(first, end, state);
            int drawn = DrawShown(canvas, first, end, state, software, opaque, ref nextHidden);
            if (!software)
                DecodedAhead.GiveBackDrawn();
            calls += drawn;
            unblended += opaque ? drawn : 0;
        }
        runs.Clear();
        count = 0;
        ForgetPieces();
        paint.LetGoOfPicture();
        LastFilled = (long)Math.Round(filled);
        (LastUnblended, LastFilledUnblended) = (unblended, (long)Math.Round(filledUnblended));
        LastOneColour = oneColour;
        return calls;
    }

    // The managed wrappers of these calls take whole arrays and allocate an object for every batch.
    [LibraryImport(SkiaLibrary, EntryPoint = "sk_vertices_make_copy")]
    private static partial nint CopyVertices(
        SKVertexMode mode,
        int count,
        Vector2* positions,
        Vector2* texels,
        uint* colors,
        int indexCount,
        ushort* indices
    );

    [LibraryImport(SkiaLibrary, EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void DrawVertices(nint canvas, nint vertices, SKBlendMode colorBlend, nint paint);

    [LibraryImport(SkiaLibrary, EntryPoint = "sk_vertices_unref")]
    private static partial void ReleaseVertices(nint vertices);

    /// <param name="white">
    /// Whether every vertex is opaque white: then the vertices go without colours, which spares a software OpenGL
    /// driver a multiplication for every pixel.
    /// </param>
    private void DrawTriangles(SKCanvas canvas, int first, int end, SKPaint brush, bool white = false)
    {
        if (end == first)
            return;
        fixed (
            Vector2* position = &positions[first],
                texel = &texels[first]
        )
        fixed (uint* color = &colors[first])
        {
            nint vertices = CopyVertices(
                SKVertexMode.Triangles,
                end - first,
                position,
                texel,
                white ? null : color,
                0,
                null
            );
            DrawVertices(canvas.Handle, vertices, SKBlendMode.Modulate, brush.Handle);
            ReleaseVertices(vertices);
        }
    }

    private bool IsWhite(int first, int end) => !colors.AsSpan(first, end - first).ContainsAnyExcept(OpaqueWhite);

    /// <summary>The packed colour of every vertex of a run, if they all have the same; otherwise none.</summary>
    private uint? SharedColor(int first, int end) =>
        colors.AsSpan(first + 1, end - first - 1).ContainsAnyExcept(colors[first]) ? null : colors[first];

    /// <summary>
    /// Whether a run paints every pixel it touches opaquely: an opaque picture, its corners' colours opaque, over what is
    /// under it. Drawn without blending it gives the same pixels, and an OpenGL driver on the processor fills them sooner,
    /// as it need not read what lies under them. A colour filter keeps the alpha, so a flash or a grey picture stays opaque.
    /// </summary>
    private bool PaintsOpaquely(int first, int end, in DrawState state) =>
        state.Texture.IsOpaque
        && state.Layered == null
        && state.Shading is Shading.Normal or Shading.Doubled or Shading.Grey
        && AreOpaque(colors.AsSpan(first, end - first));

    private static bool AreOpaque(ReadOnlySpan<uint> colors)
    {
        foreach (uint color in colors)
            if (color < LeastOpaque)
                return false;
        return true;
    }

    private void Add(in PixelVertex vertex, uint color)
    {
        positions[count] = vertex.Position;
        texels[count] = vertex.Texel;
        colors[count++] = color;
    }

    private void Reserve(int needed)
    {
        if (needed <= positions.Length)
            return;
        Array.Resize(ref positions, needed * 2);
        Array.Resize(ref texels, needed * 2);
        Array.Resize(ref colors, needed * 2);
    }
}
