namespace Carom.Engine.Input;

/// <summary>The fingers on the screen in this frame. The left mouse button is touch 0, and the only one.</summary>
public static class Touches
{
    /// <summary>
    /// Whether the touches are the mouse's stand-ins rather than fingers. A camera that serves both then reads the
    /// mouse alone, so that one drag does not pan twice. The desktop has no fingers.
    /// </summary>
    public static bool FromMouse { get; set; } = true;

    public static int Count => Mouse.IsHeld() || Mouse.WentUp() ? 1 : 0;

    public static Touch Get(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        if (Mouse.WentDown())
            return new Touch(0, Mouse.Position, Vector2.Zero, TouchPhase.Began);
        var phase =
            Mouse.WentUp() ? TouchPhase.Ended
            : Mouse.Delta == Vector2.Zero ? TouchPhase.Stationary
            : TouchPhase.Moved;
        return new Touch(0, Mouse.Position, Mouse.Delta, phase);
    }
}
