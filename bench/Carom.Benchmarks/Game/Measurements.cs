using System.Diagnostics;
using Carom.Journeys;
using static Carom.Journeys.ResultSteps;

namespace Carom.Benchmarks;

/// <summary>Figures about the whole game that a benchmark of one call cannot give: each run prints its own.</summary>
internal static class Measurements
{
    /// <summary>Enough for steady medians and quartiles; a drawn frame takes a tenth of a second on the processor.</summary>
    private const int FramePairs = 200;
    private const int EarlyBattle = 3;
    private const int SettledBattle = 30;
    private const int ReportEvery = 10;
    private const long Megabyte = 1 << 20;

    public static readonly string[] Names = ["frames", "memory"];

    /// <summary>The screens that <c>frames</c> measures, in its order; naming some measures only those.</summary>
    public static readonly string[] FrameScreens = ["lobby", "idle", "summon", "battle", "raid"];

    /// <summary>A minute of frames, so that the lobby's timed checks and clips come round.</summary>
    private const int IdleFrames = 3600;

    public static void Run(string name, string[] screens)
    {
        Console.WriteLine($"Load average: {File.ReadAllText("/proc/loadavg").Trim()}");
        if (name == "frames")
            MeasureFrames(screens);
        else
        {
            MeasureMemory();
            Console.WriteLine($"Load average: {File.ReadAllText("/proc/loadavg").Trim()}");
        }
    }

    /// <summary>
    /// The share of the frame that is not the drawing library's, in the lobby, the summon reveal of six heroes, a
    /// six-a-side battle and a raid, or in those of them that are named. Each screen is entered from the lobby.
    /// </summary>
    private static void MeasureFrames(string[] screens)
    {
        bool Measures(string screen) => screens.Length == 0 || screens.Contains(screen);
        var game = Battles.LogInWithSix();
        try
        {
            game.Wait(3);
            if (Measures("lobby"))
                Console.WriteLine($"Lobby: {Frames.Measure(game, FramePairs)}");
            if (Measures("idle"))
                Console.WriteLine($"Idle lobby, allocations: {Frames.CountAllocations(game, IdleFrames)}");

            if (Measures("summon"))
            {
                RevealSummons(game);
                Console.WriteLine($"Summon reveal of six heroes: {Frames.Measure(game, FramePairs)}");
                BackToLobby(game);
            }

            if (Measures("battle"))
            {
                Battles.StartSixASide(game);
                Battles.KeepGoing(game);
                game.Wait(2);
                Console.WriteLine($"Battle, six a side: {SplitInBattle(game)}");
                Console.WriteLine(
                    $"Process at its largest: {Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte} MB"
                );
                Console.WriteLine(
                    $"In battle: managed heap {GC.GetTotalMemory(forceFullCollection: true) / Megabyte} MB, "
                        + $"decoded pictures {Texture.LiveDecodedBytes / Megabyte} MB"
                );
                BackToLobby(game);
            }

            if (Measures("raid"))
            {
                EnterRaid(game);
                game.Battle.startAutoBattle();
                game.Wait(2);
                Console.WriteLine($"Raid: {SplitInBattle(game)}");
                Console.WriteLine(
                    $"Process at its largest, the raid included: {Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte} MB"
                );
            }
        }
        finally
        {
            Battles.End(game);
        }
        Console.WriteLine($"Load average: {File.ReadAllText("/proc/loadavg").Trim()}");
    }

    private static void BackToLobby(Journey game)
    {
        SceneMgr.instance.LoadLevel(SceneNames.MainMenu);
        game.WaitForLobby();
    }

