using MongoDB.Bson;
using ServerGuild = Carom.Server.Guilds.Guild;

namespace Carom.Server.Tests.Chat;

public sealed class GuildChatTests : IDisposable
{
    private const long Guild = 41;

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task MembersHearTheGuildsLinesAndNewcomersAndLeaversLoseTheRoom()
    {
        var (alice, bob, stranger) = (server.SignIn(), server.SignIn(), server.SignIn());
        Join(alice);
        using var aliceSocket = await Enter(alice);
        Join(bob);
        var joined = await Next(aliceSocket, "resGuildSystemMsg");
        Assert.Equal(("0", NameOf(bob)), (joined.Text("guildSystemMsgType"), joined.Text("param")));
        using var bobSocket = await Enter(bob);

        await aliceSocket.Send(Packets.New("reqGuildChat").Add("message", "hi guild\n"));
        foreach (var socket in new[] { aliceSocket, bobSocket })
        {
            var line = await Next(socket, "resGuildChat");
            Assert.Equal(("hi guild", $"{alice.Gsn}"), (line.Text("content"), line.Text("userid")));
        }
        await bobSocket.Send(Packets.New("reqGetGuildChatList"));
        var history = (await Next(bobSocket, "resGetGuildChatList"))["guildChatList"].AsBsonArray;
        Assert.Contains(history, entry => entry.AsString.Contains("\"msgType\":\"4\""));
        Assert.Contains(history, entry => entry.AsString.Contains("hi guild"));

        // No seat is handed to someone outside the guild, and a member who left loses the room at once.
        Assert.Equal("0", stranger.Post("startGuildChat")["otp"]!.ToString());
        server.Running.World.Run(context => GuildChat.Left(context, context.Store.FindPlayer(bob.Gsn)!));
        Assert.Null(await bobSocket.Receive());
        Assert.Equal("0", bob.Post("startGuildChat")["otp"]!.ToString());
    }

    /// <summary>
    /// A made-up guild's room is not silent: its made-up members say a few lines when it is first looked at, and one
    /// more now and then on the server's clock; no one from outside the guild speaks there.
    /// </summary>
    [Fact]
    public async Task TheMadeUpMembersOfAGuildSpeakInItsRoomNowAndThen()
    {
        var player = server.SignIn();
        var members = server.Running.World.Run(context =>
        {
            var (srl, guild) = context.Store.Where<ServerGuild>(nameof(ServerGuild.NameKey), "LANTERNS")[0];
            context.Enrol(srl, guild, context.Store.FindPlayer(player.Gsn)!);
            return guild.Members.Keys.Where(gsn => gsn != player.Gsn).Select(gsn => $"{gsn}").ToHashSet();
        });
        using var socket = await Enter(player);

        var opening = await Said(socket);
        Assert.InRange(opening.Count, 1, 3);
        // The world's founding of the guild brought all its members in at once; the room tells only of the player.
        Assert.Equal([NameOf(player)], await Arrivals(socket));
        server.Clock.Now += MadeUpChatter.GuildStretch * 2;
        var later = await Said(socket);
        Assert.Equal(opening.Count + 2, later.Count);
        Assert.All(later, line => Assert.Contains(line.Speaker, members));
        Assert.All(later, line => Assert.NotEqual("", line.Words));
        Assert.All(later.Zip(later.Skip(1)), pair => Assert.NotEqual(pair.First.Speaker, pair.Second.Speaker));
    }

    /// <summary>Whom the guild room's history tells of as having joined, oldest first.</summary>
    private static async Task<List<string>> Arrivals(TestSocket socket)
    {
        await socket.Send(Packets.New("reqGetGuildChatList"));
        return
        [
            .. (await Next(socket, "resGetGuildChatList"))["guildChatList"]
                .AsBsonArray.Select(entry => System.Text.Json.Nodes.JsonNode.Parse(entry.AsString)!)
                .Where(entry => (string?)entry["msgType"] == "4")
                .Select(entry => (string)entry["param"]!),
        ];
    }

    /// <summary>The guild room's lines that members said, oldest first.</summary>
    private static async Task<List<(string Speaker, string Words)>> Said(TestSocket socket)
    {
        await socket.Send(Packets.New("reqGetGuildChatList"));
        return
        [
            .. (await Next(socket, "resGetGuildChatList"))["guildChatList"]
                .AsBsonArray.Select(entry => System.Text.Json.Nodes.JsonNode.Parse(entry.AsString)!)
                .Where(entry => (string?)entry["msgType"] == "3")
                .Select(entry => ((string)entry["userid"]!, (string)entry["content"]!)),
        ];
    }

    private void Join(TestClient client) =>
        server.Running.World.Run(context => GuildChat.Joined(context, context.Store.FindPlayer(client.Gsn)!, Guild));

    private string NameOf(TestClient client) =>
        server.Running.World.Run(context => context.Store.FindPlayer(client.Gsn)!.Profile.Name);

    private static async Task<TestSocket> Enter(TestClient client)
    {
        var invitation = client.Post("startGuildChat");
        var socket = await TestSocket.Open(invitation);
        await socket.SignIn(invitation, client.Gsn, "guild");
        return socket;
    }

    private static async Task<BsonDocument> Next(TestSocket socket, string type)
    {
        while (await socket.Receive() is { } packet)
            if (packet.Type() == type)
                return packet;
        throw new InvalidOperationException($"The connection closed before \"{type}\".");
    }
}
