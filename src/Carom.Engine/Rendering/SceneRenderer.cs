using SkiaSharp;

namespace Carom.Engine.Rendering;

/// <summary>Paints what the cameras see on a Skia canvas: the window's, a screenshot's or a texture's.</summary>
internal static class SceneRenderer
{
    private static readonly DrawList drawList = new();
    private static readonly Batcher batcher = new();
    private static readonly Dictionary<Texture, double> filledByTexture = [];

    // The window's views gathered and not yet drawn, in the order of their cameras, and what later ones paint over.
    private static readonly List<(Camera Camera, SKRect Area, TriangleList Triangles)> gathered = [];
    private static readonly List<PixelBox> covers = [];

    private static readonly HeldRun held = new();

    /// <summary>What the last picture painted, in its order.</summary>
    public static DrawList LastDrawList => drawList;

    /// <summary>How many batches the last picture took.</summary>
    public static int DrawCalls { get; private set; }

    /// <summary>How many shapes the last picture left out, as hidden by opaque ones drawn over them.</summary>
    public static int HiddenShapes { get; private set; }

    /// <summary>How many of the last picture's batches drew without blending, and the pixels they filled if counted.</summary>
    public static (int Calls, long Filled) Unblended { get; private set; }

    /// <summary>How many pixels the last picture's shapes filled, each as often as it was drawn on; 0 unless counted.</summary>
    public static long FilledPixels { get; private set; }

    /// <summary>How many of the last picture's pixels were copied from a run that the picture before drew alike.</summary>
    public static long HeldPixels => held.LastCopied;

    /// <summary>How many pixels each texture's shapes filled in the last picture; empty unless counted.</summary>
    public static IReadOnlyDictionary<Texture, double> FilledByTexture => filledByTexture;

    /// <summary>Whether pictures count the pixels they fill.</summary>
    public static bool CountsFilled
    {
        get => batcher.CountsFilled;
        set
        {
            batcher.CountsFilled = value;
            batcher.FilledByTexture = value ? filledByTexture : null;
            filledByTexture.Clear();
        }
    }

    /// <summary>Paints the window's picture on its surface, from whose pixels a still opaque run may be held.</summary>
    public static void DrawFrame(SKSurface surface, bool software)
    {
        held.Target = software ? null : surface;
        DrawFrame(surface.Canvas, software);
        held.Target = null;
    }

    /// <param name="software">Whether the canvas is filled by the processor, which prefers other shapes than a graphics card.</param>
    public static void DrawFrame(SKCanvas canvas, bool software)
    {
        long picture = DrawWatch.Begin();
        BeginPicture();
        if (!software)
            held.BeginPicture();
        canvas.Clear(SKColors.Black);
        var cameras = Camera.All;
        for (int i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].Target == null)
                GatherView(cameras[i], software);
            else
            {
                DrawGathered(canvas, software);
                PaintTarget(cameras[i], cameras[i].Target!);
            }
        }
        DrawGathered(canvas, software);
        long overlay = DrawWatch.Begin();
        if (ScreenFade.Overlay.A > 0)
            canvas.DrawColor(ScreenFade.Overlay.ToSkia(), SKBlendMode.SrcOver);
        ImmediateGui.Paint(canvas);
        DrawWatch.End(DrawStep.Overlay, overlay);
        if (!software)
            held.EndPicture();
        DrawWatch.End(DrawStep.Picture, picture);
    }

    /// <summary>Lets go of what the window's pictures hold on the graphics device, before the device goes.</summary>
    public static void LetGoOfDevice() => held.Forget();

    public static void DrawToTarget(Camera camera, Texture target)
    {
        BeginPicture();
        PaintTarget(camera, target);
    }

    private static void BeginPicture()
    {
        (DrawCalls, HiddenShapes, FilledPixels, Unblended) = (0, 0, 0, default);
        filledByTexture.Clear();
        long trim = DrawWatch.Begin();
        TextImages.Trim();
        DrawWatch.End(DrawStep.TextTrim, trim);
        long walk = DrawWatch.Begin();
        drawList.Collect();
        DrawWatch.End(DrawStep.Walk, walk);
    }

    private static void PaintTarget(Camera camera, Texture target) =>
        target.Paint(canvas => DrawView(camera, canvas, software: true));

    /// <summary>
    /// Gathers a view of the window without drawing it yet, so that the opaque shapes of the views after it on the same
    /// canvas may leave out what they hide of it: a hero's cut-in over the battle's ground.
    /// </summary>
    private static void GatherView(Camera camera, bool software)
    {
        var (area, triangles) = Batch(camera, software);
        gathered.Add((camera, area, triangles));
    }

    /// <summary>Draws the views gathered, in order, each leaving out what the ones after it surely paint over.</summary>
    private static void DrawGathered(SKCanvas canvas, bool software)
    {
        if (!software)
            DecodedAhead.GiveBackUndrawn();
        covers.Clear();
        for (int i = gathered.Count - 1; i >= 0; i--)
        {
            var (camera, area, triangles) = gathered[i];
            triangles.LaterCovers.AddRange(covers);
            var within = PixelBox.Inside(new Vector2(area.Left, area.Top), new Vector2(area.Right, area.Bottom));
            if (camera.Clear == ClearMode.Color)
                covers.Add(within);
            else
                triangles.AddCoversTo(covers, within);
        }
        foreach (var (camera, area, triangles) in gathered)
            Flush(camera, area, triangles, canvas, software);
        gathered.Clear();
    }

    private static void DrawView(Camera camera, SKCanvas canvas, bool software)
    {
        var (area, triangles) = Batch(camera, software);
        Flush(camera, area, triangles, canvas, software);
    }

    /// <summary>Batches what a camera sees into triangles, in its area of the canvas's pixels.</summary>
    private static (SKRect Area, TriangleList Triangles) Batch(Camera camera, bool software)
    {
        float height = camera.SurfaceSize.Y;
        var area = camera.PixelRect.ToSkia(height);
        var worldToCanvas = camera.WorldToPixels * new Matrix3x2(1, 0, 0, -1, 0, height);
        batcher.BeginView(worldToCanvas, area, software);
        long view = DrawWatch.Begin();
        drawList.Draw(camera, worldToCanvas, batcher);
        DrawWatch.End(DrawStep.View, view);
        return (area, batcher.TakeTriangles());
    }

    /// <summary>Clears a view's area where its camera asks for it and draws its triangles there, counting them.</summary>
    private static void Flush(Camera camera, SKRect area, TriangleList triangles, SKCanvas canvas, bool software)
    {
        canvas.Save();
        canvas.ClipRect(area);
        if (camera.Clear == ClearMode.Color)
            canvas.Clear(camera.Background.ToSkia());
        long flush = DrawWatch.Begin();
        triangles.Held = software ? null : held;
        DrawCalls += triangles.Flush(canvas, software);
        HiddenShapes += triangles.LastHidden.Left;
        FilledPixels += triangles.LastFilled;
        Unblended = (Unblended.Calls + triangles.LastUnblended, Unblended.Filled + triangles.LastFilledUnblended);
        DrawWatch.End(DrawStep.Flush, flush);
        canvas.Restore();
        batcher.GiveBack(triangles);
    }
}
