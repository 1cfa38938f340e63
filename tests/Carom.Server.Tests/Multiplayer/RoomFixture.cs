/*
 * Drives the chat and multiplayer channels of a test server the way a game client would, so that
 * tests can open and join rooms in a few calls. Enter signs a client in to chat and yields the
 * ticket that Join later presents on a second, separate room connection. Host creates a room over
 * chat and then joins it as its creator. Sockets opened on either channel are kept in one list and
 * closed together by Dispose.
 */
using MongoDB.Bson;

namespace Carom.Server.Tests.Multiplayer;

/// <summary>Players with a chat connection who open, find and join rooms as the client does.</summary>
internal sealed class RoomFixture(TestServer server) : IDisposable
{
    /// <summary>
    /// Filled by Keep. A test may dispose one of these sockets early to play a broken line, so
    /// Dispose can reach it a second time.
    /// </summary>
    private readonly List<TestSocket> sockets = [];

    /// <summary>An advent dungeon on offer to play together, and the dungeon it is fought on.</summary>
    public const long Dungeon = 7003;

    /// <summary>
    /// Must be the stage that the offer in Dungeon gives: creating a room with a mismatched pair is
    /// refused.
    /// </summary>
    public const int BaseId = 2000201;

    /// <summary>
    /// Ticket is the one read at this sign-in. Entering again with the same client yields a new
    /// record and leaves this one with its older ticket.
    /// </summary>
    public sealed record Player(TestClient Client, TestSocket Chat, string Ticket)
    {
        public long Gsn => Client.Gsn;
    }

    public async Task<Player> Enter(TestClient client)
    {
        var invitation = client.Post("startChat", new { });
        // Kept before the sign-in, so the socket is still disposed if that step throws.
        var socket = Keep(await TestSocket.Open(invitation));
        var answer = await socket.SignIn(invitation, client.Gsn);
        return new(client, socket, answer!.Text("roomTicket"));
    }

    public static BsonDocument CreateRoom(
        int capacity = 2,
        int password = 0,
        string title = "Come along",
        long dungeon = Dungeon,
        int baseId = BaseId
    ) =>
        Packets
            .New("reqCreateRoom")
            .Add("gameMode", 16)
            .Add("baseid", baseId)
            .Add("param", $"{dungeon}")
            .Add("capacity", capacity)
            .Add("password", password)
            .Add("titletext", title)
            .Add("limitlevel", 0);

    /// <summary>Opens a room and seats its creator as the host.</summary>
    public async Task<(int Room, TestSocket Host)> Host(
        Player host,
        int capacity = 2,
        int password = 0,
        long dungeon = Dungeon,
        int baseId = BaseId
    )
    {
        await host.Chat.Send(CreateRoom(capacity, password, dungeon: dungeon, baseId: baseId));
        var created = await Next(host.Chat, "resCreateRoom");
        // Joins with the password text from the server's answer, not with the number passed in.
        var (socket, answer) = await Join(host, created["matchID"].AsInt32, created.Text("password"));
        Assert.Equal("resAuthUser", answer.Type());
        return (created["matchID"].AsInt32, socket);
    }

    /// <summary>Signs in on the multiplayer channel; the answer is "resAuthUser" or a refusal in "resAuthRoom".</summary>
    public async Task<(TestSocket Socket, BsonDocument Answer)> Join(
        Player player,
        int room,
        string password = "",
        string? ticket = null
    )
    {
        var socket = Keep(
            await TestSocket.Open(new JsonObject { ["serverInfo"] = new JsonObject { ["address"] = Address } })
        );
        // The room is chosen by matchID; eventSrl names the default dungeon even when the room was
        // opened on another.
        await socket.Send(
            Packets
                .New("reqAuthUser")
                .Add("gsn", $"{player.Gsn}")
                .Add("otp", ticket ?? player.Ticket)
                .Add("password", password)
                .Add("eventSrl", $"{Dungeon}")
                .Add("matchID", room)
                .Add("master", "0")
                .Add("type", "multiPlay")
                .Add("isInvitation", 0)
        );
        // The first packet counts as the answer whatever its type, so callers check the type
        // themselves.
        return (socket, (await socket.Receive())!);
    }

    public string Address => server.Running.World.Hub.Address;

    /// <summary>
    /// Packets that do not fit are read and dropped, so waits must follow the order of arrival: a
    /// test that awaits "resPickCharacter" first loses an "resUnpickCharacter" sent before it.
    /// </summary>
    public static async Task<BsonDocument> Next(TestSocket socket, string type, Func<BsonDocument, bool>? fits = null)
    {
        while (await socket.Receive() is { } packet)
            if (packet.Type() == type && (fits ?? (_ => true))(packet))
                return packet;
        throw new InvalidOperationException($"The connection closed before \"{type}\".");
    }

    public static BsonDocument Pick(long serial, int slot) =>
        Packets.New("reqPickCharacter").Add("slot", slot).Add("character_srl", $"{serial}");

    /// <summary>Picks the player's first heroes into the first slots and waits for each echo.</summary>
    public async Task PickAll(TestSocket socket, TestClient client, int count)
    {
        // Slots count from 0, so a count of 3 fills slots 0, 1 and 2.
        foreach (var (slot, serial) in Serials(client).Take(count).Index())
        {
            await socket.Send(Pick(serial, slot));
            // Matching on the serial skips echoes of other members' picks, which reach this socket
            // too.
            await Next(socket, "resPickCharacter", packet => packet["character"]["CHARACTER_SRL"].ToInt64() == serial);
        }
    }

    public List<long> Serials(TestClient client) =>
        server.Running.World.Run(context =>
        {
            // Selects whose roster context.Player reads, so it has to come first.
            context.ActAs(client.Gsn);
            return context.Player.Roster.Characters.Select(hero => hero.Serial).ToList();
        });

    public void Dispose()
    {
        foreach (var socket in sockets)
            socket.Dispose();
    }

    private TestSocket Keep(TestSocket socket)
    {
        sockets.Add(socket);
        return socket;
    }
}
