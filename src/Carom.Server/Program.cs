using System.Globalization;
using System.Runtime.InteropServices;

namespace Carom.Server;

/// <summary>Runs the server alone until Ctrl+C or a request to terminate.</summary>
internal static class Program
{
    private const int DefaultPort = 7460;

    private static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        ushort port = DefaultPort;
        if (args is not [] && !(args is ["--port", var text] && ushort.TryParse(text, out port)))
        {
            Console.Error.WriteLine("Usage: Carom.Server [--port NUMBER]");
            return 2;
        }

        try
        {
            Serve(new ServerOptions(ServerOptions.DefaultDataFolder) { Port = port });
            return 0;
        }
        catch (ServerStartException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    private static void Serve(ServerOptions options)
    {
        // Heard from the first moment, so that a signal during the start stops the server once it has started.
        var interrupted = new TaskCompletionSource();
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

        using var server = GameServer.Start(options);
        if (server.SaveRecovery is { } notice)
            Console.WriteLine(notice);
        Console.WriteLine($"Game:    {server.GameAddress}");
        Console.WriteLine($"Content: {server.ContentAddress}");
        Console.WriteLine($"Saves:   {options.DataFolder}");
        interrupted.Task.Wait();

        // The process waits for the orderly stop, which makes the backup, instead of ending at once.
        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            interrupted.TrySetResult();
        }
    }
}
