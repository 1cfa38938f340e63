namespace Carom.Game.Ui;

/// <summary>A <see cref="BarFiller{T}"/> with an ornament drifting along each edge of the band.</summary>
public abstract class FramedBarFiller<T> : BarFiller<T>
    where T : FramedBarFiller<T>
{
    private const float Drift = 800;
    private const float FrameLength = 4200;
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
        _initPos = true;
    }

    protected SceneObject FramedStage()
    {
        Node Strip(string name, string sprite, Color color) =>
            Image(name, sprite).Tint(color).Size(FrameLength, FrameThickness).Rotated(Across == 0 ? 90 : 0);

        return Stage(
            Strip("Shade", "white", Theme.Night).Out(out _Shade),
            Strip("UpFrame", "divider", Color.White).Out(out _UpFrame),
            Strip("DownFrame", "divider", Color.White).Out(out _DownFrame)
        );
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
