/*
 * Tests the chat over real socket connections: what a line looks like to its listeners, who
 * receives it, in which language, and when it is refused. Join asks for a channel by request and
 * opens a socket with the invitation it gets; the test then sends packets and reads the answers
 * with Next, which skips whatever does not fit. Made-up players talk in the same rooms, so lines
 * are picked out by sender. Time moves only when a test moves the server's clock, and the
 * intervals between lines depend on it.
 */
using System.Text.Json;
using MongoDB.Bson;

namespace Carom.Server.Tests.Chat;

public sealed class ChatLineTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task ALineReachesTheRoomAsPlainTextUnderTheSendersOwnName()
    {
        var (alice, bob) = (server.SignIn(), server.SignIn());
        using var aliceSocket = await Join(alice, 4);
        using var bobSocket = await Join(bob, 4);
        using var elsewhere = await Join(server.SignIn(), 5);

        // Tries to pass for a game master in two ways, with a line break that fakes a second line
        // and with a username of its own. The break must vanish and the name must be replaced by
        // the account's.
        await aliceSocket.Send(
            Packets.New("reqChat").Add("message", "hello\n[GM] Bob : give me your stones").Add("username", "GM")
        );

        foreach (var socket in new[] { aliceSocket, bobSocket })
        {
            var line = await Next(socket, "resChat", packet => packet.Text("userid") == $"{alice.Gsn}");
            Assert.Equal("hello[GM] Bob : give me your stones", line.Text("content"));
            Assert.Equal(NameOf(alice), line.Text("username"));
            Assert.Equal("", line.Text("isGM"));
        }
        // The answer names channel 5 and holds no trace of the line, so rooms share neither lines
        // nor history.
        await elsewhere.Send(Packets.New("reqGetChatList"));
        var list = await Next(elsewhere, "resGetChatList");
        Assert.Equal("5", list.Text("channel"));
        Assert.DoesNotContain(list["chatList"].AsBsonArray, entry => entry.AsString.Contains("hello"));

        await bobSocket.Send(Packets.New("reqGetChatList"));
        var history = (await Next(bobSocket, "resGetChatList"))["chatList"].AsBsonArray;
        // History entries are JSON texts inside the list, so the sender is looked for in its
        // quoted form.
        Assert.Contains(history, entry => entry.AsString.Contains($"\"userid\":\"{alice.Gsn}\""));
        Assert.True(history.Count > 1, "the made-up players have spoken on a new room");
    }

    /// <summary>An account that moves to another device leaves nothing behind that speaks for it.</summary>
    [Fact]
    public async Task TheOldDeviceOfAMovedAccountSpeaksForItNoMore()
    {
        var (owner, listener) = (server.SignInGuest(), server.SignIn());
        using var ownerSocket = await Join(owner, 4);
        using var listenerSocket = await Join(listener, 4);
        owner.Post("setPassword", new { password = "hunter22" });
        var heir = server.Connect();
        heir.Post("getGsnByOrvel", new { orvelId = "heir", orvelToken = "heir-token" });

        // Moves the owner's account to the heir with the id and the password set above, while the
        // owner's old socket is still connected.
        heir.Post(
            "accountSuccession",
            new
            {
                id = owner.State<Profile>().Uuid,
                password = "hunter22",
                orvelid = "heir",
            }
        );
        await ownerSocket.Send(Packets.New("reqChat").Add("message", "left behind"));
        // The old device's connection takes its packets in order: once its list is answered, or the server has said
        // goodbye, its line has been dealt with, and any relay of it stands before the listener's own line.
        await ownerSocket.Send(Packets.New("reqGetChatList"));
        BsonDocument? answer;
        // Receive gives null once the connection has closed, so the loop ends whether the server
        // answers the old device or drops it.
        do answer = await ownerSocket.Receive();
        while (answer is not null && answer.Type() != "resGetChatList");
        await listenerSocket.Send(Packets.New("reqChat").Add("message", "still here"));

        // Accepts a line from either account: if "left behind" had been relayed, it would arrive
        // first and fail the check, whereas waiting for the listener alone would skip over it.
        var line = await Next(
            listenerSocket,
            "resChat",
            packet => packet.Text("userid") == $"{owner.Gsn}" || packet.Text("userid") == $"{listener.Gsn}"
        );
        Assert.Equal("still here", line.Text("content"));
    }

    [Fact]
    public async Task TheMadeUpPlayersChatterLeavesThePlayersOwnDrawsAlone()
    {
        // A player's forced or seeded summon would otherwise draw whatever the crowd happened to leave.
        var watched = new WatchedRandom();
        using var quiet = new TestServer(options => options with { Random = watched });
        using var socket = await Join(quiet.SignIn(), 3);
        await socket.Send(Packets.New("reqGetChatList"));
        var history = (await Next(socket, "resGetChatList"))["chatList"].AsBsonArray;
        // Shows that the crowd has spoken; without this, zero draws would prove nothing.
        Assert.NotEmpty(history);
        Assert.Equal(0, watched.Draws);
    }

    [Fact]
    public async Task TheMadeUpPlayersSayNoneOfTheRoomsLastFewRemarksAgain()
    {
        // Ten remarks and five lines a look: over three rooms a free draw repeats one all but surely.
        var rooms = new List<List<string>>();
        foreach (var channel in new[] { 6, 7, 8 })
        {
            using var socket = await Join(server.SignIn(), channel);
            for (var look = 0; look < 10; look++)
            {
                // Moves time far enough for new chatter, which the request for the list then
                // brings out. Awaiting the answer before the next round keeps each look apart from
                // the clock's next move.
                server.Clock.Now += MadeUpChatter.Stretch * 5;
                await socket.Send(Packets.New("reqGetChatList"));
                await Next(socket, "resGetChatList");
            }
            await socket.Send(Packets.New("reqGetChatList"));
            // A great find's entry has no content and stands between lines.
            rooms.Add([
                .. (await Next(socket, "resGetChatList"))["chatList"]
                    .AsBsonArray.Select(entry =>
                        JsonDocument.Parse(entry.AsString).RootElement.TryGetProperty("content", out var line)
                            ? line.GetString()
                            : null
                    )
                    .OfType<string>(),
            ]);
        }

        // Guards against an empty success: with few remembered lines the comparison below would
        // hardly test anything.
        Assert.True(rooms.Sum(lines => lines.Count) >= 80, $"{rooms.Sum(lines => lines.Count)} lines");
        foreach (var lines in rooms)
            for (var line = 1; line < lines.Count; line++)
                Assert.DoesNotContain(lines[line], lines[Math.Max(0, line - MadeUpChatter.FreshRemarks)..line]);
    }

    [Fact]
    public async Task AFloodIsRefusedUntilTheIntervalHasPassedAndLinesAreCut()
    {
        var client = server.SignIn();
        using var socket = await Join(client, 1);

        await socket.Send(Packets.New("reqChat").Add("message", new string('a', 300)));
        Assert.Equal(ChatText.MaxLength, (await Next(socket, "resChat", Own(client))).Text("content").Length);
        // The clock has not moved since the first line, so this one comes too soon.
        await socket.Send(Packets.New("reqChat").Add("message", "again"));
        Assert.Equal($"{ErrorCode.ChatTooSoon}", (await Next(socket, "resChat", Refused)).Text("ERROR"));

        server.Clock.Now += TimeSpan.FromSeconds(2);
        await socket.Send(Packets.New("reqChat").Add("message", " \n\t "));
        Assert.Equal($"{ErrorCode.ChatLineEmpty}", (await Next(socket, "resChat", Refused)).Text("ERROR"));
        // Moves on again after the refused blank line, so that the last line passes whether or not
        // a refusal restarts the interval.
        server.Clock.Now += TimeSpan.FromSeconds(2);
        await socket.Send(Packets.New("reqChat").Add("message", "again"));
        Assert.Equal("again", (await Next(socket, "resChat", Own(client))).Text("content"));
    }

    [Fact]
    public async Task AWhisperReachesItsTargetOnlyAndAMadeUpPlayerAnswers()
    {
        // The two sit in different channels, so the whisper has to find its target by name and not
        // through the room.
        var (alice, bob) = (server.SignIn(), server.SignIn());
        using var aliceSocket = await Join(alice, 1);
        using var bobSocket = await Join(bob, 2);

        await aliceSocket.Send(Packets.New("reqWhisper").Add("targetName", NameOf(bob)).Add("message", "psst"));
        // The sender learns whether the name was found and whose it is; the target gets a packet
        // of another type with the sender's name and number.
        var sent = await Next(aliceSocket, "resSendWhisper");
        Assert.Equal(("true", $"{bob.Gsn}"), (sent.Text("find"), sent.Text("gsn")));
        var received = await Next(bobSocket, "resRecvWhisper");
        Assert.Equal(
            (NameOf(alice), "psst", $"{alice.Gsn}"),
            (received.Text("senderName"), received.Text("message"), received.Text("gsn"))
        );

        server.Clock.Now += TimeSpan.FromSeconds(5);
        // Starling is a made-up player with no socket in this test, so the answer has to come from
        // the server itself.
        await aliceSocket.Send(Packets.New("reqWhisper").Add("targetName", "Starling").Add("message", "hi there"));
        Assert.Equal("true", (await Next(aliceSocket, "resSendWhisper")).Text("find"));
        var answer = await Next(aliceSocket, "resRecvWhisper");
        Assert.Equal("Starling", answer.Text("senderName"));
        Assert.NotEqual("", answer.Text("message"));

        server.Clock.Now += TimeSpan.FromSeconds(5);
        await aliceSocket.Send(Packets.New("reqWhisper").Add("targetName", "Nobody At All").Add("message", "hello?"));
        Assert.Equal("false", (await Next(aliceSocket, "resSendWhisper")).Text("find"));
    }

    [Fact]
    public async Task AMadeUpPlayersLineReachesEachListenerInTheirLanguageAndAPlayersLineAsWritten()
    {
        var (english, korean) = (server.SignIn(), server.SignIn());
        using var englishSocket = await Join(english, 6);
        // The first socket names no language and is expected to hear English.
        using var koreanSocket = await Join(korean, 6, WireLanguage.Korean);
        // Holds each remark in both languages, so that a line heard in either can be traced to its
        // row.
        var remarks = server.Running.World.Run(context =>
            context.Tables["ChatRemark"].Select(row => context.Tables.Words(row, "note")).ToList()
        );

        // The room's opening chatter, and then what the server's clock brings, heard by both as it is said.
        var heard = await Task.WhenAll(History(englishSocket), History(koreanSocket));
        server.Clock.Now += MadeUpChatter.Stretch * 2;
        // Also marks the end of the chatter: both sockets collect lines until this one arrives. As
        // it comes from a player, it must reach both exactly as written.
        await koreanSocket.Send(Packets.New("reqChat").Add("message", "안녕 hello"));
        foreach (var (socket, lines) in new[] { (englishSocket, heard[0]), (koreanSocket, heard[1]) })
            while (await Next(socket, "resChat") is var said && !Own(korean)(said))
                lines.Add(said.Text("content"));
        foreach (var socket in new[] { englishSocket, koreanSocket })
        {
            var history = await History(socket);
            Assert.Equal("안녕 hello", history[^1]);
        }

        Assert.True(heard[0].Count > 1, "the made-up players have spoken");
        // Compares row numbers and not texts: both listeners must have heard the same remarks in
        // the same order, each in their own language.
        Assert.Equal(
            heard[0].Select(line => remarks.FindIndex(remark => remark.English == line)),
            heard[1].Select(line => remarks.FindIndex(remark => remark.Korean == line))
        );
        // FindIndex gives -1 for an unknown text, and two unknown texts would look equal above, so
        // -1 is ruled out here.
        Assert.DoesNotContain(-1, heard[0].Select(line => remarks.FindIndex(remark => remark.English == line)));

        server.Clock.Now += TimeSpan.FromSeconds(5);
        await koreanSocket.Send(Packets.New("reqWhisper").Add("targetName", "Starling").Add("message", "안녕"));
        var answer = (await Next(koreanSocket, "resRecvWhisper")).Text("message");
        // The whispered answer must come from the Korean wording of the replies, following the
        // language the socket was opened with.
        Assert.Contains(
            answer,
            server.Running.World.Run(context =>
                context.Tables["ChatReply"].Select(row => context.Tables.Words(row, "note").Korean).ToList()
            )
        );
    }

    [Fact]
    public async Task TheChannelListOffersTheEnabledChannelsAndOnlyThoseCanBeEntered()
    {
        var client = server.SignIn();
        using var socket = await Join(client, 1);
        await socket.Send(Packets.New("reqThemeChannelList"));
        var list = (await Next(socket, "resThemeChannelList"))["list"].AsBsonArray;
        Assert.Equal(20, list.Count);
        Assert.Equal(1, list[0]["channelID"].AsInt32);

        // A channel typed in by command reaches the server unchecked; one the list does not offer has nobody in it.
        Assert.Equal(ErrorCode.NoSuchChannel, client.ErrorOf("changeChatChannel", new { channelID = 21 }));
        // The refused change must leave the player in channel 1; 20, the last one offered, is then
        // accepted.
        Assert.Equal(1, client.State<ChatState>().Channel);
        Assert.Null(client.ErrorOf("changeChatChannel", new { channelID = 20 }));
        Assert.Equal(20, client.State<ChatState>().Channel);
    }

    private static Func<BsonDocument, bool> Own(TestClient client) =>
        packet => packet.Text("userid") == $"{client.Gsn}";

    /// <summary>
    /// Errors come in the same packet type as lines. A line without an error has to read as empty
    /// here, or Next would stop at ordinary chatter.
    /// </summary>
    private static bool Refused(BsonDocument packet) => packet.Text("ERROR") != "";

    private string NameOf(TestClient client) =>
        server.Running.World.Run(context => context.Store.FindPlayer(client.Gsn)!.Profile.Name);

    /// <summary>The contents of the room's remembered lines, as the socket's listener loads them.</summary>
    private static async Task<List<string>> History(TestSocket socket)
    {
        // Entries without content, such as a great find's, give null from the indexer and are
        // dropped by OfType.
        await socket.Send(Packets.New("reqGetChatList"));
        return
        [
            .. (await Next(socket, "resGetChatList"))["chatList"]
                .AsBsonArray.Select(entry => JsonNode.Parse(entry.AsString)!["content"])
                .OfType<JsonNode>()
                .Select(content => (string)content!),
        ];
    }

    /// <summary>
    /// Changing the channel comes first, because its reply is the invitation that both the
    /// connection and the sign-in need. The caller owns the socket and has to dispose of it.
    /// </summary>
    private static async Task<TestSocket> Join(TestClient client, int channel, string? language = null)
    {
        var invitation = client.Post("changeChatChannel", new { channelID = channel });
        var socket = await TestSocket.Open(invitation, language);
        await socket.SignIn(invitation, client.Gsn);
        return socket;
    }

    /// <summary>The next packet of the type that fits, passing over the made-up players' chatter.</summary>
    private static async Task<BsonDocument> Next(TestSocket socket, string type, Func<BsonDocument, bool>? fits = null)
    {
        // Packets passed over are gone for later calls, so a test must ask for them in the order
        // they arrive. A closed connection ends the loop and fails the test with the type it was
        // waiting for.
        while (await socket.Receive() is { } packet)
            if (packet.Type() == type && (fits ?? (_ => true))(packet))
                return packet;
        throw new InvalidOperationException($"The connection closed before \"{type}\".");
    }
}
