using Carom.Server;

namespace Carom.Desktop;

/// <summary>The client and its local server, joined on one data folder. The window and the journeys both run one.</summary>
internal sealed class LocalGame : IDisposable
{
    public const string FirstScene = "Splash";

    private ServerOptions serverOptions;

    /// <exception cref="ServerStartException">Another copy of the game is using the data folder.</exception>
    public LocalGame(string dataFolder, Func<ServerOptions, ServerOptions>? adjust = null)
        : this(dataFolder, Starting(Options(dataFolder, adjust))) { }

    /// <summary>Fills the content's catalogue on this thread while the server finishes its start on a worker.</summary>
    private LocalGame(
        string dataFolder,
        (ServerOptions Options, Task<GameServer> Server, Task<Declarations[]> Declared) starting
    )
    {
        serverOptions = starting.Options;
        App.DataFolder = dataFolder;
        try
        {
            MountResources(starting.Declared.GetAwaiter().GetResult());
            Splash.ReadyPictures();
        }
        finally
        {
            Adopt(starting.Server.GetAwaiter().GetResult());
        }
        Notice = DescribeRecovery(Server!, hasPlayedBefore: ReuniteGuest(Server!));
        DesktopPlugIns.Install();
    }

    /// <summary>What the player must be told about the save before playing; null when all is well.</summary>
    public string? Notice { get; }

    /// <summary>The user's data folder for the game, or the one that CAROM_DATA names.</summary>
    public static string DefaultDataFolder => Path.GetDirectoryName(ServerOptions.DefaultDataFolder)!;

    /// <summary>Null while it is stopped.</summary>
    public GameServer? Server { get; private set; }

    public static void MountResources() => MountResources(Declare());

    /// <summary>
    /// Starts the server on a worker at once, so that the window can open meanwhile, and lets the runtime compile what
    /// the last start compiled (<see cref="StartupProfile"/>). Finishing the start throws
    /// <see cref="ServerStartException"/> as the constructor does; abandoning it waits for the server and stops it.
    /// </summary>
    public static (Func<LocalGame> Finish, Action Abandon) StartAhead(string dataFolder)
    {
        StartupProfile.Begin(dataFolder);
        var starting = Starting(Options(dataFolder, adjust: null));
        return (() => new LocalGame(dataFolder, starting).Rehearsing(), () => Abandon(starting.Server));
    }

    /// <summary>Loads the first scene, after the notice if there is one.</summary>
    public void Begin()
    {
        if (Notice is null)
            SceneLoader.Load(FirstScene);
        else
            HostNotice.Show(Notice, () => SceneLoader.Load(FirstScene));
    }

    /// <summary>Starts the server, on the port that it had before if it has run already.</summary>
    public void StartServer() => Adopt(Server ?? GameServer.Start(serverOptions));

    public void StopServer()
    {
        Server?.Dispose();
        Server = null;
    }

    public void Dispose()
    {
        App.Shutdown();
        App.ReleasePictures();
        StopServer();
    }

    /// <summary>
    /// Readies what the title will ask of the server, on workers while the title plays: a first fetch from it, and
    /// the guest's sign-in answered once and undone, so that neither real one is the first of its kind in the process.
    /// </summary>
    private LocalGame Rehearsing()
    {
        var server = Server!;
        Report(HttpTransfer.WarmUpAsync($"{server.ContentAddress}/{ContentFolder.BundlesFolderName}/version.txt"));
        if (PlatformRecord.Load().Members.GetValueOrDefault(PlatformRecord.GuestKey) is { } guest)
            Report(Task.Run(() => server.RehearseSignIn(guest)));
        return this;

        static void Report(Task rehearsal) =>
            rehearsal.ContinueWith(
                failed => Log.Warning($"A rehearsal of the start failed: {failed.Exception}"),
                TaskContinuationOptions.OnlyOnFaulted
            );
    }

    private static void Abandon(Task<GameServer> starting)
    {
        try
        {
            starting.GetAwaiter().GetResult().Dispose();
        }
        catch (ServerStartException problem)
        {
            Log.Warning(problem.Message);
        }
    }

    /// <summary>Starts the server, and the search of the game's assemblies for what they declare, on workers.</summary>
    private static (ServerOptions Options, Task<GameServer> Server, Task<Declarations[]> Declared) Starting(
        ServerOptions options
    ) => (options, Task.Run(() => GameServer.Start(options)), Task.Run(Declare));

    private static Declarations[] Declare() =>
        [Declarations.Of(typeof(Json).Assembly), Declarations.Of(typeof(LocalGame).Assembly)];

    private static void MountResources(Declarations[] declared)
    {
        foreach (var declarations in declared)
            Catalog.Register(declarations);
        Resources.Mount(ContentFolder.Builtin);
    }

    private static ServerOptions Options(string dataFolder, Func<ServerOptions, ServerOptions>? adjust)
    {
        var options = new ServerOptions(Path.Combine(dataFolder, "server")) { Clock = App.Clock };
        return adjust?.Invoke(options) ?? options;
    }

    /// <summary>Points the client at the server, and keeps its port for the next start.</summary>
    private void Adopt(GameServer server)
    {
        Server = server;
        serverOptions = serverOptions with { Port = server.Port };
        LaunchConfig.HostAddresses = new()
        {
            ["server"] = Server.GameAddress,
            ["assetBundle"] = Server.ContentAddress,
            ["web"] = $"{Server.ContentAddress}/Android",
        };
    }

    /// <summary>The save is this device's, so its account is too, whatever became of the platform's record.</summary>
    /// <returns>Whether the record had a guest.</returns>
    private static bool ReuniteGuest(GameServer server)
    {
        var record = PlatformRecord.Load();
        var known = record.Members.GetValueOrDefault(PlatformRecord.GuestKey);
        if (server.Readmit(known, record.Secret) is { } guest && guest != known)
        {
            record.Members[PlatformRecord.GuestKey] = guest;
            record.Save();
        }
        return known is not null;
    }

    private static string? DescribeRecovery(GameServer server, bool hasPlayedBefore) =>
        server.SaveRecovery?.ToString()
        ?? (
            server.SaveIsNew && hasPlayedBefore ? "The save and its backup are gone, so a new game was started." : null
        );
}
