/*
 * Checks how the game's request queue behaves when replies are broken, late, lost or refused, and
 * what its requests put on the wire. Most tests point the client at a ScriptedServer, queue its
 * replies, start requests through a ReplyLog and then compare the handlers' results with the
 * recorded posts. The tests of payment, tap lock and session expiry use the journey's own server
 * instead, because they need its state or stop and start it. Replies must be queued before the
 * requests start, since an empty queue answers {}.
 */
using Carom.Server.Requests;

namespace Carom.Journeys.Net;

public class TransportJourneys
{
    private const string Gzipped = "Content-Encoding: gzip\r\n";

    private static NetworkManager Network => NetworkManager.instance;

    /// <summary>
    /// Six unusable replies come before a sound one. Each must bring the retry box and leave both
    /// handlers uncalled, so the first request is posted seven times and the second waits behind
    /// it.
    /// </summary>
    [Fact]
    public void ABrokenReplyOffersARetryWhichSendsTheSameFormAndTakesItsCookie() =>
        Journey.Run(journey =>
        {
            using var server = new ScriptedServer(journey);
            var replies = new ReplyLog(journey);
            var sound = Gzip.Compress("""{"A":1}"""u8);
            // Five bytes are sent under a length of seven, so the connection closes before the
            // body is complete.
            server.Reply("""{"A":"""u8.ToArray(), missingBytes: 2);
            server.Reply("<html>");
            server.Reply("[1]");
            // Plain JSON labelled as gzip, which cannot be unpacked.
            server.Reply("""{"A":1}""", Gzipped);
            // A gzip stream ends in an eight-byte trailer of checksum and size, so cutting six
            // bytes leaves the data whole and the trailer incomplete.
            server.Reply(sound[..^6], Gzipped);
            // Unpacks to two bytes more than MaxReplySize, though the run of spaces compresses to
            // far less. The limit must therefore count unpacked bytes.
            server.Reply(
                Gzip.Compress([.. "{}"u8, .. Enumerable.Repeat((byte)' ', NetworkManager.MaxReplySize)]),
                Gzipped
            );
            server.Reply(sound, Gzipped + "Set-Cookie: id=7; Path=/\r\n");

            replies.Start(handler => Network.RequestGetTutorial(42, handler));
            replies.Start(Network.RequestGetQuestInfo);
            for (var failure = 0; failure < 6; failure++)
            {
                journey.WaitForObject("RetryPopup");
                // The log holds both requests' handlers, so this also shows that the second has
                // not overtaken the first.
                Assert.Empty(replies);
                journey.Tap("SubmitButton");
            }
            journey.WaitUntil(() => replies.Count == 2);

            Assert.Equal(1, replies[0].Result.Int("A"));
            // The first post and its six retries carry the same form, packetSRL=1 included: a
            // retry takes no new number.
            Assert.Equal(Enumerable.Repeat("gsn=42&packetSRL=1&0=0", 7), server.Posts[..7].Select(post => post.Form));
            // The second request goes out with the next number and with the cookie from the
            // seventh reply. The scripted replies are used up by then, so it is answered {}.
            Assert.Equal(new("getQuestInfo", "packetSRL=2&0=0", "id=7; Path=/"), server.Posts[7]);
        });

    /// <summary>
    /// Background requests come first, then two ordinary ones whose replies are timed in frames,
    /// and last a look at the queue while a frame is drawn.
    /// </summary>
    [Fact]
    public void RequestsGoOutInTheFrameThatQueuedThemInOrderAndARetryingOneLetsTheNextGoOnItsReply() =>
        Journey.Run(journey =>
        {
            using var server = new ScriptedServer(journey);
            var background = new ReplyLog(journey);
            background.Start(Network.RequestChatStart);
            background.Start(Network.RequestGuildChatStart);
            background.Start(Network.RequestMaintenanceNotice);
            journey.Step(4);
            Assert.Equal(3, background.Count);
            Assert.Equal(
                ["startChat", "startGuildChat", "getMaintenanceNotice"],
                server.Posts.Select(post => post.Target)
            );

            var replies = new ReplyLog(journey);
            List<int> answeredAt = [];
            var start = Time.FrameCount;
            replies.Start(Network.RequestGetQuestInfo);
            replies.Start(Network.RequestGetFriendList);
            // Ten frames bound the loop, so a reply that never comes fails the comparison below
            // instead of hanging the test.
            while (answeredAt.Count < 2 && Time.FrameCount - start < 10)
            {
                journey.Step();
                if (replies.Count > answeredAt.Count)
                    answeredAt.Add(Time.FrameCount - start);
            }
            // Counted from the frame that queued both: the first answer arrives two frames on and
            // the second just one frame later, so no idle frame lies between them.
            Assert.Equal([2, 3], answeredAt);
            // Skips the three background posts made above.
            Assert.Equal(["getQuestInfo", "getFriendList"], server.Posts[3..].Select(post => post.Target));

            // The server works on a request while the frame that queued it is drawn.
            List<bool> queuedAtPicture = [];
            // Samples the queue at the moment the picture is drawn. False means that the request
            // has already left it.
            journey.Drawing = () => queuedAtPicture.Add(Network.SendsNext);
            background.Start(Network.RequestMaintenanceNotice);
            journey.Step();
            journey.Drawing = null;
            Assert.Equal([false], queuedAtPicture);
        });

