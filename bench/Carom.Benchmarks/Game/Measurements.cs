using System.Diagnostics;
using Carom.Journeys;
using static Carom.Journeys.ResultSteps;

namespace Carom.Benchmarks;

/// <summary>Figures about the whole game that a benchmark of one call cannot give: each run prints its own.</summary>
internal static class Measurements
{
    private const int FramePairs = 600;
    private const int BattleCount = 30;
    private const int EarlyBattle = 3;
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

    /// <summary>Plays 30 campaign battles and compares what stays alive after the third with after the last.</summary>
    private static void MeasureMemory()
    {
        var game = Journey.InThisProcess();
        try
        {
            game.LogIn();
            Snapshot? early = null;
            long peak = 0;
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
            }
            var late = Snapshot.Take(game);
            Console.WriteLine($"After {EarlyBattle} battles: {early}");
            Console.WriteLine($"After {BattleCount} battles: {late}");
            Console.WriteLine($"Growth: {late.Against(early!)}");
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

    private sealed record Snapshot(long Heap, int SceneObjects, int Components, int Textures)
    {
        public static Snapshot Take(Journey game)
        {
            game.Wait(3);
            for (int i = 0; i < 3; i++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }
            var roots = SceneLoader.Loaded.Append(SceneLoader.Persistent).SelectMany(scene => scene.Roots).ToList();
            return new(
                GC.GetTotalMemory(forceFullCollection: true),
                roots.Sum(root => root.GetAllInChildren<Transform>(includeInactive: true).Count),
                roots.Sum(root => root.GetAllInChildren<Component>(includeInactive: true).Count),
                Texture.LiveCount
            );
        }

        public string Against(Snapshot before) =>
            $"heap {Change(Heap, before.Heap)}, scene objects {Change(SceneObjects, before.SceneObjects)}, "
            + $"components {Change(Components, before.Components)}, textures {Change(Textures, before.Textures)}";

        public override string ToString() =>
            $"heap {Heap / 1024.0:F0} KB, {SceneObjects} scene objects, {Components} components, {Textures} textures";

        private static string Change(double now, double then) => $"{(now - then) / then:+0.0%;-0.0%}";
    }
}
