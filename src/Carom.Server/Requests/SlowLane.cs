using System.Threading.Channels;

namespace Carom.Server.Requests;

/// <summary>
/// A few threads of their own for slow work, such as hashing a password. Requests wait for it without holding one of
/// the threads that answer everyone else, so that however many guessers hash at once, other players are answered.
/// </summary>
internal sealed class SlowLane : IDisposable
{
    private readonly Channel<(Func<object> Work, TaskCompletionSource<object> Done)> queue = Channel.CreateUnbounded<(
        Func<object>,
        TaskCompletionSource<object>
    )>();
    private readonly Thread[] workers;

    public SlowLane(int threads)
    {
        workers =
        [
            .. Enumerable
                .Range(0, threads)
                .Select(index => new Thread(Work) { IsBackground = true, Name = $"Slow work {index}" }),
        ];
        foreach (var worker in workers)
            worker.Start();
    }

    /// <summary>Leaves a few cores for the requests that the slow work is kept away from.</summary>
    public static int ThreadsFor(int cores) => Math.Max(1, cores / 4);

    public Task<object> Run(Func<object> work)
    {
        var done = new TaskCompletionSource<object>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!queue.Writer.TryWrite((work, done)))
            done.SetException(new ObjectDisposedException(nameof(SlowLane)));
        return done.Task;
    }

    private void Work()
    {
        var reader = queue.Reader;
        while (reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
        while (reader.TryRead(out var item))
            try
            {
                item.Done.SetResult(item.Work());
            }
            catch (Exception fault)
            {
                item.Done.SetException(fault);
            }
    }

    /// <summary>Finishes what is queued, and takes no more.</summary>
    public void Dispose()
    {
        queue.Writer.TryComplete();
        foreach (var worker in workers)
            worker.Join();
    }
}
