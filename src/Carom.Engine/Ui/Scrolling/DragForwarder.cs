namespace Carom.Engine.Ui;

/// <summary>Passes presses, drags and wheel turns on its object to a scroll view, which need not be an ancestor.</summary>
public class DragForwarder : Behaviour, IOwnsDrags
{
    /// <summary>When unset, the nearest scroll view around the object.</summary>
    public ScrollView? draggablePanel;

    /// <summary>The widgets by which a recycling list measures this item; empty means all of them.</summary>
    public List<Widget> BoundWidgets = [];

    protected virtual ScrollView? FindView() => Owner.GetInParents<ScrollView>();

    private ScrollView? View =>
        !IsActiveAndEnabled ? null
        : draggablePanel != null ? draggablePanel
        : FindView();

    protected void OnPress(bool pressed) => View.OrNull()?.Press(pressed);

    protected void OnDrag(Vector2 delta) => View.OrNull()?.Drag();

    protected void OnScroll(float delta) => View.OrNull()?.Scroll(delta);
}
