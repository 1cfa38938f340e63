using System.Globalization;
using Carom.Server;

namespace Carom.Desktop;

/// <summary>The client and its local server, joined on one data folder. The window and the journeys both run one.</summary>
internal sealed class LocalGame : IDisposable
{
    public const string FirstScene = "Splash";

    private ServerOptions serverOptions;

    /// <summary>The rest of the server's start and the guest's reunion, until something that needs them waits.</summary>
    private Task<GameServer>? arriving;

    private JsonObject? addresses;
    private GameServer? server;

    /// <summary>The data folder of a client that plays on another copy's server, held as a server holds its own.</summary>
    private IDisposable? heldFolder;

    /// <exception cref="ServerStartException">Another copy of the game is using the data folder.</exception>
    public LocalGame(string dataFolder, Func<ServerOptions, ServerOptions>? adjust = null)
        : this(dataFolder, Starting(Options(dataFolder, adjust))) { }

    /// <summary>
    /// Fills the content's catalogue on this thread while the server starts on a worker, and waits only for the save
    /// to open, as the notice needs no more. The title waits for the rest when it reads the server's addresses.
    /// </summary>
    private LocalGame(
        string dataFolder,
        (
            ServerOptions Options,
            Task<(SaveRecovery? Recovery, bool IsNew)> Opened,
            Task<GameServer> Server,
            Task<Declarations[]> Declared
        ) starting
    )
    {
        serverOptions = starting.Options;
        App.DataFolder = dataFolder;
        try
        {
            MountResources(starting.Declared.GetAwaiter().GetResult());
        }
        finally
        {
            Notice = DescribeRecovery(starting.Opened.GetAwaiter().GetResult());
        }
        // Only now, with the data folder chosen and the notice's look at the platform's record done, may the worker
        // mend that record.
        arriving = starting.Server.ContinueWith(Reunited, TaskScheduler.Default);
        LaunchConfig.HostAddresses = Addresses;
        DesktopPlugIns.Install();
    }

    /// <summary>
    /// A client with no server of its own, which plays on the server of another copy of the game on this machine. Its
    /// data folder keeps only the client's side: preferences, cache and the device's record.
    /// </summary>
    private LocalGame(string dataFolder, JsonObject joined)
    {
        serverOptions = Options(dataFolder, null);
        heldFolder = GameServer.HoldDataFolder(serverOptions);
        App.DataFolder = dataFolder;
        MountResources(Declare());
        addresses = joined;
        LaunchConfig.HostAddresses = () => addresses;
        DesktopPlugIns.Install();
    }

    /// <summary>Plays on the server that another copy of the game runs on this machine's port.</summary>
    /// <exception cref="ServerStartException">Another copy of the game, that server's included, uses the data folder.</exception>
    public static LocalGame Join(string dataFolder, int port)
    {
        return new(dataFolder, AddressesOf(GameServer.GameAddressOn(port), GameServer.ContentAddressOn(port)));
    }

    /// <summary>What the player must be told about the save before playing; null when all is well.</summary>
    public string? Notice { get; }

    /// <summary>Whether the server could not start after the save had opened, which the player has been told.</summary>
    public bool HasFailed { get; private set; }

    /// <summary>The user's data folder for the game, or the one that CAROM_DATA names.</summary>
    public static string DefaultDataFolder => Path.GetDirectoryName(ServerOptions.DefaultDataFolder)!;

    /// <summary>Null while it is stopped. While it starts, this waits for it.</summary>
    /// <exception cref="ServerStartException">The port is in use.</exception>
    public GameServer? Server
    {
        get
        {
            Arrive();
            return server;
        }
    }

    public static void MountResources() => MountResources(Declare());

