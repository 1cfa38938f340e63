/*
 * Totals the sizes that the drawing device reports for its cached resources, as one line with the
 * largest kind first. DumpMemoryStatistics calls back into the two overrides, which fill
 * dictionaries keyed by dump name; Describe joins these once the dump returns.
 */
using SkiaSharp;

namespace Carom.Benchmarks;

/// <summary>What the drawing device's cache holds, by the kind of resource that the drawing library says it is.</summary>
internal sealed class DeviceDump : SKTraceMemoryDump
{
    private const long Megabyte = 1 << 20;

    private readonly Dictionary<string, long> sizes = [];
    private readonly Dictionary<string, string> kinds = [];

    private DeviceDump()
        : base(detailedDump: true, dumpWrappedObjects: true) { }

    public static string Describe()
    {
        if (Texture.Device is not { } device)
            return "no drawing device";
        using var dump = new DeviceDump();
        device.DumpMemoryStatistics(dump);
        // Names with a size but no kind are grouped under "?", while names with a kind but no size
        // are left out.
        var byKind = dump
            .sizes.GroupBy(entry => dump.kinds.GetValueOrDefault(entry.Key, "?"))
            .Select(group => (Kind: group.Key, Count: group.Count(), Bytes: group.Sum(entry => entry.Value)))
            .OrderByDescending(group => group.Bytes);
        return "the device's cache by kind: "
            + string.Join(
                ", ",
                byKind.Select(group => $"{group.Kind} {group.Count} {group.Bytes / (double)Megabyte:F1} MB")
            );
    }

    protected override void OnDumpNumericValue(string dumpName, string valueName, string units, ulong value)
    {
        // Sizes repeated under one name add up, and other numeric values are ignored.
        if (valueName == "size")
            sizes[dumpName] = sizes.GetValueOrDefault(dumpName) + (long)value;
    }

    protected override void OnDumpStringValue(string dumpName, string valueName, string value)
    {
        // A name given both values joins them in order of arrival: "a" then "b" becomes the kind
        // "a/b".
        if (valueName is "type" or "category")
            kinds[dumpName] = kinds.TryGetValue(dumpName, out var kind) ? $"{kind}/{value}" : value;
    }
}
