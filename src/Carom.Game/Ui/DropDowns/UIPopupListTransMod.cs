namespace Carom.Game.Ui;

/// <summary>A drop-down list of centred, outlined texts, each of which may have its own colour.</summary>
public sealed class UIPopupListTransMod : PopupList<string>
{
    /// <summary>Used only when there is one for each item.</summary>
    public List<Color> itemColors = [];

    protected override bool ReportsRepeats => sameOptionTrigger;

    protected override string TextOf(string item) => item;

    protected override void Dress(Label label, int index, float y, float widgetWidth)
    {
        base.Dress(label, index, y, widgetWidth);
        if (itemColors.Count == items.Count)
            label.Color = itemColors[index];
    }
}
