/*
 * Builds the node tree of the waiting room and wires its parts together. Layout creates the
 * components first, because the column builders write labels, buttons and panels into their fields
 * while the tree is being described. RoomColumn fills the left side and calls Pentagon for the
 * element graph; the pick list stands in the middle, and the other players share the right side
 * with the unit list. The handlers are bound by method name to the same view object that is
 * attached to the main row, so clicks and later updates reach one instance.
 */
namespace Carom.Game.Modes;

public sealed partial class MultiCharacterSelectScene
{
    /// <summary>
    /// The three columns take 356 + 452 + 400 = 1208 in width, plus two gaps of Theme.Gap between
    /// them; widening one needs that room on the screen.
    /// </summary>
    private const float SideWidth = 356;
    private const float ListWidth = 452;
    /// <summary>
    /// Shared by the other players' column, the unit list and the overlay around them, so that
    /// swapping the two views does not move the row.
    /// </summary>
    private const float OthersWidth = 400;
    /// <summary>
    /// Base of two sizes in Pentagon: the web is 150 - 24 = 126 on each side, and the group around
    /// it 190 by 160.
    /// </summary>
    private const float PentagonSize = 150;
    /// <summary>
    /// Scale of the graph's node: one unit of the graph becomes 62, against the web's half width of
    /// 126 / 2 = 63. Change it together with PentagonSize, or the shape no longer matches the web.
    /// </summary>
    private const float PentagonScale = 62;

    /// <summary>
    /// Describes the screen from the inside out: the two views of the right side, then the whole
    /// screen, then the build. A field filled through Out or an out argument is set while the tree
    /// is described, whereas the WhenBuilt steps wait for the build.
    /// </summary>
    [SceneLayout(SceneNames.MultiCharacterSelect)]
    private static SceneObject[] Layout()
    {
        var view = new MultiCharacterSelectScene();
        // Receives its unitInventory below and its unitArrangeUI once the row is built. The pick
        // list marks units through UnitArrangeManager, so the inventory has to be attached to the
        // manager and not just placed on the screen.
        var manager = new UnitArrangeManagerMultiplay();
        // Joins three parts: objA is the column of other players, objB the unit list, and the pick
        // list gets the switch itself to swap them. The pick list takes objB being active as the
        // sign that the unit list is open, so the two must not be exchanged.
        var views = new UISwitch();
        // Created before the tree because RoomColumn stores the chat box in its chatUI; the row
        // attaches the same object afterwards.
        var room = new WaitingRoomController();
        // The panels join listOtherSlots in seat order, which the room code relies on:
        // RelockPanels closes index capacity - 1 and up, and AllOthersReady takes the first
        // capacity - 1. At a capacity of 2 only panel 0 is a usable seat. The full number is built
        // whatever the capacity, since the size is not known here.
        var others = Column(
                "OtherSlots",
                Repeat(
                    DEFAULT_CREATE_OTHER_SLOT,
                    index =>
                        MultiCharacterOtherPlayerSlot
                            .Layout($"{index + 1}", out var panel)
                            .WhenBuilt(_ => view.listOtherSlots.Add(panel))
                )
            )
            .Gap(Theme.Gap)
            .Out(out views.objA);
        // Takes the same width as the panels it replaces and shows nine units at a time, three by
        // three.
        var inventory = Pane(
                "UnitInventory",
                UnitInventory.Panel(out manager.unitInventory, columns: 3, visibleRows: 3)
            )
            .Pad(12)
            .Width(OthersWidth)
            .FillHeight()
            .Out(out views.objB);
        // The host's and the guest's buttons both start hidden, and SetRoomButtonUI shows one set
        // once the host's seat is known. The password pill likewise stays hidden until
        // UpdateRoomInfo brings a password other than 0. The ready button fills two fields, its
        // label for the changing words and the button itself.
        var screen = MenuScreen(
            Text("MULTICHARCTER_SELECT_TITLE"),
            Scenery("Background", "mainmenu_0"),
            content:
            [
                Row(
                        "MultiCharacterSelect",
                        RoomColumn(view, room).Width(SideWidth),
                        MultiCharacterSelectList.Layout("MyList", out var list, views).Width(ListWidth),
                        Overlay(others.Width(OthersWidth), inventory).Width(OthersWidth)
                    )
                    .Gap(Theme.Gap)
                    .Fill()
                    .With(view)
                    .With(manager)
                    .With(room)
                    .WhenBuilt(_ => manager.unitArrangeUI = list),
                // It hides itself once it has started, which a popup hidden from the start would do at its first showing.
                MultiCharacterRoomConfigPopup.Layout(out view.roomConfigPopup),
                Group("AnchorCenter").Front(40),
            ],
            actions:
            [
                // The host's and the guest's buttons share one place: side by side, the hidden set would keep its
                // room and stand the shown one a button's width left of the bar's end.
                Overlay(
                    Group(
                            "HostButtons",
                            PrimaryButton(
                                    "StartButton",
                                    Text("MULTICHARCTER_SELECT_BTN_START"),
                                    view,
                                    nameof(OnClickStartBattle)
                                )
                                .Width(240)
                                .Out(out view.btnStart)
                        )
                        .Out(out view.goHostButtons)
                        .Hidden(),
                    Group(
                            "GuestButtons",
                            PrimaryButton(
                                    "ReadyButton",
                                    Text("MULTICHARACTERSELEcT_AFTER_READY"),
                                    view,
                                    nameof(OnClickReady)
                                )
                                .Width(240)
                                .Out(out view.labelReadyButton)
                                .Out(out view.btnReady)
                        )
                        .Out(out view.goGuestButtons)
                        .Hidden()
                ),
            ]
        );
        return [screen.Build()];
    }

