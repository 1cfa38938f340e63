using System.Net.WebSockets;
using System.Threading.Channels;
using MongoDB.Bson;

namespace Carom.Server.Realtime;

/// <summary>One client's realtime socket. Sending never blocks; a client that stops reading is dropped.</summary>
internal sealed class Connection(WebSocket socket, Language language = Language.English)
{
    private const int MaxUnsent = 1024;

    private readonly Channel<byte[]> outbox = Channel.CreateBounded<byte[]>(MaxUnsent);

    /// <summary>The language that the player reads, so that lines the server picks reach each listener in theirs.</summary>
    public Language Language => language;

    public SocketTraffic Traffic { get; } = new();

    /// <summary>Null until the client has signed in.</summary>
    public Seat? Seat { get; set; }

    /// <summary>The player is on a screen where invitations may reach them.</summary>
    public bool AcceptsInvitations { get; set; }

    public bool IsWaitingForMatch { get; set; }

    public void Send(BsonDocument packet)
    {
        Traffic.Sent();
        if (!outbox.Writer.TryWrite(Packets.Encode(packet)))
            Drop();
    }

    /// <summary>Says goodbye once everything queued has been sent.</summary>
    public void Close() => outbox.Writer.TryComplete();

    public void Drop() => socket.Abort();

    public async Task SendUntilClosed()
    {
        await foreach (var message in outbox.Reader.ReadAllAsync())
            await socket.SendAsync(message, WebSocketMessageType.Binary, endOfMessage: true, CancellationToken.None);
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None);
    }
}
