/*
 * Builds two card templates for one component: StepsLayout lists a grade's steps with a frame that
 * marks one of them, and TopLayout shows a single point figure with a frame around the whole card.
 * Both take their icon and name from Emblem, but only StepsLayout fills view.grid.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPWarSeasonGradeItem
{
    public const float Width = 680;
    private const float StepWidth = 400;
    private const float StepRowHeight = 40;
    private const float Inset = 16;

    /// <summary>
    /// The column's gap is StepHeight less a row's 40, so rows repeat every StepHeight, which is
    /// also the height of MyFrame. The frame is 12 wider than a row, so its right inset is 16 less
    /// 6, that is 10, and it stands out by 6 on each side.
    /// </summary>
    [Template(StepsTemplatePath)]
    private static SceneObject StepsLayout()
    {
        var view = new PVPWarSeasonGradeItem();
        return CardRow(
                "PVPWarSeasonGradeItem",
                Emblem(view),
                Spacer(),
                Column(
                        "Grid",
                        Repeat(
                            Steps,
                            i =>
                                Row(
                                        $"{i}",
                                        Heading("Grade").Width(70).Align(Pivot.Center),
                                        Amount("Point").Width(StepWidth - 90).Align(Pivot.Right)
                                    )
                                    .Size(StepWidth, StepRowHeight)
                        )
                    )
                    .Gap(StepHeight - StepRowHeight)
                    .Out(out view.grid),
                // Code moves the marker from step to step; the column keeps the steps at the heights it expects.
                Image("MyFrame", "frame_select")
                    .Size(StepWidth + 12, StepHeight)
                    .Pin(Pivot.Right, Inset - 6, 0)
                    .Hidden()
                    .Out(out view.myFrame)
            )
            .Size(Width, 250)
            .Pad(Inset, 0)
            .With(view)
            .Build();
    }

    [Template(TopTemplatePath)]
    private static SceneObject TopLayout()
    {
        var view = new PVPWarSeasonGradeItem();
        // PointLabel is bound to no field of the view, so it has to keep its name for code that
        // looks it up.
        return CardRow(
                "PVPWarSeasonGradeItemTop",
                Emblem(view),
                Spacer(),
                Amount("PointLabel").Width(StepWidth - 20).Align(Pivot.Right),
                Image("MyFrame", "frame_select").Fill().Pin(Pivot.Center).Hidden().Out(out view.myFrame)
            )
            .Size(Width, 150)
            .Pad(Inset, 0)
            .With(view)
            .Build();
    }

    /// <summary>
    /// Takes the view so that both templates bind gradeIcon and nameLabel the same way.
    /// </summary>
    private static Node Emblem(PVPWarSeasonGradeItem view) =>
        Column(
                "Emblem",
                Group("GradeIcon").Size(90, 90).Out(out view.gradeIcon),
                Heading("Name", out view.nameLabel).Width(180).Align(Pivot.Center)
            )
            .Gap(Theme.TightGap);
}
