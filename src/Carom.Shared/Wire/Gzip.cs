using System.Buffers.Binary;
using System.IO.Compression;

namespace Carom.Shared;

/// <summary>Gzip for messages from the network, whose inflated size is capped.</summary>
public static class Gzip
{
    private const int ChunkSize = 4096;
    private const int EmptyStreamSize = 18;

    public static byte[] Compress(ReadOnlySpan<byte> data)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            gzip.Write(data);
        return packed.ToArray();
    }

    /// <exception cref="InvalidDataException">The stream is broken, cut short or larger than the limit.</exception>
    public static byte[] Inflate(byte[] packed, int limit)
    {
        using var gzip = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
        using var data = new MemoryStream();
        Span<byte> chunk = stackalloc byte[ChunkSize];
        for (int count; (count = gzip.Read(chunk)) > 0; )
        {
            if (data.Length + count > limit)
                throw new InvalidDataException($"The message inflates to more than {limit} bytes.");
            data.Write(chunk[..count]);
        }

        // GZipStream ends quietly on a stream that was cut short; the trailer's length gives it away.
        if (packed.Length < EmptyStreamSize || BinaryPrimitives.ReadInt32LittleEndian(packed.AsSpan(^4)) != data.Length)
            throw new InvalidDataException("The gzip stream is incomplete.");
        return data.ToArray();
    }
}
