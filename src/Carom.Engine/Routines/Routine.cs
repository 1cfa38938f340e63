namespace Carom.Engine.Routines;

/// <summary>A running piece of resumable work. Yield it to wait until it ends.</summary>
[SharedByClones]
public sealed class Routine : IAwaited
{
    private readonly Behaviour host;
    private readonly IEnumerator outermost;
    private Stack<IEnumerator>? callers;
    private IEnumerator steps;
    private List<Routine>? followers;

    private bool advancing;
    private WaitKind wait;
    private IAwaited? awaited;
    private double dueTime;
    private long suspendedAt;

    internal Routine(Behaviour host, IEnumerator steps, string? name)
    {
        this.host = host;
        this.steps = outermost = steps;
        Name = name;
    }

    /// <summary>Whether it has ended, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>
    /// Whether a wait of so many seconds, up to <see cref="LongestSkippedWait"/>, lasts a frame instead, so that a
    /// benchmark can time the game without the waits that the game asks for.
    /// </summary>
    internal static bool SkipsTimedWaits { get; set; }

    /// <summary>
    /// The longest wait that <see cref="SkipsTimedWaits"/> takes out: longer than the start's own (the title's 2 s),
    /// shorter than a poll's. A poll that waits a minute between its requests would otherwise ask at every frame.
    /// </summary>
    internal const double LongestSkippedWait = 10;

    internal string? Name { get; }

    /// <summary>
    /// Called from inside the routine, this lets the current step run to its next wait. The steps that have not ended
    /// then run their <c>finally</c> blocks, innermost first, so that what a routine takes it gives back however it
    /// ends: at its end, by a failure, stopped, or with its object deactivated or destroyed.
    /// </summary>
    public void Stop()
    {
        IsDone = true;
        host.Forget(this);
        if (!advancing)
            Unwind();
    }

    internal bool Runs(IEnumerator candidate) => outermost == candidate;

    /// <summary>Whether the wait is over in the given phase: the frame, its end or a fixed step.</summary>
    internal bool IsDue(WaitKind phase) =>
        wait switch
        {
            WaitKind.EndOfFrame or WaitKind.BeforePicture or WaitKind.FixedStep => phase == wait
                && suspendedAt < RoutineScheduler.Pass,
            _ when phase != WaitKind.Frame || suspendedAt >= Time.FrameCount => false,
            WaitKind.Seconds => Time.Exact >= dueTime,
            WaitKind.RealSeconds => Time.ExactReal >= dueTime,
            _ => awaited?.IsDone ?? true,
        };

    internal void Resume()
    {
        bool suspended = false;
        advancing = true;
        try
        {
            suspended = Advance();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, host);
        }
        finally
        {
            advancing = false;
        }
        if (suspended)
        {
            // Stopped from inside its own step: it gives back what it took once that step has reached its wait.
            if (IsDone)
                Unwind();
            return;
        }
        Stop();
        ResumeFollowers();
    }

    /// <summary>Disposes the steps under way, innermost first; those that have ended are not touched again.</summary>
    private void Unwind()
    {
        Dispose(steps);
        while (callers is not null && callers.TryPop(out var caller))
            Dispose(caller);
    }

    private void Dispose(IEnumerator enumerator)
    {
        try
        {
            (enumerator as IDisposable)?.Dispose();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, host);
        }
    }

    /// <returns>Whether the routine stopped short of its end.</returns>
    private bool Advance()
    {
        awaited = null;
        while (!IsDone)
        {
            if (!steps.MoveNext())
            {
                if (callers is null || !callers.TryPop(out var caller))
                    return false;
                steps = caller;
            }
            else if (steps.Current is IEnumerator nested)
            {
                (callers ??= []).Push(steps);
                steps = nested;
            }
            else
            {
                Suspend(steps.Current);
                break;
            }
        }
        return true;
    }

    private void Suspend(object? yielded)
    {
        var request = yielded as WaitFor ?? WaitFor.NextFrame;
        var previous = wait;
        wait = request.Kind;
        bool isReal = wait == WaitKind.RealSeconds;
        double now = isReal ? Time.ExactReal : Time.Exact;
        // A timed wait that follows one of its kind counts from when that one was due, not from the frame that noticed,
        // so that a run of waits lasts its sum even when frames are long, as a fast-forwarded game's are. It goes back
        // no further than this frame's start: waits shorter than a frame each last one, and a run of them would
        // otherwise pile up a debt that swallows the waits after it.
        bool followsTimedWait = previous == wait && wait is WaitKind.Seconds or WaitKind.RealSeconds;
        double start = followsTimedWait
            ? Math.Max(Math.Min(dueTime, now), now - (isReal ? Time.RealDelta : Time.Delta))
            : now;
        dueTime = start + (SkipsTimedWaits && request.Duration <= LongestSkippedWait ? 0 : request.Duration);
        suspendedAt = wait is WaitKind.EndOfFrame or WaitKind.FixedStep ? RoutineScheduler.Pass : Time.FrameCount;
        awaited = yielded as IAwaited;
        if (yielded is Routine { IsDone: false } leader)
            (leader.followers ??= []).Add(this);
    }

    // Followers go on within the same frame. Those of a routine that was stopped notice at their next poll.
    private void ResumeFollowers()
    {
        if (followers is null)
            return;
        foreach (var follower in followers)
            if (!follower.IsDone && follower.awaited == this)
                follower.Resume();
        followers = null;
    }
}
