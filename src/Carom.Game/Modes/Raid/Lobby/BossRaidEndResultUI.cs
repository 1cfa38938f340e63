namespace Carom.Game.Modes;

/// <summary>
/// How the player did in a finished raid, and what it earned: up to three rewards for the rank, the pay for the boss's
/// fall and for its last blow, and the title. One tap collects them into the gift box.
/// </summary>
public sealed partial class BossRaidEndResultUI : Behaviour
{
    public const string TemplatePath = "BossRaidEndResultUI";
    public const int BOSS_DIE = 2;
    public const int BOSS_SLAYER = 3;
    public const int BOSS_BESTACCUM = 4;
    public const int BOSS_BESTDAMAGE = 5;
    private const int NoReward = -1;
    private const int TitleDays = 7;
    private static readonly string[] EntryKeys = ["CONDITION_TYPE", "TYPE", "VALUE", "COUNT"];

    private static BossRaidEndResultUI? _instance;

    public static BossRaidEndResultUI? instance
    {
        get => _instance;
        set => _instance = value;
    }

    public Picture bossCharacterTx = null!;
    public Label bossNameLabel = null!;
    public Label myRankLabel = null!;
    public Label myScoreLabel = null!;
    public Label ScoreTitle = null!;
    public Sprite rewardTitleIcon = null!;
    public SceneObject rewardBossSlyaerPanel = null!;
    public SceneObject rewardbossDiePanel = null!;
    public EnterRewardSlot[] rewardSlots = new EnterRewardSlot[3];
    public SceneObject RewardObj = null!;

    private static UserDB User => UserDB.instance;

    public static BossRaidEndResultUI? Show(
        UserDB.BossRaidInfo raidInfo,
        UserDB.BossRaidUserInfo raidUserInfo,
        JsonArray? rewardlist
    )
    {
        if (CommonTools.PopupParent().OrNull() is not { } parent)
            return null;
        var popup = CommonTools.AddChild<BossRaidEndResultUI>(parent, TemplatePath, applyChildTransfrom: true);
        popup.Initialize(raidInfo, raidUserInfo, rewardlist);
        return popup;
    }

    protected override void OnWake()
    {
        instance = this;
        Array.ForEach(rewardSlots, slot => slot.Owner.SetActive(false));
    }

    // Departure: the caption names what the finished raid ranked, as the score beneath it does; read from the
    // running raid, the next day's result called yesterday's total "best damage" whenever the two ranked otherwise.
    protected override void OnStarted() =>
        ScoreTitle.Text = Localization.Localize(
            finishedRankType != 0 ? "GAMERESULT_PANEL_RAIDBOSS_ACC_DAMAGE" : "GAMERESULT_PANEL_RAIDBOSS_BEST_DAMAGE"
        );

    private int finishedRankType;

    protected override void OnTeardown()
    {
        if (instance == this)
            instance = null;
    }

    public void Initialize(UserDB.BossRaidInfo raidInfo, UserDB.BossRaidUserInfo raidUserInfo, JsonArray? rewardlist)
    {
        finishedRankType = raidInfo.rank_type;
        var boss = GameDB.instance.GetGiantBossInfo(raidInfo.boss_id);
        bossNameLabel.Text = boss?.name ?? "";
        myRankLabel.Text = RankText(raidUserInfo);
        myScoreLabel.Text =
            raidUserInfo.accum_damage < 1
                // Departure: the dash alone, not written into the score's words, where it read "-점" in Korean.
                ? ScoreRankLine.Dash
                : Localization.LocalizeFormat(
                    "N_SCORE",
                    raidInfo.rank_type != 0 ? raidUserInfo.accum_damage : raidUserInfo.best_damage
                );
        if (
            boss is not null
            && AssetBundleManager.instance.LoadBackgroundImage(boss.illust_name).OrNull() is { } picture
        )
            bossCharacterTx.Texture = picture;

        if (raidInfo.boss_hp > 0)
            rewardbossDiePanel.SetActive(false);
        else
            ShowPanelReward(rewardbossDiePanel, rewardlist, BOSS_DIE);
        if (raidInfo.boss_slayer == User.gsn)
            ShowPanelReward(rewardBossSlyaerPanel, rewardlist, BOSS_SLAYER);
        else
            rewardBossSlyaerPanel.SetActive(false);
        // One pill shown alone stands in the middle, not where it stands beside the other.
        LinearArranger.CentreAlongX(ExtraRewardGap, rewardbossDiePanel.Transform, rewardBossSlyaerPanel.Transform);

        var title = rewardlist is not null && FillSlots(rewardlist);
        rewardTitleIcon.Owner.SetActive(title);
        if (title)
        {
            User.bossRaidIcon = 1;
            User.bossRaidExpireDate = (TimeTool.ServerNow + TimeSpan.FromDays(TitleDays)).ToString(
                "yyyy-MM-dd HH:mm:ss"
            );
            CommonTools.Log(User.bossRaidExpireDate);
        }
    }

