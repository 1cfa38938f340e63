namespace Carom.Game.Ui;

/// <summary>A scroll view whose content is as large as one given widget, whatever else lies in it.</summary>
public sealed class UIDraggablePanel_ExplictBound : ScrollView
{
    public UIExplicitBound contentsBound = null!;

    /// <summary>Added to the size of the content.</summary>
    public Vector3 boundOffset;

    public Bounds calculateWidgetBounds() => contentsBound.CalculateRelativeBounds(Transform);

    protected override Bounds MeasureContent()
    {
        var content = calculateWidgetBounds();
        return content.Size.XY() == Vector2.Zero ? content : content with { Size = content.Size + boundOffset };
    }
}
