/*
 * Builds the skill book screen and reports its start to the scene manager. Layout creates the view
 * and the panel, lets the controls fill their fields through out arguments, and attaches the panel
 * to the pane and the view to the group around it. The tabs, the keyword field and the buttons
 * call the panel by method name. From then on the panel does the listing, while the view only
 * loads the background.
 */
namespace Carom.Game.Units;

/// <summary>The skill book: every skill of the game by category, and the heroes who have each.</summary>
public sealed partial class SkillBookScene : Behaviour
{
    public Picture bg = null!;

    protected override void OnStarted()
    {
        // The start is reported first, and the scene counts as complete only once the background
        // is set.
        SceneMgr.OnStartFunctionCalled();
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("mainmenu_0");
        SceneMgr.instance.OnCompleteLoadScene(Owner.Name);
    }

    [SceneLayout(SceneNames.SkillBook)]
    private static SceneObject[] Layout()
    {
        var view = new SkillBookScene();
        // Made before the controls, which need it both as the target of their calls and as the
        // holder of their references.
        var panel = new SkillBookPanel();
        // Each tab's name must be a member of SkillBookType, because OnCategoryMenuUIClick parses
        // the sender's name; a tab with any other name would do nothing when chosen. Using nameof
        // keeps the two together if a member is renamed.
        var kinds = TabList(
                "Kinds",
                Tab(nameof(SkillBookPanel.SkillBookType.SKILL_BOOK_ALL), Text("SKILL_BOOK_ALL")),
                Tab(nameof(SkillBookPanel.SkillBookType.SKILL_BOOK_ACTIVE), Text("SKILL_BOOK_ACTIVE")),
                Tab(nameof(SkillBookPanel.SkillBookType.SKILL_BOOK_PASSIVE), Text("SKILL_BOOK_PASSIVE"))
            )
            .OnChange(panel, nameof(SkillBookPanel.OnCategoryMenuUIClick));
        // The clear button starts hidden because the field starts empty; OnSubmit and
        // OnClearBtnClick then swap it with the search button.
        var search = Row(
                "Search",
                InputField<UIInputEx>("KeywordInput")
                    .Width(320)
                    .OnChange(panel, nameof(SkillBookPanel.OnSubmit))
                    .Out(out panel._keywordInput),
                IconButton("SearchButton", "icon_search", panel, nameof(SkillBookPanel.OnSearchBtnClick))
                    .Size(48)
                    .Out(out panel._searchButton),
                IconButton("ClearButton", "icon_close", panel, nameof(SkillBookPanel.OnClearBtnClick))
                    .Size(48)
                    .Out(out panel._clearButton)
                    .Hidden()
            )
            .Gap(Theme.TightGap);
        // The grid's cells are 4 higher than a tab, 64 for 60, which leaves the gap between tabs.
        // The empty label starts hidden, and initSkillBookPanel shows it only when no skill is
        // left to list.
        var book = Pane(
                "SkillBookPanel",
                Row(kinds, Spacer(), search).FillWidth(),
                Row(
                        ItemGrid("SkillCategoryGrid", 1, SkillBookCategoryTab.Width, SkillBookCategoryTab.Height + 4)
                            .Out(out panel._skillCategoryGrid)
                            .Width(SkillBookCategoryTab.Width)
                            .FillHeight(),
                        Group(
                                "Skills",
                                RecyclingList(
                                        "SkillList",
                                        out panel._recyclePanel,
                                        SkillBookSkillItem.TemplatePath,
                                        1,
                                        SkillBookSkillItem.Width,
                                        SkillBookSkillItem.Height
                                    )
                                    .Fill(),
                                Body("EmptyLabel", out panel._emptyLabel, Text("SKILL_BOOK_EMPTY")).Width(500).Hidden()
                            )
                            .Fill()
                    )
                    .Gap(Theme.Gap)
                    .Fill()
            )
            .Gap(Theme.Gap)
            .Fill()
            .With(panel);
        // OnStarted passes the name of the view's owner to the scene manager, so the name of this
        // group is the one reported as loaded.
        var screen = MenuScreen(
            Text("MAINMENU_SKILL_BOOK"),
            Backdrop("Background").Out(out view.bg),
            content: [Group("SkillBookScene", book).Fill().With(view)]
        );
        return [screen.Build()];
    }
}
