namespace Carom.Game.Ui;

/// <summary>Scales its object between two multiples of the screen's size; only the x of each end counts.</summary>
public sealed class TweenScaleStretch : Tween
{
    public Vector3 from = Vector3.One;
    public Vector3 to = Vector3.One;
    public Camera? uiCamera;

    /// <summary>Keeps the table around the object in step with the changing size.</summary>
    public bool updateTable;

    private float rectWidth;
    private float rectHeight;

    public Vector3 scale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    public static TweenScaleStretch Begin(SceneObject target, float duration, Vector3 scale)
    {
        var tween = Begin<TweenScaleStretch>(target, duration);
        (tween.from, tween.to) = (tween.scale, scale);
        // An instant change applies before the tween has started, so the screen must be measured already.
        tween.MeasureScreen();
        tween.FinishIfInstant();
        return tween;
    }

    protected override void OnStarted()
    {
        MeasureScreen();
        base.OnStarted();
    }

    protected override void OnUpdate(float factor, bool isFinished)
    {
        var multiple = float.Lerp(from.X, to.X, factor);
        scale = new Vector3(rectWidth * multiple, rectHeight * multiple, scale.Z);
        if (updateTable && GetInParents<Table>() is { } table)
            table.RepositionNow = true;
        else
            updateTable = false;
    }

    private void MeasureScreen()
    {
        if (uiCamera == null)
            uiCamera = EventCamera.FindCameraForLayer(Owner.Layer);
        var size = uiCamera != null ? uiCamera.PixelRect.Size : Screen.Size;
        if (GetInParents<UiRoot>() is { } root && size.Y > 1)
            size *= root.ActiveHeight / size.Y;
        (rectWidth, rectHeight) = (size.X, size.Y);
    }
}
