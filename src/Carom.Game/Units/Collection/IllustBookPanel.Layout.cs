/*
 * Builds the panel's node tree and ties it to one IllustBookPanel instance. Layout creates the
 * instance, the helper methods fill its fields through out arguments and register its handlers by
 * method name, and the same instance is attached to the root row at the end. Object names set here
 * matter at run time, because the filter code finds tabs and their marks by name.
 */
namespace Carom.Game.Units;

public sealed partial class IllustBookPanel
{
    private const int Columns = 8;
    private const float ElementIcon = 30;
    private const float ElementTab = 48;

    /// <summary>
    /// The handler is kept as a method name, so each entry needs a public method on the panel that
    /// takes the radio tab's on or off state.
    /// </summary>
    private static readonly (string Name, string Handler, string Icon)[] Elements =
    [
        ("Fire", nameof(OnClickFire), "element_fire"),
        ("Water", nameof(OnClickWater), "element_water"),
        ("Wood", nameof(OnClickWood), "element_wood"),
        ("Light", nameof(OnClickLight), "element_light"),
        ("Dark", nameof(OnClickDark), "element_dark"),
    ];

    /// <summary>The class slots down the side, then the rarity tabs, the filters and the cards.</summary>
    public static Node Layout(string name, out IllustBookPanel panel)
    {
        var view = panel = new IllustBookPanel();
        // The order of the seven slots decides their classes: RefreshClassSlots gives the slot at
        // index i the class numbered i - 1, so ClassSlot0 gets -1 and ClassSlot6 gets 5 while all
        // are active.
        return Row(
                name,
                Column("ClassSlotList", Repeat(7, i => IllustClassSlot.Layout($"ClassSlot{i}", out _)))
                    .Gap(4)
                    .Out(out view.classSlotList),
                Column("Main", RarityTabs(view), Filters(view), Cards(view)).Gap(Theme.TightGap).Fill()
            )
            .Gap(Theme.Gap)
            .Fill()
            .With(view);
    }

    /// <summary>
    /// The enum name serves as both the tab's object name and its text key. OnCategoryMenuUIClick
    /// parses the object name back, so renaming a CATEGORY member changes the tab, its text key and
    /// the lookup together.
    /// </summary>
    private static Node RarityTabs(IllustBookPanel view) =>
        TabList(
                TabListName,
                Enum.GetValues<CATEGORY>()
                    .Select(category =>
                        Tab(category.ToString(), Text(category.ToString()))
                            .Add(NewTag(NewMarkName, compact: true).Pin(Pivot.TopRight, -12, -12).Hidden())
                    )
            )
            .OnChange(view, nameof(OnCategoryMenuUIClick))
            .Out(out view.tapList);

    /// <summary>
    /// The search button starts visible and the clear button hidden, which is the state for an
    /// empty keyword. OnSubmit and OnClearBtnClick keep just one of the two active.
    /// </summary>
    private static Node Filters(IllustBookPanel view) =>
        Row(
                "Filters",
                RadioGroup(
                    Row(
                            "Elements",
                            [
                                RadioTab("AllProperty", Text("ILLUST_BOOK_ALL_ELEMENTS"))
                                    .Size(76, ElementTab)
                                    .Checked()
                                    .OnChange(view, nameof(OnClickAllProperty)),
                                .. Elements.Select(element =>
                                    RadioTab(element.Name, "")
                                        .Add(Icon(element.Icon, ElementIcon).Pin(Pivot.Center))
                                        .Size(ElementTab + 8, ElementTab)
                                        .OnChange(view, element.Handler)
                                ),
                            ]
                        )
                        .Gap(2)
                ),
                Spacer(),
                Toggle("SortGrade", Text("ILLUST_BOOK_SORT_GRADE")).OnChange(view, nameof(ChangeSort)),
                InputField<UIInputEx>("KeywordInput")
                    .Width(320)
                    .OnChange(view, nameof(OnSubmit))
                    .Out(out view.keywordInput),
                IconButton("SearchBtn", "icon_search", view, nameof(OnSearchClick)).Size(48).Out(out view.goSearchBtn),
                IconButton("ClearBtn", "icon_close", view, nameof(OnClearBtnClick))
                    .Size(48)
                    .Out(out view.goClearBtn)
                    .Hidden()
            )
            .Gap(Theme.TightGap)
            .FillWidth();

    /// <summary>
    /// The list reaches the panel only once the tree is built, unlike the fields set through out
    /// arguments. Until then recyclePanel is null, and UpdateIllustItems leaves the cards alone.
    /// The cell size adds a gap of 10 across and 8 down to the card's own size.
    /// </summary>
    private static Node Cards(IllustBookPanel view) =>
        Group(
                "Cards",
                RecyclingList(
                        "List",
                        out var list,
                        IllustBookItem.TemplatePath,
                        Columns,
                        IllustBookItem.Width + 10,
                        IllustBookItem.Height + 8
                    )
                    .Fill(),
                Body("EmptyLabel", out view.emptyLabel, Text("ILLUST_BOOK_EMPTY")).Width(500).Hidden()
            )
            .Fill()
            .WhenBuilt(_ => view.recyclePanel = list);
}
