/*
 * Draws a guild's score as a row of filling bars. Layout builds the row and hands out the ladder;
 * UpdateGrade may run only after the row is built, since the four bar fields are set then. It
 * looks up the grade that holds the score, colours the bars by it and fills them from the lowest
 * up, stopping at the first bar the score does not overfill.
 */
namespace Carom.Game.Guilds;

/// <summary>
/// The ladder of a guild's siege score: a bar for each of the grades D to A, filled up to the score, and the S mark
/// above them. Every bar takes the colours of the grade reached.
/// </summary>
public sealed class SiegeGradeLadder : Behaviour
{
    private const float IconSize = 72;
    private const float SMarkSize = 40;
    private const float BarGap = 2;
    private const float BarHeight = 22;
    private static readonly string[] BarNames = ["GradeD", "GradeC", "GradeB", "GradeA"];

    public SceneObject gradePanel = null!;
    public Sprite gradeIcon = null!;
    public Slider gradeD = null!;
    public Slider gradeC = null!;
    public Slider gradeB = null!;
    public Slider gradeA = null!;
    public SceneObject gradeS = null!;

    /// <summary>The grade mark, then the bars and the S mark, sharing <paramref name="width"/>.</summary>
    public static Node Layout(string name, out SiegeGradeLadder ladder, float width)
    {
        var view = ladder = new SiegeGradeLadder();
        // Filled by index as the gauges are made, then copied to the four named fields once the
        // row is built.
        var bars = new Slider[BarNames.Length];
        // The bars share what the mark, the S and the gaps leave. With a width of 530 and a
        // Theme.Gap of 10 that is (530 - 72 - 10 - 40 - 8) / 4 = 100 each.
        var barWidth = (width - IconSize - Theme.Gap - SMarkSize - BarGap * BarNames.Length) / BarNames.Length;
        return Row(
                name,
                Icon("GradeIcon", out view.gradeIcon, "siege_class_4_d", IconSize),
                Row(
                        "Bars",
                        [
                            .. BarNames.Select(
                                (bar, index) =>
                                    Gauge(
                                            bar,
                                            "gauge_class_4_d",
                                            Icon("Grade", "gauge_class_text_4_d", 22).Pin(Pivot.Right, 4, 0)
                                        )
                                        .Child(
                                            "Background",
                                            back =>
                                                back.With<Sprite>(sprite => sprite.SpriteName = "gauge_class_dot_4_d")
                                        )
                                        .Size(barWidth, BarHeight)
                                        .Out(out bars[index])
                            ),
                            Icon("GradeS", "siege_class_0_s", SMarkSize).Out(out view.gradeS),
                        ]
                    )
                    .Gap(BarGap)
            )
            .Gap(Theme.Gap)
            .Out(out view.gradePanel)
            .WhenBuilt(_ => (view.gradeD, view.gradeC, view.gradeB, view.gradeA) = (bars[0], bars[1], bars[2], bars[3]))
            .With(view);
    }

    /// <summary>Fills the ladder for a score. Without a grade for it nothing changes and the panel stays as it was.</summary>
    /// <returns>Whether a grade holds the score.</returns>
    public bool UpdateGrade(int score, bool showPanel = true)
    {
        var tables = GameDB.instance;
        if (tables.GetGuildSiegeGradeReward(score) is not { } reached)
            return false;
        if (showPanel)
            gradePanel.SetActive(true);
        gradeIcon.SpriteName = SiegeGrades.GetGradeSpriteName(reached.grade);
        var grades = tables.GetGuildSiegeGradeInfos();
        Slider[] bars = [gradeD, gradeC, gradeB, gradeA];
        // Suppose D ends at 999 and C at 1,999. A score of 1,500 fills D, sets C to 1500 / 1999,
        // about 0.75, hides B and A and returns. The table must run from the lowest grade up for
        // this to hold.
        for (int i = 0; i < bars.Length && i < grades.Count; i++)
        {
            var bar = bars[i];
            // Shown again here, because an earlier, lower score may have hidden it.
            bar.Owner.SetActive(true);
            bar.Owner.Child("Background").Get<Sprite>()!.SpriteName = SiegeGrades.GetGradeGaugeBackgroundSpriteName(
                reached.grade
            );
            bar.Owner.Child("Foreground").Get<Sprite>()!.SpriteName = SiegeGrades.GetGradeGaugeForegroundSpriteName(
                reached.grade
            );
            bar.Owner.Child("Grade").Get<Sprite>()!.SpriteName = SiegeGrades.GetGradeTextSpriteName(i);
            int ceiling = grades[i].condition_total_score_max;
            bar.numberOfSteps = ceiling + 1;
            if (score > ceiling)
            {
                bar.sliderValue = 1;
                continue;
            }
            // Measured from zero and not from the grade's own minimum, so a bar starts partly
            // filled: 1,000 of 1,999 is already half.
            bar.sliderValue = score / (float)ceiling;
            for (int above = i + 1; above < bars.Length; above++)
                bars[above].Owner.SetActive(false);
            gradeS.SetActive(false);
            return true;
        }
        // Reached when no bar's ceiling holds the score; the bars visited are then full.
        return true;
    }
}
