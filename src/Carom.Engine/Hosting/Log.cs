using System.Diagnostics;

namespace Carom.Engine.Hosting;

/// <summary>Where the engine and the game report. The host decides who listens.</summary>
public static class Log
{
    private static readonly bool[] capturesStackTrace = new bool[Enum.GetValues<LogLevel>().Length];

    public static event Action<LogLevel, string>? Written;

    /// <summary>
    /// Each line with the call stack that wrote it, for the levels whose capture is on (an empty text for the rest).
    /// Nothing is captured while no one listens.
    /// </summary>
    public static event Action<string, string, LogLevel>? WrittenWithStackTrace;

    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Something went wrong that the program expects to go wrong now and then.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>A fault in the program or its content; it fails any journey that meets it.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, Component? source = null) =>
        Error(
            ReferenceEquals(source, null)
                ? exception.ToString()
                : $"{source.GetType().Name} on {source.Transform.Path}: {exception}"
        );

    /// <summary>Whether the lines of a level carry the call stack that wrote them; off for every level at first.</summary>
    public static bool CapturesStackTrace(LogLevel level) => capturesStackTrace[(int)level];

    public static void SetStackTraceCapture(LogLevel level, bool capture) => capturesStackTrace[(int)level] = capture;

    /// <summary>Calls each handler of an event in turn; one that throws is logged and does not stop the rest.</summary>
    public static void Raise<T>(T? handlers, Action<T> call)
        where T : Delegate
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                call(handler);
            }
            catch (Exception exception)
            {
                Exception(exception);
            }
        }
    }

    private static void Write(LogLevel level, string message)
    {
        Written?.Invoke(level, message);
        if (WrittenWithStackTrace is { } traced)
            traced(message, CapturesStackTrace(level) ? StackTraceOfCaller() : "", level);
    }

    // Leaves out the frames of the log itself, so that the trace starts where the line was written. They are found by
    // their type, not counted: how many there are depends on what the compiler inlined, which unoptimised code does not.
    private static string StackTraceOfCaller()
    {
        var frames = new StackTrace(fNeedFileInfo: false);
        int own = 0;
        while (own < frames.FrameCount && frames.GetFrame(own)?.GetMethod()?.DeclaringType == typeof(Log))
            own++;
        return new StackTrace(own, fNeedFileInfo: false).ToString().TrimEnd();
    }
}
