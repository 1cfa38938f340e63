using MongoDB.Bson;

namespace Carom.Server.Tests.Frame;

/// <summary>
/// Sends every realtime packet that has a handler with fields missing, mistyped and out of range, from a signed-in
/// connection: none may fault the server, and the connection must go on answering.
/// </summary>
public sealed class HostilePacketTests
{
    private const int PacketsPerType = 30;

    /// <summary>The names that the packet handlers read.</summary>
    private static readonly string[] Fields =
    [
        "message",
        "password",
        "otp",
        "characterSrl",
        "character_srl",
        "type",
        "targetName",
        "roomID",
        "roomId",
        "gsn",
        "gameMode",
        "titletext",
        "status",
        "slot",
        "param",
        "matchID",
        "limitlevel",
        "isReady",
        "inviteeGSN",
        "firedGSN",
        "eventSrl",
        "emotionNum",
        "curRound",
        "capacity",
        "baseid",
    ];

    private static readonly BsonValue[] Values =
    [
        BsonNull.Value,
        "",
        "x",
        "-1",
        0,
        1,
        -1,
        7,
        int.MaxValue,
        int.MinValue,
        long.MaxValue,
        1.5,
        double.NaN,
        true,
        new BsonArray { 1, 1 },
        new BsonArray(),
        new BsonDocument("x", 2L),
        new string('w', 5000),
    ];

    [Fact]
    public async Task NoPacketFaultsTheServerOrStopsItsConnection()
    {
        using var server = new TestServer();
        var client = server.SignInGuest();
        var invitation = client.Post("startChat");
        using var socket = await TestSocket.Open(invitation);
        // The test's work takes about a second, but on a machine loaded far past its cores one read once outlasted its
        // patience: every read, the sign-in's too, waits as long as the server goes on taking the connection's packets
        // in. A server that has stopped answering stops taking them in, and then the read gives up as before.
        long Served() => server.Running.World.Hub.Find(client.Gsn, ChannelKind.Chat)?.Traffic.TakenIn ?? 0;
        Assert.Equal("resAuthUser", (await socket.SignIn(invitation, client.Gsn, whileServed: Served))?.Type());
        var types = new HandlerTable(null).PacketTypes.Order(StringComparer.Ordinal).ToList();
        var dice = new Random(3);

        // After each type's packets the connection must still answer. Waiting for that answer also keeps the replies
        // the server queues for this client few: it drops a client that leaves more than its outbox holds unread.
        foreach (var type in types)
        {
            for (var i = 0; i < PacketsPerType; i++)
            {
                var packet = Packets.New(type);
                foreach (var name in dice.GetItems(Fields, dice.Next(Fields.Length)).Distinct())
                    packet[name] = Values[dice.Next(Values.Length)];
                await socket.Send(packet);
            }
            await socket.Send(Packets.New("reqSetUserStatus").Add("status", "online"));

            BsonDocument? reply;
            do reply = await socket.Receive(whileServed: Served);
            while (reply is not null && reply.Type() != "resSetUserStatus");
            Assert.True(server.Faults.IsEmpty, string.Join('\n', server.Faults.Take(5)));
            Assert.True(reply is not null, $"the connection stopped answering after {type}");
        }
        Assert.True(types.Count > 40, $"only {types.Count} packet types");
    }
}
