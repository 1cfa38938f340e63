namespace Carom.Server;

/// <summary>The game, realtime and content server on one loopback port. Disposing of it stops it.</summary>
public sealed class GameServer : IDisposable
{
    private readonly SaveFile save;
    private readonly WebHost host;

    private GameServer(ServerOptions options, SaveFile save)
    {
        this.save = save;
        World = new World(options, save.Database);
        var handlers = new HandlerTable(options.ExtraHandlers);
        foreach (var prepare in handlers.StartupSteps)
            World.Run(prepare);

        host = new WebHost(
            options,
            new GameEndpoint(new Dispatcher(World, handlers), options),
            new RealtimeEndpoint(World, handlers)
        );
        World.Hub.Address = $"ws://127.0.0.1:{Port}{WebHost.RealtimePath}";
    }

    public int Port => host.Port;

    /// <summary>The address that request targets are appended to.</summary>
    public string GameAddress => $"http://127.0.0.1:{Port}{WebHost.GamePath}/";

    /// <summary>The address that "/Android/" and a file name are appended to.</summary>
    public string ContentAddress => $"http://127.0.0.1:{Port}{WebHost.ContentPath}";

    /// <summary>What to tell the player when the save was found damaged; otherwise null.</summary>
    public string? SaveNotice => save.Notice;

    internal World World { get; }

    internal Database Save => save.Database;

    /// <exception cref="ServerStartException">The data folder or the port is in use, or cannot be used.</exception>
    public static GameServer Start(ServerOptions options)
    {
        var save = SaveFile.Open(options.DataFolder, options.Clock.GetUtcNow());
        try
        {
            return new GameServer(options, save);
        }
        catch
        {
            save.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        World.Hub.DisconnectAll();
        host.Dispose();
        World.Close();
        save.Dispose();
    }
}
