using System.Diagnostics;
using Carom.Server.Players;

namespace Carom.Journeys;

/// <summary>
/// Random play must meet no fault and no dead end. CAROM_RANDOM_ACTIONS and CAROM_RANDOM_SEED make a longer run,
/// CAROM_RANDOM_EVERY how often it reports. A journey is stopped after 20 minutes, which a run of 100,000 actions
/// outlasts: give it CAROM_JOURNEY_MINUTES=150. CAROM_RANDOM_TRACE names a file that gets every action with its frame and screen,
/// and between them the requests sent and the refusals shown.
/// </summary>
public sealed class RandomPlayJourneys
{
    private const int WayHome = 1500;

    [Fact]
    public void ANewPlayerCannotBreakTheGame() =>
        Journey.Run([game => Play(game, veteran: false), SaveComparison.Compare]);

    [Fact]
    public void AVeteranCannotBreakTheGame() =>
        Journey.Run([game => Play(game, veteran: true), SaveComparison.Compare]);

    private static void Play(Journey game, bool veteran)
    {
        SortedSet<string> targets = [];
        Queue<string> recent = [];
        game.ServerSetup = options => options with { LosesReply = target => Note(targets, recent, target) };
        game.PlayRepeatably();
        game.LogIn(veteran ? MakeVeteran : null);
        var player = new RandomPlayer(game, Setting("CAROM_RANDOM_SEED", 1));
        var last = (game.Frames, Stopwatch.GetTimestamp());
        try
        {
            for (int action = Setting("CAROM_RANDOM_ACTIONS", 2000); action > 0; action--)
            {
                player.Act();
                if (action % ProgressEvery == 1)
                    Progress(game, player, veteran, action - 1, ref last);
            }
            for (int action = 0; action < WayHome && !player.IsHome; action++)
                player.Act();
        }
        catch (Exception fault) when (Unserved(targets) is { Length: > 0 } unserved)
        {
            throw new InvalidOperationException($"The server has no handler for: {unserved}", fault);
        }
        catch (Exception fault)
        {
            lock (recent)
                throw new InvalidOperationException(
                    $"After the requests {string.Join(' ', recent)}, and the actions {player.RecentActions}",
                    fault
                );
        }
        Console.WriteLine($"Scenes: {Counts(player.Visits)}");
        Console.WriteLine($"Screens: {Counts(player.Screens)}");
        Console.WriteLine($"Errands: {Counts(player.Errands)}");
        Console.WriteLine($"Refusals shown: {Counts(player.Refusals)}");
        Console.WriteLine(
            $"Left by neither the back key nor a close button: {string.Join("; ", player.BackKeyDeadEnds)}"
        );
        Console.WriteLine($"Battles given up: {Counts(player.GivenUp)}");
        Console.WriteLine($"Ways out tried: {player.WaysOut}; requests: {targets.Count}, {string.Join(' ', targets)}");

        Assert.Equal("", Unserved(targets));
        game.WaitUntil(() => player.IsHome, 1, "a way back to the lobby");
        SaveComparison.Note(game);
    }

    /// <summary>
    /// A long run says how far it has come, and how fast, in the file that CAROM_RANDOM_LOG names, should it be cut
    /// short.
    /// </summary>
    private static void Progress(
        Journey game,
        RandomPlayer player,
        bool veteran,
        int left,
        ref (long Frames, long Ticks) last
    )
    {
        var (frames, ticks) = (game.Frames, Stopwatch.GetTimestamp());
        double seconds = Stopwatch.GetElapsedTime(last.Ticks, ticks).TotalSeconds;
        double perAction = (frames - last.Frames) / (double)ProgressEvery;
        last = (frames, ticks);
        if (Environment.GetEnvironmentVariable("CAROM_RANDOM_LOG") is { Length: > 0 } file)
            File.AppendAllText(
                file,
                $"{DateTime.UtcNow:HH:mm:ss} {(veteran ? "veteran" : "new player")}, {left} actions to go, "
                    + $"{ProgressEvery / seconds:F1} actions a second, {perAction:F1} frames an action, {player.WaysOut} ways out, "
                    + $"{Held()}\n"
                    + $"  scenes {Counts(player.Visits)}\n  screens {Counts(player.Screens)}\n"
                    + $"  refusals {Counts(player.Refusals)}\n  given up {Counts(player.GivenUp)}\n"
            );
    }

