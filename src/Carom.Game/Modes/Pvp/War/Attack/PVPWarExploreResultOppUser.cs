using Timing = Carom.Game.Tutorial.TutorialData.ClearCheckTiming;

namespace Carom.Game.Modes;

/// <summary>
/// One opponent before a raid: his team grade, name, the tax a win may steal, the honour it brings, his main tower and
/// whether he is a practice base; beside it the player's own team. From here the player raids, quick-raids (fought by
/// the server and replayed), searches again, buys back searches, changes his team or leaves.
/// </summary>
public sealed partial class PVPWarExploreResultOppUser : SingleWindow<PVPWarExploreResultOppUser>
{
    public const string TemplatePath = "Prefabs/PVPWarExploreResultOppUser";
    private const float DummyPowerRatio = 0.7f;

    public SceneObject PvpWarUI = null!;
    public SceneObject autoBattleButtonUi = null!;
    public long targetGsn;
    public int targetLand;
    public int targetGrade;
    public bool targetRevenge;
    public int targetPVPRecordIDForRevenge;
    public Picture bg = null!;
    public SceneObject uiSpecialMatch = null!;
    public UnitArrangeBeforeBattle unitArrangeBeforeBattle = null!;

    [Transient]
    public Dictionary<long, UserDB.UserOwnedCharacter> targetCharacters = [];

    // The widgets that the opponent's reply fills.
    private SceneObject okButton = null!;
    private HorizontalLayoutEx raidButtons = null!;
    private SceneObject exploreButton = null!;
    private SceneObject cancelButton = null!;
    private Label exploreCount = null!;
    private SceneObject protectionWarning = null!;
    private SceneObject oppInfo = null!;
    private UnitFace oppCharacter = null!;
    private Label teamGradeLabel = null!;
    private Label userNameLabel = null!;
    private Label taxLabel = null!;
    private Label honorLabel = null!;
    private SceneObject honorBonusMark = null!;
    private SceneObject oppDummy = null!;
    private SceneObject towerPanel = null!;

    private static UserDB User => UserDB.instance;
    private static GameDB Tables => GameDB.instance;

    /// <summary>The quick raid, fought by the server and replayed, is switched on by a balance setting.</summary>
    private static bool QuickRaidOpen => Tables.GetBalanceSettingValue("pvp_quickbattle_open") != 0;

    public static PVPWarExploreResultOppUser Show(
        long gsn,
        int land,
        int grade,
        bool revenge,
        int pvpRecordIDForRevenge
    )
    {
        var popup = Open(TemplatePath);
        popup.Initialize(gsn, land, grade, revenge, pvpRecordIDForRevenge);
        return popup;
    }

    protected override void OnWake()
    {
        base.OnWake();
        // Offered only between seasons; our server runs its seasons back to back, so no player meets it.
        autoBattleButtonUi.SetActive(QuickRaidOpen && !User.IsValidPvpSeason());
        uiSpecialMatch.SetActive(User.IsValidPvpSeason() && User.IsSpecialPvPMatch());
    }

    public void Initialize(long gsn, int land, int grade, bool revenge, int pvpRecordIDForRevenge)
    {
        (targetGsn, targetLand, targetGrade) = (gsn, land, grade);
        (targetRevenge, targetPVPRecordIDForRevenge) = (revenge, pvpRecordIDForRevenge);
        foreach (var hidden in (SceneObject[])[okButton, exploreButton, cancelButton, protectionWarning, oppInfo])
            hidden.SetActive(false);
        oppCharacter.Owner.SetActive(false);
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("PvE_Enemy_BG");
        StartRoutine(
            NetworkManager.instance.RequestPVPWarOppUserInfo(
                targetGsn,
                targetRevenge,
                targetPVPRecordIDForRevenge,
                OnPVPWarOppUserInfo
            )
        );
    }

    public void OnPVPWarOppUserInfo(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            Close();
            return;
        }
        foreach (var shown in (SceneObject[])[okButton, exploreButton, cancelButton, oppInfo])
            shown.SetActive(true);
        raidButtons.Reposition();
        protectionWarning.SetActive(User.pvpWarUserInfo.protect_time > TimeTool.ServerNow);

        var opponent = WarOpponentHandOver.Read(reply);
        var power = opponent.user.Int("DEFENSE_TEAM_POWER");
        teamGradeLabel.Text = CharacterHelper.GetTeamGrade(power);
        userNameLabel.Text = Localization.LocalizeFormat("PVPWAR_ATTACK_OPP_BASE_LABEL", opponent.user.Text("NAME"));
        taxLabel.Text = $"{reply.Int("STEALABLE_TAX"):n0}";
        honorLabel.Text = $"{WinHonour()}";
        if (OnStreak())
            honorBonusMark.SetActive(true);
        ShowDummy(reply.Bool("OPP_DUMMY", false), power);
        ShowMainTower(opponent);
        ShowLeader(opponent);

