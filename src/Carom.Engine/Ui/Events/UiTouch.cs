namespace Carom.Engine.Ui;

/// <summary>The pointer as the interface follows it from press to release.</summary>
public sealed class UiTouch
{
    /// <summary>Screen pixels from the bottom left.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }

    /// <summary>Movement since the press.</summary>
    public Vector2 TotalDelta { get; internal set; }

    public SceneObject? Pressed { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>A handler lowers this to keep a press or drag from ending in a click.</summary>
    public ClickRule ClickRule { get; set; }

    /// <summary>Where the pointer is in the world of the camera that took the press.</summary>
    public Vector3 WorldPosition =>
        EventCamera.Current.OrNull() is { } current
            ? current.Camera.ScreenToWorld(new Vector3(Position, 0)) with
            {
                Z = Depth,
            }
            : default;

    /// <summary>Lets go of the scroll view under the press, for a handler that takes the rest of the drag over.</summary>
    public void StopScrolling()
    {
        Scrolls.OrNull()?.Press(false);
        Scrolls = null;
    }

    internal bool IsDown { get; set; }
    internal float Depth { get; set; }
    internal float FarthestTravel { get; set; }
    internal float HeldFor { get; set; }
    internal ScrollView? Scrolls { get; set; }
}
