/*
 * Builds the node tree of the dungeon screen and ties it to the objects that run it. Layout
 * creates the scene, its list view and its info view first, because the nodes need them while
 * being described: handlers are bound to a target and a method name, and out arguments write the
 * parts into the targets' fields. ListLayout makes the left column, and InfoLayout makes the right
 * panel with the help of TopLayout and CenterLayout. Both views hold a reference back to the
 * scene, whose handlers pick the view that the panel shows next.
 */
namespace Carom.Game.Modes;

public sealed partial class EventAdventDungeonScene
{
    /// <summary>
    /// A card's width plus 30 units to spare. The list column and the scroll area inside it both
    /// take this width, so they stay aligned when the card changes size.
    /// </summary>
    private const float ListWidth = EventAdventDungeonListItem.Width + 30;
    /// <summary>
    /// Shared by the two panels so that they end level. The scroll area takes 520 - 70 = 450 of it,
    /// which leaves 70 for the mode tabs and the gap above the cards.
    /// </summary>
    private const float PanelHeight = 520;
    /// <summary>
    /// A fixed width for the button row above the details: the title beside it fills what remains,
    /// so a larger value here shortens the room for the dungeon's name.
    /// </summary>
    private const float ButtonsWidth = 440;

    /// <summary>
    /// Buttons reach their handlers through nameof, so a public method of the scene with no direct
    /// caller may still be in use here. Two buttons may also share one handler, as the single and
    /// multi hero popularity buttons do.
    /// </summary>
    [SceneLayout(SceneNames.EventAdventDungeon)]
    private static SceneObject[] Layout()
    {
        // Made before any node exists, since the out arguments below write into its fields. It
        // joins the tree at the end, through With(view).
        var view = new EventAdventDungeonScene();
        // The grid in ListLayout is built without cards, so the list view is given the card's
        // template here along with its way back to the scene.
        var list = view.dungeonListView = new DungeonListView
        {
            eventAdventDungeonScene = view,
            dungeonPrefab = Resources.Require<SceneObject>(EventAdventDungeonListItem.TemplatePath),
        };
        // Its widget fields are still unset at this point: InfoLayout and its two helpers fill
        // them while the tree is described.
        var info = view.dungeonInfoView = new DungeonInfoView { eventAdventDungeonScene = view };
        // The tip popup, the matching controller and the loading overlay are siblings of the main
        // row, not parts of a panel, so changing the view on the right leaves them alone. The
        // popup is raised by Front(60) to stand over the panels. The two action buttons are kept
        // in fields because InitScene hides them outside the advent modes.
        var screen = MenuScreen(
            Text("EVENT_DUNGEON_TITLE"),
            Backdrop("Background").Out(out view.texBG),
            content:
            [
                Row(
                        ListLayout(list).Width(ListWidth).Height(PanelHeight),
                        InfoLayout(view, info).FillWidth().Height(PanelHeight)
                    )
                    .Fill()
                    .Gap(Theme.Gap),
                EventAdventTipPopup.Layout("TipPopup", out view.tipPopup, view, nameof(OnCloseTipButton)).Front(60),
                Group("MatchingController")
                    .With(view.matchingController = new MatchingController { eventAdventDungeonScene = view }),
                EventDungeonLoading.Layout(),
            ],
            actions:
            [
                IconButton("HeroPopularitySingle", "icon_hero", view, nameof(OnClickHeroPopularity))
                    .Out(out view.heroPopularityBtnSingle),
                SecondaryButton("RewardHelp", Text("ADVENT_DUNGEON_GRADE_REWARDS"), view, nameof(OnShowReward))
                    .Out(out view.rewardHelpBtn),
            ]
        );
        // By now the nested calls have run and the widget fields are assigned. With(view) puts the
        // scene behaviour on the screen's root, which makes that root its Owner, and the single
        // root is returned as an array of one.
        return [screen.With(view).Build()];
    }

