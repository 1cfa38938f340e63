/*
 * Builds the weapon screen in one pass. Layout first creates the controllers and points them at
 * one another, then writes the node tree that attaches them and fills their widget fields through
 * out arguments, with HeroView and Stone supplying pieces of it. An out field holds nothing until
 * its part of the tree has been evaluated, so the links that copy such a field are made after the
 * tree and before Build. Buttons reach the hub through the names of its methods.
 */
namespace Carom.Game.Units;

public sealed partial class WeaponSelectManager
{
    /// <summary>
    /// The left and middle panes have fixed widths and the right pane takes what the row has left,
    /// through FillWidth. Widening either one narrows the weapon list, whose four columns need 4 ×
    /// 96 = 384 units, just under the 390 of the narrowest screen.
    /// </summary>
    private const float LeftWidth = 440;
    /// <summary>
    /// HeroView also sizes the hero's figure from this: 356 - 30 = 326 units.
    /// </summary>
    private const float MiddleWidth = 356;
    /// <summary>
    /// More columns need a smaller pitch: five of 96 would take 480 units.
    /// </summary>
    private const float ListColumns = 4;

    /// <summary>The list's pitch, so that four columns fit its window beside the bar: 390 units on the narrowest screen.</summary>
    private const float Cell = 96;

    /// <summary>The blocks under the list, inside the right pane's padding: 404 units on the narrowest screen.</summary>
    private const float InfoWidth = 400;

