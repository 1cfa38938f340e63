using System.Text;

namespace Carom.Engine.Assets;

/// <summary>A file of a bundle that no importer claims, read as UTF-8 text or as its bytes.</summary>
public sealed class TextAsset(byte[] bytes) : EngineObject
{
    /// <summary>The file as it stands, a byte-order mark included.</summary>
    public ReadOnlySpan<byte> Bytes => bytes;

    public string Text => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
}
