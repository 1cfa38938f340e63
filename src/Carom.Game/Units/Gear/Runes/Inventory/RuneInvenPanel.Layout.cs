namespace Carom.Game.Units;

public partial class RuneInvenPanel
{
    /// <summary>Wide enough for the longest sort name, "Critical Damage", at the size of the words beside it.</summary>
    private const float SortListWidth = 220;
    private const float ShortCutWidth = 96;
    private const float ChooserInset = 10;

    /// <summary>
    /// The panel: counts and the filter, sort and slot choosers, and the grid. <paramref name="tools"/> go at the end of
    /// the choosers' row; the manager puts its break button there.
    /// </summary>
    public static Node Layout(
        RuneInvenPanel view,
        string itemTemplate,
        int columns,
        int rows,
        bool expandable,
        params Node[] tools
    )
    {
        var cell = RuneInvenItem.CellSize;
        var filter = new RuneFilterManager();
        view._filterManager = filter;
        return Pane(
                "RuneInvenPanel",
                Row(
                        "Counts",
                        Pill("Count", Icon("icon_rune", Theme.SmallIcon), Amount("Label", out var count, "").Width(96)),
                        expandable
                            ? IconButton("ExpandButton", "icon_plus", view, nameof(OnRuneSlotExpand))
                                .Size(44)
                                .Out(out view._expandButton)
                            : Space(0, 0),
                        // Beside the counts, so that the choosers' row has room for the sort list's longest name.
                        IconButton("FilterButton", "icon_filter", view, nameof(OnClickFilterButton))
                            .Size(48)
                            .With(filter)
                            .Out(out filter._buttonBackground),
                        Spacer(),
                        Pill(
                            "Shards",
                            Icon("icon_rune_shard", Theme.SmallIcon),
                            Amount("Label", out view._runeFractionsCount, "0").Width(80).Align(Pivot.Right)
                        )
                    )
                    .Gap(Theme.TightGap)
                    .FillWidth(),
                Row(
                        "Tools",
                        [
                            // Both choosers sit closer to their frames than a button does, so that the slot
                            // chooser's word reads at the size of its neighbours' in a row with no room to spare.
                            DropDown("SortList", out view._runeSortTypeCombo, SortListWidth)
                                .Pad(ChooserInset, 0, ChooserInset, 4),
                            DropDown("ShortCut", out var shortcut, ShortCutWidth, true, "1", "2", "3", "4", "5")
                                .Pad(ChooserInset, 0, ChooserInset, 4),
                            .. tools,
                        ]
                    )
                    .Gap(Theme.TightGap)
                    // Where the screen puts nothing after them, the choosers start under the counts, as one block.
                    .Items(Pivot.Left)
                    .FillWidth(),
                RecyclingList("Grid", out view._recyclePanel, itemTemplate, columns, cell, cell)
                    .Size(columns * cell + 16, rows * cell)
            )
            .Gap(Theme.TightGap)
            .Pad(Theme.Gap)
            // As tall as the panes beside it on each rune screen, its rows in the middle.
            .FillHeight()
            .With(view)
            .WhenBuilt(_ =>
            {
                (view._countLabel, view._runeShortCutCombo) = (count, shortcut);
                view._runeSortTypeCombo.defaultSelection = false;
                shortcut.defaultSelection = false;
                filter._runeInvenPanel = view;
            });
    }
}
