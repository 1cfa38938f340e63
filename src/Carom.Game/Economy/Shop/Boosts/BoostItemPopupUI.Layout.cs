/*
 * Builds the boost popup's tree: two tabs, an overlay where the running boosts and the queue take
 * turns, a card each for guild buffs and fever events, and the links to shop and guild. The tree
 * is bound to the popup's fields as it is built, and the buttons name the handlers in the other
 * half of the class. That half also finds "Boost_1", "Boost_2" and the schedule's "Label" by name,
 * so these names must change in both places together.
 */
namespace Carom.Game.Economy;

public sealed partial class BoostItemPopupUI
{
    /// <summary>
    /// Equals the row width in BoostScheduleItem, so the two must change together. The list adds
    /// BarLane to it for the scroll bar, and the overlay around both panes adds 20.
    /// </summary>
    private const float ListWidth = 560;

    // The heading and four lines of bonuses over the card's foot.
    private const float CardHeight = 180;

    // The boosts and the two cards stand whole, so the popup stands lower, where its opener keeps the template's
    // place, for its ribbon to clear the top bar's purse; its foot lies over the navigation bar, under the dimmer.
    private const float Lowered = 13;

    /// <summary>
    /// The path is the same constant that Show opens, which ties this layout to the popup. The
    /// queue's pane starts hidden, and Show then calls UpdateInfo, which selects the current tab
    /// before it fills the boosts, the guild card and the fever card.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Made before the tree, because the out arguments write into its fields while the nodes
        // are being created and the buttons take it as their target; With(view) then attaches it
        // to the finished dialog. Each card lays its text and its "None" caption over each other,
        // and the update methods switch the caption on when there is nothing to list.
        var view = new BoostItemPopupUI();
        return Dialog(
                "BoostItemPopupUI",
                Text("BOOST_POPUP_TITLE"),
                DialogSize.Medium,
                Row(
                    "Tabs",
                    TabButton("CurrentTab", Text("BOOST_CURRENT"), view, nameof(OnBoostApplyItem))
                        .Out(out view.boostCurrentButton),
                    TabButton("ScheduleTab", Text("BOOST_SCHEDULE"), view, nameof(OnBoostScheduleItem))
                        .Out(out view.boostScheduleButton)
                ),
                Overlay(
                        // The running boosts stand where the first queued ones stand in the list of the other tab.
                        InListColumn(
                            Column("Current", BoostScheduleItem.Layout("Boost_1"), BoostScheduleItem.Layout("Boost_2"))
                                .Gap(Theme.TightGap)
                                .Pad(0, ListFade, 0, 0)
                                .Out(out view.boostCurrentPanenl)
                        ),
                        Group(
                                "Schedule",
                                RecyclingList(
                                        "List",
                                        out view.recyclePanel,
                                        BoostScheduleItem.TemplatePath,
                                        1,
                                        ListWidth,
                                        72
                                    )
                                    .Size(ListWidth + BarLane, 140),
                                Caption("Label", Text("BOOST_SCHEDULE_EMPTY")).Width(ListWidth)
                            )
                            .Hidden()
                            .Out(out view.boostSchedulePanel)
                    )
                    .Size(ListWidth + 20, 150)
                    .Items(Pivot.Top),
                Row(
                        "Bonuses",
                        Card(
                                "Guild",
                                Heading("Title", Text("BOOST_GUILD_BUFF")).Look(Theme.SmallHeadingText),
                                Overlay(
                                    Paragraph("Desc", out view.guildBuffDescLabel).Width(300).Lines(4),
                                    Caption("None", Text("BOOST_NO_GUILD_BUFF")).Width(300).Out(out view.noGuildBuffMsg)
                                )
                            )
                            .Size(330, CardHeight)
                            .Items(Pivot.Top),
                        Card(
                                "Fever",
                                Heading("Title", Text("BOOST_FEVER")).Look(Theme.SmallHeadingText),
                                Overlay(
                                    Paragraph("Desc", out view.feverDescLabel).Width(300).Lines(4),
                                    Caption("None", Text("BOOST_NO_FEVER")).Width(300).Out(out view.noFeverMsg)
                                )
                            )
                            .Size(330, CardHeight)
                            .Items(Pivot.Top)
                    )
                    .Gap(Theme.Gap),
                Row(
                        SecondaryButton("ShopButton", Text("BOOST_TO_SHOP"), view, nameof(OnShop)).Small(),
                        SecondaryButton("GuildButton", Text("BOOST_TO_GUILD"), view, nameof(OnGuild)).Small()
                    )
                    .Gap(Theme.Gap),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .At(0, -Lowered)
            .With(view)
            .Build();
    }
}
