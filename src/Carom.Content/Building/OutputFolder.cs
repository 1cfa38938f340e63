using System.Collections.Concurrent;

namespace Carom.Content.Building;

/// <summary>A folder that the build owns: it ends up holding the files that this build wrote or kept, and no others.</summary>
internal sealed class OutputFolder(string root)
{
    private readonly ConcurrentDictionary<string, bool> kept = new();

    /// <summary>Marks a file as still wanted and gives its full path.</summary>
    public string Keep(string name)
    {
        string path = Path.GetFullPath(Path.Combine(root, name));
        kept[path] = true;
        return path;
    }

    public byte[]? Read(string name) => Keep(name) is var path && File.Exists(path) ? File.ReadAllBytes(path) : null;

    /// <summary>Leaves an equal file untouched, and never lets a reader or a later build see half of a new one.</summary>
    public void Write(string name, byte[] bytes)
    {
        if (Read(name) is { } old && old.AsSpan().SequenceEqual(bytes))
            return;

        string path = Keep(name);
        string draft = $"{path}.{Path.GetRandomFileName()}";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(draft, bytes);
        File.Move(draft, path, overwrite: true);
    }

    public void DeleteLeftovers()
    {
        foreach (string path in Directory.GetFiles(Path.GetFullPath(root), "*", SearchOption.AllDirectories))
        {
            if (!kept.ContainsKey(path) && !Path.GetFileName(path).StartsWith('.'))
                File.Delete(path);
        }
    }
}
