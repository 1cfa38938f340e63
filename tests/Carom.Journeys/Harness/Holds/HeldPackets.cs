namespace Carom.Journeys;

/// <summary>
/// The client's realtime sockets, with the packets of one type that the server sends them kept back until the journey
/// lets them go: an answer that a busy server or network brings late, after the player has gone on. Every other packet
/// passes as it comes.
/// </summary>
internal sealed class HeldPackets : IDisposable
{
    private readonly string type;
    private readonly Lock gate = new();
    private readonly List<(Action<byte[]?> Deliver, byte[] Message)> held = [];
    private bool released;

    public HeldPackets(string type)
    {
        this.type = type;
        SingleSocket.NewClient = address => new Holding(new WebSocketClient(address), this);
    }

    /// <summary>How many packets are kept back now.</summary>
    public int Waiting
    {
        get
        {
            lock (gate)
                return held.Count;
        }
    }

    /// <summary>Hands the kept packets on in the order they came, and lets those that come later pass.</summary>
    public void Release()
    {
        List<(Action<byte[]?> Deliver, byte[] Message)> due;
        lock (gate)
            (due, released) = ([.. held], true);
        foreach (var (deliver, message) in due)
            deliver(message);
    }

    public void Dispose() => Release();

    /// <summary>On a socket's thread: keeps the message when it is of the held type and the hold stands.</summary>
    private bool Keep(byte[] message, Action<byte[]?> deliver)
    {
        lock (gate)
        {
            if (released || new Packet(message).GetPacketType() != type)
                return false;
            held.Add((deliver, message));
            return true;
        }
    }

    private sealed class Holding : PassingSocket
    {
        private Action<byte[]?>? received;

        public Holding(ISocketClient inner, HeldPackets holds)
            : base(inner) =>
            inner.Received += message =>
            {
                if (message is null || !holds.Keep(message, Deliver))
                    Deliver(message);
            };

        public override event Action<byte[]?>? Received
        {
            add => received += value;
            remove => received -= value;
        }

        private void Deliver(byte[]? message) => received?.Invoke(message);
    }
}
