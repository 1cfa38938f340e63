/*
 * Shows how a battle changed the player's points, grade and top position. Show opens the window
 * hidden, stores the callback and lets UpdateInfo read the result, choose the status, fill the
 * marks and labels and then reveal it. From there the animator's events drive it: CountPoints runs
 * the figure to its new value, and CheckEndAni waits for the last clip and calls OnClose. Closing
 * stops sound and music, closes the window and only then runs the callback. The fields status,
 * isUp and changeAniName carry the choice between these steps.
 */
namespace Carom.Game.Modes;

/// <summary>
/// The effect after a war battle: the grade before, the points counting to their new value beside the change, then the
/// change itself (a new grade, a new step or a new top position). It closes itself when its last state has run out.
/// </summary>
public sealed partial class UIFX_Rangking_GetRank : SingleWindow<UIFX_Rangking_GetRank>
{
    public const string TemplatePath = "Prefabs/UI/UIFX_Ranking_GetRank";
    public const string GetRankState = "UIFX_Ranking_GetRank";
    public const string GradeState = "UIFX_Ranking_ChangeRank0_Mark";
    public const string StepState = "UIFX_Ranking_ChangeRank1_Grade";
    public const string RankState = "UIFX_Ranking_Change2_Grandmaster";

    /// <summary>The top positions whose changes are shown.</summary>
    private const int TopPlaces = 50;

    /// <summary>
    /// Each point adds a hundredth of a second, up to LongestCount: 20 points take 0.2 seconds, 50
    /// or more take 0.5.
    /// </summary>
    private const float SecondsPerPoint = 0.01f;
    private const float LongestCount = 0.5f;
    private const float EndWatchStep = 0.1f;
    private const float MarkScale = 2.2f;
    /// <summary>
    /// A missing key is read as 0, which looks like a real 0, so UpdateInfo checks that all of
    /// these are present.
    /// </summary>
    private static readonly string[] PointKeys = ["PRE_GRADE_POINT", "DELTA_GRADE_POINT", "GRADE_POINT", "PVP_RANK"];

    public delegate void closeDelegate();

    public enum ChangeGradeStatus
    {
        None = 0,
        Grade = 1,
        Step = 2,
        Rank = 3,
        /// <summary>
        /// A top position held and kept: the opening shows the place, and no change state follows.
        /// </summary>
        NoChangeRank = 4,
    }

    public closeDelegate? onCloseDelegate;
    public Animator animator = null!;
    public JsonObject gameResult = [];
    public Label prePointLabel = null!;
    public Label newPointLabel = null!;
    public Label deltaPointLabel = null!;
    public SceneObject markHolder = null!;
    public SceneObject nextMarkHolder = null!;
    public SceneObject rankNumberEffect = null!;
    public SceneObject rankNumber = null!;
    public Label rankNumberLabel = null!;
    public SceneObject rankNumberChange = null!;
    public Sprite[] rankChangeDigits = new Sprite[3];
    public int prePoint;
    public int newPoint;
    public int deltaPoint;
    public int rank;
    public string changeAniName = "";
    public bool isUp;
    public ChangeGradeStatus status;

    [Transient]
    private bool closing;

    public static UIFX_Rangking_GetRank Show(JsonObject result, closeDelegate? onClose, Transform? parentUI = null)
    {
        var effect = Open(TemplatePath, parentUI);
        // Hidden until UpdateInfo is done, because the opening's event at 0 already reads status
        // to pick the music.
        effect.Owner.SetActive(false);
        effect.onCloseDelegate = onClose;
        effect.UpdateInfo(result);
        return effect;
    }

    /// <summary>
    /// Only the first call starts Closing; later ones return at once, so the callback cannot run
    /// twice.
    /// </summary>
    public override void OnClose()
    {
        if (closing)
            return;
        closing = true;
        CommonTools.Log("UIFX_Rangking_GetRank OnClose");
        StartRoutine(Closing());
    }

    public void UpdateInfo(JsonObject result)
    {
        gameResult = result;
        (prePoint, deltaPoint, newPoint, rank) = (
            result.Int("PRE_GRADE_POINT", 0),
            result.Int("DELTA_GRADE_POINT", 0),
            result.Int("GRADE_POINT", 0),
            result.Int("PVP_RANK", 0)
        );
        // The result's PVP_RANK is the new place; the old one is read from the stored user info,
        // which must still hold the place from before the battle.
        var preRank = UserDB.instance.pvpWarUserInfo.rank;
        var before = GameDB.instance.GetPVPGradeInfo(prePoint, preRank);
        var after = GameDB.instance.GetPVPGradeInfo(newPoint, rank);
        // Without the points or both grades there is nothing to show, and the result screen must not wait for a close
        // that never comes.
        if (!PointKeys.All(result.ContainsKey) || before is null || after is null)
        {
            CommonTools.LogError($"No grade change to show for {prePoint} and {newPoint} points.");
            Owner.SetActive(true);
            OnClose();
            return;
        }
        status = GetChangeGradeStatus(prePoint, preRank, newPoint, rank);
        ShowRankDigits(preRank);
        var mark = PVPGradeMark.Show(markHolder, before, isDefault: false, preRank);
        if (status == ChangeGradeStatus.Rank)
        {
            mark.DrawRankIn(rankNumberChange, rankChangeDigits);
            mark.SetInfo(before, isDefault: false, preRank, isSmall: false);
        }
        var next = PVPGradeMark.Show(nextMarkHolder, after, isDefault: false, rank);
        foreach (var shown in (PVPGradeMark[])[mark, next])
            shown.Transform.LocalScale = new(MarkScale, MarkScale, 1);
        prePointLabel.Text = $"{prePoint}";
        // A loss brings its own minus sign, so -12 shows as -12 in red; a gain needs its sign
        // added, and 0 shows as +0 in green.
        deltaPointLabel.Text = deltaPoint < 0 ? $"[FF3C3C]{deltaPoint}[-]" : $"[41FF28]+{deltaPoint}[-]";
        ShowPoints(prePoint);
        Owner.SetActive(true);
    }

