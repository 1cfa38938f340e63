using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Carom.Engine.Rendering;

/// <summary>
/// Reads a PNG file's rows from the top, a few at a time, as premultiplied RGBA with eight bits a channel: the whole
/// picture is never decoded at once. Only the files that the content build writes are read so, eight bits a channel of
/// RGB or RGBA, not interlaced; <see cref="Open"/> gives null for any other.
/// </summary>
internal sealed class PngRows : IDisposable
{
    private const int Rgb = 2;
    private const int Rgba = 6;
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly ZLibStream rows;
    private readonly int channels;
    private byte[] line;
    private byte[] above;

    private PngRows(Stream data, int width, int height, int channels)
    {
        (Width, Height, this.channels) = (width, height, channels);
        rows = new ZLibStream(data, CompressionMode.Decompress);
        line = new byte[width * channels];
        above = new byte[width * channels];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Null where the file is not such a PNG, or has chunks that would change its pixels (a transparent colour).</summary>
    public static PngRows? Open(SKData file)
    {
        var bytes = file.Span;
        if (bytes.Length < 33 || !bytes[..8].SequenceEqual(Signature) || !bytes.Slice(12, 4).SequenceEqual("IHDR"u8))
            return null;
        var header = bytes.Slice(16, 13);
        int width = BinaryPrimitives.ReadInt32BigEndian(header),
            height = BinaryPrimitives.ReadInt32BigEndian(header[4..]);
        (byte depth, byte kind, byte interlace) = (header[8], header[9], header[12]);
        if (width <= 0 || height <= 0 || depth != 8 || kind is not (Rgb or Rgba) || interlace != 0)
            return null;
        var data = new ImageData(file);
        return data.ChangesPixels ? null : new PngRows(data, width, height, kind == Rgba ? 4 : 3);
    }

    /// <summary>
    /// Fills the next rows, each <see cref="Width"/> pixels of four bytes; false where the file ends or is damaged
    /// before, whose rows left are then transparent.
    /// </summary>
    public bool Read(Span<byte> premultiplied, int count)
    {
        bool whole = true;
        for (int row = 0; row < count; row++)
        {
            var target = premultiplied.Slice(row * Width * 4, Width * 4);
            if (whole && NextLine())
                Premultiply(line, target);
            else
            {
                whole = false;
                target.Clear();
            }
        }
        return whole;
    }

    public void Dispose() => rows.Dispose();

    private bool NextLine()
    {
        (line, above) = (above, line);
        Span<byte> filter = stackalloc byte[1];
        try
        {
            if (rows.ReadAtLeast(filter, 1, throwOnEndOfStream: false) < 1)
                return false;
            if (rows.ReadAtLeast(line, line.Length, throwOnEndOfStream: false) < line.Length)
                return false;
        }
        catch (InvalidDataException)
        {
            return false;
        }
        return Unfilter(filter[0], line, above, channels);
    }

    /// <summary>Undoes a row's filter, given the row above it unfiltered (zeros for the first).</summary>
    internal static bool Unfilter(byte filter, Span<byte> line, ReadOnlySpan<byte> above, int step)
    {
        switch (filter)
        {
            case 0:
                return true;
            case 1:
                for (int i = step; i < line.Length; i++)
                    line[i] += line[i - step];
                return true;
            case 2:
                AddAbove(line, above);
                return true;
            case 3:
                for (int i = 0; i < line.Length; i++)
                    line[i] += (byte)(((i >= step ? line[i - step] : 0) + above[i]) >> 1);
                return true;
            case 4:
                for (int i = 0; i < line.Length; i++)
                {
                    int left = i >= step ? line[i - step] : 0,
                        upLeft = i >= step ? above[i - step] : 0;
                    line[i] += Paeth(left, above[i], upLeft);
                }
                return true;
            default:
                return false;
        }
    }

    private static byte Paeth(int left, int up, int upLeft)
    {
        int guess = left + up - upLeft;
        var (toLeft, toUp, toUpLeft) = (Math.Abs(guess - left), Math.Abs(guess - up), Math.Abs(guess - upLeft));
        return (byte)(
            toLeft <= toUp && toLeft <= toUpLeft ? left
            : toUp <= toUpLeft ? up
            : upLeft
        );
    }

    // The content build filters every row by the one above, so this is most of the unfiltering. Compiled for this
    // processor at its first call: the code compiled ahead of time targets processors without the vector instructions
    // used here, and the runtime would run it unoptimised for the first pictures, three times as slow.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddAbove(Span<byte> line, ReadOnlySpan<byte> above)
    {
        int i = 0;
        for (; i + Vector128<byte>.Count <= line.Length; i += Vector128<byte>.Count)
        {
            var sum = Vector128.Create((ReadOnlySpan<byte>)line[i..]) + Vector128.Create(above[i..]);
            sum.CopyTo(line[i..]);
        }
        for (; i < line.Length; i++)
            line[i] += above[i];
    }

    // Rounded to the nearest, as the drawing library's decoding premultiplies, four pixels at a time.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Premultiply(ReadOnlySpan<byte> from, Span<byte> to)
    {
        int x = 0;
        if (channels == 4)
            for (; x + 4 <= Width; x += 4)
                Premultiplied(Vector128.Create(from[(4 * x)..])).CopyTo(to[(4 * x)..]);
        else
            // Sixteen bytes are read for the twelve of each four pixels, so the last pixels, whose read would pass the
            // row's end, go one by one.
            for (; 3 * x + Vector128<byte>.Count <= from.Length && x + 4 <= Width; x += 4)
                (
                    Vector128.Shuffle(
                        Vector128.Create(from[(3 * x)..]),
                        Vector128.Create((byte)0, 1, 2, 0xFF, 3, 4, 5, 0xFF, 6, 7, 8, 0xFF, 9, 10, 11, 0xFF)
                    ) | Opaque
                ).CopyTo(to[(4 * x)..]);
        for (int at = channels * x; x < Width; x++, at += channels)
        {
            int alpha = channels == 4 ? from[at + 3] : byte.MaxValue;
            for (int channel = 0; channel < 3; channel++)
                to[4 * x + channel] = (byte)((from[at + channel] * alpha + 127) / 255);
            to[4 * x + 3] = (byte)alpha;
        }
    }

    // The fourth byte of each pixel, its alpha, at its full.
    private static readonly Vector128<byte> Opaque = Vector128.Create(0xFF_00_00_00u).AsByte();

    // x * a / 255 rounded to the nearest as (x * a + 127) / 255 in whole numbers: with v = x * a + 128, (v + v / 256) /
    // 256, which is exact for every x and a of a byte and fits in 16 bits.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<byte> Premultiplied(Vector128<byte> pixels)
    {
        // Each pixel's alpha beside each of its channels, its own multiplied by 255, which leaves it as it is.
        var alpha =
            Vector128.Shuffle(
                pixels,
                Vector128.Create((byte)3, 3, 3, 0xFF, 7, 7, 7, 0xFF, 11, 11, 11, 0xFF, 15, 15, 15, 0xFF)
            ) | Opaque;
        var (low, high) = Vector128.Widen(pixels);
        var (alphaLow, alphaHigh) = Vector128.Widen(alpha);
        return Vector128.Narrow(Divided(low * alphaLow), Divided(high * alphaHigh));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Divided(Vector128<ushort> product)
    {
        var v = product + Vector128.Create((ushort)128);
        return Vector128.ShiftRightLogical(v + Vector128.ShiftRightLogical(v, 8), 8);
    }

    /// <summary>The file's image data, its IDAT chunks one after another, as one stream.</summary>
    private sealed class ImageData(SKData file) : Stream
    {
        private int chunk = 8;
        private int left;

        /// <summary>Whether a chunk before the image data gives a transparent colour, which the rows alone do not show.</summary>
        public bool ChangesPixels
        {
            get
            {
                var bytes = file.Span;
                for (int at = 8; at + 8 <= bytes.Length; )
                {
                    int length = BinaryPrimitives.ReadInt32BigEndian(bytes[at..]);
                    var type = bytes.Slice(at + 4, 4);
                    if (length < 0)
                        return true;
                    if (type.SequenceEqual("tRNS"u8))
                        return true;
                    if (type.SequenceEqual("IDAT"u8))
                        return false;
                    at += 12 + length;
                }
                return false;
            }
        }

        public override int Read(Span<byte> buffer)
        {
            while (left == 0)
                if (!NextImageChunk())
                    return 0;
            int count = Math.Min(left, buffer.Length);
            int from = chunk - 4 - left;
            file.Span.Slice(from, count).CopyTo(buffer);
            left -= count;
            return count;
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        // Moves to the next IDAT chunk's data; false at the end of the file or of the image data. The data of the chunk
        // at hand ends 4 bytes, its check, before the next chunk.
        private bool NextImageChunk()
        {
            var bytes = file.Span;
            while (chunk + 8 <= bytes.Length)
            {
                int length = BinaryPrimitives.ReadInt32BigEndian(bytes[chunk..]);
                if (length < 0 || chunk + 12 + (long)length > bytes.Length)
                    return false;
                bool image = bytes.Slice(chunk + 4, 4).SequenceEqual("IDAT"u8);
                chunk += 12 + length;
                if (image && length > 0)
                {
                    left = length;
                    return true;
                }
                if (bytes.Slice(chunk - 8 - length, 4).SequenceEqual("IEND"u8))
                    return false;
            }
            return false;
        }

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
