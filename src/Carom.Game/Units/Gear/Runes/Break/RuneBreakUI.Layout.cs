/*
 * Builds the break tray and ties it to the rune list in both directions. The tray asks the panel
 * which runes are picked or still free to pick, and the panel asks the tray for slots. The labels
 * and buttons stored here are those that UpdateShardCount refreshes.
 */
namespace Carom.Game.Units;

public sealed partial class RuneBreakUI
{
    private const int SlotColumns = 5;

    public static Node Layout(out RuneBreakUI tray, RuneBreakInvenPanel panel)
    {
        var view = tray = new RuneBreakUI { runeBreakInvenPanel = panel };
        // The panel uses this link whenever it rebuilds its list or picks a rune, so it must be
        // set before either happens.
        panel.runelistUI = view;
        // Slot i is stored at index i, and AddRune takes the lowest free index, so this order
        // decides which slot fills first.
        return Well(
                "RuneBreakUI",
                Heading("Title", Text("RUNE_BREAK_TITLE")),
                Cells(
                        "Slots",
                        SlotColumns,
                        Repeat(Slots, i => RuneBreakSlotItem.Layout(i, out view.runeBreakSlotItems[i]))
                    )
                    .Gap(Theme.TightGap),
                LiveRow(
                        "Counts",
                        Pivot.Center,
                        Theme.Gap,
                        Caption("Count", out view.breakCountLabel).Width(140),
                        Pill(
                            "Shards",
                            Icon("icon_rune_shard", Theme.SmallIcon),
                            Caption("Caption", Text("RUNE_BREAK_SHARDS")),
                            Amount("Label", out view.breakFragmentLabel).Width(70).Align(Pivot.Right)
                        )
                    )
                    .Out(out view.horizontalLayoutEx),
                Row(
                        "Buttons",
                        SecondaryButton("SelectAllButton", Text("RUNE_SELECT_ALL"), view, nameof(OnSelectAll))
                            .Out(out view.selectAllBtn),
                        DangerButton("BreakButton", Text("RUNE_BREAK"), view, nameof(OnBreakBtnClick))
                            .Out(out view.sellingBtn)
                    )
                    .Gap(Theme.Gap)
            )
            .Fill()
            .Pad(Theme.Gap)
            .Gap(Theme.Gap)
            .With(view);
    }
}
