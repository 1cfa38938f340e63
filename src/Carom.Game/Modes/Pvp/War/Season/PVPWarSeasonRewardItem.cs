namespace Carom.Game.Modes;

/// <summary>A row of the season rewards: a grade, its rewards, and a frame when it is the grade the player stands to be paid for.</summary>
public sealed partial class PVPWarSeasonRewardItem : Behaviour
{
    public const string TemplatePath = "Prefabs/PVPWarSeasonRewardItem";

    public SceneObject gradeIcon = null!;
    public Label nameLabel = null!;
    public SceneObject rewardPrefab = null!;
    public SceneObject grid = null!;
    public SceneObject myFrame = null!;

    public void SetInfo(int gradeID, List<UserDB.PVPWarSeasonInfo.Reward> list)
    {
        var db = GameDB.instance;
        if (db.GetPVPGradeInfo(gradeID) is not { } grade)
            return;
        PVPGradeMark.ShowSmall(gradeIcon, grade, isDefault: true, 0);
        nameLabel.Text =
            gradeID <= (int)PVPGrade.GrandMaster ? grade.grade_name
            : gradeID == (int)PVPGrade.GrandMaster + 1
                ? $"{grade.grade_name}\n{Localization.LocalizeFormat("PVPWAR_RANK_NUMBER", grade.condition_ranking_min)}"
            : $"{grade.grade_name}\n{Localization.LocalizeFormat("PVPWAR_RANK_CONDITION", grade.condition_ranking_min, grade.condition_ranking_max)}";
        foreach (var reward in list.Where(reward => reward is { count: >= 1, type: >= 1, value: >= 1 }))
            CommonTools
                .AddChild(grid, rewardPrefab)
                .Get<EnterRewardSlot>()!
                .UpdateRewardSlot((GiftType)reward.type, reward.value, reward.count);
        grid.Get<Grid>()!.Reposition();
        myFrame.SetActive(IsMine(gradeID));
    }

    /// <summary>Whether the player's standing pays this row: by position in the top band, else by the season's best main grade.</summary>
    private static bool IsMine(int gradeID)
    {
        var db = GameDB.instance;
        var war = UserDB.instance.pvpWarUserInfo;
        if (war.attack_win_count + war.attack_lost_count < db.GetBalanceSettingValue("pvp_season_play_min_count", 0))
            return false;
        if (db.GetPVPGradeInfo(war.grade_point, war.rank) is not { } standing)
            return false;
        if (standing.grade_id <= (int)PVPGrade.GrandMaster)
        {
            if (db.GetPVPGradeInfo(war.max_grade_point, war.max_rank) is not { } best)
                return false;
            standing = best;
        }
        // A standing of 7000 itself, past 3000 points but never placed within the rank grades, shares its main grade
        // with their rows and frames all four; here the few who pass 3000 points all place within them.
        return standing.grade_id > (int)PVPGrade.GrandMaster
            ? standing.grade_id == gradeID
            : gradeID / 1000 == standing.grade_id / 1000;
    }
}
