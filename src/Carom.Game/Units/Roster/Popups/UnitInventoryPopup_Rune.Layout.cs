/*
 * Builds the rune page's list, three columns by four rows, with the show-filter button and room
 * for the close button, and frames it as a sliding panel.
 */
namespace Carom.Game.Units;

public sealed partial class UnitInventoryPopup_Rune
{
    private const int RuneColumns = 3;
    private const int RuneRows = 4;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var filter = UnitShowFilterButton.Layout(out var button);
        var list = PanelWithOwnSortList(out UnitInventoryPopup_Rune view, RuneColumns, RuneRows, filter, CloseRoom());
        view.filterButton = button;
        return Sliding(list, view, tabOnFrame: true).Build();
    }
}
