/*
 * Builds the browser's whole tree and wires its components together. The components are created
 * first, then the nodes fill their fields through out parameters and carry them through With, and
 * the WhenBuilt steps join what is left. Two panes share one overlay: the set pane, whose list and
 * details serve the normal, exclusive and event sets, and the exclusive weapons' pane, which
 * starts hidden. The tab buttons call the panel's handlers, which switch between the panes.
 */
namespace Carom.Game.Units;

public sealed partial class WeaponSetAndExclusivePanel
{
    /// <summary>
    /// Width of the set list alone. The exclusive weapons have no details beside them, so their
    /// list takes ListWidth + DetailWidth = 1000, which leaves 50 beyond a row's
    /// WeaponExclusiveInfoItem.Width of 950.
    /// </summary>
    private const float ListWidth = 700;
    /// <summary>
    /// Shared by both scroll lists, so the browser keeps the same list height when the tab changes.
    /// </summary>
    private const float ListHeight = 360;
    /// <summary>
    /// The details column is sized from this. The heading takes 300 - 50 = 250, which leaves 50 for
    /// the class icon of 36 and the gap of 6; the three slots of 80 with two gaps of 8 need 256. A
    /// narrower column has to keep room for both rows.
    /// </summary>
    private const float DetailWidth = 300;

    /// <summary>
    /// Registered under the same TemplatePath that Show passes to OpenInFront, so the path and the
    /// layout stay tied by one constant.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Needed before the tree is described, since the tab and close buttons take it as the
        // target of their handlers.
        var view = new WeaponSetAndExclusivePanel();
        // Sits on the SetPane node, the same one kept in objWeaponSetDetailInfoPanel, so the panel
        // switches that object and calls this component for its content. Its details and its empty
        // message overlap in one place; the message starts hidden, and the pane's UpdateInfo shows
        // one or the other.
        var pane = new WeaponSetDetailInfoPanel();
        // Joined to the pane in WhenBuilt, as the pane's UpdateInfo fills this list and reads the
        // selected set back from it. Its class tabs stand outside the scroll list.
        var list = new WeaponSetListView();
        // Must sit on the table's own node: it adds rows under its Owner, where the table arranges
        // them, and looks to its parent for the scrolling window in OnFrame and Refresh.
        var exclusive = new WeaponExclusiveListView();
        // The order of the tabs is a contract with the panel: ChooseTab takes 0 for sets, 1 for
        // exclusive weapons, 2 for exclusive sets and 3 for event sets, and uses that index for
        // both the button and the label. A new or moved tab must therefore change both arrays in
        // the last WhenBuilt and the numbers passed to ChooseTab alike.
        return Dialog(
                "WeaponSetAndExclusivePanel",
                Text("WEAPON_SET_BROWSER"),
                DialogSize.Large,
                TabBar(
                    "Tabs",
                    TabButton("Tap_Set", Text("WEAPON_TAB_SET"), view, nameof(OnSetInfo))
                        .Out(out ImageButton set)
                        .Out(out Label setLabel),
                    TabButton("Tap_Exclusive", Text("WEAPON_TAB_EXCLUSIVE"), view, nameof(OnExclusiveInfo))
                        .Out(out ImageButton owned)
                        .Out(out Label ownedLabel),
                    TabButton("Tap_ExclusiveSet", Text("WEAPON_TAB_EXCLUSIVE_SET"), view, nameof(OnExclusiveSetInfo))
                        .Out(out ImageButton ownedSet)
                        .Out(out Label ownedSetLabel),
                    TabButton("Tap_EventSet", Text("WEAPON_TAB_EVENT_SET"), view, nameof(OnEventSetInfo))
                        .Out(out ImageButton eventSet)
                        .Out(out Label eventSetLabel)
                ),
                Overlay(
                    Row(
                            "SetPane",
                            Column(
                                    WeaponClassTabPanel.Layout("ClassTabs", out list.tabPanel),
                                    ScrollList("Scroll", ItemTable("List").With(list).Out(out list.table))
                                        .Size(ListWidth, ListHeight)
                                )
                                .Gap(8),
                            Overlay(
                                Column(
                                        "Details",
                                        Row(
                                                Icon(
                                                    "ClassIcon",
                                                    out pane.classIcon,
                                                    "Unit_CharacInfo_ClassIcon_6",
                                                    36
                                                ),
                                                Heading("SetName", out pane.setDescLabel).Width(DetailWidth - 50)
                                            )
                                            .Gap(6),
                                        Row(
                                                GradeStars(out pane.classGrade),
                                                Caption("Property", out pane.setPropertyLabel).Width(120)
                                            )
                                            .Gap(6),
                                        Row(
                                                WeaponSlot.Cell(
                                                    "AttackSlot",
                                                    WeaponSlotType.Display,
                                                    out var attackCell,
                                                    80
                                                ),
                                                WeaponSlot.Cell(
                                                    "DefenseSlot",
                                                    WeaponSlotType.Display,
                                                    out var defenseCell,
                                                    80
                                                ),
                                                WeaponSlot.Cell(
                                                    "AccessorySlot",
                                                    WeaponSlotType.Display,
                                                    out var accessoryCell,
                                                    80
                                                )
                                            )
                                            .Gap(8),
                                        Caption("AttackName", out pane.attackName).Width(DetailWidth),
                                        Caption("DefenseName", out pane.defenseName).Width(DetailWidth),
                                        Caption("AccessoryName", out pane.accessoryName).Width(DetailWidth),
                                        // The bonus's heading stands over the stats it names, and over the skill of an exclusive set.
                                        Caption("ExclusiveSetName", out pane.exclusiveSetNameLabel).Width(DetailWidth),
                                        Body("SetStat", out pane.setStatDescLabel)
                                            .Lines(3)
                                            .Width(DetailWidth)
                                            .Align(Pivot.TopLeft),
                                        Group(
                                                "ExclusiveSkill",
                                                WeaponInfo.SkillCell("Skill", out pane.exclusiveSetSkill)
                                            )
                                            .Out(out pane.objExclusiveSetAddSkill)
                                    )
                                    .Gap(4)
                                    .Items(Pivot.Left)
                                    .Out(out pane.details)
                                    .WhenBuilt(_ =>
                                        (pane.attackSlot, pane.defenseSlot, pane.accessorySlot) = (
                                            attackCell,
                                            defenseCell,
                                            accessoryCell
                                        )
                                    ),
                                Body("Empty", out pane.emptyLabel, Text("WEAPON_SET_EMPTY"))
                                    .Lines(3)
                                    .Width(DetailWidth)
                                    .Hidden()
                            )
                        )
                        .Gap(Theme.Gap)
                        .With(pane)
                        .WhenBuilt(_ => pane.list = list)
                        .Out(out view.objWeaponSetDetailInfoPanel),
                    Column(
                            "ExclusivePane",
                            WeaponClassTabPanel.Layout("ClassTabs", out exclusive.tabPanel),
                            ScrollList("Scroll", ItemTable("List").With(exclusive).Out(out exclusive.table))
                                .Size(ListWidth + DetailWidth, ListHeight)
                        )
                        .Gap(8)
                        .Hidden()
                        .Out(out view.objWeaponExclusiveDetailInfoPanel)
                ),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .WhenBuilt(_ =>
                (view.weaponSetDetailInfoPanel, view.tabs, view.tabLabels) = (
                    pane,
                    [set, owned, ownedSet, eventSet],
                    [setLabel, ownedLabel, ownedSetLabel, eventSetLabel]
                )
            )
            .Build();
    }
}
