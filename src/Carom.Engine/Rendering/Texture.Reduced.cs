using SkiaSharp;

namespace Carom.Engine.Rendering;

// Which pictures keep smaller copies of themselves, and which of them each drawing samples.
public sealed partial class Texture
{
    /// <summary>Whether smaller copies are made, so that the picture stays smooth where it is drawn much reduced.</summary>
    internal bool Mipmapped { get; init; }

    /// <summary>
    /// Whether it has been drawn much reduced, so that it keeps smaller copies. A picture drawn only at about its size,
    /// as an interface page or a full-screen background is, keeps none.
    /// </summary>
    internal bool DrawnReduced { get; private set; }

    private int gatheredFrame = -1;

    /// <summary>Whether the frame being drawn has gathered a drawing of it: see <see cref="NoteReduced"/>.</summary>
    internal bool IsGatheredThisFrame => gatheredFrame == Time.FrameCount;

    /// <summary>
    /// Notes a drawing as a frame's shapes are gathered, before any of them is drawn, so that the frame's first drawing
    /// of the picture already samples the reduced copies if a later one in the frame needs them, and so that the frame
    /// knows which of the pictures decoded ahead for it it draws.
    /// </summary>
    /// <param name="belowHalf">Whether it is drawn at less than about half its size along a side: see <see cref="DrawnBelowHalf"/>.</param>
    internal void NoteReduced(bool reduced, bool belowHalf = false)
    {
        gatheredFrame = Time.FrameCount;
        if (!Mipmapped)
            return;
        if (!DrawnReduced)
            DrawnReduced = reduced || IsReducedAtLayoutSize(ReducedArea);
        if (!DrawnBelowHalf)
            DrawnBelowHalf = belowHalf || IsReducedAtLayoutSize(BelowHalfArea);
    }

    /// <summary>
    /// Whether it has been drawn at less than about half its size along a side, where a driver on the processor samples
    /// a reduced copy. Down to there its nearest copy is the picture itself, and the driver then finds that out for
    /// every pixel at a cost: under llvmpipe a window of the battle's ground, drawn at 0.64 of its size, took a third
    /// more processor time with the copies than without, to the same pixels. The copies once made stay, so from the
    /// first such drawing on every reduced drawing samples them, and no second texture is made.
    /// </summary>
    internal bool DrawnBelowHalf { get; private set; }

    /// <summary>
    /// The least that a drawing's side may shrink a picture's before its nearest reduced copy is a smaller one, with a
    /// margin: under llvmpipe the picture itself was sampled down to 0.52 of its size and the copy at 0.505.
    /// </summary>
    internal const float LeastSideBeforeCopies = 0.535f;

    private const float BelowHalfArea = 1 / (LeastSideBeforeCopies * LeastSideBeforeCopies);

    /// <summary>How many times the canvas's area a drawing covers of the picture's pixels when it is much reduced.</summary>
    internal const float ReducedArea = 2;

    /// <summary>The page's pixels for each unit of the layout, where it is a page of sprites; 0 for any other picture.</summary>
    internal float PixelsPerUnit { get; set; }

    /// <summary>
    /// Whether the interface shows a page of sprites much reduced when they are drawn at their layout size, as most of
    /// them are. Such a page keeps reduced copies from its first drawing, even an enlarged one (a glow): were they made
    /// at its first reduced drawing instead, a card would make a second texture and copy the first into it, which under
    /// a software driver held the title's first picture, after the splash's enlarged glow, some 180 ms.
    /// </summary>
    private bool IsReducedAtLayoutSize(float area)
    {
        if (PixelsPerUnit <= 0 || UiRoot.All.Count == 0)
            return false;
        float pagePixelsPerScreenPixel = PixelsPerUnit * UiRoot.All[0].PixelSizeAdjustment;
        return pagePixelsPerScreenPixel * pagePixelsPerScreenPixel > area;
    }

    /// <summary>
    /// Whether the window's OpenGL is a driver that draws on the processor rather than a graphics card. Its drawings then
    /// sample reduced copies as a canvas filled by the processor does: from the nearest copy, not a blend of two.
    /// </summary>
    internal static bool DeviceIsProcessor { get; set; }

    /// <summary>Whether a drawing on the window's device has sampled the copies, so that the texture holds them.</summary>
    private bool copiesSampled;

    // The first frame of the scene that settled last. A window's sweep then freed the textures that Skia had made from
    // the files of the pictures not drawn since, and the next texture of such a picture holds the copies only if the
    // drawing that makes it samples them.
    private static int settledSince = int.MinValue;

    private bool CopiesHeld =>
        copiesSampled && (uploadedTo is not null || bandsOn is not null || lastDrawnFrame >= settledSince);

    /// <summary>Notes that a scene shown since <paramref name="frame"/> has settled; <see cref="int.MinValue"/> for none.</summary>
    internal static void NoteSettled(int frame) => settledSince = frame;

    /// <summary>Which reduced copies a drawing samples.</summary>
    /// <param name="belowHalf">
    /// Whether any of the drawings that share the call shrinks the picture below about half along a side (see
    /// <see cref="LeastSideBeforeCopies"/>); null where that is not known, as for a material's added picture, which
    /// then samples as its main picture is drawn.
    /// </param>
    /// <remarks>
    /// On a card, once a picture keeps reduced copies, its drawings at about its size sample the nearest copy, which at
    /// 0.7 of its size or more is the picture itself. Were they to sample none, a frame that drew it at its size before
    /// drawing it reduced would have the card make a texture without the copies and then a second with them, and the
    /// first, an interface page of 27 MB, could stay beside the second. Where the processor draws, a drawing that is
    /// not below half samples the picture itself either way, and finding that out for every pixel cost a third more
    /// than sampling no copy (under llvmpipe, a window's worth of a picture enlarged or at 0.6 of its size): so once the
    /// texture holds its copies, such drawings sample none of them, to the same pixels.
    /// </remarks>
    internal SKMipmapMode CopiesFor(bool software, bool reduced, bool? belowHalf = null) =>
        !DrawnReduced ? SKMipmapMode.None
        : software ? (reduced ? SKMipmapMode.Nearest : SKMipmapMode.None)
        // Blending two reduced copies is nearly free on a graphics card, and slow where the processor draws.
        : !DeviceIsProcessor ? (reduced ? SKMipmapMode.Linear : SKMipmapMode.Nearest)
        : belowHalf is not { } shrunk ? (reduced && !DrawnBelowHalf ? SKMipmapMode.None : SKMipmapMode.Nearest)
        : DrawnBelowHalf && (shrunk || !CopiesHeld) ? SKMipmapMode.Nearest
        : SKMipmapMode.None;

    /// <summary>Notes the copies that a drawing on the window's device samples: once sampled, the texture holds them.</summary>
    private void NoteSampled(bool software, SKMipmapMode copies) =>
        copiesSampled = CopiesHeld || !software && copies != SKMipmapMode.None;
}
