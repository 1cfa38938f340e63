/*
 * Builds the banner's node tree and, while doing so, fills the widget fields of a new PvPPlayInfo
 * through out arguments. The view is tied to the finished pill, and its Refresh writes the names,
 * grades and powers when it starts. The away row mirrors the home row, so both grade marks stand
 * next to the "VS".
 */
namespace Carom.Game.Modes;

public sealed partial class PvPPlayInfo
{
    private const float NameWidth = 180;
    private const float ScoreWidth = 90;
    /// <summary>
    /// The sockets are scaled by 0.6, so 56 comes to 33.6 a side.
    /// </summary>
    private const float GradeSize = 56;

    /// <summary>The banner as one node, for the ready screen that shows it.</summary>
    public static Node Layout(string name)
    {
        // Must exist before the tree, because the out arguments write into its fields.
        var view = new PvPPlayInfo();
        return Pill(
                name,
                LiveRow(
                        "home",
                        Pivot.Right,
                        Theme.Gap,
                        Amount("1_homeScore", out view.homeScore).Width(ScoreWidth).Align(Pivot.Right),
                        Heading("2_homeName", out view.homeName).Width(NameWidth).Align(Pivot.Right),
                        Socket("3_homeGradeSprite", GradeSize, GradeSize).Scaled(0.6f).Out(out view.homeGrade)
                    )
                    .Out(out view.homeLayout),
                Title("Vs", "VS").Look(Theme.SmallTitleText).Tint(Theme.Gold),
                LiveRow(
                        "away",
                        Pivot.Left,
                        Theme.Gap,
                        Socket("1_awayGradeSprite", GradeSize, GradeSize).Scaled(0.6f).Out(out view.awayGrade),
                        Heading("2_awayName", out view.awayName).Width(NameWidth),
                        Amount("3_awayScore", out view.awayScore).Width(ScoreWidth)
                    )
                    .Out(out view.awayLayout)
            )
            .Gap(Theme.Gap)
            .With(view);
    }
}
