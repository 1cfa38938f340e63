namespace Carom.Game.Economy;

public sealed partial class GiftBox
{
    internal const float RowWidth = 900;

    // A row holds the sender's tag and two lines of message on its card's face, clear of the lip at its foot.
    internal const float RowHeight = 108;
    private const float ListHeight = 360;
    private const float CloseRoom = 40;

    // Four tabs at the theme's 150 units, the counter, the order button and the close button's room ran 990 units in
    // the 920 of the row, onto the panel's frame; the tabs' short words fit in less.
    private const float TabWidth = 130;

    [SceneLayout(SceneNames.GiftBox)]
    private static SceneObject[] Layout()
    {
        var view = new GiftBox();
        var screen = MenuScreen(
            Text("GIFTBOX"),
            Backdrop("Background").Out(out view.bg),
            content:
            [
                Board(view, CloseButton(view, nameof(OnClose)).Pin(Pivot.TopRight, -30, -6))
                    .CoveredByPopups()
                    .With(view),
            ]
        );
        return [screen.Build()];
    }

    /// <summary>The box's tabs, counter, list and buttons; the scene and the popup show the same.</summary>
    internal static Node Board(GiftBox view, Node close)
    {
        var list = view.giftListPanel = new GiftListPanel { giftBox = view };
        var grid = list.gridView = new GiftBoxGridView { giftBox = view };
        return Group(
            "GiftBox",
            Pane(
                    "GiftBoxPanel",
                    Row(
                            TabList(
                                    "Tabs",
                                    Tab("Ap", Text("AP")).MinSize(TabWidth, 52),
                                    Tab("Money", Text("GIFTBOX_TAB_MONEY")).MinSize(TabWidth, 52),
                                    Tab("Item", Text("ITEM")).MinSize(TabWidth, 52),
                                    Tab("Total", Text("ALL"))
                                        .MinSize(TabWidth, 52)
                                        .With<UITab>(tab => tab.isDefault = true)
                                )
                                .OnChange(view, nameof(OnTabClicked)),
                            Spacer(),
                            Pill(
                                    "Count",
                                    Icon("icon_gift", Theme.SmallIcon),
                                    Amount("Label", out view.uiGiftCount).Width(60).Align(Pivot.Right)
                                )
                                .Width(130),
                            SecondaryButton("Sort", Text("GIFTBOX_SORT"), view, nameof(OnSort))
                                .Small()
                                .Leading(Icon("Arrow", "arrow_down", Theme.SmallIcon).Out(out view.sortIcon)),
                            // The close button stands on the frame's corner, above the end of this row.
                            Space(CloseRoom)
                        )
                        .Width(RowWidth + 20),
                    Overlay(
                        ScrollList("List", ItemGrid("Grid", columns: 1, RowWidth, RowHeight + 6).With(grid))
                            .Size(RowWidth + 20, ListHeight)
                            .With(list),
                        Paragraph("Desc", Text("GIFTBOX_EMPTY")).Lines(2).Width(600).Hidden(),
                        Caption("Wait", Text("GIFTBOX_WAIT")).Width(400).Out(out view.waitText)
                    ),
                    Row(
                            Caption("Hint", Text("GIFTBOX_HINT")).FillWidth(),
                            PrimaryButton(
                                    "GetAll",
                                    Text("GIFTBOX_GET_ALL"),
                                    list,
                                    nameof(GiftListPanel.OnGetAllGiftItems)
                                )
                                .Out(out view.getAllGiftItemsButton)
                                .Out(out list.getAllGiftItemsButton)
                        )
                        .Width(RowWidth + 20),
                    close
                )
                .Gap(Theme.TightGap)
        );
    }
}
