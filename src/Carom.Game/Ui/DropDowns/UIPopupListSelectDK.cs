namespace Carom.Game.Ui;

/// <summary>A <see cref="UIPopupListSelect"/> whose items scroll in a fixed window, which opens at the selected one.</summary>
public sealed class UIPopupListSelectDK : UIPopupListSelect
{
    /// <summary>The width of a widget under which the window is centred.</summary>
    public const float WidgetWidth = 274;

    private const float TallestBackground = 471;
    private const float SpringStrength = 5;

    private static readonly Vector4 Window = new(WidgetWidth / 2, -219, 350, 460);

    [Transient]
    private SceneObject? mList;

    protected override float ShownHeight => MathF.Min(ListHeight, TallestBackground);

    protected override bool IsSame(PopupItem a, PopupItem b) => a.key == b.key;

    protected override SceneObject MakeContent(SceneObject root)
    {
        mList = UiTools.AddChild(root, "List");
        var panel = mList.Add<Panel>();
        (panel.Clipping, panel.ClipRange) = (Clipping.Soft, Window);
        var view = mList.Add<ScrollView>();
        (view.scale, view.disableDragIfFits, view.scrollWheelFactor) = (Vector3.UnitY, true, 1);
        return mList;
    }

    protected override void Listen(EventListener item) => item.Clicked = OnItemClick;

    protected override void Frame(Sprite background, Sprite highlight, float textWidth, float widgetWidth)
    {
        base.Frame(background, highlight, textWidth, widgetWidth);
        (background.Pivot, background.Size) = (Pivot.Top, background.Size with { Y = ShownHeight });
        background.Transform.LocalPosition = new Vector3(widgetWidth / 2 + padding.X, Border.Y, 0);
    }

    protected override void OnOpened(Sprite background, Sprite highlight)
    {
        base.OnOpened(background, highlight);
        // A selection that is not among the items leaves the highlight at the top, so the list opens there rather
        // than where an earlier opening found its selection.
        var depth = -highlight.Transform.LocalPosition.Y;
        if (depth - padding.Y + highlight.Size.Y / 2 <= ShownHeight)
            return;
        var scrolled = MathF.Min(depth - ShownHeight / 2, ListHeight - ShownHeight + padding.Y / 2);
        SpringPanel.Begin(mList!, new Vector3(0, MathF.Max(0, scrolled), 0), SpringStrength);
    }

    // A press on an item may start a drag, so the list stays open. It keeps the selection, to hear of the next press elsewhere.
    protected override void OnSelect(bool isSelected)
    {
        if (isSelected || !isOpen)
            return;
        if (CommonTools.FirstHitUIObject(EventCamera.CurrentTouch.Position).OrNull()?.Parent == mList!.Transform)
            EventCamera.SelectedObject = Owner;
        else
            Close();
    }

    private void OnItemClick(SceneObject item)
    {
        Select(item.Get<Label>()!, instant: true);
        Close();
    }
}
