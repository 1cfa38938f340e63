using System.Buffers.Text;
using System.Collections;
using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Carom.Desktop;
using Carom.Journeys;
using Carom.Server.Players;
using Microsoft.Win32.SafeHandles;

namespace Carom.Benchmarks;

/// <summary>
/// Runs of the real window, each in a process of its own: how soon an empty window shows, how soon a second start
/// reaches the lobby, and how evenly frames come in the lobby, the first menus and the first battle, and on a second
/// start in a summon of ten and a raid. They need a display; a virtual one will do.
/// </summary>
internal static class WindowRuns
{
    private const string Title = "Carom";
    private const int Rounds = 5;

    /// <summary>How many empty windows' starts a second start of the game may take to reach the lobby.</summary>
    private const int StartBound = 4;
    private const float PacingSeconds = 10;

    /// <summary>
    /// Longer than any start takes on a loaded machine to reach the lobby. A start that stops for good, at a download
    /// notice for one, gives up then, with what it was showing, rather than holding the benchmark forever.
    /// </summary>
    private static readonly TimeSpan ReadyTimeout = TimeSpan.FromSeconds(60);

    /// <summary>
    /// How long a parent waits for a child before it kills it: the start's own limit and a margin, so that a start that
    /// gives up can say where it stood.
    /// </summary>
    private static readonly TimeSpan ChildTimeout = ReadyTimeout + TimeSpan.FromSeconds(10);
    private const float MenuSeconds = 4;
    private const float BattleStartSeconds = 5;
    private const float BattleSeconds = 20;
    private const long Megabyte = 1 << 20;

    /// <summary>How long a step of the way to the summon and the raid may wait on a loaded machine.</summary>
    private static readonly TimeSpan StepTimeout = TimeSpan.FromSeconds(30);

    /// <summary>A reveal of ten stops at each new hero, so it may take minutes on a loaded machine.</summary>
    private static readonly TimeSpan RevealTimeout = TimeSpan.FromSeconds(180);

    /// <summary>The start, the reveal and the raid, each with room to give up in and say where it stood.</summary>
    private static readonly TimeSpan SummonAndRaidTimeout = ChildTimeout + RevealTimeout + TimeSpan.FromSeconds(60);

    /// <summary>The runs that a parent starts in a child process.</summary>
    public static readonly string[] ChildNames =
    [
        "window",
        "start",
        "start-without-waits",
        "lobby",
        SummonAndRaid,
        "account",
        SummonAndRaidAccount,
        AheadOfTimeProfile.ChildName,
    ];

    public static readonly string[] Names = ["startup", "pacing", SummonAndRaidOnly, AheadOfTimeProfile.Name];

    /// <summary>`pacing`'s second way alone, for the raid reached by the challenges as a player reaches it.</summary>
    private const string SummonAndRaidOnly = "pacing-raid";

    /// <summary>The second way of `pacing`: the lobby, a summon of ten and its reveal, then a raid.</summary>
    private const string SummonAndRaid = "summon-raid";

    /// <summary>Makes the account for it in a process of its own, as a process holds one signed-in game.</summary>
    private const string SummonAndRaidAccount = "account-summon-raid";

    /// <summary>The raid opens to a player past this campaign stage.</summary>
    private const int RaidOpens = 3106;
    private const float SummonLobbySeconds = 3;
    private const int PlentyOfCrystals = 100_000;

    public static void Run(string name, string[] args)
    {
        RaidHours.Choose();
        switch (name)
        {
            case "window":
                ShowEmptyWindow();
                break;
            case "start":
                Play(args[1], hurried: true, pacing: false);
                break;
            case "start-without-waits":
                Routine.SkipsTimedWaits = true;
                Play(args[1], hurried: true, pacing: false);
                break;
            case "lobby":
                Play(args[1], hurried: false, pacing: true);
                break;
            case SummonAndRaid:
                Play(args[1], hurried: false, pacing: true, summonAndRaid: true);
                break;
            case "startup":
                CompareStarts();
                break;
            case AheadOfTimeProfile.Name:
                RecordProfile();
                break;
            case AheadOfTimeProfile.ChildName:
                Console.WriteLine(
                    AheadOfTimeProfile.WriteAfter(() => Play(args[1], hurried: true, pacing: false), args[2])
                );
                break;
            case "account":
                // For a look into one start by hand: `account` prints the data folder that `start FOLDER` then opens.
                Console.WriteLine(CreateAccount());
                break;
            case SummonAndRaidAccount:
                // One that the raid has opened to and that can pay for ten summons of crystals.
                Console.WriteLine(
                    CreateAccount(
                        withSix: true,
                        account =>
                        {
                            account.ClearStagesThrough(RaidOpens);
                            account.Player.Wallet.Add(Currency.Crystal, PlentyOfCrystals);
                            account.Player.Roster.Capacity = Roster.MaxCapacity;
                        }
                    )
                );
                break;
            case SummonAndRaidOnly:
                MeasurePacing(firstWay: false);
                break;
            default:
                MeasurePacing(firstWay: true);
                break;
        }
    }

