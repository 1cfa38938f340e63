namespace Carom.Game.Modes;

public sealed partial class BossRaidScene
{
    private const int TopRows = 3;
    private const int NoReward = -1;
    private static readonly int[] CountedItemTypes = [200, 10];

    private static bool RanksByTotal => User.bossRaidInfo.rank_type != 0;

    private static string RankText =>
        BossRaidTexts.Rank(User.bossRaidUserInfo.rank, User.bossRaidUserInfo.raid_user_count);

    // The lobby takes its panels' parts by name on purpose: the HP bar's, the last raid's score and the next boss's.
    public void ShowRaidbossHP()
    {
        var raid = User.bossRaidInfo;
        raidBossHpBar.SetActive(raid.boss_hp > 0);
        if (raid.boss_hp <= 0)
            return;
        // Grouped by thousands, as the battle's bar shows them.
        raidBossHpBar.Child("BossHP").Get<Label>()!.Text = CommonTools.CostString(raid.boss_hp);
        raidBossHpBar.Child("BossHPMax").Get<Label>()!.Text = CommonTools.CostString(raid.boss_max_hp);
        var share = (float)((double)raid.boss_hp / raid.boss_max_hp);
        raidBossHpBar.Child("Progress Bar").Get<UISliderAnimation>()!.Play(share, share, 0, isPlusStep: false);
    }

    public void UpdateMyInfo()
    {
        var panel = myBossRaidInfoUIObjects;
        var mine = User.bossRaidUserInfo;
        panel.rankLabel.Text = RankText;
        panel.scoreLabelCaption.Text = Localization.Localize(
            RanksByTotal ? "BOSSRAID_SCENE_ACCUM_SCORE" : "BOSSRAID_SCENE_SCORE"
        );
        panel.scoreLabel.Text = BossRaidTexts.Score(RanksByTotal ? mine.accum_damage : mine.best_damage);
    }

    public void UpdateRankList()
    {
        var (list, rows) = (User.raidBossRankinglist, myBossRaidInfoUIObjects.rankItems);
        for (int i = 0; i < TopRows && i < rows.Length; i++)
        {
            // Departure: a place nobody holds is put away, not left as it was: in a lobby left open past midnight
            // it went on showing the last raid's leader under the new boss.
            rows[i].Owner.SetActive(i < list.Count);
            if (i < list.Count)
                rows[i].SetItem(list[i].gsn, list[i].name, Tables.GetUserLevelByExp(list[i].exp), i + 1, list[i].score);
        }
        noRankersLine.Owner.SetActive(list.Count == 0);
    }

    public void UpdateReward()
    {
        var slots = myBossRaidInfoUIObjects.slots;
        Array.ForEach(slots, slot => slot.Owner.SetActive(false));
        FillReward(slots);
        // Unranked, and so unrewarded, the caption stands beside a dash, as the rank and the score do.
        noRewardMark.Owner.SetActive(!Array.Exists(slots, slot => slot.Owner.ActiveSelf));
    }

    private static void FillReward(EnterRewardSlot[] slots)
    {
        var mine = User.bossRaidUserInfo;
        if (mine.rank < 1)
            return;
        var row = User.GetRaidBossReward(User.bossRaidInfo.raid_srl, mine.rank, User.bossRaidInfo.raid_user_count);
        if (row is null)
            return;
        for (int k = 0; k < slots.Length && k < row.reward_type.Length; k++)
        {
            if (row.reward_type[k] == NoReward)
                continue;
            slots[k].Owner.SetActive(true);
            var counted =
                Tables.GetItemInfo(row.reward_value[k]) is { } item && CountedItemTypes.Contains(item.item_type);
            slots[k]
                .UpdateRewardSlot(
                    (GiftType)row.reward_type[k],
                    row.reward_value[k],
                    row.reward_count[k],
                    isItemCount: true,
                    isCommonAtlas: true,
                    isStrength: true,
                    forceShowGiftCount: counted
                );
        }
    }

    public void UpdateMapFeature()
    {
        var feature = User.bossRaidInfo.map_feature;
        User.CheckStartFeature(feature, 0, BattleSetupInfo.GameMode.RaidBossBattle);
        mapFeatureWarnning.SetActive(true);
        var info = Tables.GetMapFeatureInfo(feature);
        switch (GetBossStatus())
        {
            case BOSS_STATUS.BOSS_EXIST or BOSS_STATUS.BOSS_DEAD when info is not null:
                var label = mapFeatureWarnning.Child("Label");
                // The banner's map icon leads the name, so it takes no dash before it.
                label.Get<Label>()!.Text = info.name;
                label.SetActive(true);
                break;
            case BOSS_STATUS.BOSS_EXIST or BOSS_STATUS.BOSS_DEAD:
            case BOSS_STATUS.BOSS_NOEXIST or BOSS_STATUS.NEXTBOSS_EXIST:
                mapFeatureWarnning.SetActive(false);
                break;
        }
    }

