namespace Carom.Engine.Rendering;

/// <summary>A named part of an atlas page.</summary>
/// <param name="Id">Its place in the atlas.</param>
/// <param name="Uv">Where it lies on the page, from 0 to 1 with the origin at the bottom left.</param>
/// <param name="Size">Its natural size in units.</param>
/// <param name="Border">The edges that keep their size when it is sliced, in units.</param>
/// <param name="Pivot">The point that sits on the object's position, from 0 to 1.</param>
/// <param name="Opaque">An area of it where every pixel is opaque, on the page as <paramref name="Uv"/> is; empty for none.</param>
/// <param name="IsWhite">Whether every pixel of it is opaque white, so that a drawing of it is a plain shape of its tint.</param>
[SharedByClones]
public sealed record AtlasSprite(
    string Name,
    int Id,
    Texture Texture,
    Rect Uv,
    Vector2 Size,
    SliceBorder Border,
    Vector2 Pivot,
    Rect Opaque = default,
    bool IsWhite = false
)
{
    /// <summary>Its rectangle at natural size around its pivot.</summary>
    public Rect Area => AreaAt(Size);

    public Rect AreaAt(Vector2 size) => new(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
}