    /// <summary>
    /// Alternates empty windows with second starts of the game, so that all meet the same load: one start as the player
    /// sees it, and one whose timed waits (the title's pause, the tables' settle) last a frame each, which is the start
    /// without the waits that the game asks for.
    /// </summary>
    private static void CompareStarts()
    {
        string folder = CreateAccount();
        try
        {
            Child("start", folder);
            List<Timing> windows = [],
                starts = [],
                unwaited = [];
            var stretches = new StartStretches();
            for (int i = 0; i < Rounds; i++)
            {
                windows.Add(Timing.Parse(Child("window").Split('\n')[^1]));
                var (output, timeline) = Watched("start", folder);
                starts.Add(Timing.Parse(output.Split('\n')[^1]));
                stretches.Add(timeline);
                unwaited.Add(Timing.Parse(Child("start-without-waits", folder).Split('\n')[^1]));
                Console.WriteLine(
                    $"Round {i + 1}: empty window {windows[^1]}, lobby {starts[^1]}, without the waits "
                        + $"{unwaited[^1].Wall:F0} ms, load {Load()}"
                );
            }
            var (window, start, bare) = (
                Median(windows, t => t.Wall),
                Median(starts, t => t.Wall),
                Median(unwaited, t => t.Wall)
            );
            var (windowWork, startWork) = (Median(windows, t => t.Processor), Median(starts, t => t.Processor));
            Console.WriteLine(
                $"Median: empty window {window:F0} ms, lobby {start:F0} ms, {start / window:F1} times the window; "
                    + $"without the waits {bare:F0} ms, {bare / window:F1} times; "
                    + $"processor time {windowWork:F0} and {startWork:F0} ms, {startWork / windowWork:F1} times"
            );
            Console.WriteLine($"Where the starts' time went, by their timelines:\n{stretches.Describe()}");
            Console.WriteLine(
                start <= StartBound * window
                    ? $"The second start is within {StartBound} times the empty window."
                    : $"The second start takes more than {StartBound} times the empty window."
            );
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void RecordProfile()
    {
        string folder = CreateAccount();
        try
        {
            AheadOfTimeProfile.Record(Child, folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void MeasurePacing(bool firstWay)
    {
        string folder;
        if (firstWay)
        {
            folder = CreateAccount(withSix: true);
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
        folder = Child(SummonAndRaidAccount).Split('\n')[^1];
        try
        {
            Console.WriteLine($"Load {Load()}");
            Console.WriteLine(Watched(SummonAndRaidTimeout, SummonAndRaid, folder).Output);
            Console.WriteLine($"Load {Load()}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Makes a guest account that has seen the lobby once, so that the game signs in by itself.</summary>
    /// <remarks>
    /// It is made on the calendar of the window that opens it next, an hour back: the real one, or behind it where today's
    /// raid has closed (<see cref="RaidHours"/>). A world begun on the journeys' own date would have no raid today, and
    /// the sign-in would be refused.
    /// </remarks>
    private static string CreateAccount(bool withSix = false, Action<SavedAccount>? arrange = null)
    {
        var madeAt = App.Clock.GetLocalNow() - TimeSpan.FromHours(1);
        var game = withSix ? Battles.LogInWithSix(madeAt, arrange) : Journey.InThisProcess(clockStart: madeAt);
        if (!withSix)
            game.LogIn();
        game.Dispose();
        return game.DataFolder;
    }

    private static string Child(params string[] args) => Watched(args).Output;

    private static (string Output, string Timeline) Watched(params string[] args) => Watched(ChildTimeout, args);

    /// <summary>Runs a child and gives its standard output, and its timeline, which is also passed on as it was.</summary>
    private static (string Output, string Timeline) Watched(TimeSpan timeout, params string[] args)
    {
        using var child = Process.Start(ChildStart.Of(args))!;
        var (output, timeline) = (child.StandardOutput.ReadToEndAsync(), child.StandardError.ReadToEndAsync());
        if (!child.WaitForExit(timeout))
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            Console.Error.Write(timeline.Result);
            throw new TimeoutException(
                $"The run {args[0]} took over {timeout.TotalSeconds:F0} s and was killed: {output.Result.Trim()}"
            );
        }
        child.WaitForExit();
        Console.Error.Write(timeline.Result);
        if (child.ExitCode != 0)
            throw new InvalidOperationException($"The run {args[0]} failed: {output.Result.Trim()}");
        return (output.Result.Trim(), timeline.Result);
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
    /// <param name="summonAndRaid">Goes from the lobby to a summon of ten and then a raid, rather than to a battle.</param>
    private static void Play(string folder, bool hurried, bool pacing, bool summonAndRaid = false)
    {
        Watch.Mark(StartStretches.GameCode);
        Log.Written += (_, message) => Watch.Mark(message);
        var start = LocalGame.StartAhead(folder, options => options with { GuestsSkipIntro = true });
        using var window = DesktopWindow.Open(Title);
        Watch.Mark(StartStretches.WindowOpen);
        using var game = start.Finish();
        Watch.Mark(StartStretches.Mounted);
        FrameCounters.CountsFilledPixels = pacing;
        var watch = new SceneObject("Watch").Add<Watch>();
        (watch.IsReady, watch.IsHurried, watch.PacingSeconds) = (
            summonAndRaid ? () => IsLobbyReady() && Journey.ReachablePoint("MenuSummon") != null : IsLobbyReady,
            hurried,
            !pacing ? 0
            : summonAndRaid ? SummonLobbySeconds
            : PacingSeconds
        );
        watch.SummonsAndRaids = summonAndRaid;
        watch.ShownIn = SceneNames.MainMenu;
        watch.Owner.Persist();
        game.Begin();
        window.Run();
        if (watch.GaveUpIn is { } shown)
            throw new TimeoutException(shown);
        Console.WriteLine(pacing ? watch.DescribePacing() : watch.Ready.Write());
    }

    private static bool IsLobbyReady() =>
        SceneLoader.Active.Name == SceneNames.MainMenu
        && ShownLobby() != null
        && NetworkManager.instance.IsIdle
        && !CommonTools.IsLockInputForUI();

    // The lobby found once is asked again while it stays, rather than searched for through every scene each frame.
    private static MainMenu? lobby;

    private static MainMenu? ShownLobby() =>
        lobby.OrNull() is { Owner.ActiveInHierarchy: true } shown ? shown : lobby = SceneObject.FindFirst<MainMenu>();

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
        private readonly List<FramePhase> phases = [new("lobby, from the first frame that takes input")];
        private Stage stage;
        private string? toTap;
        private string scene = "";
        private long inLobby;
        private long largestInBattle;
        private long largestInLoading;

        // The system's high-water mark of each stretch, from the process's start for the first.
        private readonly List<long> highs = [];
        private PeakMemory? peak;
        private long stretchHigh;

        // And of each scene's stay within them, after the start.
        private readonly List<string> sceneHighs = [];
        private string highScene = "the start";
        private string whatTheFightHolds = "";
        private int firstRequestFrame = -1;
        private int framesOnTheWire;
        private long lastJitted;
        private double lastJitTime;
        private double lastPicture;
        private float sinceEscape;

        /// <summary>How long a player looks at a notice before closing it.</summary>
        private const float NoticeGlance = 0.5f;

        /// <summary>How often the start looks for the download notice; it is answered at its second sight.</summary>
        private const float NoticeLookInterval = NoticeGlance / 2;

        private float sinceNoticeLook;
        private bool downloadNoticeSeen;

        public Func<bool> IsReady { get; set; } = () => false;

        public bool IsHurried { get; set; }

        public float PacingSeconds { get; set; }

        /// <summary>Whether the lobby leads to a summon of ten and a raid, rather than to the menus and a battle.</summary>
        public bool SummonsAndRaids { get; set; }

        /// <summary>
        /// The scene that must have been drawn once before the game counts as ready: a lobby that takes input before the
        /// player has seen it is not reached yet. Null for none.
        /// </summary>
        public string? ShownIn { get; set; }

        private bool shown;

        /// <summary>The scene and the texts on screen when the start gave up waiting for the lobby; null if it did not.</summary>
        public string? GaveUpIn { get; private set; }

        /// <summary>From the start of the process to the first frame at which the game was ready.</summary>
        public Timing Ready { get; private set; } = new(double.NaN, double.NaN);

        /// <summary>Milliseconds that all the process's threads have run, the server's and the drawing driver's too.</summary>
        public static double ProcessorTime => Environment.CpuUsage.TotalTime.TotalMilliseconds;

        /// <summary>
        /// The resident size, as the process object's working set gives it, read every frame of a battle: from the
        /// kernel's page counts, which a process object would take 290 µs and 13 KB a frame to parse.
        /// </summary>
        private static long Resident
        {
            get
            {
                Span<byte> text = stackalloc byte[128];
                var read = text[..RandomAccess.Read(Statm, text, 0)];
                // The pages of the whole address space, then those resident.
                return Utf8Parser.TryParse(read[(read.IndexOf((byte)' ') + 1)..], out long pages, out _)
                    ? pages * Environment.SystemPageSize
                    : throw new InvalidOperationException("No resident size in /proc/self/statm.");
            }
        }

        private static readonly SafeFileHandle Statm = File.OpenHandle("/proc/self/statm");

        // Read once: the process object parses the kernel's files afresh at each reading, on the thread being timed.
        private static readonly DateTime ProcessStart = Process.GetCurrentProcess().StartTime;

        public static double SinceProcessStart => (DateTime.Now - ProcessStart).TotalMilliseconds;

        /// <summary>Milliseconds that the main thread has run, by the system's scheduler, from whichever thread asks.</summary>
        private static double MainThreadRan =>
            long.Parse(
                File.ReadAllText($"/proc/self/task/{Environment.ProcessId}/schedstat").Split(' ')[0],
                CultureInfo.InvariantCulture
            ) * 1e-6;

        /// <summary>A line of the timeline: the time since the process started and the main thread's processor time.</summary>
        public static void Mark(string message) =>
            Console.Error.WriteLine($"{SinceProcessStart:F0} ms, main thread {MainThreadRan:F0} ms: {message}");

        private enum Stage
        {
            Lobby,
            HeroesScreen,
            CampaignMap,
            BattleLoading,
            BattleStart,
            Battle,
        }

        protected override void OnStarted() => StartRoutine(KeepPictureTimes());

        /// <summary>The last picture's drawing time, which is known only once it is drawn.</summary>
        private IEnumerator KeepPictureTimes()
        {
            while (true)
            {
                yield return WaitFor.EndOfFrame;
                lastPicture = FrameCounters.LastPictureMilliseconds;
                shown |= lastPicture > 0 && SceneLoader.Active.Name == ShownIn;
            }
        }

        public string DescribePacing() =>
            string.Join('\n', phases.Select(phase => phase.Describe()))
            + $"\nprocess in the lobby {inLobby / Megabyte} MB, while the {Fought} loads at most "
            + $"{largestInLoading / Megabyte} MB, in the {Fought} at most {largestInBattle / Megabyte} MB, read at "
            + $"each frame; by the system's high-water mark, stretch by stretch: "
            + string.Join(", ", highs.Select(high => $"{high / Megabyte} MB"))
            + $"; scene by scene: {string.Join(", ", sceneHighs)}"
            + whatTheFightHolds;

        private string Fought => SummonsAndRaids ? "raid" : "six-a-side battle";

        protected override void OnFrame()
        {
            if (double.IsNaN(Ready.Wall))
            {
                var (jitted, jitTime) = (
                    JitInfo.GetCompiledMethodCount(currentThread: true),
                    JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds
                );
                if (Time.RealDelta > 0.1)
                    Mark(
                        $"a frame of {Time.RealDelta * 1000:F0} ms (its picture {lastPicture:F0} ms), this thread "
                            + $"compiled {jitted - lastJitted} methods in {jitTime - lastJitTime:F0} ms"
                    );
                (lastJitted, lastJitTime) = (jitted, jitTime);
                if (SceneLoader.Active.Name != scene)
                {
                    scene = SceneLoader.Active.Name;
                    Mark($"{scene}, frame {Time.FrameCount}");
                    // The waits taken out are the start's, the title's pause and the tables' settle. In the lobby its
                    // own waits last as asked, its countdowns' seconds among them; its polls keep their length anyway.
                    if (scene == SceneNames.MainMenu)
                        Routine.SkipsTimedWaits = false;
                }
                if (HttpTransfer.InFlight > 0)
                {
                    framesOnTheWire++;
                    if (firstRequestFrame < 0)
                    {
                        firstRequestFrame = Time.FrameCount;
                        Mark($"first request, frame {Time.FrameCount}");
                    }
                }
                Time.Scale = IsHurried ? Time.MaxScale : 1;
                // Rather than a search of every scene for its tweens each frame, which was the benchmark's own work
                // counted in the start's time (2-4 ms of the main thread on the way to the lobby).
                Tween.AllFollowTimeScale = IsHurried;
                AnswerDownloadNotice();
                if (SummonsAndRaids)
                    CloseGreetings();
                if (!IsReady() || (ShownIn != null && !shown))
                {
                    GiveUpAfter(ReadyTimeout);
                    return;
                }
                (Ready, Time.Scale, Tween.AllFollowTimeScale) = (new(SinceProcessStart, ProcessorTime), 1, false);
                Mark(
                    $"ready at frame {Time.FrameCount}, {Time.FrameCount - firstRequestFrame} frames "
                        + $"after the first request, {framesOnTheWire} of them with a request on the wire; "
                        + $"{JitInfo.GetCompiledMethodCount()} methods compiled in "
                        + $"{JitInfo.GetCompilationTime().TotalMilliseconds:F0} ms, {Ready.Processor:F0} ms of processor time; "
                        + $"this thread {JitInfo.GetCompiledMethodCount(currentThread: true)} methods in "
                        + $"{JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds:F0} ms; {Collections()}"
                );
                Console.Error.WriteLine($"{ThreadTimes()}; {MainThreadWaits()}");
                if (SummonsAndRaids)
                    StartRoutine(SummonThenRaid());
                return;
            }
            if (SceneLoader.Active.Name != highScene)
                EndScene();
            if (PacingSeconds > 0)
                Pace();
            else
                App.Quit("the run was measured");
        }

        /// <summary>
        /// This account has come far enough for the sign-in to greet it with a notice, the day's wheel and the offers
        /// before the lobby, and the lobby may offer a package again at a later visit: a player closes each after a
        /// glance.
        /// </summary>
        private void CloseGreetings()
        {
            if (CommonTools.IsLockInputForUI() || (sinceEscape += Time.RealDelta) < NoticeGlance)
                return;
            string closed;
            if (SceneObject.FindFirst<EventNotice>() != null || Lobby.IsDailyPanelUp())
            {
                closed = "a notice or the day's wheel";
                InputFeed.TapKey(Key.Escape);
            }
            else if (
                SceneObject.FindFirst<CommonEventPopup>().OrNull() is { } events
                && Journey.ReachablePoint($"{events.Transform.Path}/PopUp/CloseButton") is { } close
            )
            {
                closed = "the events";
                InputFeed.Tap(close);
            }
            else if (
                PackageItemShopUI.instance.OrNull() is { } offers
                && Journey.ReachablePoint(offers.closeButton.Transform.Path) is { } shut
            )
            {
                closed = "a package offer";
                InputFeed.Tap(shut);
            }
            else
                return;
            sinceEscape = 0;
            Mark($"closed {closed} over the lobby, frame {Time.FrameCount}");
        }

        /// <summary>
        /// A start on an account whose downloaded content is older than the build's, as after a change to content/
        /// since the account was made, first asks whether to download the change, as it asks a player after an update,
        /// and waits. A player answers after a glance; so does the run, and says that this start is no usual one.
        /// Looked for a few times a second, as a search of the screen's labels at every frame would count in the start.
        /// </summary>
        private void AnswerDownloadNotice()
        {
            if ((sinceNoticeLook += Time.RealDelta) < NoticeLookInterval)
                return;
            sinceNoticeLook = 0;
            if (!ShowsDownloadNotice() || Journey.ReachablePoint("SubmitButton") is not { } ok)
            {
                downloadNoticeSeen = false;
                return;
            }
            if (!downloadNoticeSeen)
            {
                downloadNoticeSeen = true;
                return;
            }
            InputFeed.Tap(ok);
            downloadNoticeSeen = false;
            Mark(
                $"answered the download notice, frame {Time.FrameCount}: the content has changed since the account was "
                    + "made, so this start downloads it and its figures are not a usual start's"
            );
        }

        private static bool ShowsDownloadNotice()
        {
            var words = Localization.Localize("ASSETBUNDLE_DOWNLOAD_WARNING").Split('}')[^1].Trim();
            return SceneObject
                .FindAll<Label>()
                .Any(label => label.Text.Contains(words, StringComparison.Ordinal) && Inspection.IsShown(label));
        }

        /// <summary>Ends the run once the time since the process began passes the limit, keeping what the screen shows.</summary>
        private void GiveUpAfter(TimeSpan limit)
        {
            if (GaveUpIn != null || SinceProcessStart < limit.TotalMilliseconds)
                return;
            GaveUpIn =
                $"The game was not ready in the lobby {ReadyTimeout.TotalSeconds:F0} s after its start: {Showing()}";
            App.Quit("the game was not ready in time");
        }

        /// <summary>The scene and the texts on screen.</summary>
        private static string Showing()
        {
            var texts = SceneObject
                .FindAll<Label>()
                .Where(label => label.Text.Length > 0 && Inspection.IsShown(label))
                .Select(label => label.Text);
            return $"scene {SceneLoader.Active.Name}, showing \"{string.Join("\", \"", texts)}\"";
        }

        /// <summary>What the collector did by now: its collections, the full ones among them, their pauses, the bytes allocated.</summary>
        private static string Collections() =>
            $"{GC.CollectionCount(0)} collections, {GC.CollectionCount(2)} of them full, paused "
            + $"{GC.GetTotalPauseDuration().TotalMilliseconds:F0} ms, {GC.GetTotalAllocatedBytes() / Megabyte} MB allocated";

        /// <summary>
        /// How long the main thread has run and how long it was ready to run but waited for a processor, by the system's
        /// scheduler: a start that the process's other threads crowd out waits there.
        /// </summary>
        private static string MainThreadWaits()
        {
            var fields = File.ReadAllText($"/proc/self/task/{Environment.ProcessId}/schedstat").Split(' ');
            const double nanosecondsToMs = 1e-6;
            return $"the main thread ran {long.Parse(fields[0]) * nanosecondsToMs:F0} ms and waited "
                + $"{long.Parse(fields[1]) * nanosecondsToMs:F0} ms for a processor";
        }

        /// <summary>The processor time of each of the process's threads, by name, the busiest first.</summary>
        private static string ThreadTimes() =>
            string.Join(
                "; ",
                Directory
                    .GetDirectories("/proc/self/task")
                    .Select(task =>
                    {
                        string stat = File.ReadAllText(Path.Combine(task, "stat"));
                        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                        double ms = (long.Parse(fields[11]) + long.Parse(fields[12])) * 10.0;
                        string name =
                            Path.GetFileName(task) == Environment.ProcessId.ToString(CultureInfo.InvariantCulture)
                                ? "main"
                                : File.ReadAllText(Path.Combine(task, "comm")).Trim();
                        return (Name: name, Ms: ms);
                    })
                    .GroupBy(thread => thread.Name)
                    .Select(group => (group.Key, Ms: group.Sum(thread => thread.Ms), Count: group.Count()))
                    .OrderByDescending(group => group.Ms)
                    .Select(group => $"{group.Key} x{group.Count} {group.Ms:F0} ms")
            );

        /// <summary>
        /// Goes the way that a player's first minute goes: the lobby, the heroes screen, back and on to the campaign
        /// map, then a six-a-side battle that runs itself; each stretch's frames are kept apart.
        /// </summary>
        private void Pace()
        {
            var phase = phases[^1];
            phase.Add(Time.RealDelta);
            if (stage == Stage.BattleLoading)
                largestInLoading = Math.Max(largestInLoading, Resident);
            if (SummonsAndRaids)
            {
                // The way there is a routine of its own (SummonThenRaid); the raid itself is fought as the battle is.
                if (stage is Stage.BattleStart or Stage.Battle)
                    Fight(phase);
                return;
            }
            if (toTap != null && Journey.ReachablePoint(toTap) is { } point)
            {
                InputFeed.Tap(point);
                toTap = null;
            }
            switch (stage)
            {
                case Stage.Lobby when phase.Seconds >= PacingSeconds:
                    inLobby = Resident;
                    // Beside the threads' times at the lobby's first frame, these give each thread's share of the
                    // lobby's seconds: the runtime's compiler of hot methods runs on a thread of its own.
                    Mark($"the lobby's {PacingSeconds:F0} s are over: {ThreadTimes()}");
                    Next(Stage.HeroesScreen, "heroes screen, from the tap on its button", "MenuUnitMgr");
                    break;
                case Stage.HeroesScreen when phase.Seconds >= MenuSeconds:
                    Next(Stage.CampaignMap, "back with Escape, then the campaign map", "MenuAdventure");
                    InputFeed.TapKey(Key.Escape);
                    break;
                case Stage.CampaignMap when phase.Seconds >= MenuSeconds:
                    Next(Stage.BattleLoading, "first battle, its loading");
                    Battles.ChooseSixASide();
                    SceneMgr.instance.LoadBattleScene(BattleSetupInfo.GameMode.PvE);
                    break;
                case Stage.BattleLoading
                    when BattleController.instance.OrNull()
                        is { gameState: >= BattleController.BattleSceneState.GameReady } battle:
                    Next(Stage.BattleStart, "first battle, its first seconds");
                    battle.battleUIManager.ReadyComplete();
                    battle.startAutoBattle();
                    break;
                case Stage.BattleStart or Stage.Battle:
                    Fight(phase);
                    break;
            }
        }

        private void Fight(FramePhase phase)
        {
            Battles.KeepFighting(BattleController.instance);
            largestInBattle = Math.Max(largestInBattle, Resident);
            if (stage == Stage.BattleStart && phase.Seconds >= BattleStartSeconds)
                Next(Stage.Battle, SummonsAndRaids ? "the raid, after that" : "first battle, after that");
            else if (stage == Stage.Battle && phase.Seconds >= BattleSeconds - BattleStartSeconds)
            {
                EndStretch();
                if (SummonsAndRaids)
                    whatTheFightHolds =
                        $"\nat the raid's end: {new TextureCensus().Describe()}\n{new ProcessMap().Describe()}";
                App.Quit("the run was measured");
            }
        }

        /// <summary>Keeps the system's high-water mark of the stretch that ends, and sets it back for the next.</summary>
        private void EndStretch()
        {
            highs.Add(EndScene());
            stretchHigh = 0;
        }

        /// <summary>Keeps the high-water mark since the last scene's change or stretch's end, and sets it back.</summary>
        private long EndScene()
        {
            long high = peak?.Largest ?? Process.GetCurrentProcess().PeakWorkingSet64;
            peak = new();
            stretchHigh = Math.Max(stretchHigh, high);
            sceneHighs.Add($"{highScene} {high / Megabyte} MB");
            highScene = SceneLoader.Active.Name;
            return stretchHigh;
        }

        /// <summary>
        /// From the lobby, as a player goes: the summon screen, ten summons of crystals, the reveal's whole film with
        /// each new hero's picture closed as it comes, back to the lobby and through the challenges to the raid's lobby,
        /// its team and its start, then the raid that fights itself. Each step waits for what the player would wait for.
        /// </summary>
        private IEnumerator SummonThenRaid()
        {
            yield return Await(() => phases[^1].Seconds >= PacingSeconds, "the lobby's seconds");
            inLobby = Resident;
            Begin(Stage.Lobby, "summon screen, from the tap on its button to the yes to ten summons");
            yield return Tap("MenuSummon", "the lobby's summon button");
            RandomCharacterMgrNew? summons = null;
            yield return Await(
                () =>
                    (summons = SceneObject.FindFirst<RandomCharacterMgrNew>().OrNull()) != null
                    && summons.isReceiveEventInfo
                    && phases[^1].Seconds >= MenuSeconds,
                "the summon screen's machines"
            );
            yield return Tap(() => summons!.machineUI.buttonMulti.Owner, "the summon of ten");
            UIPopup? question = null;
            yield return Await(
                () =>
                    (
                        question = SceneObject
                            .FindAll<UIPopup>()
                            .LastOrDefault(box =>
                                box.mainText.Contains(
                                    Localization.Localize("RANDOMCHARMGR_GACHA_CHECK"),
                                    StringComparison.Ordinal
                                )
                            )
                    ) != null,
                "the ten summons' question"
            );
            yield return WaitFor.RealSeconds(NoticeGlance);
            yield return Tap(() => question!.messageBox.Transform.Find("SubmitButton")?.Owner, "the question's yes");
            Begin(Stage.Lobby, "the reveal of ten, from the yes to the last card open");
            MultiCharacterResultUI? grid = null;
            float largeFor = 0;
            yield return Await(
                () =>
                {
                    // Each new hero comes large over the film and waits for its close; a player looks a second at it.
                    if (
                        SceneObject.FindFirst<OpenCharacterResultOne>().OrNull() is { } large
                        && large.closeBtn.ActiveSelf
                    )
                    {
                        if (
                            (largeFor += Time.RealDelta) >= 1
                            && Journey.ReachablePoint(large.closeBtn.Transform.Path) is { } point
                        )
                        {
                            InputFeed.Tap(point);
                            largeFor = 0;
                            Mark($"closed a new hero's picture, frame {Time.FrameCount}");
                        }
                        return false;
                    }
                    return (grid = SceneObject.FindFirst<MultiCharacterResultUI>().OrNull()) != null
                        && grid.closeBtn.ActiveSelf
                        && SummonSteps.Bursting(grid).Count == 0;
                },
                "the reveal's end",
                limit: RevealTimeout,
                why: () =>
                    SceneObject.FindFirst<OpenCharacterResultOne>().OrNull() is { } large
                        ? $", a new hero large, its close {(large.closeBtn.ActiveSelf ? "shown" : "hidden")}{Obstacle(large.closeBtn.Transform.Path)}"
                        : $", no hero large, the grid's close {(grid.OrNull()?.closeBtn.ActiveSelf == true ? "shown" : "hidden")}"
            );
            Begin(Stage.Lobby, "back to the lobby, then the raid's lobby and its team");
            yield return Tap(() => grid!.closeBtn, "the reveal's close");
            yield return Await(
                () =>
                    SceneObject.FindFirst<MultiCharacterResultUI>() == null
                    && (summons = SceneObject.FindFirst<RandomCharacterMgrNew>().OrNull()) != null
                    && summons.isReceiveEventInfo
                    && !CommonTools.IsLockInputForUI(),
                "the summon screen again"
            );
            // Until the machines come, a cover over the screen takes every tap and key.
            yield return WaitFor.RealSeconds(NoticeGlance);
            InputFeed.TapKey(Key.Escape);
            yield return Await(IsLobbyReady, "the lobby again");
            // Coming back, the lobby may offer a package over its buttons, as it may at each visit.
            yield return Tap(() => "MenuChallenge", "the lobby's challenges", closingGreetings: true);
            yield return WaitFor.RealSeconds(0.5f);
            yield return Tap(() => "GamemodeBtn/BossRaid", "the raid among the challenges", closingGreetings: true);
            BossRaidScene? raid = null;
            yield return Await(
                () =>
                    (raid = SceneObject.FindFirst<BossRaidScene>().OrNull()) != null
                    && raid.mainUI.ActiveSelf
                    && raid.lastStatus != BossRaidScene.BOSS_STATUS.BOSS_NONE,
                "the raid's lobby and its boss"
            );
            yield return Tap(() => raid!.menuBossButton.Transform.Find("StartButton")?.Owner, "the raid's start");
            UnitArrangeSmallUI? team = null;
            yield return Await(() => (team = SceneObject.FindFirst<UnitArrangeSmallUI>()) != null, "the raid's team");
            yield return Tap(() => team!.buttonPanel.Transform.Find("StartButton")?.Owner, "the team's start");
            Begin(Stage.BattleLoading, "the raid, its loading and the boss's entrance");
            BattleController? battle = null;
            yield return Await(
                () =>
                    (battle = BattleController.instance.OrNull()) != null
                    && battle.gameState >= BattleController.BattleSceneState.GameReady,
                "the raid ready"
            );
            Begin(Stage.BattleStart, "the raid, its first seconds");
            battle!.battleUIManager.ReadyComplete();
            battle.startAutoBattle();
        }

        private void Begin(Stage next, string name)
        {
            EndStretch();
            stage = next;
            phases.Add(new(name));
        }

        /// <summary>Waits for a condition for as long as a loaded machine might need, or gives the run up.</summary>
        private IEnumerator Await(Func<bool> condition, string what, TimeSpan? limit = null, Func<string>? why = null)
        {
            var wait = limit ?? StepTimeout;
            for (double until = SinceProcessStart + wait.TotalMilliseconds; !condition(); )
            {
                if (GaveUpIn == null && SinceProcessStart > until)
                {
                    GaveUpIn = $"Waited {wait.TotalSeconds:F0} s for {what}{why?.Invoke()}: {Showing()}";
                    App.Quit("the run waited too long");
                }
                yield return null;
            }
        }

        /// <summary>Taps a control once a tap would reach it.</summary>
        private IEnumerator Tap(Func<SceneObject?> control, string what) =>
            Tap(() => control().OrNull()?.Transform.Path, what);

        /// <summary>Taps a control by name, or by the end of its path, once a tap would reach it.</summary>
        private IEnumerator Tap(string path, string what) => Tap(() => path, what);

        /// <summary>Taps a control once a tap would reach it; closing greetings, it first closes what comes up over it.</summary>
        private IEnumerator Tap(Func<string?> path, string what, bool closingGreetings = false)
        {
            Vector2? point = null;
            yield return Await(
                () =>
                {
                    if (closingGreetings)
                        CloseGreetings();
                    return path() is { } found && (point = Journey.ReachablePoint(found)) != null;
                },
                $"a tap to reach {what}",
                why: () => Obstacle(path())
            );
            InputFeed.Tap(point!.Value);
        }

        /// <summary>Why a tap does not reach a control of this name: what stands over it, or that it is not there.</summary>
        private static string Obstacle(string? path)
        {
            var box = SceneObject
                .FindAll<Transform>()
                .Where(node => path != null && $"/{node.Path}".EndsWith($"/{path}", StringComparison.Ordinal))
                .Select(node => node.Owner.GetInChildren<BoxCollider>())
                .FirstOrDefault(found => found != null);
            if (box == null || !box.IsActiveAndEnabled || Camera.ForLayer(box.Owner.Layer).OrNull() is not { } camera)
                return ", which is not there";
            var point = camera.WorldToScreen(box.Transform.TransformPoint(box.Center)).XY();
            return EventCamera.Raycast(point)?.Object.OrNull() is { } hit
                ? $", under {hit.Transform.Path}"
                : ", off screen";
        }

        private void Next(Stage next, string name, string? tap = null)
        {
            if (toTap != null)
                throw new InvalidOperationException($"Could not tap {toTap} in the stretch before the {name}.");
            EndStretch();
            (stage, toTap) = (next, tap);
            phases.Add(new(name));
        }
    }
}
