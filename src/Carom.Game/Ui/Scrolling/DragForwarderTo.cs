namespace Carom.Game.Ui;

/// <summary>Passes presses, drags and wheel turns on its object to one kind of scroll view.</summary>
public abstract class DragForwarderTo<T> : DragForwarder
    where T : ScrollView, new()
{
    /// <summary>Another way to name the view: by its panel, which gets a view if it has none.</summary>
    public Panel? panel;

    protected override ScrollView? FindView() => GetInParents<T>();

    protected override void OnWake()
    {
        if (panel != null && draggablePanel == null)
            draggablePanel = panel.Owner.GetOrAdd<T>();
        panel = null;
    }
}
