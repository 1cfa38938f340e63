/*
 * Drives the chat and room channels of ConnectedSocket through its shared UniqueInstance. The chat
 * test talks to the real server; the others put a FakeSocket in through SingleSocket.NewClient, so
 * that the test decides when the socket opens, what it receives and when it breaks. Most of them
 * begin with Connect, which stops once the sign-in has been sent but not answered. Received
 * packets reach their handlers as the journey steps, so a test steps before it checks.
 */
using MongoDB.Bson;
using static Carom.Game.Net.ConnectedSocket;

namespace Carom.Journeys.Net;

public class RealtimeJourneys
{
    [Fact]
    public void ChatConnectsByItselfChangesChannelAndReturnsAfterTheServerDies() =>
        Journey.Run(journey =>
        {
            BareSession.Open(journey);
            List<int> channels = [];
            var closed = false;
            UniqueInstance.On(openEvent, packet => channels.Add(packet["channel"].Int));
            journey.WaitForThreads(() => channels.Count == 1);

            UniqueInstance.ChangeChannel("4");
            journey.WaitForThreads(() => channels.Count == 2);

            UniqueInstance.On(closeEvent, _ => closed = true);
            journey.StopServer();
            journey.WaitForThreads(() => closed);
            journey.StartServer();
            // The third opening reports channel 4 again: the channel chosen before the server
            // stopped is kept across the reconnection.
            journey.WaitForThreads(() => channels.Count == 3, seconds: 15);

            Assert.Equal([1, 4, 4], channels);
            Assert.False(SceneMgr.IsOpenedPopup);
        });

    [Fact]
    public void NoiseAndAFailingHandlerDoNotStopDelivery() =>
        Journey.Run(journey =>
        {
            var socket = Connect(journey);
            // The fixed seed gives the same noise on each run, so a failure can be repeated.
            var random = new Random(3);
            for (var length = 0; length < 300; length++)
            {
                var noise = new byte[length];
                random.NextBytes(noise);
                // The last byte of a frame tells how to read the rest. It alternates between 0 and
                // 1 here, over random bodies of 0 to 299 bytes.
                socket.Receive([.. noise, (byte)(length % 2)]);
            }
            socket.Receive([]);
            socket.Receive([.. new BsonDocument("untyped", 1).ToBson(), Packet.f_unzipped]);
            // The run of x alone fills MaxSize, so the document is over the limit once unzipped,
            // however small it travels. It is named resPoke so that, if it were let through, heard
            // would hold a second text.
            socket.Receive([
                .. Gzip.Compress(
                    new BsonDocument { ["_"] = "resPoke", ["x"] = new string('x', PacketFrame.MaxSize) }.ToBson()
                ),
                Packet.f_zipped,
            ]);

            List<string> heard = [];
            // Registered ahead of the handler that listens, so that the text in heard proves a
            // throw does not keep a packet from later handlers.
            UniqueInstance.On("resPoke", _ => throw new InvalidOperationException("Poked."));
            UniqueInstance.On("resPoke", packet => heard.Add(packet["x"].Text));
            var text = new string('z', 200);
            socket.Receive(new Packet("resPoke") { ["x"] = text }.ToBson());

            Assert.Contains("Poked.", Assert.Single(journey.CatchFaults(() => journey.Step())));
            Assert.Equal([text], heard);
        });

