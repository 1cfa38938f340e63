using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Carom.Desktop;

/// <summary>
/// The test driver that the QA bot connects to: it listens on loopback, takes one bot, keeps what the bot says and
/// sends it questions and commands. Messages are JSON objects of texts, each closed by the byte 27.
/// </summary>
internal sealed class QaDriver : IDisposable
{
    private const byte Separator = 27;
    private const int ReadSize = 4096;

    private readonly TcpListener listener;
    private readonly ConcurrentQueue<Dictionary<string, string>> heard = new();
    private readonly CancellationTokenSource stopping = new();
    private TcpClient? bot;
    private Task? reading;

    public QaDriver(int port = 0)
    {
        listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = AcceptAsync();
    }

    public int Port { get; }

    public bool HasBot => Volatile.Read(ref bot) is { Connected: true };

    /// <summary>Whether the bot has gone: it closed the connection or the driver lost it.</summary>
    public bool BotLeft => reading is { IsCompleted: true };

    /// <summary>Takes the next message the bot sent, in order; false when none waits.</summary>
    public bool TryTake(out Dictionary<string, string> message) => heard.TryDequeue(out message!);

    public void AskScene() => Send(new() { ["packet"] = "scene" });

    public void AskActive(string path) => Send(new() { ["packet"] = "active", ["data"] = path });

    public void SetTimeScale(string scale) => Send(new() { ["packet"] = "timescale", ["data"] = scale });

    /// <summary>Sends any text as it is, closed by the separator; for trying what the bot makes of strange input.</summary>
    public void SendRaw(string text)
    {
        var stream = (bot ?? throw new InvalidOperationException("No bot has connected.")).GetStream();
        stream.Write([.. Encoding.UTF8.GetBytes(text), Separator]);
        stream.Flush();
    }

    public void Send(Dictionary<string, string> message) => SendRaw(JsonSerializer.Serialize(message));

    public void Dispose()
    {
        stopping.Cancel();
        bot?.Dispose();
        listener.Stop();
    }

    private async Task AcceptAsync()
    {
        try
        {
            var client = await listener.AcceptTcpClientAsync(stopping.Token).ConfigureAwait(false);
            Volatile.Write(ref bot, client);
            reading = ReadAsync(client.GetStream());
        }
        catch (OperationCanceledException) { }
    }

    private async Task ReadAsync(NetworkStream stream)
    {
        var buffer = new byte[ReadSize];
        List<byte> message = [];
        try
        {
            int count;
            while ((count = await stream.ReadAsync(buffer, stopping.Token).ConfigureAwait(false)) > 0)
                foreach (byte value in buffer.AsSpan(0, count))
                {
                    if (value != Separator)
                    {
                        message.Add(value);
                        continue;
                    }
                    Keep(Encoding.UTF8.GetString([.. message]));
                    message.Clear();
                }
        }
        catch (Exception ended) when (ended is IOException or OperationCanceledException or ObjectDisposedException) { }
    }

    private void Keep(string text)
    {
        try
        {
            if (JsonSerializer.Deserialize<Dictionary<string, string>>(text) is { } message)
                heard.Enqueue(message);
        }
        catch (JsonException)
        {
            heard.Enqueue(new() { ["packet"] = "unreadable", ["data"] = text });
        }
    }
}
