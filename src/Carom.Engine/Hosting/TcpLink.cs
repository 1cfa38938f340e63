using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Carom.Engine.Hosting;

/// <summary>
/// A plain TCP connection that a developer tool opens to a peer. Connecting, reading and writing run on threads of
/// their own, so the main thread never waits on the network, not even for a peer that stops reading.
/// </summary>
public sealed class TcpLink : IDisposable
{
    /// <summary>The most bytes that may wait for a peer that reads slowly or not at all; what comes beyond is dropped.</summary>
    public const int MostWaiting = 1 << 20;

    /// <summary>How long closing the link waits for what is queued to go.</summary>
    private static readonly TimeSpan FlushOnClose = TimeSpan.FromSeconds(1);

    private readonly TcpClient client;
    private readonly NetworkStream stream;
    private readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    private readonly Task writer;
    private int reading;
    private int waiting;
    private int dropped;
    private volatile bool broken;

    private TcpLink(TcpClient client)
    {
        this.client = client;
        stream = client.GetStream();
        writer = Task.Run(WriteQueued);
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

    /// <summary>
    /// Queues the bytes for the link's writer, which sends them whole and in order, so the caller never waits for the
    /// peer. While <see cref="MostWaiting"/> bytes wait already, the bytes are dropped and counted in
    /// <see cref="Dropped"/>. False once the connection is gone.
    /// </summary>
    public bool Write(ReadOnlySpan<byte> bytes)
    {
        if (broken)
            return false;
        if (Interlocked.Add(ref waiting, bytes.Length) > MostWaiting)
        {
            Interlocked.Add(ref waiting, -bytes.Length);
            Interlocked.Increment(ref dropped);
            return true;
        }
        return outbox.Writer.TryWrite(bytes.ToArray());
    }

    /// <summary>How many writes were dropped because the peer had left too much unread.</summary>
    public int Dropped => Volatile.Read(ref dropped);

    private async Task WriteQueued()
    {
        try
        {
            await foreach (var bytes in outbox.Reader.ReadAllAsync().ConfigureAwait(false))
            {
                await stream.WriteAsync(bytes).ConfigureAwait(false);
                Interlocked.Add(ref waiting, -bytes.Length);
            }
        }
        // Nothing is logged here: a tool that forwards the log over this link would write again.
        catch (Exception problem) when (problem is IOException or ObjectDisposedException or SocketException)
        {
            broken = true;
        }
    }

    /// <summary>Lets what is queued go, waiting a moment at most for a peer that reads, and closes the connection.</summary>
    public void Dispose()
    {
        outbox.Writer.TryComplete();
        writer.Wait(FlushOnClose);
        stream.Dispose();
        client.Dispose();
    }
}
