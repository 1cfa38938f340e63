namespace Carom.Game.Tests.Net;

public sealed class RealtimeChannelTests
{
    /// <summary>
    /// A restart closes a connection and opens the next in one frame. The closed one's sign-in answer, come after the
    /// last frame's packets were handed out, must not sign the next one in before its own server has answered.
    /// </summary>
    [Fact]
    public void ASignInAnswerLeftByAClosedConnectionDoesNotSignTheNextOneIn()
    {
        GameLoop.Reset();
        var clients = new List<FakeClient>();
        var made = SingleSocket.NewClient;
        SingleSocket.NewClient = _ =>
        {
            clients.Add(new FakeClient());
            return clients[^1];
        };
        try
        {
            var channel = new SceneObject("Channel").Add<SingleSocket>();
            channel.SetServerInfo(ConnectedSocket.ServerType.guild, "ws://room", "otp");
            channel.Connect();
            clients[0].Open();
            clients[0].Receive(new Packet("resAuthUser"));
            channel.Close();
            channel.Connect();
            for (var frame = 0; frame < 3; frame++)
                GameLoop.Step(0.02);

            Assert.False(channel.IsSignedIn);
            Assert.Equal(0, channel.SignIns);

            // The next connection's own answer still signs it in.
            clients[1].Open();
            clients[1].Receive(new Packet("resAuthUser"));
            GameLoop.Step(0.02);
            Assert.True(channel.IsSignedIn);
            Assert.Equal(1, channel.SignIns);
            channel.Owner.Destroy();
        }
        finally
        {
            SingleSocket.NewClient = made;
        }
    }

    private sealed class FakeClient : ISocketClient
    {
        public event Action? Opened;
        public event Action<byte[]?>? Received;
        public event Action<Exception>? Failed
        {
            add { }
            remove { }
        }

        public event Action? Closed
        {
            add { }
            remove { }
        }

        public SocketState State { get; private set; } = SocketState.Connecting;

        public void Open()
        {
            State = SocketState.Open;
            Opened?.Invoke();
        }

        public void Receive(Packet packet) => Received?.Invoke(packet.ToBson());

        public void Connect() { }

        public void Send(byte[] message) { }

        public bool Ping() => true;

        public void Close() => State = SocketState.Closed;
    }
}
