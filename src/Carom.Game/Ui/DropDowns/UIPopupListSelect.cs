/*
 * Lays out records as rows of text over plates. The base list calls the overrides in a fixed
 * order: Dress for each label, then Frame, whose highlight size TouchArea and Decorate reuse, and
 * OnOpened at the end. Text, plate and highlight share a centre, so a change to the highlight's
 * size also changes the plates and what can be touched.
 */
namespace Carom.Game.Ui;

/// <summary>A drop-down list of keyed records, each on a plate of its own that shows whether it is enabled.</summary>
public class UIPopupListSelect : PopupList<UIPopupListSelect.PopupItem>
{
    private const int HighlightDepth = 10_000;

    public string normalSprite = "";
    public string disableSprite = "";
    public Color textDisableColor = Theme.DisabledListText;
    public Vector3 backgroundScaleOffset = new(0, 5, 0);
    public Vector3 textBgScaleOffset = new(-10, 0, 0);

    public UIPopupListSelect() => padding = new Vector2(0, 10);

    /// <summary>
    /// The base list also finds the selected row by this text, so of two records with equal texts
    /// the first is highlighted, whatever their keys; UIPopupListSelectDK compares keys instead.
    /// </summary>
    protected override string TextOf(PopupItem item) => item.text;

    protected override void Dress(Label label, int index, float y, float widgetWidth)
    {
        base.Dress(label, index, y, widgetWidth);
        // Leaves a layer for the plates: the text goes to -2 and its plate to -1, in front of the
        // background at 0.
        label.Transform.LocalPosition -= Vector3.UnitZ;
        if (!items[index].isEnable)
            label.Color = textDisableColor;
    }

    protected override void Frame(Sprite background, Sprite highlight, float textWidth, float widgetWidth)
    {
        base.Frame(background, highlight, textWidth, widgetWidth);
        background.Size = background.Size with { Y = ListHeight };
        highlight.Size += textBgScaleOffset.XY();
    }

    protected override Bounds TouchArea(float textWidth, Sprite highlight) =>
        new(Vector3.Zero, new Vector3(highlight.Size, 0));

    protected override void Decorate(Sprite highlight, IReadOnlyList<Label> labels)
    {
        foreach (var (item, label) in items.Zip(labels))
        {
            var plate = AddSprite(
                label.Transform.Parent!.Owner,
                item.isEnable ? normalSprite : disableSprite,
                Pivot.Center,
                Color.White
            );
            (plate.Transform.LocalPosition, plate.Size) = (HighlightAt(label.Transform.LocalPosition), highlight.Size);
        }
        // The plates have the highlight's size and depth in z, so it needs a higher draw depth to
        // show over them.
        highlight.Depth = HighlightDepth;
    }

    /// <summary>
    /// Added after an upward list has been turned over, so the extra height goes to the end away
    /// from the widget.
    /// </summary>
    protected override void OnOpened(Sprite background, Sprite highlight) =>
        background.Size += backgroundScaleOffset.XY();

    protected override Vector3 HighlightAt(Vector3 label) => label + Vector3.UnitZ;

    /// <summary>An entry. One that is not enabled only looks so: it can still be chosen.</summary>
    public sealed class PopupItem
    {
        public int key;
        public string text = "";
        public bool isEnable;
    }
}