    /// <summary>The summon's reveal of the six heroes that the account owns, as a summon of crystals opens it.</summary>
    private static void RevealSummons(Journey game)
    {
        var owned = UserDB.instance.GetAllUserOwnedCharacters().TakeLast(6);
        OpenCharacterResultScene.SetResultInfo(
            [
                .. owned.Select(unit => new OpenCharacterResultScene.ItemInfo(
                    GiftType.CHARACTER,
                    unit.characterSerial,
                    0,
                    0
                )),
            ],
            OpenCharacterResultScene.CharacterAcquireType.Crystal
        );
        SceneMgr.instance.LoadLevel(SceneNames.RandomCharacterAnimation);
        game.WaitFor<RandomCharacterAnimationMgr>();
        game.Wait(0.5f);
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
    /// Plays 30 battles of three modes in turn (a campaign stage, a weapon dungeon's stage and a raid), each lost after
    /// two seconds of play and left through its results to the lobby, and compares what stays alive after the third
    /// with after the thirtieth: what the game holds, and what the process holds from the system.
    /// </summary>
    private static void MeasureMemory()
    {
        var game = Journey.InThisProcess();
        try
        {
            game.LogIn(account =>
            {
                account.LevelRoster(30);
                // The server keeps the weapon dungeons closed until the campaign opens them.
                account.ClearStagesThrough(AncientDungeonJourneys.DungeonsOpen);
            });
            Snapshot? early = null,
                settled = null;
            var peaks = new Dictionary<string, long>();
            Console.WriteLine(ProcessReading.Header);
            for (int battle = 1; battle <= SettledBattle; battle++)
            {
                var mode = Modes[(battle - 1) % Modes.Length];
                mode.Enter(game);
                game.Wait(2);
                peaks[mode.Name] = Math.Max(
                    peaks.GetValueOrDefault(mode.Name),
                    Process.GetCurrentProcess().WorkingSet64
                );
                mode.Lose(game);
                LeaveResult(game);
                if (battle == EarlyBattle)
                    early = Snapshot.Take(game);
                else if (battle == SettledBattle)
                    settled = Snapshot.Take(game);
                else if (battle % ReportEvery == 0)
                    Snapshot.Settle(game);
                if (battle == EarlyBattle || battle % ReportEvery == 0)
                    Console.WriteLine(ProcessReading.Take().Row(battle));
            }
            Console.WriteLine($"After {EarlyBattle} battles: {early}");
            Console.WriteLine($"After {SettledBattle} battles: {settled}");
            Console.WriteLine($"Growth from {EarlyBattle}: {settled!.Against(early!)}");
            foreach (var (name, peak) in peaks)
                Console.WriteLine($"Process in a {name}, at its largest: {peak / Megabyte} MB");
        }
        finally
        {
            Battles.End(game);
        }
    }

    private sealed record Mode(string Name, Action<Journey> Enter, Action<Journey> Lose);

    private static readonly Mode[] Modes =
    [
        new("campaign battle", EnterCampaign, game => game.LoseBattle()),
        new("weapon dungeon battle", EnterDungeon, game => game.LoseBattle()),
        new("raid", EnterRaid, GiveUp),
    ];

    /// <summary>A raid goes on while its turns last, fallen heroes or not: the player gives it up from the pause menu.</summary>
    private static void GiveUp(Journey game)
    {
        game.Back();
        game.Wait(0.5f);
        game.Tap("GiveUpButton");
        game.Answer("BATTLEMENU_MSG02");
        game.WaitUntil(() => game.Battle == null || game.Battle.isEndGame, 120);
    }

    private static void EnterCampaign(Journey game)
    {
        game.OnServer(account => account.SetAp(99));
        game.EnterStage();
    }

    private static void EnterDungeon(Journey game)
    {
        game.OnServer(account => account.SetAp(99));
        game.Pay(onStart => NetworkManager.instance.RequestStartUserDungeon(false, false, 0, 0, 0, 1, 1, onStart));
        game.EnterBattle(BattleSetupInfo.GameMode.Dungeon, 1, 1);
    }

    /// <summary>A raid on the first boss, set in the lobby's raid record as the raid journeys set it.</summary>
    internal static void EnterRaid(Journey game)
    {
        var boss = GameDB.instance.GetAllGiantBossInfo().Values.First();
        var raid = UserDB.instance.bossRaidInfo;
        (raid.raid_srl, raid.boss_id, raid.boss_max_hp, raid.boss_hp) = (1, boss.giant_boss_id, 50_000_000, 40_000_000);
        (raid.boss_power, raid.boss_defence) = (120, 100);
        game.LoadBattle(BattleSetupInfo.GameMode.RaidBossBattle);
        game.WaitForReady();
        game.PressStart();
    }

    /// <summary>Retreats from a lost battle, presses through its result screens, and goes back to the lobby.</summary>
    private static void LeaveResult(Journey game)
    {
        string[] buttons =
        [
            "DefeatUI/AnchorCenter/Panel/Retreat",
            "RewardResultButton/OkButton",
            "LoseResultButton/CloseButton",
            "ExpResultButton/CloseButton",
            "SubmitButton",
        ];
        game.WaitUntil(
            () =>
            {
                if (buttons.FirstOrDefault(game.CanTap) is { } button)
                    game.Tap(button);
                return SceneLoader.Active.Name != SceneNames.BattleTestScene && SceneMgr.state == SceneMgr.State.Loaded;
            },
            120
        );
        if (SceneLoader.Active.Name != SceneNames.MainMenu)
            SceneMgr.instance.LoadLevel(SceneNames.MainMenu);
        game.WaitForScene(SceneNames.MainMenu);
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
