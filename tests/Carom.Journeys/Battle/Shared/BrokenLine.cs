namespace Carom.Journeys.Battle;

/// <summary>
/// The client's realtime sockets, which the journey can break all at once as a network would, and bring back in the
/// worst order: the battle channel opens and reads its room ticket, then the chat signs in again, then the battle
/// channel's sign-in goes out.
/// </summary>
internal sealed class BrokenLine
{
    private readonly List<Gated> live = [];
    private readonly TaskCompletionSource battleOpened = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource chatBack = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int comingBack = -1;

    public BrokenLine() => SingleSocket.NewClient = address => Track(new Gated(new WebSocketClient(address)));

    /// <summary>What each multiplayer sign-in showed as its room ticket, in order.</summary>
    public List<string> BattleTickets { get; } = [];

    /// <summary>Closes every socket; the next one made is the battle channel's, the one after it the chat's.</summary>
    public void Break()
    {
        List<Gated> broken;
        lock (live)
            (broken, comingBack) = ([.. live], 0);
        broken.ForEach(socket => socket.Close());
    }

    /// <summary>Lets the battle channel's held sign-in go, once the chat has signed in again.</summary>
    public void ChatIsBack() => chatBack.TrySetResult();

    private Gated Track(Gated socket)
    {
        lock (live)
        {
            live.Add(socket);
            switch (comingBack)
            {
                case 0:
                    comingBack = 1;
                    socket.Opened += () => battleOpened.TrySetResult();
                    socket.HoldSendsUntil(chatBack.Task);
                    break;
                case 1:
                    comingBack = 2;
                    socket.HoldConnectUntil(battleOpened.Task);
                    break;
            }
        }
        socket.Sent += message =>
        {
            var packet = new Packet(message);
            if (packet.GetPacketType() == "reqAuthUser" && packet["type"].Text == "multiPlay")
                lock (BattleTickets)
                    BattleTickets.Add(packet["otp"].Text);
        };
        return socket;
    }

    /// <summary>A socket whose connecting or sending can wait for something else to happen first.</summary>
    private sealed class Gated(ISocketClient inner) : PassingSocket(inner)
    {
        private readonly Lock held = new();
        private readonly List<byte[]> waiting = [];
        private Task connectGate = Task.CompletedTask;
        private Task? sendGate;

        public event Action<byte[]>? Sent;

        public void HoldConnectUntil(Task gate) => connectGate = gate;

        public void HoldSendsUntil(Task gate)
        {
            sendGate = gate;
            gate.ContinueWith(_ => Flush(), TaskScheduler.Default);
        }

        public override void Connect() => connectGate.ContinueWith(_ => Inner.Connect(), TaskScheduler.Default);

        public override void Send(byte[] message)
        {
            lock (held)
            {
                if (sendGate is { IsCompleted: false })
                {
                    waiting.Add(message);
                    return;
                }
            }
            Sent?.Invoke(message);
            Inner.Send(message);
        }

        private void Flush()
        {
            List<byte[]> messages;
            lock (held)
                (messages, sendGate) = ([.. waiting], null);
            foreach (var message in messages)
            {
                Sent?.Invoke(message);
                Inner.Send(message);
            }
        }
    }
}
