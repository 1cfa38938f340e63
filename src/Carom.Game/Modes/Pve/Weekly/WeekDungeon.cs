using GameDifficult = Carom.Game.Modes.Difficultlist.GameDifficult;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Modes;

/// <summary>The weekly dungeons' screen: a gate for each weekday, over it one dungeon's stages and their description.</summary>
public sealed partial class WeekDungeon : StageMap
{
    /// <summary>The day of the last visit, after which the guide stops pointing at the weekly dungeons.</summary>
    public const string VisitKey = "CHECK_VISIT_WEEK_DUNGEON_SCENE";
    public const string ContentsCode = "PvEWeekly";
    private const string ClosedError = "421";
    private const float BackToGatesDelay = 0.5f;
    private const int NoRegion = -1;

    /// <summary>The lowest grade, two stars, of a weekly region whose cleared reward is announced on arrival.</summary>
    private const int NoticeGrade = 1;
    private const GameDifficult Normal = GameDifficult.DIFFICULT_NORMAL;

    /// <summary>The weekly region whose stages are or were last shown.</summary>
    private int _selectedUIRegionID = NoRegion;

    private PvEWeeklyRegionMgr weeklyRegionMgr = null!;

    /// <summary>The scene's backdrop: the world map of the player's current region of the campaign.</summary>
    internal Picture bg = null!;

    /// <summary>The light of the day over the gates, shown with them.</summary>
    internal SceneObject weeklyRegionTodayBg = null!;

    /// <summary>How far down from the screen's top the day's light falls: over the gates, to the floor under them.</summary>
    private const float TodayLightHeight = 560;
    private SceneObject BaseSelection = null!;

    public override SceneObject Stages => BaseSelection;
    private TweenAlphaExPanel stagesFade = null!;
    private Picture regionPicture = null!;
    private RegionHeader objZoneInfo = null!;
    private StagePath path = null!;
    private RemainTimeUpdater pveWeeklyOpenTimer = null!;
    private FeverInfo feverInfo = null!;

    protected override GameMode BattleMode => GameMode.WeekDungeon;

    protected override GameMode EntryMode => InvadeHelper.AnyMode;

    /// <summary>Open on its day, or while its bought opening lasts; every other region is always open.</summary>
    public static bool CheckPvEWeeklyRegionOpen(GameDB.GamePvERegion region) =>
        region.regionType != PVERegionType.Week
        || PvEWeeklyRegion.GetOpenState(region.id, CommonTools.GetUserDBLocalTime()) != PvEWeeklyRegion.OpenState.Lock;

    public static bool CheckPvEWeeklyRegionOpen(int baseId) =>
        baseId < PvEWeeklyRegion.FirstRegion
        || Tables.GetRegionByBaseID(baseId) is not { } region
        || CheckPvEWeeklyRegionOpen(region);

    /// <summary>Today's region; at the weekend, Monday's.</summary>
    public static int TodaysRegion()
    {
        var day = CommonTools.GetUserDBLocalTime().DayOfWeek;
        return PvEWeeklyRegion.FirstRegion
            + (int)(day is DayOfWeek.Saturday or DayOfWeek.Sunday ? DayOfWeek.Monday : day);
    }

    public static void NoticePvEWeeklyOpenTimeExpired(Action? then) =>
        CommonTools.MessageBox(Localization.Localize($"GAMEERR_{ClosedError}"), _ => then?.Invoke());

    public void SC_WeeklyDungeon() => ShowBaseList(TodaysRegion(), showquick: false);

    /// <summary>A weekly stage is fought by the player's own team, which the team panel shows beside the enemies.</summary>
    public override void Attack()
    {
        if (!MayEnter())
            return;
        InfinityTowerUnitSelect.Show(Owner, _selectedRegionID, _selectedBaseID, GameMode.WeekDungeon);
        TellTutorial(TutorialData.ClearCheckTiming.PvEAttack);
    }

    /// <summary>Sent by the team panel; the number is the panel's own.</summary>
    public void OnStartButtonClick(int level) => BattleStart();

    public override void BattleStart()
    {
        if (!CheckPvEWeeklyRegionOpen(_selectedBaseID))
        {
            NoticePvEWeeklyOpenTimeExpired(BackToGates);
            return;
        }
        // The start names a chosen NPC friend as the campaign map's does: the battle fields that friend either way,
        // and the server books no rental for an NPC friend, so one start serves both maps.
        base.BattleStart();
    }

    public void CheckPvEResultError(string error)
    {
        if (error == ClosedError)
            BackToGates();
    }

    public override void OnShowReward()
    {
        // The stage panel stays under the finger while it fades out, after its region is let go.
        if (_selectedUIRegionID == NoRegion)
            return;
        CommonTools
            .AddChild<RegionRewardHelpNew>(anchorCenter, RegionRewardHelpNew.TemplatePath, applyChildTransfrom: true)
            .UpdateReward(_selectedUIRegionID);
    }

    protected override void OnStartRefused(string error) => CheckPvEResultError(error);

    protected override void OnQuickBattleRefused(string error) => CheckPvEResultError(error);

    protected override void OnWake()
    {
        (User.selectedDungeonId, User.currentDungeonStage, User.selectGameMode) = (-1, 0, GameMode.WeekDungeon);
        // Departure: the fever mark asks for its events again at its end, besides on entry.
        KeepCampaignFeverCurrent(feverInfo);
        // Departure: the mode card's "NEW" mark lasts until the mode is first opened, and nothing else recorded it here.
        ContentsRollBook.Check(ContentsCode);
        BaseSelection.SetActive(false);
        mapDesc.Owner.SetActive(false);
        // Departure: the backdrop shows the player's world from the start; only a shortcut into a stage set it.
        ShowCampaignWorld(Normal);
    }

    /// <summary>
    /// Notes the weekly region chosen, and lays the world map of the player's current campaign region at a difficulty
    /// behind the scene. The backdrop has no fade of its own: the stages that a shortcut opens cover it at once.
    /// </summary>
    public void ChangeByUIRegion(int uiRegion, GameDifficult difficulty, bool fade)
    {
        _selectedUIRegionID = uiRegion;
        ShowCampaignWorld(difficulty);
    }

    private void ShowCampaignWorld(GameDifficult difficulty)
    {
        if (RegionAt(FrontierRegion(difficulty), difficulty) is { } region)
            bg.Texture = AssetBundleManager.instance.LoadBackgroundImage(region.worldmap_image);
    }

    protected override void OnActivated() =>
        PlayerPrefsWrapper.SetString(VisitKey, TimeTool.DayText(CommonTools.GetUserDBLocalTime()));

    protected override void OnStarted() => Enter();

    protected override void OnTeardown() => ShortCut.Clear();

    protected override void OnDescriptionClosed()
    {
        ChangeBackButtonFunction(Owner, nameof(ShowWeeklyRegionList));
        SetActiveBattlePointGuideArrow(true);
    }

    private void BackToGates()
    {
        var teamPanel = InfinityTowerUnitSelect.instance;
        if (teamPanel != null)
            teamPanel.Owner.Destroy();
        CloseMapDesc();
        Invoke(nameof(ShowWeeklyRegionList), BackToGatesDelay);
    }

    private void PostRequestGetPvEEventInfo()
    {
        if (this == null)
            return;
        feverInfo.Show(User.feverEventInfoList, GameMode.PvE);
        _autoBattleParam = _autoBattleParam with { playCount = 1 };
        CheckDropItemEvent();
    }
}
