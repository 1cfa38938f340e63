/*
 * Builds the season dialog and ties it to a new view: out arguments fill the view's fields, and
 * buttons call its methods by name. The first row chooses the year and season and shows the
 * period, the second switches pages, and the two pages lie over each other in one Overlay. The
 * page code finds "InfoPanel" and "NonePanel" by name, so a renamed node must be renamed there
 * too.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPWarSeasonInfoUI
{
    /// <summary>
    /// A ranker row's width of 700 plus 20 to spare, so 720; the tab row and both pages take it,
    /// and a wider row widens them all.
    /// </summary>
    private const float PageWidth = PVPWarSeasonRankItem.Width + 20;
    /// <summary>
    /// Ranker rows are laid out 84 + 4 = 88 apart, so a little over four of them fit in this height
    /// before the list has to scroll.
    /// </summary>
    private const float PageHeight = 380;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The view comes first because the out arguments write into it while the tree below is
        // being put together. The same instance is attached by With(view) at the end, so the
        // component on the dialog already holds its references.
        var view = new PVPWarSeasonInfoUI();
        // Both pages have a child called "NonePanel", told apart by searching from the page
        // itself. The rankers' one starts hidden here, while OnStarted hides both children of
        // MyInfo, so that neither a result nor "no record" shows before the server has answered.
        // The pages share one size, so changing tabs moves nothing around them.
        return Dialog(
                "PVPWarSeasonInfoUI",
                Text("PVPWAR_SEASON_INFO_TITLE"),
                DialogSize.Medium,
                Row(
                        "Choice",
                        Caption("YearLabel", Text("PVPWAR_SEASON_YEAR"))
                            .Tappable()
                            .OnClick(view, nameof(OnClickYearComboBox)),
                        KeyedDropDown("Year", out view.cbYearSelect).Width(150),
                        Caption("SeasonLabel", Text("PVPWAR_SEASON_NUMBER"))
                            .Tappable()
                            .OnClick(view, nameof(OnClickSeasonComboBox)),
                        KeyedDropDown("Season", out view.cbSeasonSelect).Width(110),
                        Pill("Period", Icon("icon_calendar", 28), Amount("Label", out view.periodLabel, "").Width(250))
                    )
                    .Gap(Theme.TightGap),
                Row(
                        "Pages",
                        TabBar(
                            "Tabs",
                            TabButton("tab_0", Text("PVPWAR_SEASON_MY_INFO"), view, nameof(DisplayMyInfo))
                                .Out(out view.tab_0),
                            TabButton("tab_1", Text("PVPWAR_SEASON_RANKERS"), view, nameof(DisplayRanker))
                                .Out(out view.tab_1)
                        ),
                        Spacer(),
                        SecondaryButton(
                                "RankingButton",
                                Text("PVPWAR_RANKING_TITLE"),
                                view,
                                nameof(OnRankingButtonClick)
                            )
                            .Small()
                    )
                    .Width(PageWidth),
                Overlay(
                        Group(
                                "MyInfo",
                                Card(
                                        "InfoPanel",
                                        Group("GradeIcon").Size(220, 220).Out(out view.gradeIcon),
                                        Title("Grade", out view.gradeLabel).Width(400).Align(Pivot.Center),
                                        Heading("Record", out view.recordLabel).Width(400).Align(Pivot.Center)
                                    )
                                    .Size(PageWidth, PageHeight)
                                    .Gap(Theme.Gap)
                                    .Items(Pivot.Center),
                                Body("NonePanel", Text("PVPWAR_SEASON_NO_RECORD"))
                                    .Width(PageWidth - 40)
                                    .Align(Pivot.Center)
                            )
                            .Size(PageWidth, PageHeight)
                            .Out(out view.myInfoPanel),
                        Group(
                                "Rankers",
                                RecyclingList(
                                        "List",
                                        out view.recyclePanel,
                                        PVPWarSeasonRankItem.TemplatePath,
                                        1,
                                        PVPWarSeasonRankItem.Width,
                                        PVPWarSeasonRankItem.Height + 4
                                    )
                                    .Size(PageWidth, PageHeight),
                                Body("NonePanel", Text("PVPWAR_SEASON_NO_RANKERS"))
                                    .Width(PageWidth - 40)
                                    .Align(Pivot.Center)
                                    .Hidden()
                            )
                            .Size(PageWidth, PageHeight)
                            .Hidden()
                            .Out(out view.rankerPanel)
                    )
                    .Size(PageWidth, PageHeight),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
