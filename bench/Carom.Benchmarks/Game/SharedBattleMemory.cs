using System.Diagnostics;
using Carom.Journeys;
using Carom.Journeys.Battle;
using Carom.Server;
using Carom.Server.Hosting;
using Carom.Server.Multiplayer.Battles;
using Carom.Server.Players;
using Carom.Server.Realtime;
using Carom.Server.Requests;
using MongoDB.Bson;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;
using Player = Carom.Server.Storage.Player;
using ServerSeat = Carom.Server.Realtime.Seat;

namespace Carom.Benchmarks;

/// <summary>
/// How much memory a shared battle takes: two clients, each in a real window, a process and a data folder of its own,
/// fight one battle to its end on one server, while this process reads every process's resident memory ten times a
/// second and each process keeps the system's high-water mark of the battle, which catches what comes between. It plays the battle twice. First as the game is played: the first player's game serves the second, so that
/// its process holds a client and the server of the battle. Then with the server in a process of its own, so that the
/// server's part is seen apart. Each client starts its own local server as the game always does; the second player's
/// stays idle, since that client signs in to the first one's.
/// </summary>
internal static class SharedBattleMemory
{
    public const string Name = "memory-shared";

    public static readonly string[] ChildNames = [ServerRole, PlayerRole];

    private const string ServerRole = "shared-server";
    private const string PlayerRole = "shared-player";
    private const long Room = 601;
    private const long Megabyte = 1 << 20;

    /// <summary>The most that a process of the game, its server included, may hold.</summary>
    private const long Bound = 500 * Megabyte;
    private static readonly int[][] Heroes =
    [
        [5010, 1220, 1430],
        [1320, 1560, 1630],
    ];
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(15);
    private static readonly TimeSpan SampleEvery = TimeSpan.FromMilliseconds(100);

    public static void Run(string[] args)
    {
        switch (args[0])
        {
            case ServerRole:
                Serve(args[1]);
                break;
            case PlayerRole:
                Play(args[1], int.Parse(args[2]), hosts: args[3] == "hosts");
                break;
            default:
                Console.WriteLine($"Load average: {Load()}");
                Measure(serverApart: false);
                Measure(serverApart: true);
                Console.WriteLine($"Load average: {Load()}");
                break;
        }
    }

    /// <summary>Starts the battle's processes, reads their memory until they end, and prints each one's largest.</summary>
    private static void Measure(bool serverApart)
    {
        var meeting = Directory.CreateTempSubdirectory("carom-shared-memory-").FullName;
        var rendezvous = new Rendezvous(meeting);
        List<(string Name, Process Process)> processes = [];
        try
        {
            if (serverApart)
                processes.Add(("the server alone", Start(ServerRole, meeting)));
            processes.Add(
                (
                    serverApart ? "first client" : "first client, with the battle's server",
                    Start(PlayerRole, meeting, "0", serverApart ? "joins" : "hosts")
                )
            );
            processes.Add(("second client", Start(PlayerRole, meeting, "1", "joins")));
            var outputs = processes.Select(entry => entry.Process.StandardOutput.ReadToEndAsync()).ToList();
            var errors = processes.Select(entry => entry.Process.StandardError.ReadToEndAsync()).ToList();

            var inBattle = new long[processes.Count];
            long together = 0;
            var clock = Stopwatch.StartNew();
            TimeSpan? began = null,
                ended = null;
            while (processes.Any(entry => !entry.Process.HasExited))
            {
                if (clock.Elapsed > Patience)
                    throw new TimeoutException($"The shared battle did not end in {Patience.TotalMinutes} minutes.");
                bool fighting = Both(rendezvous, "joining") && !Both(rendezvous, "fought");
                if (fighting)
                {
                    began ??= clock.Elapsed;
                    var resident = processes.Select(entry => Resident(entry.Process)).ToList();
                    for (int i = 0; i < resident.Count; i++)
                        inBattle[i] = Math.Max(inBattle[i], resident[i]);
                    together = Math.Max(together, resident.Sum());
                }
                else if (began != null)
                    ended ??= clock.Elapsed;
                Thread.Sleep(SampleEvery);
            }
            for (int i = 0; i < processes.Count; i++)
                if (processes[i].Process.ExitCode != 0)
                    throw new InvalidOperationException(
                        $"The {processes[i].Name}'s process failed:\n{outputs[i].Result}\n{Tail(errors[i].Result)}"
                    );
            var peaks = outputs.Select(output => long.Parse(output.Result.Trim().Split('\n')[^1])).ToList();

            Console.WriteLine(
                serverApart
                    ? "The server in a process of its own, both clients signed in to it:"
                    : "As the game is played, the first player's game serving the second:"
            );
            Console.WriteLine($"  the battle lasted {(ended - began)?.TotalSeconds:F0} s of wall time; load {Load()}");
            for (int i = 0; i < processes.Count; i++)
                Console.WriteLine(
                    $"  {processes[i].Name}: at most {peaks[i] / Megabyte} MB in the battle by its high-water mark, "
                        + $"{inBattle[i] / Megabyte} MB read from outside; {outputs[i].Result.Trim().Split('\n')[0]}"
                );
            Console.WriteLine($"  all {processes.Count} processes together: at most {together / Megabyte} MB at once");
            var over = processes.Where((_, i) => peaks[i] >= Bound).Select(entry => entry.Name).ToList();
            Console.WriteLine(
                over.Count == 0
                    ? $"  every process stayed under {Bound / Megabyte} MB"
                    : $"  over {Bound / Megabyte} MB: {string.Join(", ", over)}"
            );
        }
        finally
        {
            foreach (var (_, process) in processes)
            {
                if (!process.HasExited)
                    process.Kill(entireProcessTree: true);
                process.Dispose();
            }
            Directory.Delete(meeting, recursive: true);
        }
    }

