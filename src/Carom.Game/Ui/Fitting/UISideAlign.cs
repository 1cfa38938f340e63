namespace Carom.Game.Ui;

/// <summary>Keeps its object at the left or right edge of the screen.</summary>
public sealed class UISideAlign : Behaviour
{
    public Camera? uiCamera;
    public Side side;
    public bool runOnlyOnce;

    /// <summary>A share of the camera's width, added to the edge.</summary>
    public float relativeOffset;
    public float pixelOffset;

    public enum Side
    {
        Left,
        Right,
    }

    protected override void OnStarted()
    {
        if (uiCamera == null)
            uiCamera = EventCamera.FindCameraForLayer(Owner.Layer);
        OnFrame();
    }

    protected override void OnFrame()
    {
        if (uiCamera == null)
            return;
        var view = uiCamera.PixelRect;
        // Every camera is orthographic, so the edge is rounded to a pixel; no renderer here needs a half-pixel shift.
        var x = MathF.Round((side == Side.Right ? view.XMax : view.XMin) + relativeOffset * view.Width) + pixelOffset;
        var onScreen = uiCamera.WorldToScreen(Transform.Position);
        if (!Scalar.Approximately(onScreen.X, x))
            Transform.Position = Transform.Position.WithX(uiCamera.ScreenToWorld(onScreen.WithX(x)).X);
        if (runOnlyOnce)
            Destroy();
    }
}
