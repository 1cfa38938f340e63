namespace Carom.Engine.Rendering;

/// <summary>Everything that triangles must have in common to be drawn in one call.</summary>
/// <param name="Layered">The material, when it has an added texture.</param>
internal readonly record struct DrawState(Texture Texture, bool Repeat, Shading Shading, float Flash, Material? Layered)
{
    public bool Matches(in DrawState other) =>
        ReferenceEquals(Texture, other.Texture)
        && Repeat == other.Repeat
        && Shading == other.Shading
        && Flash == other.Flash
        && ReferenceEquals(Layered, other.Layered);
}
