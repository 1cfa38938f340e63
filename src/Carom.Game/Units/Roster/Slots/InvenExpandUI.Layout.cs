/*
 * Builds the counter row and binds it to a new InvenExpandUI, whose Refresh later writes the count
 * and hides the expand button once the slot limit is reached.
 */
namespace Carom.Game.Units;

public sealed partial class InvenExpandUI
{
    /// <summary>The counter with its two buttons, for the tools row of a unit list.</summary>
    public static Node Bar(bool withSellButton = true)
    {
        // Created before the row, because building the row writes the label and button into its
        // fields and binds the clicks to its methods.
        var view = new InvenExpandUI();
        return Row(
                "InvenExpandUI",
                Pill("Count", Icon("icon_hero", Theme.SmallIcon), Amount("Label", out view.countLabel, "").Width(96)),
                SecondaryButton("ExpandButton", Text("HELPERCLASS_EXPAND"), view, nameof(OnCharacterSlotExpand))
                    .Small()
                    .Out(out view.expandButton),
                withSellButton
                    ? SecondaryButton(
                            "SellButton",
                            Text("MAINMENU_SELL_UNIT"),
                            view,
                            nameof(OnCharacterSellingBtnClick)
                        )
                        .Small()
                    : Space(0, 0)
            )
            .Gap(Theme.TightGap)
            .With(view);
    }
}
