using System.Collections;
using System.Collections.Concurrent;

namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>
    /// What a worker's loaders leave for the main thread, in the order they left it: log lines, failures and progress.
    /// Null on every other thread.
    /// </summary>
    [ThreadStatic]
    private static ConcurrentQueue<Action>? forMainThread;

    /// <summary>The month of the server's clock as the load began, read on the main thread for the worker.</summary>
    private int _loadMonth;

    /// <summary>Whether <see cref="LoadGameDB"/> reads its tables on a worker; tests of the slices turn it off.</summary>
    internal static bool ReadsOnWorker { get; set; } = true;

    /// <summary>Starts reading the loaders' tables on a worker.</summary>
    private WorkerRead ReadOnWorker(IEnumerator[] loaders, LoadProgress progress)
    {
        var left = new ConcurrentQueue<Action>();
        return new(BackgroundWork.Start(() => ReadAll(loaders, progress, left)), left);
    }

    /// <summary>
    /// Waits for the worker, for as long a frame as the slices would have worked, passing on what it left after
    /// each frame. The frames are hurried as the slices' are, so that a window draws fewer pictures and the worker
    /// gets the time. A fault of the worker's own, outside any loader, is thrown here as it was.
    /// </summary>
    private static IEnumerable<object?> Await(WorkerRead reading)
    {
        while (!reading.Work.Wait(LoadSlice))
        {
            PassOn(reading.Left);
            App.HurryNextFrame();
            yield return null;
        }
        PassOn(reading.Left);
        reading.Work.ThrowIfFailed();
    }

    private void ReadAll(IEnumerator[] loaders, LoadProgress progress, ConcurrentQueue<Action> left)
    {
        forMainThread = left;
        CommonTools.SendLinesTo(line => left.Enqueue(() => CommonTools.CollectLog(line)));
        try
        {
            foreach (var loader in loaders)
            {
                while (Advance(loader)) { }
                left.Enqueue(progress.Step);
            }
        }
        finally
        {
            CommonTools.SendLinesTo(null);
            forMainThread = null;
        }
    }

    private static void PassOn(ConcurrentQueue<Action> left)
    {
        while (left.TryDequeue(out var step))
            step();
    }

    private sealed record WorkerRead(BackgroundWork Work, ConcurrentQueue<Action> Left);

    /// <summary>Tells the target the share of loaders done: when made or retargeted, then after each loader.</summary>
    private sealed class LoadProgress
    {
        private const string Message = "OnGameDBLoadingProgress";

        private readonly int count;
        private SceneObject? target;
        private int done;

        public LoadProgress(SceneObject? target, int count)
        {
            (this.target, this.count) = (target, count);
            target.OrNull()?.Send(Message, 0f);
        }

        public void Step() => target.OrNull()?.Send(Message, ++done / (float)count);

        /// <summary>Tells another target from now on, starting with the share done so far.</summary>
        public void Retarget(SceneObject? next)
        {
            target = next;
            target.OrNull()?.Send(Message, done / (float)count);
        }
    }
}
