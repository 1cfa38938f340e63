using SkiaSharp;

namespace Carom.Engine.Rendering;

/// <summary>
/// Takes a renderer's shapes in its own space and places, tints, fades and clips them. Shapes that follow one another
/// with the same texture and shading are drawn in one call.
/// </summary>
public sealed partial class Batcher
{
    private static readonly Material Plain = new();

    /// <summary>Stands in for a size of nothing that is divided by, so that a shape of no size draws as nothing.</summary>
    private static readonly Vector2 Slightest = new(1e-6f);

    private readonly List<TriangleList> spareLists = [];
    private TriangleList triangles = new();
    private Matrix3x2 worldToPixels;
    private Matrix3x2 toPixels;
    private PixelClip view;
    private PixelClip clip;
    private Material material = Plain;
    private Vector4 tint;
    private float groupAlpha;
    private bool software;

    internal Batcher() { }

    /// <summary>Places the shapes that follow by another matrix; the identity means world space.</summary>
    public void SetTransform(in Matrix4x4 localToWorld) => toPixels = localToWorld.Flatten() * worldToPixels;

    /// <summary>Draws the shapes that follow with another material than the renderer's.</summary>
    public void SetMaterial(Material? value)
    {
        material = value == null ? Plain : value;
        tint = material.Color.ToVector() * new Vector4(1, 1, 1, groupAlpha);
    }

    /// <summary>A rectangle of one colour.</summary>
    public void Fill(Rect area, Color color) => Quad(null, area, Rect.Unit, color);

    /// <summary>
    /// A sprite over an area. One that is white all over is drawn on a graphics device as a plain rectangle of its colour,
    /// to the same pixels: a processor that draws the window fills a plain shape far sooner than it samples a page.
    /// </summary>
    public void Sprite(AtlasSprite sprite, Rect area, Color color)
    {
        if (DrawsPlain(sprite))
            Fill(area, color);
        else
            Quad(sprite.Texture, area, sprite.Uv, color, sprite.Opaque);
    }

    /// <summary>A rectangle showing part of a texture. With no texture it is plain.</summary>
    public void Quad(Texture? texture, Rect area, Rect uv, Color color) => Quad(texture, area, uv, color, default);

    private void Quad(Texture? texture, Rect area, Rect uv, Color color, Rect opaque) =>
        Polygon(
            texture,
            [
                new(new(area.X, area.Y), new(uv.X, uv.Y), color),
                new(new(area.X + area.Width, area.Y), new(uv.X + uv.Width, uv.Y), color),
                new(new(area.X + area.Width, area.Y + area.Height), new(uv.X + uv.Width, uv.Y + uv.Height), color),
                new(new(area.X, area.Y + area.Height), new(uv.X, uv.Y + uv.Height), color),
            ],
            opaque
        );

    /// <summary>Any convex quad, its corners given in order around it.</summary>
    public void Quad(Texture? texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d) =>
        Polygon(texture, [a, b, c, d]);

    public void Triangle(Texture? texture, in Vertex a, in Vertex b, in Vertex c) => Polygon(texture, [a, b, c]);

    // The processor's own canvas copies a sprite shown one to one on whole pixels by another road than it fills a
    // plain shape, whose rounding moves a translucent tint by a level or three, and it fills either soon enough.
    private bool DrawsPlain(AtlasSprite sprite) => sprite.IsWhite && !software;

