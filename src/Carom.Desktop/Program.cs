using Carom.Desktop;
using Carom.Game.DevTools;
using Carom.Server;

const string Title = "Carom";

App.UseInvariantCulture();
if (DeveloperSwitches.Value(args, "--qa-driver") is { } driverPort)
    return QaDriverConsole.Run(DeveloperSwitches.Port(driverPort, botInstance.DefaultPort));
bool verbose = args.Contains("--verbose");
Log.Written += (level, message) =>
{
    if (verbose || level != LogLevel.Info)
        Console.Error.WriteLine($"{level}: {message}");
};
AppDomain.CurrentDomain.UnhandledException += (_, _) => Console.Error.WriteLine(CrashReport.Describe());

// The server starts while the window opens. Checks that only need the lobby hand a new guest a team at once.
var start = LocalGame.StartAhead(
    LocalGame.DefaultDataFolder,
    args.Contains("--skip-intro") ? options => options with { GuestsSkipIntro = true } : null
);
try
{
    using var window = DesktopWindow.Open(Title);
    using var game = TryStart(start.Finish);
    if (args.Contains("--fps"))
        FpsHUD.Place();
    DeveloperSwitches.PlaceTools(args);
    window.Run();
    return game is null || game.HasFailed ? 1 : 0;
}
catch (NoDisplayException problem)
{
    start.Abandon();
    Console.Error.WriteLine(problem.Message);
    return 1;
}

static LocalGame? TryStart(Func<LocalGame> finishStart)
{
    try
    {
        var game = finishStart();
        game.Begin();
        return game;
    }
    catch (ServerStartException problem)
    {
        LocalGame.MountResources();
        HostNotice.Show(problem.Message, App.Quit);
        return null;
    }
}