    /// <summary>
    /// Returns the scene's root objects, here a single screen. The order is fixed: create the
    /// controllers, link those that need no widget, evaluate the tree, link the rest, build. With
    /// ties a controller to its node, and Out hands a node back to a controller's field.
    /// </summary>
    [SceneLayout(SceneNames.Weapon)]
    private static SceneObject[] Layout()
    {
        // The hub sits on a group of its own at the end of the content, named by
        // WeaponSlot.WeaponSelectManagerName. The same group becomes hub.TopUI, under which Slide
        // looks for TopInfoPanel.
        var hub = new WeaponSelectManager();
        // This one instance is shared by the hero list, the weapon panel, the list view and the
        // hub, so that they work on the same hero; a second EquipWeaponMain would split that
        // state.
        var main = new EquipWeaponMain();
        var list = new EquipCharacterList { equipWeaponMain = main };
        var characters = new EquipCharacterPanel { equipCharacterList = list };
        // Two of its references are still open here: characterPanel is filled while the tree is
        // evaluated, and unitSelectTab after it, once the hub has its tab bar.
        var panel = new EquipWeaponPanel
        {
            equipCharacterList = list,
            equipCharacterPanel = characters,
            equipWeaponMain = main,
        };
        // The manager and the list view hold each other, so the manager is made without its view
        // and the view with its manager. The second tuple assignment below then closes that loop.
        var manager = new WeaponManagerPanel();
        var listView = new WeaponListView { equipWeaponMain = main, weaponManagerPanel = manager };
        (hub.equipWeaponMain, hub.weaponManagerPanel, hub.equipCharacterList) = (main, manager, list);
        (list.waponManagerPanel, manager.listView) = (manager, listView);
        // Arguments are evaluated from top to bottom, and the out arguments write their fields on
        // the way. The filter bar's callback reads only locals that are already set, so it is
        // right whenever it runs. StrengthButton and EvolveButton share one group because
        // ChangeButtonStatus shows exactly one of them at a time. Evolve, release and both warning
        // icons start hidden, which matches the state with no weapon picked. Of the three panes
        // only the side ones go to the hub, since Slide moves those and leaves the middle one.
        var screen = MenuScreen(
            Text("MENU_WEAPONS"),
            Scenery("Background", "mainmenu_0"),
            content:
            [
                Row(
                        "Panels",
                        Pane(
                                "LeftUI",
                                UnitSelectTab.Layout(out hub.selectTab, UnitSelectTab.TabMode.WeaponType),
                                EquipCharacterPanel
                                    .Layout(
                                        "CharacterPanel",
                                        characters,
                                        Cells(
                                                "CharacterList",
                                                3,
                                                Repeat(
                                                    EquipCharacterList.Slots,
                                                    index => EquipCharacterSlot.Layout($"Slot{index}")
                                                )
                                            )
                                            .Gap(8)
                                            .With(list)
                                    )
                                    .Out(out panel.characterPanel),
                                Divider(),
                                Column(
                                        "Stats",
                                        StatInfoItem.Layout("HP", out main.statHP, "icon_health"),
                                        StatInfoItem.Layout("Power", out main.statPower, "icon_attack"),
                                        StatInfoItem.Layout("Defense", out main.statDefense, "icon_defense"),
                                        StatInfoItem.Layout("Speed", out main.statSpeed, "icon_speed"),
                                        StatInfoItem.Layout("Mass", out main.statMass, "icon_mass"),
                                        StatInfoItem.Layout("CriticalProb", out main.statCriticalProb, "icon_critical"),
                                        StatInfoItem.Layout(
                                            "CriticalDamage",
                                            out main.statCriticalDamage,
                                            "icon_critical"
                                        )
                                    )
                                    .Gap(1)
                                    .FillWidth()
                            )
                            .Gap(8)
                            .Pad(Theme.Gap)
                            .Width(LeftWidth)
                            .With(panel)
                            .Out(out hub.LeftUI),
                        Pane("EquipWeaponMain", HeroView(main, hub)).Pad(Theme.Gap).Width(MiddleWidth).With(main),
                        Pane(
                                "RightUI",
                                Row(
                                        Stone("Bronze", "strengthstone_1", out hub.uiBronzeStrengthStone),
                                        Stone("Silver", "strengthstone_2", out hub.uiSilverStrengthStone),
                                        Stone("Gold", "strengthstone_3", out hub.uiGoldStrengthStone),
                                        IconButton("ChangeStone", "icon_refresh", hub, nameof(OnChangeStrengthStone))
                                            .Size(40),
                                        Spacer(),
                                        Caption("SlotCount", out hub.uiWeaponSlotCount).Width(80).Align(Pivot.Right),
                                        IconButton("AddSlot", "icon_plus", hub, nameof(OnAddWeaponSlotCount)).Size(36)
                                    )
                                    .Gap(6)
                                    .FillWidth(),
                                WeaponFilterButtonList
                                    .Layout("FilterButtonList", out manager.filterButtonList)
                                    .With<WeaponFilterButtonList>(bar =>
                                        (bar.weaponListView, bar.weaponManagerPanel) = (listView, manager)
                                    ),
                                Row(
                                        DropDown(
                                            "PropertyFilter",
                                            out listView.cbPropertyFilter,
                                            200,
                                            true,
                                            [.. WeaponListView.PropertyKeys.Select(Text)]
                                        ),
                                        Spacer()
                                    )
                                    .FillWidth(),
                                RecyclingList(
                                        "List",
                                        out listView.recyclePanel,
                                        WeaponSlot.CellTemplate,
                                        (int)ListColumns,
                                        Cell,
                                        Cell
                                    )
                                    .FillHeight()
                                    .With(listView)
                                    .Add(
                                        Paragraph("Empty", Text("WEAPON_LIST_EMPTY"))
                                            .Width(InfoWidth - 2 * Theme.WideGap)
                                            .Lines(3)
                                            .Pin(Pivot.Center)
                                            .Hidden()
                                            .Out(out listView.emptyNote)
                                    ),
                                Divider(),
                                Group(
                                    "Detail",
                                    WeaponInfo.Layout("WeaponInfo", out hub.weaponInfo, InfoWidth),
                                    WeaponInfoPanel.Layout("WeaponInfoPanel", out var slotInfo, InfoWidth).Hidden()
                                )
                            )
                            .Gap(6)
                            .Pad(Theme.Gap)
                            .FillWidth()
                            .With(manager)
                            .Out(out hub.RightUI)
                    )
                    .Gap(Theme.Gap)
                    .Fill(),
                Group(WeaponSlot.WeaponSelectManagerName).With(hub).Out(out hub.TopUI),
            ],
            actions:
            [
                Group(
                    "Strength",
                    PrimaryButton("StrengthButton", Text("WEAPON_UPGRADE"), hub, nameof(OnUpgradeButton))
                        .Add(
                            Icon("Caution", "icon_warning", 26)
                                .Pin(Pivot.TopRight, -6, -6)
                                .Front(1)
                                .Hidden()
                                .Out(out hub.strengthCaution)
                        )
                        .Out(out hub.strengthButton),
                    PrimaryButton("EvolveButton", Text("WEAPON_EVOLVE"), hub, nameof(OnEvolveButton))
                        .Hidden()
                        .Out(out hub.evolveButton)
                ),
                SecondaryButton("SaleButton", Text("SELL"), hub, nameof(OnSaleButton)).Out(out hub.saleButton),
                DangerButton("ReleaseButton", Text("WEAPON_RELEASE"), hub, nameof(OnReleaseButton))
                    .Hidden()
                    .Out(out hub.releaseButton),
                PrimaryButton("EquipButton", Text("WEAPON_EQUIP"), hub, nameof(OnEquipButton))
                    .Add(
                        Icon("Unusable", "icon_close", 26)
                            .Pin(Pivot.TopRight, -6, -6)
                            .Front(1)
                            .Tint(Theme.Danger)
                            .Hidden()
                            .Out(out hub.equipUnusable)
                    )
                    .Out(out hub.equipButton),
            ]
        );
        // These links wait for the tree, whose out arguments have just set slotInfo,
        // hub.weaponInfo, manager.filterButtonList and hub.selectTab. Made earlier, they would
        // copy null and stay null, since an assignment takes the reference held at that moment.
        manager.weaponInfoPanel = slotInfo;
        (listView.weaponInfo, listView.filterButtonList, panel.unitSelectTab) = (
            hub.weaponInfo,
            manager.filterButtonList,
            hub.selectTab
        );
        return [screen.Build()];
    }

