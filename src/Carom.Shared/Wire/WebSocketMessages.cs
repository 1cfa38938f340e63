using System.Net.WebSockets;

namespace Carom.Shared;

/// <summary>Reads a WebSocket a whole message at a time.</summary>
public static class WebSocketMessages
{
    private const int ChunkSize = 4096;

    /// <summary>The messages until the peer closes. One that is larger than a packet may be is skipped.</summary>
    public static async IAsyncEnumerable<(WebSocketMessageType Type, byte[] Data)> ReadMessages(this WebSocket socket)
    {
        var chunk = new byte[ChunkSize];
        using var message = new MemoryStream();
        while (true)
        {
            var part = await socket.ReceiveAsync(chunk, CancellationToken.None).ConfigureAwait(false);
            if (part.MessageType == WebSocketMessageType.Close)
                yield break;
            if (message.Length <= PacketFrame.MaxSize)
                message.Write(chunk, 0, part.Count);
            if (!part.EndOfMessage)
                continue;
            if (message.Length <= PacketFrame.MaxSize)
                yield return (part.MessageType, message.ToArray());
            message.SetLength(0);
        }
    }
}
