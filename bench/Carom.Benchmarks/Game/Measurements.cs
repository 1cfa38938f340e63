using System.Diagnostics;
using Carom.Journeys;
using static Carom.Journeys.ResultSteps;

namespace Carom.Benchmarks;

/// <summary>Figures about the whole game that a benchmark of one call cannot give: each run prints its own.</summary>
internal static class Measurements
{
    private const int FramePairs = 600;
    private const int BattleCount = 100;
    private const int EarlyBattle = 3;
    private const int SettledBattle = 30;
    private const int ReportEvery = 10;
    private const long Megabyte = 1 << 20;

    public static readonly string[] Names = ["frames", "memory"];

    public static void Run(string name)
    {
        Console.WriteLine($"Load average: {File.ReadAllText("/proc/loadavg").Trim()}");
        if (name == "frames")
            MeasureFrames();
        else
            MeasureMemory();
    }

    /// <summary>The share of the frame that is not the drawing library's, in the lobby and in a six-a-side battle.</summary>
    private static void MeasureFrames()
    {
        var game = Battles.LogInWithSix();
        try
        {
            game.Wait(3);
            Console.WriteLine($"Lobby: {Frames.Measure(game, FramePairs)}");

            Battles.StartSixASide(game);
            Battles.KeepGoing(game);
            game.Wait(2);
            Console.WriteLine($"Battle, six a side: {SplitInBattle(game)}");
            Console.WriteLine($"Process at its largest: {Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte} MB");
            Console.WriteLine(
                $"In battle: managed heap {GC.GetTotalMemory(forceFullCollection: true) / Megabyte} MB, "
                    + $"decoded pictures {Texture.LiveDecodedBytes / Megabyte} MB"
            );
        }
        finally
        {
            Battles.End(game);
        }
    }

    private static Frames.Split SplitInBattle(Journey game)
    {
        const int Rounds = 10;
        List<double> drawn = [],
            undrawn = [];
        for (int i = 0; i < Rounds; i++)
        {
            Battles.KeepGoing(game);
            var part = Frames.Measure(game, FramePairs / Rounds);
            (drawn, undrawn) = ([.. drawn, .. part.Drawn], [.. undrawn, .. part.Undrawn]);
        }
        return new([.. drawn], [.. undrawn]);
    }

    /// <summary>
    /// Plays 100 campaign battles and compares what stays alive after the third and the thirtieth with after the last:
    /// what the game holds, and what the process holds from the system.
    /// </summary>
    private static void MeasureMemory()
    {
        var game = Journey.InThisProcess();
        try
        {
            game.LogIn();
            Snapshot? early = null,
                settled = null,
                late = null;
            long peak = 0;
            Console.WriteLine(ProcessReading.Header);
            for (int battle = 1; battle <= BattleCount; battle++)
            {
                game.OnServer(account => account.SetAp(99));
                game.EnterStage();
                game.Wait(2);
                peak = Math.Max(peak, Process.GetCurrentProcess().WorkingSet64);
                game.LoseBattle();
                LeaveResult(game);
                if (battle == EarlyBattle)
                    early = Snapshot.Take(game);
                else if (battle == SettledBattle)
                    settled = Snapshot.Take(game);
                else if (battle == BattleCount)
                    late = Snapshot.Take(game);
                else if (battle % ReportEvery == 0)
                    Snapshot.Settle(game);
                if (battle == EarlyBattle || battle % ReportEvery == 0)
                    Console.WriteLine(ProcessReading.Take().Row(battle));
            }
            Console.WriteLine($"After {EarlyBattle} battles: {early}");
            Console.WriteLine($"After {SettledBattle} battles: {settled}");
            Console.WriteLine($"After {BattleCount} battles: {late}");
            Console.WriteLine($"Growth from {EarlyBattle}: {late!.Against(early!)}");
            Console.WriteLine($"Growth from {SettledBattle}: {late.Against(settled!)}");
            Console.WriteLine($"Process in battle, at its largest: {peak / Megabyte} MB");
        }
        finally
        {
            Battles.End(game);
        }
    }

