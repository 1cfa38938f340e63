namespace Carom.Journeys;

/// <summary>Bare screens under the names of real ones, for testing the way between screens and what lies over them.</summary>
public sealed class StandInScreens : Behaviour
{
    public const string ManagerName = "Manager";

    /// <summary>What shortcuts have sent to the screens.</summary>
    public static List<string> Received { get; } = [];

    /// <summary>Registers the screens and opens the first.</summary>
    public static void Open(Journey game, params string[] scenes)
    {
        game.Prepare();
        foreach (var scene in scenes)
            Catalog.Set(new SceneLayout(scene, () => [Layout(scene)]));
        SceneMgr.CreateInstance();
        BackButtonStackManager.instance.Init();
        game.Open(scenes[0]);
    }

    /// <summary>Fetches the game's bundles and loads the static data from them.</summary>
    public static void LoadContent(Journey game)
    {
        var bundles = AssetBundleManager.instance;
        bundles.SetUrl(game.Server.ContentAddress);
        Finish(game, bundles.RequestAssetBundleList());
        Finish(
            game,
            bundles.StartDownloadAssetBundles((_, _) => { }, (name, error) => Assert.Fail($"{name}: {error}"))
        );
        Finish(game, GameDB.instance.LoadGameDB(null, null));
        // The bundle's texts in the device's language, as the download lays them over the built-in ones.
        Localization.instance.LoadAssetStringTable(forceLocalize: true);
    }

    public static void Finish(Journey game, IEnumerator steps)
    {
        var routine = SceneMgr.instance.StartRoutine(steps);
        game.WaitUntil(() => routine.IsDone);
    }

    public static void Go(Journey game, string scene, bool push = true, bool clearStack = false)
    {
        SceneMgr.instance.LoadLevel(scene, push, clearStack);
        game.WaitForScene(scene);
    }

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        SceneMgr.instance.OnCompleteLoadScene(ManagerName);
    }

    private static SceneObject Layout(string scene)
    {
        var view = new StandInScreens();
        var root = ScreenRoot(NightSky(), Title("Title", scene), Group(ManagerName).With(view));
        if (scene is not (SceneNames.MainMenu or SceneNames.Init))
            root.Child(
                "UI Camera",
                screen =>
                    screen.Add(
                        IconButton("Back", "icon_back", view, nameof(OnBack))
                            .Pin(Pivot.TopLeft, 16, 16)
                            .With<BackButtonManager>()
                    )
            );
        return root.Build();
    }

    private void OnBack() => SceneMgr.instance.BackToLastLevel();

    private void OnShortcut(string parameter) => Received.Add(parameter);
}
