namespace Carom.Engine.Rendering;

/// <summary>A rectangle that drawing is confined to, fading out over <paramref name="Softness"/> inside its edges.</summary>
public readonly record struct ClipArea(Rect Area, Vector2 Softness = default);
