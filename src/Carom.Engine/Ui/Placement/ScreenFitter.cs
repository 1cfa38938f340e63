namespace Carom.Engine.Ui;

/// <summary>Base of the components that keep their object fitted to the camera's view, or to a container.</summary>
public abstract class ScreenFitter : Behaviour
{
    /// <summary>When unset, the camera that draws the object's layer.</summary>
    public Camera? uiCamera;

    /// <summary>A widget or clipping panel to fit instead of the view.</summary>
    public Widget? WidgetContainer;
    public Panel? PanelContainer;
    public bool RunOnlyOnce;

    public void Fit()
    {
        if (TryGetWorldArea(out var min, out var max))
            Fit(min, max);
    }

    /// <summary>Fits the object to an area given by its world corners.</summary>
    protected abstract void Fit(Vector2 min, Vector2 max);

    protected override void OnStarted() => Fit();

    protected override void OnFrame()
    {
        if (!RunOnlyOnce)
            Fit();
    }

    private bool TryGetWorldArea(out Vector2 min, out Vector2 max)
    {
        (min, max) = (default, default);
        if (WidgetContainer != null)
            (min, max) = WidgetBounds.InWorld(WidgetContainer.LocalRect, WidgetContainer.Transform);
        else if (PanelContainer != null && PanelContainer.Clipping != Clipping.None)
            (min, max) = PanelContainer.WorldWindow;
        else if (FindCamera().OrNull() is { } camera)
            (min, max) = (
                camera.ViewportToWorld(Vector3.Zero).AsVector2(),
                camera.ViewportToWorld(new Vector3(1, 1, 0)).AsVector2()
            );
        else
            return false;
        return true;
    }

    // The camera above the object comes first: during a scene change two cameras draw the same layer.
    private Camera? FindCamera()
    {
        if (uiCamera == null)
            uiCamera = Owner.GetInParents<Camera>();
        if (uiCamera == null)
            uiCamera = EventCamera.FindCameraForLayer(Owner.Layer);
        return uiCamera;
    }
}
