using System.Diagnostics;
using System.Runtime;
using Carom.Desktop;
using Carom.Journeys;

namespace Carom.Benchmarks;

/// <summary>
/// Runs of the real window, each in a process of its own: how soon an empty window shows, how soon a second start
/// reaches the lobby, and how evenly the lobby's frames come. They need a display; a virtual one will do.
/// </summary>
internal static class WindowRuns
{
    private const string Title = "Carom";
    private const int Rounds = 5;
    private const float PacingSeconds = 10;
    private const float BattleSeconds = 20;
    private const long Megabyte = 1 << 20;

    /// <summary>The runs that a parent starts in a child process.</summary>
    public static readonly string[] ChildNames = ["window", "start", "lobby"];

    public static readonly string[] Names = ["startup", "pacing"];

    public static void Run(string name, string[] args)
    {
        switch (name)
        {
            case "window":
                ShowEmptyWindow();
                break;
            case "start":
                Play(args[1], hurried: true, pacing: false);
                break;
            case "lobby":
                Play(args[1], hurried: false, pacing: true);
                break;
            case "startup":
                CompareStarts();
                break;
            default:
                MeasurePacing();
                break;
        }
    }

    /// <summary>Alternates empty windows with second starts of the game, so that both meet the same load.</summary>
    private static void CompareStarts()
    {
        string folder = CreateAccount();
        try
        {
            Child("start", folder);
            List<Timing> windows = [],
                starts = [];
            for (int i = 0; i < Rounds; i++)
            {
                windows.Add(Timing.Parse(Child("window")));
                starts.Add(Timing.Parse(Child("start", folder)));
                Console.WriteLine($"Round {i + 1}: empty window {windows[^1]}, lobby {starts[^1]}, load {Load()}");
            }
            var (window, start) = (Median(windows, t => t.Wall), Median(starts, t => t.Wall));
            var (windowWork, startWork) = (Median(windows, t => t.Processor), Median(starts, t => t.Processor));
            Console.WriteLine(
                $"Median: empty window {window:F0} ms, lobby {start:F0} ms, {start / window:F1} times the window; "
                    + $"processor time {windowWork:F0} and {startWork:F0} ms, {startWork / windowWork:F1} times"
            );
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void MeasurePacing()
    {
        string folder = CreateAccount(withSix: true);
        try
        {
            Console.WriteLine($"Load {Load()}");
            Console.WriteLine(Child("lobby", folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Makes a guest account that has seen the lobby once, so that the game signs in by itself.</summary>
    private static string CreateAccount(bool withSix = false)
    {
        var game = withSix ? Battles.LogInWithSix() : Journey.InThisProcess();
        if (!withSix)
            game.LogIn();
        game.Dispose();
        return game.DataFolder;
    }

    private static string Child(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        foreach (string arg in args)
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        string output = child.StandardOutput.ReadToEnd().Trim();
        child.WaitForExit();
        if (child.ExitCode != 0)
            throw new InvalidOperationException($"The run {args[0]} failed: {output}");
        return output.Split('\n')[^1];
    }

    private static void ShowEmptyWindow()
    {
        using var window = DesktopWindow.Open(Title);
        new SceneObject("Watch").Add<Watch>().IsReady = () => true;
        window.Run();
        Console.WriteLine(new Timing(Watch.SinceProcessStart, Watch.ProcessorTime).Write());
    }

    /// <summary>Starts the game as its window does, on an account that exists, and stops in the lobby.</summary>
    /// <param name="hurried">
    /// Runs time at top speed until the lobby, tweens included, so that the waits that the game asks for hardly count.
    /// </param>
    private static void Play(string folder, bool hurried, bool pacing)
    {
        Log.Written += (_, message) => Console.Error.WriteLine($"{Watch.SinceProcessStart:F0} ms: {message}");
        var start = LocalGame.StartAhead(folder);
        using var window = DesktopWindow.Open(Title);
        using var game = start.Finish();
        var watch = new SceneObject("Watch").Add<Watch>();
        (watch.IsReady, watch.IsHurried, watch.PacingSeconds) = (IsLobbyReady, hurried, pacing ? PacingSeconds : 0);
        watch.Owner.Persist();
        game.Begin();
        window.Run();
        Console.WriteLine(pacing ? $"{watch.DescribePacing()}; {watch.DescribeBattle()}" : watch.Ready.Write());
    }

    private static bool IsLobbyReady() =>
        SceneLoader.Active.Name == SceneNames.MainMenu
        && SceneObject.FindFirst<MainMenu>() != null
        && NetworkManager.instance.IsIdle
        && !CommonTools.IsLockInputForUI();

    private static string Load() => File.ReadAllText("/proc/loadavg").Split(' ')[0];

    private static double Median(List<Timing> timings, Func<Timing, double> part) =>
        timings.Select(part).Order().ElementAt(timings.Count / 2);

    /// <summary>Milliseconds since the process started, on the clock and on the processors.</summary>
    private readonly record struct Timing(double Wall, double Processor)
    {
        public static Timing Parse(string line)
        {
            var parts = line.Split(' ');
            return new(double.Parse(parts[0]), double.Parse(parts[1]));
        }

        public string Write() => $"{Wall:F0} {Processor:F0}";

        public override string ToString() => $"{Wall:F0} ms ({Processor:F0} ms of processor time)";
    }

    private sealed class Watch : Behaviour
    {
        private readonly List<double> intervals = [];
        private float pacedFor;
        private string scene = "";
        private bool isBattleLoading;
        private float foughtFor;
        private long largestInBattle;
        private int firstRequestFrame = -1;
        private int framesOnTheWire;

        public Func<bool> IsReady { get; set; } = () => false;

        public bool IsHurried { get; set; }

        public float PacingSeconds { get; set; }

        /// <summary>From the start of the process to the first frame at which the game was ready.</summary>
        public Timing Ready { get; private set; } = new(double.NaN, double.NaN);

        /// <summary>Milliseconds that all the process's threads have run, the server's and the drawing driver's too.</summary>
        public static double ProcessorTime => Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;

        public static double SinceProcessStart =>
            (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

        public string DescribePacing()
        {
            var sorted = intervals.Order().ToList();
            double Part(double share) => sorted[(int)((sorted.Count - 1) * share)];
            int late = sorted.Count(interval => interval > 1500.0 / App.TargetFrameRate);
            return $"{sorted.Count} frames in {PacingSeconds} s at a target of {App.TargetFrameRate} a second: "
                + $"median {Part(0.5):F1} ms, 95th {Part(0.95):F1} ms, 99th {Part(0.99):F1} ms, longest {sorted[^1]:F1} ms, "
                + $"{late} over 1.5 frames; process {Process.GetCurrentProcess().WorkingSet64 / Megabyte} MB";
        }

        protected override void OnFrame()
        {
            if (double.IsNaN(Ready.Wall))
            {
                if (Time.RealDelta > 0.1)
                    Console.Error.WriteLine($"{SinceProcessStart:F0} ms: a frame of {Time.RealDelta * 1000:F0} ms");
                if (SceneLoader.Active.Name != scene)
                {
                    scene = SceneLoader.Active.Name;
                    Console.Error.WriteLine($"{SinceProcessStart:F0} ms: {scene}, frame {Time.FrameCount}");
                }
                if (HttpTransfer.InFlight > 0)
                {
                    framesOnTheWire++;
                    if (firstRequestFrame < 0)
                    {
                        firstRequestFrame = Time.FrameCount;
                        Console.Error.WriteLine($"{SinceProcessStart:F0} ms: first request, frame {Time.FrameCount}");
                    }
                }
                Time.Scale = IsHurried ? Time.MaxScale : 1;
                if (IsHurried)
                    foreach (var tween in SceneObject.FindAll<Tween>())
                        tween.IgnoreTimeScale = false;
                if (!IsReady())
                    return;
                (Ready, Time.Scale) = (new(SinceProcessStart, ProcessorTime), 1);
                Console.Error.WriteLine(
                    $"{Ready.Wall:F0} ms: ready at frame {Time.FrameCount}, {Time.FrameCount - firstRequestFrame} frames "
                        + $"after the first request, {framesOnTheWire} of them with a request on the wire; "
                        + $"{JitInfo.GetCompiledMethodCount()} methods compiled in "
                        + $"{JitInfo.GetCompilationTime().TotalMilliseconds:F0} ms, {Ready.Processor:F0} ms of processor time"
                );
                return;
            }
            if (pacedFor < PacingSeconds)
            {
                intervals.Add(Time.RealDelta * 1000.0);
                pacedFor += Time.RealDelta;
                return;
            }
            if (PacingSeconds > 0 && foughtFor < BattleSeconds)
            {
                Fight();
                return;
            }
            App.Quit();
        }

        public string DescribeBattle() =>
            $"six-a-side battle in a window, {BattleSeconds} s: process at most {largestInBattle / Megabyte} MB";

        /// <summary>Starts the six-a-side battle that the account is set up for, presses Start and lets it run itself.</summary>
        private void Fight()
        {
            if (!isBattleLoading)
            {
                isBattleLoading = true;
                Battles.ChooseSixASide();
                SceneMgr.instance.LoadBattleScene(BattleSetupInfo.GameMode.PvE);
                return;
            }
            var battle = BattleController.instance;
            if (battle == null || battle.gameState < BattleController.BattleSceneState.GameReady)
                return;
            if (battle.gameState == BattleController.BattleSceneState.GameReady && foughtFor == 0)
            {
                battle.battleUIManager.ReadyComplete();
                battle.startAutoBattle();
            }
            Battles.KeepFighting(battle);
            foughtFor += Time.RealDelta;
            largestInBattle = Math.Max(largestInBattle, Process.GetCurrentProcess().WorkingSet64);
        }
    }
}
