/*
 * Builds the row that the season's ranker list repeats, with the medal images and the rank number
 * stacked in one group; the medals start hidden and SetItem picks which of the two shows.
 * "MyRankFrame" has no field and is found by name in SetItem, so the name must stay the same in
 * both places.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPWarSeasonRankItem
{
    private const float PlateWidth = 128;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Created before the tree so that the out arguments can fill its fields; With(view) then
        // attaches this same instance to the row.
        var view = new PVPWarSeasonRankItem();
        return CardRow(
                "PVPWarSeasonRankItem",
                Group(
                        "Rank",
                        Image("HighRank", out view.bgHighRank, "hero_rank_0").Hidden(),
                        Image("RankIcon", out view.rankIcon, "icon_score_rank_0_b").Hidden(),
                        Title("RankLabel", out view.rankLabel).Width(90).Align(Pivot.Center)
                    )
                    // As wide as the medal's plate, which is sized to its sprite: at 96 it stood past the row's rim.
                    .Size(PlateWidth, 70),
                Group("Grade").Size(64, 64).Out(out view.gradeIcon),
                PlayerLevel(out view.levelLabel).Out(out view.levelIcon),
                PlayerName(out view.userNameLabel).FillWidth(),
                Pill(
                    "Score",
                    Icon("icon_crown", 28).Tint(Theme.Gold),
                    Amount("Label", out view.scoreLabel).Width(80).Align(Pivot.Right)
                ),
                IconButton("VisitButton", "icon_search", view, nameof(OnVisitButtonClick)).Out(out view.visitButton),
                Image("MyRankFrame", "frame_select").Fill().Pin(Pivot.Center).Hidden()
            )
            .Size(Width, Height)
            .Pad(12, 4, 16, 4)
            .Gap(Theme.Gap)
            .With(view)
            .Build();
    }
}
