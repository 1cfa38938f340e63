namespace Carom.Engine.Input;

/// <summary>A button of the mouse. The left one is also touch 0.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
}
