namespace Carom.Game.Ui;

/// <summary>The drop-down list of sort orders and filters: outlined texts at a given x, and every choice is reported.</summary>
public sealed class UIPopupListTransModEx : PopupList<string>
{
    private const float HighlightLeft = 12;
    private const float HighlightRise = 6;

    public Pivot itemPivot = Pivot.Center;
    public float itemPosX = 107;
    public float colliderScaleX = 1;
    public float colliderScaleY = 1;

    /// <summary>Whether an item is selected, and reported, at the start.</summary>
    public bool defaultSelection = true;

    protected override Pivot HighlightPivot => Pivot.TopLeft;
    protected override bool TurnsOver => false;

    protected override string TextOf(string item) => item;

    protected override void OnStarted()
    {
        if (defaultSelection)
            base.OnStarted();
    }

    protected override void Dress(Label label, int index, float y, float widgetWidth)
    {
        base.Dress(label, index, y, widgetWidth);
        label.Pivot = itemPivot;
        label.Transform.LocalPosition = new Vector3(itemPosX, y, -1);
    }

    /// <summary>
    /// Centred items wider than the widget are centred in the frame instead, which grows to the right to hold them;
    /// at <see cref="itemPosX"/> their left ends would stand outside it.
    /// </summary>
    protected override void Decorate(Sprite highlight, IReadOnlyList<Label> labels)
    {
        if (itemPivot != Pivot.Center || labels.Count == 0)
            return;
        var centre = MathF.Max(itemPosX, labels.Max(label => label.PrintedSize.X) / 2 + Inset);
        foreach (var label in labels)
            label.Transform.LocalPosition = label.Transform.LocalPosition with { X = centre };
    }

    protected override Bounds TouchArea(float textWidth, Sprite highlight) =>
        new(Vector3.Zero, new Vector3(textWidth * colliderScaleX, RowStep * colliderScaleY, 0));

    protected override Vector3 HighlightAt(Vector3 label) =>
        new(HighlightLeft, label.Y + HighlightBorder.Y + HighlightRise, label.Z + 1);
}
