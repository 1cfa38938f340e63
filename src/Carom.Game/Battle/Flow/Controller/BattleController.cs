using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;
using Timing = Carom.Game.Tutorial.TutorialData.ClearCheckTiming;

namespace Carom.Game.Battle;

/// <summary>
/// Runs one battle: builds the map and the three teams, leads through the phases and decides the end. Each game mode
/// derives from it.
/// </summary>
public partial class BattleController : Behaviour
{
    private const long FirstMapObjectSerial = -100_000_000;

    // Units made without a serial count down from here, clear of the server's enemies (-1 down) and the map objects.
    private const long FirstUnitSerial = -200_000_000;

    public BattleDefeatReason defeatReason;

    /// <summary>Whether the battle is built from <see cref="battleSetupInfo"/> or from what stands in the scene.</summary>
    public bool useBattleSetupInfo;
    public BattleSetupInfo battleSetupInfo = new();
    public BattleSceneState gameState;
    public TeamSide curAttackSide;
    public EncodedInt curRound = 0;
    public int resurrectionNum;
    public GameDB.MapFeatureInfo? mapFeatureInfo;
    public GameDB.GamePvEBase? pveBaseInfo;
    public int regionID;
    public int baseID;

    /// <summary>The goal of the battle, in which "[turn]" stands for the turns that are left.</summary>
    public string winConditionText = "";
    public bool makeHud = true;

    /// <summary>A battle of a developer's test scene, which the server never opened.</summary>
    public bool isTestBattle;
    public BattleEffect battleEffect = new();
    public SoundClips soundClips = new();
    public float fingerMaxDist = 800;
    public TeamSide gameResultWinTeam = TeamSide.ComTeam;
    public bool isEndGame;
    public bool skipUltimateSkill;
    public bool startedNextRound;
    public long mapObjectSerial = FirstMapObjectSerial;

    private int encodekey;
    private int _curTurn;
    private long nextUnitSerial = FirstUnitSerial;

    public static BattleController instance { get; set; } = null!;

    public BattleEvent @event { get; } = new();
    public BattleRandom random { get; } = new();
    public Dictionary<TeamSide, Team> teams { get; } = [];
    public Dictionary<long, Zone> zones { get; } = [];
    public Dictionary<long, MapObject> mapObjects { get; } = [];
    public List<int> killerNoticeList { get; } = [];
    public BattleResultLampPoint resultLampPoint { get; } = new();
    public DockManager dockManager { get; } = new();
    public SpawnSlotManager spawnSlotManager { get; private set; } = null!;
    public BattleUIManager battleUIManager { get; private set; } = null!;
    public BattleCamera battleCamera { get; private set; } = null!;
    public Map map { get; set; } = null!;

    /// <summary>The team of the player at this device.</summary>
    public Team myTeam { get; set; } = null!;

    public Team blueTeam
    {
        get => teams.GetValueOrDefault(TeamSide.UserTeam)!;
        set => teams[TeamSide.UserTeam] = value;
    }

    public Team redTeam
    {
        get => teams.GetValueOrDefault(TeamSide.ComTeam)!;
        set => teams[TeamSide.ComTeam] = value;
    }

    public Team neutralTeam
    {
        get => teams.GetValueOrDefault(TeamSide.NeutralTeam)!;
        set => teams[TeamSide.NeutralTeam] = value;
    }

    /// <summary>The turn, counted from 1. It is kept masked against memory editors.</summary>
    public int curTurn
    {
        get => _curTurn ^ encodekey;
        set
        {
            encodekey = Rng.Range(int.MinValue, int.MaxValue);
            _curTurn = value ^ encodekey;
        }
    }

    protected static bool IsMultiplay => NetBattleController.InitParam.isMultiplay;
    protected static MemPlayerPrefs Session => MemPlayerPrefs.instance;
    protected WinCondition Rules => battleSetupInfo.winCondition;
    private UserTeamController Player => (UserTeamController)myTeam.teamController;

    public static bool HasBattleMission() =>
        instance.battleSetupInfo.gameMode
            is GameMode.PvE
                or GameMode.EventDungeonSingle
                or GameMode.AdventSingle
                or GameMode.AdventMulti
                or GameMode.EventDungeonMulti;

    public static void TellTutorial(Timing timing) => TutorialManager.ClearCheck<BattleTutorialController>(timing);

    protected override void OnWake()
    {
        if (GameDB.instance.state != GameDB.State.Loaded)
            GameDB.instance.SyncLoadGameDB();
        useBattleSetupInfo = SceneMgr.instance != null;
        SceneMgr.CreateInstance();
        SceneMgr.instance!.isBattleScene = true;

        instance = this;
        spawnSlotManager = Get<SpawnSlotManager>()!;
        battleUIManager = Get<BattleUIManager>()!;
        curTurn = 1;
        OpenHud();
        battleCamera = FindBattleCamera();

        battleSetupInfo.lastRound = 0;
        battleSetupInfo.revival_remained_turn_min = 0;
        battleSetupInfo.revival_turn_bonus = GameDB.Balance("resurrection_turn");
        battleSetupInfo.display_boss = false;
        FillBattleSetupInfo();
        etcScorePanel.Init(battleSetupInfo.gameMode);
        NewAppsFlyerEvent.instance.OnPlayGame(battleSetupInfo.gameMode, baseID);
    }

    protected override void OnStarted() => StartRoutine(Start());

    protected override void OnFrame() => WatchExpiry();

    protected override void OnTeardown()
    {
        Time.Scale = 1;
        // Closing the window mid-prologue tears the battle down after the music player has gone.
        if (SceneMgr.CurrentLevelName == IntroScene && BGMPlayer.HasInstance)
            BGMPlayer.instance.StopMusic();

        // A retry wakes the next battle before this one is gone.
        if (!ReferenceEquals(instance, this))
            return;
        SceneMgr.instance.OrNull()?.isBattleScene = false;
        foreach (string key in BorrowedUnit.Keys)
            Session.DeleteKey(key);
        UserDB.DeleteMultiCharacterSet();
        NetBattleController.instance.OrNull()?.Owner.Destroy();
        instance = null!;
    }

    /// <summary>
    /// The serial of a unit made without one: the battle's own count, so that the unit is called alike on every client
    /// and in every run of a seed, however many objects the screens made before it.
    /// </summary>
    public long TakeUnitSerial() => nextUnitSerial--;

    /// <summary>A unit that comes with a serial of that count, from another client's state, moves the count past it.</summary>
    public void PassUnitSerial(long serial)
    {
        if (serial <= FirstUnitSerial && serial <= nextUnitSerial)
            nextUnitSerial = serial - 1;
    }

    private BattleCamera FindBattleCamera() =>
        Camera
            .All.First(camera => camera.Name == "BattleCamera" && camera.Owner.Scene == Owner.Scene)
            .Get<BattleCamera>()!;
}
