namespace Carom.Game.Ui;

public abstract partial class PopupList<TItem>
{
    /// <summary>How far in front of its widget the open list lies.</summary>
    private const float Lift = 20;

    public Atlas? atlas;

    [SharedByClones]
    public Font? font;
    public float fontSize = Theme.BodyText.Size;
    public float textScale = 1;
    public string backgroundSprite = "";
    public string highlightSprite = "";
    public Position position;

    /// <summary>Room before the texts, and above and between them.</summary>
    public Vector2 padding = new(4, 4);

    /// <summary>Moves the open list from its usual place.</summary>
    public Vector3 DDL_AddPos;
    public Color textColor = Color.White;
    public Color backgroundColor = Color.White;
    public Color highlightColor = Theme.ListHighlight;

    [Transient]
    private SceneObject? mChild;

    [Transient]
    private Sprite? mHighlight;

    [Transient]
    private Label? mHighlightedLabel;
    private readonly List<Label> mLabelList = [];

    /// <summary>Where the list opens. <c>Auto</c> is towards the middle of the screen.</summary>
    public enum Position
    {
        Auto,
        Above,
        Below,
    }

    /// <summary>The height of an item's text.</summary>
    protected float FontScale => fontSize * textScale;

    protected virtual float RowStep => FontScale + padding.Y + 5;

    /// <summary>From the top of the list to the end of its last row.</summary>
    protected float ListHeight => padding.Y + items.Count * RowStep;

    /// <summary>As much of <see cref="ListHeight"/> as is in view at one time.</summary>
    protected virtual float ShownHeight => ListHeight;

    protected Vector2 Border => BorderOf(backgroundSprite);

    protected Vector2 HighlightBorder => BorderOf(highlightSprite);

    /// <summary>The room on either side of the texts.</summary>
    protected float Inset => Border.X + padding.X;

    protected virtual Pivot HighlightPivot => Pivot.Center;

    /// <summary>Whether the background is turned over to grow upwards, instead of being moved while it grows.</summary>
    protected virtual bool TurnsOver => true;

    /// <summary>The object under which the highlight and the items go.</summary>
    protected virtual SceneObject MakeContent(SceneObject root) => root;

    /// <summary>Styles an item's label and places it at a height. By default it is outlined and centred under the widget.</summary>
    protected virtual void Dress(Label label, int index, float y, float widgetWidth)
    {
        (label.EffectStyle, label.EffectColor, label.EffectDistance) = (
            LabelEffect.Outline,
            Theme.Ink,
            new Vector2(Theme.AmountText.Outline)
        );
        label.Transform.LocalPosition = new Vector3(widgetWidth / 2 + padding.X, y, -1);
    }

    /// <summary>Sizes the background and the highlight for texts of a width.</summary>
    protected virtual void Frame(Sprite background, Sprite highlight, float textWidth, float widgetWidth)
    {
        background.Size = new Vector2(textWidth + 2 * Inset, ListHeight + 7);
        highlight.Size = new Vector2(textWidth + Inset / 2, FontScale) + HighlightBorder;
    }

    /// <summary>The area around a label's origin in which it can be touched, in the list's units.</summary>
    protected virtual Bounds TouchArea(float textWidth, Sprite highlight) =>
        new(Vector3.Zero, new Vector3(textWidth, FontScale + padding.Y, 0));

    /// <summary>Adds whatever else the rows show, once they have their size.</summary>
    protected virtual void Decorate(Sprite highlight, IReadOnlyList<Label> labels) { }

    /// <summary>Runs when the list stands in its place.</summary>
    protected virtual void OnOpened(Sprite background, Sprite highlight) { }

    private Vector2 BorderOf(string sprite) =>
        atlas.OrNull()?.Find(sprite)?.Border is { } border ? new Vector2(border.Left, border.Top) : Vector2.Zero;

    private void Open()
    {
        var widget = MeasureWidget();
        var placeAbove = OpensAbove();
        mChild = UiTools.AddChild(Transform.Parent!.Owner, "Drop-down List");
        mChild.Add<Panel>().IgnoresOuterClip = true;
        // A list that opens upwards ends at its widget's top edge, moved by its offset, and one that scrolls counts only
        // its window: counting all its rows, or its place before the move, would leave it floating clear of the widget.
        var top = placeAbove ? widget.Max.Y + ShownHeight : widget.Min.Y;
        mChild.Transform.LocalPosition = new Vector3(widget.Min.X, top, widget.Min.Z - Lift) + DDL_AddPos;

        var background = AddSprite(mChild, backgroundSprite, Pivot.TopLeft, backgroundColor);
        background.Transform.LocalPosition = new Vector3(0, Border.Y, 0);
        var content = MakeContent(mChild);
        var highlight = mHighlight = AddSprite(content, highlightSprite, HighlightPivot, highlightColor);
        if (highlight.AtlasSprite is null)
            return;

        AddItems(content, background, highlight, widget.Size.X);
        if (placeAbove && TurnsOver)
            TurnOver(background);
        OnOpened(background, highlight);
        if (isAnimated)
            Unfold(content, background, placeAbove);
    }

    // A button is still sunk from the click that opens its list, so its scale must not count.
    private Bounds MeasureWidget()
    {
        var own = Get<Widget>() != null ? WidgetBounds.AroundOrigin(Transform) : WidgetBounds.Relative(Transform);
        return own with { Center = own.Center + Transform.LocalPosition };
    }

    private void AddItems(SceneObject content, Sprite background, Sprite highlight, float widgetWidth)
    {
        mLabelList.AddRange(items.Select((item, index) => AddLabel(content, item, index, widgetWidth)));
        var textWidth = MathF.Max(mLabelList.Max(label => label.PrintedSize.X), widgetWidth - 2 * Inset);
        Frame(background, highlight, textWidth, widgetWidth);

        var touchArea = TouchArea(textWidth, highlight);
        foreach (var collider in mLabelList.Select(label => label.Owner.Add<BoxCollider>()))
            (collider.Center, collider.Size, collider.IsTrigger) = (
                touchArea.Center / FontScale,
                touchArea.Size / FontScale,
                true
            );
        Decorate(highlight, mLabelList);

        highlight.Enabled = false;
        if (GetSelectedIndex() is >= 0 and var selected)
            Highlight(mLabelList[selected], instant: true);
    }

    private Label AddLabel(SceneObject content, TItem item, int index, float widgetWidth)
    {
        var label = UiTools.AddWidget<Label>(content);
        (label.Font, label.FontSize, label.Color, label.Text) = (font!, FontScale, textColor, Shown(item));
        Dress(label, index, -padding.Y - index * RowStep, widgetWidth);

        var listener = EventListener.Get(label.Owner);
        (listener.Parameter, listener.Hovered) = (item, OnItemHover);
        Listen(listener);
        return label;
    }

    protected Sprite AddSprite(SceneObject parent, string spriteName, Pivot pivot, Color color)
    {
        var sprite = UiTools.AddSprite(parent, atlas!, spriteName);
        (sprite.Pivot, sprite.Color) = (pivot, color);
        return sprite;
    }

    private bool OpensAbove() =>
        position == Position.Auto
            ? EventCamera.FindCameraForLayer(Owner.Layer).OrNull()?.WorldToViewport(Transform.Position).Y < 0.5f
            : position == Position.Above;

    private static void TurnOver(Sprite background)
    {
        var toOppositeCorner = (Vector2.One - 2 * background.Pivot.Share()) * background.Size;
        background.Transform.LocalPosition += new Vector3(toOppositeCorner, 0);
        background.Transform.LocalRotation = Euler.AroundZ(180);
    }
}
