using System.Globalization;
using System.Text;

namespace Carom.Game.DevTools.SocketConnect;

/// <summary>
/// The QA bot's connection to its test driver: UTF-8 JSON messages, each closed by the byte 27. Reads complete on the
/// socket layer's threads and store whole messages under a lock; the main thread takes them once a frame. Writes go
/// to the link's own writer.
/// </summary>
public sealed class TCPConnector : IDisposable
{
    public const int READ_BUFFER_SIZE = 4096;
    public const char ESC = (char)27;
    private const int WaitingBytes = 2 * READ_BUFFER_SIZE;
    private const int LongestText = READ_BUFFER_SIZE - 1;

    private TcpLink? client;
    private readonly byte[] readBuffer = new byte[READ_BUFFER_SIZE];
    public string strMessage = "";
    private volatile string state = "";
    private readonly List<string> recvpacket = [];
    private readonly byte[] recvbuffer = new byte[WaitingBytes];
    private int recvlen;

    /// <summary>The connection's state: empty before connecting, then "ok", "fail" or "Disconnected".</summary>
    public string res => state;

    /// <summary>Connects on the socket layer's threads and starts reading; the text says how it went.</summary>
    public async Task<string> fnConnectResult(string host, int port)
    {
        try
        {
            client = await TcpLink.ConnectAsync(host, port).ConfigureAwait(false);
            state = "ok";
            client.BeginRead(readBuffer, DoRead);
            return "Connect Success !!";
        }
        catch (Exception error) when (error is System.Net.Sockets.SocketException or IOException or ArgumentException)
        {
            state = "fail";
            return "Connect to server error !!" + error.Message;
        }
    }

    /// <summary>Sends one message; a text of more than 4095 characters is dropped.</summary>
    public void SendData(string text)
    {
        // Departure: the message is queued for the link's writer, not written on the main thread, so that a driver
        // that stops reading holds up no frame; what it leaves unread beyond the link's bound is dropped.
        if (text.Length > LongestText || client == null || state != "ok")
            return;
        if (!client.Write(Encoding.UTF8.GetBytes(text + ESC)))
            state = "Disconnected";
    }

    public void SendEnterScene(string sceneName) => Send(new() { ["packet"] = "scene", ["data"] = sceneName });

    public void SendLog(LogLevel type, string line) =>
        Send(
            new()
            {
                ["packet"] = "log",
                ["type"] = TypeName(type),
                ["data"] = line,
            }
        );

    public void SendError(string name, string message) =>
        Send(
            new()
            {
                ["packet"] = "error",
                ["data"] = name,
                ["msg"] = message,
            }
        );

    public void SendActive(string name, bool active, int x, int y) =>
        Send(
            new()
            {
                ["packet"] = "active",
                ["data"] = name,
                ["active"] = active ? "true" : "false",
                ["posx"] = x.ToString(CultureInfo.InvariantCulture),
                ["posy"] = y.ToString(CultureInfo.InvariantCulture),
            }
        );

    /// <summary>The receive step, on the socket layer's thread: splits what came into messages and reads on.</summary>
    public void DoRead(int count, Exception? error)
    {
        if (error != null || count <= 0 || client == null)
        {
            state = "Disconnected";
            return;
        }
        if (recvlen + count > WaitingBytes || !SplitMessages(count))
        {
            state = "Disconnected";
            return;
        }
        client.BeginRead(readBuffer, DoRead);
    }

    public void ProcessCommands(string text)
    {
        lock (recvpacket)
            recvpacket.Add(text);
    }

    /// <summary>Hands the stored messages over; the caller's list stays as it is when none came.</summary>
    public void getRecvPacket(ref List<string> packets)
    {
        lock (recvpacket)
        {
            if (recvpacket.Count == 0)
                return;
            packets = [.. recvpacket];
            recvpacket.Clear();
        }
    }

    public void Dispose() => client?.Dispose();

    /// <returns>False when a message is longer than a read.</returns>
    private bool SplitMessages(int count)
    {
        Array.Copy(readBuffer, 0, recvbuffer, recvlen, count);
        Array.Clear(readBuffer);
        recvlen += count;

        var message = new byte[READ_BUFFER_SIZE];
        int length = 0;
        int consumed = 0;
        for (int i = 0; i < recvlen; i++)
        {
            if (recvbuffer[i] == ESC)
            {
                ProcessCommands(Encoding.UTF8.GetString(message, 0, length));
                (length, consumed) = (0, i + 1);
                continue;
            }
            if (length == READ_BUFFER_SIZE)
                return false;
            message[length++] = recvbuffer[i];
        }
        Array.Copy(recvbuffer, consumed, recvbuffer, 0, recvlen - consumed);
        recvlen -= consumed;
        return true;
    }

    private void Send(Dictionary<string, string> message) => SendData(Json.Write(message));

    // The engine's levels under the names that drivers know.
    private static string TypeName(LogLevel type) =>
        type switch
        {
            LogLevel.Error => "Error",
            LogLevel.Warning => "Warning",
            _ => "Log",
        };
}
