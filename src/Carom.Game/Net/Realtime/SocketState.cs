namespace Carom.Game.Net;

/// <summary>How far a realtime connection has got.</summary>
public enum SocketState
{
    Connecting,
    Open,
    Closing,
    Closed,
}
