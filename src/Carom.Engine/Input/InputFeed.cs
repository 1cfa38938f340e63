namespace Carom.Engine.Input;

/// <summary>
/// Where input enters the engine, from the window or from a test. Events are queued and become visible to
/// <see cref="Mouse"/>, <see cref="Touches"/> and <see cref="Keyboard"/> when the next frame begins.
/// </summary>
public static class InputFeed
{
    private const float WheelPerNotch = 0.1f;

    private static Queue<InputEvent> pending = new();

    // The events held over to the next frame while a frame publishes; swapped with the queue, so nothing is made.
    private static Queue<InputEvent> heldOver = new();

    // The keys with an event held over in the frame being published, so that a key's own events keep their order.
    private static readonly bool[] keysHeldOver = new bool[Keyboard.Keys.Held.Length];

    private enum Kind
    {
        Move,
        Button,
        Wheel,
        Key,
        Text,
        Composition,
    }

    private readonly record struct InputEvent(
        Kind Kind,
        int Code = 0,
        bool Down = false,
        Vector2 Value = default,
        string Text = ""
    );

    /// <summary>Moves the pointer to a position in screen pixels from the bottom left.</summary>
    public static void MovePointer(Vector2 position) => pending.Enqueue(new(Kind.Move, Value: position));

    public static void SetButton(MouseButton button, bool down) => pending.Enqueue(new(Kind.Button, (int)button, down));

    public static void TurnWheel(float notches) => pending.Enqueue(new(Kind.Wheel, Value: new(0, notches)));

    /// <summary>Presses or releases a key. Pass auto-repeats too: they repeat Backspace and Return as typed text.</summary>
    public static void SetKey(Key key, bool down) => pending.Enqueue(new(Kind.Key, (int)key, down));

    public static void TypeText(string text) => pending.Enqueue(new(Kind.Text, Text: text));

    public static void SetComposition(string text) => pending.Enqueue(new(Kind.Composition, Text: text));

    /// <summary>Queues a press and a release at one position; they take a frame each.</summary>
    public static void Tap(Vector2 position)
    {
        MovePointer(position);
        SetButton(MouseButton.Left, true);
        SetButton(MouseButton.Left, false);
    }

    /// <summary>Queues a press and a release of one key; they take a frame each.</summary>
    public static void TapKey(Key key)
    {
        SetKey(key, true);
        SetKey(key, false);
    }

    /// <summary>Publishes queued events. Called by the frame loop before any behaviour runs.</summary>
    public static void BeginFrame()
    {
        var previousPosition = Mouse.Position;
        Mouse.Buttons.BeginFrame();
        Mouse.Wheel = 0;
        Keyboard.Keys.BeginFrame();
        Keyboard.TypedText = "";
        Publish();
        Mouse.Delta = Mouse.Position - previousPosition;
    }

    internal static void Reset()
    {
        pending.Clear();
        heldOver.Clear();
        Array.Clear(Mouse.Buttons.Held);
        Array.Clear(Keyboard.Keys.Held);
        Mouse.Position = Vector2.Zero;
    }

    /// <summary>
    /// Applies the queued events in their order, holding over to the next frame those that must wait. A tap or a
    /// keystroke quicker than a frame must still be seen as a press and a release, each in its own frame, and each
    /// at its own position. Only what depends on a held event waits behind it: the pointer's events behind any held
    /// event, keys and text behind a button, a key behind its own earlier event or a modifier's, and typed text and
    /// key presses behind a key press or earlier text (Backspace and Return are typed by their keys, and a shortcut
    /// must come where it was pressed). A word typed under a slow frame then arrives in that frame, not a letter a frame, each behind
    /// the release of the key before it.
    /// </summary>
    private static void Publish()
    {
        Array.Clear(keysHeldOver);
        var waits = new Waits();
        while (pending.TryDequeue(out var next))
        {
            if (waits.HoldsOver(next))
                heldOver.Enqueue(next);
            else
                Apply(next);
        }
        (pending, heldOver) = (heldOver, pending);
    }

    /// <summary>What the events held over so far in a frame hold back.</summary>
    private struct Waits
    {
        private bool pointer;
        private bool button;
        private bool keys;
        private bool modifier;
        private bool text;

        public bool HoldsOver(InputEvent next)
        {
            switch (next.Kind)
            {
                case Kind.Move or Kind.Button or Kind.Wheel:
                    if (!pointer && !keys && !PointerMustWait(next))
                        return false;
                    pointer = true;
                    button |= next.Kind == Kind.Button;
                    return true;
                case Kind.Key:
                    if (
                        !button
                        && !modifier
                        && !(next.Down && text)
                        && !keysHeldOver[next.Code]
                        && !Keyboard.Keys.ChangedThisFrame(next.Code)
                    )
                        return false;
                    keysHeldOver[next.Code] = keys = true;
                    modifier |= IsModifier((Key)next.Code);
                    text |= next.Down;
                    return true;
                default:
                    if (!button && !text)
                        return false;
                    text = keys = true;
                    return true;
            }
        }

        private static bool PointerMustWait(InputEvent next) =>
            next.Kind switch
            {
                Kind.Button => Mouse.Buttons.ChangedThisFrame(next.Code),
                Kind.Move => Mouse.Buttons.ChangedThisFrame((int)MouseButton.Left),
                _ => false,
            };

        private static bool IsModifier(Key key) =>
            key
                is Key.LeftShift
                    or Key.RightShift
                    or Key.LeftControl
                    or Key.RightControl
                    or Key.LeftAlt
                    or Key.RightAlt;
    }

    private static void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case Kind.Move:
                Mouse.Position = input.Value;
                break;
            case Kind.Button:
                Mouse.Buttons.Set(input.Code, input.Down);
                break;
            case Kind.Wheel:
                Mouse.Wheel += input.Value.Y * WheelPerNotch;
                break;
            case Kind.Key:
                Keyboard.Keys.Set(input.Code, input.Down);
                if (input.Down)
                    Keyboard.TypedText += TextOf((Key)input.Code);
                break;
            case Kind.Text:
                Keyboard.TypedText += input.Text;
                break;
            case Kind.Composition:
                Keyboard.Composition = input.Text;
                break;
        }
    }

    private static string TextOf(Key key) =>
        key switch
        {
            Key.Backspace => "\b",
            Key.Return => "\n",
            _ => "",
        };
}
