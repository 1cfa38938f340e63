/*
 * Runs a TCP link against a real peer on the loopback. The tests start accepting, connect the
 * link, then speak through the accepted client as the far end. They cover background reads and
 * writes, a peer that never reads, a refused connection and the telling of loopback hosts from
 * others. Waits that could hang have time limits, so that a lost callback fails the test.
 */
using System.Net.Sockets;
using System.Text;

namespace Carom.Engine.Tests.Hosting;

public sealed class TcpLinkTests : EngineTest
{
    [Fact]
    public async Task ALinkWritesAndReadsInTheBackgroundAndSeesTheEndOfTheStream()
    {
        using var listener = new LoopbackListener();
        var accepting = listener.AcceptAsync();
        using var link = await TcpLink.ConnectAsync(LoopbackListener.Host, listener.Port);
        using var peer = await accepting;
        var peerStream = peer.GetStream();

        Assert.True(link.Write("hello"u8));
        var heard = new byte[5];
        await peerStream.ReadExactlyAsync(heard);
        Assert.Equal("hello", Encoding.UTF8.GetString(heard));

        var buffer = new byte[16];
        var first = new TaskCompletionSource<(int, Exception?, int)>();
        var caller = Environment.CurrentManagedThreadId;
        link.BeginRead(buffer, (count, error) => first.SetResult((count, error, Environment.CurrentManagedThreadId)));
        // The peer has sent nothing yet, so the first read is still pending, and a link takes one
        // read at a time.
        Assert.Throws<InvalidOperationException>(() => link.BeginRead(buffer, (_, _) => { }));
        // The calling thread stays busy until the read is done, so the read must have been done by another.
        peerStream.Write("back"u8);
        // An await here would give the thread back to the pool, which could then run the callback
        // on it and make the two ids equal.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!first.Task.IsCompleted && clock.Elapsed < TimeSpan.FromSeconds(10))
            Thread.Sleep(1);
        Assert.True(first.Task.IsCompleted, "the read never finished");
        var (read, problem, thread) = await first.Task;
        Assert.Equal((4, null), (read, problem));
        Assert.Equal("back", Encoding.UTF8.GetString(buffer, 0, read));
        Assert.NotEqual(caller, thread);

        var last = new TaskCompletionSource<int>();
        link.BeginRead(buffer, (count, _) => last.SetResult(count));
        // Closing the peer ends the stream, which the pending read reports as a count of zero.
        peer.Close();
        Assert.Equal(0, await last.Task.WaitAsync(TimeSpan.FromSeconds(10)));
    }

    /// <summary>
    /// A peer that never reads holds up no write, however much is written: past the link's bound the writes are
    /// dropped, and what went first arrives whole and in order once the peer reads.
    /// </summary>
    [Fact]
    public async Task APeerThatNeverReadsHoldsUpNoWrite()
    {
        const int Size = 4096;
        // 32 MiB: many times what the system's socket buffers and the link's bound hold together.
        const int Count = 8192;
        // Neighbouring messages are filled with different bytes, so a lost or swapped one shows in
        // the comparison.
        static byte[] Message(int index) => [.. Enumerable.Repeat((byte)(index % 251), Size)];
        using var listener = new LoopbackListener();
        var accepting = listener.AcceptAsync();
        using var link = await TcpLink.ConnectAsync(LoopbackListener.Host, listener.Port);
        using var peer = await accepting;

        var writing = Task.Run(() =>
        {
            for (var i = 0; i < Count; i++)
                Assert.True(link.Write(Message(i)));
        });
        var done = await Task.WhenAny(writing, Task.Delay(TimeSpan.FromSeconds(30)));
        Assert.True(done == writing, "a write waited for the peer to read");
        await writing;
        // Write returned true for the dropped messages too, so this count is what tells of them.
        // It stays below Count because the first ones were accepted.
        Assert.InRange(link.Dropped, 1, Count - 1);

        var stream = peer.GetStream();
        var heard = new byte[Size];
        for (var i = 0; i < 8; i++)
        {
            await stream.ReadExactlyAsync(heard).AsTask().WaitAsync(TimeSpan.FromSeconds(10));
            Assert.Equal(Message(i), heard);
        }
    }

    [Fact]
    public async Task ARefusedConnectionFaultsTheTask()
    {
        using var listener = new LoopbackListener();
        // The port was free a moment ago and now has no listener, so connecting to it is refused.
        listener.Stop();

        await Assert.ThrowsAsync<SocketException>(() => TcpLink.ConnectAsync(LoopbackListener.Host, listener.Port));
    }

    [Theory]
    [InlineData("localhost", true)]
    [InlineData("127.0.0.1", true)]
    [InlineData("127.4.5.6", true)]
    [InlineData("::1", true)]
    [InlineData("10.0.0.2", false)]
    [InlineData("qa.example", false)]
    public void LoopbackNamesThisMachineOnly(string host, bool loopback) =>
        Assert.Equal(loopback, TcpLink.IsLoopback(host));
}
