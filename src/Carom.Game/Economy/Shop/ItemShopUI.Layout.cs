/*
 * Builds the shop window's scene tree and fills the view's fields with the parts that the rest of
 * the class drives. Layout makes the view first, then the tree, with Header adding one tab button
 * for each entry of TabTable and SidePanels one panel for each kind of balance or timer. Nothing
 * here picks what is shown: InitUI later hides and enables tabs, and ShowSidePanels switches most
 * of the panels by category. Some nodes are found again by name, so those names are part of the
 * contract.
 */
namespace Carom.Game.Economy;

public partial class ItemShopUI
{
    private const float TopBarRoom = 64;
    /// <summary>
    /// The height loses 64 and the centre moves down by 32, so the lower edge stays on the screen's
    /// lower edge and all the free room lies at the top. Change these values together through
    /// TopBarRoom.
    /// </summary>
    private const float WindowHeight = Theme.ScreenHeight - TopBarRoom;
    private const float WindowY = -TopBarRoom / 2;
    private const int Columns = 5;
    /// <summary>
    /// The tabs' positions from ResetButtonPosX are local to their group, so this offset moves them
    /// all together.
    /// </summary>
    private const float TabsX = 60;
    /// <summary>
    /// Distance between the starts of neighbouring cells: the cell's size plus a gap of 6 across
    /// and 8 down. The grid and the scroll list both take their width from it.
    /// </summary>
    private static readonly Vector2 CellPitch = new(ItemShopGridItem.Width + 6, ItemShopGridItem.Height + 8);

