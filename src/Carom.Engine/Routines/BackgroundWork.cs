namespace Carom.Engine.Routines;

/// <summary>
/// Work handed to the thread pool that a routine can yield, to be resumed on the first frame after it ends. It counts
/// the work that is running, so that a host that steps its own clock can let it end before the next frame, as it lets
/// a request's reply come.
/// </summary>
public sealed class BackgroundWork : IAwaited
{
    private static readonly TimeSpan LongestWait = TimeSpan.FromMilliseconds(int.MaxValue);

    private static int running;

    private readonly Task task;

    private BackgroundWork(Task task) => this.task = task;

    /// <summary>How many pieces of work have started and not yet ended.</summary>
    public static int Running => Volatile.Read(ref running);

    public bool IsDone => task.IsCompleted;

    public static BackgroundWork Start(Action work)
    {
        Interlocked.Increment(ref running);
        return new(
            Task.Run(() =>
            {
                try
                {
                    work();
                }
                finally
                {
                    Interlocked.Decrement(ref running);
                }
            })
        );
    }

    /// <summary>
    /// Waits at most <paramref name="longest"/> for the work to end, for a frame that gives it its share of the
    /// frame's time; whether it has ended.
    /// </summary>
    public bool Wait(TimeSpan longest) =>
        ((IAsyncResult)task).AsyncWaitHandle.WaitOne(longest < LongestWait ? longest : LongestWait);

    /// <summary>Throws what the work threw, as it was thrown; nothing once it ended well.</summary>
    public void ThrowIfFailed() => task.GetAwaiter().GetResult();
}
