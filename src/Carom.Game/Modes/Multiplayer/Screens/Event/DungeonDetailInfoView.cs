namespace Carom.Game.Modes;

/// <summary>
/// The detail panel of the event-dungeon screen. For an advent dungeon: its stars, the next star reward or the
/// all-clear mark, the win condition and its story; for an event dungeon: the win condition and the mission; for both,
/// up to six rewards.
/// </summary>
public sealed partial class DungeonDetailInfoView : Behaviour
{
    /// <summary>The best grade that a battle reports: three stars.</summary>
    private const int TopGrade = 2;
    private const int RewardSlots = 6;
    private static readonly Vector3 MainRewardScale = new(0.85f, 0.85f, 1);
    private static readonly Vector3 SubRewardScale = new(0.9f, 0.9f, 1);

    public SceneObject goAdvent = null!;
    public Label adventTitle = null!;
    public Label adventWinCondition = null!;
    public Label adventDungeonDesc = null!;
    public SceneObject spriteGradeBG = null!;
    public SceneObject[] spriteGrade = new SceneObject[3];
    public SceneObject spriteGradeObj = null!;
    public EnterRewardSlot nextrewardslotobj = null!;
    public SceneObject Ribbon = null!;
    public SceneObject allClear = null!;
    public SceneObject goAdventReward = null!;
    public SceneObject goEvent = null!;
    public Label eventTitle = null!;
    public Label eventWinCondition = null!;
    public Label eventDungeonDesc = null!;
    public SceneObject goEventReward = null!;
    public SceneObject stageReward = null!;

    public void UpdateDungeonInfo(UserDB.EventDungeonInfo? info)
    {
        if (info is null)
            return;
        goAdvent.SetActive(info.isAdventType);
        goEvent.SetActive(!info.isAdventType);
        if (info.isAdventType)
        {
            if (!ShowAdvent(info))
                return;
        }
        else
            ShowEvent(info);
        SetRewardInfo(info);
    }

    /// <summary>Main rewards first, then the others, with no gaps for empty entries.</summary>
    public void SetRewardInfo(UserDB.EventDungeonInfo info)
    {
        var slots = Enumerable
            .Range(1, RewardSlots)
            .Select(number => stageReward.Transform.Find($"DisplayReward_{number}")!.Owner)
            .ToList();
        slots.ForEach(slot => slot.SetActive(false));
        var next = 0;
        foreach (
            var (rewards, scale) in new[] { (info.main_reward, MainRewardScale), (info.sub_reward, SubRewardScale) }
        )
        foreach (var reward in rewards.Where(reward => reward.reward_type >= 1))
        {
            var slot = slots[next++];
            slot.SetActive(true);
            var widget = slot.Get<EnterRewardSlot>()!;
            widget.Reset();
            widget.UpdateRewardSlot((GiftType)reward.reward_type, reward.reward_value, reward.reward_count);
            slot.Transform.LocalScale = scale;
        }
    }

    /// <summary>Stands the stars a gap after the title's printed words: after its 420-unit box they stood far from a short name.</summary>
    private void FollowTitle()
    {
        var stars = spriteGradeObj.Transform;
        var leftOfOrigin = WidgetBounds.Relative(stars).Min.X;
        stars.LocalPosition = stars.LocalPosition with { X = adventTitle.PrintedRight + Theme.Gap - leftOfOrigin };
    }

    /// <returns>False when the dungeon has no grade reward to show, which leaves the rest as it was.</returns>
    private bool ShowAdvent(UserDB.EventDungeonInfo info)
    {
        adventTitle.Text = info.displayName;
        var record = UserDB.instance.GetPvECompletionInfo(info.base_id);
        spriteGradeObj.SetActive(record is not null);
        spriteGradeBG.SetActive(record is not null);
        if (record is not null)
        {
            ClearStars.Show(record.grade, spriteGradeBG, spriteGrade);
            FollowTitle();
        }
        var allCleared = record?.grade >= TopGrade;
        allClear.SetActive(allCleared);
        Ribbon.SetActive(!allCleared);
        nextrewardslotobj.Owner.SetActive(!allCleared);
        if (!allCleared)
        {
            // Grades run from 0 to 2, so the next reward to earn is always that of three stars.
            if (GameDB.instance.adventDungeonInfo.GetAdventGradeInfo(info.base_id, TopGrade) is not { } reward)
                return false;
            nextrewardslotobj.Reset();
            nextrewardslotobj.UpdateRewardSlot((GiftType)reward.reward_type, reward.reward_value, reward.reward_count);
        }
        adventWinCondition.Text = Localization.LocalizeFormat("WIN_CONDITION2", info.turn_limit);
        adventDungeonDesc.Text =
            GameDB.instance.adventDungeonInfo.GetAdventInfo(info.base_id)?.dungeonPreviewText ?? "";
        stageReward = goAdventReward;
        return true;
    }

    private void ShowEvent(UserDB.EventDungeonInfo info)
    {
        eventTitle.Text = info.displayName;
        eventWinCondition.Text = info.user_win_kill_leader
            ? Localization.LocalizeFormat("WIN_CONDITION2", info.turn_limit)
            : (GameDB.instance.GetPvEBaseInfo(info.base_id)?.winConditionText ?? "").Replace(
                "[turn]",
                info.turn_limit.ToString()
            );
        eventDungeonDesc.Text = info.missionText;
        stageReward = goEventReward;
    }
}
