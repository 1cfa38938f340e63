namespace Carom.Server.Hosting;

/// <summary>What all requests share, and the one door to the save: work runs one piece at a time, all or nothing.</summary>
internal sealed class World(ServerOptions options, Database database)
{
    private readonly Lock gate = new();
    private bool closed;

    public ServerOptions Options => options;

    public GameTables Tables { get; } = new(options.TablesFolder);

    public RealtimeHub Hub => hub ??= new RealtimeHub { Later = work => Run(work) };

    private RealtimeHub? hub;

    public void Run(Action<RequestContext> work) =>
        Run(context =>
        {
            work(context);
            return true;
        });

    /// <summary>Runs the work in a transaction of its own. If it throws, nothing has changed.</summary>
    public T Run<T>(Func<RequestContext, T> work) => Transact(work, keep: true);

    /// <summary>
    /// Runs the work as <see cref="Run{T}"/> does, writing included, and then undoes it all, so that the code and the
    /// tables that it needs are ready for the real thing.
    /// </summary>
    public void Rehearse(Action<RequestContext> work) =>
        Transact(
            context =>
            {
                work(context);
                return true;
            },
            keep: false
        );

    /// <summary>
    /// Runs the steps, each in a transaction of its own, while <paramref name="beside"/> runs on a worker, and gives
    /// what that made. Work that comes meanwhile waits for the steps. If either fails, what the other made is undone.
    /// </summary>
    public T Prepare<T>(IEnumerable<Action<RequestContext>> steps, Func<T> beside)
        where T : IDisposable
    {
        Task<T> running;
        lock (gate)
        {
            running = Task.Run(beside);
            try
            {
                foreach (var step in steps)
                    Run(step);
            }
            catch
            {
                running.ContinueWith(made => made.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
                throw;
            }
        }
        return running.GetAwaiter().GetResult();
    }

    private T Transact<T>(Func<RequestContext, T> work, bool keep)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(closed, this);
            using var transaction = database.BeginTransaction();
            var context = new RequestContext(this, database);
            var result = work(context);
            if (keep)
                options.BeforeCommit?.Invoke(context);
            context.Store.Flush();
            if (!keep)
                return result;
            transaction.Commit();
            context.NotifyCommitted();
            return result;
        }
    }

    /// <summary>Waits for the running work and admits no more.</summary>
    public void Close()
    {
        lock (gate)
            closed = true;
    }
}
