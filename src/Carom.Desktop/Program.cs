const string Title = "Carom";

App.UseInvariantCulture();
Log.Written += (level, message) =>
{
    if (level != LogLevel.Info)
        Console.Error.WriteLine($"{level}: {message}");
};

try
{
    using var window = DesktopWindow.Open(Title);
    App.DataFolder = Environment.GetEnvironmentVariable("CAROM_DATA") is { Length: > 0 } chosen
        ? chosen
        : Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            Title
        );
    window.Run();
    App.Shutdown();
    return 0;
}
catch (NoDisplayException problem)
{
    Console.Error.WriteLine(problem.Message);
    return 1;
}
