/*
 * Turns the bytes of a wave file into an `AudioClip`. `Read` checks the header, then has
 * `FindChunk` search for the format and for the samples, each time from the first chunk, so their
 * order does not matter.
 */
using System.Runtime.InteropServices;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Carom.Engine.Audio;

/// <summary>Reads 16-bit PCM wave files.</summary>
internal static class WavFile
{
    private const int FileHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int FormatSize = 16;
    private const int PcmEncoding = 1;

    public static AudioClip Read(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < FileHeaderSize || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException($"{name} is not a wave file.");

        var format = FindChunk(file, "fmt "u8);
        if (
            format.Length < FormatSize
            || ReadInt16LittleEndian(format) != PcmEncoding
            || ReadInt16LittleEndian(format[14..]) != 16
        )
            throw new InvalidDataException($"{name} is not 16-bit PCM.");

        var data = FindChunk(file, "data"u8);
        if (data.IsEmpty)
            throw new InvalidDataException($"{name} is empty or cut short.");

        // The cast leaves out an odd last byte. The `AudioClip` constructor rejects channel counts
        // other than 1 or 2 and rates that are not positive.
        return new(
            name,
            MemoryMarshal.Cast<byte, short>(data).ToArray(),
            channels: ReadInt16LittleEndian(format[2..]),
            sampleRate: ReadInt32LittleEndian(format[4..])
        );
    }

    [AssetImporter(".wav")]
    private static AudioClip Import(AssetSource source) => Read(source.Name, source.ReadBytes());

    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        var rest = file[FileHeaderSize..];
        while (rest.Length >= ChunkHeaderSize)
        {
            int size = ReadInt32LittleEndian(rest[4..]);
            var body = rest[ChunkHeaderSize..];
            // A size that runs past the file ends the search, so a truncated data chunk comes back
            // empty and `Read` throws.
            if (size < 0 || size > body.Length)
                break;
            if (rest.StartsWith(id))
                return body[..size];
            // Chunks are padded to even lengths: a size of 5 skips 6 bytes. The minimum covers a
            // last chunk without its padding.
            rest = body[Math.Min(size + size % 2, body.Length)..];
        }
        return [];
    }
}