    /// <summary>The room and its dungeon, the team's totals with the pentagon, the host's tools and the chat.</summary>
    private static Node RoomColumn(MultiCharacterSelectScene view, WaitingRoomController room) =>
        Pane(
                "RoomInfo",
                Body("RoomName", out view.labelRoomName).FillWidth().Align(Pivot.Left),
                Row(
                        Caption("Difficulty", out view.labelDifficulty).Width(80),
                        Body("DungeonName", out view.labelDungeonName).Width(130),
                        Spacer(),
                        Pill("Ap", Icon("icon_ap", Theme.SmallIcon), Amount("Label", out view.labelAp).Width(30))
                    )
                    .FillWidth(),
                Row(
                        Pill(
                            "Hp",
                            Icon("icon_health", Theme.SmallIcon),
                            Amount("Label", out view.labelTeamHp).Width(86)
                        ),
                        Pill(
                            "Power",
                            Icon("icon_battle", Theme.SmallIcon),
                            Amount("Label", out view.labelTeamPower).Width(86)
                        )
                    )
                    .Gap(Theme.TightGap),
                Pentagon(view),
                Row(
                        Pill(
                                "Password",
                                Icon("icon_key", Theme.SmallIcon),
                                Amount("Label", out view.labelPassword).Width(60)
                            )
                            .Out(out view.passwordMarker)
                            .Hidden(),
                        Spacer(),
                        Group(
                                "HostReward",
                                IconButton(
                                        "HostRewardButton",
                                        "icon_chest",
                                        view,
                                        nameof(OnClickHostRewardBtn),
                                        ButtonLook.Primary
                                    )
                                    .Size(48)
                                    .Out(out view.btnHostReward),
                                Icon("EmptyReward", "icon_chest", Theme.IconSize)
                                    .Alpha(0.35f)
                                    .Out(out view.btnEmptyReward)
                                    .Hidden()
                            )
                            .Out(out view.goHostReward),
                        IconButton("InviteButton", "icon_friends", view, nameof(OnClickInvite)).Size(48),
                        IconButton("RoomConfigButton", "icon_gear", view, nameof(OnClickRoomConfig))
                            .Size(48)
                            .Out(out view.btnRoomConfig)
                            .Hidden()
                    )
                    .FillWidth()
                    .Gap(Theme.TightGap),
                Spacer(),
                ChatInputBase.Layout("Chat", out room.chatUI).FillWidth()
            )
            .Gap(Theme.TightGap)
            .Pad(14)
            .FillHeight();

    /// <summary>The web of the five elements with their icons at the corners, and the shape of the picks on it.</summary>
    private static Node Pentagon(MultiCharacterSelectScene view)
    {
        // One object is both kept in the view and attached to the Graph node below, so the sums
        // UpdateTeamEfficiency passes to InitPentagonGraph reach the shape on the screen. The
        // corners are offsets from the group's centre and lie outside the web: fire at 76 stands
        // 13 beyond the web's edge at 63.
        var graph = view.pentagonGraph = new PropertyPentagonGraph
        {
            materialPentagon = new Material(texture: Resources.Require<Texture>("Textures/pentagon_fill")),
        };
        (string Sprite, float X, float Y)[] corners =
        [
            ("element_fire", 0, 76),
            ("element_water", -80, 20),
            ("element_wood", 80, 20),
            ("element_light", -52, -72),
            ("element_dark", 52, -72),
        ];
        // Front sets the layers: the web at the back, the shape of the picks over it and the icons
        // on top, so a large shape does not cover them. Adding an entry to corners adds an icon,
        // but the graph still gets its five sums from UpdateTeamEfficiency.
        return Group(
                "Pentagon",
                [
                    Image("Web", "pentagon_web").Size(PentagonSize - 24, PentagonSize - 24),
                    Group("Graph").Scaled(PentagonScale).With(graph).Front(1),
                    .. Repeat(
                        corners.Length,
                        index =>
                            Icon($"Element{index}", corners[index].Sprite, 26)
                                .At(corners[index].X, corners[index].Y)
                                .Front(2)
                    ),
                ]
            )
            .Size(PentagonSize + 40, PentagonSize + 10);
    }
}
