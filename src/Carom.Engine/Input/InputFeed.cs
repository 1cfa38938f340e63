namespace Carom.Engine.Input;

/// <summary>
/// Where input enters the engine, from the window or from a test. Events are queued and become visible to
/// <see cref="Mouse"/>, <see cref="Touches"/> and <see cref="Keyboard"/> when the next frame begins.
/// </summary>
public static class InputFeed
{
    private const float WheelPerNotch = 0.1f;

    private static readonly Queue<InputEvent> pending = new();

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
        while (pending.TryPeek(out var next) && !MustWait(next))
            Apply(pending.Dequeue());
        Mouse.Delta = Mouse.Position - previousPosition;
    }

    internal static void Reset()
    {
        pending.Clear();
        Array.Clear(Mouse.Buttons.Held);
        Array.Clear(Keyboard.Keys.Held);
        Mouse.Position = Vector2.Zero;
    }

    // A tap quicker than a frame must still be seen as a press and a release, each at its own position.
    private static bool MustWait(InputEvent next) =>
        next.Kind switch
        {
            Kind.Button => Mouse.Buttons.ChangedThisFrame(next.Code),
            Kind.Move => Mouse.Buttons.ChangedThisFrame((int)MouseButton.Left),
            Kind.Key => Keyboard.Keys.ChangedThisFrame(next.Code),
            _ => false,
        };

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