    /// <summary>
    /// Lays out the middle pane and fills the hero's widgets on main. The hub takes only toolTipPos
    /// from it: a 1 by 1 socket pinned to the right of the rune stone slot, where SelectSlot places
    /// its message. The path Slots/RuneStoneSlot has to match the names that WeaponSlotPanel.Layout
    /// gives its children, so a renaming there must be followed here.
    /// </summary>
    private static Node HeroView(EquipWeaponMain main, WeaponSelectManager hub) =>
        Column(
                Row(
                        Icon("ClassIcon", out main.classIcon, "Unit_CharacInfo_ClassIcon_0", 32),
                        Heading("CharacterName", out main.characterName).Width(200),
                        Icon("LeaderIcon", out main.leaderIcon, "icon_crown", 28)
                    )
                    .Gap(6),
                Row(
                        Caption("Level", out main.level).Width(80),
                        Amount("StrengthGrade", out main.strengthGrade, "").Width(60)
                    )
                    .Gap(8),
                Group("Figure", Figure("Character", out main.aniCharacter, 150)).Size(MiddleWidth - 30, 150),
                WeaponSlotPanel
                    .Layout("WeaponSlotPanel", out main.weaponSlotPanel, main)
                    .Child(
                        "Slots/RuneStoneSlot",
                        slot => slot.Add(Socket("ToolTipPos", 1, 1).Pin(Pivot.Right, 0, 0).Out(out hub.toolTipPos))
                    )
            )
            .Gap(6);

    /// <summary>
    /// Makes one stone counter, 30 + 2 + 46 = 78 units wide, and hands its label back through
    /// count. The text 0 stands only until UpdateStrengthStone writes the owned number, so the
    /// label passed in must be the one that method fills for the same stone.
    /// </summary>
    private static Node Stone(string name, string icon, out Label count) =>
        Row(name, Image("Icon", icon).Size(30), Amount("Count", out count, "0").Look(Theme.CountText).Width(46)).Gap(2);
}
