namespace Carom.Engine.Assets;

/// <summary>Registers a static method that turns an <see cref="AssetSource"/> with this extension into an asset.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class AssetImporterAttribute(string extension) : Attribute
{
    /// <summary>With its dot: ".png".</summary>
    public string Extension { get; } = extension;
}
