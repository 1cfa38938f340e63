namespace Carom.Game.Core;

public static partial class CommonTools
{
    private const int maxhistory = 10;

    internal static readonly List<string> loghistory = [];

    /// <summary>Where this thread's lines go instead of the history, which only the main thread may touch.</summary>
    [ThreadStatic]
    private static Action<string>? linesElsewhere;

    /// <summary>Adds a line to the short history that a crash report carries. Nothing is printed.</summary>
    public static void Log(object? message, object? context = null) => CollectLog(message?.ToString() ?? "");

    public static void LogWarning(object? message) => Log(message);

    public static void LogError(object? message, object? context = null) => Log(message);

    public static void TouchLog(object? message)
    {
        if (Touches.Count > 0)
            Log(message);
    }

    public static void CollectLog(string line)
    {
        if (linesElsewhere is { } sink)
        {
            sink(line);
            return;
        }
        if (loghistory.Count > maxhistory)
            loghistory.RemoveAt(0);
        loghistory.Add(line);
        SetLogToCrashlytics("LOG", string.Join('\n', loghistory));
    }

    /// <summary>Sends the lines that this thread logs to <paramref name="sink"/>, or back to the history for null.</summary>
    internal static void SendLinesTo(Action<string>? sink) => linesElsewhere = sink;

    public static void SetLogToCrashlytics(string key, string text) => CrashReport.Set(key, text);

    /// <summary>Names the player's account and nickname in a crash report, whenever either is learnt or changes.</summary>
    public static void SetAccountToCrashlytics() =>
        SetLogToCrashlytics("ACCOUNT", $"GSN : {UserDB.instance.gsn}, NAME : {UserDB.instance.nick}");

    public static void Assert([System.Diagnostics.CodeAnalysis.DoesNotReturnIf(false)] bool condition)
    {
        if (!condition)
            throw new InvalidOperationException();
    }
}
