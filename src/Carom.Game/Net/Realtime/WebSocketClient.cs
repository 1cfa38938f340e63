using System.Net.WebSockets;
using System.Threading.Channels;

namespace Carom.Game.Net;

/// <summary>A <see cref="ClientWebSocket"/> that runs in the background and reports by events.</summary>
internal sealed class WebSocketClient(string address) : ISocketClient
{
    private static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(5);

    private readonly ClientWebSocket socket = new()
    {
        Options =
        {
            Proxy = null,
            KeepAliveInterval = PingInterval,
            KeepAliveTimeout = AnswerTimeout,
        },
    };
    private readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>();
    private readonly SocketTraffic traffic = new();
    private int closed;

    public event Action? Opened;
    public event Action<byte[]?>? Received;
    public event Action<Exception>? Failed;
    public event Action? Closed;

    public SocketState State =>
        socket.State switch
        {
            _ when Volatile.Read(ref closed) != 0 => SocketState.Closed,
            WebSocketState.None or WebSocketState.Connecting => SocketState.Connecting,
            WebSocketState.Open => SocketState.Open,
            WebSocketState.CloseSent or WebSocketState.CloseReceived => SocketState.Closing,
            _ => SocketState.Closed,
        };

    /// <summary>The connection counts as a message on its way until it has opened, which the server answers.</summary>
    public void Connect()
    {
        traffic.Sent();
        _ = Task.Run(Run);
    }

    public void Send(byte[] message)
    {
        if (State != SocketState.Open)
            return;
        traffic.Sent();
        outbox.Writer.TryWrite(message);
    }

    /// <summary>The socket pings by itself and aborts when an answer is overdue, so an open one has been answered.</summary>
    public bool Ping() => State == SocketState.Open;

    public void Close()
    {
        if (State == SocketState.Connecting)
            socket.Abort();
        ReportClosed();
    }

    private async Task Run()
    {
        try
        {
            socket.Options.AddSubProtocol(PacketFrame.SubProtocol);
            // Departure: the sign-in packet names no language; the opening names it as every request does, so that
            // the server's own lines reach this player in it.
            socket.Options.SetRequestHeader(WireLanguage.Header, ServerLanguage.Tag);
            await socket.ConnectAsync(new Uri(address), CancellationToken.None);
            Opened?.Invoke();
            traffic.Taken();
            var receiving = Receive();
            await SendUntilClosed();
            await receiving.WaitAsync(AnswerTimeout);
        }
        catch (Exception error)
        {
            Failed?.Invoke(error);
        }
        finally
        {
            ReportClosed();
            traffic.Close();
            socket.Dispose();
        }
    }

    private async Task Receive()
    {
        try
        {
            await foreach (var (type, data) in socket.ReadMessages())
            {
                Received?.Invoke(type == WebSocketMessageType.Binary ? data : null);
                traffic.Taken();
            }
        }
        finally
        {
            outbox.Writer.TryComplete();
        }
    }

    private async Task SendUntilClosed()
    {
        await foreach (var message in outbox.Reader.ReadAllAsync())
            await socket.SendAsync(message, WebSocketMessageType.Binary, endOfMessage: true, CancellationToken.None);
        if (socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None);
    }

    private void ReportClosed()
    {
        outbox.Writer.TryComplete();
        if (Interlocked.Exchange(ref closed, 1) == 0)
            Closed?.Invoke();
    }
}
