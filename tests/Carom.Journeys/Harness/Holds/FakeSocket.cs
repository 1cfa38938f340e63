namespace Carom.Journeys;

/// <summary>A realtime connection that the journey opens, feeds, breaks and reads by hand; it never reaches a server.</summary>
internal sealed class FakeSocket : ISocketClient
{
    public event Action? Opened;
    public event Action<byte[]?>? Received;
    public event Action? Closed;

    public event Action<Exception>? Failed
    {
        add { }
        remove { }
    }

    public static FakeSocket Latest { get; private set; } = null!;

    public SocketState State { get; private set; }

    public bool Answers { get; set; } = true;

    public List<Packet> Sent { get; } = [];

    public void Connect() => Latest = this;

    public void Open()
    {
        State = SocketState.Open;
        Opened?.Invoke();
    }

    public void Receive(byte[] message) => Received?.Invoke(message);

    public void Send(byte[] message) => Sent.Add(new Packet(message));

    public bool Ping() => Answers;

    public void Close() => Break();

    /// <summary>The connection ends, as when the server goes or the network fails.</summary>
    public void Break()
    {
        State = SocketState.Closed;
        Closed?.Invoke();
    }
}
