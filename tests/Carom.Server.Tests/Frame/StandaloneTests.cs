/*
 * Runs the built server assembly as a child process with a temporary data folder, sends it a stop
 * signal, and checks that it exits with code 0 and has rewritten the save's backup. The order
 * matters: the output is read up to the "Saves:" line, the backup's time is noted, and then the
 * signal goes out.
 */
using System.Diagnostics;

namespace Carom.Server.Tests.Frame;

/// <summary>The server as its own program, as a player's system starts and stops it.</summary>
public sealed class StandaloneTests
{
    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public async Task ASignalToStopMakesTheOrderlyStopWithItsBackup(string signal)
    {
        if (OperatingSystem.IsWindows())
            return;
        // A shell without job control starts its background commands deaf to SIGINT, and the server inherits that.
        if (signal == "INT" && InterruptsIgnored())
            return;
        var folder = Directory.CreateTempSubdirectory("carom-standalone-");
        var backup = new FileInfo(Path.Combine(folder.FullName, "server", SaveFile.FileName + ".backup"));
        var start = new ProcessStartInfo("dotnet", [typeof(GameServer).Assembly.Location, "--port", "0"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["CAROM_DATA"] = folder.FullName },
        };
        using var server = Process.Start(start)!;
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        try
        {
            // A null line means the output has closed, so a server that ends early also ends this
            // loop.
            while (
                await server.StandardOutput.ReadLineAsync(patience.Token) is { } line
                && !line.StartsWith("Saves:", StringComparison.Ordinal)
            )
                continue;
            var madeAtStart = backup.LastWriteTimeUtc;
            await Task.Delay(50);

            using (var kill = Process.Start("kill", [$"-{signal}", $"{server.Id}"]))
                await kill.WaitForExitAsync(patience.Token);
            await server.WaitForExitAsync(patience.Token);

            Assert.Equal(0, server.ExitCode);
            // FileInfo keeps the times it has read, so without a refresh the comparison would see
            // the old one.
            backup.Refresh();
            Assert.True(backup.LastWriteTimeUtc > madeAtStart, await server.StandardError.ReadToEndAsync());
        }
        finally
        {
            if (!server.HasExited)
                server.Kill();
            folder.Delete(recursive: true);
        }
    }

    private static bool InterruptsIgnored()
    {
        // Signal n is bit n - 1 of the mask and SIGINT is 2; a mask ending in 6 (binary 110) has
        // this bit set.
        const ulong interruptBit = 1 << 1;
        const string status = "/proc/self/status";
        return File.Exists(status)
            && File.ReadLines(status).FirstOrDefault(line => line.StartsWith("SigIgn:", StringComparison.Ordinal))
                is { } ignored
            && (Convert.ToUInt64(ignored["SigIgn:".Length..].Trim(), 16) & interruptBit) != 0;
    }
}
