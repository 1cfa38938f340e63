using System.Text;

namespace Carom.Engine.Tests.Hosting;

public sealed class HttpTransferTests : EngineTest
{
    /// <summary>
    /// An answer that comes at once, before the frame that asked has gone on to check, still shows from the next frame
    /// only: a routine that polls its transfer straight after starting it waits a frame, whatever the machine's speed.
    /// </summary>
    [Fact]
    public async Task ATransferThatEndsWithinAFrameShowsAsDoneFromTheNextFrame()
    {
        using var listener = new LoopbackListener();
        var answering = AnswerOnce(listener, "ok");
        Step();

        using var transfer = HttpTransfer.Get(listener.Url);
        await answering.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.True(SpinWait.SpinUntil(() => HttpTransfer.InFlight == 0, TimeSpan.FromSeconds(30)));
        Assert.False(transfer.IsDone);

        Step();
        Assert.True(transfer.IsDone);
        Assert.Equal((null, "ok"), (transfer.Error, transfer.Text));
    }

    private static async Task AnswerOnce(LoopbackListener listener, string body)
    {
        using var client = await listener.AcceptAsync();
        var stream = client.GetStream();
        using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
        while (await reader.ReadLineAsync() is { Length: > 0 }) { }
        await stream.WriteAsync(
            Encoding.ASCII.GetBytes(
                $"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}"
            )
        );
    }
}
