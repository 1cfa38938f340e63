using System.Net;
using System.Net.Sockets;

namespace Carom.Engine.Tests.Hosting;

/// <summary>A listener on a free port of this machine's loopback, for a test that plays the other end of a socket.</summary>
internal sealed class LoopbackListener : IDisposable
{
    public const string Host = "127.0.0.1";

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public LoopbackListener()
    {
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>The port it was given, which it keeps after it stops.</summary>
    public int Port { get; }

    public string Url => $"http://{Host}:{Port}/";

    public Task<TcpClient> AcceptAsync() => listener.AcceptTcpClientAsync();

    /// <summary>Stops listening, so that the port refuses whoever connects to it now.</summary>
    public void Stop() => listener.Stop();

    public void Dispose() => listener.Dispose();
}
