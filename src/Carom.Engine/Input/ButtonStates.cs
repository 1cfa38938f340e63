/*
 * Held carries over between frames, while WentDown and WentUp collect one frame's changes, so
 * BeginFrame has to wipe them before that frame's Set calls.
 */
namespace Carom.Engine.Input;

/// <summary>Held, just-pressed and just-released flags for a numbered set of buttons.</summary>
internal sealed class ButtonStates(int count)
{
    public bool[] Held { get; } = new bool[count];
    public bool[] WentDown { get; } = new bool[count];
    public bool[] WentUp { get; } = new bool[count];

    public bool ChangedThisFrame(int button) => WentDown[button] || WentUp[button];

    public void Set(int button, bool held)
    {
        // A repeated state raises no flag, so a key's auto-repeat is not a new press.
        if (Held[button] == held)
            return;
        Held[button] = held;
        (held ? WentDown : WentUp)[button] = true;
    }

    public void BeginFrame()
    {
        Array.Clear(WentDown);
        Array.Clear(WentUp);
    }
}
