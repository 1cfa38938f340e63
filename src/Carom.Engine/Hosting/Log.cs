namespace Carom.Engine.Hosting;

/// <summary>Where the engine and the game report. The host decides who listens.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    /// <summary>Something went wrong that the program expects to go wrong now and then.</summary>
    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    /// <summary>A fault in the program or its content; it fails any journey that meets it.</summary>
    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    public static void Exception(Exception exception, Component? source = null) =>
        Error(
            ReferenceEquals(source, null)
                ? exception.ToString()
                : $"{source.GetType().Name} on {source.Transform.Path}: {exception}"
        );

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
}
