namespace Carom.Engine.Routines;

/// <summary>A call by name that waits for scaled time, once or again and again.</summary>
internal sealed class DelayedCall(Behaviour target, string method, double dueTime, float interval)
{
    private static readonly List<DelayedCall> Waiting = [];

    private bool over;

    public string Method => method;

    public static DelayedCall Schedule(Behaviour target, string method, float delay, float interval)
    {
        var call = new DelayedCall(target, method, Time.Exact + delay, interval);
        Waiting.Add(call);
        return call;
    }

    /// <summary>Makes the calls that are due. Those scheduled meanwhile wait for the next frame.</summary>
    public static void RunDue()
    {
        for (int i = 0, count = Waiting.Count; i < count; i++)
            Waiting[i].RunIfDue();
        Waiting.RemoveAll(static call => call.over);
    }

    public static void Reset() => Waiting.Clear();

    public void Cancel()
    {
        over = true;
        target.Forget(this);
    }

    private void RunIfDue()
    {
        if (over || Time.Exact < dueTime)
            return;
        if (interval > 0f)
            dueTime = Math.Max(dueTime + interval, Time.Exact);
        else
            Cancel();
        if (target.Receive(method, NamedMethod.NoArgument))
            return;
        Log.Error($"{target} has no method {method} to call.");
        Cancel();
    }
}
