using System.Diagnostics;

namespace Carom.Engine.Hosting;

/// <summary>
/// What the engine counts of its frames, for a developer's display and for the benchmarks alike: how many there were,
/// how long the last one and its picture took on the wall clock, and what the picture took.
/// </summary>
public static class FrameCounters
{
    private static long frameStart;
    private static long pictureStart;

    /// <summary>Frames stepped since the process began.</summary>
    public static long Frames { get; private set; }

    /// <summary>Pictures drawn since the process began.</summary>
    public static long Pictures { get; private set; }

    /// <summary>The wall-clock time of the last frame's work, its picture included, without any wait between frames.</summary>
    public static double LastFrameMilliseconds { get; private set; }

    /// <summary>The wall-clock time of the last picture, or 0 if the last frame drew none.</summary>
    public static double LastPictureMilliseconds { get; private set; }

    /// <summary>How many batches the last picture took.</summary>
    public static int DrawCalls => SceneRenderer.DrawCalls;

    /// <summary>How many shapes the last picture left out, as hidden by opaque ones drawn over them.</summary>
    public static int HiddenShapes => SceneRenderer.HiddenShapes;

    /// <summary>
    /// How many of the last picture's batches were opaque and drew without blending in the window, and the pixels they
    /// filled, 0 unless <see cref="CountsFilledPixels"/>.
    /// </summary>
    public static (int Calls, long Filled) Unblended => SceneRenderer.Unblended;

    /// <summary>
    /// How many pixels of the last picture were copied from what the picture before drew of the same opaque run, such as
    /// a battle's ground under a still camera, rather than drawn from its texture anew.
    /// </summary>
    public static long HeldPixels => SceneRenderer.HeldPixels;

    /// <summary>
    /// Whether pictures count the pixels they fill, which costs a little for every triangle; off until asked for.
    /// </summary>
    public static bool CountsFilledPixels
    {
        get => SceneRenderer.CountsFilled;
        set => SceneRenderer.CountsFilled = value;
    }

    /// <summary>
    /// How many pixels the last picture's shapes filled, each as often as it was drawn on, so that the canvas's area
    /// goes into it as many times as the picture drew over itself; 0 unless <see cref="CountsFilledPixels"/>.
    /// </summary>
    public static long FilledPixels => SceneRenderer.FilledPixels;

    /// <summary>
    /// How many of <see cref="FilledPixels"/> each texture's shapes filled, a plain colour's under
    /// <see cref="Texture.White"/>: which layers cover the window how often. Empty unless <see cref="CountsFilledPixels"/>.
    /// </summary>
    public static IReadOnlyDictionary<Texture, double> FilledByTexture => SceneRenderer.FilledByTexture;

    /// <summary>How many renderers the last picture walked over.</summary>
    public static int Renderers => SceneRenderer.LastDrawList.Count;

    /// <summary>How many pictures had to sort their renderers afresh rather than keep or repair the last order.</summary>
    public static long FullSorts => DrawList.FullSorts;

    /// <summary>
    /// How many pixels of pictures painted by the engine, such as the pages of text, went to the graphics card since the
    /// process began: a picture changed in part sends only what changed.
    /// </summary>
    public static long PixelsSentToDevice { get; private set; }

    internal static void NoteSentToDevice(long pixels) => PixelsSentToDevice += pixels;

    internal static void BeginFrame()
    {
        frameStart = Stopwatch.GetTimestamp();
        LastPictureMilliseconds = 0;
    }

    internal static void BeginPicture() => pictureStart = Stopwatch.GetTimestamp();

    internal static void EndPicture()
    {
        LastPictureMilliseconds = Stopwatch.GetElapsedTime(pictureStart).TotalMilliseconds;
        Pictures++;
    }

    internal static void EndFrame()
    {
        LastFrameMilliseconds = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
        Frames++;
    }
}
