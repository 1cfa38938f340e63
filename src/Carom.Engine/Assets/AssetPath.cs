namespace Carom.Engine.Assets;

/// <summary>Asset paths ignore case and accept either slash.</summary>
internal static class AssetPath
{
    public static readonly StringComparer Comparer = StringComparer.OrdinalIgnoreCase;

    public static string Normalize(string path) => path.Replace('\\', '/').Trim('/');

    public static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];
}
