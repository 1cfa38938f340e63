namespace Carom.Engine.Ui;

/// <summary>A value from 0 to 1 shown by the length of a foreground. With a collider it can be dragged; without, it is a gauge.</summary>
public class Slider : RealTimeBehaviour, IOwnsDrags
{
    private const float Empty = 0.001f;
    private const float KeyStep = 0.125f;

    /// <summary>When unset, the child "Foreground". Its pivot should lie at the end that stays put.</summary>
    public Transform? Foreground;
    public Transform? Thumb;
    public Orientation Direction;

    /// <summary>The foreground's size at value 1; when zero, the size that it has at first.</summary>
    public Vector2 FullSize;

    /// <summary>More than 1 snaps the value to that many stops.</summary>
    public int numberOfSteps;

    /// <summary>Receives <see cref="functionName"/> with the new value.</summary>
    public SceneObject? eventReceiver;
    public string functionName = "OnSliderChange";
    public Action<float>? Changed;

    private float rawValue = 1;

    /// <summary>The slider whose change is being reported.</summary>
    public static Slider? Current { get; private set; }

    /// <summary>Setting it shows and reports a changed value at once.</summary>
    public virtual float sliderValue
    {
        get => Stops > 1 ? MathF.Round(rawValue * (Stops - 1)) / (Stops - 1) : rawValue;
        set => Set(value);
    }

    /// <summary>What the <see cref="eventReceiver"/> is sent.</summary>
    protected virtual float ReportedValue => sliderValue;

    /// <summary>The share of the bar's length that the thumb covers, and how far along the bar it starts.</summary>
    protected virtual (float Share, float Start) ThumbTravel => (1, 0);

    /// <summary>The number of stops to which the value snaps.</summary>
    protected virtual int Stops => numberOfSteps;

    private int Axis => (int)Direction;

    public void Set(float input, bool force = false)
    {
        var before = sliderValue;
        SetSilently(input);
        if (force || sliderValue != before)
            Report();
    }

    public void SetSilently(float value)
    {
        rawValue = value >= Empty ? MathF.Min(value, 1) : 0;
        Show();
    }

    /// <summary>Shows and reports the value even though it has not changed.</summary>
    public void ForceUpdate() => Set(rawValue, force: true);

    protected override void OnStarted() => Show();

    /// <summary>
    /// A press sets the value and selects the slider for the arrow keys: dragged, it never clicks, and only a click
    /// would select it.
    /// </summary>
    protected void OnPress(bool isPressed)
    {
        if (!isPressed)
            return;
        OnDrag();
        if (Enabled)
            EventCamera.SelectedObject = Owner;
    }

    protected void OnDrag()
    {
        if (!Enabled || Foreground == null || FullSize[Axis] == 0)
            return;
        var touch = EventCamera.CurrentTouch;
        touch.ClickRule = ClickRule.None;
        var point = Foreground.Parent!.InverseTransformPoint(touch.WorldPosition);
        Set((point - Foreground.LocalPosition)[Axis] / (FullSize[Axis] * ThumbTravel.Share));
    }

    /// <summary>The two arrow keys along the slider move it by a step; the two across it do nothing.</summary>
    protected void OnKey(Key key)
    {
        var (more, less) =
            Direction == Orientation.Horizontal ? (Key.RightArrow, Key.LeftArrow) : (Key.UpArrow, Key.DownArrow);
        if (Enabled && (key == more || key == less))
            Set(Keyed(key == more ? 1 : -1));
    }

    /// <summary>The value an arrow key gives: a stop further on, or an eighth of the bar without stops.</summary>
    protected virtual float Keyed(int direction) =>
        sliderValue + direction * (numberOfSteps > 1 ? 1f / (numberOfSteps - 1) : KeyStep);

    protected virtual void OnChanged() { }

    private void Report()
    {
        Current = this;
        if (eventReceiver != null && !string.IsNullOrEmpty(functionName))
            eventReceiver.Send(functionName, ReportedValue);
        OnChanged();
        Changed?.Invoke(sliderValue);
        Current = null;
    }

    private void Show()
    {
        if (Foreground == null)
            Foreground = Transform.Find("Foreground");
        if (Foreground == null)
            return;
        if (FullSize == Vector2.Zero)
            FullSize = Foreground.LocalScale.AsVector2();

        var size = FullSize;
        size[Axis] *= sliderValue;
        var widget = Foreground.Owner.Get<Widget>();
        if (widget is Sprite { Type: SpriteType.Filled } filled)
            filled.FillAmount = sliderValue;
        else
            Foreground.LocalScale = new Vector3(size, Foreground.LocalScale.Z);

        if (Thumb == null)
            return;
        var place = Thumb.LocalPosition;
        place[Axis] = Foreground.LocalPosition[Axis] + size[Axis] * ThumbTravel.Share + ThumbTravel.Start;
        Thumb.LocalPosition = place;
    }
}