    /// <summary>
    /// The two tabs sit in one radio group, so choosing one releases the other, and they report to
    /// the list view rather than to the scene. The grid's cell is 8 units taller than a card, which
    /// is the space between neighbours. The hidden "Empty" pill shares a group with the scroll
    /// list, so it appears in the list's place and not below it.
    /// </summary>
    private static Node ListLayout(DungeonListView list) =>
        Column(
                "DungeonListView",
                RadioGroup(
                    Row(
                            "Modes",
                            RadioTab("SingleMode", Text("EVENT_DUNGEON_SINGLE"))
                                .OnChange(list, nameof(DungeonListView.OnClickSingleMode))
                                .Out(out list.singleMode),
                            RadioTab("MultiMode", Text("EVENT_DUNGEON_MULTI"))
                                .OnChange(list, nameof(DungeonListView.OnClickMultiMode))
                                .Out(out list.multiMode)
                        )
                        .Gap(4)
                ),
                Group(
                    "Cards",
                    ScrollList(
                            "DungeonList",
                            ItemGrid("Grid", 1, EventAdventDungeonListItem.Width, EventAdventDungeonListItem.Height + 8)
                                .Out(out list.gridDungeon)
                        )
                        .Out(out list.draggablePanel)
                        .Size(ListWidth, PanelHeight - 70),
                    // On a capsule of its own: bare, the words lay over the backdrop's banner and read as part of it.
                    Pill("Empty", Caption("Label", Text("EVENT_DUNGEON_EMPTY"))).Out(out list.empty).Hidden()
                )
            )
            .Gap(Theme.TightGap)
            .With(list);

    /// <summary>
    /// The body stacks the detail view over the title and centre, while the bottom group stacks the
    /// single and multi button rows in one spot. Those rows overlap, so one must be hidden whenever
    /// the other is shown; the multi row starts hidden. The presses go to the scene, but the
    /// widgets are stored in the info view, which shows and hides them. A new button therefore
    /// needs a handler on the scene and, if it is toggled, a field on the info view.
    /// </summary>
    private static Node InfoLayout(EventAdventDungeonScene scene, DungeonInfoView info) =>
        Card(
                "DungeonInfoView",
                Group(
                        "Body",
                        Column("Views", TopLayout(scene, info), CenterLayout(scene, info)).Gap(8).Fill(),
                        // Over the title row as well as the centre: it shows its own title and a close button there.
                        DungeonDetailInfoView
                            .Layout(
                                "DungeonDetailInfoView",
                                out info.dungeonDetailInfoView,
                                scene,
                                nameof(OnClickCloseDetailInfo)
                            )
                            .Hidden()
                    )
                    .Fill(),
                Group(
                        "BottomUI",
                        Row(
                                "SingleModeBtns",
                                SecondaryButton("TipBtn", Text("ADVENT_DUNGEON_TIPS"), scene, nameof(OnClickTipButton)),
                                Spacer(),
                                DungeonInfoView.StartButton(
                                    scene,
                                    nameof(OnClickSingleStart),
                                    out info.singleStartBtn,
                                    out info.singleStartWords,
                                    out info.singleStartIcon,
                                    out info.singleApLabel
                                )
                            )
                            .FillWidth()
                            .Out(out info.singleModeBtns),
                        Row(
                                "MultiModeBtns",
                                SecondaryButton(
                                        "AllQuickJoin",
                                        Text("EVENT_DUNGEON_ALL_QUICK_JOIN"),
                                        scene,
                                        nameof(OnClickAllDungeonQuickJoin)
                                    )
                                    .Small()
                                    .Out(out info.allDungeonQuickjoinBtn),
                                SecondaryButton(
                                        "CreateRoom",
                                        Text("EVENT_DUNGEON_CREATE_ROOM"),
                                        scene,
                                        nameof(OnClickCreateRoom)
                                    )
                                    .Small()
                                    .Out(out info.createRoomBtn),
                                SecondaryButton(
                                        "QuickJoin",
                                        Text("EVENT_DUNGEON_QUICK_JOIN"),
                                        scene,
                                        nameof(OnClickQuickJoin)
                                    )
                                    .Small()
                                    .Out(out info.quickJoinBtn),
                                PrimaryButton(
                                        "JoinRoom",
                                        Text("EVENT_DUNGEON_JOIN_ROOM"),
                                        scene,
                                        nameof(OnClickJoinRoom)
                                    )
                                    .Small()
                                    .Out(out info.joinRoomBtn)
                            )
                            .Gap(6)
                            .Out(out info.multiModeBtns)
                            .Hidden()
                    )
                    .FillWidth()
                    .Out(out info.bottomUI)
            )
            .Gap(8)
            .With(info);

