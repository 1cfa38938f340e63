namespace Carom.Game.DevTools;

/// <summary>
/// Sets how much of the call stack each level of log line carries, and can turn lines tagged
/// <see cref="SHOW_CALLSTACK"/> into error lines with their stack. A developer build places it; the game does not.
/// </summary>
public sealed class LogManager : MonoSingleton<LogManager>
{
    public const string SHOW_CALLSTACK = "[SHOW_CALLSTACK]";
    public const string CALLSTACK_LOG = "[CALLSTACK_LOG]";

    public string callstackLog = "";

    protected override void OnStarted()
    {
        CommonTools.Log("Start >> RegisterLogCallback");
        SceneLoader.SceneLoaded += OnSceneLoaded;

        // Errors carry the stack that wrote them, plain lines none; warnings keep what they had.
        Log.SetStackTraceCapture(LogLevel.Error, true);
        Log.SetStackTraceCapture(LogLevel.Info, false);
    }

    protected override void OnFrame()
    {
        if (callstackLog.Length == 0)
            return;
        CommonTools.LogError(callstackLog);
        callstackLog = "";
    }

    protected override void OnTeardown()
    {
        SceneLoader.SceneLoaded -= OnSceneLoaded;
        base.OnTeardown();
    }

    public void RegisterLogCallback() { }

    public void OnLogCallback() { }

    public void HandleException() { }

    public void OnSceneLoaded(Scene scene, LoadMode mode) { }

    /// <summary>
    /// Keeps a tagged line with its stack for the next frame's error line. Nothing subscribes it: a developer build
    /// that wants it adds it to <see cref="Log.WrittenWithStackTrace"/>.
    /// </summary>
    public void OnLogCallbackDebug(string line, string stackTrace, LogLevel type)
    {
        if (line.Contains(SHOW_CALLSTACK, StringComparison.Ordinal))
            callstackLog += $"{line.Replace(SHOW_CALLSTACK, CALLSTACK_LOG, StringComparison.Ordinal)}\n{stackTrace}\n";
    }

    public IEnumerator ShowCallStack(string text)
    {
        CommonTools.LogError(text);
        yield return null;
    }
}