    /// <summary>Retreats from a lost battle and presses through its result screens until the lobby is back.</summary>
    private static void LeaveResult(Journey game)
    {
        string[] buttons =
        [
            "DefeatUI/AnchorCenter/Panel/Retreat",
            "RewardResultButton/OkButton",
            "LoseResultButton/CloseButton",
        ];
        game.WaitUntil(
            () =>
            {
                if (buttons.FirstOrDefault(game.CanTap) is { } button)
                    game.Tap(button);
                return SceneLoader.Active.Name == SceneNames.MainMenu;
            },
            120
        );
        game.Step(2);
        game.WaitUntil(() => NetworkManager.instance.IsIdle);
    }

    /// <summary>What the process holds from the system, read after the game has settled.</summary>
    private sealed record ProcessReading(
        long Resident,
        long Anonymous,
        long CHeld,
        long CInUse,
        long Managed,
        long Committed,
        long Compiled
    )
    {
        public const string Header =
            "battle | resident MB | anonymous MB | C heap held, in use MB | managed heap, committed MB | compiled methods";

        public static ProcessReading Take()
        {
            var status = File.ReadAllLines("/proc/self/status");
            long Kilobytes(string key) =>
                long.Parse(
                    status
                        .First(line => line.StartsWith(key, StringComparison.Ordinal))
                        .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]
                );
            var (held, inUse) = CHeap.Usage;
            var managed = GC.GetGCMemoryInfo();
            return new(
                Kilobytes("VmRSS:") << 10,
                Kilobytes("RssAnon:") << 10,
                held,
                inUse,
                managed.HeapSizeBytes,
                managed.TotalCommittedBytes,
                System.Runtime.JitInfo.GetCompiledMethodCount()
            );
        }

        public string Row(int battle) =>
            $"{battle} | {Mb(Resident)} | {Mb(Anonymous)} | {Mb(CHeld)}, {Mb(CInUse)} | {Mb(Managed)}, {Mb(Committed)} | {Compiled}";

        private static string Mb(long bytes) => $"{bytes / (double)Megabyte:F1}";
    }

    private sealed record Snapshot(long Heap, int SceneObjects, int Components, int Textures, ProcessReading Process)
    {
        public static Snapshot Take(Journey game)
        {
            Settle(game);
            var roots = SceneLoader.Loaded.Append(SceneLoader.Persistent).SelectMany(scene => scene.Roots).ToList();
            return new(
                GC.GetTotalMemory(forceFullCollection: true),
                roots.Sum(root => root.GetAllInChildren<Transform>(includeInactive: true).Count),
                roots.Sum(root => root.GetAllInChildren<Component>(includeInactive: true).Count),
                Texture.LiveCount,
                ProcessReading.Take()
            );
        }

        /// <summary>Lets the lobby's sweeps run, and collects what the managed heap no longer holds.</summary>
        public static void Settle(Journey game)
        {
            game.Wait(3);
            for (int i = 0; i < 3; i++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }
        }

        public string Against(Snapshot before) =>
            $"heap {Change(Heap, before.Heap)}, scene objects {Change(SceneObjects, before.SceneObjects)}, "
            + $"components {Change(Components, before.Components)}, textures {Change(Textures, before.Textures)}, "
            + $"resident {Change(Process.Resident, before.Process.Resident)}, "
            + $"C heap held {Change(Process.CHeld, before.Process.CHeld)}, "
            + $"compiled methods {Change(Process.Compiled, before.Process.Compiled)}";

        public override string ToString() =>
            $"heap {Heap / 1024.0:F0} KB, {SceneObjects} scene objects, {Components} components, {Textures} textures, "
            + $"resident {Process.Resident / Megabyte} MB, C heap held {Process.CHeld / Megabyte} MB, "
            + $"{Process.Compiled} methods compiled";

        private static string Change(double now, double then) => $"{(now - then) / then:+0.0%;-0.0%}";
    }
}
