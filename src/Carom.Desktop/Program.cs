using Carom.Desktop;
using Carom.Server;

const string Title = "Carom";

App.UseInvariantCulture();
bool verbose = args.Contains("--verbose");
Log.Written += (level, message) =>
{
    if (verbose || level != LogLevel.Info)
        Console.Error.WriteLine($"{level}: {message}");
};
AppDomain.CurrentDomain.UnhandledException += (_, _) => Console.Error.WriteLine(CrashReport.Describe());

try
{
    using var window = DesktopWindow.Open(Title);
    using var game = TryStart();
    window.Run();
    return game is null ? 1 : 0;
}
catch (NoDisplayException problem)
{
    Console.Error.WriteLine(problem.Message);
    return 1;
}

static LocalGame? TryStart()
{
    try
    {
        var game = new LocalGame(LocalGame.DefaultDataFolder);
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