    /// <summary>
    /// Of three identical requests just the first reaches the server, which never answers.
    /// Cancelling its retry box must drop the two behind it as well, and a later request must still
    /// be answered.
    /// </summary>
    [Fact]
    public void ASilentServerTimesOutWhileTheGameIsPausedAndGivingUpLeavesAWorkingQueue() =>
        Journey.Run(journey =>
        {
            using var server = new ScriptedServer(journey);
            var dropped = new ReplyLog(journey);
            server.Hang();
            // With game time stopped, the timeout can come only from a clock that ignores the time
            // scale.
            Time.Scale = 0;
            journey.WaitsForNetwork = false;
            for (var count = 0; count < 3; count++)
                dropped.Start(Network.RequestGetQuestInfo);

            // Waits for the post itself, so that the picture below is taken while the request is
            // certainly unanswered.
            journey.WaitForThreads(() => server.Posts.Count == 1, seconds: 8);
            journey.Wait(1);
            journey.Screenshot("net/waiting");
            Assert.True(NetworkIndicator.IsShown);
            journey.WaitForObject("RetryPopup", seconds: 10);
            journey.Wait(0.5f);
            Assert.False(NetworkIndicator.IsShown);
            journey.Screenshot("net/retry");
            journey.Tap("CancelButton");

            var replies = new ReplyLog(journey);
            replies.Start(Network.RequestGetFriendList);
            journey.WaitForThreads(() => replies.Count == 1);
            // Checked after the later request was answered, which gives the dropped ones time to
            // show up wrongly.
            Assert.Empty(dropped);
        });

    /// <summary>
    /// The payment is sent three times: the first reply is lost, the second try finds no server and
    /// the third is answered after the restart. The server must recognise the repeat across that
    /// restart and still count one payment.
    /// </summary>
    [Fact]
    public void APurchaseWhoseReplyIsLostIsPaidOnceAcrossARestartOfTheServer() =>
        Journey.Run(journey =>
        {
            var losing = true;
            // The lambda reads losing on each call, so clearing the variable later ends the losses
            // without another setup.
            journey.ServerSetup = options => options with { LosesReply = target => losing && target == "test/pay" };
            BareSession.Open(journey);
            var replies = new ReplyLog(journey);

            replies.Start(handler => Network.RequestStart([], "test/pay", handler, errorRetry: true));
            journey.WaitForObject("RetryPopup");
            journey.StopServer();
            journey.Tap("SubmitButton");
            journey.WaitForObject("RetryPopup");
            losing = false;
            journey.StartServer();
            journey.Tap("SubmitButton");
            journey.WaitUntil(() => Network.IsIdle);

            Assert.Equal(1, Assert.Single(replies).Result.Int("PAYMENTS"));
        });

