/*
 * SetInfo looks up the grade's record in GameDB, fills the emblem and name, then takes one of two
 * paths: main grades up to 5 fill a row per step, higher ones fill a single PointLabel. Both paths
 * compare the season's points with a grade's range through Holds to place or show myFrame, and
 * only once wins and losses together reach the minimum in the balance settings.
 */
namespace Carom.Game.Modes;

/// <summary>
/// A main grade's row of grade points: its emblem and name, and the point range of each step, or of the whole grade for
/// Master and Grandmaster; it marks where the player's season stands, once enough attacks have been fought.
/// </summary>
public sealed partial class PVPWarSeasonGradeItem : Behaviour
{
    public const string TopTemplatePath = "Prefabs/PVPWarSeasonGradeItemTop";
    public const string StepsTemplatePath = "Prefabs/PVPWarSeasonGradeItem";
    public const int Steps = 5;
    private const float FirstStepHeight = 94;
    private const float StepHeight = 46;

    public SceneObject gradeIcon = null!;
    public Label nameLabel = null!;

    /// <summary>The step rows; Master and Grandmaster have one point range instead.</summary>
    public SceneObject? grid;
    public SceneObject myFrame = null!;

    public void SetInfo(PVPMainGrade grade)
    {
        // A grade id is the main grade times 1000 plus a step from 1 to 5, and main grades above 5
        // have no step: 3 looks up 3005, 6 looks up 6000. For a stepped grade this record gives
        // only the emblem and name, as ShowSteps looks up each step itself.
        var main = (int)grade;
        var db = GameDB.instance;
        if (db.GetPVPGradeInfo(main > 5 ? main * 1000 : main * 1000 + Steps) is not { } info)
            return;
        PVPGradeMark.ShowSmall(gradeIcon, info, isDefault: true, 0);
        nameLabel.Text = info.grade_name;
        var war = UserDB.instance.pvpWarUserInfo;
        var played = war.attack_win_count + war.attack_lost_count;
        var enough = played >= db.GetBalanceSettingValue("pvp_season_play_min_count", 0);
        if (main > 5)
            ShowWholeGrade(grade, info, enough, war);
        else
            ShowSteps(main, enough, war.max_grade_point);
    }

    private void ShowWholeGrade(PVPMainGrade grade, GameDB.PVPGradeInfo info, bool enough, UserDB.PVPWarUserInfo war)
    {
        if (Owner.Transform.Find("PointLabel")?.Get<Label>() is not { } points)
            return;
        points.Text =
            info.score_max < 1
                ? Localization.LocalizeFormat("PVP_SEASON_GRADE_POINT_CONDITION_1", info.score_min)
                : Localization.LocalizeFormat("PVP_SEASON_GRADE_POINT_CONDITION_0", info.score_min, info.score_max);
        if (!enough)
        {
            myFrame.SetActive(false);
            return;
        }
        // The best points of the season are tested, except on the GrandMaster row when the
        // player's present points and rank give a grade id above GrandMaster's: then the present
        // points are tested.
        var tested = war.max_grade_point;
        if (grade == PVPMainGrade.GrandMaster)
        {
            if (GameDB.instance.GetPVPGradeInfo(war.grade_point, war.rank) is not { } current)
            {
                myFrame.SetActive(false);
                return;
            }
            if (current.grade_id > (int)PVPGrade.GrandMaster)
                tested = war.grade_point;
        }
        if (Holds(info, tested))
            myFrame.SetActive(true);
    }

    private void ShowSteps(int main, bool enough, int best)
    {
        // Rows are named from 0 while step ids start at 1, so with main 3 the row "0" shows grade
        // 3001. A missing row or record skips just that step.
        for (var i = 0; i < Steps; i++)
        {
            if (grid.OrNull()?.Transform.Find($"{i}") is not { } row)
                continue;
            if (GameDB.instance.GetPVPGradeInfo(main * 1000 + 1 + i) is not { } step)
                continue;
            row.Find("Grade")!.Get<Label>()!.Text = step.GetSubGrade();
            row.Find("Point")!.Get<Label>()!.Text = Localization.LocalizeFormat(
                "PVP_SEASON_GRADE_POINT_CONDITION_0",
                step.score_min,
                step.score_max
            );
            if (!enough)
                myFrame.SetActive(false);
            else if (Holds(step, best))
            {
                myFrame.SetActive(true);
                // The frame moves to the row that holds the points: step 0 at 94, step 2 at 94 -
                // 46 * 2 = 2, step 4 at -90. X and Z stay as the template set them.
                var place = myFrame.Transform.LocalPosition;
                myFrame.Transform.LocalPosition = new(place.X, FirstStepHeight - StepHeight * i, place.Z);
            }
        }
    }

    /// <summary>
    /// Both ends are inclusive, and a negative score_max leaves the range open at the top: 3000 to
    /// -1 holds 3500.
    /// </summary>
    private static bool Holds(GameDB.PVPGradeInfo grade, int points) =>
        points >= grade.score_min && (points <= grade.score_max || grade.score_max < 0);
}
