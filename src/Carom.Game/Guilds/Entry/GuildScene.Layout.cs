/*
 * Builds the guild scene: three tabs above three panels that lie over one another, with only the
 * list visible at first. Layout creates the GuildScene, and each panel method creates its own
 * component, wires the buttons to it by method name and fills its fields through out parameters.
 * The list panel is also stored in the scene, which tells it to load a page; the other two are
 * only shown and hidden by their objects.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildScene
{
    /// <summary>
    /// The guild card takes its size from these two constants, and the list derives its columns
    /// from them, so card and list change together.
    /// </summary>
    internal const float RowWidth = 1060;
    internal const float RowHeight = 94;
    /// <summary>
    /// Belongs to the list's step, not to the card: each row advances by 94 + 4 = 98, so four rows
    /// take 392 of the window's 404.
    /// </summary>
    private const float RowGap = 4;

    /// <summary>The list's window, four whole rows high: with the tabs, the page row and the pane's padding it fills the room between the bars.</summary>
    private const float PageHeight = 404;

    /// <summary>Room for the list's page row under its window.</summary>
    private const float PageRowRoom = 62;
    /// <summary>
    /// Three tabs take 660 of the 1,100 that the panels below them are wide.
    /// </summary>
    private const float TabWidth = 220;

    [SceneLayout(SceneNames.GuildScene)]
    private static SceneObject[] Layout()
    {
        // Created ahead of the tree, because the tabs name it as their target and the out
        // arguments write into its fields.
        var view = new GuildScene();
        // Each tab is taken twice, as the Label that UpdateTabButton colours and as the button it
        // enables. The padlock starts hidden, and CheckCreateGuildLock looks it up by the name
        // "Lock", so renaming it here would leave the tab without its mark. The panels share an
        // area of 1,100 by 466, and the hidden ones match what ShowPanel does when the list is
        // chosen.
        var screen = MenuScreen(
            Text("MENU_GUILD"),
            Backdrop("Background").Out(out view.bg),
            content:
            [
                Pane(
                        "GuildScene",
                        TabBar(
                            "Tabs",
                            TabButton("tab_0", Text("GUILD_TAB_LIST"), view, nameof(DisplayGuildListPanel))
                                .Width(TabWidth)
                                .Out(out view.tab_0_label)
                                .Out(out view.tab_0),
                            TabButton("tab_1", Text("GUILD_TAB_SEARCH"), view, nameof(DisplaySearchGuildPanel))
                                .Width(TabWidth)
                                .Out(out view.tab_1_label)
                                .Out(out view.tab_1),
                            TabButton("tab_2", Text("GUILD_TAB_CREATE"), view, nameof(DisplayCreateGuildPanel))
                                .Width(TabWidth)
                                .Out(out view.tab_2_label)
                                .Add(Icon("Lock", "icon_lock", Theme.SmallIcon).Pin(Pivot.TopRight, -4, -4).Hidden())
                                .Out(out view.tab_2)
                        ),
                        Overlay(
                                ListPanel(view).Out(out view.objGuildListPanel),
                                SearchPanel().Hidden().Out(out view.objSearchGuildPanel),
                                CreatePanel().Hidden().Out(out view.objCreateGuildPanel)
                            )
                            .Size(RowWidth + 40, PageHeight + PageRowRoom)
                    )
                    .Gap(Theme.TightGap)
                    .Pad(20, Theme.Gap)
                    .With(view),
            ]
        );
        return [screen.Build()];
    }

    /// <summary>
    /// Needs the scene as an argument, unlike the other two panels, because DisplayGuildListPanel
    /// calls ChangePage on the component made here.
    /// </summary>
    private static Node ListPanel(GuildScene view)
    {
        var panel = view.guildListPanel = new GuildListPanel();
        // The list makes its rows from the card's template in a single column. The panel's
        // gridView is set only once the list is built, because it is read from the recycler's
        // root; OnActivated and Clear search it for rows. Both page numbers read "0" until replies
        // arrive, and the next button is the back icon mirrored. The window and the page row
        // together fit the 466 that the overlay allows.
        return Column(
                "GuildListPanel",
                RecyclingList(
                        "List",
                        out panel.recyclePanel,
                        GuildListItem.TemplatePath,
                        1,
                        RowWidth,
                        RowHeight + RowGap
                    )
                    .Size(RowWidth + 20, PageHeight)
                    .WhenBuilt(list => panel.gridView = panel.recyclePanel.listRoot.Owner),
                Row(
                        IconButton("PrevButton", "icon_back", panel, nameof(GuildListPanel.OnPrevPageButton)),
                        Amount("CurrentPage", out panel.currentPage, "0").Width(60).Align(Pivot.Right),
                        Amount("Slash", "/"),
                        Amount("MaxPage", out panel.maxPage, "0").Width(60).Align(Pivot.Left),
                        IconButton("NextButton", "icon_back", panel, nameof(GuildListPanel.OnNextPageButton)).Mirrored()
                    )
                    .Gap(Theme.TightGap)
            )
            .Gap(Theme.TightGap)
            .With(panel);
    }

    private static Node SearchPanel()
    {
        // The scene keeps no reference to this component; it reaches the panel only through the
        // object that it shows or hides.
        var panel = new SearchGuildPanel();
        // The heading and the "none found" line stay hidden until a search is answered. That line
        // lies at -42, the same drop that the panel gives a found guild, so the two take turns in
        // one place. The grid sits at the origin, from which the drop is measured, and must stay
        // inside this group, because the panel's Clear looks for cards among its own children. The
        // input takes the same maximum length as the founding form, 9 characters.
        return Group(
                "SearchGuildPanel",
                Row(
                        InputField<UIInputEx>("GuildName", Text("INPUT_GUILD_NAME"), CreateGuildPanel.MaxNameLength)
                            .Width(420)
                            .Out(out panel.guildName),
                        PrimaryButton(
                                "SearchButton",
                                Text("GUILD_SEARCH"),
                                panel,
                                nameof(SearchGuildPanel.OnSearchGuild)
                            )
                            .Leading(Icon("Icon", "icon_search", Theme.SmallIcon))
                    )
                    .Gap(Theme.Gap)
                    .At(0, 170),
                Caption("Header", Text("GUILD_SEARCH_RESULT")).Width(RowWidth).At(0, 40).Hidden().Out(out panel.Header),
                Group("Results").At(0, 0).With(panel.results = new GuildGridView()),
                Caption("NoSearch", Text("GUILD_SEARCH_NONE"))
                    .Width(RowWidth)
                    .At(0, -42)
                    .Hidden()
                    .Out(out panel.noSearch)
            )
            .Size(RowWidth + 20, PageHeight + 40)
            .With(panel);
    }

    /// <summary>
    /// Lays out the founding form, with the emblem on the left and name, join type and cost on the
    /// right.
    /// </summary>
    private static Node CreatePanel()
    {
        var panel = new CreateGuildPanel();
        // The radio buttons have to keep their order, because GetSelectJoinType sends the index of
        // the checked one: the third gives 2. The first starts checked, so an untouched form sends
        // 0. The cost label is empty here and gets its amount when the panel is first activated.
        // MaxNameLength limits the input and is also the bound that NameProblem tests, so both
        // follow one constant.
        return Row(
                "CreateGuildPanel",
                Well(
                        "EmblemPane",
                        GuildEmblem.Layout("Emblem", out panel.emblem, 150),
                        SecondaryButton(
                                "EmblemButton",
                                Text("GUILD_EMBLEM_CHANGE"),
                                panel,
                                nameof(CreateGuildPanel.OnSelectEmblem)
                            )
                            .Small()
                    )
                    .Gap(Theme.Gap)
                    .Pad(24),
                Column(
                        Caption("NameTitle", Text("GUILD_NAME")).Width(560),
                        Row(
                                InputField<UIInputEx>(
                                        "GuildName",
                                        Text("INPUT_CREATE_GUILD_NAME"),
                                        CreateGuildPanel.MaxNameLength
                                    )
                                    // Wide enough for the hint whole: at 380 it lost its closing bracket.
                                    .Width(430)
                                    .Out(out panel.guildName),
                                SecondaryButton(
                                        "CheckButton",
                                        Text("GUILD_CHECK_NAME"),
                                        panel,
                                        nameof(CreateGuildPanel.OnCheckDuplicateName)
                                    )
                                    .Small()
                            )
                            .Gap(Theme.Gap),
                        Caption("JoinTitle", Text("GUILD_JOIN_TYPE")).Width(560),
                        RadioGroup(
                            Row(
                                    "JoinTypes",
                                    RadioButton("JoinType0", Text("RECRUIT_STATUS_ITEM_0"))
                                        .Checked()
                                        .Out(out panel.chkJoinType_0),
                                    RadioButton("JoinType1", Text("RECRUIT_STATUS_ITEM_1"))
                                        .Out(out panel.chkJoinType_1),
                                    RadioButton("JoinType2", Text("RECRUIT_STATUS_ITEM_2")).Out(out panel.chkJoinType_2)
                                )
                                .Gap(Theme.WideGap)
                        ),
                        Row(
                                Pill(
                                    "Cost",
                                    Icon("Icon", "icon_silver", Theme.SmallIcon),
                                    Amount("Label", out panel.uiCost).Width(120)
                                ),
                                PrimaryButton(
                                    "CreateButton",
                                    Text("GUILD_CREATE"),
                                    panel,
                                    nameof(CreateGuildPanel.OnCreateGuild)
                                )
                            )
                            .Gap(Theme.WideGap)
                    )
                    .Gap(Theme.Gap)
                    .Items(Pivot.Left)
            )
            .Gap(Theme.WideGap)
            .With(panel);
    }
}
