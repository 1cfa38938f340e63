namespace Carom.Engine.Hosting;

/// <summary>
/// Puts the faults that no code caught into the log: an exception on any thread, written before the process ends, and
/// the fault of a task that nobody waited for, which would otherwise pass unseen.
/// </summary>
public static class FaultLog
{
    private static Func<string>? describeState;
    private static bool installed;

    /// <param name="state">What the program knows of its state, written after an unhandled exception.</param>
    public static void Install(Func<string>? state = null)
    {
        describeState = state;
        if (installed)
            return;
        installed = true;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
        TaskScheduler.UnobservedTaskException += OnUnobserved;
    }

    internal static void OnUnhandled(object? sender, UnhandledExceptionEventArgs fault)
    {
        var thread = Thread.CurrentThread;
        var name = thread.Name is { Length: > 0 } named ? $"\"{named}\"" : $"#{thread.ManagedThreadId}";
        var ending = fault.IsTerminating ? "; the process ends" : "";
        Log.Error($"Unhandled exception on thread {name}{ending}: {fault.ExceptionObject}");
        if (describeState?.Invoke() is { Length: > 0 } state)
            Log.Error(state);
    }

    private static void OnUnobserved(object? sender, UnobservedTaskExceptionEventArgs fault) =>
        Log.Error($"A task failed and nobody waited for it: {fault.Exception}");
}
