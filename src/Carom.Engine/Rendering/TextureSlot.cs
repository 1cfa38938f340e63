namespace Carom.Engine.Rendering;

/// <summary>A texture as a material uses it: repeated <see cref="Tiling"/> times and shifted by <see cref="Offset"/>.</summary>
public sealed class TextureSlot
{
    public Texture? Texture { get; set; }

    public Vector2 Offset { get; set; }

    public Vector2 Tiling { get; set; } = Vector2.One;

    internal bool IsMoved => Offset != Vector2.Zero || Tiling != Vector2.One;

    /// <summary>Maps a shape's texture coordinates to pixels of a picture, counted from its top left.</summary>
    internal Matrix3x2 UvToPixels(Vector2 size) =>
        new(Tiling.X * size.X, 0, 0, -Tiling.Y * size.Y, Offset.X * size.X, (1 - Offset.Y) * size.Y);

    internal void CopyFrom(TextureSlot other) =>
        (Texture, Offset, Tiling) = (other.Texture, other.Offset, other.Tiling);
}
