using SkiaSharp;

namespace Carom.Engine.Rendering;

// Copies of files' pictures at half their size, for places that only ever show them small.
public sealed partial class Texture
{
    private Texture? halved;
    private Task<SKBitmap?>? reducing;

    /// <summary>
    /// A copy of a file's picture at half its size, decoded and reduced on a worker, for a place that only ever shows it
    /// small: a graphics card then takes a quarter of the pixels, which the first frame that draws it copies there. The
    /// same copy each time; a picture that is not from a file, or too small to halve, stands for itself.
    /// </summary>
    public Texture Halved()
    {
        if (halved.OrNull() is { } copy)
            return copy;
        if (Width < 2 || Height < 2 || File is not { } bytes)
            return this;
        byte[] file = bytes.ToArray();
        var half = new Texture(Width / 2, Height / 2)
        {
            Name = Name,
            Mipmapped = true,
            Repeats = Repeats,
            IsOpaque = IsOpaque,
        };
        half.reducing = Task.Run(() => Reduce(file, half.Width, half.Height));
        half.Settle();
        return halved = half;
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
