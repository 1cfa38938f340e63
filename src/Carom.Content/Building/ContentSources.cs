/*
 * Holds the source files in memory, sorted by path, and finds them by exact path or by folder and
 * extension.
 */
namespace Carom.Content.Building;

/// <summary>All source files, always in the same order.</summary>
internal sealed class ContentSources(IEnumerable<SourceFile> sourceFiles)
{
    /// <summary>
    /// Ordinal order depends on neither the file system nor the culture, so recipes and
    /// fingerprints built from it stay stable.
    /// </summary>
    private readonly SourceFile[] files = [.. sourceFiles.OrderBy(file => file.Path, StringComparer.Ordinal)];

    public SourceFile this[string path] => Find(path) ?? throw new ContentException(path, 0, "the file is missing");

    public static ContentSources Read(string folder) =>
        new(
            from path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            where !Path.GetFileName(path).StartsWith('.')
            select new SourceFile(Path.GetRelativePath(folder, path).Replace('\\', '/'), File.ReadAllBytes(path))
        );

    public SourceFile? Find(string path) => Array.Find(files, file => file.Path == path);

    /// <summary>
    /// The added slash keeps "art" from matching "artwork/a.svg"; the empty extension matches any
    /// file.
    /// </summary>
    public IEnumerable<SourceFile> Under(string folder, string extension = "") =>
        files.Where(file =>
            file.Path.StartsWith(folder + "/", StringComparison.Ordinal) && file.HasExtension(extension)
        );

    /// <summary>
    /// The sort is stable, so if a path occurs twice, Find gives the file that was here before.
    /// </summary>
    public ContentSources With(IEnumerable<SourceFile> more) => new(files.Concat(more));
}
