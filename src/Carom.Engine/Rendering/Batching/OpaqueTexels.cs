namespace Carom.Engine.Rendering;

/// <summary>Where a polygon's texture is opaque, in its texels: all of it, or a rectangle clear of the edges; or none.</summary>
internal readonly record struct OpaqueTexels(bool Whole, Vector2 Min, Vector2 Max)
{
    public bool Any => Whole || Vector2.LessThanAll(Min, Max);
}
