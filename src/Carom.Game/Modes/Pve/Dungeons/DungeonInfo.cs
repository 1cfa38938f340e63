/*
 * Fills the dungeon entry screen from the tables and the player's progress, then carries the
 * player into the dungeon. OnStarted runs Init, which writes the captured controls and ends by
 * starting the day watch. The start button leads through a confirmation to a server request, whose
 * reply updates User and loads the stage scene. The selected dungeon id in User is the state
 * shared by these steps. A selection missing from the tables, or a reply that reports a reset,
 * goes to OnDayOver instead.
 */
namespace Carom.Game.Modes;

/// <summary>An ancient dungeon before the player goes in: its stages, the grade it asks for, its last enemies and its prizes.</summary>
public sealed partial class DungeonInfo : DungeonDay
{
    private Label baseTitle = null!;
    private Label stageCount = null!;
    private Label myTeamGrade = null!;
    private Label enemyTeamGrade = null!;
    private Label enemyTeamGradeInfinity = null!;
    private SceneObject noApDungeon = null!;
    private SceneObject gradeRow = null!;
    private Label rewardGrade = null!;
    private Label rewardType = null!;
    private EnemyPreview enemies = null!;
    private EnterRewardSlot monthlySlot = null!;
    private SceneObject complete = null!;
    private DungeonRewardBoxButton rewardBox = null!;
    private BattleTipButton battleTipBtn = null!;

    /// <summary>
    /// Read from User at each use rather than kept, so the figures shown and the entry request
    /// follow the current selection.
    /// </summary>
    private static int Dungeon => User.selectedDungeonId;

    protected override void OnStarted()
    {
        Init();
        TutorialManager.TutorialStart();
    }

    public void Init()
    {
        // A selection that the tables do not hold ends the visit as a new day does: the progress is read anew, then the list.
        if (Tables.GetDungeonInfo(Dungeon) is not { } info)
        {
            OnDayOver();
            return;
        }
        baseTitle.Text = info.name;
        stageCount.Text = $"{Tables.GetStageNumber(Dungeon)}";
        myTeamGrade.Text = CharacterHelper.GetTeamGrade(CharacterHelper.GetMyTeamAndSkillPower(-1));
        // A negative recommended grade means there is no number to show, so recommend_text appears
        // instead. Both labels are written either way, and the active flag decides which is seen.
        var isInfinite = info.recommend_grade < 0;
        enemyTeamGradeInfinity.Owner.SetActive(isInfinite);
        enemyTeamGrade.Owner.SetActive(!isInfinite);
        enemyTeamGradeInfinity.Text = info.recommend_text;
        enemyTeamGrade.Text = $"{CharacterHelper.GetTeamGradeColor(info.recommend_grade)}{info.recommend_grade}[-]";
        FillEnemies(enemies, Tables.GetFinalStageEmenylist(Dungeon));
        noApDungeon.SetActive(Tables.vipEnabled && User.dungeonInfo.IsCleared(Dungeon));

        gradeRow.SetActive(info.grade_min >= 0);
        // Grades are stored from zero and shown from one: a minimum of 0 and a maximum of 2 read
        // "1 ~ 3". A negative minimum hides the row above.
        rewardGrade.Text = $"{info.grade_min + 1} ~ {info.grade_max + 1}";
        rewardType.Text = info.text_string;
        rewardBox.Set(Dungeon);
        ShowMonthlyReward(monthlySlot, Dungeon);
        complete.SetActive(false);
        battleTipBtn.Set(Tables.GetDungeonStageInfo(Dungeon, Tables.GetFinalStage(Dungeon))?.battleTip);
        StartWatch();
    }

    /// <summary>The month's prize for a first conquest, marked as got once it is.</summary>
    public static void ShowMonthlyReward(EnterRewardSlot slot, int dungeon)
    {
        // The slot is cleared first, so a dungeon without a first reward leaves it empty rather
        // than showing an earlier prize.
        slot.Reset();
        if (Tables.GetDungeonFirstReward(dungeon) is not { } first)
            return;
        var got = User.dungeonInfo.HaveGotReward(dungeon);
        slot.UpdateRewardSlot(
            (GiftType)first.first_reward_type,
            first.first_reward_value,
            1,
            displayRibbon: got,
            isGet: got,
            effect: got
        );
    }

    protected override void LeaveAfterDayOver() => SceneMgr.instance.LoadLevel(SceneNames.DungeonList, push: false);

    private void OnOpenDungeonStage()
    {
        CommonTools.MessageBox(Localization.Localize("DUNGEON_START_CONFIRM"), UIPopupType.YN, OpenDungeonStage);
        // Runs whatever the player answers, since the answer goes to OpenDungeonStage.
        FETutorial.ChapterCheck(TutorialData.ClearCheckTiming.ClickOpenDungeonMain);
    }

    private void OpenDungeonStage(UIPopupState state)
    {
        if (state != UIPopupState.SUBMIT)
            return;
        StartRoutine(NetworkManager.instance.RequestEnterUserDungeon(Dungeon, OnEnterDungeonResult));
        FETutorial.ChapterCheck(TutorialData.ClearCheckTiming.StartDungeonMain);
    }

    private void OnEnterDungeonResult(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        if (result.Bool("INIT_DUNGEON", false))
        {
            OnDayOver();
            return;
        }
        User.LoadDungeonInfo(result);
        if (result.Has("TRY_CLEARED"))
        {
            // Read after LoadDungeonInfo, so both progress values come from this reply. A true
            // TRY_CLEARED selects the replay's progress, a false one the ordinary progress;
            // without the key, SetDungeonProgress is not called.
            var progress = User.dungeonInfo;
            User.SetDungeonProgress(
                result.Bool("TRY_CLEARED") ? progress.clr_dungeon_progress : progress.dungeon_progress
            );
        }
        SceneMgr.instance.LoadLevel(SceneNames.DungeonStage, push: false);
    }
}