    public void UpdateNextRaidBossInfoUI()
    {
        TitleLabel.Text = Localization.Localize("LAST_RAIDBOSS_TITLE");
        var score = lastRaidInfo.Child("ScoreRankInfo");
        var mine = User.bossRaidUserInfo;
        score.Child("RankLabel").Get<Label>()!.Text = RankText;
        score.Child("ScoreLabel").Get<Label>()!.Text = Localization.Localize(
            mine.rank_type != 0 ? "BOSSRAID_SCENE_ACCUM_SCORE" : "BOSSRAID_SCENE_SCORE"
        );
        score.Child("Score").Get<Label>()!.Text = BossRaidTexts.Score(
            RanksByTotal ? mine.accum_damage : mine.best_damage
        );
        if (Tables.GetGiantBossInfo(User.bossRaidNextSchedule.boss_id) is not { } next)
            return;
        nextBossInfo.Child("No Schedule").SetActive(false);
        nextBossInfo.Child("Schedule").SetActive(true);
        nextBossInfo.Child("Schedule/NextBossName").Get<Label>()!.Text = next.name;
        UpdateNextBossTime();
        var image = nextBossInfo.Child("Schedule/BossImage").Get<Picture>()!;
        image.Texture = AssetBundleManager.instance.LoadBackgroundImage(next.illust_name);
        image.UvRect = RaidBossPortrait.FrameOf(next.illust_name, image.Size);
    }

    /// <summary>The time until the next boss comes, its hours counting whole days too.</summary>
    public void UpdateNextBossTime()
    {
        var (hours, minutes, seconds) = BossRaidTexts.Clock(User.bossRaidNextSchedule.starttime - TimeTool.ServerNow);
        nextBossInfo.Child("Schedule/RemainTime").Get<Label>()!.Text = Localization.LocalizeFormat(
            "NEXT_RAIDBOSS_REMAIN",
            hours,
            minutes,
            seconds
        );
    }

    /// <summary>Once a second: lays the lobby out again when its state changes, and runs the clock of the state.</summary>
    public IEnumerator BossScheduleEndTimeCoroutine()
    {
        while (true)
        {
            var state = GetBossStatus();
            if (state != lastStatus)
            {
                RefreshUIByBossState(state);
                // Departure: the next raid's window has begun, at the server's midnight, and the lobby asks for it,
                // its boss and the player's raid AP in it, rather than standing on the last raid until it is reopened.
                if (state == BOSS_STATUS.NEXTBOSS_START && lastStatus != BOSS_STATUS.BOSS_NONE)
                    StartRoutine(NetworkManager.instance.RequestGetRaidBossInfo(OnGetRaidBossInfoResult));
                lastStatus = state;
            }
            switch (state)
            {
                case BOSS_STATUS.BOSS_EXIST:
                    ShowTimeLeft();
                    ShowRankType();
                    break;
                case BOSS_STATUS.NEXTBOSS_EXIST:
                    UpdateNextBossTime();
                    break;
                case BOSS_STATUS.BOSS_DEAD:
                    ShowRankType();
                    break;
            }
            yield return WaitFor.Seconds(1);
        }
    }

    private void ShowTimeLeft()
    {
        var (raid, now) = (User.bossRaidInfo, TimeTool.ServerNow);
        var left = raid.start_date <= now && now <= raid.end_date ? raid.end_date - now : TimeSpan.Zero;
        var panel = bossRaidInfoPanelObjects;
        remainTimeObj.SetActive(true);
        panel.bossNameGameObject.SetActive(true);
        panel.bossInfoButtonGameObject.SetActive(true);
        // Whole days count in the hours: a day and two hours reads 26:00:00.
        panel.remainTimeLabel.Text = BossRaidTexts.ClockText(left);
    }

    private void ShowRankType() =>
        rankTypeDesc.Text = Localization.Localize(RanksByTotal ? "RANK_TYPE_ACCUMDAMAGE" : "RANK_TYPE_BESTDAMAGE");
}
