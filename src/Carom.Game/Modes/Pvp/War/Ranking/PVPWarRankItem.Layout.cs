/*
 * Builds the row that the war's ranking list adds for each entry. The builder calls store their
 * nodes in the new view's fields, and SetItem later writes the entry into them. The view is
 * attached before Build, so whoever creates the template gets the nodes and their behaviour
 * together.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPWarRankItem
{
    private const float RankWidth = 90;
    private const float NameWidth = 190;

    /// <summary>
    /// The path here is the one PVPWarRankListView passes to AddChild, so both must keep using the
    /// same constant.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new PVPWarRankItem();
        // The rank's icon and label share one 90 by 64 group because SetItem hands both to
        // RankPlace.Show. The icon starts hidden. Grade is an empty group that receives the
        // grade's mark when the row is filled.
        return CardRow(
                "PVPWarRankItem",
                Group(
                        "Rank",
                        Image("RankIcon", out view.rankIcon, "icon_score_rank_0").Size(56, 56).Hidden(),
                        Title("RankLabel", out view.rankLabel)
                            .Look(Theme.SmallTitleText)
                            .Width(RankWidth)
                            .Align(Pivot.Center)
                    )
                    .Size(RankWidth, 64),
                Group("Grade").Size(60, 60).Out(out view.gradeIcon),
                PlayerLevel(out view.levelLabel),
                Column(
                        "Who",
                        PlayerName(out view.nameLabel).Width(NameWidth),
                        Caption("GradeName", out view.gradeLabel).Width(NameWidth)
                    )
                    .Items(Pivot.Left),
                Spacer(),
                Pill("Land", Amount("Label", out view.landLabel).Width(100).Align(Pivot.Right)),
                IconButton("VisitButton", "icon_search", view, nameof(OnClickUserInfo))
            )
            .Size(Width, Height)
            .Pad(12, 4, 16, 4)
            .Gap(Theme.Gap)
            .With(view)
            .Build();
    }
}
