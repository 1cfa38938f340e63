namespace Carom.Game.Ui;

/// <summary>
/// A slider for picking a count: it never snaps, its steps are the moves between its two ends and only guide the arrow
/// keys, and it reports its value at the start.
/// </summary>
public sealed class UISliderEx : Slider
{
    public OnValueChange? onValueChange;

    public delegate void OnValueChange(float value);

    /// <summary>The slider whose change is being reported.</summary>
    public static UISliderEx? current => Current as UISliderEx;

    public Vector2 fullSize
    {
        get => FullSize;
        set
        {
            if (value == FullSize)
                return;
            FullSize = value;
            ForceUpdate();
        }
    }

    protected override int Stops => 0;

    protected override void OnStarted() => ForceUpdate();

    // The screens count a step as a move between two counts, where a stop of the plain slider is a count: a key moved
    // by a stop's share, so five counts went 1, 2, 4, 5. It goes on from the count nearest the thumb, rounded as the
    // screens round, so that a press off the counts, as a drag leaves it, still moves the count by exactly one.
    protected override float Keyed(int direction) =>
        numberOfSteps > 0
            ? (MathF.Round(sliderValue * numberOfSteps, MidpointRounding.ToEven) + direction) / numberOfSteps
            : base.Keyed(direction);

    protected override void OnChanged() => onValueChange?.Invoke(sliderValue);
}
