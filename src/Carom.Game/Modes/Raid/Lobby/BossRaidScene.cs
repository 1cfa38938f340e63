using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Modes;

/// <summary>
/// The raid lobby: the boss of the day's window with its shared health, the time left, the player's rank, score and
/// expected reward, the top three and the field's rule; after the window, the player's result and the next boss. The
/// ranking, records, rewards and the boss's story open from here, and a raid battle starts here.
/// </summary>
public sealed partial class BossRaidScene : Behaviour
{
    private const string DefaultBackground = "boss_bg_1";
    private const string VisitKey = "CHECK_VISIT_BOSS_RAID_SCENE";
    private const string ContentCode = "BossRaid";

    public static BossRaidScene? instance { get; private set; }

    public Picture bg = null!;
    public Label raidAPLabel = null!;
    public MyBossRaidInfoUIObjects myBossRaidInfoUIObjects = new();
    public SceneObject mapFeatureWarnning = null!;
    public BossRaidInfoPanelObjects bossRaidInfoPanelObjects = new();
    public SceneObject menuBossButton = null!;
    public SceneObject remainTimeObj = null!;
    public SceneObject raidBossHpBar = null!;
    public SceneObject infoBG = null!;
    public SceneObject myRaidInfo = null!;
    public SceneObject myRaidReward = null!;
    public SceneObject raidBossRankInfo = null!;
    public SceneObject nextBossInfo = null!;
    public SceneObject lastRaidInfo = null!;
    public Label rankTypeDesc = null!;
    public SceneObject mainUI = null!;
    public BOSS_STATUS lastStatus = BOSS_STATUS.BOSS_NONE;
    public string main_bgname = "";
    public Label TitleLabel = null!;
    public BattleTipButton battleTipBtn = null!;
    public Transform heroPopularityBtn = null!;
    public BossRaid3DAnim? boss3dModel;

    /// <summary>The boss's picture, standing in on the stage for a boss whose model is not in the bundle.</summary>
    public Picture bossArt = null!;

    /// <summary>The dash beside the reward caption while the player holds no rank, and so no reward.</summary>
    internal Label noRewardMark = null!;

    /// <summary>The line under the top three while nobody holds a place.</summary>
    internal Label noRankersLine = null!;

    private static UserDB User => UserDB.instance;
    private static GameDB Tables => GameDB.instance;
    private static GameDB.BigBossInfo? Boss => Tables.GetGiantBossInfo(User.bossRaidInfo.boss_id);
    private static GameDB.BattleSetupInfo? Setup => Boss is { } boss ? Tables.GetBattleSetupInfo(boss.battle_id) : null;

    /// <summary>The player's rank, score, the top rows and the reward slots.</summary>
    public sealed class MyBossRaidInfoUIObjects
    {
        public Label scoreLabel = null!;
        public Label scoreLabelCaption = null!;
        public Label rankLabel = null!;
        public BossRaidRankItem[] rankItems = new BossRaidRankItem[3];
        public EnterRewardSlot[] slots = new EnterRewardSlot[3];
    }

    /// <summary>The boss's name, the time left, its element and the objects around them.</summary>
    public sealed class BossRaidInfoPanelObjects
    {
        public Label bossNameLabel = null!;
        public Label remainTimeLabel = null!;
        public SceneObject noBossMessage = null!;
        public SceneObject bossNameGameObject = null!;
        public SceneObject bossInfoButtonGameObject = null!;
        public SceneObject bossRaidMapAttr = null!;
        public Sprite spriteProperty = null!;
    }

    public enum BOSS_STATUS
    {
        BOSS_NONE,
        BOSS_NOEXIST,
        BOSS_EXIST,
        NEXTBOSS_EXIST,
        NEXTBOSS_START,
        BOSS_DEAD,
    }

    protected override void OnWake()
    {
        instance = this;
        ContentsRollBook.Check(ContentCode);
        mainUI.SetActive(false);
        heroPopularityBtn.Owner.SetActive(false);
    }

