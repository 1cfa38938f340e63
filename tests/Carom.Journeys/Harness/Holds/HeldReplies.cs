namespace Carom.Journeys;

/// <summary>
/// The replies to one request target that the server keeps back, each once its work is committed, until the journey
/// lets them go: a wait that a player meets on a slow connection, held as long as the journey needs to look at it.
/// </summary>
public sealed class HeldReplies(string target) : IDisposable
{
    private readonly ManualResetEventSlim released = new();
    private int waiting;

    public string Target { get; } = target;

    /// <summary>How many replies the server is keeping back now.</summary>
    public int Waiting => Volatile.Read(ref waiting);

    public bool IsReleased => released.IsSet;

    /// <summary>Lets every reply kept back go, and those that come later pass.</summary>
    public void Release() => released.Set();

    public void Dispose() => Release();

    /// <summary>On the server's thread of a committed request: waits there until the journey lets the reply go.</summary>
    internal void Keep()
    {
        Interlocked.Increment(ref waiting);
        try
        {
            released.Wait();
        }
        finally
        {
            Interlocked.Decrement(ref waiting);
        }
    }
}
