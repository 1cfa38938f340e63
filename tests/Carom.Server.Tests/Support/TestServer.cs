using System.Collections.Concurrent;

namespace Carom.Server.Tests.Support;

/// <summary>The real server on a free port with a save of its own. A fault inside it fails the test.</summary>
internal sealed class TestServer : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("carom-server-").FullName;
    private GameServer? running;

    public TestServer(Func<ServerOptions, ServerOptions>? configure = null)
    {
        var options = new ServerOptions(folder)
        {
            Clock = Clock,
            // The machine's own zone would make a test's days depend on where it runs.
            DeviceZone = TimeZoneInfo.Utc,
            Random = new Random(1),
            CrowdRandom = new Random(1),
            OnFault = Faults.Enqueue,
            ExtraHandlers = typeof(TestServer).Assembly,
            LosesReply = _ => LosesReplies,
            Store = Store,
            GuestsSkipIntro = true,
            // Tests of rooms count on the rooms they open alone; those of the made-up hosts turn them on.
            MadeUpHostsOpenRooms = false,
        };
        Options = configure?.Invoke(options) ?? options;
        Start();
    }

    public ServerOptions Options { get; }

    public ManualClock Clock { get; } = new();

    public TestStore Store { get; } = new();

    public ConcurrentQueue<Exception> Faults { get; } = [];

    public bool LosesReplies { get; set; }

    public GameServer Running => running ?? throw new InvalidOperationException("The server is stopped.");

    public void Start() => running = GameServer.Start(Options);

    public void Stop()
    {
        running?.Dispose();
        running = null;
    }

    public void Restart()
    {
        Stop();
        Start();
    }

    /// <summary>A client without a session.</summary>
    public TestClient Connect() => new(this);

    /// <summary>
    /// Whether the new accounts that <see cref="SignIn"/> and <see cref="SignInGuest"/> open have cleared the stages that
    /// open the modes, as a mode's tests need; the tests of the locks themselves start without.
    /// </summary>
    public bool OpensFeatures { get; set; } = true;

    /// <summary>A client with a session of the account; by default of a new one that has no state yet.</summary>
    public TestClient SignIn(long? gsn = null) =>
        Running.World.Run(context =>
        {
            var account = gsn ?? Opened(context, context.Store.CreatePlayer()).Gsn;
            return new TestClient(this) { Gsn = account, Cookie = $"session={context.Sessions.Open(account)}" };
        });

    /// <summary>A client with a session of a new guest's account, which has the starting team.</summary>
    public TestClient SignInGuest() =>
        SignIn(Running.World.Run(context => Opened(context, context.OpenGuestAccount()).Gsn));

    /// <summary>Records a clear of the stage that each feature's lock asks for, on its lowest grade and nothing else.</summary>
    private Player Opened(RequestContext context, Player player)
    {
        if (OpensFeatures && context.Tables.Has("UnlockMenu"))
            foreach (var row in context.Tables["UnlockMenu"])
                Open(context, player, row["contents_code"]);
        return player;
    }

    /// <summary>Records a clear of the one stage that a feature's lock asks for, if it asks for one.</summary>
    public static void Open(RequestContext context, Player player, string feature)
    {
        var row = context.Tables["UnlockMenu"].Single(row => row["contents_code"] == feature);
        if (int.TryParse(row["pve_base_id"].Split(';')[0], out var stage) && stage > 0)
            player.Campaign.Record(context.Tables.Get<StageCatalog>().Stage(stage).Int("pve_region_id"), stage, 0);
    }

    /// <summary>Every save that a test leaves must pass the check that each start makes, or a start would set it aside.</summary>
    public void Dispose()
    {
        if (
            running?.World.Run(_ => SaveCheck.For(typeof(TestServer).Assembly).FirstDamaged(running.Save)) is
            { } damaged
        )
            Faults.Enqueue(
                new InvalidDataException(
                    $"The save that the test leaves fails the start's check at {damaged}: a null where its type allows none?"
                )
            );
        Stop();
        Directory.Delete(folder, recursive: true);
        if (!Faults.IsEmpty)
            throw new AggregateException(Faults);
    }
}
