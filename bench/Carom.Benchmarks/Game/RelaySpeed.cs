/*
 * Starts a real game server on a temporary folder, begins a battle on its referee for two fresh
 * players, then connects one socket for each of them to the same room. Every turn runs in a fixed
 * order: both ready, the unit's choice, the aim frames, the reserved action, the launch, both at
 * the end. A message meant for the other client is timed by Relay, and one that both must send by
 * Barrier. Each socket's read loop stamps packets into a queue from which these two take the
 * answer they wait for, and the times gather in one Timings per kind of message.
 */
using System.Diagnostics;
using System.Net.WebSockets;
using System.Text.Json.Nodes;
using System.Threading.Channels;
using Carom.Server;
using Carom.Server.Multiplayer.Battles;
using Carom.Server.Realtime;
using MongoDB.Bson;

namespace Carom.Benchmarks;

/// <summary>
/// What the server's relay adds to a multiplayer turn: two clients on loopback, seated in one shared battle on the
/// real server, play turns as the game sends them, and each message that one client sends for the other is timed
/// from its sending to its arrival at the other. Both sockets stamp what they receive as it arrives.
/// </summary>
internal static class RelaySpeed
{
    public const string Name = "relay";

    /// <summary>
    /// The battle and both seats carry this same number, which is what brings the two sockets
    /// together in one battle.
    /// </summary>
    private const long Room = 7;
    private const int Dungeon = 2000101;
    private const int Turns = 300;
    private const int WarmUpTurns = 30;

    /// <summary>The aim is sent every frame of a drag; a second's drag at the game's 30 frames a second.</summary>
    private const int AimFrames = 30;

