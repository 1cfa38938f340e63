namespace Carom.Journeys.Modes;

/// <summary>
/// The client's realtime sockets, one of which the journey breaks as a network would; while the line is down every
/// attempt to come back goes nowhere.
/// </summary>
internal sealed class RoomLine
{
    private const string Nowhere = "ws://127.0.0.1:9/";

    private readonly List<ISocketClient> made = [];
    private volatile bool down;

    public RoomLine() =>
        SingleSocket.NewClient = address =>
        {
            var socket = new WebSocketClient(down ? Nowhere : address);
            lock (made)
                made.Add(socket);
            return socket;
        };

    /// <summary>How many sockets have been made so far.</summary>
    public int Made
    {
        get
        {
            lock (made)
                return made.Count;
        }
    }

    /// <summary>The first socket made after the first so many.</summary>
    public ISocketClient? MadeSince(int count)
    {
        lock (made)
            return made.Count > count ? made[count] : null;
    }

    /// <summary>Closes the socket, and keeps the line down until it is mended.</summary>
    public void Break(ISocketClient? socket)
    {
        if (down)
            return;
        down = true;
        socket?.Close();
    }

    public void Mend() => down = false;
}
