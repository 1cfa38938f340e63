namespace Carom.Game.Modes;

/// <summary>The player's side of the arena lobby: ranks, team powers, the reward of the rank and the time until it is paid.</summary>
public sealed partial class ArenaMainSceneInfoView : Behaviour
{
    public const string RankingPath = "Prefabs/ArenaRankingPopup";
    public const string RewardTablePath = "Prefabs/ArenaRewardTablePopup";
    public const string BattleLogPath = "Prefabs/ArenaBattleLogPopup";
    private const float RemainTimeStep = 0.5f;
    private const int RuleCount = 8;
    private const int RuleSpace = 20;

    /// <summary>The hour of the server's day at which the rank's reward is paid.</summary>
    private const int RewardHour = 21;

    // Lowered as a tall popup is, so that its ribbon stands under the top bar.
    private static readonly Vector3 PopupPosition = new(0, -MenuMetrics.TallPopupLowering, -30);

    public Label myRank = null!;
    public Sprite fluctuationIcon = null!;
    public Label rankFluctuation = null!;
    public Label myAttackTeamPower = null!;
    public Label myDefenseTeamPower = null!;
    public Label myTopRank = null!;
    public SceneObject newSprite = null!;
    public Label remainTime = null!;
    public SceneObject rewardPanel = null!;
    private HorizontalLayout bestRow = null!;
    public Vector3 rewardSlotPos = new(-25, 3, -4);

    // A slot's width and a gap, so that the rewards stand side by side and none covers the next.
    public Vector3 rewardSlotGap = new(Theme.SlotPitch, 0, 0);

    [Transient]
    public List<SceneObject> rewardList = [];

    [Transient]
    private Routine? counting;

    private static UserDB User => UserDB.instance;

    public void Reset()
    {
        var arena = User.arenaUserInfo;
        myRank.Text = $"{arena.rank:n0}";
        ArenaRankChange.Show(fluctuationIcon, rankFluctuation, arena.prevRank, arena.rank, "{0:n0})", tinted: false);
        myTopRank.Text = string.Format("{0:n0}{1}", arena.maxRank, Localization.Localize("ARENAMAIN_RANK"));
        var attackTeam = User.activeUnit.GetValueOrDefault(nameof(ActiveUnitSceneInfo.ACTIVE_UNIT_ARENA));
        myAttackTeamPower.Text = CharacterHelper.GetTeamAndSkillPowerString(CharacterHelper.MyTeamPower(attackTeam));
        myDefenseTeamPower.Text = CharacterHelper.GetTeamAndSkillPowerString(
            CharacterHelper.MyTeamPower(arena.defenseUnit)
        );
        ShowNewBest();

        ClearRewardList();
        if (GameDB.instance.GetArenaReward() is { } tier)
            rewardList = ArenaRankChange.PlaceRewards(
                rewardPanel,
                tier,
                PopupTemplates.RewardSlot,
                rewardSlotPos,
                rewardSlotGap
            );
        // Hidden behind the ready popup, it starts counting again when shown.
        if (Owner.ActiveInHierarchy)
            counting = StartRoutine(UpdateRemainTime());
    }

    // Departure: the ready popup hides the view, which stops its routines; shown again, it counts on.
    protected override void OnActivated()
    {
        if (counting is { IsDone: true })
            counting = StartRoutine(UpdateRemainTime());
    }

    /// <summary>A best rank reached by the last battle, today by the device's calendar.</summary>
    public static bool IsNewBest(UserDB.ArenaUserInfo arena) => IsNewBest(arena, Time.DeviceUtcNow);

    /// <summary>
    /// The best rank's time is on the server's clock: its day is read on the device's, as today is. Its own date, put
    /// beside the device's, left the mark off most of the day on a device far from the server's zone.
    /// </summary>
    public static bool IsNewBest(UserDB.ArenaUserInfo arena, DateTime deviceUtcNow) =>
        arena.rank == arena.maxRank
        && arena.maxRankTime == arena.lastBattleTime
        && TimeTool.OnDevice(arena.maxRankTime).Date == deviceUtcNow.ToLocalTime().Date;

    public void ClearRewardList()
    {
        foreach (var slot in rewardList)
            slot.Destroy();
        rewardList.Clear();
    }

    public IEnumerator UpdateRemainTime()
    {
        while (true)
        {
            remainTime.Text = RemainTimeText(TimeTool.ServerNow);
            // Departure: a best rank of today is of yesterday once the device's midnight has passed.
            if (newSprite.ActiveSelf && !IsNewBest(User.arenaUserInfo))
                ShowNewBest();
            yield return WaitFor.Seconds(RemainTimeStep);
        }
    }

    private void ShowNewBest()
    {
        newSprite.SetActive(IsNewBest(User.arenaUserInfo));
        bestRow.Reposition();
    }

    /// <summary>
    /// The time until the next reward at 21:00. The hours are counted whole, so that at 21:00 sharp a full day
    /// reads 24:00:00 rather than 00:00:00.
    /// </summary>
    public static string RemainTimeText(DateTime now)
    {
        var left = NextRewardTime(now) - now;
        return Localization.LocalizeFormat("ARENAMAIN_REMAIN_TIME", (int)left.TotalHours, left.Minutes, left.Seconds);
    }

    /// <summary>The next 21:00 on the server's clock; at 21:00 sharp, the next day's.</summary>
    public static DateTime NextRewardTime(DateTime now)
    {
        var rewardTime = now.Date.AddHours(RewardHour);
        return now.Hour >= RewardHour ? rewardTime.AddDays(1) : rewardTime;
    }

    public void OnRewardButtonClick() => OpenPopup(RewardTablePath);

    public void OnRankButtonClick() => OpenPopup(RankingPath);

    public void OnBattleLogButtonClick() => OpenPopup(BattleLogPath);

    public void OnHelpButtonClick() =>
        ArenaRolePopup.Show("ARENA_RULE_POPUP_TITLE", "ARENA_RULE_DESC_", RuleCount, false, -1, RuleSpace, 0, null);

    private static void OpenPopup(string path)
    {
        var popup = CommonTools.AddChild(CommonTools.PopupParent(), Resources.Require<SceneObject>(path));
        popup.Transform.LocalPosition = PopupPosition;
    }
}
