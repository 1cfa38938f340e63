using GameDifficult = Carom.Game.Modes.Difficultlist.GameDifficult;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Modes;

/// <summary>The campaign's screen: a world map of regions, and over it the stages of the chosen one.</summary>
public partial class PvEManager : StageMap
{
    public const string DifficultyKey = "world_difficult";

    /// <summary>The place on the map of the region last shown; the same at every difficulty.</summary>
    private int _selectedUIRegionID = -1;

    private FeverInfo feverInfo = null!;
    private SceneObject eventAreaButton = null!;

    public enum PointType
    {
        Point_Opened,
        Point_Cleared,
        Point_Lock,
    }

    public static PvEManager instance { get; private set; } = null!;

    public static GameDifficult Difficulty => (GameDifficult)Session.GetInt(DifficultyKey);

    public int SelectedRegionID => _selectedRegionID;

    public static void LoadMainMenu() => SceneMgr.instance.LoadLevel(SceneNames.MainMenu, push: true);

    public static void OpenDungeonInfo(int d)
    {
        User.selectedDungeonId = d;
        SceneMgr.instance.LoadLevel(SceneNames.DungeonInfo, push: false);
    }

    public static void OnClickEventAreaMode() => SceneMgr.instance.LoadLevel(SceneNames.EventArea, push: false);

    // The campaign map keeps no chosen stage of a weekly dungeon, so nothing is preselected.
    public static void OnClickHeroPopularity() =>
        HeroPopularityPopup.Show((int)Battle.BattleSetupInfo.GameMode.WeekDungeon, -1);

    protected override void OnWake()
    {
        instance = this;
        // Departure: the fever mark asks for its events again at its end, besides on entry.
        KeepCampaignFeverCurrent(feverInfo);
        (User.selectedDungeonId, User.currentDungeonStage, User.selectGameMode) = (-1, 0, GameMode.PvE);
        SetActiveBaseSelection(false);
        ChangeDifficult(
            SceneMgr.instance.LastLoadedLevelName == SceneNames.BattleTestScene ? Difficulty : GetDifficult()
        );
        selectDifficult.SetItemClickDelegate(OnChangeDifficult);
        selectWorldDifficult.SetItemClickDelegate(OnChangeDifficultWorld);
        eventAreaButton.SetActive(User.selectEventAreaInfo is not null);
    }

    protected override void OnStarted() => StartRoutine(Enter());

    protected override void OnQuickBattleSettled(int plays) =>
        ExternalSDKManager.instance.sendAppsFlyerEvent("USE_PVE_SKIP", "USE_COUNT", plays);

    protected override void OnTeardown()
    {
        if (ReferenceEquals(instance, this))
            instance = null!;
        ShortCut.Clear();
    }

    private static bool IsComplete(int uiRegion, GameDifficult difficulty) =>
        RegionAt(uiRegion, difficulty) is { } region && User.GetPvERegionProgress(region.id) == RegionButton.Complete;

    private void PostRequestGetPvEEventInfo()
    {
        if (this != null)
            UpdateFeverEventInfo();
    }

    private void UpdateFeverEventInfo()
    {
        feverInfo.Show(User.feverEventInfoList, GameMode.PvE);
        _autoBattleParam = _autoBattleParam with { playCount = 1 };
    }

    /// <summary>A stage of the region shown.</summary>
    /// <param name="hard">The team has less than half of the enemies' power.</param>
    /// <param name="grade">-1 while open, 0 while locked.</param>
    /// <param name="number">Its index in the region.</param>
    /// <param name="excurenum">Its slot on the path; -1 while locked.</param>
    public readonly record struct PointList(
        PointType type,
        bool hard,
        int grade,
        int number,
        int excurenum,
        int baseid
    );
}
