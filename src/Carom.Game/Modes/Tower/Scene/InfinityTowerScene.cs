using System.Globalization;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Modes;

/// <summary>
/// The tower's lobby: the strip of floors, the chosen floor's panel with everybody's statistics, the countdown to the
/// monthly rebuild, and the way into a floor's battle through the line-up.
/// </summary>
public sealed partial class InfinityTowerScene : Behaviour
{
    public const string STATS_KEY = "INFINITY_TOWER_STATS";
    private const string ManagerName = "@InfinityTower";
    private const string SelectedBaseKey = "selectedBaseID";
    private const string RemainedTicketKey = "infinityTower_remainedTicket";
    private const string ClearLevelKey = "infinityTower_clearLevel";
    private const float PopupLift = 100;
    private const string ResetCostKey = "infinitytower_reset_cost";
    private const string ResetsKey = "infinitytower_reset_max";

    public int selectedLevel;
    public List<LevelStats> stats = [];
    private int resetsCounted;
    private int entriesCounted;
    private DateTime countedOn;

    /// <summary>
    /// The entries bought back today. The server counts its days afresh at midnight, so a count taken before the day
    /// turned while the screen stayed open is none today.
    /// </summary>
    public int infinityResetCount
    {
        get => countedOn == TimeTool.ServerNow.Date ? resetsCounted : 0;
        set => (resetsCounted, entriesCounted, countedOn) = (value, enterCount, TimeTool.ServerNow.Date);
    }

    /// <summary>The floors entered today, as the server last reported them; none once the server's day has turned.</summary>
    public int enterCount
    {
        get => countedOn == TimeTool.ServerNow.Date ? entriesCounted : 0;
        set => (resetsCounted, entriesCounted, countedOn) = (infinityResetCount, value, TimeTool.ServerNow.Date);
    }
    public bool isreset;
    public bool realTimeReset;

    public Label infinityResetTimer = null!;
    public Sprite? infinityResetTimerSprBG;
    public InfinityTowerLevelUi levelUi = null!;
    public InfinityTowerUi towerUi = null!;
    public SceneObject lockedMarker = null!;
    public Label tryCountLabel = null!;
    public Label goLabel = null!;
    public SceneObject apIcon = null!;
    public Font openedFont = null!;
    public Font lockedFont = null!;
    public TextInput? levelInput;
    public Label entryCountLabel = null!;
    public SceneObject resetEntryButton = null!;
    public Label resetCostLabel = null!;

    public static InfinityTowerScene? instance { get; private set; }

    private static UserDB User => UserDB.instance;
    private static GameDB.GameInfinityTowerInfoList Levels => GameDB.instance.infinityTowerInfo;

    /// <summary>Today's entries that are left.</summary>
    public int entriesLeft => Math.Max(0, Levels.ticketCountPerDay - enterCount);

    /// <summary>The player may replay any cleared floor and try the next one.</summary>
    public bool canEnter => User.infinityTowerUserInfo.clearLevel + 1 >= selectedLevel;

    public void OnLevelSelected(int level)
    {
        selectedLevel = level;
        levelUi.Show(selectedLevel, User.infinityTowerUserInfo, stats);
        towerUi.MarkSelect(level);
        lockedMarker.SetActive(!canEnter);
        RefreshGoButton();
        // The typed floor follows a tap on a sign too, so that the box never names another floor than the panel.
        levelInput.OrNull()?.text = level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The level input's submit.</summary>
    public void OnLevelSelected(string text) => OnLevelSelectedByText(text);

    /// <summary>Selects the typed floor. Anything but a whole number, or a floor the tower lacks, is ignored.</summary>
    public void OnLevelSelectedByText(string text)
    {
        if (ParseLevel(text, Levels.levelCount) is { } level)
            OnLevelSelected(level);
    }

    public static int? ParseLevel(string? text, int levelCount) =>
        int.TryParse(text?.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var level)
        && level >= 1
        && level < levelCount
            ? level
            : null;

    public void OnGo()
    {
        if (!canEnter)
        {
            var text = Localization.LocalizeFormat(
                "INFINITY_TOWER_LOCEKD_LEVEL_MSG",
                User.infinityTowerUserInfo.clearLevel + 1
            );
            if (string.IsNullOrEmpty(text))
                CommonTools.LogError("Something is wrong");
            CommonTools.MessageBox(text);
            return;
        }
        if (Levels[selectedLevel] is { } level && InvadeHelper.IsInvadableState(level.ap, 0, 0, (GameMode)(-1)))
            InfinityTowerUnitSelect.Show(Owner, selectedLevel, 0, Levels.ticketCountPerDay);
    }

    /// <summary>The line-up's start.</summary>
    public void OnStartButtonClick(int level) => instance.OrNull()?.RequestStartBattle(level);

    public void RequestStartBattle(int level) =>
        StartRoutine(
            NetworkManager.instance.RequestInfinityTowerEnter(
                level,
                (reply, error) =>
                {
                    if (!string.IsNullOrEmpty(error) || reply is null)
                        return;
                    if (reply.SectionOrNull("USER_AP_INFO") is { } ap)
                        NetworkCommonHandler.instance.OnAPInfoResult(ap);
                    MemPlayerPrefs.instance.SetInt(SelectedBaseKey, selectedLevel);
                    MemPlayerPrefs.instance.SetInt(RemainedTicketKey, 1);
                    MemPlayerPrefs.instance.SetInt(ClearLevelKey, User.infinityTowerUserInfo.clearLevel);
                    enterCount++;
                    SceneMgr.instance.LoadBattleScene(GameMode.InfinityTower);
                }
            )
        );

    /// <summary>The buy-back button: asks before it spends the crystals.</summary>
    public void OnClickResetEnterCount()
    {
        var resetsLeft = Math.Max(0, GameDB.instance.GetBalanceSettingValue(ResetsKey) - infinityResetCount);
        // Asked before the question, which would otherwise offer what the server then refuses.
        if (resetsLeft == 0)
        {
            CommonTools.MessageBox(Localization.Localize("INFINITY_TOWER_RESET_POPUP_FAIL"));
            return;
        }
        var text = Localization.LocalizeFormat(
            "INFINITY_TOWER_RESET_POPUP_ASK",
            Levels.ticketCountPerDay,
            GameDB.instance.GetBalanceSettingValue(ResetCostKey),
            resetsLeft
        );
        CommonTools.MessageBox(text, UIPopupType.YN, OnResetInfinityEnterCount);
    }

    /// <summary>The buy-back's answer: only a yes spends the crystals.</summary>
    public void OnResetInfinityEnterCount(UIPopupState state)
    {
        if (state != UIPopupState.SUBMIT)
            return;
        StartRoutine(NetworkManager.instance.RequestInfinityTowerResetTicket(OnResetTicketReply));
    }

    private void OnResetTicketReply(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply is null)
        {
            CommonTools.LogError("error : " + error);
            return;
        }
        if (reply.Has("MESSAGE"))
        {
            CommonTools.MessageBox(Localization.Localize("INFINITY_TOWER_RESET_POPUP_FAIL"));
            return;
        }
        User.crystal = reply.Int("CRYSTAL");
        infinityResetCount = reply.Int("RESETCOUNT");
        StartRoutine(NetworkManager.instance.RequestInfinityTowerStats(OnStatsReply));
        CommonTools.MessageBox(Localization.Localize("INFINITY_TOWER_RESET_POPUP_COMPLETE"));
        ExternalSDKManager.instance.sendAppsFlyerEvent("USE_CRYSTAL_RECHARGE_INFTOWER_TICKET", "COUNT", 1);
    }

