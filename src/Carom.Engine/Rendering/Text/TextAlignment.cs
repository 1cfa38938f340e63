namespace Carom.Engine.Rendering;

/// <summary>Where shorter lines lie within the widest.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
