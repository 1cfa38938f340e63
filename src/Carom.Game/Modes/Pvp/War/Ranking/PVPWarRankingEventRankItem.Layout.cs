/*
 * Builds a row of the event ranking, with its own size and more switchable pieces than the plain
 * ranking row. The medal ground, medal icon and own-row frame start hidden, and SetItem shows
 * those that fit the entry. SetEmpty hides the level, medal and visit button again for a place
 * without a player.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPWarRankingEventRankItem
{
    public const float Width = 640;
    public const float Height = 80;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new PVPWarRankingEventRankItem();
        // The three pinned images span or underlie the row rather than taking a place in it.
        // PlayerLevel binds twice: its label for the number, and its whole node as levelIcon so
        // that an empty row can hide it.
        return CardRow(
                "PVPWarRankingEventRankItem",
                Image("RankBg", out view.rankBg, "frame_inset").Fill().Pin(Pivot.Center),
                Image("HighRank", out view.bgHighRank, "arena_rank_0").Pin(Pivot.Left, 8, 0).Hidden(),
                Group(
                        "Rank",
                        Icon("RankIcon", "icon_score_rank_0", 52).Hidden().Out(out view.rankIcon),
                        Title("RankLabel", out view.rankLabel).Width(90).Align(Pivot.Center)
                    )
                    .Size(90, 64),
                Group("Grade").Size(60, 60).Out(out view.gradeIcon),
                PlayerLevel(out view.levelLabel).Out(out view.levelIcon),
                PlayerName(out view.userNameLabel).FillWidth(),
                Pill("Score", Amount("Label", out view.scoreLabel).Width(110).Align(Pivot.Right)),
                IconButton("VisitButton", "icon_search", view, nameof(OnVisitButtonClick)).Out(out view.visitButton),
                Image("MyFrame", "frame_select").Fill().Pin(Pivot.Center).Hidden().Out(out view.bgMyFrame)
            )
            .Size(Width, Height)
            .Pad(12, 4, 16, 4)
            .Gap(Theme.Gap)
            .With(view)
            .Build();
    }
}
