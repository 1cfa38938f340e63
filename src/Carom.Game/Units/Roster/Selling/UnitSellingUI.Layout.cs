/*
 * Builds the tray: a header with the count, the grid of slots, the panel of the shown unit, the
 * total price and the two buttons. Tray stores the parts that change in the fields of a new
 * UnitSellingUI, while the filter and sell buttons call the selling scene directly. The number of
 * slots is UnitFilter.MostPicked, the same limit the scene checks on each pick, so a pick within
 * it finds a free slot.
 */
namespace Carom.Game.Units;

public sealed partial class UnitSellingUI
{
    /// <summary>
    /// Six slots of 84 with gaps of 4 between them make a row of 6 * 84 + 5 * 4 = 524 units.
    /// </summary>
    private const int SlotColumns = 6;
    private const float SlotSize = 84;

    /// <summary>The tray of picked units beside the list, with the count, the total and the two buttons.</summary>
    public static Node Tray(out UnitSellingUI tray, UnitSellingScene screen)
    {
        var view = tray = new UnitSellingUI();
        // Needs its full length before the slots are made, as each one is written to its element
        // through an out argument.
        view.unitSellingSlotItems = new UnitSellingSlotItem[UnitFilter.MostPicked];
        return Well(
                "UnitSellingUI",
                Row(
                        Heading("Title", Text("MENU_UNIT_SELL")),
                        Spacer(),
                        Caption("Count", out view.sellingCountLabel).Width(160).Align(Pivot.Right)
                    )
                    .FillWidth(),
                Cells(
                        "Slots",
                        SlotColumns,
                        Repeat(UnitFilter.MostPicked, i => Slot(i, out view.unitSellingSlotItems[i]))
                    )
                    .Gap(4),
                UnitSellingCharacterInfoUI.Layout(out view.characterInfo),
                Pill(
                        "Price",
                        Caption("Title", Text("SELL_PRICE_TOTAL")),
                        Spacer(),
                        Icon("icon_silver", Theme.SmallIcon).Out(out view.sellingPriceIcon),
                        Amount("Label", out view.sellingPriceLabel).Width(140).Align(Pivot.Right)
                    )
                    .FillWidth(),
                Row(
                        SecondaryButton("FilterButton", Text("SELL_FILTER"), screen, nameof(screen.OnFilterBtnClick))
                            .Leading(Icon("icon_filter", Theme.SmallIcon)),
                        Spacer(),
                        PrimaryButton("SellingButton", Text("SELL"), screen, nameof(screen.OnSellingBtnClick))
                            .Out(out view.sellingBtn)
                    )
                    .FillWidth()
            )
            .Gap(Theme.Gap)
            .With(view);
    }

    /// <summary>
    /// Makes an empty slot whose Holder will later parent the unit's cell. The click on the group
    /// and the one on the cell both call OnClickSlotItem, which does nothing more once the slot is
    /// empty.
    /// </summary>
    private static Node Slot(int index, out UnitSellingSlotItem slot)
    {
        var view = slot = new UnitSellingSlotItem();
        return Group(
                $"Slot{index}",
                Image("Frame", "frame_slot").Size(SlotSize),
                Socket("Holder", SlotSize, SlotSize).Out(out view.holder)
            )
            .Size(SlotSize)
            .OnClick(view, nameof(UnitSellingSlotItem.OnClickSlotItem))
            .With(view);
    }
}
