namespace Carom.Game.Ui;

/// <summary>A <see cref="BarFiller{T}"/> with an ornament drifting along each edge of the band.</summary>
public abstract class FramedBarFiller<T> : BarFiller<T>
    where T : FramedBarFiller<T>
{
    private const float Drift = 800;

    /// <summary>Longer than any window is wide, in the filler's units.</summary>
    protected const float FrameLength = 4200;
    private const float FrameThickness = 14;

    public SceneObject _UpFrame = null!;
    public SceneObject _DownFrame = null!;
    public SceneObject _Shade = null!;
    public float _Duration = 200;
    private bool _initPos;

    /// <summary>The axis on which the bars lie on either side of the band.</summary>
    protected abstract int Across { get; }

    public float getScreenPos(float pixels) => pixels * ViewHeight / _Camera.PixelHeight;

    /// <summary>Lays the frames along the band of an interface camera, once.</summary>
    public void InitPos(Camera fitted)
    {
        if (_initPos || _UpFrame == null || _DownFrame == null || _Shade == null)
            return;
        if (fitted.Transform.Parent.OrNull()?.Name.Contains("UI Root", StringComparison.Ordinal) != true)
            return;

        var (up, down) = (_UpFrame.Transform.LocalScale.Y, _DownFrame.Transform.LocalScale.Y);
        var distance = (getScreenPos(fitted.PixelRect.Size[Across]) + up) / 2 + 1;
        Place(_UpFrame, distance, Drift);
        Place(_DownFrame, -distance, -Drift);
        _Shade.Transform.LocalScale = _Shade.Transform.LocalScale.WithY((distance + up + down) * 2);
        PlaceBeyond(getScreenPos(fitted.PixelRect.Size[Across]) / 2);
        _initPos = true;
    }

    /// <summary>Lays out what covers the bars, given how far the band reaches from the middle, in the filler's units.</summary>
    protected virtual void PlaceBeyond(float bandEdge) { }

    /// <param name="over">What lies over the frames, such as a cover of the bars.</param>
    protected SceneObject FramedStage(params IEnumerable<Node> over)
    {
        Node Strip(string name, string sprite, Color color) =>
            Image(name, sprite).Tint(color).Size(FrameLength, FrameThickness).Rotated(Across == 0 ? 90 : 0);

        return Stage([
            Strip("Shade", "white", Theme.Night).Out(out _Shade),
            Strip("UpFrame", "divider", Color.White).Out(out _UpFrame),
            Strip("DownFrame", "divider", Color.White).Out(out _DownFrame),
            .. over,
        ]);
    }

    private void Place(SceneObject frame, float distance, float start)
    {
        var place = frame.Transform.LocalPosition;
        (place[Across], place[1 - Across]) = (distance, start);
        frame.Transform.LocalPosition = place;
        place[1 - Across] = -start;
        if (frame.Get<TweenPosition>() == null)
            TweenPosition.Begin(frame, _Duration, place).Style = TweenStyle.PingPong;
    }
}
