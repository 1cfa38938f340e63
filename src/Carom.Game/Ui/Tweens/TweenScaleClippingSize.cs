/*
 * Playing records the panel's clip centre and size, and each update sets both afresh from that
 * record plus a share of additionalSize, so growth never piles up from frame to frame. Updates
 * touch the window only between a snapshot and the tween's finish.
 */
namespace Carom.Game.Ui;

/// <summary>Grows the window of the panel on its object, from where it is when played, while one side stays put.</summary>
public sealed class TweenScaleClippingSize : Tween
{
    public Vector2 additionalSize;
    public AnchorSide anchorSide = AnchorSide.Bottom;

    private Vector2 startClippingCenter;
    private Vector2 startClippingSize;
    private bool bSnapStartValue;

    private Panel mUIPanel => Owner.GetOrAdd<Panel>();

    /// <summary>
    /// Direction in which the centre moves on each axis; 0 leaves it in place, so the window grows
    /// equally both ways.
    /// </summary>
    private Vector2 AwayFromAnchor =>
        anchorSide switch
        {
            AnchorSide.BottomLeft => new(1, 1),
            AnchorSide.Left => new(1, 0),
            AnchorSide.TopLeft => new(1, -1),
            AnchorSide.Top => new(0, -1),
            AnchorSide.TopRight => new(-1, -1),
            AnchorSide.Right => new(-1, 0),
            AnchorSide.BottomRight => new(-1, 1),
            AnchorSide.Bottom => new(0, 1),
            _ => Vector2.Zero,
        };

    public override void Play(bool forward)
    {
        SnapStartValue();
        base.Play(forward);
    }

    public void PlayForward() => Play(true);

    public void SnapStartValue()
    {
        RecordWindow();
        bSnapStartValue = true;
        // Replaces the handler set before, so a caller's own has to be added after Play.
        OnFinished = _ => bSnapStartValue = false;
    }

    public void ResetClipRange() => Grow(Vector2.Zero);

    protected override void OnWake() => RecordWindow();

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (bSnapStartValue)
            Grow(additionalSize * factor);
    }

    private void RecordWindow() => (startClippingCenter, startClippingSize) = (mUIPanel.ClipCenter, mUIPanel.ClipSize);

    /// <summary>
    /// With Bottom and (0, 40) added, the centre rises 20 and the height grows 40, which keeps the
    /// lower edge still.
    /// </summary>
    private void Grow(Vector2 added) =>
        (mUIPanel.ClipCenter, mUIPanel.ClipSize) = (
            startClippingCenter + AwayFromAnchor * added / 2,
            startClippingSize + added
        );
}
