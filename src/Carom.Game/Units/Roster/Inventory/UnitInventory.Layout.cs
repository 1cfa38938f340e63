namespace Carom.Game.Units;

public partial class UnitInventory
{
    public const string SortListTemplatePath = "Prefabs/UnitInvenSortList2";

    private const float SortListWidth = 200;
    private const float NoUnitNoteWidth = 420;

    /// <summary>The list's width beyond its cells: the scroll bar's lane and the room around the cells.</summary>
    private const float RoomBesideCells = 40;

    /// <summary>Half the room goes before the cells, so that they stand in the middle, the bar's lane among the rest.</summary>
    private const float RoomBeforeCells = RoomBesideCells / 2;

    /// <summary>
    /// The list as a screen embeds it: the sort drop-down and the screen's own tools above a scrolling grid, with the
    /// note that shows when the show filter leaves nothing. Its object is "UnitInventoryUI".
    /// </summary>
    public static Node Panel<T>(out T list, int columns, int visibleRows, params IEnumerable<Node> tools)
        where T : UnitInventory, new()
    {
        return ListBody(out list, columns, visibleRows, Group("#UnitSort", SortDropDown()), tools);
    }

    /// <summary>
    /// The list of a growth screen's materials. It leaves out the heroes that cannot serve, which is no filter of the
    /// player's, so it has no note of an empty filter: the screen's own notice tells when no hero qualifies.
    /// </summary>
    public static Node MaterialPanel<T>(out T list, int columns, int visibleRows)
        where T : UnitInventory, new() =>
        ListBody(out list, columns, visibleRows, Group("#UnitSort", SortDropDown()), [], filterNote: false);

    /// <summary>The same list with an empty "#UnitSort", where a sliding list puts its own drop-down when it wakes.</summary>
    public static Node PanelWithOwnSortList<T>(out T list, int columns, int visibleRows, params IEnumerable<Node> tools)
        where T : UnitInventory, new() =>
        ListBody(
            out list,
            columns,
            visibleRows,
            Group("#UnitSort").Size(SortListWidth, Theme.SmallButtonHeight),
            tools
        );

    /// <summary>
    /// A list with a note over it that says why it is empty, for a screen whose own rules leave heroes out: shown by
    /// <see cref="ShowNoUnitNote"/>.
    /// </summary>
    public static Node WithNoUnitNote(Node panel, Words why, out SceneObject note) =>
        Overlay(panel, Body("NoUnit", why).Lines(4).Width(NoUnitNoteWidth).Hidden().Out(out note));

    [Template(SortListTemplatePath)]
    private static SceneObject SortListLayout() => SortDropDown().Build();

    /// <summary>The sort order's drop-down; its label ends in the direction's arrow, so the button adds none.</summary>
    private static Node SortDropDown() =>
        DropDown("#UnitInvenSortList", out _, SortListWidth, arrow: false, SortOrders.Select(order => Text(order)));

    private static Node ListBody<T>(
        out T list,
        int columns,
        int visibleRows,
        Node sortHolder,
        IEnumerable<Node> tools,
        bool filterNote = true
    )
        where T : UnitInventory, new()
    {
        var view = list = new T { rowCountVisible = visibleRows };
        var height = visibleRows * UnitInvenItem.CellSize + (visibleRows - 1) * CellGap;
        var scroll = ScrollList(
                "Scroll",
                ItemTable("Table").With<Table>(table => table.Columns = columns).Out(out view.listView)
            )
            .Width(columns * (UnitInvenItem.CellSize + CellGap) + RoomBesideCells - RoomBeforeCells)
            .Height(height + 24);
        return Column(
                "UnitInventoryUI",
                Row([sortHolder, Spacer(), .. tools]).FillWidth().Gap(Theme.Gap),
                Group(
                    "InvenListPanel",
                    [
                        // The room before the cells, beside the list only, so that the list's width stays its own.
                        Row(Space(RoomBeforeCells), scroll).Gap(0),
                        .. filterNote
                            ?
                            [
                                Body("FilterEmptyResultLabel", Text("UNIT_FILTER_EMPTY_RESULT"))
                                    .Tint(Theme.Muted)
                                    .Out(out view.filterEmptyResult)
                                    .Hidden(),
                            ]
                            : Array.Empty<Node>(),
                    ]
                )
            )
            .Gap(Theme.TightGap)
            .With(view);
    }
}
