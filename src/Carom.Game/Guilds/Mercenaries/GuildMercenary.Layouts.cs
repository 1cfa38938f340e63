/*
 * Builds in code the node trees of the lending screen, of one lending slot, of a hero card and of
 * the dialog for choosing a hero. A layout method creates its behaviour first, then writes the
 * tree, whose out arguments fill the behaviour's fields, and attaches the behaviour with With. The
 * screen, the card and the dialog end in Build and give a SceneObject, while the slot gives a
 * Node, which lets the screen nest two of them in its own tree. Buttons get the behaviour and a
 * handler name through nameof, so a renamed handler shows up when compiling.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildMercenaryPanel
{
    /// <summary>
    /// Width of one list cell, not of the card itself: the card is 300 wide, so a cell leaves 10
    /// between neighbours.
    /// </summary>
    private const float CardWidth = 310;
    /// <summary>
    /// Height of one list cell; the card is 206 high, which leaves 8 between rows. The list is two
    /// cells high, 428, so two full rows show at once.
    /// </summary>
    private const float CardHeight = 214;
    /// <summary>
    /// Two cells side by side, 620. The row of controls above takes exactly this width, and the
    /// list itself is 24 wider, 644. The column count given to the list is a separate 2, which has
    /// to change together with this factor.
    /// </summary>
    private const float ListWidth = 2 * CardWidth;

    /// <summary>
    /// The sort menu gets one entry for each SortType in the order of Enum.GetValues, which is by
    /// value and not by place in the source. An entry's position equals its enum value only while
    /// the values run 0, 1, 2 without gaps; values 0, 1 and 5 would sit at positions 0, 1 and 2.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Must exist before the tree is written, because the out arguments store into its fields
        // and the buttons take it as the target of their handlers.
        var view = new GuildMercenaryPanel();
        // The slots stand on the left, and the controls, the card list and the two pills are
        // stacked on the right. Both slots come from the same Layout and differ only in node name
        // and in the field that receives them, so a change to the slot layout shows in both.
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

public sealed partial class GuildMercenaryArrangeSlot
{
    /// <summary>
    /// Outer width of the slot. The portrait of 88 and the text column of 270 take 358 of it,
    /// leaving 62 for the gap between them and the margins, so widening either one means checking
    /// this number too.
    /// </summary>
    private const float Width = 420;
    /// <summary>
    /// Fixed height shared by the empty and the filled look, so the slot keeps its size when
    /// UpdateInfo switches panels.
    /// </summary>
    private const float Height = 250;

    /// <summary>
    /// Gives back an unbuilt node along with the behaviour. The tree starts in the state that
    /// matches Status.None: the description is visible and the info panel hidden. UpdateInfo later
    /// swaps the two, so a new part belongs in the panel whose state it should follow.
    /// </summary>
    public static Node Layout(string name, out GuildMercenaryArrangeSlot slot)
    {
        // Both names refer to one object, so the fields filled through view below are the ones the
        // caller reads through slot.
        var view = slot = new GuildMercenaryArrangeSlot();
        // The two panels share one group and take turns, as do the two buttons. The lend button
        // starts visible and the recovery button hidden, the same arrangement that
        // SetButtonStatus(false) sets. The gauge starts with the sprite that LendingTimer uses
        // during the first hour.
        return Card(
                name,
                Group(
                    "Panels",
                    Column(
                            "Desc",
                            Icon("Icon", "guild_mercenary_empty", 72),
                            Paragraph("Label", Text("GUILD_MERCENARY_SLOT_EMPTY")).Lines(2).Width(Width - 60)
                        )
                        .Gap(Theme.TightGap)
                        .Out(out view.descPanel),
                    Column(
                            "Info",
                            Row(
                                    UnitDisplaySlot.Layout("Unit", out view.unitSlot, 88),
                                    Column(
                                            Heading("Name", out view.nameLabel).Look(Theme.RowHeadingText).Width(270),
                                            Gauge(
                                                    "TimeGauge",
                                                    "guild_rentalsoldier_time_0",
                                                    Amount("Time", out view.timeLabel).Look(Theme.CountText).Width(120)
                                                )
                                                .Size(270, 26)
                                                .Out(out view.timeGauge),
                                            Row(
                                                    Caption("RentalCaption", Text("GUILD_MERCENARY_RENTALS")),
                                                    Amount("RentalCount", out view.rentalCountLabel).Width(60)
                                                )
                                                .Gap(Theme.TightGap),
                                            Row(
                                                    "Profit",
                                                    Caption("Caption", Text("COLLECT_MONEY")),
                                                    Icon("icon_silver", Theme.SmallIcon),
                                                    Amount("Label", out view.profitLabel).Width(90).Tint(Theme.Gold)
                                                )
                                                .Gap(Theme.TightGap)
                                                .Out(out view.profitGroup)
                                        )
                                        .Items(Pivot.Left)
                                        .Gap(4)
                                )
                                .Gap(Theme.Gap),
                            Group(
                                "Buttons",
                                PrimaryButton("ArrangeButton", Text("GUILD_MERCENARY_LEND"), view, nameof(OnArrange))
                                    .Small()
                                    .Out(out view.arrangeButton),
                                SecondaryButton(
                                        "RecoveryButton",
                                        Text("GUILD_MERCENARY_RECOVER"),
                                        view,
                                        nameof(OnRecovery)
                                    )
                                    .Small()
                                    .Leading(Icon("icon_silver", Theme.SmallIcon))
                                    .Hidden()
                                    .Out(out view.recoveryButton)
                            )
                        )
                        .Gap(Theme.TightGap)
                        .Hidden()
                        .Out(out view.infoPanel)
                )
            )
            .Size(Width, Height)
            .With(view);
    }
}

public sealed partial class GuildArrangeMercenaryItem
{
    /// <summary>
    /// The same TemplatePath is the item name given to the screen's list and the default itemPrefab
    /// of GuildMercenaryGridView, so a change to this card reaches both places.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // One behaviour belongs to one card: its fields point at the labels and icons of the tree
        // built in this call.
        var card = new GuildArrangeMercenaryItem();
        // The widths have to fit inside 300 less the padding. The portrait of 76 and the names of
        // 190 take 266 before the gap between them. In the money row, 80 for the caption, 70 for
        // the amount and two gaps of 4 make 158, which leaves 32 of the name's 190 for the coin.
        // The faint portrait is pinned to the top right corner, and the select frame is stretched
        // over the whole card.
        return Column(
                "GuildArrangeMercenaryItem",
                Art("Portrait", out card.portrait).Size(120).Alpha(0.25f).Pin(Pivot.TopRight, 8, 8),
                Row(
                        UnitDisplaySlot.Layout("Unit", out card.unitSlot, 76),
                        Column(
                                Body("Name", out card.nameLabel).Width(190),
                                Caption("Level", out card.levelLabel).Width(190),
                                Row(
                                        // As wide as the name above with the coin and amount: at 110 the row
                                        // widened the card's content past its padding, the hero against its rim.
                                        Caption("Caption", out card.captionLabel).Width(80),
                                        Icon("icon_silver", Theme.SmallIcon),
                                        Amount("Money", out card.moneyLabel).Width(70).Tint(Theme.Gold)
                                    )
                                    .Gap(4)
                            )
                            .Items(Pivot.Left)
                            .Gap(2)
                    )
                    .Gap(Theme.TightGap),
                // The card has room under the hero for a fourth line, where a long skill was shrunk into three.
                SkillInfoInCharacterInfoPanel.Layout("Skill", out card.skillInfo, lines: 4),
                Image("SelectFrame", "frame_select").Fill().Pin(Pivot.Center)
            )
            .Framed("frame_card")
            .Size(300, 206)
            .Pad(10, 8)
            .Gap(4)
            .Tappable()
            .With(card)
            .Build();
    }
}

public sealed partial class GuildArrangeMercenaryPanel
{
    /// <summary>
    /// The sizes depend on each other: three columns of 316 make 948, which is also the width of
    /// the button row, and the scroll area adds 24 for 972. Its height of 440 holds two rows of
    /// 216, 432, with 8 to spare. Changing the column count means changing all three places.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Receives the lend button and the grid through its fields and handles the arrow, lend and
        // close buttons, so it is created ahead of the tree.
        var view = new GuildArrangeMercenaryPanel();
        // The grid has a behaviour of its own, attached to the grid node, while view is attached
        // to the dialog. The two are joined by view.gridView, which Out fills.
        var grid = new GuildArrangeMercenaryGridView();
        return Dialog(
                "GuildArrangeMercenaryPanel",
                Text("GUILD_MERCENARY_PICK"),
                DialogSize.Wide,
                ScrollList("Scroll", ItemGrid("Grid", columns: 3, 316, 216).With(grid).Out(out view.gridView))
                    .Size(3 * 316 + 24, 440),
                Row(
                        IconButton("PrevButton", "arrow_left", view, nameof(OnPrevButton)).Size(52),
                        IconButton("NextButton", "arrow_right", view, nameof(OnNextButton)).Size(52),
                        Spacer(),
                        PrimaryButton("ArrangeButton", Text("GUILD_MERCENARY_LEND"), view, nameof(OnArrange))
                            .Out(out view.btArrange)
                    )
                    .Width(3 * 316)
                    .Gap(Theme.Gap),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
