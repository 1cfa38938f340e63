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
    using var game = new LocalGame(LocalGame.DefaultDataFolder);
    if (game.Server?.SaveNotice is { } notice)
        Console.Error.WriteLine(notice);

    SceneLoader.Load(LocalGame.FirstScene);
    window.Run();
    return 0;
}
catch (Exception problem) when (problem is NoDisplayException or ServerStartException)
{
    Console.Error.WriteLine(problem.Message);
    return 1;
}
