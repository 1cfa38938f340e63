/*
 * Packs entries into a zip file in memory and reads such a file back into bytes by entry name.
 * Sorting by path and one fixed time keep the input's order and the clock out of the result.
 */
using System.IO.Compression;

namespace Carom.Content.Building;

/// <summary>A bundle is a zip file. The same entries always give the same bytes.</summary>
internal static class BundleFile
{
    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Pack(IEnumerable<BundleEntry> entries)
    {
        var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create))
        {
            foreach (BundleEntry entry in entries.OrderBy(entry => entry.Path, StringComparer.Ordinal))
            {
                bool isDense = Path.GetExtension(entry.Path) is ".png" or ".wav";
                var file = zip.CreateEntry(
                    entry.Path,
                    isDense ? CompressionLevel.NoCompression : CompressionLevel.Optimal
                );
                file.LastWriteTime = FixedTime;
                using Stream stream = file.Open();
                stream.Write(entry.Bytes);
            }
        }
        // The archive must be disposed before this, as the zip's directory is written only then;
        // ToArray still works on the closed stream.
        return buffer.ToArray();
    }

    public static Dictionary<string, byte[]> Read(string path)
    {
        using ZipArchive zip = ZipFile.OpenRead(path);
        // Two entries of the same name make this throw.
        return zip.Entries.ToDictionary(entry => entry.FullName, Unpack);
    }

    private static byte[] Unpack(ZipArchiveEntry entry)
    {
        var bytes = new byte[entry.Length];
        using Stream stream = entry.Open();
        stream.ReadExactly(bytes);
        return bytes;
    }
}
