/*
 * Builds the object tree of the mercenary dialog: the two lending slots on one side, and on the
 * other the sorting and filter row, the recycled card list and the profit and tip pills. The panel
 * instance is made before the tree, the out arguments store the built controls in its fields, and
 * With(view) attaches that same instance before Build. The other parts of the class then work only
 * through those fields and through the methods named here for the buttons. The drop-down gets no
 * receiver here; OnWake wires it.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildMercenaryPanel
{
    /// <summary>
    /// Used for the card cells and, doubled, for the list's width, so a change here moves the
    /// toolbar as well.
    /// </summary>
    private const float CardWidth = 310;
    /// <summary>
    /// The list is given twice this height, 428, so two full rows of cards fit in view.
    /// </summary>
    private const float CardHeight = 214;
    /// <summary>
    /// Two cards of 310 give 620. The factor goes with the 2 passed to the recycling list, so
    /// change both together; the list itself gets 24 more, 644.
    /// </summary>
    private const float ListWidth = 2 * CardWidth;

    /// <summary>
    /// Registered under the same path that Show hands to Open, so the two must stay equal.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Has to exist first: the out arguments below write into its fields and the buttons take
        // it as their target.
        var view = new GuildMercenaryPanel();
        // The drop-down's entries are OrderText of each SortType, such as ORDER_BY_GRADE for
        // CharGrade, and OrderType turns the chosen text back into the type. A new sort type
        // therefore needs a name that survives that round trip: "Char", one capital, then lower
        // case.
        return Dialog(
                "GuildMercenaryPanel",
                Text("GUILD_MERCENARY"),
                DialogSize.Wide,
                Row(
                        Column(
                                "Slots",
                                GuildMercenaryArrangeSlot.Layout("Slot0", out view.slot_0),
                                GuildMercenaryArrangeSlot.Layout("Slot1", out view.slot_1)
                            )
                            .Gap(Theme.Gap),
                        Column(
                                Row(
                                        DropDown(
                                            "SortList",
                                            out view.popupListTransMode,
                                            200,
                                            true,
                                            Enum.GetValues<SortType>().Select(type => Text(OrderText(type)))
                                        ),
                                        UnitShowFilterButton.Layout(out view.filter),
                                        Spacer(),
                                        SecondaryButton(
                                                "PickButton",
                                                Text("GUILD_MERCENARY_PICK"),
                                                view,
                                                nameof(OnPickHero)
                                            )
                                            .Small(),
                                        IconButton("HelpButton", "icon_help", view, nameof(OnHelpButton)).Size(48)
                                    )
                                    .Width(ListWidth)
                                    .Gap(Theme.TightGap),
                                RecyclingList(
                                        "List",
                                        out view.recyclePanel,
                                        GuildArrangeMercenaryItem.TemplatePath,
                                        2,
                                        CardWidth,
                                        CardHeight
                                    )
                                    .Size(ListWidth + 24, 2 * CardHeight),
                                Row(
                                        Pill(
                                                "Profit",
                                                Caption("Caption", Text("GUILD_MERCENARY_PROFIT")),
                                                Icon("icon_silver", Theme.SmallIcon),
                                                Amount("Label", out view.profitLabel).Width(70)
                                            )
                                            .Gap(Theme.TightGap),
                                        Pill(
                                                "Tip",
                                                Icon(
                                                    "Property",
                                                    out view.propertyIcon,
                                                    "element_fire",
                                                    Theme.SmallIcon
                                                ),
                                                Caption("Label", out view.tipLabel, Text("GUILD_MERCENARY_TIP"))
                                                    .Width(290)
                                            )
                                            .Gap(Theme.TightGap)
                                    )
                                    .Gap(Theme.TightGap)
                            )
                            .Gap(Theme.TightGap)
                    )
                    .Gap(Theme.WideGap),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
