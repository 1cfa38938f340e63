namespace Carom.Game.Core;

/// <summary>
/// A routine's hold on the interface's input, taken with <see cref="CommonTools.HoldInput"/>: input stays off while
/// any hold stands. Disposing it gives it back once.
/// </summary>
public sealed class InputHold : IDisposable
{
    private bool released;

    internal InputHold() { }

    public void Dispose()
    {
        if (released)
            return;
        released = true;
        CommonTools.Release(this);
    }
}