    /// <summary>
    /// The lesson's lock keeps the lobby from being tapped. It must give way while the retry box
    /// needs an answer and return once the request has succeeded.
    /// </summary>
    [Fact]
    public void AFeatureLessonsTapLockOpensForTheRetryQuestionAndClosesOnItsAnswer() =>
        Journey.Run(journey =>
        {
            journey.LogIn();
            // Remembers one lobby control that can be tapped now, to test the lock against.
            var lobby = journey.Tappable()[0].Control;
            var lesson = ConditionalTutorialController.inst;
            lesson.Enabled = true;
            lesson.Init();
            lesson.UserControllLock();
            Assert.DoesNotContain(journey.Tappable(), tap => tap.Control == lobby);

            var replies = new ReplyLog(journey);
            journey.StopServer();
            replies.Start(Network.RequestGetFriendList);
            journey.WaitForObject("RetryPopup");
            journey.Wait(0.5f);
            // Both halves are needed: the box can be tapped, and the lesson's lock is off
            // meanwhile.
            Assert.Equal((true, false), (journey.CanTap("SubmitButton"), lesson.tapLock!.EntireEnabled));

            journey.StartServer();
            journey.Tap("SubmitButton");
            journey.WaitUntil(() => replies.Count == 1);
            Assert.True(lesson.tapLock.EntireEnabled);
            Assert.DoesNotContain(journey.Tappable(), tap => tap.Control == lobby);
        });

    [Fact]
    public void AnExpiredSessionShowsOneBoxAndReachesNoHandler() =>
        Journey.Run(journey =>
        {
            BareSession.Open(journey);
            var replies = new ReplyLog(journey);
            // Moves the clock on by a session's whole lifetime, so the next request comes with an
            // expired one.
            journey.Clock.Advance(Sessions.Lifetime);

            replies.Send(handler => Network.RequestGetGameDBAlterInfos(1, handler));
            replies.Send(handler => Network.RequestGetGameDBAlterInfos(1, handler));
            journey.Wait(0.5f);
            journey.Screenshot("net/session-expired");

            Assert.Empty(replies);
            // Two requests were refused, yet the text may appear once: the second must not stack
            // another box.
            Assert.Single(journey.Texts(), Localization.Localize("GAMEERR_009"));
            journey.Tap("SubmitButton");
            // Answering the box clears the expired state.
            Assert.False(Network.SessionExpired);
        });

    /// <summary>
    /// Each row gives the reply, the error handed to the handler and the key of the box shown. A
    /// null error means that the handler is not called at all, and a null key that no popup opens.
    /// An unknown code such as "oops" falls back to GAMEERR_000, and an empty one hands over the
    /// whole reply.
    /// </summary>
    [Theory]
    [InlineData("""{"ERROR":90002}""", "90002", "GAMEERR_90002")]
    [InlineData("""{"ERROR":"601"}""", "601", "GAMEERR_601")]
    [InlineData("""{"ERROR":"oops"}""", "oops", "GAMEERR_000")]
    [InlineData("""{"ERROR":""}""", """{"ERROR":""}""", "GAMEERR_000")]
    [InlineData("""{"ERROR":4,"ERROR_NO_MSGBOX":1}""", "4", null)]
    [InlineData("""{"ERROR":67000}""", null, null)]
    [InlineData("""{"ERROR":32}""", null, null)]
    [InlineData("""{"ERROR":30}""", null, "NETWORKMNG_MSG01")]
    public void AnErrorCodeDecidesWhatThePlayerAndTheHandlerHear(string reply, string? handed, string? shownKey) =>
        Journey.Run(
            (reply, handed, shownKey),
            (journey, test) =>
            {
                using var server = new ScriptedServer(journey);
                var replies = new ReplyLog(journey);
                server.Reply(test.reply);
                replies.Send(Network.RequestGetQuestInfo);
                journey.Wait(0.5f);

                // Compares lists, so a handler called with a null error would fail a row that
                // expects no call.
                Assert.Equal(test.handed is null ? [] : [test.handed], replies.Select(received => received.Error));
                Assert.True(
                    test.shownKey is null
                        ? !SceneMgr.IsOpenedPopup
                        : journey.Shows(Localization.Localize(test.shownKey))
                );
            }
        );

    [Fact]
    public void OnlyAnIdenticalBackgroundRequestIsDropped() =>
        Journey.Run(journey =>
        {
            using var server = new ScriptedServer(journey);
            var replies = new ReplyLog(journey);
            // The second 7 repeats a request and is dropped, while the 8 differs in its form and
            // goes out: two posts from three starts.
            foreach (var step in (int[])[7, 7, 8])
                replies.Start(handler => Network.RequestSetTutorial(42, step, handler));
            journey.Wait(0.5f);

            Assert.Equal(
                ["gsn=42&tutorial=7&packetSRL=-1&0=0", "gsn=42&tutorial=8&packetSRL=-1&0=0"],
                server.Posts.Select(post => post.Form)
            );
        });

