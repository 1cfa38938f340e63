using System.IO.Hashing;

namespace Carom.Content.Building;

/// <summary>Short texts that change when their input does.</summary>
internal static class Fingerprint
{
    public static string Of(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(XxHash128.Hash(bytes));

    public static string Of(IEnumerable<string> texts) => Of(Encoding.UTF8.GetBytes(string.Join('\0', texts)));

    /// <summary>Of the program's own source files in one folder, which the project file embeds for this purpose.</summary>
    public static string OfCode(string folder)
    {
        var assembly = typeof(Fingerprint).Assembly;
        return Of(assembly.GetManifestResourceNames().Where(IsInFolder).Order(StringComparer.Ordinal).Select(Read));

        bool IsInFolder(string name) => name.StartsWith(folder, StringComparison.Ordinal);

        string Read(string name)
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
            return reader.ReadToEnd();
        }
    }
}
