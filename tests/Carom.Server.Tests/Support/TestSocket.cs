using System.Net.WebSockets;
using MongoDB.Bson;

namespace Carom.Server.Tests.Support;

/// <summary>A realtime connection that is driven packet by packet.</summary>
internal sealed class TestSocket : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly ClientWebSocket socket = new();
    private IAsyncEnumerator<(WebSocketMessageType Type, byte[] Data)>? messages;
    private Task<bool>? reading;

    /// <summary>Connects to the address in a reply such as that of "startChat", naming a language if one is given.</summary>
    public static async Task<TestSocket> Open(JsonObject invitation, string? language = null)
    {
        var opened = new TestSocket();
        opened.socket.Options.Proxy = null;
        opened.socket.Options.AddSubProtocol(PacketFrame.SubProtocol);
        if (language is not null)
            opened.socket.Options.SetRequestHeader(WireLanguage.Header, language);
        await opened.socket.ConnectAsync(new Uri((string)invitation["serverInfo"]!["address"]!), default);
        return opened;
    }

    /// <summary>Signs in with the invitation's one-time password, and reads the answer as <see cref="Receive"/> does.</summary>
    public async Task<BsonDocument?> SignIn(
        JsonObject invitation,
        long gsn,
        string type = "chat",
        Func<long>? whileServed = null
    )
    {
        await Send(
            Packets.New("reqAuthUser").Add("otp", $"{invitation["otp"]}").Add("gsn", $"{gsn}").Add("type", type)
        );
        return await Receive(whileServed);
    }

    public Task Send(BsonDocument packet) => Send(Packets.Encode(packet));

    public Task Send(byte[] message) => socket.SendAsync(message, WebSocketMessageType.Binary, true, default);

    /// <summary>
    /// The next packet; null when the server has closed the connection. A read that outlasts the patience throws, and
    /// the next call goes on waiting for the same packet. Given a count of the packets that the server's end has taken
    /// in, the read waits again after each patience in which that count has grown: the server is still at work.
    /// </summary>
    public async Task<BsonDocument?> Receive(Func<long>? whileServed = null)
    {
        while (true)
        {
            var taken = whileServed?.Invoke();
            try
            {
                return await ReceiveOnce();
            }
            catch (TimeoutException) when (whileServed?.Invoke() > taken)
            {
                // The same packet is waited for again.
            }
        }
    }

    private async Task<BsonDocument?> ReceiveOnce()
    {
        messages ??= socket.ReadMessages().GetAsyncEnumerator();
        reading ??= messages.MoveNextAsync().AsTask();
        var more = await reading.WaitAsync(Patience);
        reading = null;
        return more ? Packets.Decode(messages.Current.Data) : null;
    }

    /// <summary>
    /// Says goodbye and waits for the server's, which comes only once the server has dealt with the connection's end,
    /// so that all the end does is done. What the server sends meanwhile is passed over.
    /// </summary>
    public async Task Close()
    {
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, default).WaitAsync(Patience);
        while (await Receive() is not null)
            continue;
    }

    public void Dispose() => socket.Dispose();
}
