namespace Carom.Game.Modes;

public sealed partial class ArenaRankingPopup
{
    // Three whole rows inside the list's faded ends, so that the ribbon and close button stand under the top bar; at
    // 350 units the fourth row was cut at its foot and the ribbon lay over the top bar's purse. The rest scroll.
    internal const int RowsShown = 3;
    private const float ListHeight = RowsShown * (ArenaRankingItem.Height + 4) + 2 * ListFade;

    [Template(ArenaMainSceneInfoView.RankingPath)]
    private static SceneObject Layout()
    {
        var view = new ArenaRankingPopup { gridView = new ArenaRankingGridView() };
        return Dialog(
                "ArenaRankingPopup",
                Text("ARENA_RANKING_TITLE"),
                DialogSize.Medium,
                ScrollList(
                        "List",
                        ItemGrid("Grid", columns: 1, ArenaRankingItem.Width, ArenaRankingItem.Height + 4)
                            .Out(out view.gridView.grid)
                            .With(view.gridView)
                    )
                    .Size(ArenaRankingItem.Width + 20, ListHeight)
                    .Out(out view.gridView.scroll),
                InListColumn(ArenaRankingItem.Row("MyRanking", out view.myRanking)),
                Row(
                        "Pages",
                        IconButton("Prev20", "arrow_left", view, nameof(OnPrev20))
                            .Add(Icon("arrow_left", 20).Shift(-8, 0)),
                        IconButton("Prev10", "arrow_left", view, nameof(OnPrev10)),
                        Pill("Page", Amount("Label", out view.pageLabel, "1 / 10").Width(90).Align(Pivot.Center)),
                        IconButton("Next10", "arrow_right", view, nameof(OnNext10)),
                        IconButton("Next20", "arrow_right", view, nameof(OnNext20))
                            .Add(Icon("arrow_right", 20).Shift(8, 0))
                    )
                    .Gap(Theme.Gap),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
