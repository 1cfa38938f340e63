namespace Carom.Engine.Scenes;

/// <summary>Loads and unloads scenes and knows which one is active.</summary>
public static class SceneLoader
{
    private static readonly List<Scene> Scenes = [];
    private static readonly List<SceneLoad> Arriving = [];
    private static readonly Queue<Scene> Leaving = [];
    private static Scene? waking;

    /// <summary>Raised after the new objects have woken and before they start.</summary>
    public static event Action<Scene, LoadMode>? SceneLoaded;

    public static event Action<Scene>? SceneUnloaded;

    /// <summary>Raised with the old and the new active scene.</summary>
    public static event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>Home of the objects that outlive scenes. It has no name, and is active while no other scene is.</summary>
    public static Scene Persistent { get; } = new("") { IsLoaded = true };

    public static Scene Active { get; private set; } = Persistent;

    public static IReadOnlyList<Scene> Loaded => Scenes;

    /// <summary>Where new root objects go: the active scene, or the one whose objects are waking.</summary>
    internal static Scene Nursery => waking ?? Active;

    public static bool Exists(string name) => Catalog.FindScene(name) is not null;

    public static Scene? Find(string name) => Scenes.Find(scene => scene.Name == name);

    /// <summary>Whether a scene asked for arrives at the start of the next frame.</summary>
    internal static bool ArrivesNextFrame
    {
        get
        {
            foreach (var load in Arriving)
                if (load.AllowActivation)
                    return true;
            return false;
        }
    }

    /// <summary>Asks for a scene. The old one runs on to the end of this frame.</summary>
    public static SceneLoad Load(string name, LoadMode mode = LoadMode.Single)
    {
        var load = new SceneLoad(
            Catalog.FindScene(name) ?? throw new ArgumentException($"There is no scene \"{name}\"."),
            mode
        );
        Arriving.Add(load);
        return load;
    }

    /// <summary>Destroys the scene's objects at once.</summary>
    public static void Unload(Scene scene)
    {
        if (!Scenes.Contains(scene) || !scene.IsLoaded)
            return;
        scene.IsLoaded = false;
        scene.DestroyObjects();
        Scenes.Remove(scene);
        if (Active == scene)
            SetActive(Scenes.Count > 0 ? Scenes[0] : Persistent);
        Log.Raise(SceneUnloaded, handler => handler(scene));
    }

    /// <summary>Unloads the scene at the start of the next frame.</summary>
    public static void UnloadLater(Scene scene) => Leaving.Enqueue(scene);

    public static void SetActive(Scene scene)
    {
        if (Active == scene || (scene != Persistent && !Scenes.Contains(scene)))
            return;
        var previous = Active;
        Active = scene;
        Log.Raise(ActiveSceneChanged, handler => handler(previous, scene));
    }

    internal static void ProcessRequests()
    {
        while (Leaving.TryDequeue(out var scene))
            Unload(scene);

        using var loads = ScratchList<SceneLoad>.Rent();
        loads.Items.AddRange(Arriving);
        foreach (var load in loads.Items)
        {
            load.Progress = SceneLoad.ReadyProgress;
            if (load.AllowActivation)
                Complete(load);
        }
    }

    internal static void Reset()
    {
        (SceneLoaded, SceneUnloaded, ActiveSceneChanged) = (null, null, null);
        UnloadAll();
        Persistent.DestroyObjects();
        Arriving.Clear();
        Leaving.Clear();
    }

    private static void Complete(SceneLoad load)
    {
        Arriving.Remove(load);
        if (load.Mode == LoadMode.Single)
            UnloadAll();

        SceneSettling.ForgetScenesBefore(Time.SceneLoadFrame);
        var scene = new Scene(load.Layout.Name);
        Scenes.Add(scene);
        if (Active == Persistent)
            SetActive(scene);
        Time.MarkSceneLoad();
        Populate(scene, load.Layout);
        scene.IsLoaded = true;
        load.Progress = 1f;
        Log.Info($"Loaded the scene {scene.Name}.");
        Log.Raise(SceneLoaded, handler => handler(scene, load.Mode));
    }

    // All objects are in place and count as active before the first of them wakes.
    private static void Populate(Scene scene, SceneLayout layout)
    {
        List<Behaviour> behaviours = [];
        try
        {
            foreach (var root in layout.Build())
            {
                root.Enter(scene);
                root.CollectActivationChanges(behaviours);
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        waking = scene;
        Behaviour.RefreshAll(behaviours);
        waking = null;
    }

    private static void UnloadAll()
    {
        foreach (var scene in Scenes.ToArray())
            Unload(scene);
    }
}
