using static Carom.Game.Net.ConnectedSocket;

namespace Carom.Game.Net;

/// <summary>
/// One realtime channel: connects, signs in with a one-time password, watches the connection, and carries packets
/// between the socket's threads and the main thread.
/// </summary>
public partial class SingleSocket : Behaviour
{
    private const int ALIVE_CHECK_TIME = 5000;
    private const int THREAD_SLEEP_TIME = 1000;

    protected ServerType serverType = ServerType.chat;
    protected string? address;

    /// <summary>Noted on connecting, because the sign-in packet is made off the main thread.</summary>
    protected string accountNumber = "";

    private volatile ISocketClient? ws;
    private Action<byte[]?>? received;
    private volatile bool isAlive;
    private bool signedIn;
    private string otp = "";
    private Thread? oThread;
    private DateTime lastPacketTime = DateTime.MinValue;

    public SocketState webSocketState => ws?.State ?? SocketState.Closed;

    internal static Func<string, ISocketClient> NewClient { get; set; } = address => new WebSocketClient(address);

    public virtual void SetServerInfo(ServerType type, string address, string otp) =>
        (serverType, this.address, this.otp) = (type, address, otp);

    public bool IsAvailable() => ws is not null;

    public bool NeedReconnect() => webSocketState == SocketState.Closed || !isAlive;

    /// <summary>True once the server has accepted this connection's sign-in, until it closes.</summary>
    public bool IsSignedIn => signedIn && ws is not null;

    /// <summary>How many times the server has accepted this channel's sign-in, over every connection it made.</summary>
    public int SignIns { get; private set; }

    /// <summary>
    /// Whether the channel's check should start it again: not while a connection is still being made, which has not
    /// answered yet only because it is not open yet. A slow start under load would otherwise be broken off by the
    /// next check, and its sign-in with it.
    /// </summary>
    public bool NeedRestart() => webSocketState != SocketState.Connecting && NeedReconnect();

    public void Connect()
    {
        if (ws is not null || address is null)
            return;
        accountNumber = $"{UserDB.instance.gsn}";
        signedIn = false;
        var client = ws = NewClient(address);
        client.Received += received = message => OnMessage(client, message);
        client.Opened += OnOpen;
        client.Closed += OnClose;
        client.Failed += OnError;
        client.Connect();
    }

    public void Close()
    {
        if (ws is not { } client)
            return;
        // Only a connection that breaks or that the server ends is told as closed: the client tells of its own
        // closing at once, and a room would take a restart of the channel for its end and forget every member's picks.
        client.Received -= received;
        client.Opened -= OnOpen;
        client.Closed -= OnClose;
        client.Failed -= OnError;
        try
        {
            if (client.State is SocketState.Open or SocketState.Connecting)
                client.Close();
        }
        catch (ObjectDisposedException)
        {
            CommonTools.Log("exception raised trying to close websocket: can safely ignore, socket is being closed");
        }
        ws = null;
        signedIn = false;
        DropReceived(client);
    }

    public void OnConfirmReconnect(UIPopupState state)
    {
        if (state != UIPopupState.SUBMIT || serverType == ServerType.multiPlay)
            return;
        Close();
        UniqueInstance.OnDelayedPing(serverType);
    }

    /// <summary>One turn of the keep-alive thread.</summary>
    internal void CheckAlive(ISocketClient client)
    {
        if ((Time.DeviceUtcNow - lastPacketTime).TotalMilliseconds <= ALIVE_CHECK_TIME)
            return;
        var answered = client.Ping();
        if (ws != client)
            return;
        isAlive = answered;
        if (answered)
            lastPacketTime = Time.DeviceUtcNow;
    }

    protected override void OnTeardown() => Close();

    protected virtual void OnOpen()
    {
        AuthSocket();
        isAlive = true;
        var client = ws;
        oThread = new Thread(() => KeepAlive(client)) { IsBackground = true, Name = $"Keep-alive ({serverType})" };
        oThread.Start();
    }

    protected virtual void AuthSocket() =>
        SendPacket(
            new Packet("reqAuthUser")
            {
                ["otp"] = otp,
                ["gsn"] = accountNumber,
                ["type"] = $"{serverType}",
            }
        );

    private void KeepAlive(ISocketClient? client)
    {
        while (client is not null && ws == client)
        {
            CheckAlive(client);
            Thread.Sleep(THREAD_SLEEP_TIME);
        }
    }

    private void OnClose() => Transmit(ControlPacket(closeEvent));

    private void OnError(Exception error) =>
        connectionErrors.Enqueue(
            $"message:{error.Message}\nexception:{error.InnerException?.Message}\nstack:\n{error.StackTrace}"
        );

    private Packet ControlPacket(string type) => new(type) { ["type"] = $"{serverType}" };
}