    private static readonly int ProgressEvery = Setting("CAROM_RANDOM_EVERY", 2500);

    /// <summary>What the process holds, so that a long run shows whether play leaves anything behind.</summary>
    private static string Held()
    {
        var objects = SceneLoader
            .Loaded.Append(SceneLoader.Persistent)
            .SelectMany(scene => scene.Roots)
            .Sum(root => root.GetAllInChildren<Transform>(includeInactive: true).Count);
        long heap = GC.GetTotalMemory(forceFullCollection: true) >> 20;
        long resident = Environment.WorkingSet >> 20;
        return $"managed heap {heap} MB, resident {resident} MB, {objects} objects";
    }

    private static string Counts(SortedDictionary<string, int> counts) =>
        $"{counts.Count}: {string.Join(", ", counts.Select(count => $"{count.Key} {count.Value}"))}";

    private static string Unserved(SortedSet<string> targets)
    {
        var served = new Server.Requests.HandlerTable(null);
        lock (targets)
            return string.Join(' ', targets.Where(target => served.ForTarget(target) is null));
    }

    /// <summary>Keeps every request's name, and the last few in order, to say what came before a fault.</summary>
    private static bool Note(SortedSet<string> targets, Queue<string> recent, string target)
    {
        lock (targets)
            targets.Add(target);
        RandomPlayer.Trace($"  request: {target}");
        lock (recent)
        {
            recent.Enqueue(target);
            if (recent.Count > 8)
                recent.Dequeue();
        }
        return false;
    }

    internal static void MakeVeteran(SavedAccount account)
    {
        account.SetLevel(30);
        account.ClearStagesThrough(4106);
        account.SetTeam(40, 1013, 1223, 1433, 1633, 1323);
        account.Give(GiftType.SILVER, 500_000);
        account.Give(GiftType.CRYSTAL, 20_000);
        account.Give(GiftType.AP_RECOVERY, 3000);
        // Three commons among the spares, so that there is something to fuse.
        foreach (int spare in new[] { 5010, 5011, 1220, 1560, 15720, 15730, 1070, 1230 })
            account.GiveHero(spare);
        // Gear to wear, grow, enchant and evolve: a rune for each slot of three sets, one worn, so that the rune list's
        // first page is full and a tap on it picks a rune; and a top weapon at its full strength.
        long wearer = account.LobbyHero();
        foreach (int set in Enumerable.Range(1, 3))
        foreach (int slot in Enumerable.Range(1, 5))
            account.GiveRune(set * 10 + slot, rarity: 1 + (set + slot) % 3, wearer: set == 1 && slot == 1 ? wearer : 0);
        account.Player.Bag.Items[RuneSteps.Shards] = 40;
        account.Give(GiftType.WEAPON, VeteranSword, 2);
        account.Give(GiftType.WEAPON, VeteranTopSword).Weapons[0].Strength = 10;
        // A first-grade sword at its full strength, ready to evolve.
        account.Give(GiftType.WEAPON, VeteranSword).Weapons[0].Strength = 10;
        account.Player.Bag.Items[WeaponSteps.Bronze] = 120;
        // The essences that strengthening asks for, of every element and size.
        foreach (int element in Enumerable.Range(1, 5))
        foreach (int size in Enumerable.Range(1, 3))
            account.Give(GiftType.ITEM, Essences + element * 10 + size, 30);
    }

    private const int Essences = 30100;

    private const int VeteranSword = 1000;
    private const int VeteranTopSword = 1004;

    internal static int Setting(string variable, int usual) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), out int value) ? value : usual;
}
