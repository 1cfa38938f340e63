using MongoDB.Bson;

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
