namespace Carom.Server.Requests;

/// <summary>What a handler works with. It lives for one transaction.</summary>
internal sealed class RequestContext
{
    private readonly World world;
    private readonly List<Action> afterCommit = [];

    public RequestContext(World world, Database database)
    {
        this.world = world;
        Now = world.Options.Clock.GetUtcNow().ToOffset(GameTime.Zone);
        Store = new Store(database);
        Sessions = new Sessions(database, Now);
    }

    /// <summary>The time of the request, in the game's time zone.</summary>
    public DateTimeOffset Now { get; }

    public DateOnly Today => Now.GameDay();

    public Random Random => world.Options.Random;

    /// <summary>For what the made-up players do; see <see cref="ServerOptions.CrowdRandom"/>.</summary>
    public Random CrowdRandom => world.Options.CrowdRandom;

    public GameTables Tables => world.Tables;

    public RealtimeHub Hub => world.Hub;

    public ServerOptions Options => world.Options;
    public BalanceSettings Balance => Tables.Get<BalanceSettings>();
    public string DataFolder => world.Options.DataFolder;

    public Store Store { get; }

    public Sessions Sessions { get; }

    public Form Form { get; set; } = new([]);

    /// <summary>The language that the player reads; the server's own words go out in it.</summary>
    public Language Language { get; set; }

    /// <summary>A table row's words in the player's language.</summary>
    public string Words(TableRow row, string column) => Tables.Words(Language, row, column);

    /// <summary>A text of the server's own, by key, in the player's language.</summary>
    public string Text(string key, params object[] arguments) => Tables.Text(Language, key, arguments);

    /// <summary>Sections that ride on the reply, whichever handler made it.</summary>
    public Reply Attachments { get; } = [];

    /// <summary>The account that is asking. Without one the request is refused.</summary>
    public Player Player => PlayerOrNull ?? throw new RefusalException(ErrorCode.SessionExpired);

    public Player? PlayerOrNull { get; private set; }

    public bool HasSignedIn { get; private set; }

    /// <summary>
    /// The request carries a serial, so its reply is kept and given again if the client never got it. The client
    /// sends its background requests without one and forgets them when their reply is lost.
    /// </summary>
    public bool RepliesOnResend { get; set; }

    /// <summary>Gives the client a new session for the account, and ends any other that the account has.</summary>
    public void SignIn(Player player)
    {
        PlayerOrNull = player;
        HasSignedIn = true;
    }

    public void ActAs(long? gsn) => PlayerOrNull = gsn is null ? null : Store.FindPlayer(gsn.Value);

    /// <summary>The results of the request's slow work, done between its attempts.</summary>
    public Dictionary<object, object> SlowResults { get; set; } = [];

    /// <summary>
    /// The result of work that takes long and reads nothing of the save. The first time, the request is undone, the
    /// work done while others' requests go on, and the request run again; so what decides the key must come first.
    /// </summary>
    public T Slowly<T>(object key, Func<T> work)
        where T : notnull =>
        SlowResults.TryGetValue(key, out var done) ? (T)done : throw new SlowWork(key, () => work());

    /// <summary>Defers an effect outside the save, such as a realtime message, until the request has succeeded.</summary>
    public void AfterCommit(Action effect) => afterCommit.Add(effect);

    public void NotifyCommitted() => afterCommit.ForEach(effect => effect());

    /// <summary>Runs work in a transaction of its own once the delay has passed on the server's clock, if the server still runs.</summary>
    public void RunLater(TimeSpan delay, Action<RequestContext> work) =>
        AfterCommit(() =>
            Task.Delay(delay, world.Options.Clock)
                .ContinueWith(
                    _ =>
                    {
                        try
                        {
                            world.Run(work);
                        }
                        catch (ObjectDisposedException)
                        {
                            // The server has stopped meanwhile.
                        }
                        catch (Exception fault)
                        {
                            world.Options.OnFault(fault);
                        }
                    },
                    TaskScheduler.Default
                )
        );
}