    protected override void OnActivated() =>
        PlayerPrefsWrapper.SetObject(VisitKey, TimeTool.DayText(TimeTool.ServerNow));

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        StartRoutine(InitBossraidScheduleInfo());
    }

    protected override void OnTeardown()
    {
        if (instance == this)
            instance = null;
    }

    public IEnumerator InitBossraidScheduleInfo()
    {
        User.selectGameMode = GameMode.RaidBossBattle;
        main_bgname = DefaultBackground;
        if (Setup is { } setup)
            main_bgname = setup.bg_image;
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage(main_bgname);
        yield return StartRoutine(NetworkManager.instance.RequestGetRaidBossInfo(OnGetRaidBossInfoResult));
    }

    public void OnGetRaidBossInfoResult(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        if (result.SectionOrNull("BOSS_RAID_INFO") is { } info)
            User.LoadBossRaidInfo(info);
        User.ClearBossRaidNextSchedule();
        if (result.SectionOrNull("NEXT_SCHEDULE") is { } next)
            User.LoadBossRaidNextSchedule(next);
        if (result.SectionOrNull("BOSS_RAID_USER_INFO") is { } mine)
            User.LoadBossRaidUserInfo(mine);
        if (result.SectionOrNull("PRE_BOSS_RAID_INFO") is { } previous)
            ShowPreviousRaid(previous);
        LoadRankList(result.ListOrNull("RANK_LIST"));
        if (result.ListOrNull("CURRENT_REWARDLIST") is { } rewards)
            User.LoadRaidBossReward(rewards);
        SetActiveBossUI();
    }

    /// <summary>The finished raid's record goes to the end result popup, unless its reward cannot be taken yet.</summary>
    private static void ShowPreviousRaid(JsonObject previous)
    {
        var finished = new UserDB.BossRaidInfo();
        finished.Load(previous);
        if (previous.Has("CANNOT_GETREWARD"))
        {
            CommonTools.MessageBox(Localization.Localize("NOTYET_RAIDBOSS_REWARD"));
            return;
        }
        // Departure: our server sends the player's part in the finished raid inside that raid's section, and the
        // lobby's own part stays today's; only a reply without it puts the finished part in the lobby's, unranked.
        var mine = User.bossRaidUserInfo;
        if (previous.SectionOrNull("BOSS_RAID_USER_INFO") is { } own)
        {
            mine = new UserDB.BossRaidUserInfo();
            mine.Load(own);
        }
        // Departure: a result already open stays the only one. The lobby asks again when the next raid opens at
        // midnight, and the reward still waiting is the same; a second result could not be closed once the first
        // had collected it.
        if (BossRaidEndResultUI.instance == null)
            BossRaidEndResultUI.Show(finished, mine, previous.ListOrNull("REWARDLIST"));
        if (mine == User.bossRaidUserInfo)
            User.bossRaidUserInfo.rank = -1;
    }

    private static void LoadRankList(JsonArray? rows)
    {
        User.raidBossRankinglist.Clear();
        var scoreKey = User.bossRaidInfo.rank_type != 0 ? "ACCUM_DAMAGE" : "BEST_DAMAGE";
        foreach (var row in rows.Sections())
            if (row.Has("GSN") && row.Has("NAME") && row.Has(scoreKey) && row.Has("EXP"))
                User.raidBossRankinglist.Add(new(row.Long("GSN"), row.Text("NAME"), row.Int(scoreKey), row.Int("EXP")));
    }

    public void SetActiveBossUI()
    {
        mainUI.SetActive(true);
        if (Setup is { } setup)
            battleTipBtn.Set(setup.battleTip);
        UpdateMainUI();
        TutorialManager.TutorialStart();
    }

    public void UpdateMainUI()
    {
        TitleLabel.Text = Localization.Localize("BOSSRAID_SCENE_TITLE");
        if (Setup is { } setup && setup.bg_image != main_bgname)
        {
            main_bgname = setup.bg_image;
            bg.Texture = AssetBundleManager.instance.LoadBackgroundImage(main_bgname);
        }
        ShowRaidbossHP();
        InitMyBossRaidInfoUI();
        countdown ??= StartRoutine(nameof(BossScheduleEndTimeCoroutine));
        ShowRaidAp();
    }

    private Routine? countdown;

    private void ShowRaidAp() =>
        raidAPLabel.Text = $"{User.bossRaidUserInfo.raid_ap}/[FFFF00]{User.vipLevelInfo?.reward_bossbattle_count}[-]";
}
