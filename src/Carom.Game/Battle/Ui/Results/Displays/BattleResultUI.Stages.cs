/*
 * Shows how a won stage or advent was graded and records that grade. ShowPvEInfo and
 * ShowAdventInfo follow the same path: RecordGrade stores the result and returns the earlier best,
 * LightStars reveals the three stars and marks a record against that best, reward values go into
 * Parameters, and ShowBoxBadges ends the sequence. Without a BattleController the stars are
 * skipped, yet the rest still runs. The star arrays are filled by the layout and must be set
 * before ShowStar is called.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <remarks>The three stars of a stage.</remarks>
public sealed partial class BattleResultUI
{
    /// <summary>
    /// Names the clip that the layout builds for a lit star as well as its object, so Play finds
    /// the clip only while both use this constant.
    /// </summary>
    private const string LitStar = "UIFX_Result_Star";
    private const string TurnColor = "DC4141";
    private const float StarPause = 0.5f;
    private const float LampStep = 60;

    private static readonly Color UnlitText = Theme.Unlit;

    private readonly SceneObject[] stars = new SceneObject[3];
    private readonly Label[] starNotes = new Label[3];
    private readonly SceneObject[] unlitStars = new SceneObject[3];
    private readonly Animator[] litStars = new Animator[3];
    private SceneObject objVictoryPvE = null!;
    private SceneObject newGradeRecord = null!;

    /// <summary>A quick battle earns the first star only.</summary>
    private static BattleResultLampPoint Lamps => BattleController.instance.OrNull()?.resultLampPoint ?? new();

    public IEnumerator ShowPvEInfo(int regionid, int baseid)
    {
        var stage = Tables.GetPvEBaseInfo(baseid)!;
        var isEventDungeon = _gamemode == GameMode.EventDungeonSingle;
        var regionKind = Tables.GetPvERegion(stage.pveRegionID)?.regionType;
        // Event stages are not recorded and keep None here as their earlier grade.
        var prevGrade = None;
        if (!isEventDungeon && regionKind != PVERegionType.Event)
        {
            // A region is stored under ClearRegionKey only when this stage had no grade before and
            // the region's progress stands at Percent, so replaying a graded stage of a finished
            // region does not store it again.
            prevGrade = RecordGrade(regionid, baseid);
            if (
                prevGrade == None
                && regionKind == PVERegionType.Normal
                && User.GetPvERegionProgress(regionid) == Percent
            )
                Parameters.SetInt(StageMap.ClearRegionKey, regionid);
        }

        if (BattleController.instance != null)
        {
            var (lamps, goal) = (Lamps, stage.gradeCondition.point_turn);
            // The star's text joins the goal with a coloured count of the turns left, such as
            // [3/5].
            var turns =
                BattleResultLampPoint.GetTooltipTurn1(goal, TurnColor)
                + Counter(lamps.turn, BattleGradeProgress.RemainingTurns, goal);
            yield return LightStars(
                turns,
                DescribeMission(stage.mission_id, countsAllEnemies: true),
                !isEventDungeon && lamps.grade > prevGrade
            );
        }
        if (!isEventDungeon)
        {
            // Negative values are written as 0, so a reward field at -1 reads as 0 from
            // Parameters.
            Parameters.SetInt(StageMap.RegionRewardKey, Math.Max(0, _regionreward));
            Parameters.SetInt("NormalDungeonReward", Math.Max(0, _normalDungeonReward));
            Parameters.SetInt("NormalDungeonRewardPvEId", Math.Max(0, _normalDungeonRewardPvEId));
        }
        yield return ShowBoxBadges();
    }

    public IEnumerator ShowAdventInfo(int baseid)
    {
        // An advent has no region of its own here, so its id fills both places in the record.
        var prevGrade = RecordGrade(baseid, baseid);
        if (BattleController.instance != null)
        {
            var adventinfo = Tables.adventDungeonInfo.GetAdventInfo(baseid)!;
            // An advent's turn star names its goal alone, with no count of the turns left beside it as a stage's has.
            var turns = BattleResultLampPoint.GetTooltipTurn1(adventinfo.gradeCondition.point_turn, TurnColor);
            yield return LightStars(
                turns,
                DescribeMission(adventinfo.mission_id, countsAllEnemies: false),
                Lamps.grade > prevGrade
            );
        }
        Parameters.SetInt(StageMap.RegionRewardKey, Math.Max(0, _regionreward));
        yield return ShowBoxBadges();
    }

    /// <summary>
    /// Index runs from 0 to 2. The empty and the lit star are switched as a pair, and the lit one
    /// is made active before its clip is played.
    /// </summary>
    private void ShowStar(int index, bool enable, string description)
    {
        var label = starNotes[index];
        (label.Text, label.Color) = (description, enable ? Color.White : UnlitText);
        unlitStars[index].SetActive(!enable);
        litStars[index].Owner.SetActive(enable);
        if (enable)
            litStars[index].Play(LitStar);
    }

    public IEnumerator ScoreCalculateEffect(bool newRecord)
    {
        if (newRecord)
        {
            // The fade sits on the mark's parent, which the layout wraps around it, so it is the
            // parent's tween that is replayed.
            CommonTools.TweenReplay(newGradeRecord.Transform.Parent!.Get<TweenAlpha>()!);
            newGradeRecord.SetActive(true);
        }
        yield return customWaitSecond(StarPause);
    }

    /// <summary>
    /// The layout binds this by name to the end of a lit star's glow, so it sounds once per star
    /// lit.
    /// </summary>
    public void gradeSound() => SoundManager.instance.Play("SCORE_GRADE");

    /// <summary>Adds a row of lamps, of which the first light up in turn.</summary>
    /// <returns>When the last lit one starts.</returns>
    public static float AddLamp(Transform parent, int litCount, int lampCount, ref int activeLamps)
    {
        // The count passed by reference lets a second row go on where the first stopped. From 0,
        // with two of three lamps lit, the lit ones start at 0 and one Beat, and the return is two
        // Beats.
        for (var index = 0; index < lampCount; index++)
        {
            var lamp = CommonTools.AddChild<GameResultLamp>(parent.Owner, GameResultLamp.TemplatePath);
            lamp.Transform.LocalPosition += new Vector3(LampStep * index, 0, 0);
            lamp.Init(index < litCount, index < litCount ? activeLamps++ * Beat : 0, 0);
        }
        return activeLamps * Beat;
    }

    private static string Counter(int lamp, int value, int goal) =>
        $" [{(lamp == 1 ? "A98B7B" : "FF7878")}][{value}/{goal}][-]";

    /// <summary>
    /// A kill mission with no number of its own takes the battle's enemy count as its goal if
    /// countsAllEnemies is set; adventures that pass false keep the table's value. A negative
    /// current value or goal leaves the count out.
    /// </summary>
    private static string DescribeMission(int missionId, bool countsAllEnemies)
    {
        var missioninfo = Tables.GetMissionInfo(missionId)!;
        var curValue = BattleResultLampPoint.GetMissionCurValue(missioninfo.mission_type, missioninfo.mission_param);
        var goal =
            countsAllEnemies && missioninfo is { mission_type: (int)Mission.MISSION_KILL_ENEMY, mission_value: None }
                ? BattleHelper.GetEnemyCharacterCount()
                : missioninfo.mission_value;
        // Only where the mission table shows progress, as the battle's own panels do: for a win without reviving
        // the count read "[0/0]", which says nothing.
        return missioninfo.is_display && curValue >= 0 && goal >= 0
            ? missioninfo.desc + Counter(Lamps.mission, curValue, goal)
            : missioninfo.desc;
    }

    /// <returns>The best grade before this battle, or <see cref="None"/>.</returns>
    private int RecordGrade(int region, int stage)
    {
        // A missing completion is added with this battle's grade. An existing one keeps the higher
        // grade: after a 2, a battle graded 1 leaves 2 and returns 2, so the callers see no new
        // record.
        if (User.GetPvECompletionInfo(stage) is not { grade: var prevGrade } userPvECompletion)
        {
            User.AddPvECompletionScore(region, stage, _damageScore, Lamps.grade);
            return None;
        }
        userPvECompletion.grade = Math.Max(prevGrade, Lamps.grade);
        return prevGrade;
    }

    private IEnumerator LightStars(string desc_survive, string desc_mission, bool newRecord)
    {
        var lamps = Lamps;
        objVictoryPvE.SetActive(true);
        CommonTools.Log("missionlamp : " + lamps.mission);
        ShowStar(0, true, Localization.Localize("CONDITION_MUST_WIN"));
        // The lamp is the factor, so an earned star (1) comes after half a second and a missed one
        // (0) without that pause.
        yield return WaitFor.Seconds(lamps.turn * StarPause);
        ShowStar(1, lamps.turn == 1, desc_survive);
        yield return WaitFor.Seconds(lamps.mission * StarPause);
        ShowStar(2, lamps.mission == 1, desc_mission);
        yield return ScoreCalculateEffect(newRecord);
    }

    private IEnumerator ShowBoxBadges()
    {
        yield return SettingHostRewardUI();
        yield return SettingDropBoxUI();
    }
}
