namespace Carom.Engine.Rendering;

/// <summary>A corner of a triangle. Texture coordinates run from 0 to 1 with the origin at the bottom left.</summary>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, Color Color);