    /// <summary>
    /// Starts the server on a worker at once, so that the window can open meanwhile, spares the start the managed heap's
    /// collections (<see cref="StartMemory"/>) and lets the runtime compile what the last start compiled
    /// (<see cref="StartupProfile"/>). Finishing the start throws
    /// <see cref="ServerStartException"/> as the constructor does; abandoning it waits for the server and stops it.
    /// </summary>
    public static (Func<LocalGame> Finish, Action Abandon) StartAhead(
        string dataFolder,
        Func<ServerOptions, ServerOptions>? adjust = null
    )
    {
        StartMemory.Hold();
        StartupProfile.Begin(dataFolder);
        // Reading a date builds the runtime's collator that ignores case, some 9 ms, which the title's first frame or
        // the tables' dates would otherwise spend on the main thread; a worker builds it meanwhile.
        _ = Task.Run(() => CultureInfo.InvariantCulture.CompareInfo.Compare("a", "A", CompareOptions.IgnoreCase));
        // Room for four times the files that a start keeps open (some 270 by the lobby), widened by a thread of its own,
        // as the widening waits (DescriptorTable) and a worker of the pool would hold up the server's start meanwhile.
        new Thread(() => DescriptorTable.Widen(1024)) { IsBackground = true, Name = "File table" }.Start();
        var starting = Starting(Options(dataFolder, adjust));
        return (() => new LocalGame(dataFolder, starting).Rehearsing(), () => Survivor(starting.Server)?.Dispose());
    }

    /// <summary>Loads the first scene, after the notice if there is one.</summary>
    public void Begin()
    {
        if (Notice is null)
            SceneLoader.Load(FirstScene);
        else
            HostNotice.Show(HostNotice.SaveTitle, Notice, () => SceneLoader.Load(FirstScene));
    }

    /// <summary>Starts the server, on the port that it had before if it has run already.</summary>
    public void StartServer() => Adopt(Server ?? GameServer.Start(serverOptions));

    public void StopServer()
    {
        if (arriving is { } pending)
            (arriving, server) = (null, Survivor(pending));
        server?.Dispose();
        server = null;
    }

    public void Dispose()
    {
        App.Shutdown();
        App.ReleasePictures();
        StopServer();
        heldFolder?.Dispose();
    }

    /// <summary>
    /// Readies what the title will ask of the server, on workers once it is up: a first fetch from it, and the guest's
    /// sign-in answered once and undone, so that neither real one is the first of its kind in the process.
    /// </summary>
    private LocalGame Rehearsing()
    {
        Report(
            arriving!.ContinueWith(arrived => Rehearse(arrived.Result), TaskContinuationOptions.OnlyOnRanToCompletion)
        );
        return this;

        static void Rehearse(GameServer server)
        {
            Report(HttpTransfer.WarmUpAsync($"{server.ContentAddress}/{ContentFolder.BundlesFolderName}/version.txt"));
            var record = PlatformRecord.Load();
            if (record.Members.GetValueOrDefault(PlatformRecord.GuestKey) is { } guest)
                server.RehearseSignIn(guest, record.Secret);
        }

        static void Report(Task rehearsal) =>
            rehearsal.ContinueWith(
                failed => Log.Warning($"A rehearsal of the start failed: {failed.Exception}"),
                TaskContinuationOptions.OnlyOnFaulted
            );
    }

    /// <summary>The server that the start gave, or null, with a warning, when it could not start.</summary>
    private static GameServer? Survivor(Task<GameServer> starting)
    {
        try
        {
            return starting.GetAwaiter().GetResult();
        }
        catch (ServerStartException problem)
        {
            Log.Warning(problem.Message);
            return null;
        }
    }

    /// <summary>
    /// The addresses of the server, for the title's wake, the first that needs them: it waits for the start, and a
    /// start that failed is told and ends the game.
    /// </summary>
    private JsonObject? Addresses()
    {
        try
        {
            Arrive();
        }
        catch (ServerStartException problem)
        {
            Fail(HostNotice.Told(problem));
        }
        catch (Exception problem)
        {
            // Any other failure of the start's second half would leave the title asking a server that is not there.
            Log.Exception(problem);
            Fail(HostNotice.Words("SERVER_START_FAILED", HostNotice.Clause(problem.Message)));
        }
        return addresses;

        void Fail(string notice)
        {
            HasFailed = true;
            HostNotice.Show(HostNotice.ServerTitle, notice, () => App.Quit("the server could not start"));
        }
    }