    public void OnShowReward() =>
        MenuMetrics.LowerUnderTheTopBar(
            CommonTools
                .AddPopupInFront<InfinityTowerReward>(InfinityTowerReward.TemplatePath, null, PopupLift)
                .Transform,
            InfinityTowerReward.Lowered
        );

    public void OnClickHeroPopularity() => HeroPopularityPopup.Show((int)GameMode.InfinityTower, -1);

    /// <summary>Bound in the scene, and meant to do nothing.</summary>
    public void OnViewBattle() { }

    /// <summary>Bound in the scene, and meant to do nothing.</summary>
    public void OnCloseButtonClick() { }

    protected override void OnWake()
    {
        instance = this;
        levelUi.Init();
        if (levelInput != null)
            levelInput.onSubmit += OnLevelSelected;
        ContentsRollBook.Check("InfinityTower");
    }

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        if (MemPlayerPrefs.instance.GetObject(STATS_KEY) is JsonObject saved)
            OnStatsReply(saved, "");
        else
            StartRoutine(NetworkManager.instance.RequestInfinityTowerStats(OnStatsReply));
        TutorialManager.TutorialStart();
        StageMap.CheckDefeatRetry(RetryAfterDefeat);
        User.selectGameMode = GameMode.InfinityTower;
        StartRoutine(NoShowInfinityTowerClearDate());
        SceneMgr.instance.OnCompleteLoadScene(ManagerName);
        if (!isreset)
            return;
        CommonTools.MessageBox(Localization.Localize("INFINITY_TOWER_RESET_POPUP_WARN"));
        isreset = false;
    }

    protected override void OnTeardown()
    {
        if (instance == this)
            instance = null;
    }

    private void RetryAfterDefeat()
    {
        var level = MemPlayerPrefs.instance.GetInt(SelectedBaseKey);
        if (level == 0)
            return;
        OnLevelSelected(level);
        OnGo();
    }

    private void RefreshGoButton()
    {
        tryCountLabel.Text = Levels[selectedLevel] is { } level ? level.ap.ToString(CultureInfo.InvariantCulture) : "";
        apIcon.SetActive(canEnter);
        // The cost, its text still set, hides with its bolt: after "Climb" alone it read as a floor, "Climb 6" on floor 3.
        tryCountLabel.Owner.SetActive(canEnter);
        // The words, the bolt and the cost as one run: in their boxes they stood apart.
        LinearArranger.CentreAlongX(
            Vocabulary.ButtonContentGap,
            goLabel.Transform,
            apIcon.Transform,
            tryCountLabel.Transform
        );
    }

    /// <summary>Today's entries, and the buy-back once they are used up.</summary>
    private void RefreshEntries()
    {
        entryCountLabel.Text = Localization.LocalizeFormat(
            "INFINITY_TOWER_ENTRIES",
            entriesLeft,
            Levels.ticketCountPerDay
        );
        resetCostLabel.Text = $"{GameDB.instance.GetBalanceSettingValue(ResetCostKey):n0}";
        resetEntryButton.SetActive(entriesLeft == 0);
    }
}
