namespace Carom.Content.Building;

/// <summary>A file of content/, read from disk or made by a generator. Its path is relative, with forward slashes.</summary>
internal sealed record SourceFile(string Path, byte[] Bytes)
{
    public SourceFile(string path, string text)
        : this(path, Encoding.UTF8.GetBytes(text)) { }

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>The file name without folders and extension.</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    public bool HasExtension(string extension) => Path.EndsWith(extension, StringComparison.Ordinal);

    /// <summary>The lines that say something, trimmed and numbered from 1. A comment starts with "# ".</summary>
    public IEnumerable<(int Number, string Text)> Lines() =>
        Text.Split('\n').Select((line, index) => (index + 1, WithoutComment(line))).Where(line => line.Item2 != "");

    /// <summary>
    /// For "art/map/_walls/stone/top.svg" the bundle "map" and the folder "stone/": a folder that starts with an
    /// underscore only groups files.
    /// </summary>
    public (string Bundle, string Folder) Destination() =>
        Path.Split('/') is [_, string bundle, .. var folders, _]
            ? (bundle, string.Concat(folders.Where(name => !name.StartsWith('_')).Select(name => name + "/")))
            : throw new ContentException(Path, 0, "the file must lie in the folder of a bundle");

    private static string WithoutComment(string line) => $" {line.Trim()} ".Split(" # ")[0].Trim();
}
