using SkiaSharp;

namespace Carom.Benchmarks;

/// <summary>
/// Where this process's resident memory lies, read from the system's map of it: the managed heap, the C library's
/// heaps, the drawing device's textures (in the process under a software driver), each library's code and data, and
/// what the rest of the anonymous memory is (thread stacks, the runtime's compiled code, the driver's own).
/// </summary>
internal sealed class ProcessMap
{
    private const long Megabyte = 1 << 20;
    private const int LibrariesShown = 10;

    private readonly long resident,
        anonymous,
        managedCommitted,
        managedHeap,
        cHeld,
        cInUse,
        textures;
    private readonly List<(string Name, long Bytes)> files;

    public ProcessMap()
    {
        var byFile = new Dictionary<string, long>();
        string name = "";
        foreach (string line in File.ReadLines("/proc/self/smaps"))
        {
            if (IsMappingLine(line))
            {
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                name = fields.Length == 6 ? fields[5].Trim() : "";
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                long bytes = Kilobytes(line) << 10;
                resident += bytes;
                if (name.StartsWith('/'))
                    byFile[Path.GetFileName(name)] = byFile.GetValueOrDefault(Path.GetFileName(name)) + bytes;
                else
                    anonymous += bytes;
            }
        }
        files = [.. byFile.Select(file => (file.Key, file.Value)).OrderByDescending(file => file.Value)];
        var managed = GC.GetGCMemoryInfo();
        (managedCommitted, managedHeap) = (managed.TotalCommittedBytes, managed.HeapSizeBytes);
        (cHeld, cInUse) = Carom.Engine.Hosting.CHeap.Usage;
        long onDevice = 0;
        Texture.Device?.GetResourceCacheUsage(out _, out onDevice);
        onDevice += Texture.BytesInBands;
        textures = onDevice;
    }

    // "7f1c2a000000-7f1c2a021000 rw-p 00000000 00:00 0   [name]": an address range begins each mapping's lines.
    private static bool IsMappingLine(string line) =>
        line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.IndexOf('-') is > 0 and var dash && dash < 17;

    private static long Kilobytes(string line) => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);

    public string Describe()
    {
        long filesTotal = resident - anonymous;
        // The C heaps hold the software driver's textures and the drawing library's pixels; what they hold beyond the
        // textures is the libraries' own.
        long otherAnonymous = anonymous - managedCommitted - cHeld;
        return string.Join(
            '\n',
            [
                $"resident {Mb(resident)}: anonymous {Mb(anonymous)}, files {Mb(filesTotal)}",
                $"  managed heap committed {Mb(managedCommitted)} (in use {Mb(managedHeap)})",
                $"  C heaps held {Mb(cHeld)} (in use {Mb(cInUse)}), of which the device's textures {Mb(textures)}",
                $"  the drawing library's decoded pictures {Mb(SKGraphics.GetResourceCacheTotalBytesUsed())}, its glyphs "
                    + $"{Mb(SKGraphics.GetFontCacheUsed())}; {Environment.ProcessorCount} processors, "
                    + $"{System.Diagnostics.Process.GetCurrentProcess().Threads.Count} threads",
                "  " + DeviceDump.Describe(),
                $"  other anonymous (thread stacks, compiled code, the runtime's and the driver's own) {Mb(otherAnonymous)}",
                "  largest files mapped: "
                    + string.Join(", ", files.Take(LibrariesShown).Select(file => $"{file.Name} {Mb(file.Bytes)}")),
            ]
        );
    }

    private static string Mb(long bytes) => $"{bytes / (double)Megabyte:F1} MB";
}
