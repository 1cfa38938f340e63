using System.Globalization;

namespace Carom.Server;

/// <summary>The game, realtime and content server on one loopback port. Disposing of it stops it.</summary>
public sealed class GameServer : IDisposable
{
    /// <summary>
    /// What the client asks for its account on its way into the lobby and in the lobby's first frames, in that order:
    /// every reply that the lobby waits for before it takes input, and that no other reply of the start warms.
    /// The small ones stay: left out, much of what they pay moves to the login's rehearsal, the first then to read the
    /// account, and with all but the login left out some 15 ms moves to the real requests, on the lobby's way.
    /// </summary>
    private static readonly string[] SignInTargets =
    [
        SignInHandlers.ByMember,
        "getTutorial",
        LoginHandlers.Login,
        "getLoginFriendList",
        "getPvEEventInfo",
        "getMaintenanceNotice",
        LoginHandlers.LobbyRefresh,
    ];

    /// <summary>The lobby's reasons to refresh at its first visit after a login, as the client sends them.</summary>
    private const int LobbyLoginCheck = 2;

    /// <summary>The campaign, whose events the login asks for.</summary>
    private const int CampaignMode = 0;

    private readonly SaveFile save;
    private readonly WebHost host;
    private readonly Dispatcher dispatcher;

    private GameServer(ServerOptions options, SaveFile save)
    {
        this.save = save;
        World = new World(options, save.Database);
        var handlers = new HandlerTable(options.ExtraHandlers);
        dispatcher = new Dispatcher(World, handlers);
        // The web host starts while the start-up steps run, as both take a while; requests wait for the steps.
        host = World.Prepare(
            handlers.StartupSteps,
            () => new WebHost(options, new GameEndpoint(dispatcher, options), new RealtimeEndpoint(World, handlers))
        );
        World.Hub.Address = $"ws://127.0.0.1:{Port}{WebHost.RealtimePath}";
    }

    public int Port => host.Port;

    /// <summary>The address that request targets are appended to.</summary>
    public string GameAddress => GameAddressOn(Port);

    /// <summary>The address that "/Android/" and a file name are appended to.</summary>
    public string ContentAddress => ContentAddressOn(Port);

    /// <summary>The <see cref="GameAddress"/> of a server on this machine's port, for a client that joins it.</summary>
    public static string GameAddressOn(int port) => $"http://127.0.0.1:{port}{WebHost.GamePath}/";

    /// <summary>The <see cref="ContentAddress"/> of a server on this machine's port.</summary>
    public static string ContentAddressOn(int port) => $"http://127.0.0.1:{port}{WebHost.ContentPath}";

    /// <summary>What was done when the save was found damaged; otherwise null.</summary>
    public SaveRecovery? SaveRecovery => save.Recovery;

    /// <summary>Whether this start found no trace of an earlier save.</summary>
    public bool SaveIsNew => save.IsNew;

    /// <summary>Whether the save was as the last clean stop had left it, so that its documents were not read again.</summary>
    internal bool SaveWasUnchanged => save.WasUnchanged;

    /// <summary>Whether the full check of the save has begun to look into the document types.</summary>
    internal bool SaveCheckHasLooked => save.HasLookedIntoTypes;

    internal World World { get; }

    internal Database Save => save.Database;

    /// <summary>
    /// Holds the data folder for a client that plays on another copy's server: the platform's record beside the save
    /// is the device's sign-in, so a second window on the same folder would sign in to the first one's account.
    /// </summary>
    /// <exception cref="ServerStartException">A server runs on the folder, or another window holds it.</exception>
    public static IDisposable HoldDataFolder(ServerOptions options) => SaveFile.Hold(options.DataFolder);

    /// <param name="opened">
    /// Told what opening the save found (<see cref="SaveRecovery"/>, <see cref="SaveIsNew"/>) as soon as it is open,
    /// while the rest of the start, the longer part, is still to come.
    /// </param>
    /// <exception cref="ServerStartException">The data folder or the port is in use, or cannot be used.</exception>
    public static GameServer Start(ServerOptions options, Action<SaveRecovery?, bool>? opened = null)
    {
        var save = SaveFile.Open(
            options.DataFolder,
            options.Clock.GetUtcNow(),
            SaveCheck.For(options.ExtraHandlers),
            checkedSave => opened?.Invoke(checkedSave.Recovery, checkedSave.IsNew)
        );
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
    /// answers which: the given one if the save has it, or else the newest with an account among the host's
    /// (<see cref="Accounts.Member.Readmit"/>). Null when there is none.
    /// </summary>
    public string? Readmit(string? memberId, string token) =>
        World.Run(context => Accounts.Member.Readmit(context.Store, memberId, token)?.Id);

    /// <summary>
    /// Answers the sign-in's requests for the member's account and keeps nothing of it, so that the client's own find
    /// the code compiled and the tables read. Does nothing for a member without an account. Each request is rehearsed
    /// in a transaction of its own, so that a real one that comes meanwhile waits for one of them at most.
    /// </summary>
    /// <param name="token">The member's token, which the first request of the sign-in proves; without it, that request
    /// is left out.</param>
    public void RehearseSignIn(string memberId, string? token = null)
    {
        foreach (var target in SignInTargets)
            World.Rehearse(context =>
            {
                if (Accounts.Member.Find(context.Store, memberId)?.Gsn is not { } gsn)
                    return;
                if (target == SignInHandlers.ByMember && token is null)
                    return;
                Dictionary<string, string> fields = new()
                {
                    ["gsn"] = gsn.ToString(CultureInfo.InvariantCulture),
                    ["orvelId"] = memberId,
                    ["orvelToken"] = token ?? "",
                    ["gameMode"] = CampaignMode.ToString(CultureInfo.InvariantCulture),
                    ["flag"] = LobbyLoginCheck.ToString(CultureInfo.InvariantCulture),
                };
                dispatcher.Rehearse(context, gsn, target, fields);
            });
    }

    public void Dispose()
    {
        save.PrepareForStop();
        World.Hub.DisconnectAll();
        host.Dispose();
        dispatcher.Dispose();
        World.Close();
        var sound = false;
        try
        {
            // Nothing writes after the world has closed, so the copy's full check vouches for the save as it closes.
            sound = save.BackUp();
        }
        catch (Exception error) when (SaveFile.IsFileFailure(error))
        {
            World.Options.OnFault(error);
        }
        try
        {
            save.Close(checkedSinceWritten: sound);
        }
        catch (Exception error) when (SaveFile.IsFileFailure(error))
        {
            World.Options.OnFault(error);
        }
    }
}