    /// <summary>
    /// Compares grade ids, with 0 for an unknown grade, and also raises isUp, which picks the up or
    /// down sound. At GrandMaster and above, a place within the top 50 on either side decides: 60
    /// to 45 is Rank and up, 45 to 45 is NoChangeRank. A move from 60 to 70 falls through to the id
    /// comparison.
    /// </summary>
    public ChangeGradeStatus GetChangeGradeStatus(int prePoint, int preRank, int newPoint, int newRank)
    {
        var pre = GameDB.instance.GetPVPGradeInfo(prePoint, preRank)?.grade_id ?? 0;
        var now = GameDB.instance.GetPVPGradeInfo(newPoint, newRank)?.grade_id ?? 0;
        if (pre >= (int)PVPGrade.GrandMaster && now >= (int)PVPGrade.GrandMaster)
        {
            // A position counts from 1 at the top, so a larger number is a fall; 0 is no position at all.
            if (preRank <= TopPlaces || newRank <= TopPlaces)
            {
                isUp |= IsBetterPlace(newRank, preRank);
                return preRank <= TopPlaces && newRank == preRank
                    ? ChangeGradeStatus.NoChangeRank
                    : ChangeGradeStatus.Rank;
            }
        }
        // The thousands of an id tell the grade and the rest the step: 3001 to 3002 is Step, 3002
        // to 4001 is Grade.
        if (pre / 1000 == now / 1000)
        {
            if (pre == now)
                return ChangeGradeStatus.None;
            isUp |= now > pre;
            return ChangeGradeStatus.Step;
        }
        isUp |= now > pre;
        return ChangeGradeStatus.Grade;
    }

    /// <summary>
    /// False while another clip or none is playing, so a watch cannot take a different state's end
    /// for its own.
    /// </summary>
    public bool EndAnimationDone(string Name) =>
        animator.Current is { } playing && playing.Clip.Name == Name && playing.NormalizedTime >= 1;

    private static bool IsBetterPlace(int newRank, int preRank) => newRank >= 1 && (preRank < 1 || newRank < preRank);

    private void ShowRankDigits(int preRank)
    {
        rankNumberEffect.SetActive(status == ChangeGradeStatus.NoChangeRank);
        rankNumber.SetActive(status == ChangeGradeStatus.NoChangeRank);
        rankNumberChange.SetActive(status == ChangeGradeStatus.Rank);
        rankNumberLabel.Text = Localization.LocalizeFormat("RANK", preRank);
    }

    private IEnumerator CountPoints()
    {
        int gap = newPoint - prePoint;
        // Leaves before a zero duration is divided by below; the label already shows this value.
        if (gap == 0)
            yield break;
        float duration = MathF.Min(Math.Abs(gap) * SecondsPerPoint, LongestCount);
        float beginTime = Time.SinceSceneLoad;
        while (true)
        {
            float factor = (Time.SinceSceneLoad - beginTime) / duration;
            if (factor >= 1)
                break;
            // Rounding up gives whole points: from 100 to 110, a quarter of the way is 102.5 and
            // shows as 103. The call after the loop sets the exact end value.
            int current = (int)MathF.Ceiling(Scalar.Lerp(prePoint, newPoint, Math.Clamp(factor, 0, 1)));
            ShowPoints(current);
            yield return null;
        }
        ShowPoints(newPoint);
    }

    // The change stands a gap after the counted figure, whose width changes as it counts.
    private void ShowPoints(int points)
    {
        newPointLabel.Text = $"{points}";
        var delta = deltaPointLabel.Transform;
        // Half the printed width reaches the centred figure's right edge: at X 0 and a width of
        // 120 that is 60. The new text must be set first, as PrintedSize depends on it.
        var figure = newPointLabel.Transform.LocalPosition.X + newPointLabel.PrintedSize.X / 2;
        delta.LocalPosition = delta.LocalPosition.WithX(figure + Theme.Gap);
    }

    private IEnumerator CheckEndAni(string state)
    {
        while (!EndAnimationDone(state))
            yield return WaitFor.Seconds(EndWatchStep);
        OnClose();
    }

    private IEnumerator Closing()
    {
        yield return WaitFor.EndOfFrame;
        SoundManager.instance.Stop();
        BGMPlayer.instance.StopMusic();
        var callback = onCloseDelegate;
        onCloseDelegate = null;
        base.OnClose();
        callback?.Invoke();
    }
}
