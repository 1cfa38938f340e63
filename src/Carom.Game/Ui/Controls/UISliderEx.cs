namespace Carom.Game.Ui;

/// <summary>A slider for picking a count: it never snaps, its steps only size the arrow keys, and it reports its value at the start.</summary>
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

    protected override void OnChanged() => onValueChange?.Invoke(sliderValue);
}
