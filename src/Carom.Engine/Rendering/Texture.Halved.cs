using SkiaSharp;

namespace Carom.Engine.Rendering;

// Copies of files' pictures at half their size, for places that only ever show them small.
public sealed partial class Texture
{
    // The copies made so far. A list rather than the live table, so that a sweep walks it without allocating.
    private static readonly List<WeakReference<Texture>> Halves = [];

    private Texture? halved;
    private Texture? halvedFrom;
    private Task<SKBitmap?>? reducing;

    /// <summary>
    /// A copy of a file's picture at half its size, decoded and reduced on a worker, for a place that only ever shows it
    /// small: a graphics card then takes a quarter of the pixels, which the first frame that draws it copies there. The
    /// same copy each time; a picture that is not from a file, or too small to halve, stands for itself.
    /// </summary>
    public Texture Halved()
    {
        if (halved.OrNull() is { } copy)
        {
            copy.ReduceAgainIfGivenBack();
            return copy;
        }
        if (Width < 2 || Height < 2 || File is null)
            return this;
        var half = new Texture(Width / 2, Height / 2)
        {
            Name = Name,
            Mipmapped = true,
            Repeats = Repeats,
            IsOpaque = IsOpaque,
            halvedFrom = this,
        };
        half.ReduceAgainIfGivenBack();
        half.Settle();
        lock (Halves)
            Halves.Add(new WeakReference<Texture>(half));
        return halved = half;
    }

    /// <summary>
    /// Lets the copies that no frame has drawn since <paramref name="frame"/>, and that only a graphics card holds, give
    /// back their textures: their whole picture's file makes them again when they are next shown. The mode cards'
    /// backgrounds would otherwise stay on the card through every later screen, a raid's among them. Returns the bytes
    /// freed.
    /// </summary>
    private static long GiveBackHalvesNotDrawnSince(int frame, bool keepWanted)
    {
        long freed = 0;
        lock (Halves)
            for (int i = Halves.Count - 1; i >= 0; i--)
                if (!Halves[i].TryGetTarget(out var half))
                    Halves.RemoveAt(i);
                else if (half.CanGiveBackHalf(frame) && !(keepWanted && half.lastWantedFrame >= frame))
                {
                    half.DropSnapshot();
                    freed += 4L * half.Width * half.Height;
                }
        return freed;
    }

    private bool CanGiveBackHalf(int frame) =>
        halvedFrom != null && lastDrawnFrame < frame && uploadedTo is not null && bitmap is null && reducing is null;

    // Only a copy that holds nothing reduces again: one on the card, or still being made, is as good as new.
    private void ReduceAgainIfGivenBack()
    {
        if (
            reducing is not null
            || bitmap is not null
            || onDevice is not null
            || snapshot is not null
            || halvedFrom.OrNull()?.File is not { } whole
        )
            return;
        byte[] file = whole.ToArray();
        (int width, int height) = (Width, Height);
        reducing = Task.Run(() => Reduce(file, width, height));
    }

    private static SKBitmap? Reduce(byte[] file, int width, int height)
    {
        using var whole = SKBitmap.Decode(file);
        if (whole is null)
            return null;
        var half = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        // Exactly half: linear filtering at each block's centre averages its four pixels.
        whole.ScalePixels(half, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        return half;
    }

    /// <summary>The reduced pixels once the worker has them; null for a picture that is not such a copy.</summary>
    private SKBitmap? TakeReduced(out bool damaged)
    {
        damaged = false;
        if (reducing is not { } pending)
            return null;
        reducing = null;
        var pixels = pending.GetAwaiter().GetResult();
        damaged = pixels is null;
        return pixels;
    }
}
