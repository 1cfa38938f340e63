namespace Carom.Engine.Rendering;

/// <summary>A vertex ready for the canvas: position and texture coordinates in pixels from the top left.</summary>
internal readonly record struct PixelVertex(Vector2 Position, Vector2 Texel, Vector4 Color)
{
    public static PixelVertex Lerp(in PixelVertex from, in PixelVertex to, float t) =>
        new(
            Vector2.Lerp(from.Position, to.Position, t),
            Vector2.Lerp(from.Texel, to.Texel, t),
            Vector4.Lerp(from.Color, to.Color, t)
        );
}
