using System.Net.Sockets;

namespace Carom.Desktop;

/// <summary>
/// The driver at a terminal: it prints what the bot says, and sends "scene", "active NAME" and "timescale N" as typed.
/// "quit" or the end of the input stops it.
/// </summary>
internal static class QaDriverConsole
{
    private const int WatchMilliseconds = 50;
    private const string Usage = "Commands: scene | active NAME | timescale N | quit";

    public static int Run(int port)
    {
        using var driver = Listen(port);
        if (driver is null)
            return 1;
        Console.WriteLine($"Waiting for the QA bot on 127.0.0.1:{driver.Port}. Start the game with --qa-bot.");
        Console.WriteLine(Usage);
        using var printing = new CancellationTokenSource();
        var printer = Task.Run(() => Print(driver, printing.Token));
        while (Console.ReadLine() is { } line && line.Trim() != "quit")
            Obey(driver, line.Trim());
        printing.Cancel();
        printer.Wait();
        return 0;
    }

    /// <summary>The driver on the port; null when another program holds it, which it says on the terminal.</summary>
    private static QaDriver? Listen(int port)
    {
        try
        {
            return new QaDriver(port);
        }
        catch (SocketException problem) when (problem.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            Console.Error.WriteLine(
                $"The port {port} of 127.0.0.1 is taken, perhaps by another driver: give another with --qa-driver=PORT."
            );
            return null;
        }
    }

    private static void Obey(QaDriver driver, string line)
    {
        if (!driver.HasBot)
        {
            Console.WriteLine("No bot yet.");
            return;
        }
        var (command, argument) = line.IndexOf(' ') is > 0 and var space
            ? (line[..space], line[(space + 1)..].Trim())
            : (line, "");
        switch (command)
        {
            case "scene":
                driver.AskScene();
                break;
            case "active" when argument.Length > 0:
                driver.AskActive(argument);
                break;
            case "timescale" when argument.Length > 0:
                driver.SetTimeScale(argument);
                break;
            default:
                Console.WriteLine(Usage);
                break;
        }
    }

    private static async Task Print(QaDriver driver, CancellationToken stop)
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                while (driver.TryTake(out var message))
                    Console.WriteLine(string.Join("  ", message.Select(pair => $"{pair.Key}={pair.Value}")));
                await Task.Delay(WatchMilliseconds, stop).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException) { }
    }
}
