namespace Carom.Game.Units;

public partial class UnitInventory
{
    private const float SortListWidth = 200;

    /// <summary>
    /// The list as a screen embeds it: the sort drop-down and the screen's own tools above a scrolling grid, with the
    /// note that shows when the show filter leaves nothing. Its object is "UnitInventoryUI".
    /// </summary>
    public static Node Panel<T>(out T list, int columns, int visibleRows, params IEnumerable<Node> tools)
        where T : UnitInventory, new()
    {
        var view = list = new T { rowCountVisible = visibleRows };
        var sort = DropDown("#UnitInvenSortList", out _, SortListWidth, SortOrders.Select(order => Text(order)));
        var height = visibleRows * UnitInvenItem.CellSize + (visibleRows - 1) * CellGap;
        return Column(
                "UnitInventoryUI",
                Row([Group("#UnitSort", sort), Spacer(), .. tools]).FillWidth().Gap(Theme.Gap),
                Group(
                    "InvenListPanel",
                    ScrollList(
                            "Scroll",
                            ItemTable("Table").With<Table>(table => table.Columns = columns).Out(out view.listView)
                        )
                        .Width(columns * (UnitInvenItem.CellSize + CellGap) + 40)
                        .Height(height + 24),
                    Body("FilterEmptyResultLabel", Text("UNIT_FILTER_EMPTY_RESULT"))
                        .Tint(Theme.Muted)
                        .Out(out view.filterEmptyResult)
                        .Hidden()
                )
            )
            .Gap(Theme.TightGap)
            .With(view);
    }
}