    /// <summary>
    /// Two buttons here are stored twice. The change button fills both uiChangeLabel and
    /// uiChangeBtn, so its words and its visibility can be set apart. The multi hero popularity
    /// button is held by the info view and by the scene as well: InitScene switches it by mode
    /// through the scene's field, and whichever side sets it last decides whether it shows.
    /// </summary>
    private static Node TopLayout(EventAdventDungeonScene scene, DungeonInfoView info) =>
        Row(
                "TopUI",
                Title("Title", out info.titleLabel).Look(Theme.SmallTitleText).FillWidth().Align(Pivot.Left),
                // Only some of the buttons show at once: the shown ones close up at the panel's right edge,
                // in a box that leaves the title its room.
                Row(
                        "Buttons",
                        // It fades while an invitation stands over it: stepped down below it, the invitation lay
                        // over the boss's name.
                        EventMarks.Fever("FeverInfo").Out(out info.feverInfoBtn).Hidden().With<GivesWayToBanners>(),
                        SecondaryButton(
                                "ChangeBtn",
                                Text("EVNET_AD_DUNGEON_ROOM_LIST_BTN"),
                                scene,
                                nameof(OnClickChangeBtn)
                            )
                            .Small()
                            .Out(out info.uiChangeLabel)
                            .Out(out info.uiChangeBtn),
                        IconButton("RoomRefresh", "icon_refresh", scene, nameof(OnClickRoomRefreshBtn))
                            .Out(out info.roomRefreshBtn),
                        IconButton("RoomFilter", "icon_filter", scene, nameof(OnClickRoomFilterBtn))
                            .Out(out info.roomFilterBtn),
                        IconButton("DetailInfo", "icon_info", scene, nameof(OnClickDungeonDetailInfoBtn))
                            .Out(out info.dungeonDetailInfoBtn),
                        IconButton("Tip", "icon_book", scene, nameof(OnClickTipButton)).Out(out info.tipBtn),
                        IconButton("HeroPopularityMulti", "icon_hero", scene, nameof(OnClickHeroPopularity))
                            .Out(out info.multiHeroPopularityBtn)
                            .Out(out scene.heroPopularityBtnMulti)
                    )
                    .Width(ButtonsWidth)
                    .Origin(Pivot.Right)
                    .With<HorizontalLayout>(row => (row.pivot, row.interSpace) = (Pivot.Right, 6))
                    .Out(out info.topButtons)
            )
            .Gap(6)
            .FillWidth()
            .Out(out info.topUI);

    /// <summary>
    /// Three views share one space, so at most one should be visible. The boss view is the one left
    /// showing at the start, while the room list and the "none chosen" caption begin hidden. A
    /// press on the boss goes to the scene, which knows the selected dungeon and passes it back to
    /// the boss view.
    /// </summary>
    private static Node CenterLayout(EventAdventDungeonScene scene, DungeonInfoView info) =>
        Group(
                "Center",
                DungeonBossInfoView.Layout(
                    "DungeonBossInfoView",
                    out info.dungeonBossInfoView,
                    scene,
                    nameof(OnClickBossCharacterInfoUI)
                ),
                DungeonRoomListView.Layout("DungeonRoomListView", out info.dungeonRoomListView).Hidden(),
                Caption("EmptyUI", Text("EVENT_DUNGEON_NONE_CHOSEN")).Out(out info.emptyUI).Hidden()
            )
            .Fill();
}