    /// <summary>A nine-slice sprite. Its borders shrink together where the area is too small for them.</summary>
    /// <param name="unit">The size of one sprite unit in the renderer's space.</param>
    public void Sliced(AtlasSprite sprite, Rect area, Vector2 unit, Color color, bool fillCentre = true)
    {
        if (DrawsPlain(sprite) && fillCentre)
        {
            Fill(area, color);
            return;
        }
        var low = new Vector2(sprite.Border.Left, sprite.Border.Bottom);
        var high = new Vector2(sprite.Border.Right, sprite.Border.Top);
        var fit = Vector2.Min(Vector2.Abs(unit), Vector2.Abs(area.Size) / Vector2.Max(low + high, Slightest));
        fit = Vector2.CopySign(fit, area.Size);
        var uvPerUnit = sprite.Uv.Size / sprite.Size;
        var (corner, uvCorner) = (area.Min, sprite.Uv.Min);
        var inset = SqueezedMiddleInset(sprite, area, low + high, fit);
        ReadOnlySpan<Vector2> at = [corner, corner + low * fit, corner + area.Size - high * fit, corner + area.Size];
        ReadOnlySpan<Vector2> uv =
        [
            uvCorner,
            uvCorner + (low + inset) * uvPerUnit,
            uvCorner + sprite.Uv.Size - (high + inset) * uvPerUnit,
            uvCorner + sprite.Uv.Size,
        ];
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                if (fillCentre || (x, y) != (1, 1))
                    Polygon(
                        sprite.Texture,
                        [
                            Knot(at, uv, x, y, color),
                            Knot(at, uv, x + 1, y, color),
                            Knot(at, uv, x + 1, y + 1, color),
                            Knot(at, uv, x, y + 1, color),
                        ],
                        sprite.Opaque
                    );
            }
        }
    }

    /// <summary>
    /// How far in from each end of its middle a sliced sprite samples, in its units, where the area is too short to show
    /// all of the middle at the corners' scale: it then shows the middle's centre at that scale. Squeezed along one axis
    /// only, the whole middle would sample a copy reduced as much along the other, which blurs the outline at the ends.
    /// </summary>
    private static Vector2 SqueezedMiddleInset(AtlasSprite sprite, Rect area, Vector2 borders, Vector2 fit)
    {
        var middle = sprite.Size - borders;
        var drawn = Vector2.Abs(area.Size) / Vector2.Max(Vector2.Abs(fit), Slightest) - borders;
        return (middle - Vector2.Min(middle, Vector2.Max(drawn, Vector2.Zero))) / 2;
    }

    /// <summary>
    /// Draws on a texture with no scene or camera: the world is its pixels, from the bottom left. Returns how many shapes
    /// it left out as hidden by opaque ones drawn later, how many it drew only in part, and how many pixels it filled.
    /// </summary>
    internal static (int Left, int Trimmed, long Filled) Paint(
        Texture target,
        Action<Batcher> draw,
        bool leaveOutHidden = true
    )
    {
        var batcher = Gathered(target.Width, target.Height, draw, software: true);
        batcher.triangles.LeavesOutHidden = leaveOutHidden;
        target.Paint(canvas => batcher.Flush(canvas, software: true));
        return (batcher.LastHidden.Left, batcher.LastHidden.Trimmed, batcher.LastFilled);
    }

    /// <summary>
    /// Draws as <see cref="Paint(Texture, Action{Batcher}, bool)"/> does, on a surface that a graphics device fills, as the
    /// window's is, with a run held from the picture before where <paramref name="held"/> is given. Returns how many of
    /// its batches drew without blending, and how many drew plain shapes in one colour that the paint carried.
    /// </summary>
    internal static (int Unblended, int OneColour) PaintOnDevice(
        SKSurface target,
        Action<Batcher> draw,
        HeldRun? held = null
    )
    {
        var size = target.Canvas.DeviceClipBounds;
        var batcher = Gathered(size.Width, size.Height, draw, software: false);
        batcher.triangles.Held = held;
        if (held != null)
        {
            held.Target = target;
            held.BeginPicture();
        }
        batcher.Flush(target.Canvas, software: false);
        held?.EndPicture();
        return (batcher.triangles.LastUnblended, batcher.triangles.LastOneColour);
    }

    private static Batcher Gathered(int width, int height, Action<Batcher> draw, bool software)
    {
        var batcher = new Batcher { clip = PixelClip.None, groupAlpha = 1 };
        batcher.triangles.CountsFilled = true;
        batcher.BeginView(new Matrix3x2(1, 0, 0, -1, 0, height), SKRect.Create(width, height), software);
        batcher.SetTransform(Matrix4x4.Identity);
        batcher.SetMaterial(null);
        draw(batcher);
        return batcher;
    }

    /// <summary>How many shapes the last flush left out as hidden, and how many it drew only in part.</summary>
    internal (int Left, int Trimmed) LastHidden => triangles.LastHidden;

    /// <summary>How many pixels the last flush filled, each as often as it was drawn on; 0 unless counted.</summary>
    internal long LastFilled => triangles.LastFilled;

    /// <summary>Whether flushes count the pixels they fill.</summary>
    internal bool CountsFilled
    {
        get => triangles.CountsFilled;
        set => triangles.CountsFilled = value;
    }

    /// <summary>Where given, counting flushes add each texture's filled pixels here.</summary>
    internal Dictionary<Texture, double>? FilledByTexture
    {
        get => triangles.FilledByTexture;
        set => triangles.FilledByTexture = value;
    }

    /// <param name="software">Whether the canvas is filled by the processor.</param>
    internal void BeginView(Matrix3x2 worldToCanvas, SKRect area, bool software)
    {
        (worldToPixels, this.software) = (worldToCanvas, software);
        view = new PixelClip(new Vector2(area.Left, area.Top), new Vector2(area.Right, area.Bottom), Vector2.Zero);
        triangles.View = PixelBox.Inside(view.Min, view.Max);
    }

    /// <param name="toWorld">The renderer's place in the world, as the walk of the picture found it.</param>
    internal void BeginRenderer(
        Renderer renderer,
        in Matrix3x2 toWorld,
        in PixelClip inheritedClip,
        float inheritedAlpha
    )
    {
        (clip, groupAlpha) = (inheritedClip, inheritedAlpha);
        toPixels = toWorld * worldToPixels;
        SetMaterial(renderer.SharedMaterial);
    }

    internal int Flush(SKCanvas canvas, bool software) => triangles.Flush(canvas, software);

    /// <summary>
    /// Hands over the triangles gathered so far, to be flushed later, and gathers on in another list with the same
    /// settings. <see cref="GiveBack"/> returns the list once flushed.
    /// </summary>
    internal TriangleList TakeTriangles()
    {
        var full = triangles;
        triangles = spareLists.Count > 0 ? spareLists[^1] : new TriangleList();
        if (spareLists.Count > 0)
            spareLists.RemoveAt(spareLists.Count - 1);
        (triangles.CountsFilled, triangles.FilledByTexture, triangles.LeavesOutHidden) = (
            full.CountsFilled,
            full.FilledByTexture,
            full.LeavesOutHidden
        );
        return full;
    }

    internal void GiveBack(TriangleList flushed) => spareLists.Add(flushed);

    // Neighbouring slices must share their corners to the last bit, or a row of pixels can fall between them.
    private static Vertex Knot(ReadOnlySpan<Vector2> at, ReadOnlySpan<Vector2> uv, int x, int y, Color color) =>
        new(new(at[x].X, at[y].Y), new(uv[x].X, uv[y].Y), color);

    /// <param name="opaque">Where the texture is opaque, in its coordinates, when not all of it is; empty for nowhere.</param>
    private void Polygon(Texture? texture, ReadOnlySpan<Vertex> corners, in Rect opaque = default)
    {
        if (texture == null)
            texture = Texture.White;
        var toTexels = material.Main.UvToPixels(texture.Size);
        Span<PixelVertex> placed = stackalloc PixelVertex[4];
        for (int i = 0; i < corners.Length; i++)
        {
            ref readonly var corner = ref corners[i];
            placed[i] = new(
                Vector2.Transform(corner.Position, toPixels),
                Vector2.Transform(corner.Uv, toTexels),
                corner.Color.ToVector() * tint
            );
        }
        Emit(texture, placed[..corners.Length], OpaqueTexels(texture, opaque, toTexels));
    }

    /// <summary>
    /// Whether the polygon covers less than half as many pixels of the canvas as of its texture. Down to that, each
    /// pixel's filter still reaches every texel under it; smaller, the picture would shimmer without its reduced copies.
    /// A picture that is never drawn so small keeps none.
    /// </summary>
    private static bool IsReduced(ReadOnlySpan<PixelVertex> polygon)
    {
        float onCanvas = 0,
            onTexture = 0;
        for (int i = 2; i < polygon.Length; i++)
        {
            onCanvas += Cross(polygon[i - 1].Position - polygon[0].Position, polygon[i].Position - polygon[0].Position);
            onTexture += Cross(polygon[i - 1].Texel - polygon[0].Texel, polygon[i].Texel - polygon[0].Texel);
        }
        return MathF.Abs(onTexture) > Texture.ReducedArea * MathF.Abs(onCanvas);

        static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
    }

    /// <summary>
    /// Whether the polygon shrinks its texture along either side of the canvas past
    /// <see cref="Texture.LeastSideBeforeCopies"/>, by its first triangle: the texels that one pixel's step across or down
    /// the canvas passes over.
    /// </summary>
    private static bool IsBelowHalf(ReadOnlySpan<PixelVertex> polygon)
    {
        var (across, down) = (polygon[1].Position - polygon[0].Position, polygon[2].Position - polygon[0].Position);
        var (alongAcross, alongDown) = (polygon[1].Texel - polygon[0].Texel, polygon[2].Texel - polygon[0].Texel);
        float area = across.X * down.Y - across.Y * down.X;
        if (area == 0)
            return true;
        var perPixelX = (alongAcross * down.Y - alongDown * across.Y) / area;
        var perPixelY = (alongDown * across.X - alongAcross * down.X) / area;
        float most = 1 / Texture.LeastSideBeforeCopies;
        return MathF.Max(perPixelX.LengthSquared(), perPixelY.LengthSquared()) > most * most;
    }

    private void Emit(Texture texture, ReadOnlySpan<PixelVertex> polygon, in OpaqueTexels opaque = default)
    {
        // Wanted even where it is not drawn (transparent for now, outside the view, hidden): the scene shows it.
        texture.NoteWanted();
        material.Added.Texture.OrNull()?.NoteWanted();
        var (min, max, alpha) = (polygon[0].Position, polygon[0].Position, polygon[0].Color.W);
        foreach (ref readonly var corner in polygon[1..])
            (min, max, alpha) = (
                Vector2.MinNative(min, corner.Position),
                Vector2.MaxNative(max, corner.Position),
                alpha + corner.Color.W
            );

        // Skia drops a whole batch for one coordinate that is not a number.
        if (alpha <= 0 || !float.IsFinite(Vector2.Sum(min + max)) || view.Misses(min, max) || clip.Misses(min, max))
            return;

        var layered = material.Added.Texture == null ? null : material;
        bool reduced = IsReduced(polygon);
        // Measured for every drawing, as a drawing that is not much reduced may still be shrunk along one side.
        bool belowHalf = IsBelowHalf(polygon);
        texture.NoteReduced(reduced, belowHalf);
        if (layered != null)
            material.Added.Texture!.NoteReduced(reduced, belowHalf);
        triangles.Use(
            new DrawState(
                texture,
                texture.Repeats || material.Main.IsMoved,
                material.Shading,
                material.Flash,
                layered,
                reduced,
                belowHalf
            )
        );
        int first = triangles.Count;
        bool untouched = clip.LeavesUntouched(min, max);
        if (untouched)
            triangles.AddFan(polygon);
        else
            clip.Cut(polygon, triangles);
        triangles.EndPiece(first, min, max, untouched ? Hides(polygon, opaque, reduced) : default);
    }
}
