using System.Text;

namespace Carom.Engine.Assets;

/// <summary>A file of a bundle, read as UTF-8 text.</summary>
public sealed class TextAsset(byte[] bytes) : EngineObject
{
    public string Text => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
}
