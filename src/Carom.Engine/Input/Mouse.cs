namespace Carom.Engine.Input;

/// <summary>The pointer as of this frame. Polling it works even while the interface's input is locked.</summary>
public static class Mouse
{
    internal static readonly ButtonStates Buttons = new(Enum.GetValues<MouseButton>().Length);

    /// <summary>Screen pixels from the bottom left.</summary>
    public static Vector2 Position { get; internal set; }

    /// <summary>Pixels moved since the previous frame.</summary>
    public static Vector2 Delta { get; internal set; }

    /// <summary>Wheel turned in this frame: 0.1 for each notch away from the player.</summary>
    public static float Wheel { get; internal set; }

    public static bool IsHeld(MouseButton button = MouseButton.Left) => Buttons.Held[(int)button];

    public static bool WentDown(MouseButton button = MouseButton.Left) => Buttons.WentDown[(int)button];

    public static bool WentUp(MouseButton button = MouseButton.Left) => Buttons.WentUp[(int)button];
}
