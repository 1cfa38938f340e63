using System.Globalization;
using Carom.Game.DevTools;
using Carom.Server;

namespace Carom.Desktop;

/// <summary>The command line's switches for developers' tools, which are all off unless a switch names them.</summary>
internal static class DeveloperSwitches
{
    /// <summary>Names the QA bot's driver as the "--qa-bot" switch does, for launchers that cannot pass switches.</summary>
    public const string QaBotVariable = "CAROM_QA_BOT";

    /// <summary>The text after "name=", empty for the bare switch, null when it is absent.</summary>
    public static string? Value(string[] args, string name)
    {
        foreach (string arg in args)
        {
            if (arg == name)
                return "";
            if (arg.StartsWith(name + "=", StringComparison.Ordinal))
                return arg[(name.Length + 1)..];
        }
        return null;
    }

    public static int Port(string text, int fallback) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int port) && port <= ushort.MaxValue
            ? port
            : fallback;

    /// <summary>
    /// "--skip-intro" hands a new guest a team at once, for checks that only need the lobby; "--veteran" hands it the
    /// account of a player well into the game; "--port=N" has the local server listen on port N, so that a second copy
    /// started with "--join=N" (and a data folder of its own) plays on it beside this one.
    /// </summary>
    public static ServerOptions AdjustServer(string[] args, ServerOptions options) =>
        options with
        {
            GuestsSkipIntro = options.GuestsSkipIntro || args.Contains("--skip-intro"),
            GuestsStartAsVeterans = args.Contains("--veteran"),
            Port = Value(args, "--port") is { } port ? Port(port, 0) : options.Port,
        };

    /// <summary>"--dev" puts the developer menu over the lobby; "--qa-bot[=host[:port]]" starts the QA bot.</summary>
    public static void PlaceTools(string[] args)
    {
        if (args.Contains("--dev"))
            DebugMenu.Place();
        if ((Value(args, "--qa-bot") ?? Environment.GetEnvironmentVariable(QaBotVariable)) is { } driver)
            botInstance.Place(driver);
    }
}
