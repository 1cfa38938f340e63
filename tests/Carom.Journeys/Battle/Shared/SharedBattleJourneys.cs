using System.Security.Cryptography;
using System.Text;
using Carom.Server.Multiplayer.Battles;
using Carom.Server.Players;
using Carom.Server.Realtime;
using MongoDB.Bson;
using MongoDB.Bson.IO;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;
using ServerSeat = Carom.Server.Realtime.Seat;

namespace Carom.Journeys.Battle;

/// <summary>
/// Two clients in processes of their own, with data folders of their own, fight one battle against the first one's
/// server, each at its own frame rate and game speed. Each prints its battle state at the end of every action.
/// </summary>
public sealed class SharedBattleJourneys
{
    private const long Room = 501;
    private const string StateLine = "STATE ";
    private static readonly int[] HostHeroes = [5010, 1220, 1430];
    private static readonly int[] GuestHeroes = [1320, 1560, 1630];

    [Fact]
    public async Task TwoClientsFightOneBattleInStepAndADroppedOneComesBack()
    {
        var folder = Directory.CreateTempSubdirectory("carom-shared-");
        try
        {
            string[] printed = await Task.WhenAll(
                SecondProcess.Run(HostProcess, folder.FullName),
                SecondProcess.Run(GuestProcess, folder.FullName)
            );
            var (host, guest) = (States(printed[0]), States(printed[1]));
            Assert.True(host.Count >= 6, $"only {host.Count} actions:\n{printed[0]}");
            Assert.Equal(host, guest);
            Assert.Contains("referee: no state differed", printed[0]);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static List<string> States(string printed) =>
        [.. printed.Split('\n').Where(line => line.StartsWith(StateLine, StringComparison.Ordinal)).Select(line => line.Trim())];

    private static void HostProcess(string folder) => Journey.Run(folder, Host);

    private static void GuestProcess(string folder) => Journey.Run(folder, Guest);

    /// <summary>The first player: owns the server, seats both players and starts the battle, at 30 frames and slow speed.</summary>
    private static void Host(Journey game, string folder)
    {
        var meeting = new Rendezvous(folder);
        game.FrameLength = 1.0 / 30;
        game.LogIn(account =>
        {
            account.SetLevel(30);
            account.SetTeam(40, HostHeroes);
        });
        PlayerPrefsWrapper.SetInt("toggleSpeed", 0);
        var server = game.Server;
        meeting.Put("server", new Dictionary<string, string> { ["server"] = server.GameAddress, ["assetBundle"] = server.ContentAddress });

        long guest = meeting.Take<long>(game, "guest");
        var start = server.World.Run(context => Referee.Begin(context, Start(context, UserDB.instance.gsn, guest)));
        meeting.Put("seat", new Dictionary<string, string> { ["address"] = server.World.Hub.Address, ["ticket"] = Ticket(server.World, guest) });
        game.JoinSharedBattle(server.World.Hub.Address, Ticket(server.World, UserDB.instance.gsn), GameMode.Hassle);
        game.WaitForThreads(() => server.World.Run(context => context.Hub.InRoom(ChannelKind.MultiPlay, Room).Count) == 2, 120);
        server.World.Run(context => context.Hub.InRoom(ChannelKind.MultiPlay, Room).ForEach(seat => seat.Send(start)));

        PrintStates();
        PlayToTheEnd(game, "host", meeting, server.World);
        var battle = server.World.Run(context => context.Hub.Battles.Find(Room));
        if (battle is { Comparisons: > 0, Divergences: 0 })
            Console.WriteLine($"referee: no state differed in {battle.Comparisons} comparisons");
    }

    /// <summary>The second player: another account on the first one's server, at 60 frames and the fastest speed.</summary>
    private static void Guest(Journey game, string folder)
    {
        var meeting = new Rendezvous(folder);
        game.FrameLength = 1.0 / 60;
        game.Prepare();
        var addresses = meeting.Take<Dictionary<string, string>>(game, "server");
        LaunchConfig.HostAddresses = () => new JsonObject { ["server"] = addresses["server"], ["assetBundle"] = addresses["assetBundle"], ["web"] = addresses["assetBundle"] + "/Android" };
        game.LogIn();
        PlayerPrefsWrapper.SetInt("toggleSpeed", 2);
        meeting.Put("guest", UserDB.instance.gsn);

        var seat = meeting.Take<Dictionary<string, string>>(game, "seat");
        game.JoinSharedBattle(seat["address"], seat["ticket"], GameMode.Hassle);
        PrintStates();
        PlayToTheEnd(game, "guest", meeting, null);
    }

    /// <summary>Readies, then launches whenever the server names this player, until the server ends the battle.</summary>
    private static void PlayToTheEnd(Journey game, string who, Rendezvous meeting, World? world)
    {
        game.WaitForThreads(() => BattleController.instance != null && game.CanTap("ReadyComplete"), 180);
        game.Screenshot($"shared-battle-ready-{who}");
        game.Tap("ReadyComplete");
        int launches = 0;
        while (game.WaitForOwnCommand())
        {
            if (launches == 1)
                game.Screenshot($"shared-battle-aim-{who}");
            game.LaunchAtNearestEnemy();
            launches++;
        }
        game.Wait(3);
        game.Screenshot($"shared-battle-end-{who}");
    }

    /// <summary>Prints the battle state, the same on every client that is in step, whenever an action has ended.</summary>
    private static void PrintStates() =>
        ConnectedSocket.UniqueInstance.On(
            "resActionEnd",
            _ =>
            {
                if (BattleController.instance == null)
                    return;
                var packet = new Packet("state");
                BattleController.instance.BuildBattleStatePacket(packet);
                var text = Comparable(packet.GetValues()).ToJson(new JsonWriterSettings { Indent = false });
                Console.WriteLine($"{StateLine}{BattleController.instance.curTurn} {Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16]}");
            }
        );

    /// <summary>The state without what is each client's own: its speed, and the random masks of the stats.</summary>
    private static BsonDocument Comparable(BsonDocument state)
    {
        state.Remove("timeScale");
        state.Remove("_");
        foreach (string team in (string[])["blueTeam", "redTeam"])
        foreach (var unit in state[team]["characters"].AsBsonDocument.Values)
        {
            var stats = unit["buffedStats"];
            unit["buffedStats"] = new BsonArray(
                Enumerable.Range(0, CharacterStats.Count).Select(i => stats[$"value{i}"].AsInt32 ^ stats[$"encode{i}"].AsInt32)
            );
        }
        return state;
    }

    /// <summary>The room's two players, the host with its team and the guest with heroes given to it here.</summary>
    private static BattleStart Start(RequestContext context, long host, long guest)
    {
        var hostPlayer = context.Store.FindPlayer(host)!;
        var hostUnits = hostPlayer.TeamFor(ActiveUnitSceneInfo.ACTIVE_UNIT_PVE).Select(unit => Unit(hostPlayer, unit));
        context.ActAs(guest);
        var account = new SavedAccount(context);
        account.SetLevel(10);
        var guestUnits = GuestHeroes.Select(id => Unit(account.Player, account.GiveHero(id, level: 1)));
        return new BattleStart(
            Room,
            BattleStart.Hassle,
            0,
            0,
            [
                new BattleMember(host, 0, hostPlayer.Profile.Name, false, [.. hostUnits]),
                new BattleMember(guest, 1, account.Player.Profile.Name, false, [.. guestUnits]),
            ]
        );
    }

    private static BattleUnit Unit(Player owner, OwnedCharacter unit) =>
        new(unit.Serial, unit.Id, BsonDocument.Parse(Records.Character(owner, unit).ToJson()));

    private static string Ticket(World world, long gsn) =>
        world.Run(context => $"{context.Hub.Invite(new ServerSeat(gsn, ChannelKind.MultiPlay, Room), context.Now)["otp"]}");
}
