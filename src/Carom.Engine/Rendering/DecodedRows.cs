using System.Runtime.InteropServices;

namespace Carom.Engine.Rendering;

/// <summary>
/// A file's picture decoded whole, as premultiplied RGBA of eight bits a channel, top row first, the order of the card's
/// textures, with its reduced copies after it where they were made (<see cref="ReducedRows"/>, as the picture sent in
/// bands has them). Held outside the managed heap, whose large objects would stand until a full collection.
/// </summary>
internal sealed unsafe class DecodedRows : IDisposable
{
    private readonly long[] starts;
    private byte* pixels;

    private DecodedRows(int width, int height, bool withCopies)
    {
        (Width, Height, HasCopies) = (width, height, withCopies);
        int levels = withCopies ? ReducedRows.Levels(width, height) : 1;
        starts = new long[levels + 1];
        for (int level = 0; level < levels; level++)
            starts[level + 1] = starts[level] + LevelBytes(width, height, level);
        pixels = (byte*)NativeMemory.Alloc((nuint)starts[levels]);
    }

    public int Width { get; }

    public int Height { get; }

    public bool HasCopies { get; }

    /// <summary>False where the file ended or was damaged before its last row, whose rows left are transparent.</summary>
    public bool Whole { get; private set; } = true;

    /// <summary>The bytes that a picture of this size holds decoded, with its copies where asked for.</summary>
    public static long BytesFor(int width, int height, bool withCopies)
    {
        long bytes = 0;
        for (int level = 0, levels = withCopies ? ReducedRows.Levels(width, height) : 1; level < levels; level++)
            bytes += LevelBytes(width, height, level);
        return bytes;
    }

    /// <summary>Reads the file's rows to the end, and lets go of them.</summary>
    public static DecodedRows Decode(PngRows file, bool withCopies)
    {
        using (file)
        {
            var decoded = new DecodedRows(file.Width, file.Height, withCopies);
            var all = decoded.Level(0);
            int rowBytes = 4 * file.Width;
            var copies = withCopies
                ? new ReducedRows(
                    file.Width,
                    file.Height,
                    (level, top, rows, band) =>
                    {
                        int across = 4 * Math.Max(1, file.Width >> level);
                        band[..(across * rows)].CopyTo(decoded.Level(level)[(across * top)..]);
                    }
                )
                : null;
            // A band at a time, so that the copies are made from rows still in the processor's caches.
            int most = Math.Clamp(Texture.BandBytes / rowBytes, 1, file.Height);
            for (int top = 0; top < file.Height; top += most)
            {
                int count = Math.Min(most, file.Height - top);
                var band = all.Slice(top * rowBytes, count * rowBytes);
                decoded.Whole &= file.Read(band, count);
                copies?.Add(band, count);
            }
            return decoded;
        }
    }

    /// <summary>The picture itself (0) or one of its copies.</summary>
    public Span<byte> Level(int level)
    {
        ObjectDisposedException.ThrowIf(pixels == null, this);
        return new Span<byte>(pixels + starts[level], checked((int)(starts[level + 1] - starts[level])));
    }

    /// <summary>Sends the picture to the texture being filled, and its copies where the texture has room for them.</summary>
    public void Send(DeviceTextures.Band texture, bool withCopies)
    {
        int levels = withCopies ? ReducedRows.Levels(Width, Height) : 1;
        if (withCopies && !HasCopies)
        {
            texture.Send(0, 0, Height, Level(0));
            new ReducedRows(Width, Height, texture.Send).Add(Level(0), Height);
            return;
        }
        for (int level = 0; level < levels; level++)
            texture.Send(level, 0, Math.Max(1, Height >> level), Level(level));
    }

    public void Dispose()
    {
        NativeMemory.Free(pixels);
        pixels = null;
    }

    private static long LevelBytes(int width, int height, int level) =>
        4L * Math.Max(1, width >> level) * Math.Max(1, height >> level);
}
