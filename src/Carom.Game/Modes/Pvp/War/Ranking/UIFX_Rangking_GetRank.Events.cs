/*
 * Answers the animation clips' timed events: plays sounds, starts the point count and moves the
 * effect from its opening to a change state. The opening ends in OnGetRankEnd, which picks the
 * next state from status; that state ends in OnChangeRankEnd, which watches for the clip's end and
 * closes. UpdateInfo must have set status and isUp first, since the handlers read them.
 */
namespace Carom.Game.Modes;

/// <summary>The handlers that the effect's animation states call at their moments.</summary>
public sealed partial class UIFX_Rangking_GetRank
{
    public void PlayBGM() =>
        Play(status == ChangeGradeStatus.None ? "Ranking_Result_BGM" : "Ranking_Result_R_G_C_Change_BGM");

    public void StartIconSound() => Play("Ranking_Result_Impact_Icon_01");

    public void ImpactIconSound() => Play("Ranking_Result_Impact_Icon_02");

    public void ChangeGradeSound() => Play(isUp ? "Ranking_Result_R_G_C_up" : "Ranking_Result_R_G_C_Down");

    public void SlideScoreSound() => Play("Ranking_Result_Score_01");

    public void SlideDeltaScoreSound() => Play("Ranking_Result_Score_02");

    public void EndScoreSound() => Play("Ranking_Result_Score_03");

    public void RankSound() => Play("Ranking_Result_Grand_R_Impact");

    public void OnChangePoint() => StartRoutine(CountPoints());

    public void OnGetRankEnd()
    {
        var next = status switch
        {
            ChangeGradeStatus.Grade => GradeState,
            ChangeGradeStatus.Step => StepState,
            ChangeGradeStatus.Rank => RankState,
            _ => null,
        };
        if (next is null)
        {
            // None and NoChangeRank have no change state, so the opening itself is watched to its
            // end.
            changeAniName = GetRankState;
            StartRoutine(CheckEndAni(changeAniName));
            return;
        }
        // Stored because OnChangeRankEnd later watches for this same state.
        changeAniName = next;
        animator.Play(next);
    }

    public void OnChangeRankEnd()
    {
        if (changeAniName.Length > 0)
            StartRoutine(CheckEndAni(changeAniName));
        else
            OnClose();
    }

    private static void Play(string sound) => SoundManager.instance.Play(sound);
}
