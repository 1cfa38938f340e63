/*
 * Fills the panel from the player's war state in UserDB, the grade table in GameDB and the reward
 * its caller passes in. Initialize writes the title, grade, points and record, then hands over to
 * SetReward, which chooses between the condition and the reward panel and draws the items through
 * ShowRewards. SetReward reads the war state afresh, so it can also be called alone when only the
 * reward changes. Layout must have bound the fields before either runs.
 */
namespace Carom.Game.Modes;

/// <summary>
/// The hub's season panel: the season's title, the player's grade, points and record, and either the attacks still
/// needed before the season pays or the grade whose reward the player holds, with its items.
/// </summary>
public sealed partial class PVPWarMainSceneInfoView : Behaviour
{
    private const int RuleCount = 10;
    private const int RuleSpacing = 20;

    public Label titleLable = null!;
    public SceneObject curGradeIcon = null!;
    public SceneObject maxGradeIcon = null!;
    public Label curGradeLabel = null!;
    public Label maxGradeLabel = null!;
    public Label recordLabel = null!;
    public Label pointLabel = null!;
    public SceneObject rewardGrid = null!;
    /// <summary>
    /// Stays null until ShowRewards first needs it, then is kept for later calls.
    /// </summary>
    public SceneObject? rewardPrefab;
    public SceneObject conditionPanel = null!;
    public SceneObject rewardPanel = null!;
    /// <summary>
    /// Distance between neighbouring slots before the grid's scale is applied; it is negative, so
    /// the row grows to the left.
    /// </summary>
    public float x_pos = -90;

    private static UserDB User => UserDB.instance;
    private static UserDB.PVPWarUserInfo War => User.pvpWarUserInfo;

    /// <summary>
    /// When the grade table has nothing for the player's points and rank, only the title is written
    /// and SetReward is not reached.
    /// </summary>
    public void Initialize(PVPWarMainScene.CurrentReward? reward)
    {
        titleLable.Text = User.pvpWarSeasonInfo.GetSeasonTitle();
        if (GameDB.instance.GetPVPGradeInfo(War.grade_point, War.rank) is not { } grade)
            return;
        curGradeLabel.Text = grade.GetGradeName(War.rank);
        PVPGradeMark.Show(curGradeIcon, grade, isDefault: false, War.rank);
        pointLabel.Text = $"{War.grade_point}";
        recordLabel.Text = Localization.LocalizeFormat("PVP_SEASON_RECORD", War.total_win_count, War.total_lose_count);
        SetReward(reward);
    }

    /// <summary>
    /// With a minimum of 5 and 3 attacks played, the condition panel shows and its text receives 5,
    /// 3 and 5. At 5 played the comparison no longer holds, and the reward panel takes its place,
    /// provided there is a reward.
    /// </summary>
    public void SetReward(PVPWarMainScene.CurrentReward? reward)
    {
        // Attacks count whether won or lost; the record label above uses the separate total
        // counters.
        var played = War.attack_win_count + War.attack_lost_count;
        var minimum = GameDB.instance.GetBalanceSettingValue("pvp_season_play_min_count");
        if (played < minimum)
        {
            conditionPanel.SetActive(true);
            rewardPanel.SetActive(false);
            conditionPanel.Transform.Find("Label")!.Owner.Get<Label>()!.Text = Localization.LocalizeFormat(
                "PVPWAR_REWARD_CONDITION_PLAY_COUNT",
                minimum,
                played,
                minimum
            );
            // A reward that is present still goes on to fill the reward panel, although that panel
            // is hidden in this branch.
            if (reward is null)
                return;
        }
        else
        {
            conditionPanel.SetActive(false);
            rewardPanel.SetActive(reward is not null);
            if (reward is null)
                return;
        }
        if (GameDB.instance.GetPVPGradeInfo(reward.grade_id) is { } grade)
        {
            maxGradeLabel.Text = grade.GetGradeName(War.rank);
            PVPGradeMark.ShowSmall(maxGradeIcon, grade, isDefault: false, War.rank);
        }
        if (reward.reward_list.Count > 0)
            ShowRewards(reward.reward_list);
    }

    /// <summary>The last reward stands at the slot's place and each earlier one a step further; a blank keeps its place.</summary>
    private void ShowRewards(List<GameDB.PVPGradeInfo.Reward> rewards)
    {
        // The slots of an earlier call go first, or the new ones would be laid over them.
        RemoveRewardGrid();
        if (rewardPrefab == null)
            rewardPrefab = Resources.Require<SceneObject>(PopupTemplates.RewardSlot);
        for (int k = 0; k < rewards.Count; k++)
        {
            // Counts from the end because the row grows leftwards: for rewards A, B, C, k = 0 puts
            // C at the slot's own x, k = 1 puts B at -90 from it and k = 2 puts A at -180, so the
            // row reads A, B, C from left to right.
            var entry = rewards[rewards.Count - 1 - k];
            if (entry.type < 1 || entry.value < 1 || entry.count < 1)
                continue;
            var slot = CommonTools.AddChild(rewardGrid, rewardPrefab, applyChildTransfrom: true);
            slot.SetActive(true);
            slot.Get<EnterRewardSlot>()!
                .UpdateRewardSlot(
                    (GiftType)entry.type,
                    entry.value,
                    entry.count,
                    isItemCount: true,
                    isCommonAtlas: true,
                    isStrength: true
                );
            // The step is added to the x the slot already has, so moving the prefab shifts the
            // whole row.
            var at = slot.Transform.LocalPosition;
            slot.Transform.LocalPosition = at with { X = at.X + k * x_pos };
        }
    }

    public void RemoveRewardGrid()
    {
        foreach (var slot in rewardGrid.GetAllInChildren<EnterRewardSlot>())
            slot.Owner.Destroy();
    }

    public void OnHelpButtonClick() =>
        ArenaRolePopup.Show("PVP_RULE_DESC_TITLE", "PVP_RULE_NOTICE_", RuleCount, false, -1, RuleSpacing, 0, null);
}
