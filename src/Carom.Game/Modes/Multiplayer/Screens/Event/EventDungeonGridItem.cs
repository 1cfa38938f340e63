namespace Carom.Game.Modes;

/// <summary>
/// A small card of an event dungeon: its title, the mission and once-only marks, the boss, the first main reward and
/// the time left; a once-only dungeon already cleared is shown spent.
/// </summary>
public sealed partial class EventDungeonGridItem : Behaviour
{
    private const float SpentAlpha = 0.5f;
    private const string SpentName = "EventDungeonGridItemDisable";

    public SceneObject selectedFrame = null!;
    public Label timeLabel = null!;
    public Label titleLabel = null!;
    public SceneObject charProfile = null!;
    public SceneObject dungeonReward_1 = null!;
    public SceneObject mission = null!;
    public SceneObject once = null!;
    public timeExpireDelegate? _timeExpireDelegate;
    public SceneObject? OnceComplete;

    /// <summary>Where the once-only mark stands beside a shown mission mark.</summary>
    [Transient]
    private float? onceBesideMission;

    public delegate void timeExpireDelegate();

    public UserDB.EventDungeonInfo? info { get; set; }

    public bool selected { get; set; }

    public void UpdateGridItem(UserDB.EventDungeonInfo dungeon, timeExpireDelegate? onExpire)
    {
        info = dungeon;
        titleLabel.Text = dungeon.displayName;
        mission.SetActive(dungeon.reward_style == 1);
        once.SetActive(dungeon.once == 1);
        PackMarks();
        ShowBoss(dungeon);
        ShowFirstReward(dungeon.main_reward[0]);
        _timeExpireDelegate = onExpire;
        StartRoutine(UpdateRemainTime());
        OnceComplete.OrNull()?.SetActive(false);
        if (dungeon.once == 1 && DungeonEntry.IsPlayedOnce(dungeon))
            DisaableEventDungeon();
    }

    /// <summary>The once-only mark takes the mission mark's place when that is hidden, rather than stand after a gap.</summary>
    private void PackMarks()
    {
        onceBesideMission ??= once.Transform.LocalPosition.X;
        var x = mission.ActiveSelf ? onceBesideMission.Value : mission.Transform.LocalPosition.X;
        once.Transform.LocalPosition = once.Transform.LocalPosition with { X = x };
    }

    /// <summary>A tap enters the dungeon's screen, unless the dungeon is spent.</summary>
    public void OnClickItem()
    {
        if (info is null)
            return;
        if (info.once == 1 && DungeonEntry.IsPlayedOnce(info))
        {
            CommonTools.MessageBox(Localization.Localize("ONCE_CONDITION_DESC"));
            return;
        }
        SetSelect(true);
        DungeonEntry.OpenScreen(info);
    }

    public void SetSelect(bool value)
    {
        selected = value;
        selectedFrame.SetActive(value);
    }

    /// <summary>Counts down to the end of the offer, once a second, and tells the owner once it has passed.</summary>
    public IEnumerator UpdateRemainTime()
    {
        while (info is not null)
        {
            var left = info.enddate - TimeTool.ServerNow;
            // The time is followed by what it counts to: the end of the offer.
            timeLabel.Text = $"{RemainText(left)} {Localization.Localize("ADVENT_DUNGEON_CLOSE_REMAIN_TIME")}";
            if (left.TotalSeconds <= 0)
            {
                _timeExpireDelegate?.Invoke();
                yield break;
            }
            yield return WaitFor.Seconds(1);
        }
    }

    /// <summary>The look of a once-only dungeon that the player has cleared.</summary>
    public void DisaableEventDungeon()
    {
        foreach (var label in Owner.GetAllInChildren<Label>(includeInactive: true))
            label.Alpha = SpentAlpha;
        Owner.Name = SpentName;
        if (Transform.Parent?.Get<Grid>() is { } grid)
        {
            grid.Sorted = true;
            grid.Reposition();
        }
        OnceComplete.OrNull()?.SetActive(true);
    }

    /// <summary>Days while more than one is left, then hours and minutes, then minutes, never fewer than one.</summary>
    public static string RemainText(TimeSpan left) =>
        left.TotalDays > 1.0 ? Localization.LocalizeFormat("HOWLONG_DAY", (int)left.TotalDays)
        : left.TotalHours > 1.0
            ? Localization.LocalizeFormat("PVEMANAGER_REMAIN_TIMES", (int)left.TotalHours, left.Minutes)
        : Localization.LocalizeFormat("HOWLONG_MINUTE", left.TotalMinutes > 1.0 ? (int)left.TotalMinutes : 1);

    protected override void OnWake() => selected = false;

    protected override void OnTeardown() => _timeExpireDelegate = null;

    private void ShowBoss(UserDB.EventDungeonInfo dungeon)
    {
        charProfile.SetActive(true);
        if (GameDB.instance.GetCharacterInfo(dungeon.bossmonster_characterId) is { } boss)
            charProfile
                .Get<UnitDisplaySlot>()!
                .SetCharacter(
                    boss,
                    dungeon.bossmonster_level,
                    dungeon.bossmonster_strength_grade,
                    UnitDisplaySlot.Option.Strength
                );
    }

    private void ShowFirstReward(UserDB.EventDungeonInfo.Reward reward)
    {
        if (reward.reward_type < 1)
        {
            dungeonReward_1.SetActive(false);
            return;
        }
        dungeonReward_1.SetActive(true);
        var slot = dungeonReward_1.Get<DisplayRewardSlot>()!;
        slot.Reset();
        slot.UpdateRewardSlot((GiftType)reward.reward_type, reward.reward_value, reward.reward_count);
    }
}
