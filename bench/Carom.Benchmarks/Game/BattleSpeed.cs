using System.Diagnostics;
using Carom.Journeys;

namespace Carom.Benchmarks;

/// <summary>
/// How fast battles go when nobody watches them: an arena challenge, which the server fights alone and the client
/// replays, and a six-a-side automatic battle stepped without drawing.
/// </summary>
internal static class BattleSpeed
{
    public const string Name = "speed";

    private const int Challenges = 5;
    private const int DuelRounds = 2000;
    private const int BattleFrames = 3000;
    private const int BattleRounds = 5;

    /// <summary>An arena team of six strong heroes, as the arena journey's contender has.</summary>
    private static readonly int[] ArenaTeam = [2595, 1014, 1253, 1312, 2584, 5010];

    /// <summary>The second command, for the automatic battle: a process holds one signed-in game only.</summary>
    public const string BattleName = "speed-battle";

    public static void Run(string name)
    {
        Console.WriteLine($"Load average: {File.ReadAllText("/proc/loadavg").Trim()}");
        Action[] measures = name == BattleName ? [MeasureAutomaticBattle] : [MeasureDuel, MeasureArena];
        foreach (var measure in measures)
        {
            try
            {
                measure();
            }
            catch (Exception failure)
            {
                // One measurement that cannot finish on a loaded machine leaves the others to run.
                Console.WriteLine($"{measure.Method.Name} stopped: {failure.Message.Split('\n')[0]}");
            }
        }
        Console.WriteLine($"Load average: {File.ReadAllText("/proc/loadavg").Trim()}");
    }

    /// <summary>The server's own arithmetic of one challenge, six against six, with nothing around it.</summary>
    private static void MeasureDuel()
    {
        static DuelUnit Unit(int slot, DuelClass job, int element) =>
            new(slot, 9000, 1400, 300, 1000 + slot, 20, 150, element, job, UltimateId: 101, UltimateLevel: 3);
        DuelUnit[] attack =
        [
            Unit(1, DuelClass.Knight, HitRules.Fire),
            Unit(2, DuelClass.Archer, HitRules.Water),
            Unit(3, DuelClass.Wizard, HitRules.Wood),
            Unit(4, DuelClass.Healer, HitRules.Light),
            Unit(5, DuelClass.Heavyarmor, HitRules.Dark),
            Unit(6, DuelClass.BlackWizard, HitRules.Dark),
        ];
        DuelUnit[] defence = [.. attack.Select(unit => unit with { Hp = 10000 })];
        for (uint seed = 0; seed < 100; seed++)
            ArenaDuel.Fight(attack, defence, seed, 10, 20000);
        var entries = 0L;
        var processor = ThreadClock.Now;
        var watch = Stopwatch.StartNew();
        for (uint seed = 0; seed < DuelRounds; seed++)
            entries += ArenaDuel.Fight(attack, defence, seed, 10, 20000).Log.Count;
        watch.Stop();
        processor = ThreadClock.Now - processor;
        Console.WriteLine(
            $"Arena duel alone: {watch.Elapsed.TotalMilliseconds * 1000 / DuelRounds:F1} us a challenge "
                + $"({processor.TotalMilliseconds * 1000 / DuelRounds:F1} us of the thread's processor time), "
                + $"{entries / DuelRounds} log entries on average"
        );
    }

