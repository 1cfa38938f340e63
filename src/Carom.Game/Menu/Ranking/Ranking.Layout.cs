/*
 * Builds the ranking screen for its scene: a pane with the player's own row above the scrolling
 * list, and page buttons in the action row. The Ranking view is made first, because the nodes
 * store their labels and panels in its fields and name its methods as their handlers; With then
 * attaches it to the pane.
 */
namespace Carom.Game.Menu;

public sealed partial class Ranking
{
    [SceneLayout(SceneNames.Ranking)]
    private static SceneObject[] Layout()
    {
        var view = new Ranking();
        var rank = Heading("Rank", out view.myrankLabel).Look(Theme.RowHeadingText).Tint(Theme.Gold).FillWidth();
        // The player's own row comes from the same PlayerRow helper of RankingGridItem whose sizes
        // set the list's cells.
        var mine = RankingGridItem
            .PlayerRow(
                "MyRank",
                rank,
                out view.mynameLabel,
                out view.mylevelLabel,
                out view.myguildLabel,
                out view.myteampowerLabel,
                out view.mycharacterIcon
            )
            .Add(Image("Highlight", "frame_select").Fill().Pin(Pivot.Center))
            .Shift(-7, 0)
            .OnClick(view, nameof(OnVisit));
        // Each cell is 4 taller than a row, which leaves a gap between rows, and the pane is 56
        // wider than one.
        var board = Pane(
                "Ranking",
                mine,
                Divider(),
                ScrollList("List", ItemGrid("Grid", columns: 1, RankingGridItem.Width, RankingGridItem.Height + 4))
                    .Out(out view.gridPanel),
                CloseButton(view, nameof(OnClose)).Pin(Pivot.TopRight, -30, -6)
            )
            .Gap(Theme.TightGap)
            .Width(RankingGridItem.Width + 56)
            .FillHeight()
            .CoveredByPopups()
            .With(view);
        var screen = MenuScreen(
            Text("MENU_RANKING"),
            Backdrop("Background").Out(out view.bg),
            content: [board],
            actions:
            [
                IconButton("Before", "arrow_left", view, nameof(Before)),
                Pill("Page", Amount("Label", out view.pageLabel, "").FillWidth().Align(Pivot.Center))
                    .Width(130)
                    .Align(Pivot.Center),
                IconButton("Next", "arrow_right", view, nameof(Next)),
            ]
        );
        return [screen.Build()];
    }
}