    internal static string RankText(UserDB.BossRaidUserInfo raidUserInfo)
    {
        int rank = raidUserInfo.rank;
        // Departure: no place held is worded as the lobby words it; a dash in the place's words read "-위".
        if (rank < 1)
            return Localization.Localize("RANK_NONE");
        // Departure: the rank shown beside the percentile is the finished raid's own, which the lobby's record held
        // when both came in one section; today's rank no longer stands in the player's record there.
        if (rank > 100 && raidUserInfo.raid_user_count > 0)
            return Localization.LocalizeFormat(
                "N_RANK",
                rank,
                BossRaidTexts.Percentile(rank, raidUserInfo.raid_user_count)
            );
        return Localization.LocalizeFormat("RANK", rank);
    }

    private static void ShowPanelReward(SceneObject panel, JsonArray? rewardlist, int condition)
    {
        if (!GetBossraidReward(rewardlist, condition, out var type, out var value, out var count))
            return;
        panel.SetActive(true);
        panel.Child("Reward").Get<EnterRewardSlot>()!.UpdateRewardSlot((GiftType)type, value, count);
    }

    /// <summary>Fills the slots in the list's order; a reward beyond the third is left out. True when a title is among them.</summary>
    private bool FillSlots(JsonArray rewardlist)
    {
        int next = 0;
        bool title = false;
        foreach (var entry in rewardlist.Sections())
        {
            title |= entry.Has("TITLE");
            if (!EntryKeys.All(entry.Has) || entry.Int("CONDITION_TYPE") is not (0 or 1))
                continue;
            if (entry.Int("TYPE") == NoReward || next >= rewardSlots.Length)
                continue;
            var slot = rewardSlots[next++];
            slot.Owner.SetActive(true);
            slot.UpdateRewardSlot(
                (GiftType)entry.Int("TYPE"),
                entry.Int("VALUE"),
                entry.Int("COUNT"),
                forceShowGiftCount: true
            );
        }
        RewardObj.Get<uialigner>()!.Refresh();
        return title;
    }

    public static bool GetBossraidReward(
        JsonArray? rewardlist,
        int conditiontype,
        out int rtype,
        out int rvalue,
        out int rcount
    )
    {
        (rtype, rvalue, rcount) = (0, 0, 0);
        foreach (var entry in rewardlist.Sections())
        {
            if (!EntryKeys.All(entry.Has))
                continue;
            if (entry.Int("CONDITION_TYPE") != conditiontype || entry.Int("TYPE") == NoReward)
                continue;
            (rtype, rvalue, rcount) = (entry.Int("TYPE"), entry.Int("VALUE"), entry.Int("COUNT"));
            return true;
        }
        return false;
    }

    public void OnRewardButtonClick()
    {
        Owner.Child("RewardButton").SetActive(false);
        StartRoutine(NetworkManager.instance.RequestBossRaidReward(OnBossRaidRewardResult));
    }

    public void OnBossRaidRewardResult(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            Owner.Child("RewardButton").SetActive(true);
            return;
        }
        if (result.SectionOrNull("BOSS_RAID_USER_INFO") is { } mine)
        {
            User.LoadBossRaidUserInfo(mine);
            BossRaidScene.instance.OrNull()?.InitMyBossRaidInfoUI();
        }
        CommonTools.MessageBox(Localization.Localize("RECIEVE_REWARD"));
        User.newGift = true;
        Owner.Destroy();
    }
}
