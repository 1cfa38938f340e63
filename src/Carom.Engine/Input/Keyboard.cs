namespace Carom.Engine.Input;

/// <summary>Keys and typed text as of this frame. Polling works even while the interface's input is locked.</summary>
public static class Keyboard
{
    internal static readonly ButtonStates Keys = new(Enum.GetValues<Key>().Length);

    /// <summary>The characters typed in this frame; Backspace arrives as '\b' and Return as '\n'.</summary>
    public static string TypedText { get; internal set; } = "";

    /// <summary>What the input method is still composing.</summary>
    public static string Composition { get; internal set; } = "";

    /// <summary>Set by a text field while it has the selection, so that the window can switch its input method on.</summary>
    public static bool WantsText { get; set; }

    /// <summary>Where the input method should show its candidates, in screen pixels.</summary>
    public static Vector2 CompositionCursor { get; set; }

    public static bool IsControlHeld => IsHeld(Key.LeftControl) || IsHeld(Key.RightControl);

    public static bool IsHeld(Key key) => Keys.Held[(int)key];

    public static bool WentDown(Key key) => Keys.WentDown[(int)key];

    public static bool WentUp(Key key) => Keys.WentUp[(int)key];
}
