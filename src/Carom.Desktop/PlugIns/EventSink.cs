namespace Carom.Desktop;

/// <summary>Stands in for a measurement service: it remembers the latest calls and sends nothing.</summary>
internal sealed class EventSink : IPlugIn
{
    private const int Kept = 200;

    public Queue<(string Method, object?[] Arguments)> Calls { get; } = [];

    public object? Invoke(string method, object?[] arguments)
    {
        Calls.Enqueue((method, arguments));
        if (Calls.Count > Kept)
            Calls.Dequeue();
        return null;
    }
}
