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
FaultLog.Install(CrashReport.Describe);

// The server starts while the window opens; a copy that joins another's server has none of its own.
var start = DeveloperSwitches.Value(args, "--join") is { } joined
    ? (Finish: () => LocalGame.Join(LocalGame.DefaultDataFolder, DeveloperSwitches.Port(joined, 0)), Abandon: () => { })
    : LocalGame.StartAhead(LocalGame.DefaultDataFolder, options => DeveloperSwitches.AdjustServer(args, options));
try
{
    using var window = DesktopWindow.Open(Title);
    using var game = TryStart(start.Finish);
    if (args.Contains("--fps"))
        FpsHUD.Place();
    DeveloperSwitches.PlaceTools(args);
    window.Run();
    Console.Error.WriteLine($"Ended: {App.QuitCause ?? "the window's loop stopped"}.");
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
        HostNotice.Show(HostNotice.ServerTitle, HostNotice.Told(problem), () => App.Quit("the server could not start"));
        return null;
    }
}
