/*
 * Drives the realtime socket as a client does: the reply to an ordinary request is the invitation,
 * TestSocket opens a connection from it, and a sign-in with its password admits the account. One
 * test tries who may use a password and how often, the other sends broken messages over a
 * signed-in connection.
 */
using MongoDB.Bson;

namespace Carom.Server.Tests.Frame;

public sealed class RealtimeTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task APasswordAdmitsItsOwnAccountOnce()
    {
        var (client, other) = (server.SignIn(), server.SignIn());
        var invitation = client.Post("changeChatChannel", new { channelID = 3 });
        using var socket = await TestSocket.Open(invitation);
        using var intruder = await TestSocket.Open(invitation);

        // A message before any sign-in must not end the connection, since this socket still has to
        // answer the sign-ins below.
        await intruder.Send(Packets.New("reqSetUserStatus"));
        // These failures must not use the password up, as its own account still gets in with it
        // afterwards; only that success spends it.
        Assert.Equal("9", (await intruder.SignIn(invitation, other.Gsn))!.Text("ERROR"));
        Assert.Equal("9", (await intruder.SignIn(new JsonObject { ["otp"] = "0" }, client.Gsn))!.Text("ERROR"));
        Assert.Equal(3, (await socket.SignIn(invitation, client.Gsn))!["chatChannelID"]);
        Assert.Equal("9", (await intruder.SignIn(invitation, client.Gsn))!.Text("ERROR"));
        Assert.Empty(server.Connect().Post("startChat"));
    }

    [Fact]
    public async Task RandomAndDamagedMessagesLeaveTheConnectionWorking()
    {
        var client = server.SignIn();
        var invitation = client.Post("startChat");
        using var socket = await TestSocket.Open(invitation);
        await socket.SignIn(invitation, client.Gsn);

        var random = new Random(5);
        var sound = Packets.New("none").Add("list", new BsonArray { 1, "two", true, new BsonDocument("x", 2L) });
        for (var round = 0; round < 2000; round++)
        {
            var damaged = Packets.Encode(sound);
            random.NextBytes(damaged.AsSpan(random.Next(damaged.Length), 1));
            await socket.Send(damaged);
            await socket.Send([.. random.GetItems(damaged, round % 50), (byte)(round % 2)]);
        }
        // This packs small but unpacks to one byte more than PacketFrame.MaxSize.
        await socket.Send([.. Gzip.Compress(new byte[PacketFrame.MaxSize + 1]), PacketFrame.Zipped]);
        await socket.Send(Packets.New("reqSetUserStatus").Add("status", "online"));

        Assert.Equal("resSetUserStatus", (await socket.Receive())!.Type());
        Assert.True(server.Running.World.Hub.Find(client.Gsn, ChannelKind.Chat)!.AcceptsInvitations);
    }
}
