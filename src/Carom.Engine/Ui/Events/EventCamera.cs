namespace Carom.Engine.Ui;

/// <summary>
/// Turns raw input into messages to what its camera sees: OnPress(bool), OnDrag(Vector2), OnClick, OnLongPress,
/// OnHover(bool), OnScroll(float), OnSelect(bool), and for the selected object OnKey(Key) and OnInput(string).
/// </summary>
[RunOrder(-100)]
public sealed partial class EventCamera : Behaviour
{
    private static readonly List<EventCamera> active = [];
    private static EventCamera? current;

    /// <summary>Switched off to lock the interface. Raw polling goes on.</summary>
    public bool useMouse = true;
    public bool useTouch = true;

    public int EventReceiverMask = -1;

    /// <summary>How far picking reaches beyond the near plane; 0 or less means to the far plane.</summary>
    public float RangeDistance = -1;

    /// <summary>Whether what a panel clips away is also out of reach.</summary>
    public bool ClipRaycasts = true;

    private Camera? camera;

    /// <summary>The enabled event cameras, the one drawn last first.</summary>
    public static IReadOnlyList<EventCamera> All => active;

    /// <summary>The frontmost event camera.</summary>
    public static EventCamera? Main => active.Count > 0 ? active[0] : null;

    /// <summary>The camera of the event being delivered, or else the frontmost.</summary>
    public static EventCamera? Current => current != null && current.IsActiveAndEnabled ? current : Main;

    public Camera Camera => camera != null ? camera : camera = Owner.GetOrAdd<Camera>();

    public bool IsLocked => !useMouse || !useTouch;

    /// <summary>The camera that draws a layer, preferring one that takes events.</summary>
    public static Camera? FindCameraForLayer(int layer)
    {
        foreach (var candidate in active)
        {
            if (candidate.Camera.Sees(layer))
                return candidate.Camera;
        }
        return Camera.ForLayer(layer);
    }

    protected override void OnActivated()
    {
        var behind = active.FindIndex(other => other.Camera.Order <= Camera.Order);
        active.Insert(behind < 0 ? active.Count : behind, this);
    }

    protected override void OnDeactivated() => active.Remove(this);

    protected override void OnFrame()
    {
        if (Main != this || lastDispatchedFrame == Time.FrameCount)
            return;
        lastDispatchedFrame = Time.FrameCount;
        DispatchPointer();
        DispatchKeys();
    }
}