    /// <summary>Waits for the rest of the server's start, if nothing has yet, and points the client at the server.</summary>
    /// <exception cref="ServerStartException">The port is in use.</exception>
    private void Arrive()
    {
        if (arriving is not { } pending)
            return;
        arriving = null;
        Adopt(pending.GetAwaiter().GetResult());
    }

    /// <summary>
    /// Starts the server, and the search of the game's assemblies for what they declare, on workers. The save's state
    /// is known first, as soon as the save is open.
    /// </summary>
    private static (
        ServerOptions Options,
        Task<(SaveRecovery? Recovery, bool IsNew)> Opened,
        Task<GameServer> Server,
        Task<Declarations[]> Declared
    ) Starting(ServerOptions options)
    {
        var opened = new TaskCompletionSource<(SaveRecovery?, bool)>(
            TaskCreationOptions.RunContinuationsAsynchronously
        );
        var server = Task.Run(() =>
        {
            try
            {
                return GameServer.Start(options, (recovery, isNew) => opened.SetResult((recovery, isNew)));
            }
            catch (Exception failure)
            {
                // A failure after the save opened belongs to whoever waits for the server; this one is for the notice.
                opened.TrySetException(failure);
                throw;
            }
        });
        return (options, opened.Task, server, Task.Run(Declare));
    }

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
        var options = new ServerOptions(Path.Combine(dataFolder, "server"))
        {
            Clock = App.Clock,
            Store = new StandInStoreLedger(),
        };
        return adjust?.Invoke(options) ?? options;
    }

    /// <summary>Points the client at the server, and keeps its port for the next start.</summary>
    private void Adopt(GameServer started)
    {
        server = started;
        serverOptions = serverOptions with { Port = started.Port };
        addresses = AddressesOf(started.GameAddress, started.ContentAddress);
    }

    /// <summary>The addresses that the title asks for: the game's, and the content's with its web pages under it.</summary>
    private static JsonObject AddressesOf(string game, string content) =>
        new()
        {
            ["server"] = game,
            ["assetBundle"] = content,
            ["web"] = $"{content}/Android",
        };

    /// <summary>The server once started and its guest reunited; one whose reunion failed is stopped again.</summary>
    private static GameServer Reunited(Task<GameServer> starting)
    {
        var server = starting.GetAwaiter().GetResult();
        try
        {
            ReuniteGuest(server);
            return server;
        }
        catch
        {
            server.Dispose();
            throw;
        }
    }

    /// <summary>The save is this device's, so its account is too, whatever became of the platform's record.</summary>
    private static void ReuniteGuest(GameServer server)
    {
        var record = PlatformRecord.Load();
        var known = record.Members.GetValueOrDefault(PlatformRecord.GuestKey);
        if (server.Readmit(known, record.Secret) is { } guest && guest != known)
        {
            record.Members[PlatformRecord.GuestKey] = guest;
            record.Save();
        }
    }

    private static string? DescribeRecovery((SaveRecovery? Recovery, bool IsNew) save) =>
        save.Recovery is { } recovery ? Describe(recovery)
        : save.IsNew && HasPlayedBefore() ? HostNotice.Words("SAVE_GONE_NEW_GAME")
        : null;

    /// <summary>What became of a missing or damaged save, and where a damaged one is kept, in the player's language.</summary>
    private static string Describe(SaveRecovery recovery)
    {
        var outcome = HostNotice.Words(
            (recovery.KeptFile is null, recovery.Restored) switch
            {
                (true, true) => "SAVE_MISSING_RESTORED",
                (true, false) => "SAVE_MISSING_NEW_GAME",
                (false, true) => "SAVE_DAMAGED_RESTORED",
                (false, false) => "SAVE_DAMAGED_NEW_GAME",
            }
        );
        // The name, and the folder on a line of its own, so that a long path wraps instead of shrinking the text.
        return recovery.KeptFile is { } kept
            ? $"{outcome}\n\n{HostNotice.Words("SAVE_DAMAGED_KEPT", Path.GetFileName(kept), Path.GetDirectoryName(kept))}"
            : outcome;
    }

    private static bool HasPlayedBefore() => PlatformRecord.Load().Members.ContainsKey(PlatformRecord.GuestKey);
}
