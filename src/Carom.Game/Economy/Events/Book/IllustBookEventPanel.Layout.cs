/*
 * Builds the event page as a title row over two cards, one per ladder, and hands the panel back
 * with its labels, grids and bubbles already assigned. The cells are embedded templates without
 * content, and the bubbles' labels start empty; the panel's drawing code fills both. It also moves
 * each bubble along its ladder, which relies on the bubble and the grid being placed in the same
 * group.
 */
namespace Carom.Game.Economy;

public sealed partial class IllustBookEventPanel
{
    /// <summary>
    /// The number of cells built for each ladder. Steps beyond the fourth would have no cell to be
    /// drawn in.
    /// </summary>
    private const int Steps = 4;
    private const float LadderWidth = Steps * RecommendUserGridItem.CellWidth;
    /// <summary>
    /// The centre of the first cell when the ladder is centred on 0. Four cells of 128 make 512, so
    /// this is -(512 - 128) / 2 = -192, and the cells stand at -192, -64, 64 and 192.
    /// </summary>
    private const float FirstCellX = -(LadderWidth - RecommendUserGridItem.CellWidth) / 2;

    // The bubble stands centred over a step and is wider than one, so the card leaves room for it beside the end steps.
    private const float CardWidth = LadderWidth + 70;

    /// <summary>The book's event page, with a cell for each of the four steps of both ladders.</summary>
    public static Node Layout(out IllustBookEventPanel panel)
    {
        var view = panel = new IllustBookEventPanel();
        return Column(
                "IllustBookEventPanel",
                Row(
                        Heading("Title", Text("BOOK_EVENT_TITLE")),
                        Spacer(),
                        Pill("Period", Icon("icon_clock", 30), Amount("Label", out view.uiRemainPeriod, "").Width(220))
                    )
                    .Width(2 * CardWidth + Theme.Gap),
                Row(
                        Ladder(
                            "Obtained",
                            Text("BOOK_EVENT_FOUND"),
                            out view.getRewardGrid,
                            Bubble("GetCount", out view.uiCurGetCount, out view.uiTotalGetCount)
                                .Out(out view.objGetCount)
                        ),
                        Ladder(
                            "MaxLevel",
                            Text("BOOK_EVENT_MAX_LEVEL"),
                            out view.maxLevelRewardGrid,
                            Bubble("MaxLevelCount", out view.uiCurMaxLevelCount, out view.uiTotalMaxLevelCount)
                                .Out(out view.objMaxLevelCount)
                        )
                    )
                    .Gap(Theme.Gap)
            )
            .Gap(Theme.Gap)
            .With(view);
    }

    /// <summary>
    /// The grid and the bubble both start at FirstCellX in one group, so the bubble first stands
    /// over step one. Keep them siblings: DrawLadder adds the grid's X to a cell's X and uses the
    /// sum as the bubble's own local X.
    /// </summary>
    private static Node Ladder(string name, Words title, out Grid grid, Node bubble) =>
        Card(
                name,
                Heading("Title", title).Look(Theme.RowHeadingText),
                Group(
                        "Ladder",
                        ItemGrid(
                                "Grid",
                                Steps,
                                RecommendUserGridItem.CellWidth,
                                RecommendUserGridItem.CellHeight,
                                Repeat(Steps, i => Embed($"Step_{i + 1}", RecommendUserGridItem.TemplatePath))
                            )
                            .Out(out grid)
                            .At(FirstCellX, -30),
                        bubble.At(FirstCellX, 90)
                    )
                    .Size(LadderWidth, 270)
            )
            .Gap(Theme.TightGap)
            .Size(CardWidth, 360);

    private static Node Bubble(string name, out Label current, out Label total) =>
        Pill(name, Amount("Current", out current, "").Width(70), Caption("Total", out total, "").Width(60)).Front(4);
}
