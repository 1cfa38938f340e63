using Carom.Server;

namespace Carom.Desktop;

/// <summary>The client and its local server, joined on one data folder. The window and the journeys both run one.</summary>
internal sealed class LocalGame : IDisposable
{
    public const string FirstScene = "Splash";

    private ServerOptions serverOptions;

    /// <exception cref="ServerStartException">Another copy of the game is using the data folder.</exception>
    public LocalGame(string dataFolder, Func<ServerOptions, ServerOptions>? adjust = null)
    {
        serverOptions = new ServerOptions(Path.Combine(dataFolder, "server")) { Clock = App.Clock };
        serverOptions = adjust?.Invoke(serverOptions) ?? serverOptions;
        StartServer();

        App.DataFolder = dataFolder;
        Catalog.Register(typeof(Json).Assembly);
        Catalog.Register(typeof(LocalGame).Assembly);
        Resources.Mount(ContentFolder.Builtin);
        DesktopPlugIns.Install();
    }

    /// <summary>The user's data folder for the game, or the one that CAROM_DATA names.</summary>
    public static string DefaultDataFolder => Path.GetDirectoryName(ServerOptions.DefaultDataFolder)!;

    /// <summary>Null while it is stopped.</summary>
    public GameServer? Server { get; private set; }

    /// <summary>Starts the server, on the port that it had before if it has run already.</summary>
    public void StartServer()
    {
        Server ??= GameServer.Start(serverOptions);
        serverOptions = serverOptions with { Port = Server.Port };
        LaunchConfig.HostAddresses = new()
        {
            ["server"] = Server.GameAddress,
            ["assetBundle"] = Server.ContentAddress,
            ["web"] = $"{Server.ContentAddress}/Android",
        };
    }

    public void StopServer()
    {
        Server?.Dispose();
        Server = null;
    }

    public void Dispose()
    {
        App.Shutdown();
        StopServer();
    }
}
