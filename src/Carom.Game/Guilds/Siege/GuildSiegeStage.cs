/*
 * Runs the screen of the day's castle siege, from the first request to the start of the battle.
 * OnStarted asks the server for the siege; the reply is kept in siegeInfo, and UpdateInfo fills
 * the labels, ladder, clock and member list from it. A start goes in two steps: OnStartButton
 * checks and opens the team selection, then OnStartButtonClick sends the request whose reply loads
 * the battle scene. Both steps rely on stageInfo and closing, which UpdateInfo sets, and both
 * refuse once the castle's siege has closed.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Guilds;

/// <summary>
/// Today's siege: the castle and its boss, the guild's score on the grade ladder, the player's own scores, the
/// members who fought, and the one battle a day that the team selection leads into.
/// </summary>
public sealed partial class GuildSiegeStage : Behaviour
{
    public const string BestScoreKey = "GuildSiegeMyBestScore";
    /// <summary>
    /// UpdateInfo counts the battles left and enables the button by this, but OnStartButton tests
    /// playCount &gt; 0 on its own, so the two must change together.
    /// </summary>
    private const int DailyBattles = 1;

    public Picture bg = null!;
    public Picture illust = null!;
    public Sprite gradeIcon = null!;
    public Sprite propertyIcon = null!;
    public Label castleLabel = null!;
    public Label currentCountLabel = null!;
    public Label totalCountLable = null!;
    public Label remainTimeLabel = null!;
    public Label guildScoreLabel = null!;
    public Label gradeDescLabel = null!;
    public Label myScoreLabel = null!;
    public Label myBestScoreLabel = null!;
    public Label myContributionLabel = null!;
    public Label levelLabel = null!;
    public Label nameLabel = null!;
    public Label gameCountLabel = null!;
    public Slider joinGauge = null!;
    public Slider timeGauge = null!;
    public SceneObject gradePanel = null!;
    public SceneObject noJoin = null!;
    public RecyclePanel recyclePanel = null!;
    public ClassGradeStar classGrade = null!;
    public ImageButton gameStartButton = null!;
    /// <summary>
    /// Read once when the object is created, so midnight does not move the screen on to the next
    /// castle.
    /// </summary>
    public int dayOfWeek = SiegeCalendar.Today;
    public Guild.SiegeInfo? siegeInfo;
    public GameDB.GuildSiegeInfo? stageInfo;

    private SiegeGradeLadder ladder = null!;
    private Routine? clock;

    private static MemPlayerPrefs Session => MemPlayerPrefs.instance;

    public void GetGuildSiegeInfoToServer() =>
        StartRoutine(NetworkManager.instance.RequestGetGuildSiegeInfo(OnGetGuildSiegeInfoResult));

    public void OnGetGuildSiegeInfoResult(JsonObject result, string? error)
    {
        // LeftTheGuild comes first because it must see the error to clear the guild and show its
        // box; any other error leaves the screen as it was.
        if (SiegeScreens.LeftTheGuild(error, OnGuildErrorPopup) || !string.IsNullOrEmpty(error))
            return;
        // Stored before UpdateInfo runs, because UpdateGrade and OnShowItem read the field and not
        // the argument.
        siegeInfo = new Guild.SiegeInfo(result);
        UpdateInfo(siegeInfo);
    }

    public void UpdateInfo(Guild.SiegeInfo info)
    {
        // stageInfo is assigned even when the day has no stage, and a null there makes both start
        // steps return.
        if ((stageInfo = SiegeCalendar.Stage(dayOfWeek)) is not { } stage)
            return;
        // One step for each minute of the day, as the clock fills the gauge by whole minutes: at
        // 18:00 it stands at 1 - 1080 / 1440 = 0.25.
        timeGauge.numberOfSteps = 1440;
        UpdateResetTime();
        castleLabel.Text = stage.name;
        SiegeCalendar.ShowJoined(info.joinCount, currentCountLabel, totalCountLable, joinGauge);
        if (SiegeCalendar.Boss(stage) is not var (unit, character))
            return;
        illust.Texture = AssetBundleManager.instance.LoadCharacterIllustAsset(character.illust_large);
        illust.Owner.SetActive(true);
        guildScoreLabel.Text = CommonTools.CostString(info.guildScore);
        ShowNextGrade(info.guildScore);
        myBestScoreLabel.Text = CommonTools.CostString(info.myBestScore);
        myScoreLabel.Text = CommonTools.CostString(info.myScore);
        myContributionLabel.Text = Localization.LocalizeFormat(
            "GUILD_SIEGE_CONTRIBUTION_RANK",
            info.GetMyRecord() is { } mine ? $"{mine.rank}" : "-"
        );
        propertyIcon.SpriteName = RaidBossHelper.GetRaidBossPropertyIcon((int)character.property);
        classGrade.UpdateGrade(character.grade);
        nameLabel.Text = character.name;
        levelLabel.Text = $"Lv.{unit.level}";
        gameCountLabel.Text = $"{DailyBattles - info.playCount}/{DailyBattles}";
        gameStartButton.IsEnabled = info.playCount < DailyBattles;
        noJoin.SetActive(info.joinCount <= 0);
        gradeIcon.Owner.SetActive(info.joinCount > 0);
        UpdateGrade();
        recyclePanel.Init();
        // The row count comes from joinCount while OnShowItem reads memberList, so a list shorter
        // than the count hands null to its last rows.
        recyclePanel.Show(info.joinCount, OnShowItem);
    }

    /// <summary>Today's members who fought, each with the leader of its team.</summary>
    public void OnJoinStatusClicked()
    {
        if (siegeInfo is not { } info)
            return;
        var popup = GuildSiegeJoinStatusPopupUI.Show();
        // The members are those of the castle on show, which past midnight is the closed day's, not the clock's today.
        popup.dayOfWeek = dayOfWeek;
        popup.UpdateInfo(info);
    }

    public void UpdateGrade() => ladder.UpdateGrade(siegeInfo?.guildScore ?? 0);

    public void UpdateResetTime()
    {
        // The old clock is stopped first, or two routines would write the same label and gauge.
        // closing is then fixed at 23:30 of the current server day and does not move at midnight.
        clock?.Stop();
        closing = SiegeCalendar.ClosingTime(TimeTool.ServerNow);
        clock = StartRoutine(UpdateRemainTime(closing));
    }

    public IEnumerator UpdateRemainTime(DateTime resetDate) =>
        SiegeCalendar.RunClock(remainTimeLabel, timeGauge, resetDate);

    public void OnShowItem(SceneObject row, int index) =>
        row.Get<GuildSiegeRankItem>()!.SetInfo(siegeInfo?.memberList.ElementAtOrDefault(index));

    public static string GetGradeString(int grade) => SiegeGrades.GetGradeString(grade);

    public static string GetGradeSpriteName(int grade) => SiegeGrades.GetGradeSpriteName(grade);

    public static string GetGradeGaugeBackgroundSpriteName(int grade) =>
        SiegeGrades.GetGradeGaugeBackgroundSpriteName(grade);

    public static string GetGradeGaugeForegroundSpriteName(int grade) =>
        SiegeGrades.GetGradeGaugeForegroundSpriteName(grade);

    public static string GetGradeTextSpriteName(int grade) => SiegeGrades.GetGradeTextSpriteName(grade);

    public void OnRewardPopupButton()
    {
        if (GameDB.instance.GetGuildSiegeGradeReward(siegeInfo?.guildScore ?? 0) is { } grade)
            GuildSiegeGradeRewardPopupUI.Show(grade.grade);
    }

    public void OnTipButton() => GuildSiegeTipPopupUI.Show();

    public void OnClickHeroPopularity() => HeroPopularityPopup.Show((int)GameMode.GuildDungeon, -1);

    public void OnStartButton()
    {
        // The closed check stands first because it tells the player why; the other three
        // conditions return silently.
        if (RefuseWhenClosed() || siegeInfo is not { } info || info.playCount > 0 || stageInfo is not { } stage)
            return;
        // Set before the team is chosen, because OnStartUserSiegeResult reads it back to pick the
        // battle scene.
        UserDB.instance.selectGameMode = GameMode.GuildDungeon;
        GuildDungeonBattle.Choose(dungeon: false);
        // A failed check shows the description of the castle's map feature, or just the troop
        // message when it has none.
        if (!UserDB.instance.CheckStartFeature(SiegeCalendar.FirstRound, stage.stage_id, GameMode.GuildDungeon))
        {
            var rule = GameDB.instance.GetMapFeatureInfo(stage.map_feature_id)?.desc ?? "";
            CommonTools.MessageBox(rule + "\n" + Localization.Localize("CHECK_TROOP_PARTY"));
            return;
        }
        if (!InvadeHelper.IsInvadableState(0, 3, 3, GameMode.GuildDungeon))
            return;
        // The castle and round go into the session under the map's region and stage keys, together
        // with the best score from the last reply, as it stood before this battle.
        Session.SetInt(StageMap.RegionKey, stage.stage_id);
        Session.SetInt(StageMap.StageKey, SiegeCalendar.FirstRound);
        Session.SetInt(BestScoreKey, info.myBestScore);
        InfinityTowerUnitSelect.Show(Owner, stage.stage_id, SiegeCalendar.FirstRound, GameMode.GuildDungeon);
    }

    /// <summary>Sent by the team selection once the player has confirmed the team.</summary>
    public void OnStartButtonClick()
    {
        // Checked again, since 23:30 may have passed while the team was being chosen.
        if (RefuseWhenClosed() || stageInfo is not { } stage)
            return;
        CommonTools.LockInputForUI();
        long hired = Session.GetObject<Guild.MercenaryInfo>(Rental.MercenaryKey)?.characterSrl ?? 0;
        StartRoutine(NetworkManager.instance.RequestStartUserGuildSiege(stage.stage_id, hired, OnStartUserSiegeResult));
    }

    public void OnStartUserSiegeResult(JsonObject result, string? error)
    {
        if (string.IsNullOrEmpty(error))
        {
            // The hired unit is paid for when the battle starts, not only when the guild turns out to be gone.
            Rental.SettleMercenary(result);
            SceneMgr.instance.LoadBattleScene(UserDB.instance.selectGameMode, false);
            CommonTools.UnlockInputForUI();
            return;
        }
        if (error != SiegeScreens.NotAMember)
            return;
        Rental.SettleMercenary(result);
        SiegeScreens.LeftTheGuild(error, OnGuildErrorPopup);
    }

    public void OnGuildErrorPopup(UIPopupState state) => SiegeScreens.BackToMainMenu();

    public void OnGuildSiegeCalculatingPopupClose(UIPopupState state) =>
        SceneMgr.instance.LoadLevel(SceneNames.GuildMain);

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("bg_guild");
        illust.Owner.SetActive(false);
        gradePanel.SetActive(false);
        GetGuildSiegeInfoToServer();
    }

    /// <summary>When the siege of the castle on show closes; until the first reply, at the end of time.</summary>
    private DateTime closing = DateTime.MaxValue;

    /// <remarks>
    /// The castle on show is its own day's, which stays closed past midnight: reckoned from the clock alone, the next
    /// day's open siege let the start send the closed day's castle, which the server refused.
    /// </remarks>
    private bool RefuseWhenClosed()
    {
        // Both tests are needed. From 23:30 to midnight IsClosed is true; at 00:10 it is false
        // again, with 23:20 left to the new day's closing, but closing still holds 23:30 of the
        // day before and refuses. Before the first reply only IsClosed can refuse.
        if (!SiegeCalendar.IsClosed && TimeTool.ServerNow < closing)
            return false;
        CommonTools.MessageBox(Localization.Localize("GUILD_SIEGE_CALCULATING_MSG"), OnGuildSiegeCalculatingPopupClose);
        return true;
    }

    private void ShowNextGrade(int guildScore)
    {
        // With no higher grade the label is hidden. Otherwise it names the next grade and the
        // points missing: at a score of 4,200 and a next minimum of 5,000 it shows 800.
        var next = GameDB.instance.GetGuildSiegeNextGrade(guildScore);
        gradeDescLabel.Owner.SetActive(next is not null);
        if (next is not null)
            gradeDescLabel.Text = Localization.LocalizeFormat(
                "GUILD_SIEGE_GRADE_DESC",
                GetGradeString(next.grade),
                CommonTools.CostString(next.condition_total_score_min - guildScore)
            );
    }
}