    private static bool Both(Rendezvous meeting, string what) => meeting.Has($"{what}0") && meeting.Has($"{what}1");

    private static Process Start(params string[] args)
    {
        return Process.Start(ChildStart.Of(args))!;
    }

    /// <summary>The process's resident memory now, or nothing once it has ended.</summary>
    public static long Resident(Process process)
    {
        try
        {
            var line = File.ReadLines($"/proc/{process.Id}/status")
                .First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal));
            return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) << 10;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    /// <summary>The server alone, in a process that holds nothing else: it seats both players and starts the battle.</summary>
    private static void Serve(string meeting)
    {
        var folder = Directory.CreateTempSubdirectory("carom-shared-server-").FullName;
        long battlePeak;
        string before;
        try
        {
            using (var server = GameServer.Start(new ServerOptions(folder) { GuestsSkipIntro = true }))
            {
                var rendezvous = new Rendezvous(meeting);
                rendezvous.Put("server", Addresses(server));
                Seat(server, rendezvous);
                Until(() => Both(rendezvous, "joining"));
                before = BeforeTheBattle();
                var peak = new PeakMemory();
                Until(() => Both(rendezvous, "fought"));
                battlePeak = peak.Largest;
                Until(() => Both(rendezvous, "done"));
            }
            Console.WriteLine(before);
            Console.WriteLine(battlePeak);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// One player, in a window: signs in, joins the battle with the ticket that the server gave it, readies and
    /// launches at the nearest enemy whenever it commands, at the game's top speed, until the battle ends.
    /// </summary>
    private static void Play(string meeting, int index, bool hosts)
    {
        var rendezvous = new Rendezvous(meeting);
        using var window = DesktopWindow.Open($"Carom, player {index + 1}");
        var game = Journey.InThisProcess();
        try
        {
            var largest = new WindowMemory();
            game.Drawing = () =>
            {
                window.Show();
                if (rendezvous.Has($"joining{index}") && !rendezvous.Has($"fought{index}"))
                    largest.Read();
            };
            game.Prepare();
            if (hosts)
                rendezvous.Put("server", Addresses(game.Server));
            else
            {
                var addresses = rendezvous.Take<Dictionary<string, string>>(game, "server");
                LaunchConfig.HostAddresses = () =>
                    new JsonObject
                    {
                        ["server"] = addresses["server"],
                        ["assetBundle"] = addresses["assetBundle"],
                        ["web"] = addresses["web"],
                    };
            }
            game.LogIn();
            PlayerPrefsWrapper.SetInt("toggleSpeed", 2);
            rendezvous.Put($"player{index}", UserDB.instance.gsn);
            var seating = hosts ? Task.Run(() => Seat(game.Server, rendezvous)) : null;

            var seat = rendezvous.Take<Dictionary<string, string>>(game, $"seat{index}");
            string before = BeforeTheBattle();
            var peak = new PeakMemory();
            rendezvous.Put($"joining{index}", true);
            game.JoinSharedBattle(seat["address"], seat["ticket"], GameMode.Hassle);
            // The other client is a process of its own, which a busy machine starts slowly.
            game.WaitForThreads(() => BattleController.instance != null && game.CanTap("ReadyComplete"), 600);
            game.Tap("ReadyComplete");
            while (game.WaitForCommand())
                game.LaunchAtNearestEnemy();
            long battlePeak = peak.Largest;
            rendezvous.Put($"fought{index}", true);
            game.Wait(3);
            rendezvous.Put($"done{index}", true);
            if (seating != null)
            {
                // This game holds the server: it stays up until the other client has seen the end too.
                game.WaitForThreads(() => Both(rendezvous, "done"), 300);
                seating.GetAwaiter().GetResult();
            }
            Console.WriteLine($"{largest}; {before}");
            Console.WriteLine(battlePeak);
        }
        finally
        {
            game.Dispose();
            Directory.Delete(game.DataFolder, recursive: true);
        }
    }

    private static Dictionary<string, string> Addresses(GameServer server) =>
        new()
        {
            ["server"] = server.GameAddress,
            ["assetBundle"] = server.ContentAddress,
            ["web"] = $"{server.ContentAddress}/Android",
        };

    /// <summary>
    /// What the waiting room would do: once both players have signed in, gives each its heroes, begins the battle
    /// on the referee, hands each a ticket to its seat and, once both sit in the room, sends them the start.
    /// </summary>
    private static void Seat(GameServer server, Rendezvous meeting)
    {
        var world = server.World;
        Until(() => Both(meeting, "player"));
        long[] players = [meeting.Read<long>("player0"), meeting.Read<long>("player1")];
        var start = world.Run(context => Referee.Begin(context, Start(context, players)));
        for (int i = 0; i < players.Length; i++)
            meeting.Put(
                $"seat{i}",
                new Dictionary<string, string>
                {
                    ["address"] = world.Hub.Address,
                    ["ticket"] = Ticket(world, players[i]),
                }
            );
        Until(() => world.Run(context => context.Hub.InRoom(ChannelKind.MultiPlay, Room).Count) == players.Length);
        world.Run(context => context.Hub.InRoom(ChannelKind.MultiPlay, Room).ForEach(seat => seat.Send(start)));
    }

    private static BattleStart Start(RequestContext context, long[] players) =>
        new(
            Room,
            BattleStart.Hassle,
            0,
            0,
            [
                .. players.Select(
                    (gsn, slot) =>
                    {
                        context.ActAs(gsn);
                        var account = new SavedAccount(context);
                        account.SetLevel(30);
                        var units = Heroes[slot].Select(id => Unit(account.Player, account.GiveHero(id, level: 30)));
                        return new BattleMember(gsn, slot, account.Player.Profile.Name, false, [.. units]);
                    }
                ),
            ]
        );

    private static BattleUnit Unit(Player owner, OwnedCharacter unit) =>
        new(unit.Serial, unit.Id, BsonDocument.Parse(Records.Character(owner, unit).ToJson()));

    private static string Ticket(World world, long gsn) =>
        world.Run(context =>
            $"{context.Hub.Invite(new ServerSeat(gsn, ChannelKind.MultiPlay, Room), context.Now)["otp"]}"
        );

    /// <summary>Waits for the other processes, which a busy machine starts slowly.</summary>
    private static void Until(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > Patience)
                throw new TimeoutException("The other processes of the shared battle did not come.");
            Thread.Sleep(50);
        }
    }

    /// <summary>The largest that this process has been until the battle, as the system counts it.</summary>
    private static string BeforeTheBattle() =>
        $"at most {Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte} MB before the battle";

    private static string Load() => File.ReadAllText("/proc/loadavg").Split(' ')[0];

    private static string Tail(string text) => text.Length <= 4000 ? text : text[^4000..];
}
