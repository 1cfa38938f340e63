namespace Carom.Engine.Rendering;

/// <summary>How text is painted. Lengths are in font sizes; a transparent outline or shadow is left out.</summary>
public readonly record struct TextStyle(
    Color Color,
    Color Outline = default,
    float OutlineWidth = 0,
    Color Shadow = default,
    Vector2 ShadowOffset = default
);
