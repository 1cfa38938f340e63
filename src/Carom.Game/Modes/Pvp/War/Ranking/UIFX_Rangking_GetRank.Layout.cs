/*
 * Builds the effect's node tree and the animator's four states. The old grade's mark and the new
 * one stand on the same spot, and each change clip switches Mark off at the moment it switches
 * Mark_Next on. Clips reach nodes by their path under the root, such as Record/Record_Delta, so a
 * node renamed in Layout must be renamed in Machine too. Timed events call the handlers by name,
 * which is how the animation hands control back to the effect.
 */
namespace Carom.Game.Modes;

public sealed partial class UIFX_Rangking_GetRank
{
    /// <summary>
    /// Shared by the glow and both marks, so that they lie on one centre and the swap does not
    /// jump.
    /// </summary>
    private const float MarkY = 70;
    /// <summary>
    /// Sets the opening's length, the last key of its glow and, less 0.2, the moment of
    /// OnGetRankEnd: 2.2 seconds.
    /// </summary>
    private const float OpeningSeconds = 2.4f;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new UIFX_Rangking_GetRank();
        // Out fills the view's fields as the tree is described, while the animator is fetched from
        // the built object. The rank's parts start hidden, and ShowRankDigits switches on those
        // that suit the status.
        return Group(
                "UIFX_Ranking_GetRank",
                // A result's shade, not a dialog's: the screen behind read plainly around the grade's glow.
                Dimmer().Tint(Theme.ResultShade),
                Halo("Glow", Theme.Gold, 520).Alpha(0).Shift(0, MarkY),
                Title("Heading", Text("PVP_RANK_CHANGE_TITLE")).Shift(0, 260),
                Group(
                        "Mark",
                        Halo("Grandmaster_Num_Effect", Theme.Light, 300).Hidden().Out(out view.rankNumberEffect),
                        Pill(
                                "Grandmaster_Num",
                                Heading("Label", out view.rankNumberLabel).Width(120).Align(Pivot.Center)
                            )
                            .Shift(0, -120)
                            .Hidden()
                            .Out(out view.rankNumber),
                        Group(
                                "Grandmaster_Num_Change",
                                Image("Num_2", out view.rankChangeDigits[2]),
                                Image("Num_1", out view.rankChangeDigits[1]),
                                Image("Num_0", out view.rankChangeDigits[0])
                            )
                            .With<HorizontalLayout>(row => row.interSpace = -5)
                            .Front(2)
                            .Hidden()
                            .Out(out view.rankNumberChange)
                    )
                    .Size(220, 220)
                    .Shift(0, MarkY)
                    .Out(out view.markHolder),
                Group("Mark_Next").Size(220, 220).Shift(0, MarkY).Out(out view.nextMarkHolder),
                Group(
                        "Record",
                        // Unseen: the old figure, faint under the count, would show through the new digits' gaps as
                        // a ghost once they change.
                        Title("Record_Light", out view.prePointLabel)
                            .Look(Theme.RecordFigureText)
                            .Width(240)
                            .Align(Pivot.Center)
                            .Alpha(0),
                        Title("Record", out view.newPointLabel)
                            .Look(Theme.RecordFigureText)
                            .Width(240)
                            .Align(Pivot.Center),
                        Heading("Record_Delta", out view.deltaPointLabel).Width(160).Align(Pivot.Left)
                    )
                    .Shift(0, -150)
            )
            .Pin(Pivot.Center)
            .Front(120)
            .With<Panel>()
            .With(view)
            .With<Animator>(animator => animator.Machine = Machine())
            .WhenBuilt(built => view.animator = built.Get<Animator>()!)
            .Build();
    }

    /// <summary>The opening, then one of the three changes; each calls the effect back at its moments.</summary>
    private static StateMachine Machine()
    {
        // Counting starts at 1.1, when the change has fully faded in, and lasts at most
        // LongestCount, 0.5, so it is over by about 1.6, before EndScoreSound at 1.7. OnGetRankEnd
        // at 2.2 cuts off the last 0.2 seconds if a change follows; otherwise the clip plays out.
        var opening = new AnimationClip(GetRankState, length: OpeningSeconds)
            .Event(0, nameof(PlayBGM))
            .Alpha("Glow", (0, 0), (0.4f, 0.8f), (OpeningSeconds, 0.5f))
            .Scale("Mark", (0, 0), (0.3f, 1.25f), (0.45f, 1))
            .Event(0.05f, nameof(StartIconSound))
            .Event(0.35f, nameof(ImpactIconSound))
            .Active("Mark_Next", (0, false))
            .Active("Record", (0, false), (0.6f, true))
            .Move("Record", (0.6f, 0, -40), (0.8f, 0, 0))
            .Alpha("Record/Record", (0.6f, 0), (0.8f, 1))
            .Event(0.6f, nameof(SlideScoreSound))
            .Active("Record/Record_Delta", (0, false), (0.9f, true))
            .Alpha("Record/Record_Delta", (0.9f, 0), (1.1f, 1))
            .Event(0.9f, nameof(SlideDeltaScoreSound))
            .Event(1.1f, nameof(OnChangePoint))
            .Event(1.7f, nameof(EndScoreSound))
            .Event(OpeningSeconds - 0.2f, nameof(OnGetRankEnd));
        // The old mark shrinks to a fifth and gives way at 0.35 to the new one, which grows from
        // nothing, overshoots to 1.35 and settles. OnChangeRankEnd fires 0.3 seconds before the
        // end, here and in the other two changes, so the watch for the clip's end begins while it
        // still plays.
        var grade = new AnimationClip(GradeState, length: 1.8f)
            .Scale("Mark", (0, 1), (0.35f, 0.2f))
            .Active("Mark", (0, true), (0.35f, false))
            .Active("Mark_Next", (0, false), (0.35f, true))
            .Scale("Mark_Next", (0.35f, 0), (0.7f, 1.35f), (0.9f, 1))
            .Scale("Glow", (0.35f, 1), (0.8f, 1.5f), (1.4f, 1))
            .Event(0.4f, nameof(ChangeGradeSound))
            .Event(1.5f, nameof(OnChangeRankEnd));
        // At the swap the marks are nearly one size, 1.3 and 1.2, where a grade change goes from
        // 0.2 to 0.
        var step = new AnimationClip(StepState, length: 1.4f)
            .Scale("Mark", (0, 1), (0.3f, 1.3f))
            .Active("Mark", (0, true), (0.3f, false))
            .Active("Mark_Next", (0, false), (0.3f, true))
            .Scale("Mark_Next", (0.3f, 1.2f), (0.55f, 1))
            .Event(0.3f, nameof(ChangeGradeSound))
            .Event(1.1f, nameof(OnChangeRankEnd));
        // The digits swell first and the swap waits until 0.9, so the old mark stays in view until
        // then.
        var top = new AnimationClip(RankState, length: 1.6f)
            .Scale("Mark/Grandmaster_Num_Change", (0, 1), (0.25f, 1.6f), (0.45f, 1))
            .Event(0.25f, nameof(RankSound))
            .Active("Mark", (0, true), (0.9f, false))
            .Active("Mark_Next", (0, false), (0.9f, true))
            .Scale("Mark_Next", (0.9f, 1.3f), (1.1f, 1))
            .Event(1.3f, nameof(OnChangeRankEnd));
        // No transitions are given: OnGetRankEnd leaves the opening by playing a state by name.
        return new StateMachine(opening, grade, step, top);
    }
}