    /// <summary>
    /// These serials go both into the members given to the referee and into the state that the
    /// clients send, so the two must stay in step. They are distinct across both players because
    /// they become keys of one document.
    /// </summary>
    private static readonly long[] HostUnits = [101, 102];
    private static readonly long[] GuestUnits = [201, 202];
    /// <summary>
    /// Bounds the wait for a single packet, not the run: it starts afresh with each one awaited.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    public static void Run()
    {
        Console.WriteLine($"Load average: {File.ReadAllText("/proc/loadavg").Trim()}");
        var folder = Directory.CreateTempSubdirectory("carom-relay-").FullName;
        try
        {
            // The server is disposed when the try block is left, thus before the finally deletes
            // the folder it was given.
            using var server = GameServer.Start(new ServerOptions(folder) { GuestsSkipIntro = true });
            MeasureAsync(server).GetAwaiter().GetResult();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        Console.WriteLine($"Load average: {File.ReadAllText("/proc/loadavg").Trim()}");
    }

    private static async Task MeasureAsync(GameServer server)
    {
        var (host, guest) = server.World.Run(context =>
            (context.Store.CreatePlayer().Gsn, context.Store.CreatePlayer().Gsn)
        );
        server.World.Run(context =>
            Referee.Begin(
                context,
                new BattleStart(
                    Room,
                    BattleStart.AdventMulti,
                    Dungeon,
                    EventSrl: 3,
                    [Member(host, 0, "Host", HostUnits), Member(guest, 1, "Guest", GuestUnits)]
                )
            )
        );
        using var hostSide = await Peer.Seat(server, host);
        using var guestSide = await Peer.Seat(server, guest);
        // Readying for the game happens once, before the first turn, so its time is dropped.
        _ = await Barrier(hostSide, guestSide, Packets.New(SharedBattle.ReadyGame), "resReadyGame");

        Timings ready = new(),
            select = new(),
            aim = new(),
            begin = new(),
            end = new();
        for (int turn = 0; turn < WarmUpTurns + Turns; turn++)
        {
            // Warm-up turns are played in full but not recorded: turns 0 to 29 are dropped and 30
            // to 329 kept, which leaves 300 times of each kind and 9000 for the aim.
            bool counts = turn >= WarmUpTurns;
            var readyPacket = Packets.New(SharedBattle.ActionReady).Add("curAttackSide", "UserTeam").Merge(State());
            var (readyTime, named) = await Barrier(hostSide, guestSide, readyPacket, "resActionReady");
            ready.Add(counts, readyTime);
            // The server names who commands the action, and the units that are still to act.
            var (commander, other) =
                named.Text("commander") == $"{host}" ? (hostSide, guestSide) : (guestSide, hostSide);
            // The serial is kept as the text the server sent and goes back unchanged in the
            // packets that follow.
            var unit = named["remainChars"][0].AsString;
            select.Add(
                counts,
                await Relay(
                    commander,
                    other,
                    Packets.New("reqSelectCharacter").Add("characterSrl", unit),
                    "resSelectCharacter"
                )
            );
            // Each frame waits for the one before to arrive, so no time includes queueing behind
            // another frame. The cast to long comes before the shift because from frame 8 on the
            // result no longer fits an int.
            for (int frame = 0; frame < AimFrames; frame++)
                aim.Add(
                    counts,
                    await Relay(
                        commander,
                        other,
                        Packets
                            .New("reqBroadcastGuideLine")
                            .Add("characterSrl", unit)
                            .Add("dirVectorX", (long)frame << 28)
                            .Add("power", 3L << 32),
                        "resGuideLine"
                    )
                );
            // This request is answered to the commander itself, so there is no relay to time. Its
            // answer is awaited so that the launch goes out only after it.
            await commander.Send(Packets.New("reqReserveAction").Add("dirVectorX", 1L << 32).Add("guide_state", "Go"));
            await commander.Next("resReserveAction");
            begin.Add(
                counts,
                await Relay(
                    commander,
                    other,
                    Packets.New("reqActionBegin").Add("characterSrl", unit).Add("power", 5L << 32),
                    "resActionBegin"
                )
            );
            var (endTime, _) = await Barrier(
                hostSide,
                guestSide,
                Packets.New(SharedBattle.ActionEnd).Merge(State()),
                "resActionEnd"
            );
            end.Add(counts, endTime);
        }

        Console.WriteLine(
            $"{Turns} turns after {WarmUpTurns} to warm up; milliseconds from the sending to the arrival:"
        );
        Console.WriteLine($"  both ready for the action, until both are told: {ready}");
        Console.WriteLine($"  the unit's choice, to the other client: {select}");
        Console.WriteLine($"  each of the aim's {AimFrames} frames, to the other client: {aim}");
        Console.WriteLine($"  the launch, to the other client: {begin}");
        Console.WriteLine($"  both at the action's end, until both are told: {end}");
        // A sum of three separate medians, not the median of whole turns; the same holds for the
        // 99th percentiles, which may come from different turns.
        var waited = ready.Median + begin.Median + end.Median;
        Console.WriteLine(
            $"A turn waits on the server {waited:F2} ms in all (ready, launch and end, medians; "
                + $"{ready.Percentile(0.99) + begin.Percentile(0.99) + end.Percentile(0.99):F2} ms at their 99th "
                + "percentiles): the aim streams beside the turn and delays what the other client sees by one relay"
        );
    }

    private static BattleMember Member(long gsn, int slot, string name, long[] units) =>
        new(gsn, slot, name, false, [.. units.Select(serial => new BattleUnit(serial, 1220, new BsonDocument()))]);

    /// <summary>One client's message to the other, through the server: the time from its sending to its arrival.</summary>
    private static async Task<double> Relay(Peer from, Peer to, BsonDocument packet, string answer)
    {
        // The clock starts before the packet is encoded and stops at the stamp made by the
        // receiver's read loop, so a late resumption here adds nothing. Both stamps are comparable
        // because both clients live in this process.
        long sent = Stopwatch.GetTimestamp();
        await from.Send(packet);
        var (arrived, _) = await to.Next(answer);
        return Stopwatch.GetElapsedTime(sent, arrived).TotalMilliseconds;
    }

    /// <summary>Both send the same message; the server answers both once it has both: the time from the later sending.</summary>
    private static async Task<(double Milliseconds, BsonDocument Answer)> Barrier(
        Peer one,
        Peer other,
        BsonDocument packet,
        string answer
    )
    {
        await one.Send(packet);
        // Taken after the first send has completed, so only the later sender's wait counts.
        long sent = Stopwatch.GetTimestamp();
        await other.Send(packet);
        // The answers can be awaited one after the other, since each was stamped on arrival. The
        // later stamp decides: arrivals 0.4 and 0.6 ms after the sending give 0.6. Only the first
        // peer's packet is returned.
        var (first, told) = await one.Next(answer);
        var (second, _) = await other.Next(answer);
        return (Stopwatch.GetElapsedTime(sent, Math.Max(first, second)).TotalMilliseconds, told);
    }

    /// <summary>A battle state as clients send it, with nobody acted, so that every turn is the host's first.</summary>
    private static BsonDocument State() =>
        new()
        {
            ["timeScale"] = 1L << 32,
            ["curTurn"] = 1,
            ["blueTeam"] = Team([.. HostUnits, .. GuestUnits]),
            ["redTeam"] = Team([-1, -2, -3]),
            ["map"] = new BsonDocument(),
            ["mission"] = new BsonDocument(),
            ["seed"] = new BsonArray { 1, 2, 3 },
        };

    /// <summary>
    /// The first serial alone is the leader, so in the joint team of four it is the host's 101 and
    /// not the guest's 201. The stat is stored XORed with the number beside it: 40 ^ 5 is 45, and
    /// 45 ^ 5 gives 40 again.
    /// </summary>
    private static BsonDocument Team(long[] serials)
    {
        var characters = new BsonDocument();
        foreach (var serial in serials)
            characters[$"{serial}"] = new BsonDocument
            {
                ["HP"] = 100,
                ["characterSrl"] = serial,
                ["isLeader"] = serial == serials[0],
                ["isControlEnd"] = false,
                ["controlState"] = "Wait",
                ["buffedStats"] = new BsonDocument { ["value0"] = 40 ^ 5, ["encode0"] = 5 },
            };
        return new BsonDocument { ["curTurnPoint"] = serials.Length, ["characters"] = characters };
    }

    private sealed class Timings
    {
        private readonly List<double> values = [];

        public double Median => Percentile(0.5);

        public void Add(bool counts, double milliseconds)
        {
            if (counts)
                values.Add(milliseconds);
        }

        /// <summary>
        /// Sorts anew at each call and rounds the rank down, with no interpolation. Of 300 values
        /// the median is at index 149 (299 × 0.5 = 149.5) and the 99th percentile at index 296. It
        /// throws if nothing was recorded.
        /// </summary>
        public double Percentile(double share) => values.Order().ElementAt((int)((values.Count - 1) * share));

        public override string ToString() =>
            $"median {Median:F3}, 90th {Percentile(0.9):F3}, 99th {Percentile(0.99):F3}, longest {values.Max():F3} "
            + $"({values.Count} messages)";
    }

    /// <summary>A client's socket on the multiplayer channel, read by a loop of its own that stamps each arrival.</summary>
    private sealed class Peer : IDisposable
    {
        private readonly ClientWebSocket socket = new();
        /// <summary>
        /// Unbounded, so the read loop never waits for a consumer and a backlog cannot delay the
        /// stamps.
        /// </summary>
        private readonly Channel<(long Stamp, BsonDocument Packet)> arrivals = Channel.CreateUnbounded<(
            long,
            BsonDocument
        )>();

        public static async Task<Peer> Seat(GameServer server, long gsn)
        {
            var invitation = server.World.Run(context =>
                context.Hub.Invite(new Seat(gsn, ChannelKind.MultiPlay, Room), context.Now)
            );
            var json = JsonNode.Parse(invitation.ToJson())!.AsObject();
            var peer = new Peer();
            // Connects directly, without any proxy that the system has configured.
            peer.socket.Options.Proxy = null;
            peer.socket.Options.AddSubProtocol(PacketFrame.SubProtocol);
            await peer.socket.ConnectAsync(new Uri((string)json["serverInfo"]!["address"]!), default);
            // Runs beside the caller for as long as the socket delivers; it must be started before
            // the first answer is awaited, since nothing else reads the socket.
            _ = peer.ReadAsync();
            await peer.Send(
                Packets.New("reqAuthUser").Add("otp", $"{json["otp"]}").Add("gsn", $"{gsn}").Add("type", "multiPlay")
            );
            // Takes whatever comes first instead of looking for the expected type, so that a
            // refusal is reported at once with its content rather than skipped until the wait
            // times out.
            var (_, answer) = await peer.Arrival();
            if (answer.Type() != "resAuthUser")
                throw new InvalidOperationException($"The server refused the seat: {answer}");
            return peer;
        }

        public Task Send(BsonDocument packet) =>
            socket.SendAsync(Packets.Encode(packet), WebSocketMessageType.Binary, true, default);

        /// <summary>
        /// Throws a TimeoutException when nothing comes in time, and a ChannelClosedException once
        /// the read loop has finished and the queue is empty.
        /// </summary>
        public async Task<(long Stamp, BsonDocument Packet)> Arrival() =>
            await arrivals.Reader.ReadAsync().AsTask().WaitAsync(Patience);

        /// <summary>
        /// Packets of other types that come before the wanted one are discarded for good, so
        /// answers must be asked for in the order in which they arrive.
        /// </summary>
        public async Task<(long Stamp, BsonDocument Packet)> Next(string type)
        {
            while (true)
            {
                var arrival = await Arrival();
                if (arrival.Packet.Type() == type)
                    return arrival;
            }
        }

        public void Dispose() => socket.Dispose();

        private async Task ReadAsync()
        {
            await foreach (var (_, data) in socket.ReadMessages())
            {
                // Stamped before decoding, so that the cost of decoding stays out of the measured
                // time. Data that does not decode to a packet is passed over.
                long stamp = Stopwatch.GetTimestamp();
                if (Packets.Decode(data) is { } packet)
                    arrivals.Writer.TryWrite((stamp, packet));
            }
            // Makes a pending wait fail as soon as the socket's messages end, instead of after the
            // full patience.
            arrivals.Writer.TryComplete();
        }
    }
}
