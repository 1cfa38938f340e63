/*
 * Keeps a position and a size share, both held within 0 to 1, and lays the handle out on the track
 * to match. The property setters report a change through Changed, while SetSilently only does the
 * layout. Pressing and dragging run the layout formula backwards, turning the pointer's place into
 * a new Value.
 */
namespace Carom.Engine.Ui;

/// <summary>A handle on a track that shows, and with a collider sets, which share of some content is in view.</summary>
public class ScrollBar : Behaviour, IOwnsDrags
{
    private const float ShortestHandle = 24;

    /// <summary>The track and the handle: siblings with centred pivots.</summary>
    public Widget Background = null!;
    public Widget Foreground = null!;
    public Orientation Direction = Orientation.Vertical;
    public Action<ScrollBar>? Changed;

    private float position;
    private float barSize = 1;
    private float grabOffset;

    /// <summary>0 at the left or top, 1 at the other end.</summary>
    public float Value
    {
        get => position;
        set => Set(value, barSize);
    }

    /// <summary>The share of the track that the handle covers.</summary>
    public float BarSize
    {
        get => barSize;
        set => Set(position, value);
    }

    public float Alpha
    {
        get => Foreground.Alpha;
        set => Foreground.Alpha = Background.Alpha = value;
    }

    private int Axis => (int)Direction;
    private float Sign => Direction == Orientation.Vertical ? -1 : 1;
    private float TrackLength => Background.Size[Axis];
    /// <summary>
    /// A track of 200 with a share of 0.05 gives 24, not 10, which leaves a Travel of 176.
    /// </summary>
    private float HandleLength => MathF.Min(TrackLength, MathF.Max(ShortestHandle, TrackLength * barSize));
    private float Travel => TrackLength - HandleLength;

    /// <summary>
    /// Measured from the track's centre in its parent's space, so the track needs a parent. Sign
    /// makes it grow downwards on a vertical bar.
    /// </summary>
    private float PointerAlongTrack =>
        Sign
        * (
            Background.Transform.Parent!.InverseTransformPoint(EventCamera.CurrentTouch.WorldPosition)
            - Background.Transform.LocalPosition
        )[Axis];

    public void SetSilently(float value, float size)
    {
        (position, barSize) = (Scalar.Clamp01(value), Scalar.Clamp01(size));
        var handleSize = Foreground.Size;
        handleSize[Axis] = HandleLength;
        Foreground.Size = handleSize;
        var place = Foreground.Transform.LocalPosition;
        place[Axis] = Background.Transform.LocalPosition[Axis] + Sign * (position - 0.5f) * Travel;
        Foreground.Transform.LocalPosition = place;
    }

    protected override void OnStarted() => SetSilently(position, barSize);

    protected void OnPress(bool isPressed)
    {
        if (!isPressed)
            return;
        var fromHandle = PointerAlongTrack - (position - 0.5f) * Travel;
        // A press on the handle keeps its distance from the handle's centre, so nothing jumps; a
        // press elsewhere brings the centre to the pointer.
        grabOffset = MathF.Abs(fromHandle) <= HandleLength / 2 ? fromHandle : 0;
        OnDrag();
    }

    protected void OnDrag()
    {
        // A handle as long as the track has no travel to divide by.
        if (Enabled && Travel > 0)
            Value = (PointerAlongTrack - grabOffset) / Travel + 0.5f;
    }

    private void Set(float value, float size)
    {
        var before = (position, barSize);
        SetSilently(value, size);
        // Compared after clamping: setting 1.2 when the value is 1 reports nothing.
        if (before != (position, barSize))
            Changed?.Invoke(this);
    }
}
