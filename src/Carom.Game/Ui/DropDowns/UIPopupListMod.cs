/*
 * Fits the base list's layout steps to labels that hang from their top left corner: texts start at
 * the inset, and the touch area and highlight are shifted to match.
 */
namespace Carom.Game.Ui;

/// <summary>A drop-down list of plain texts, set from the left. At the start it takes its first item without telling anyone.</summary>
public sealed class UIPopupListMod : PopupList<string>
{
    protected override bool ReportsRepeats => sameOptionTrigger;
    protected override float RowStep => FontScale + padding.Y;
    protected override Pivot HighlightPivot => Pivot.TopLeft;
    protected override bool TurnsOver => false;

    protected override string TextOf(string item) => item;

    protected override void OnStarted()
    {
        if (!HasSelection)
            setselectQuite(0);
    }

    protected override void Dress(Label label, int index, float y, float widgetWidth)
    {
        label.Pivot = Pivot.TopLeft;
        label.Transform.LocalPosition = new Vector3(Inset, y, -1);
    }

    protected override void Frame(Sprite background, Sprite highlight, float textWidth, float widgetWidth)
    {
        background.Size = new Vector2(textWidth + 2 * Inset, ListHeight + 2 * Border.Y);
        highlight.Size = new Vector2(textWidth, FontScale) + 2 * HighlightBorder;
    }

    /// <summary>
    /// The centre lies half a text to the right of the label's origin and half a line below it:
    /// (50, -10) for a width of 100 and a FontScale of 20.
    /// </summary>
    protected override Bounds TouchArea(float textWidth, Sprite highlight) =>
        base.TouchArea(textWidth, highlight) with
        {
            Center = new Vector3(textWidth, -FontScale, 0) / 2,
        };

    /// <summary>
    /// One border out to the left and up, to match the two borders that Frame adds to the size; the
    /// 1 in z puts it behind the text.
    /// </summary>
    protected override Vector3 HighlightAt(Vector3 label) =>
        label + new Vector3(-HighlightBorder.X, HighlightBorder.Y, 1);
}
