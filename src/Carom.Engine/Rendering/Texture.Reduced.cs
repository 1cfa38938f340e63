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

    /// <summary>
    /// Notes a drawing as a frame's shapes are gathered, before any of them is drawn, so that the frame's first drawing
    /// of the picture already samples the reduced copies if a later one in the frame needs them.
    /// </summary>
    internal void NoteReduced(bool reduced) => DrawnReduced |= reduced && Mipmapped;

    /// <summary>Which reduced copies a drawing samples.</summary>
    /// <remarks>
    /// On a card, once a picture keeps reduced copies, its drawings at about its size sample the nearest copy, which at
    /// 0.7 of its size or more is the picture itself. Were they to sample none, a frame that drew it at its size before
    /// drawing it reduced would have the card make a texture without the copies and then a second with them, and the
    /// first, an interface page of 27 MB, could stay beside the second.
    /// </remarks>
    internal SKMipmapMode CopiesFor(bool software, bool reduced) =>
        !DrawnReduced ? SKMipmapMode.None
        // Blending two reduced copies is nearly free on a graphics card, and slow without one.
        : reduced ? (software ? SKMipmapMode.Nearest : SKMipmapMode.Linear)
        : software ? SKMipmapMode.None
        : SKMipmapMode.Nearest;
}
