namespace Carom.Game.Scenes;

/// <summary>
/// The one gateway for screen changes. It loads the next scene beside the current one, swaps the two, and keeps the
/// back stack. This file has its state and its answers to the engine's scene events.
/// </summary>
public sealed partial class SceneMgr : Behaviour
{
    public const string InitScene = SceneNames.Init;

    private const int maxhistory = 20;

    private static readonly HashSet<string> _fpsTargetScene = [SceneNames.BattleTestScene];

    private static SceneMgr? _instance;
    private static State _state = State.Loaded;
    private static bool _bFinishSwitchScene = true;
    private static Scene? _sceneAfterSwitch;

    private readonly List<string> scenehistory = [];

    /// <summary>Set by a battle, or the replay of one, for as long as it lives.</summary>
    public bool isBattleScene;

    public enum State
    {
        Loading,
        Loaded,
    }

    public static SceneMgr instance
    {
        get
        {
            CreateInstance();
            return _instance!;
        }
    }

    public static State state => _state;

    public static Scene ActiveScene => SceneLoader.Active;

    /// <summary>The scene on show; it names a freshly loaded scene even before that has become the active one.</summary>
    public static string CurrentLevelName => (_bFinishSwitchScene ? ActiveScene : _sceneAfterSwitch!).Name;

    public static bool IsOpenedPopup => UIPopupTracker.instance.popupCount > 0;

    /// <summary>Seconds since the start of the application, whatever the game's speed.</summary>
    public static float unscaledTime => Time.Real;

    public string loadTargetLevel { get; private set; } = "";

    /// <summary>The scene that was on show when the latest load or back step began.</summary>
    public string LastLoadedLevelName { get; private set; } = "";

    public static void CreateInstance()
    {
        if (_instance != null)
            return;
        _instance = new SceneObject("@SceneManager").Add<SceneMgr>();
        SceneLoader.SceneLoaded += _instance.OnSceneLoaded;
        SceneLoader.ActiveSceneChanged += _instance.OnSceneChanged;
        _instance.Owner.Persist();
    }

    /// <summary>Makes a freshly loaded scene the active one now. A screen calls it first thing when it starts.</summary>
    public static void OnStartFunctionCalled()
    {
        if (_bFinishSwitchScene || _sceneAfterSwitch is not { IsLoaded: true })
            return;
        SceneLoader.SetActive(_sceneAfterSwitch);
        _bFinishSwitchScene = true;
    }

    public static string SceneNameByObject(SceneObject target) => target.Scene?.Name ?? "";

    /// <summary>Battles run at the rate the player chose; menus always at the default.</summary>
    public static void SetFrameRateScreen(int fps, string level_name = "") =>
        App.TargetFrameRate = _fpsTargetScene.Contains(OrCurrentLevel(level_name)) ? fps : GlobalConst.DefaultFPS;

    protected override void OnFrame() => OnStartFunctionCalled();

    protected override void OnTeardown()
    {
        SceneLoader.SceneLoaded -= OnSceneLoaded;
        SceneLoader.ActiveSceneChanged -= OnSceneChanged;
    }

    private static string OrCurrentLevel(string? level) => string.IsNullOrEmpty(level) ? CurrentLevelName : level;

    private void OnSceneLoaded(Scene scene, LoadMode mode)
    {
        _bFinishSwitchScene = false;
        _sceneAfterSwitch = scene;
        var _sceneBeforeSwitch = ActiveScene;
        // Departure: a run ends at the maps alone, so one left for another screen counted as playing there.
        if (!UserDB.IsNull)
            UserDB.instance.autoMaticBattle.ForgetUnlessOnItsWay(scene.Name, _sceneBeforeSwitch.Name);
        if (_sceneBeforeSwitch.Name != scene.Name || _reloadableScene.Contains(scene.Name))
            SceneLoader.Unload(_sceneBeforeSwitch);
        UnloadLeftoversOfAdventRoom();
        _state = State.Loaded;

        // Departure: the dungeon's own screen, as the room's other ways out go (AdventReturn).
        if (CurrentLevelName == SceneNames.MultiCharacterSelect && Hub != null && !Hub.nowMultiPlaying)
            LoadLevel(AdventReturn.ForChosenDungeon, push: false, clearStack: true);
    }

    private static void UnloadLeftoversOfAdventRoom()
    {
        if (SceneLoader.Find(SceneNames.AdventInfo) is null)
            return;
        foreach (var name in (ReadOnlySpan<string>)[SceneNames.BattleTestScene, SceneNames.MultiCharacterSelect])
        {
            if (SceneLoader.Find(name) is { } leftover)
                SceneLoader.UnloadLater(leftover);
        }
    }

    private void OnSceneChanged(Scene previous, Scene next)
    {
        if (scenehistory.Count > maxhistory)
            scenehistory.RemoveAt(0);
        scenehistory.Add(previous.Name.Length == 0 ? next.Name : $"{previous.Name} >>> {next.Name}");
        CommonTools.SetLogToCrashlytics("SCENEINFO", string.Join(" | ", scenehistory));
    }
}