    /// <summary>
    /// Challenges through the real client and server: the wall time from the tap on start to the reply that holds the
    /// fought battle, against the game time of the client's replay of it, from its scene to its result.
    /// </summary>
    private static void MeasureArena()
    {
        var game = Journey.InThisProcess();
        try
        {
            game.LogIn(account =>
            {
                account.SetLevel(30);
                account.ClearStagesThrough(4106);
                account.SetTeam(40, ArenaTeam);
            });
            for (int round = 0; round < Challenges; round++)
            {
                EnterArena(game);
                var scene = game.WaitFor<ArenaMainScene>();
                // The rest after a challenge runs out in game time.
                ArenaOppUserItem First() => scene.oppUserListGrid.GetAllInChildren<ArenaOppUserItem>()[0];
                game.WaitUntil(() => First().challengeBtn.ActiveInHierarchy && NetworkManager.instance.IsIdle, 600);
                // The rows are drawn again once the rest is over.
                game.Wait(1.5f);
                game.WaitUntil(() => First().challengeBtn.ActiveInHierarchy && NetworkManager.instance.IsIdle, 60);
                game.Tap(First().challengeBtn);
                game.WaitUntil(() => ArenaReadyPopup.instance != null);
                game.Wait(0.5f);
                MemPlayerPrefs.instance.DeleteKey("ArenaAutoBattleResult");
                var asked = Stopwatch.StartNew();
                game.Tap("BattleStartButton");
                game.WaitUntil(() => MemPlayerPrefs.instance.HasKey("ArenaAutoBattleResult"), 60);
                var answered = asked.Elapsed;

                game.WaitForScene(SceneNames.AutoBattleScene);
                game.WaitFor<AutoBattleScene>();
                var firstFrame = FrameCounters.Frames;
                game.WaitUntil(() => game.CanTap("RewardResultButton/OkButton"), 600);
                var replay = TimeSpan.FromSeconds((FrameCounters.Frames - firstFrame) * game.FrameLength);
                Console.WriteLine(
                    $"Arena challenge {round + 1}: answered in {answered.TotalMilliseconds:F0} ms of wall time, "
                        + $"replayed in {replay.TotalSeconds:F1} s of game time: {answered / replay:P1} of the replay"
                );
                LeaveResult(game);
            }
        }
        finally
        {
            Battles.End(game);
        }
    }

    private static void EnterArena(Journey game)
    {
        game.WaitUntil(() => SceneMgr.CurrentLevelName is SceneNames.MainMenu or SceneNames.ArenaMainScene, 60);
        if (SceneMgr.CurrentLevelName == SceneNames.MainMenu)
        {
            game.WaitForLobby();
            if (!game.CanTap("GamemodeBtn/Arena"))
            {
                game.Tap("MenuChallenge");
                game.Wait(0.5f);
            }
            game.Tap("GamemodeBtn/Arena");
        }
        game.WaitForScene(SceneNames.ArenaMainScene);
        var scene = game.WaitFor<ArenaMainScene>();
        game.WaitUntil(() =>
            scene.oppUserListGrid.GetAllInChildren<ArenaOppUserItem>().Count == 3 && NetworkManager.instance.IsIdle
        );
        game.Wait(0.5f);
    }

    private static void LeaveResult(Journey game)
    {
        string[] ways = ["RewardResultButton/OkButton", "ExpResultButton/CloseButton", "CloseButton", "SubmitButton"];
        game.WaitUntil(
            () =>
            {
                if (SceneMgr.CurrentLevelName == SceneNames.ArenaMainScene && NetworkManager.instance.IsIdle)
                    return true;
                if (ways.FirstOrDefault(game.CanTap) is { } way)
                    game.Tap(way);
                return false;
            },
            120
        );
    }

    /// <summary>
    /// A six-a-side automatic battle at the player's top speed in which nobody falls, stepped frame after frame with
    /// no picture: the game time that passes against the wall time that it takes.
    /// </summary>
    private static void MeasureAutomaticBattle()
    {
        var game = Battles.StartSixASide();
        try
        {
            Battles.KeepGoing(game);
            game.Wait(2);
            for (int round = 0; round < BattleRounds; round++)
            {
                Battles.KeepGoing(game);
                var scale = Time.Scale;
                var processor = ThreadClock.Now;
                var watch = Stopwatch.StartNew();
                game.Step(BattleFrames);
                watch.Stop();
                double busy = (ThreadClock.Now - processor).TotalSeconds;
                var played = BattleFrames * game.FrameLength;
                Console.WriteLine(
                    $"Six-a-side automatic battle {round + 1}: {played:F0} s of game time at a time scale of "
                        + $"{scale:F1} in {watch.Elapsed.TotalSeconds:F2} s of wall time and {busy:F2} s of the "
                        + $"thread's processor time: {played / watch.Elapsed.TotalSeconds:F0} times real time by the "
                        + $"wall, {played / busy:F0} by the processor; in battle time "
                        + $"{played * scale / watch.Elapsed.TotalSeconds:F0} and {played * scale / busy:F0} times"
                );
            }
        }
        finally
        {
            Battles.End(game);
        }
    }
}
