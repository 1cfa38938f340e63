using System.Net;
using System.Net.Sockets;

namespace Carom.Engine.Hosting;

/// <summary>
/// A plain TCP connection that a developer tool opens to a peer. Connecting and reading run on the socket layer's
/// threads, so the main thread never waits on the network; writes are whole and one at a time.
/// </summary>
public sealed class TcpLink : IDisposable
{
    private readonly TcpClient client;
    private readonly NetworkStream stream;
    private readonly Lock writing = new();
    private int reading;

    private TcpLink(TcpClient client)
    {
        this.client = client;
        stream = client.GetStream();
    }

    /// <summary>Whether a host names this machine: "localhost" or a loopback address.</summary>
    public static bool IsLoopback(string host) =>
        string.Equals(host, "localhost", StringComparison.OrdinalIgnoreCase)
        || IPAddress.TryParse(host, out var address) && IPAddress.IsLoopback(address);

    /// <summary>Opens a connection in the background. A failure faults the task with the socket's own words.</summary>
    public static async Task<TcpLink> ConnectAsync(string host, int port, CancellationToken cancel = default)
    {
        var client = new TcpClient { NoDelay = true };
        try
        {
            await client.ConnectAsync(host, port, cancel).ConfigureAwait(false);
            return new TcpLink(client);
        }
        catch
        {
            client.Dispose();
            throw;
        }
    }

    public bool IsOpen => client.Connected;

    /// <summary>
    /// Reads once into <paramref name="buffer"/> and calls <paramref name="completed"/> on a background thread with the
    /// count of bytes (0 at the end of the stream) or the error. A new read may start only once the last one completed.
    /// </summary>
    /// <exception cref="InvalidOperationException">A read is still under way.</exception>
    public void BeginRead(byte[] buffer, Action<int, Exception?> completed)
    {
        if (Interlocked.Exchange(ref reading, 1) == 1)
            throw new InvalidOperationException("A read is still under way.");
        _ = Task.Run(async () =>
        {
            int count;
            try
            {
                count = await stream.ReadAsync(buffer).ConfigureAwait(false);
            }
            catch (Exception problem) when (problem is IOException or ObjectDisposedException or SocketException)
            {
                Volatile.Write(ref reading, 0);
                completed(0, problem);
                return;
            }
            Volatile.Write(ref reading, 0);
            completed(count, null);
        });
    }

    /// <summary>Writes all the bytes and flushes them; false when the connection is gone.</summary>
    public bool Write(ReadOnlySpan<byte> bytes)
    {
        lock (writing)
        {
            try
            {
                stream.Write(bytes);
                stream.Flush();
                return true;
            }
            // Nothing is logged here: a tool that forwards the log over this link would write again.
            catch (Exception problem) when (problem is IOException or ObjectDisposedException)
            {
                return false;
            }
        }
    }

    public void Dispose()
    {
        stream.Dispose();
        client.Dispose();
    }
}