        targetCharacters = opponent.characters;
        var prefs = MemPlayerPrefs.instance;
        prefs.SetInt64("PvPOppUserGsn", targetGsn);
        prefs.SetInt("PvPOppUserGrade", targetGrade);
        WarOpponentHandOver.Store(opponent, targetGsn, targetRevenge, targetPVPRecordIDForRevenge);
        StartRoutine(FollowExploreCount());
        FETutorial.ChapterCheck(Timing.OpenPvPExplorePopup);
    }

    /// <summary>
    /// Beyond the rule, which writes the count at the reply and a refill and the shield's warning at the reply only: the
    /// searches come back while the popup is open, and the hub behind credits them, and the player's shield may run out,
    /// so both follow the player's state as the hub's own widgets do.
    /// </summary>
    private IEnumerator FollowExploreCount()
    {
        while (true)
        {
            ShowExploreCount();
            protectionWarning.SetActive(User.pvpWarUserInfo.protect_time > TimeTool.ServerNow);
            yield return WaitFor.Seconds(1);
        }
    }

    /// <summary>The honour of a win: the base, a streak, a fifth attack, the VIP bonus and the war's bonus events.</summary>
    public static int WinHonour()
    {
        var honour = Tables.GetBalanceSettingValue("pvp_ranking_event_honorpoint");
        if (OnStreak())
            honour += Tables.GetBalanceSettingValue("pvp_winning_streak_honorpoint");
        if (User.IsSpecialPvPMatch())
            honour += Tables.GetBalanceSettingValue("pvp_ranking_event_special_honorpoint");
        honour += User.vipLevelInfo?.reward_pvp_honorpoint_bonus_ratio ?? 0;
        if (PVPWarMainScene.instance.OrNull()?.feverInfo.OrNull() is { } fever)
            honour += fever.totalHonorPoint;
        return honour;
    }

    /// <summary>A win now would carry the streak far enough for its bonus.</summary>
    private static bool OnStreak() =>
        User.pvpWarUserInfo.streak_count >= Tables.GetBalanceSettingValue("pvp_winning_streak_count") - 1;

    private void ShowDummy(bool flagged, int power)
    {
        var mine = CharacterHelper.MyTeamPower(
            User.activeUnit.GetValueOrDefault(nameof(ActiveUnitSceneInfo.ACTIVE_UNIT_PVP))
        );
        // With no power of his own the ratio is undefined, and no base looks weak beside him.
        var ratio = (float)power / mine;
        CommonTools.Log($"Opponent's power ratio {ratio}");
        oppDummy.SetActive(flagged && ratio < DummyPowerRatio);
    }

    private void ShowMainTower(WarOpponentHandOver.Opponent opponent)
    {
        var (level, durability) = (opponent.towerLevels[0], opponent.towerDurabilities[0]);
        towerPanel.SetActive(level >= 0);
        if (level >= 0)
            ShowTower(level, durability);
    }

    private void ShowLeader(WarOpponentHandOver.Opponent opponent)
    {
        var leader = opponent
            .slots.Values.Select(serial => opponent.characters.GetValueOrDefault(serial))
            .FirstOrDefault();
        oppCharacter.Owner.SetActive(leader is not null);
        if (leader is not null)
            oppCharacter.Show(leader);
    }

    private void ShowExploreCount() =>
        exploreCount.Text = $"{User.pvpWarUserInfo.attack_ap}/{Tables.GetBalanceSettingValue("pvp_attack_count")}";

    public void OnClick(SceneObject clicked)
    {
        switch (clicked.Name)
        {
            case "ButtonCancel":
                // Its own question: "PVP_EXPLORE_CLOSE" is the quests' text for leaving a battle report.
                CommonTools.MessageBox(
                    Localization.Localize("PVPWAR_EXPLORE_CLOSE_ASK"),
                    UIPopupType.YN,
                    OnExploreClose,
                    Transform
                );
                break;
            case "ButtonOk":
                PVPWarMainScene.instance.OrNull()?.BattleStart(false);
                break;
            case "ButtonAutoOk":
                if (QuickRaidOpen)
                    PVPWarMainScene.instance.OrNull()?.BattleStart(true);
                break;
            case "ButtonExplore":
                ExploreAgain();
                break;
            case "ButtonArrange":
                unitArrangeBeforeBattle.ShowUnitInventory();
                break;
        }
    }

    public void OnExploreClose(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            OnClose();
    }

    private void ExploreAgain()
    {
        var points = User.pvpWarUserInfo.attack_ap;
        if (points >= 1)
            CommonTools.MessageBox(
                Localization.LocalizeFormat("PVPWAR_RESEARCH_CONFIRM_MSG", points),
                UIPopupType.YN,
                OnExplorePopupDeligate,
                Transform
            );
        else
            PVPWarMainScene.OfferRecharge(OnRecoveryFreeChanceByCrystal);
    }

    public void OnExplorePopupDeligate(UIPopupState state)
    {
        if (state != UIPopupState.SUBMIT)
            return;
        Close();
        PVPWarMainScene.instance.OrNull()?.Explore();
    }

    public void OnRecoveryFreeChanceByCrystal(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT && PVPWarMainScene.CanRecharge())
            StartRoutine(NetworkManager.instance.RequestPVPWarAPRecoveryByCrystal(OnRecoveryAPByCrystalNetworkResult));
    }

    public void OnRecoveryAPByCrystalNetworkResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        PVPWarMainScene.ApplyRecharge(reply);
        ShowExploreCount();
    }
}
