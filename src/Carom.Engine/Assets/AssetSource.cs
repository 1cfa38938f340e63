using System.IO.Compression;
using System.Text;

namespace Carom.Engine.Assets;

/// <summary>One file of a bundle, as its importer sees it.</summary>
public sealed class AssetSource
{
    private readonly ZipArchiveEntry entry;

    internal AssetSource(AssetBundle bundle, ZipArchiveEntry entry)
    {
        this.entry = entry;
        Bundle = bundle;
        Extension = System.IO.Path.GetExtension(entry.FullName);
        Path = entry.FullName[..^Extension.Length];
    }

    /// <summary>Through it an importer loads the assets that its file refers to.</summary>
    public AssetBundle Bundle { get; }

    /// <summary>The path in the bundle, without the extension.</summary>
    public string Path { get; }

    public string Name => AssetPath.NameOf(Path);
    public string Extension { get; }

    public byte[] ReadBytes()
    {
        byte[] bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        return bytes;
    }

    public string ReadText() => Encoding.UTF8.GetString(ReadBytes());
}
