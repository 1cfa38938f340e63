namespace Carom.Engine.Rendering;

/// <summary>Everything that triangles must have in common to be drawn in one call.</summary>
/// <param name="Layered">The material, when it has an added texture.</param>
/// <param name="Reduced">
/// Whether the texture is drawn much smaller than its pixels, which wants its reduced copies. A run takes them if any of
/// its triangles does.
/// </param>
/// <param name="BelowHalf">
/// Whether any of its triangles shrinks the texture below about half along a side, where a driver on the processor
/// samples a reduced copy: see <see cref="Texture.CopiesFor"/>.
/// </param>
internal readonly record struct DrawState(
    Texture Texture,
    bool Repeat,
    Shading Shading,
    float Flash,
    Material? Layered,
    bool Reduced,
    bool BelowHalf = false
)
{
    public bool Matches(in DrawState other) =>
        ReferenceEquals(Texture, other.Texture)
        && Repeat == other.Repeat
        && Shading == other.Shading
        && Flash == other.Flash
        && ReferenceEquals(Layered, other.Layered);
}
