using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Carom.Game.Tests.Net;

/// <summary>When the client's request queue counts as at rest.</summary>
public sealed class NetworkIdleTests
{
    private const double Frame = 0.02;

    /// <summary>
    /// A request sent once leaves the queue as it goes out and holds no serial, yet the client is not at rest until its
    /// handler has run: a caller that waited for rest after a tap went on before the reply had changed anything.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheQueueIsAtRestOnlyOnceTheReplyHasBeenHandled(bool errorRetry)
    {
        GameLoop.Reset();
        using var server = new OneReplyServer("""{"DONE":1}""");
        var network = new SceneObject("Network").Add<NetworkManager>();
        network.SetServerAddress(server.Url);
        var handled = false;
        network.Transmit([], "ask", (_, _) => handled = true, errorRetry);

        var restBeforeReply = false;
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (!handled && DateTime.UtcNow < deadline)
        {
            GameLoop.Step(Frame);
            restBeforeReply |= network.IsIdle && !handled;
            Thread.Sleep(1);
        }
        for (var frame = 0; frame < 3; frame++)
            GameLoop.Step(Frame);

        Assert.True(handled, "no reply was handled");
        Assert.False(restBeforeReply, "the queue was at rest before the reply was handled");
        Assert.True(network.IsIdle);
        network.Owner.Destroy();
    }

    /// <summary>Answers one HTTP request on a free loopback port with a JSON body.</summary>
    private sealed class OneReplyServer : IDisposable
    {
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);

        public OneReplyServer(string body)
        {
            listener.Start();
            Url = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";
            _ = Answer(body);
        }

        public string Url { get; }

        private async Task Answer(string body)
        {
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
            var length = 0;
            while (await reader.ReadLineAsync() is { Length: > 0 } line)
                if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
                    length = int.Parse(line["Content-Length:".Length..].Trim());
            var form = new char[length];
            for (var read = 0; read < length; )
                read += await reader.ReadAsync(form.AsMemory(read));
            var bytes = Encoding.UTF8.GetBytes(body);
            await stream.WriteAsync(
                Encoding.ASCII.GetBytes(
                    "HTTP/1.1 200 OK\r\nContent-Type: application/json\r\n"
                        + $"Content-Length: {bytes.Length}\r\nConnection: close\r\n\r\n"
                )
            );
            await stream.WriteAsync(bytes);
        }

        public void Dispose() => listener.Stop();
    }
}
