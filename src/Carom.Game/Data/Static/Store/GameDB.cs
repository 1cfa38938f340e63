namespace Carom.Game.Data;

/// <summary>
/// The store of the game's static design data. It is made from the data bundle, turns the tables that it carries
/// into records once, and answers look-ups for the rest of the run. Each domain adds its part from its own folder.
/// </summary>
public sealed partial class GameDB : Behaviour
{
    private const string DataBundle = "gamedb";
    private const string StringBundle = "gamedbstring";

    private static GameDB? _instance;

    private State _state;
    private GameDBString? _gameDBString;

    public enum State
    {
        Unloaded,
        Loading,
        Loaded,
    }

    public static GameDB instance
    {
        get
        {
            CreateInstance();
            return _instance!;
        }
    }

    public static bool HasInstance => _instance != null;

    public State state => _state;

    /// <summary>The string tables of the current language, made when none are held.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public GameDBString gameDBString
    {
        get
        {
            if (_gameDBString == null)
                ReloadGameDBStringAsset();
            return _gameDBString!;
        }
        set => _gameDBString = value;
    }

    /// <summary>
    /// Makes the store if there is none. While tables are read ahead it carries none yet: its load takes those, or
    /// reads the bundle's carried tables then.
    /// </summary>
    public static void CreateInstance()
    {
        if (_instance != null)
            return;
        if (ahead is null)
            ReloadGameDBAsset();
        else
            Install(CopyOf(null));
    }

    /// <summary>Replaces the store with an unloaded one from the bundle as it is now.</summary>
    public static void ReloadGameDBAsset()
    {
        Destroy();
        Install(CopyOf(AssetBundleManager.instance.LoadAssetBundle<GameDB>(DataBundle, DataBundle)));
    }

    private static void Install(GameDB store)
    {
        _instance = store;
        store.Owner.Name = "@GameDB";
        store.Owner.Persist();
    }

    public static new void Destroy()
    {
        if (_instance != null)
            _instance.Owner.DestroyNow();
        _instance = null;
    }

    public void ReloadGameDBStringAsset()
    {
        if (_gameDBString != null)
            _gameDBString.Owner.Destroy();
        _gameDBString = Instantiate<GameDBString>(StringBundle, CommonTools.GetGameDBStringName());
        _gameDBString.Init();
    }

    public void ResetLoad() => _state = State.Unloaded;

    protected override void OnWake()
    {
        if (_instance == null && !makingAhead)
            _instance = this;
    }

    /// <summary>
    /// A store with the carried fields of the bundle's, or with none before the bundles have arrived. The bundle's
    /// store holds nothing else but empty tables, so the copy is made by hand: the engine's copy of some two hundred
    /// empty tables, through reflection and a copier compiled for the purpose, held up the start by 15-25 ms.
    /// </summary>
    private static GameDB CopyOf(GameDB? template)
    {
        var store = new SceneObject(DataBundle).Add<GameDB>();
        if (template != null)
            (store.gameDB_PathDirectory, store.parsedGameDBs) = (template.gameDB_PathDirectory, template.parsedGameDBs);
        return store;
    }

    /// <summary>Before the bundles have arrived this gives a carrier of no tables, so that look-ups find nothing.</summary>
    private static T Instantiate<T>(string bundle, string asset)
        where T : Behaviour, new()
    {
        var template = AssetBundleManager.instance.LoadAssetBundle<SceneObject>(bundle, asset);
        return (template == null ? new SceneObject(asset) : template.Clone()).GetOrAdd<T>();
    }

    [AssetImporter(".gamedb")]
    private static SceneObject Import(AssetSource source)
    {
        var store = new SceneObject(source.Name).Add<GameDB>();
        store.gameDB_PathDirectory = source.ReadText();
        store.parsedGameDBs = ParsedGameDB.ImportAll(source);
        return store.Owner;
    }
}
