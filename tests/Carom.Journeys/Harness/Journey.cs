using System.Collections.Concurrent;
using System.Globalization;
using Carom.Desktop;
using Carom.Server;

namespace Carom.Journeys;

/// <summary>
/// The real client against the real server, with no window and on a clock that the test steps. It acts as a player
/// does, and fails as soon as the client or the server reports a fault.
/// </summary>
public sealed partial class Journey : IDisposable
{
    private const int Seed = 20240;

    /// <summary>
    /// A test-only setting: CAROM_JOURNEY_LANGUAGE=Korean (or its code, ko) plays every journey on a device of that
    /// language, so that a fresh account starts in it, to look over the screens' pictures in Korean. Journeys read the
    /// words they expect from the text table, so they play on in either language.
    /// </summary>
    private static readonly string DeviceLanguage = Environment.GetEnvironmentVariable("CAROM_JOURNEY_LANGUAGE") switch
    {
        { Length: 2 } code => new CultureInfo(code).EnglishName,
        { Length: > 0 } language => language,
        _ => "English",
    };

    /// <summary>Whether this run plays on a Korean device.</summary>
    internal static bool PlaysInKorean => DeviceLanguage == "Korean";

    private readonly ConcurrentQueue<string> faults = [];
    private readonly Queue<string> recentLog = [];
    private LocalGame? game;

    private Journey(string dataFolder, Dictionary<string, object> notes)
    {
        (DataFolder, Notes) = (dataFolder, notes);
        Clock = new SteppedClock(notes.GetValueOrDefault(nameof(Clock)) as DateTimeOffset?);
        App.UseInvariantCulture();
        App.SystemLanguage = DeviceLanguage;
        App.Clock = Clock;
        Rng.Seed(Seed);
        if (WindowSize is var (width, height))
            Screen.Resize(width, height);
        Log.Written += Record;
        Catalog.Register(typeof(Journey).Assembly);
    }

    public string DataFolder { get; }

    /// <summary>The calendar clock of both client and server.</summary>
    public SteppedClock Clock { get; }

    /// <summary>Carries numbers and texts from one launch to the next.</summary>
    public Dictionary<string, object> Notes { get; }

    /// <summary>Changes the server's options; set it before anything else happens.</summary>
    public Func<ServerOptions, ServerOptions> ServerSetup { get; set; } = options => options;

    public GameServer Server => Game.Server ?? throw new InvalidOperationException("The server is stopped.");

    private LocalGame Game =>
        game ??= new LocalGame(
            DataFolder,
            options =>
                WithHolds(
                    ServerSetup(
                        options with
                        {
                            // Most journeys start in the lobby; those of the opening turn this off.
                            GuestsSkipIntro = true,
                            // The room journeys look for their own rooms on the lists; those of the made-up hosts
                            // turn them on.
                            MadeUpHostsOpenRooms = false,
                            Random = new Random(Seed),
                            CrowdRandom = new Random(Seed),
                            OnFault = fault => faults.Enqueue($"Server: {fault}"),
                        }
                    )
                )
        );

    /// <summary>
    /// Starts the server and mounts the built-in resources, and waits for the rest of the server's start, which
    /// <see cref="Launch"/> leaves to the title as the window does. Whatever needs them does this by itself.
    /// </summary>
    public void Prepare() => _ = Game.Server;

    /// <summary>Starts the game as its window does.</summary>
    public void Launch()
    {
        Game.Begin();
        Step();
    }

    /// <summary>Loads a scene alone, in the device's language as the title takes it, and runs its first frame.</summary>
    public void Open(string scene)
    {
        Prepare();
        Localization.instance.UpdateCurrentLanguage();
        SceneLoader.Load(scene);
        Step();
    }

    public void StopServer() => Game.StopServer();

    public void StartServer() => Game.StartServer();

    /// <summary>Runs something that is meant to report faults, and answers with them instead of failing.</summary>
    public List<string> CatchFaults(Action action)
    {
        List<string> caught = tolerated = [];
        action();
        ThrowOnFault();
        tolerated = null;
        return caught;
    }

    public void Dispose()
    {
        ReleaseHolds();
        game?.Dispose();
        Log.Written -= Record;
        Notes[nameof(Clock)] = Clock.GetUtcNow();
        if (deletesFolder)
            Directory.Delete(DataFolder, recursive: true);
    }

    private bool deletesFolder;

    private List<string>? tolerated;

    private void Record(LogLevel level, string message)
    {
        const int KeptLines = 12;
        if (level == LogLevel.Error)
        {
            faults.Enqueue(message);
            return;
        }
        lock (recentLog)
        {
            recentLog.Enqueue(message);
            if (recentLog.Count > KeptLines)
                recentLog.Dequeue();
        }
    }

    private void ThrowOnFault()
    {
        while (tolerated is not null && faults.TryDequeue(out string? expected))
            tolerated.Add(expected);
        if (!faults.IsEmpty)
            throw Failure(string.Join("\n\n", faults.Distinct().Take(5)));
    }

    /// <summary>A failure that says where the game stood, with a picture of it.</summary>
    internal InvalidOperationException Failure(string what)
    {
        string picture = SaveScreen(Path.Combine("failures", $"{Path.GetFileName(DataFolder)}.png"));
        lock (recentLog)
            return new InvalidOperationException(
                $"{what}\n\nScene: {SceneLoader.Active.Name}, {Time.Real:F1} s in. Picture: {picture}\nOn screen: {string.Join(" | ", Texts().Take(40))}{PopupTexts()}\nLog:\n  {string.Join("\n  ", recentLog)}\nThe game's own log:\n  {string.Join("\n  ", CommonTools.loghistory)}"
            );
    }

    /// <summary>What the open popups say: they are made last, so the screen's first labels would leave them out.</summary>
    private static string PopupTexts()
    {
        var texts = SceneObject
            .FindAll<UIPopup>()
            .SelectMany(popup => popup.Owner.GetAllInChildren<Label>())
            .Where(label => label.Text.Length > 0 && Inspection.IsShown(label))
            .Select(label => Plain(label.Text))
            .ToList();
        return texts.Count == 0 ? "" : $"\nIn popups: {string.Join(" | ", texts)}";
    }
}
