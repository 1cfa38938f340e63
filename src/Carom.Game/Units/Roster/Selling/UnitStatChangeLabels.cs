namespace Carom.Game.Units;

/// <summary>A stat's name with its value before and after a growth step; the new value turns yellow when it differs.</summary>
public sealed class UnitStatChangeLabels : Behaviour
{
    private static readonly Color Changed = Theme.Reached;

    public Label? labelDesc;
    public Label? labelBefore;
    public Label? labelAfter;

    /// <summary>The arrow between the two values, when the row has one.</summary>
    public Sprite? arrow;

    public static string MakeValueString(object? value, string? prefix, string? postfix) => $"{prefix}{value}{postfix}";

    public void SetDesc(string text)
    {
        Find();
        labelDesc.OrNull()?.Text = text;
    }

    public void SetBefore(object? value, string? prefix = null, string? postfix = null)
    {
        Find();
        labelBefore.OrNull()?.Text = MakeValueString(value, prefix, postfix);
    }

    public void SetAfter(object? value, string? prefix = null, string? postfix = null, bool changeColor = false)
    {
        Find();
        if (labelAfter.OrNull() is not { } after)
            return;
        after.Text = MakeValueString(value, prefix, postfix);
        if (changeColor)
            after.Color = after.Text != labelBefore.OrNull()?.Text ? Changed : Color.White;
    }

    public void ShowAfter(bool show)
    {
        Find();
        labelAfter.OrNull()?.Owner.SetActive(show);
        // An arrow that points at nothing reads as a missing value.
        arrow.OrNull()?.Owner.SetActive(show);
    }

    private void Find()
    {
        if (labelDesc == null)
            labelDesc = Transform.Find("LabelDesc")?.Owner.Get<Label>();
        if (labelBefore == null)
            labelBefore = Transform.Find("LabelBefore")?.Owner.Get<Label>();
        if (labelAfter == null)
            labelAfter = Transform.Find("LabelAfter")?.Owner.Get<Label>();
    }
}
