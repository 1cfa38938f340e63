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

    /// <summary>What was done when the save was found damaged; otherwise null.</summary>
    public SaveRecovery? SaveRecovery => save.Recovery;

    /// <summary>Whether this start found no trace of an earlier save.</summary>
    public bool SaveIsNew => save.IsNew;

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

    /// <summary>
    /// For the host of a local game, whose device may have lost its sign-in. Makes the token open a member, and
    /// answers which: the given one if the save has it, or else the newest with an account. Null when there is none.
    /// </summary>
    public string? Readmit(string? memberId, string token) =>
        World.Run(context => Accounts.Member.Readmit(context.Store, memberId, token)?.Id);

    public void Dispose()
    {
        World.Hub.DisconnectAll();
        host.Dispose();
        World.Close();
        try
        {
            save.BackUp();
        }
        catch (Exception error) when (SaveFile.IsFileFailure(error))
        {
            World.Options.OnFault(error);
        }
        save.Dispose();
    }
}
