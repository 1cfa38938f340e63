namespace Carom.Engine.Rendering;

/// <summary>What the walk of a picture does with a component, known without testing its type.</summary>
internal enum DrawRole : byte
{
    None,
    Renderer,
    Group,
    Mask,
}