    [Fact]
    public void TheRoomChannelSignsInReconnectsWhenPingsFailAndLeavesWhenRefused() =>
        Journey.Run(journey =>
        {
            var socket = Connect(journey);
            // Comparing the whole text also pins the types: gsn, eventSrl and master travel as
            // strings, matchID and isInvitation as numbers.
            Assert.Equal(
                """{ "_" : "reqAuthUser", "gsn" : "0", "otp" : "", "password" : "key", "eventSrl" : "9", "matchID" : 2, "master" : "5", "type" : "multiPlay", "isInvitation" : 1 }""",
                Assert.Single(socket.Sent).GetValues().ToJson()
            );

            Assert.False(UniqueInstance.IsSignedIn(ServerType.multiPlay));
            socket.Receive(new Packet("resAuthUser") { ["eventSrl"] = "9" }.ToBson());
            journey.Step(2);
            Assert.True(UniqueInstance.IsSignedIn(ServerType.multiPlay));

            // Leaves the pings unanswered until the channel gives the socket up and makes another,
            // which is then the latest and must sign in afresh.
            socket.Answers = false;
            journey.WaitForThreads(() => socket.State == SocketState.Closed);
            var second = FakeSocket.Latest;
            Assert.NotSame(socket, second);
            Assert.False(UniqueInstance.IsSignedIn(ServerType.multiPlay));

            List<string> refusals = [];
            UniqueInstance.On(authFail, refusal => refusals.Add(refusal["ERROR"].Text));
            second.Open();
            // An ERROR in the answer to the sign-in ends the room play and closes the socket,
            // where failed pings led to a new one.
            second.Receive(new Packet("resAuthUser") { ["ERROR"] = 1 }.ToBson());
            journey.Step(2);
            Assert.False(UniqueInstance.nowMultiPlaying);
            Assert.Equal(SocketState.Closed, second.State);
            // The reason goes along to whoever asked, rather than a silent refusal.
            Assert.Equal(["1"], refusals);
        });

    /// <summary>A room forgets its members' picks when its channel closes: the channel's own restart is no such end.</summary>
    [Fact]
    public void OnlyARoomChannelThatBreaksIsToldAsClosedAndNotOneThatTheClientRestarts() =>
        Journey.Run(journey =>
        {
            var socket = Connect(journey);
            var closes = 0;
            // The close event names the channel it is about, and only the room's closings count
            // here.
            UniqueInstance.On(closeEvent, packet => closes += packet["type"].Text == "multiPlay" ? 1 : 0);
            UniqueInstance.ReconnectMulti();
            journey.Step(2);
            Assert.Equal(SocketState.Closed, socket.State);
            Assert.Equal(0, closes);

            // The restart has made a new socket, so the break must be done to the latest one and
            // not to the one from Connect.
            FakeSocket.Latest.Open();
            FakeSocket.Latest.Break();
            journey.Step(2);
            Assert.Equal(1, closes);
        });

    [Fact]
    public void ARoomChannelThatIsSlowToConnectIsLeftToFinishItsSignIn() =>
        Journey.Run(journey =>
        {
            // Connect is not used because it opens the socket at once, and this one has to stay
            // unopened through the wait.
            journey.Open(BlankScene.Name);
            SingleSocket.NewClient = _ => new FakeSocket();
            UniqueInstance.ConnectMultiServer(
                "ws://room",
                "key",
                matchID: 2,
                eventSrl: 9,
                masterGSN: 5,
                isInvitation: 0
            );
            var connecting = FakeSocket.Latest;
            // A busy machine takes its time to connect, across the channels' checks.
            journey.Wait(12);
            Assert.Same(connecting, FakeSocket.Latest);

            connecting.Open();
            journey.Step(3);
            Assert.Equal("reqAuthUser", Assert.Single(connecting.Sent).GetPacketType());
        });

    [Fact]
    public void ADestroyedRoomShowsTheTextOfItsErrorCode() =>
        Journey.Run(journey =>
        {
            // The code arrives as the string 4 and is padded to three digits for the text's key.
            Connect(journey).Receive(new Packet("resRoomDestroyed") { ["ERROR"] = "4" }.ToBson());
            journey.WaitForText(Localization.Localize("GAMEERR_004"), seconds: 1);
        });

    /// <summary>
    /// Gives a room channel whose sign-in is sent but unanswered. NewClient must be set before
    /// ConnectMultiServer, which makes its socket through it, and the steps give the channel time
    /// to send.
    /// </summary>
    private static FakeSocket Connect(Journey journey)
    {
        journey.Open(BlankScene.Name);
        SingleSocket.NewClient = _ => new FakeSocket();
        UniqueInstance.ConnectMultiServer("ws://room", "key", matchID: 2, eventSrl: 9, masterGSN: 5, isInvitation: 1);
        FakeSocket.Latest.Open();
        journey.Step(3);
        return FakeSocket.Latest;
    }
}
