using System.Net;
using System.Net.Sockets;
using Carom.Game.DevTools.SocketConnect;

namespace Carom.Game.Tests.DevTools;

public sealed class QaBotLinkTests
{
    /// <summary>
    /// The bot forwards every log line from the frame that writes it, so a driver that stops reading must not hold
    /// the frame: the lines it leaves unread beyond the link's bound are lost, and the bot stays connected.
    /// </summary>
    [Fact]
    public async Task ADriverThatNeverReadsHoldsUpNoLogLine()
    {
        var driver = new TcpListener(IPAddress.Loopback, 0);
        driver.Start();
        try
        {
            using var bot = new TCPConnector();
            var accepting = driver.AcceptTcpClientAsync();
            Assert.Equal(
                "Connect Success !!",
                await bot.fnConnectResult("127.0.0.1", ((IPEndPoint)driver.LocalEndpoint).Port)
            );
            using var deaf = await accepting;

            // Some 32 MiB of log: many times what the system's socket buffers hold.
            var line = new string('x', 4000);
            var logging = Task.Run(() =>
            {
                for (var i = 0; i < 8192; i++)
                    bot.SendLog(LogLevel.Info, line);
            });
            var done = await Task.WhenAny(logging, Task.Delay(TimeSpan.FromSeconds(30)));
            Assert.True(done == logging, "a log line waited for the driver to read");
            await logging;
            Assert.Equal("ok", bot.res);
        }
        finally
        {
            driver.Stop();
        }
    }
}
