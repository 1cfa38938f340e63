namespace Carom.Engine.Scenes;

public abstract partial class Behaviour
{
    [Transient]
    private List<Routine>? routines;

    [Transient]
    private List<DelayedCall>? delayedCalls;

    /// <summary>Runs a routine up to its first wait. It dies when the object is deactivated, and never starts on an inactive one.</summary>
    public Routine StartRoutine(IEnumerator steps) => Launch(steps, null);

    /// <summary>Starts the routine method of this name, so that it can be stopped by name.</summary>
    public Routine StartRoutine(string method) => StartRoutine(method, NamedMethod.NoArgument);

    /// <inheritdoc cref="StartRoutine(string)"/>
    public Routine StartRoutine(string method, object? argument) =>
        Launch(
            NamedMethod.Find(GetType(), method, argument)?.Call(this, argument) as IEnumerator
                ?? throw new MissingMethodException(GetType().Name, method),
            method
        );

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopRoutine(IEnumerator steps) => routines?.Find(routine => routine.Runs(steps))?.Stop();

    /// <summary>Stops every routine that was started under this name.</summary>
    public void StopRoutine(string method)
    {
        for (int i = (routines?.Count ?? 0) - 1; i >= 0; i--)
            if (routines![i].Name == method)
                routines[i].Stop();
    }

    public void StopAllRoutines()
    {
        while (routines is [.., var last])
            last.Stop();
    }

    /// <summary>Calls a method after some scaled seconds, even on an inactive object; never inline.</summary>
    public void Invoke(string method, float delay) => InvokeRepeating(method, delay, 0f);

    public void InvokeRepeating(string method, float delay, float interval)
    {
        if (!tornDown)
            (delayedCalls ??= []).Add(DelayedCall.Schedule(this, method, delay, interval));
    }

    /// <summary>Cancels the delayed calls of one method, or all of them.</summary>
    public void CancelInvoke(string? method = null)
    {
        for (int i = (delayedCalls?.Count ?? 0) - 1; i >= 0; i--)
            if (method is null || delayedCalls![i].Method == method)
                delayedCalls![i].Cancel();
    }

    public bool IsInvoking(string? method = null) =>
        delayedCalls?.Exists(call => method is null || call.Method == method) ?? false;

    internal void Forget(Routine routine) => routines?.Remove(routine);

    internal void Forget(DelayedCall call) => delayedCalls?.Remove(call);

    /// <summary>Calls the method of this name, if there is one; a routine method is started.</summary>
    internal bool Receive(string method, object? argument)
    {
        if (NamedMethod.Find(GetType(), method, argument) is not { } target)
            return false;
        try
        {
            if (target.Call(this, argument) is IEnumerator steps)
                Launch(steps, method);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
        return true;
    }

    private Routine Launch(IEnumerator steps, string? name)
    {
        var routine = new Routine(this, steps, name);
        if (!Owner.ActiveInHierarchy || tornDown)
        {
            Log.Warning($"A routine of {this} was not started: the object is inactive.");
            routine.Stop();
            return routine;
        }
        (routines ??= []).Add(routine);
        RoutineScheduler.Start(routine);
        return routine;
    }
}
