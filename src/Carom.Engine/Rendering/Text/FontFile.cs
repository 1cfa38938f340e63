using SkiaSharp;

namespace Carom.Engine.Rendering;

/// <summary>A typeface that arrives as an asset, for use as the <see cref="Font.Replacement"/>.</summary>
public sealed class FontFile : EngineObject
{
    private FontFile(SKTypeface typeface) => Face = Font.CreateFace(typeface);

    internal SKFont Face { get; }

    [AssetImporter(".ttf")]
    private static FontFile Import(AssetSource source)
    {
        using var data = SKData.CreateCopy(source.ReadBytes());
        return new FontFile(SKTypeface.FromData(data) ?? throw new InvalidDataException($"{source.Path} is no font."));
    }
}
