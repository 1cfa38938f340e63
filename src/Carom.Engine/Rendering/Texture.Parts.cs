using SkiaSharp;

namespace Carom.Engine.Rendering;

// Pictures painted a part at a time, such as the pages of text, whose copy on a graphics card takes only what changed.
public sealed partial class Texture
{
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    // Replaces the card's pixels with the processor's, alpha and all.
    private static readonly SKPaint Replacing = new() { BlendMode = SKBlendMode.Src };

    private bool paintedInParts;

    // The card's copy of the pixels, which a picture painted in parts keeps and brings up to date where they changed.
    private SKSurface? deviceCopy;

    // What was painted since the card's copy last took the pixels.
    private SKRectI changed;

    /// <summary>
    /// Paints within an area and nowhere else. A graphics card's copy then takes that area alone at the next drawing:
    /// a page of text that copied all its 2 MB after every new damage number sends the number's few thousand pixels.
    /// </summary>
    internal void Paint(SKRectI area, Action<SKCanvas> draw)
    {
        var (kept, before) = (deviceCopy, changed);
        deviceCopy = null;
        Paint(canvas =>
        {
            canvas.ClipRect(SKRect.Create(area.Left, area.Top, area.Width, area.Height));
            draw(canvas);
        });
        paintedInParts = true;
        (deviceCopy, changed) = (kept, before.IsEmpty ? area : SKRectI.Union(before, area));
    }

    /// <summary>
    /// The card's copy of a picture painted in parts, brought up to date; null for any other picture, and wherever the
    /// device is the processor, as a copy that it keeps costs the process more than sending the whole page does.
    /// </summary>
    private SKImage? UpdatedDeviceCopy(GRContext device)
    {
        // Under a software driver the pages' copies held some 30 MB of the process in a raid beyond the textures that the
        // drawing library counts (at most 510 MB against 479-481), and sending a page whole there moved no frame.
        if (!paintedInParts || Mipmapped || bitmap is null || DeviceIsProcessor)
            return null;
        if (deviceCopy is null)
        {
            var format = new SKImageInfo(Width, Height, bitmap.ColorType, SKAlphaType.Premul);
            deviceCopy = SKSurface.Create(device, true, format, 0, GRSurfaceOrigin.TopLeft, null, false);
            if (deviceCopy is null)
                return null;
            changed = SKRectI.Create(Width, Height);
        }
        changed.Intersect(SKRectI.Create(Width, Height));
        if (!changed.IsEmpty)
            SendToDevice(changed);
        changed = SKRectI.Empty;
        return deviceCopy.Snapshot();
    }

    private void SendToDevice(SKRectI area)
    {
        using var pixels = bitmap!.PeekPixels();
        using var part = pixels.ExtractSubset(area);
        using var image = SKImage.FromPixelCopy(part);
        deviceCopy!.Canvas.DrawImage(image, area.Left, area.Top, Exact, Replacing);
        FrameCounters.NoteSentToDevice((long)area.Width * area.Height);
    }

    private void DropDeviceCopy()
    {
        deviceCopy?.Dispose();
        (deviceCopy, changed) = (null, SKRectI.Empty);
    }
}