    /// <summary>
    /// Sends one request of each shape and compares target and form as text. Flags appear as 1, 0,
    /// true or false depending on the request, lists either as a count with numbered fields or as
    /// one bracketed field. The guild number 9007199254740993 is 2^53 + 1, which a double cannot
    /// hold, so it arrives intact only if it stays an integer throughout.
    /// </summary>
    [Fact]
    public void FormsRenderTheirFlagsListsAndOptionalFields() =>
        Journey.Run(journey =>
        {
            using var server = new ScriptedServer(journey);
            var replies = new ReplyLog(journey);
            EvolutionInfo[] evolutions = [new() { charactersrl = 500, materiallist = [501, 502] }];
            (Func<NetworkManager.ResultHandler, IEnumerator> Request, string Expected)[] cases =
            [
                (
                    on => Network.RequestStartUserPvE(0, 0, 3, 0, on),
                    "startUserPvE friendGsn=0&baseId=3&mercenarySrl=0&battleSRL=5"
                ),
                (
                    on => Network.RequestStartUserAutoPvE(3, 2, true, on),
                    "startUserAutoPVE baseId=3&playCount=2&byCrystal=1&battleSRL=5"
                ),
                (
                    on => Network.RequestConfigGuild(9007199254740993, 1, 2, "", "별", false, on),
                    "configGuild guildSrl=9007199254740993&joinType=1&joinCondition=2&notice=&intro=별&noticePopup=0"
                ),
                (
                    on => Network.RequestNewCharacter("Crystal", true, 5, false, false, 0, on),
                    "getNewCharacter summonType=Crystal&isMulti=true&summonCount=5&isFree=false&eventSrl=0"
                ),
                (
                    on => Network.RequestCharacterMultiEvolution2(evolutions, on),
                    """characterMultiEvolution2 evolutionCount=1&evolutionInfo_0={"charactersrl":500,"materiallist":[501,502]}"""
                ),
                (
                    on => Network.RequestBreakRunes([4, 6], on),
                    "breakRune runelistCount=2&runelistInfo_0=4&runelistInfo_1=6"
                ),
                (on => Network.RequestEquipRune(1, [31, 0, 33], on), "equipRune charSrl=1&runeSrlList=[31,0,33]"),
                (
                    on => Network.RequestWeaponEvolution(8, WeaponEvolutionType.Exclusive, -1, on),
                    "evolveWeapon weaponSrl=8&evolutionType=2&characterSrl=-1"
                ),
                (on => Network.RequestGetGiftItem(2, "", on), "getGiftItem srl=2&strParam="),
                (
                    on => Network.RequestItemShopBuy(2, ITEMSHOPCATEGORY.RANDOM_SHOP, "", on),
                    "buyItem product_id=2&randomShopItem=true"
                ),
                (on => Network.RequestInfinityTowerEnter(4, on), "infinityTower/enter level=4"),
            ];

            foreach (var (request, expected) in cases)
            {
                // The first two cases send this value, so it is set anew before each request.
                UserDB.instance.battleSRL = 5;
                replies.Send(request);
                var post = server.Posts[^1];
                // Each case adds one reply, so the count of replies equals the number that the
                // latest request was given: the third case expects packetSRL=3.
                Assert.Equal($"{expected}&packetSRL={replies.Count}&0=0", $"{post.Target} {post.Form}");
            }
        });

    /// <summary>
    /// Seven replies announce a byte that never comes. The call "lost" uses five and is given up
    /// without its callback. The call "late" uses the other two and gets {} on its third try, which
    /// makes 5 + 3 = 8 posts.
    /// </summary>
    [Fact]
    public void AWebCallIsTriedFiveTimesAndTheQueueGoesOn() =>
        Journey.Run(journey =>
        {
            using var server = new ScriptedServer(journey);
            for (var attempt = 0; attempt < 7; attempt++)
                server.Reply([], missingBytes: 1);
            List<string> answered = [];
            foreach (var name in (string[])["lost", "late"])
                NetAPI.Call(Network.ServerAddress + name, null, Network.Owner, _ => answered.Add(name));
            journey.Wait(1);

            Assert.Equal(["late"], answered);
            Assert.Equal(8, server.Posts.Count);
        });
}