    /// <summary>
    /// The window leaves the screen's top bar uncovered, so that its counters show the balances and their plus
    /// buttons switch the shop's category.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The view has to exist before the tree, because the builders write its fields through out
        // arguments and the buttons name its methods as their handlers. It joins the root only at
        // the end, just before Build, when those fields are filled.
        var view = new ItemShopUI();
        // Heights are counted from the window's top edge. The header is 64 high with its centre 40
        // down, so it covers 8 to 72; the info row is 52 high with its centre 104 down, so it
        // covers 78 to 130; the list starts at 137 and ends 13 above the lower edge. Changing one
        // of them means moving the next. The blocker is twice as wide as the screen but only as
        // high as the window, so it takes no taps meant for the top bar.
        return Group(
                "ItemShopUI",
                Group(
                        "Anchor",
                        Image("Blocker", "white")
                            .Tint(Theme.Night)
                            .Size(Theme.ScreenWidth * 2, WindowHeight)
                            .Tappable(),
                        Art("Background", out view.bg).Size(Theme.ScreenWidth, WindowHeight).Alpha(0.45f),
                        Group(
                            "ItemShopPanel",
                            Header(view).At(0, WindowHeight / 2 - 40),
                            Row(
                                    "InfoRow",
                                    Caption("Desc", out view.shopDescLabel).Width(760).Align(Pivot.Left),
                                    Spacer(),
                                    SidePanels(view)
                                )
                                .Size(Theme.ScreenWidth - 60, 52)
                                .At(0, WindowHeight / 2 - 104),
                            ScrollList(
                                    "Scroll",
                                    ItemGrid("Grid", Columns, CellPitch.X, CellPitch.Y)
                                        .Width(Columns * CellPitch.X)
                                        .With(view.gridView = new ItemShopGridView())
                                )
                                .Size(Columns * CellPitch.X + 20, WindowHeight - 150)
                                .At(0, -62),
                            VipBenefitListView.Layout(out view.vipBenefitView).At(0, -70).Hidden()
                        )
                    )
                    .At(0, WindowY)
            )
            .With(view)
            .Build();
    }

    /// <summary>
    /// Tabs are stored by slot, not by their order in TabTable, so menuBtns and tabCaptions share
    /// one index. All of them are built here, whatever the category, and InitUI then hides them and
    /// enables the ones on offer. The marker must keep the name "saleEvent", since MarkTab looks it
    /// up under the tab by that name.
    /// </summary>
    private static Node Header(ItemShopUI view) =>
        Row(
                "Header",
                IconButton("BackButton", "icon_back", view, nameof(Back)).Size(52).With<BackButtonManager>(),
                Group("ShopPanel", Title("Label", out view.titleLabel).Look(Theme.CompactTitleText).Width(130)),
                Group(
                        "Tabs",
                        TabTable.Select(tab =>
                            TabButton(
                                    $"Tab{tab.Value.Slot}",
                                    Text(tab.Value.Caption),
                                    view,
                                    nameof(OnCategoryMenuUIClick)
                                )
                                .Small()
                                // On the tab's corner, right of a long caption.
                                .Add(AlarmDot("saleEvent").Pin(Pivot.TopRight, -7, -6).Hidden())
                                .Out(out view.menuBtns[tab.Value.Slot])
                                .Out(out view.tabCaptions[tab.Value.Slot])
                        )
                    )
                    .At(TabsX, 0)
            )
            .Size(Theme.ScreenWidth - 24, 64)
            .Items(Pivot.Left)
            .With<CornerFixture>();

    /// <summary>
    /// Amounts are passed as functions, so a balance can be read anew after a purchase instead of
    /// being fixed when the window is built. The guild and arena reset buttons share a caption but
    /// call different handlers. "DonationPanel" is found by name in ShowSidePanels.
    /// </summary>
    private static Node SidePanels(ItemShopUI view) =>
        Group(
            "SidePanels",
            Balance("HonorPanel", "Info_HonorPoint_Icon", () => UserDB.instance.honor).Out(out view.honorPanel),
            VipPointGauge.Layout("VipPointPanel").Out(out view.vipPointPanel),
            Row(
                    "GuildPanel",
                    GuildPointGauge.Layout("Points"),
                    GuildShopTimer.Layout("ResetTimer", Theme.ClockCaptionText),
                    SecondaryButton("ResetButton", Text("GUILD_SHOP_RESET"), view, nameof(OnGuildShopResetButton))
                        .Small(),
                    Group("DonationPanel")
                )
                .Gap(Theme.TightGap)
                .Out(out view.guildPanel),
            Row(
                    "ArenaPanel",
                    Balance("Points", "arena_point", () => UserDB.instance.arenaPoint),
                    SecondaryButton("ResetButton", Text("GUILD_SHOP_RESET"), view, nameof(OnArenaShopResetButton))
                        .Small()
                )
                .Gap(Theme.TightGap)
                .Out(out view.arenaPanel),
            Balance("EventPointPanel", "rankingevent_point_icon", () => UserDB.instance.userCustomEventPoint)
                .Out(out view.eventPointPanel),
            Row(
                    "RandomShopPanel",
                    Pill(
                        "Timer",
                        Icon("icon_clock", Theme.SmallIcon),
                        Caption("Title", Text("RANDOM_SHOP_NEXT_GOODS")),
                        Amount("Label").Width(110).With(view.randomShopTimer = new RandomShopTimer())
                    ),
                    SecondaryButton("ResetButton", Text("RANDOM_SHOP_RESET"), view, nameof(RandomShopResetButton))
                        .Small()
                )
                .Gap(Theme.TightGap)
                .Out(out view.randomShopUI),
            // The rune shop's goods are priced in the labyrinth's relic shards, so its balance counts those.
            Balance(
                    "RuneShopPanel",
                    "labyrinth_icon_relic",
                    () => UserDB.instance.GetItemCount((int)ITEMID.ARTIFACT_SHARD)
                )
                .Out(out view.runeShopPanel),
            Row(
                    "SurpriseTicketPanel",
                    Balance("Tickets", "icon_ticket", () => UserDB.instance.GetItemCount((int)ITEMID.SURPRISE_TICKET)),
                    IconButton("Help", "icon_help", view, nameof(OnClickSurpriseTicketShop)).Size(44)
                )
                .Out(out view.surpriseTicketPanel),
            // At the marks' own size, which the shop gives them again every second: laid out smaller, they overlapped.
            Row(
                    "BoostItemPanel",
                    Group("Boost_1", Icon("Icon", "boostitem2_heroexp_off", Theme.LargeIcon)),
                    Group("Boost_2", Icon("Icon", "boostitem1_gold_off", Theme.LargeIcon))
                )
                .Gap(Theme.TightGap)
                .Out(out view.boostItemPanel)
        );

    /// <summary>A currency of one shop, with the player's amount.</summary>
    private static Node Balance(string name, string icon, Func<int> amount) =>
        Pill(name, Icon(icon, 34), Amount("Label").Width(110).With(new ShopBalance { amount = amount }));
}
