namespace Carom.Game.DevTools;

/// <summary>
/// A scope that code may still open around work once measured; it measures nothing now. <see cref="LocalProfiler"/>
/// is the one that measures.
/// </summary>
public sealed class ScopedProfiler : IDisposable
{
    public ScopedProfiler(string name) => _ = name;

    public void Dispose() { }
}
