/*
 * Builds the ranking popup's node tree and fills the fields of BossRaidRankListView that paging
 * and drawing use. Layout sets two tabs above two pages lying in one Group, with the paging
 * buttons beneath; the tab handlers show one page and hide the other. The first states match the
 * class's starting values: the top tab is checked and its page shown, while the other tab and the
 * my-rank button stay hidden until a top-hundred reply carries MY_RANK.
 */
namespace Carom.Game.Modes;

public sealed partial class BossRaidRankListView
{
    // Four rows shown, with the popup lowered to the middle of the room between the bars, so that its ribbon and close
    // button stand under the top bar; at five they lay over the top bar's purse. The page's other rows scroll.
    internal const int RowsShown = 4;
    /// <summary>
    /// Comes to 4 * 70 + 10 = 290, and ScrollToMine reckons with it too: ten rows can travel 700 -
    /// 290 = 410, so row index 5 springs by 350 - 110 = 240 to the middle, while index 9, wanting
    /// 520, stops at 410.
    /// </summary>
    private const float ListHeight = RowsShown * BossRaidRankItem.RowHeight + 10;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The same view receives the parts and the clicks and is put on the tree by With(view), so
        // the handlers work on the fields filled here.
        var view = new BossRaidRankListView();
        return Dialog<Label>(
                "BossRaidRankListView",
                Text("BOSSRAID_SCENE_RANK_LIST"),
                out view.title,
                DialogSize.Large,
                Row(
                        "Tabs",
                        RadioGroup(
                            TabBar(
                                "TabBar",
                                RadioTab("Top100Tap", Text("BOSSRAID_RANK_TOP100"))
                                    .Checked()
                                    .OnChange(view, nameof(OnTop100)),
                                RadioTab("BeforeAfterTap", Text("BOSSRAID_RANK_AROUND"))
                                    .OnChange(view, nameof(OnBeforeAfter))
                                    .Hidden()
                                    .Out(out view.BeforeAfterTap)
                            )
                        ),
                        Spacer(),
                        IconButton("HelpButton", "icon_help", view, nameof(OnHelpButtonClick))
                    )
                    .Width(BossRaidRankItem.RowWidth + 30),
                Group(
                        "Pages",
                        Page("Top100", out view.draggablePanel, out view.gridObj).Out(out view.Top100),
                        Page("BeforeAfter", out view.BeforeAfterdraggablePanel, out view.BeforeAftergridObj)
                            .Hidden()
                            .Out(out view.BeforeAfter),
                        // Until somebody has fought the boss, the list says so instead of standing as an empty frame.
                        Caption("NoRankers", out view.noRankersLine, Text("BOSSRAID_TOP_NONE")).Hidden()
                    )
                    .Size(BossRaidRankItem.RowWidth + 30, ListHeight),
                Row(
                        "Buttons",
                        IconButton("pre2Button", "icon_back", view, nameof(OnPre2)),
                        SecondaryButton("preButton", Text("BOSSRAID_PAGE_PREV"), view, nameof(OnPre)).Small(),
                        SecondaryButton("myrankButton", Text("BOSSRAID_MY_RANK"), view, nameof(OnMyRankButton))
                            .Small()
                            .Hidden()
                            .Out(out view.MyRankBtn),
                        SecondaryButton("nextButton", Text("BOSSRAID_PAGE_NEXT"), view, nameof(OnNext)).Small(),
                        IconButton("next2Button", "icon_back", view, nameof(OnNext2)).Mirrored()
                    )
                    .Gap(Theme.Gap),
                CloseButton(view, nameof(OnClose), "closeButton").With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }

    /// <summary>
    /// Grid cells take a row's full RowWidth by RowHeight, the height ScrollToMine multiplies by;
    /// the out values hand the view the grid that AddRows fills and the panel that is reset after
    /// it.
    /// </summary>
    private static Node Page(string name, out ScrollView panel, out Grid grid) =>
        ScrollList(name, ItemGrid("Grid", 1, BossRaidRankItem.RowWidth, BossRaidRankItem.RowHeight).Out(out grid))
            .Out(out panel)
            .Size(BossRaidRankItem.RowWidth + 30, ListHeight);
}
