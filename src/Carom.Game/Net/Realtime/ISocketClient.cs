namespace Carom.Game.Net;

/// <summary>One WebSocket connection, as a channel needs it. Its events may be raised on any thread.</summary>
public interface ISocketClient
{
    event Action? Opened;

    /// <summary>Any message; the bytes are null for one that is not binary.</summary>
    event Action<byte[]?>? Received;

    event Action<Exception>? Failed;

    event Action? Closed;

    SocketState State { get; }

    void Connect();

    /// <summary>Queues a binary message. It is lost when the connection is not open.</summary>
    void Send(byte[] message);

    /// <summary>Whether the peer still answers. May block.</summary>
    bool Ping();

    /// <summary>Closes with the handshake when open, and at once when still connecting.</summary>
    void Close();
}
