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

    /// <summary>The file's size in bytes, unpacked.</summary>
    public long Length => entry.Length;

    public byte[] ReadBytes()
    {
        byte[] bytes = new byte[entry.Length];
        ReadBytes(bytes);
        return bytes;
    }

    /// <summary>Reads the whole file into memory of the caller's, which holds exactly <see cref="Length"/> bytes.</summary>
    public void ReadBytes(Span<byte> into)
    {
        // The archive reads through one stream: a worker's tables and a picture's file read again on the main thread
        // take turns.
        lock (entry.Archive)
        {
            using var stream = entry.Open();
            stream.ReadExactly(into);
        }
    }

    /// <summary>Reads the start of the file into memory of the caller's, which holds less than <see cref="Length"/> bytes.</summary>
    public void ReadStart(Span<byte> into)
    {
        lock (entry.Archive)
        {
            using var stream = entry.Open();
            stream.ReadExactly(into);
        }
    }

    public string ReadText() => Encoding.UTF8.GetString(ReadBytes());
}
