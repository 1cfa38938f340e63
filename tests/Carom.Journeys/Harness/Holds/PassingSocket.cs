namespace Carom.Journeys;

/// <summary>
/// A realtime socket that hands everything on to the one it wraps; a journey's socket overrides only what it holds
/// back or watches.
/// </summary>
internal abstract class PassingSocket(ISocketClient inner) : ISocketClient
{
    protected ISocketClient Inner => inner;

    public event Action? Opened
    {
        add => inner.Opened += value;
        remove => inner.Opened -= value;
    }

    public virtual event Action<byte[]?>? Received
    {
        add => inner.Received += value;
        remove => inner.Received -= value;
    }

    public event Action<Exception>? Failed
    {
        add => inner.Failed += value;
        remove => inner.Failed -= value;
    }

    public event Action? Closed
    {
        add => inner.Closed += value;
        remove => inner.Closed -= value;
    }

    public SocketState State => inner.State;

    public virtual void Connect() => inner.Connect();

    public virtual void Send(byte[] message) => inner.Send(message);

    public bool Ping() => inner.Ping();

    public void Close() => inner.Close();
}
