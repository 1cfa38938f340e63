using Carom.Server.Advents;
using Carom.Server.Multiplayer.Battles;
using MongoDB.Bson;

namespace Carom.Server.Tests.Multiplayer;

/// <summary>Two players in one advent battle, seated on the multiplayer channel, with states made by hand.</summary>
public sealed class RefereeTests : IDisposable
{
    private const long Room = 7;
    private const int Dungeon = 2000101;
    private static readonly long[] HostUnits = [101, 102];
    private static readonly long[] GuestUnits = [201, 202];

    private readonly TestServer server = new();
    private readonly TestClient host;
    private readonly TestClient guest;
    private readonly BsonDocument start;
    private readonly List<TestSocket> playing = [];

    public RefereeTests()
    {
        (host, guest) = (server.SignIn(), server.SignIn());
        start = server.Running.World.Run(context =>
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
    }

    public void Dispose()
    {
        foreach (var socket in playing)
            socket.Dispose();
        server.Dispose();
    }

    [Fact]
    public void TheStartGivesOneSeedBothSidesAndEnemiesUnderSerialsOfTheirOwn()
    {
        Assert.Equal(3, start["seed"].AsBsonArray.Count);
        Assert.Equal(2, start["users"].AsBsonDocument.ElementCount);
        Assert.Equal(
            [101L, 102, 201, 202],
            start["blue"]["originalTeamOrder"].AsBsonArray.Select(value => value.AsInt64)
        );
        Assert.Equal(guest.Gsn, start["blue"]["characters"]["201"]["ownerGsn"].AsInt64);
        var enemies = start["red"]["characters"].AsBsonDocument.Values.Select(enemy => enemy["characterSrl"].AsInt64);
        var serials = enemies.Where(serial => serial != 0).ToList();
        Assert.Equal(3, serials.Count);
        Assert.Equal(serials.Count, serials.Distinct().Count());
        Assert.All(serials, serial => Assert.True(serial < 0));
    }

    /// <summary>
    /// The referee ends a round by health alone, so no round that is played together may be won by a goal or a fallen
    /// base: a stage that gains one must teach the referee first.
    /// </summary>
    [Fact]
    public void NoDungeonPlayedTogetherIsWonByItsBase()
    {
        var rounds = server.Running.World.Run(context =>
            context
                .Tables["AdventOffer"]
                .Select(row => new AdventOffer(row))
                .SelectMany(offer =>
                    offer.Kind switch
                    {
                        AdventKind.AdventMulti => context
                            .Tables["AdDungeonRoundInfo"]
                            .Where(row => row.Int("ad_dungeon_id") == offer.BaseId)
                            .Select(row => (offer.Kind, offer.BaseId, Row: row)),
                        AdventKind.EventMulti => context
                            .Tables["PvEBaseInfo"]
                            .Where(row => row.Int("pve_base_id") == offer.BaseId)
                            .Select(row => (offer.Kind, offer.BaseId, Row: row)),
                        _ => [],
                    }
                )
                .Select(round =>
                    (
                        round.Kind,
                        round.BaseId,
                        Base: round.Row.Bool("user_win_destroy_base") || round.Row.Bool("com_win_destroy_base")
                    )
                )
                .ToList()
        );
        Assert.Contains(rounds, round => round.Kind == AdventKind.AdventMulti);
        Assert.Contains(rounds, round => round.Kind == AdventKind.EventMulti);
        Assert.DoesNotContain(rounds, round => round.Base);
    }

    /// <summary>
    /// A shared event dungeon ends as its clients fight it: lost only when every hero has fallen, won when every enemy
    /// has or, where the stage says so, its boss. The stage's other rules are the campaign's, not the event's.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASharedEventDungeonEndsByTheEventsRulesWhateverElseItsStageHolds(bool bossFallWins)
    {
        string[] columns =
        [
            "user_win_allkill",
            "user_win_kill_leader",
            "com_win_allkill",
            "com_win_kill_leader",
            "leader_index",
            .. Enumerable.Range(0, RoundRules.SpawnPlaces).Select(place => $"spawn{place}_object_srl"),
        ];
        string[] cells = ["False", $"{bossFallWins}", "False", "True", "0", "2014518", "2004018", "0", "0", "0", "0"];
        var stage = new TableRow(
            "PvEBaseInfo",
            0,
            columns.Index().ToDictionary(pair => pair.Item, pair => pair.Index),
            cells
        );

        var rules = RoundRules.EventStage(stage);
        Assert.Equal(
            (true, bossFallWins, true, false),
            (rules.UserWinAllKill, rules.UserWinLeaderKill, rules.ComWinAllKill, rules.ComWinLeaderKill)
        );
        Assert.Equal([2014518, 2004018, 0, 0, 0, 0], rules.Spawns);
    }

    [Fact]
    public void TheOffersBossLeadsTheWaveOfASharedEventDungeonUnderASerialOfItsOwn()
    {
        const long offer = 7102;
        var eventStart = server.Running.World.Run(context =>
            Referee.Begin(
                context,
                new BattleStart(
                    Room + 1,
                    BattleStart.EventDungeonMulti,
                    2000002,
                    offer,
                    [Member(host, 0, "Host", HostUnits), Member(guest, 1, "Guest", GuestUnits)]
                )
            )
        );
        var boss = eventStart["red"]["characters"]["0"];
        Assert.Equal(-(int)offer, boss["characterId"].AsInt32);
        Assert.True(boss["characterSrl"].AsInt64 < 0);
        // The first round of a dungeon of several is no boss's.
        Assert.DoesNotContain(
            start["red"]["characters"].AsBsonDocument.Values,
            enemy => enemy["characterId"].AsInt32 < 0
        );
    }

    /// <summary>
    /// Before the fight a player moves only its own units, and not onto a place that an earlier move gave another
    /// unit: two players who moved onto one free place at once stood two units on it. A refused move is passed to
    /// nobody; the player's own swap, whose second unit takes the first one's old place, is not refused.
    /// </summary>
    [Fact]
    public async Task AMoveBeforeTheFightOntoAPlaceAnotherUnitWasMovedToIsPassedToNobody()
    {
        using var hostSocket = await Seat(host);
        using var guestSocket = await Seat(guest);
        static BsonDocument Move(string serial, long x, long y, string other = "0", long otherX = 0, long otherY = 0) =>
            Packet("reqChangeSpawnSlot")
                .Add("characterSrl_1", serial)
                .Add("pos_1X", x)
                .Add("pos_1Y", y)
                .Add("characterSrl_2", other)
                .Add("pos_2X", otherX)
                .Add("pos_2Y", otherY);

        await hostSocket.Send(Move("101", 1, 2));
        Assert.Equal("101", (await Next(guestSocket, "resChangeSpawnSlot")).Text("characterSrl_1"));
        BsonDocument[] refused =
        [
            Move("201", 1, 2),
            Move("201", 3, 4, "202", 1, 2),
            Move("101", 5, 5),
            Move("201", 5, 5).Set("pos_1X", "five"),
            Move("201", 5, 5).Set("characterSrl_2", "x"),
        ];
        foreach (var move in refused)
            await guestSocket.Send(move);
        await hostSocket.Send(Move("101", 3, 4, "102", 1, 2));
        var swap = await Next(guestSocket, "resChangeSpawnSlot");
        Assert.Equal(
            ("101", "102", 1L),
            (swap.Text("characterSrl_1"), swap.Text("characterSrl_2"), swap["pos_2X"].ToInt64())
        );
        await guestSocket.Send(Move("201", 3, 4));
        await guestSocket.Send(Move("201", 5, 5));
        var passed = await Next(hostSocket, "resChangeSpawnSlot");
        Assert.Equal(("201", 5L), (passed.Text("characterSrl_1"), passed["pos_1X"].ToInt64()));
    }

    [Fact]
    public async Task TheServerNamesTheCommanderOfEachActionAndRelaysOnlyWhatTheCommanderSends()
    {
        using var hostSocket = await Seat(host);
        using var guestSocket = await Seat(guest);
        await Ready(hostSocket, guestSocket);

        var first = await ActionReady(hostSocket, guestSocket, State());
        Assert.Equal($"{host.Gsn}", first.Text("commander"));
        Assert.Equal(["101", "102"], first["remainChars"].AsBsonArray.Select(serial => serial.AsString));

        // The guest is no commander, and the guest's unit is not the host's to move.
        await guestSocket.Send(Packet("reqBroadcastGuideLine").Add("characterSrl", "101"));
        await hostSocket.Send(Packet("reqSelectCharacter").Add("characterSrl", "201"));
        await hostSocket.Send(Packet("reqSelectCharacter").Add("characterSrl", "101"));
        Assert.Equal("101", (await guestSocket.Receive())!.Text("characterSrl"));

        await hostSocket.Send(Packet("reqReserveAction").Add("dirVectorX", 1L << 32).Add("guide_state", "Go"));
        Assert.Equal(1L << 32, (await Next(hostSocket, "resReserveAction"))["dirVectorX"].AsInt64);
        await hostSocket.Send(Packet("reqActionBegin").Add("characterSrl", "101").Add("power", 5L << 32));
        Assert.Equal(5L << 32, (await guestSocket.Receive())!["power"].AsInt64);

        var after = State(acted: [101]);
        await Both(hostSocket, guestSocket, Packet("reqActionEnd").Merge(after));
        await Next(hostSocket, "resActionEnd");
        await Next(guestSocket, "resActionEnd");

        var second = await ActionReady(hostSocket, guestSocket, after);
        Assert.Equal($"{guest.Gsn}", second.Text("commander"));
        Assert.Equal(1, second["actionSlot"].AsInt32);
        Assert.Equal(["201", "202"], second["remainChars"].AsBsonArray.Select(serial => serial.AsString));
    }

    [Fact]
    public async Task AClientThatWentAstrayGetsTheCommandersStateAndOneWithOnlyItsOwnMasksDoesNot()
    {
        var (hostSocket, guestSocket) = await Playing();

        await hostSocket.Send(Packet("reqActionEnd").Merge(State(mask: 11)));
        await guestSocket.Send(Packet("reqActionEnd").Merge(State(mask: 99).Set("timeScale", 7L)));
        Assert.Equal("resActionEnd", (await Next(guestSocket, "resActionEnd")).Type());

        // The guest commands the second action, so its state is the one that counts.
        Assert.Equal($"{guest.Gsn}", (await ActionReady(hostSocket, guestSocket, State())).Text("commander"));
        await hostSocket.Send(Packet("reqActionEnd").Merge(State(hp: 50)));
        await guestSocket.Send(Packet("reqActionEnd").Merge(State(hp: 40).Set("timeScale", 3L << 32)));
        var fix = await hostSocket.Receive();
        Assert.Equal("resFixBattleState", fix?.Type());
        Assert.Equal(40, fix!["blueTeam"]["characters"]["101"]["HP"].AsInt32);
        // The commander's own time scale, which the client takes: it would stop at a scale of 0.
        Assert.Equal(3L << 32, fix["timeScale"].AsInt64);
        Assert.Equal("resActionEnd", (await hostSocket.Receive())!.Type());
        Assert.Equal("resActionEnd", (await guestSocket.Receive())!.Type());
        var battle = Battle();
        Assert.Equal((5, 1), (battle.Comparisons, battle.Divergences));
    }

    [Fact]
    public async Task AnActionWhoseTimeRunsOutOnTheServersClockEndsThePlayersTurn()
    {
        var (hostSocket, guestSocket) = await Playing();
        var battle = Battle();
        var action = battle.Current!;

        server.Running.World.Run(context => battle.CheckTimeout(context, action));
        server.Clock.Now += SharedBattle.TurnTime + SharedBattle.Grace;
        server.Running.World.Run(context => battle.CheckTimeout(context, action));

        var ended = await Next(guestSocket, "resTurnEnd_All");
        Assert.Equal(["101", "102"], ended["turnEndCharacterList"].AsBsonArray.Select(serial => serial.AsString));
        Assert.Equal("4", ended.Text("curTurnPoint"));
        await hostSocket.Send(Packet("reqActionBegin").Add("characterSrl", "101"));
        await hostSocket.Send(Packet("reqChatEmotion").Add("emotionNum", 0));
        Assert.Equal("resChatEmotion", (await guestSocket.Receive())!.Type());
    }

    /// <summary>
    /// A release that the server passed back just before the action's end is a launch under way: its announcement,
    /// a frame later, still reaches the others, where a time-out between the two launched the unit on the commander's
    /// client alone. A reserve that is never launched ends once the wait for its launch is over, and a second reserve
    /// buys no more time.
    /// </summary>
    [Fact]
    public async Task AReleasePassedBackJustBeforeTheEndIsLaunchedAndAnUnlaunchedOneEndsAfterItsWait()
    {
        var (hostSocket, guestSocket) = await Playing();
        var battle = Battle();
        var action = battle.Current!;
        server.Clock.Now += SharedBattle.TurnTime + SharedBattle.Grace - TimeSpan.FromMilliseconds(10);
        await hostSocket.Send(Packet("reqReserveAction").Add("dirVectorX", 1L << 32).Add("guide_state", "Go"));
        await Next(hostSocket, "resReserveAction");

        server.Clock.Now += TimeSpan.FromMilliseconds(30);
        server.Running.World.Run(context => battle.CheckTimeout(context, action));
        await hostSocket.Send(Packet("reqActionBegin").Add("characterSrl", "101").Add("power", 5L << 32));
        Assert.Equal("resActionBegin", (await guestSocket.Receive())!.Type());

        // A second action whose reserve is never launched.
        await Both(hostSocket, guestSocket, Packet("reqActionEnd").Merge(State(acted: [101])));
        await Next(guestSocket, "resActionEnd");
        await ActionReady(hostSocket, guestSocket, State(acted: [101]));
        action = battle.Current!;
        var late = TimeSpan.FromSeconds(1);
        server.Clock.Now += SharedBattle.TurnTime + SharedBattle.Grace - late;
        foreach (var _ in new[] { 1, 2 })
        {
            await guestSocket.Send(Packet("reqReserveAction").Add("guide_state", "Go"));
            await Next(guestSocket, "resReserveAction");
            server.Clock.Now += late;
        }
        server.Clock.Now += SharedBattle.LaunchWait - 2 * late - TimeSpan.FromMilliseconds(10);
        server.Running.World.Run(context => battle.CheckTimeout(context, action));
        await guestSocket.Send(Packet("reqChatEmotion").Add("emotionNum", 0));
        Assert.Equal("resChatEmotion", (await hostSocket.Receive())!.Type());

        server.Clock.Now += TimeSpan.FromMilliseconds(20);
        server.Running.World.Run(context => battle.CheckTimeout(context, action));
        Assert.Equal("resTurnEnd_All", (await hostSocket.Receive())!.Type());
    }

    /// <summary>A player who takes over the action of a commander who released and left has the wait for its own release.</summary>
    [Fact]
    public async Task APlayerWhoTakesOverAReleasedActionHasTheWaitForItsOwnRelease()
    {
        var (hostSocket, guestSocket) = await Playing();
        var battle = Battle();
        await hostSocket.Send(Packet("reqReserveAction").Add("guide_state", "Go"));
        await Next(hostSocket, "resReserveAction");
        hostSocket.Dispose();
        Assert.Equal($"{guest.Gsn}", (await Next(guestSocket, "resActionReady")).Text("commander"));

        server.Clock.Now += SharedBattle.TurnTime + SharedBattle.Grace - TimeSpan.FromMilliseconds(10);
        await guestSocket.Send(Packet("reqReserveAction").Add("guide_state", "Go"));
        await Next(guestSocket, "resReserveAction");
        server.Clock.Now += TimeSpan.FromMilliseconds(30);
        server.Running.World.Run(context => battle.CheckTimeout(context, battle.Current!));
        await guestSocket.Send(Packet("reqChatEmotion").Add("emotionNum", 0));
        Assert.Equal("resChatEmotion", (await guestSocket.Receive())!.Type());
    }

    /// <summary>
    /// Every client stops the action's clock while an ultimate skill's cut-in plays, so the delay that the skill asks
    /// for moves the action's end on: once for each unit of the action, and never by more than a skill may ask.
    /// </summary>
    [Fact]
    public async Task AnUltimateSkillMovesTheActionsEndByItsDelayOnceForEachOfTheActionsUnits()
    {
        var (hostSocket, guestSocket) = await Playing();
        var battle = Battle();
        var action = battle.Current!;
        var activations = new (string Unit, double Delay)[] { ("101", 3.0), ("101", 3.0), ("201", 3.0), ("102", 1e9) };
        foreach (var (unit, delay) in activations)
            await hostSocket.Send(
                Packet("reqUltimateSkillTryActivate").Add("characterSrl", unit).Add("delayTimeout", delay)
            );
        foreach (var socket in new[] { hostSocket, guestSocket })
        foreach (var _ in activations)
            Assert.Equal("resUltimateSkillTryActivate", (await socket.Receive())!.Type());

        var moved = 2 * SharedBattle.UltimateDelay;
        server.Clock.Now += SharedBattle.TurnTime + SharedBattle.Grace + moved - TimeSpan.FromSeconds(1);
        server.Running.World.Run(context => battle.CheckTimeout(context, action));
        await hostSocket.Send(Packet("reqChatEmotion").Add("emotionNum", 0));
        Assert.Equal("resChatEmotion", (await guestSocket.Receive())!.Type());

        server.Clock.Now += TimeSpan.FromSeconds(1);
        server.Running.World.Run(context => battle.CheckTimeout(context, action));
        Assert.Equal("resTurnEnd_All", (await guestSocket.Receive())!.Type());
    }

    /// <summary>
    /// An instant ultimate skill asks for no delay: every client's clock stands until all have played it, and so does
    /// the server's, but a skill that no client plays to its end holds it no longer than the most it may.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AnInstantUltimateSkillHoldsTheActionsClockUntilEveryClientHasPlayedIt(bool played)
    {
        var (hostSocket, guestSocket) = await Playing();
        var battle = Battle();
        var action = battle.Current!;
        var (since, end) = (server.Clock.Now, action.Deadline);
        await hostSocket.Send(
            Packet("reqUltimateSkillTryActivate").Add("characterSrl", "101").Add("delayTimeout", 0.0)
        );
        foreach (var socket in new[] { hostSocket, guestSocket })
            Assert.Equal("resUltimateSkillTryActivate", (await socket.Receive())!.Type());

        server.Clock.Now += TimeSpan.FromSeconds(20);
        if (played)
        {
            await Both(hostSocket, guestSocket, Packet("reqUltimateSkillDoInstantly").Merge(State()));
            await Next(hostSocket, "resUltimateSkillDoInstantly");
            await Next(guestSocket, "resUltimateSkillDoInstantly");
        }
        end += played ? server.Clock.Now - since : SharedBattle.UltimateHoldMost;

        server.Clock.Now = end - TimeSpan.FromSeconds(1);
        server.Running.World.Run(context => battle.CheckTimeout(context, action));
        await hostSocket.Send(Packet("reqChatEmotion").Add("emotionNum", 0));
        Assert.Equal("resChatEmotion", (await guestSocket.Receive())!.Type());

        server.Clock.Now = end;
        server.Running.World.Run(context => battle.CheckTimeout(context, action));
        Assert.Equal("resTurnEnd_All", (await guestSocket.Receive())!.Type());
    }

    /// <summary>
    /// A skill asked for once the action has ended, by the player's word or by its time, reaches nobody: every client
    /// would play its cut-in between actions, and an instant skill's damage would land at each client's own moment.
    /// A skill asked for while the launch flies still reaches everyone, as before.
    /// </summary>
    [Theory]
    [InlineData("turn end", false)]
    [InlineData("time-out", false)]
    [InlineData("launch", true)]
    public async Task AnUltimateSkillAskedForAfterItsActionEndedReachesNobody(string after, bool relayed)
    {
        var (hostSocket, guestSocket) = await Playing();
        var battle = Battle();
        var action = battle.Current!;
        switch (after)
        {
            case "turn end":
                await hostSocket.Send(Packet("reqTurnEnd"));
                await AssertNextOnBoth(hostSocket, guestSocket, "resTurnEnd_All");
                break;
            case "time-out":
                server.Clock.Now += SharedBattle.TurnTime + SharedBattle.Grace;
                server.Running.World.Run(context => battle.CheckTimeout(context, action));
                await AssertNextOnBoth(hostSocket, guestSocket, "resTurnEnd_All");
                break;
            default:
                await hostSocket.Send(Packet("reqActionBegin").Add("characterSrl", "101"));
                Assert.Equal("resActionBegin", (await guestSocket.Receive())!.Type());
                break;
        }

        await hostSocket.Send(
            Packet("reqUltimateSkillTryActivate").Add("characterSrl", "102").Add("delayTimeout", 0.0)
        );
        await AssertNextOnBoth(hostSocket, guestSocket, relayed ? "resUltimateSkillTryActivate" : "resChatEmotion");
        Assert.Equal(relayed, action.CutInPlays);
    }

    [Fact]
    public async Task EmotionsOutOfRangeAndStrangersAreIgnored()
    {
        using var hostSocket = await Seat(host);
        using var guestSocket = await Seat(guest);
        var stranger = server.SignIn();
        using var strangerSocket = await Seat(stranger);

        await guestSocket.Send(Packet("reqChatEmotion").Add("emotionNum", RefereeHandlers.Emotions));
        await guestSocket.Send(Packet("reqChatEmotion").Add("emotionNum", -1));
        await strangerSocket.Send(Packet("reqChatEmotion").Add("emotionNum", 2));
        await guestSocket.Send(Packet("reqChatEmotion").Add("emotionNum", 3));

        foreach (var socket in new[] { hostSocket, guestSocket })
        {
            var shown = await socket.Receive();
            Assert.Equal((guest.Gsn, 3), (shown!["gsn"].AsInt64, shown["emotionNum"].AsInt32));
        }
        Assert.Equal($"{ErrorCode.NoSharedBattle}", (await strangerSocket.Receive())!.Text("ERROR"));
    }

    /// <summary>
    /// The boss's entrance is skipped for every client only once each player there has asked: the first to ask is
    /// told to wait, as often as it asks, and the last one's word ends it on both. A stranger's word is refused.
    /// </summary>
    [Fact]
    public async Task TheBossEntranceEndsForBothOnlyOnceEachPlayerHasSkippedIt()
    {
        using var hostSocket = await Seat(host);
        using var guestSocket = await Seat(guest);
        var stranger = server.SignIn();
        using var strangerSocket = await Seat(stranger);
        var skip = Packet("reqSkipBossEffect");

        await hostSocket.Send(skip);
        Assert.Equal("resSkipBossEffect", (await hostSocket.Receive())!.Type());
        await hostSocket.Send(skip);
        Assert.Equal("resSkipBossEffect", (await hostSocket.Receive())!.Type());
        await strangerSocket.Send(skip);
        Assert.Equal($"{ErrorCode.NoSharedBattle}", (await strangerSocket.Receive())!.Text("ERROR"));

        await guestSocket.Send(skip);
        Assert.Equal("resSkipBossEffect", (await guestSocket.Receive())!.Type());
        foreach (var socket in new[] { hostSocket, guestSocket })
            Assert.Equal("resSkipBossEffectComplete", (await socket.Receive())!.Type());
    }

    /// <summary>
    /// Only the acting player can skip a cut-in (the others never ask), so its word ends the cut-in on every client.
    /// A word from another player, a stranger, before any skill, twice, or once the action has moved on is dropped.
    /// </summary>
    [Fact]
    public async Task TheActingPlayerSkipsACutInForEveryClientAndOtherOrLateWordsAreIgnored()
    {
        using var hostSocket = await Seat(host);
        using var guestSocket = await Seat(guest);
        var stranger = server.SignIn();
        using var strangerSocket = await Seat(stranger);
        await Ready(hostSocket, guestSocket);
        await ActionReady(hostSocket, guestSocket, State());
        var skip = Packet("reqSkipUltimateskillEffect");

        await hostSocket.Send(skip);
        await hostSocket.Send(Packet("reqUltimateSkillTryActivate").Add("characterSrl", "101"));
        foreach (var socket in new[] { hostSocket, guestSocket })
            Assert.Equal("101", (await socket.Receive())!.Text("characterSrl"));
        await strangerSocket.Send(skip);
        Assert.Equal($"{ErrorCode.NoSharedBattle}", (await strangerSocket.Receive())!.Text("ERROR"));
        await hostSocket.Send(skip);
        await AssertNextOnBoth(hostSocket, guestSocket, "resSkipUltimateskillEffectComplete");
        await hostSocket.Send(skip);
        await AssertNextOnBoth(hostSocket, guestSocket, "resChatEmotion");
        await guestSocket.Send(skip);
        await AssertNextOnBoth(hostSocket, guestSocket, "resChatEmotion", guestSocket);

        // A second skill in the same action has a cut-in of its own; once the unit is launched, a word is too late.
        await hostSocket.Send(Packet("reqUltimateSkillTryActivate").Add("characterSrl", "101"));
        await AssertNextOnBoth(hostSocket, guestSocket, "resUltimateSkillTryActivate");
        await hostSocket.Send(Packet("reqActionBegin").Add("characterSrl", "101"));
        Assert.Equal("resActionBegin", (await guestSocket.Receive())!.Type());
        await hostSocket.Send(skip);
        await AssertNextOnBoth(hostSocket, guestSocket, "resChatEmotion");

        // The next action is the guest's; its skill's cut-in outlives the action's time, and its word comes late.
        await Both(hostSocket, guestSocket, Packet("reqActionEnd").Merge(State(acted: [101])));
        await Next(hostSocket, "resActionEnd");
        await Next(guestSocket, "resActionEnd");
        await ActionReady(hostSocket, guestSocket, State(acted: [101]));
        await hostSocket.Send(Packet("reqUltimateSkillTryActivate").Add("characterSrl", "101"));
        await guestSocket.Send(Packet("reqUltimateSkillTryActivate").Add("characterSrl", "201"));
        await AssertNextOnBoth(hostSocket, guestSocket, "resUltimateSkillTryActivate", guestSocket);
        var battle = Battle();
        server.Clock.Now += SharedBattle.TurnTime + SharedBattle.Grace;
        server.Running.World.Run(context => battle.CheckTimeout(context, battle.Current!));
        await AssertNextOnBoth(hostSocket, guestSocket, "resTurnEnd_All");
        await guestSocket.Send(skip);
        await AssertNextOnBoth(hostSocket, guestSocket, "resChatEmotion", guestSocket);
    }

    /// <summary>
    /// What comes next on both connections, before a chat emotion that marks the end of what was sent: the marker goes
    /// out on the connection that sent last, as two connections keep no order between them.
    /// </summary>
    private static async Task AssertNextOnBoth(
        TestSocket hostSocket,
        TestSocket guestSocket,
        string type,
        TestSocket? lastSender = null
    )
    {
        await (lastSender ?? hostSocket).Send(Packet("reqChatEmotion").Add("emotionNum", 1));
        foreach (var socket in new[] { hostSocket, guestSocket })
        {
            Assert.Equal(type, (await socket.Receive())!.Type());
            if (type != "resChatEmotion")
                Assert.Equal("resChatEmotion", (await socket.Receive())!.Type());
        }
    }

    /// <summary>
    /// The host revives a team-mate whose units have all fallen and pays once for each player revived; a mate with a
    /// unit standing, and a request from a player who is not the host, revive nobody and cost nothing.
    /// </summary>
    [Fact]
    public async Task TheHostRevivesAFallenTeamMateAndPaysOnceForIt()
    {
        using var hostSocket = await Seat(host);
        using var guestSocket = await Seat(guest);
        await Ready(hostSocket, guestSocket);
        host.Arrange(context => context.Player.Wallet.Add(Currency.Crystal, 1000));
        int Crystals() => host.State<Wallet>()[Currency.Crystal];
        // An advent dungeon's own row sets the price, as the host's dock reads it.
        int cost = server.Running.World.Run(context =>
            context.Tables["AdDungeonInfo"].First(row => row.Int("ad_dungeon_id") == Dungeon).Int("revival_cost")
        );
        Assert.NotEqual(server.Running.World.Run(context => context.Balance["EventMultiResurrectionCost"]), cost);
        int before = Crystals();
        BsonDocument Request(params long[] gsns) =>
            Packet("reqActionReady")
                .Add("curAttackSide", "UserTeam")
                .Add("multiRevivalList", new BsonArray(gsns.Select(gsn => $"{gsn}")))
                .Add("multiRevivalCharacterList", new BsonArray(GuestUnits.Select(serial => $"{serial}")));

        var standing = State();
        await hostSocket.Send(Request(guest.Gsn, host.Gsn).Merge(standing));
        await guestSocket.Send(Request(guest.Gsn).Merge(standing));
        await Next(hostSocket, "resActionReady");
        Assert.Equal("resActionReady", (await guestSocket.Receive())!.Type());
        Assert.Equal(before, Crystals());

        var wiped = State();
        foreach (var serial in GuestUnits)
            wiped["blueTeam"]["characters"][$"{serial}"]["HP"] = 0;
        await hostSocket.Send(Request(guest.Gsn, 0).Merge(wiped));
        await guestSocket.Send(Packet("reqActionReady").Add("curAttackSide", "UserTeam").Merge(wiped));
        await BothSeeRevived(hostSocket, guestSocket, guest.Gsn, GuestUnits);
        Assert.Equal(before - cost, Crystals());
    }

    /// <summary>
    /// A player who comes back hears how many revivals the party has used as every client counts them: a team-mate
    /// revived from the host's dock counts for none, so the count that comes back, and every rule of its client that
    /// reads it (its grade, its mission, the map's own), stays the others'.
    /// </summary>
    [Fact]
    public async Task APlayerWhoComesBackAfterATeamMatesRevivalCountsTheRevivalsAsTheOthersDo()
    {
        using var hostSocket = await Seat(host);
        var guestSocket = await Seat(guest);
        await Ready(hostSocket, guestSocket);
        host.Arrange(context => context.Player.Wallet.Add(Currency.Crystal, 1000));
        await AllFallAndTheHostRevives(hostSocket, guestSocket, guest.Gsn, GuestUnits);

        guestSocket.Dispose();
        await Next(hostSocket, "exitRoom");
        using var back = await Seat(guest);
        await back.Send(Packet("reqReadyGame").Merge(State()));
        Assert.Equal(0, (await Next(back, "resReadyGame"))["revivalCount"].AsInt32);
    }

    /// <summary>
    /// The host's own panel offers its revive once every one of its units has fallen, as every other player's does: the
    /// host's request for itself brings its own units back and costs one revive's price.
    /// </summary>
    [Fact]
    public async Task TheHostWhoseUnitsHaveAllFallenRevivesItselfAndPaysForIt()
    {
        using var hostSocket = await Seat(host);
        using var guestSocket = await Seat(guest);
        await Ready(hostSocket, guestSocket);
        host.Arrange(context => context.Player.Wallet.Add(Currency.Crystal, 1000));
        int Crystals() => host.State<Wallet>()[Currency.Crystal];
        int before = Crystals();

        await AllFallAndTheHostRevives(hostSocket, guestSocket, host.Gsn, HostUnits);
        int cost = server.Running.World.Run(context => context.Hub.Battles.Find(Room)!.Plan.RevivalCost);
        Assert.Equal(before - cost, Crystals());
    }

    /// <summary>
    /// Three players: a guest who commanded the last action names the wiped third player for a revival, and nobody is
    /// revived or charged; the host's own request, after another guest's action, is the one that counts.
    /// </summary>
    [Fact]
    public async Task OnlyTheHostsOwnRequestRevivesAThirdPlayerWhoeverCommandedTheAction()
    {
        const long trio = Room + 2;
        var third = server.SignIn();
        var sockets = await Trio(trio, third);
        using var hostSocket = sockets[0];
        using var guestSocket = sockets[1];
        using var thirdSocket = sockets[2];
        host.Arrange(context => context.Player.Wallet.Add(Currency.Crystal, 1000));
        int Crystals() => host.State<Wallet>()[Currency.Crystal];
        int before = Crystals();
        var wiped = State(blue: Everyone);
        foreach (var serial in ThirdUnits)
            wiped["blueTeam"]["characters"][$"{serial}"]["HP"] = 0;

        async Task<List<BsonDocument>> AllReady(params long[][] asks)
        {
            foreach (var (socket, ask) in sockets.Zip(asks))
            {
                var packet = Packet("reqActionReady").Add("curAttackSide", "UserTeam");
                if (ask.Length > 0)
                    packet
                        .Add("multiRevivalList", new BsonArray(ask.Select(gsn => $"{gsn}")))
                        .Add("multiRevivalCharacterList", new BsonArray(ThirdUnits.Select(unit => $"{unit}")));
                await socket.Send(packet.Merge(wiped));
            }
            List<BsonDocument> seen = [];
            while (seen.LastOrDefault()?.Type() != "resActionReady")
                seen.Add((await sockets[0].Receive())!);
            foreach (var socket in sockets[1..])
                await Next(socket, "resActionReady");
            return seen;
        }
        string Commander(List<BsonDocument> seen) => seen[^1].Text("commander");

        foreach (var socket in sockets)
            await socket.Send(Packet("reqReadyGame"));
        foreach (var socket in sockets)
            await Next(socket, "resReadyGame");
        Assert.Equal($"{host.Gsn}", Commander(await AllReady([], [], [])));
        Assert.Equal($"{guest.Gsn}", Commander(await AllReady([], [], [])));

        // The guest commanded that action, and its report names the third player; the host asked for nobody.
        var afterGuest = await AllReady([], [third.Gsn], [third.Gsn]);
        Assert.DoesNotContain(afterGuest, packet => packet.Type() == "resMultiRevival");
        Assert.Equal(before, Crystals());
        // The third player has nothing standing, so the host commands, then the guest again.
        Assert.Equal($"{host.Gsn}", Commander(afterGuest));
        Assert.Equal($"{guest.Gsn}", Commander(await AllReady([], [], [])));

        var asked = await AllReady([third.Gsn], [], []);
        var revived = asked.Single(packet => packet.Type() == "resMultiRevival");
        Assert.Equal(third.Gsn, revived["resurrectionList"].AsBsonArray.Single()["gsn"].AsInt64);
        int cost = server.Running.World.Run(context => context.Hub.Battles.Find(trio)!.Plan.RevivalCost);
        Assert.Equal(before - cost, Crystals());
    }

    /// <summary>
    /// Every team-mate has revives of its own, as many as the dungeon allows, as the host's dock counts them; once a
    /// mate has used them all, the host is told its request was refused and pays nothing.
    /// </summary>
    [Fact]
    public async Task EachTeamMateHasItsOwnRevivesAndARefusalIsAnswered()
    {
        const long trio = Room + 3;
        var third = server.SignIn();
        var sockets = await Trio(trio, third);
        host.Arrange(context => context.Player.Wallet.Add(Currency.Crystal, 100000));
        int Crystals() => host.State<Wallet>()[Currency.Crystal];
        var plan = server.Running.World.Run(context => context.Hub.Battles.Find(trio)!.Plan);
        Assert.True(plan.RevivalLimit > 0);
        var wiped = State(blue: Everyone);
        foreach (var serial in (long[])[.. GuestUnits, .. ThirdUnits])
            wiped["blueTeam"]["characters"][$"{serial}"]["HP"] = 0;
        foreach (var socket in sockets)
            await socket.Send(Packet("reqReadyGame"));
        foreach (var socket in sockets)
            await Next(socket, "resReadyGame");

        async Task<List<BsonDocument>> HostAsks(params long[] gsns)
        {
            var ask = Packet("reqActionReady")
                .Add("curAttackSide", "UserTeam")
                .Add("multiRevivalList", new BsonArray(gsns.Select(gsn => $"{gsn}")))
                .Add("multiRevivalCharacterList", new BsonArray());
            await sockets[0].Send(ask.Merge(wiped));
            foreach (var socket in sockets[1..])
                await socket.Send(Packet("reqActionReady").Add("curAttackSide", "UserTeam").Merge(wiped));
            List<BsonDocument> seen = [];
            while (seen.LastOrDefault()?.Type() != "resActionReady")
                seen.Add((await sockets[0].Receive())!);
            foreach (var socket in sockets[1..])
                await Next(socket, "resActionReady");
            return seen.Where(packet => packet.Type() == "resMultiRevival").ToList();
        }

        for (int round = 0; round < plan.RevivalLimit; round++)
        {
            int before = Crystals();
            var answers = await HostAsks(guest.Gsn, third.Gsn);
            var revived = Assert.Single(answers);
            Assert.Equal(
                [guest.Gsn, third.Gsn],
                revived["resurrectionList"].AsBsonArray.Select(entry => entry["gsn"].AsInt64)
            );
            Assert.Equal(before - 2 * plan.RevivalCost, Crystals());
        }

        int spent = Crystals();
        var refused = Assert.Single(await HostAsks(third.Gsn));
        Assert.Equal($"{ErrorCode.RevivalRefused}", refused["ERROR"].AsString);
        Assert.False(refused.Contains("resurrectionList"));
        Assert.Equal(spent, Crystals());
        foreach (var socket in sockets)
            socket.Dispose();
    }

    /// <summary>
    /// The whole party comes back only for a player who bought the revive on the game server for this battle, once,
    /// and only after a defeat: a word before it, without the purchase, for another battle or a second time changes
    /// nothing, so the next packet that both see is the emotion sent after it.
    /// </summary>
    [Fact]
    public async Task OnlyARevivePaidForThisBattleUndoesItsDefeatAndOnlyOnce()
    {
        var (hostSocket, guestSocket) = await Playing();

        async Task<string[]> Answers(long? paidFor, int emotion)
        {
            guest.Arrange(context =>
            {
                context.Player.Wallet[Currency.ResurrectionStone] = 1;
                context.Player.State<BattleSlot>().Battle = paidFor is { } serial
                    ? new() { Kind = BattleKind.Advent, Serial = serial }
                    : null;
            });
            if (paidFor is not null)
                guest.Post("RevivalByCrystal", new { method = 1 });
            await guestSocket.Send(Packet("reqRevivalGame"));
            await guestSocket.Send(Packet("reqChatEmotion").Add("emotionNum", emotion));
            var seen = new List<string>();
            foreach (var socket in new[] { hostSocket, guestSocket })
                while (await socket.Receive() is { } packet)
                {
                    seen.Add($"{(socket == hostSocket ? "host" : "guest")} {packet.Type()}");
                    if (packet.Type() == "resChatEmotion")
                        break;
                }
            return [.. seen];
        }

        string[] ignored = ["host resChatEmotion", "guest resChatEmotion"];
        Assert.Equal(ignored, await Answers(paidFor: 3, emotion: 0));

        await Both(hostSocket, guestSocket, Packet("reqActionEnd").Merge(State(hp: 0)));
        Assert.Equal(1, (await Next(hostSocket, "NotifyEndGame"))["isDone"].AsInt32);
        await Next(guestSocket, "NotifyEndGame");
        Assert.Equal(ignored, await Answers(paidFor: null, emotion: 1));
        Assert.Equal(ignored, await Answers(paidFor: 99, emotion: 2));
        Assert.Equal(
            ["host resRevivalGame", "host resChatEmotion", "guest resRevivalGame", "guest resChatEmotion"],
            await Answers(paidFor: 3, emotion: 3)
        );
        Assert.Equal(ignored, await Answers(paidFor: 3, emotion: 4));
        Assert.Equal(1, Battle().Revivals);
    }

    [Fact]
    public async Task ARoundEndsFromHealthAndTheNextBringsItsOwnEnemies()
    {
        var (hostSocket, guestSocket) = await Playing();

        await Both(hostSocket, guestSocket, Packet("reqActionEnd").Merge(State(enemyHp: 0)));
        Assert.Equal(0, (await Next(hostSocket, "NotifyEndGame"))["isDone"].AsInt32);
        // A hand-made round is ignored, as another round is, and no fault is raised by it.
        BsonValue[] strange = ["zero", new BsonDocument(), Decimal128.MaxValue, 1, BsonNull.Value];
        foreach (var round in strange)
            await hostSocket.Send(Packet("reqRoundEnd").Add("curRound", round));
        await hostSocket.Send(Packet("reqChatEmotion").Add("emotionNum", 0));
        await Next(guestSocket, "resChatEmotion");
        await Next(hostSocket, "resChatEmotion");
        Assert.Equal(0, Battle().Round);
        await Both(hostSocket, guestSocket, Packet("reqRoundEnd").Add("curRound", 0));
        var next = await Next(guestSocket, "resRoundEnd");
        Assert.Equal(1, next["round"].AsInt32);
        var first = start["red"]["characters"].AsBsonDocument.Values.Select(enemy => enemy["characterSrl"].AsInt64);
        var second = next["red"]["characters"].AsBsonDocument.Values.Select(enemy => enemy["characterSrl"].AsInt64);
        Assert.DoesNotContain(second, serial => serial != 0 && first.Contains(serial));
        Assert.Equal("resRoundEnd", (await hostSocket.Receive())!.Type());
        Assert.Equal(1, Battle().Round);
    }

    /// <summary>
    /// A player who comes back between a round's end and the next round's first action is brought its heroes as they
    /// stand and the new wave, and none of the old: its client creates every unit of the state that it lacks, and the
    /// old wave's survivors of a round won by its leader's fall stood again beside the new wave.
    /// </summary>
    /// <summary>
    /// A skip asked for in one round's boss warning, which ran out without the other's, is not counted in the next
    /// round's: there the other's skip alone waits too.
    /// </summary>
    [Fact]
    public async Task ABossSkipOfAnEarlierRoundCountsForNoLaterWarning()
    {
        var (hostSocket, guestSocket) = await Playing();
        await hostSocket.Send(Packet("reqSkipBossEffect"));
        await Next(hostSocket, "resSkipBossEffect");

        await Both(hostSocket, guestSocket, Packet("reqActionEnd").Merge(State(enemyHp: 0)));
        await Next(hostSocket, "NotifyEndGame");
        await Both(hostSocket, guestSocket, Packet("reqRoundEnd").Add("curRound", 0));
        await Next(hostSocket, "resRoundEnd");
        await Next(guestSocket, "resRoundEnd");

        await guestSocket.Send(Packet("reqSkipBossEffect"));
        await Next(guestSocket, "resSkipBossEffect");
        await hostSocket.Send(Packet("reqChatEmotion").Add("emotionNum", 0));
        Assert.Equal("resChatEmotion", (await hostSocket.Receive())!.Type());
    }

    [Fact]
    public async Task APlayerBackBetweenTwoRoundsGetsNoneOfTheOldWave()
    {
        var (hostSocket, guestSocket) = await Playing();
        await Both(hostSocket, guestSocket, Packet("reqActionEnd").Merge(State(hp: 70, enemyHp: 0)));
        await Next(hostSocket, "NotifyEndGame");
        await Both(hostSocket, guestSocket, Packet("reqRoundEnd").Add("curRound", 0));
        var wave = (await Next(hostSocket, "resRoundEnd"))["red"];
        guestSocket.Dispose();
        await Next(hostSocket, "exitRoom");

        using var back = await Seat(guest);
        await back.Send(Packet("reqReadyGame").Merge(State()));
        var midway = await Next(back, "resReadyGame");
        Assert.Equal(
            (true, 1, wave),
            (midway["doPlayMidway"].AsBoolean, midway["curRound"].AsInt32, midway["redTeam"])
        );
        Assert.Empty(midway["actionResult"]["redTeam"]["characters"].AsBsonDocument);
        var heroes = midway["actionResult"]["blueTeam"]["characters"].AsBsonDocument.Values;
        Assert.All(heroes, hero => Assert.Equal(70, hero["HP"].AsInt32));
        Assert.NotEmpty(heroes);
    }

    [Fact]
    public async Task TheGameEndsWhenThePlayersFallAndTheResultCountsForTheHostAlone()
    {
        var (hostSocket, guestSocket) = await Playing();
        await Both(hostSocket, guestSocket, Packet("reqActionEnd").Merge(State(hp: 0).Set("curTurn", 7)));
        Assert.Equal(1, (await Next(guestSocket, "NotifyEndGame"))["isDone"].AsInt32);

        await Both(hostSocket, guestSocket, Packet("reqGameEnd"));
        var end = await Next(guestSocket, "resGameEnd");
        Assert.Equal((1, 2, host.Gsn), (end["winTeam"].AsInt32, end["reason"].AsInt32, end["masterGsn"].AsInt64));
        Assert.False(server.Running.World.Run(context => Referee.IsPlaying(context, Room)));
        // Each player's result is graded by the turn that the referee saw the battle end in.
        var outcome = server.Running.World.Run(context => context.Hub.Battles.TakeOutcome(guest.Gsn));
        Assert.Equal((TeamSide.ComTeam, false, 7), (outcome!.Winner, outcome.IsHost, outcome.Turn));
    }

    // Both sides falling at once was scored as the enemy's win even in the last round, where a battle fought alone
    // gives it to the players.
    [Theory]
    [InlineData(false, (int)TeamSide.ComTeam)] // a round follows that nobody is left to fight
    [InlineData(true, (int)TeamSide.UserTeam)]
    public async Task BothSidesFallingAtOnceIsTheirWinInTheLastRoundAndALossBefore(bool lastRound, int winner)
    {
        var (hostSocket, guestSocket) = await Playing();
        while (lastRound && Battle().Round < Battle().Plan.Rounds.Count - 1)
        {
            var round = Battle().Round;
            await Both(hostSocket, guestSocket, Packet("reqActionEnd").Merge(State(enemyHp: 0)));
            await Next(guestSocket, "NotifyEndGame");
            await Both(hostSocket, guestSocket, Packet("reqRoundEnd").Add("curRound", round));
            await Next(guestSocket, "resRoundEnd");
            await Next(hostSocket, "resRoundEnd");
            await ActionReady(hostSocket, guestSocket, State());
        }

        await Both(hostSocket, guestSocket, Packet("reqActionEnd").Merge(State(hp: 0, enemyHp: 0)));
        Assert.Equal(1, (await Next(guestSocket, "NotifyEndGame"))["isDone"].AsInt32);
        await Both(hostSocket, guestSocket, Packet("reqGameEnd"));
        var end = await Next(guestSocket, "resGameEnd");
        Assert.Equal((winner, 2), (end["winTeam"].AsInt32, end["reason"].AsInt32));
    }

    [Fact]
    public async Task ADroppedPlayerIsToldToTheOthersWhoPlayItsHeroesAndItComesBackWithTheLastState()
    {
        var hostSocket = await Seat(host);
        var guestSocket = await Seat(guest);
        await Ready(hostSocket, guestSocket);
        var first = await ActionReady(hostSocket, guestSocket, State());
        await Both(hostSocket, guestSocket, Packet("reqActionEnd").Merge(State(acted: [101])));
        await Next(hostSocket, "resActionEnd");

        guestSocket.Dispose();
        var gone = await Next(hostSocket, "exitRoom");
        Assert.Equal((1, "Guest"), (gone["userSlot"].AsInt32, gone.Text("username")));

        await hostSocket.Send(Packet("reqActionReady").Add("curAttackSide", "UserTeam").Merge(State(acted: [101])));
        var forGuest = await Next(hostSocket, "resActionReady");
        Assert.Equal((1, $"{host.Gsn}"), (forGuest["actionSlot"].AsInt32, forGuest.Text("commander")));

        using var back = await Seat(guest);
        await back.Send(Packet("reqReadyGame"));
        var midway = await Next(back, "resReadyGame");
        Assert.True(midway["doPlayMidway"].AsBoolean);
        Assert.Equal("End", midway["actionResult"]["blueTeam"]["characters"]["101"]["controlState"].AsString);
        Assert.Equal(1, (await Next(hostSocket, "resUserIn"))["userSlot"].AsInt32);

        // It asks for the next action while the host still ends this one, and falls in step at the next.
        await back.Send(Packet("reqActionReady").Add("curAttackSide", "UserTeam").Merge(State(acted: [101])));
        // A connection's messages are handled in order: once the host sees the emotion sent after it, the
        // server holds the ready, however late its connection is served.
        await back.Send(Packet("reqChatEmotion").Add("emotionNum", 0));
        Assert.Equal(guest.Gsn, (await Next(hostSocket, "resChatEmotion"))["gsn"].AsInt64);
        await hostSocket.Send(Packet("reqActionEnd").Merge(State(acted: [101, 201])));
        await Next(hostSocket, "resActionEnd");
        await hostSocket.Send(
            Packet("reqActionReady").Add("curAttackSide", "UserTeam").Merge(State(acted: [101, 201]))
        );
        Assert.Equal("resFixBattleState", (await back.Receive())!.Type());
        var together = await Next(back, "resActionReady");
        Assert.Equal(together, await Next(hostSocket, "resActionReady"));
        hostSocket.Dispose();
        _ = first;
    }

    /// <summary>
    /// A client whose connection broke while the battle loaded and that came back before every client was ready starts
    /// with the others; the start that it never heard would have left it on its reconnection screen. A second ready
    /// of the same round, from its own ready phase, is a comeback too: it brings the client to the battle as it stands,
    /// to fall in at the next action, and opens no barrier that would hold the others up.
    /// </summary>
    [Fact]
    public async Task APlayerWhoDroppedWhileTheBattleLoadedStartsItWithTheOthers()
    {
        using var hostSocket = await Seat(host);
        var guestSocket = await Seat(guest);
        guestSocket.Dispose();
        Assert.Equal(1, (await Next(hostSocket, "exitRoom"))["userSlot"].AsInt32);

        using var back = await Seat(guest);
        await back.Send(Packet("reqReadyGame").Merge(State()));
        Assert.Equal(1, (await Next(hostSocket, "resUserIn"))["userSlot"].AsInt32);
        await hostSocket.Send(Packet("reqReadyGame").Merge(State()));
        foreach (var socket in new[] { hostSocket, back })
            Assert.False((await Next(socket, "resReadyGame"))["doPlayMidway"].AsBoolean);
        // Its own ready phase, which came after its comeback, is answered alone and holds nobody up.
        await back.Send(Packet("reqReadyGame").Merge(State()));
        Assert.True((await Next(back, "resReadyGame"))["doPlayMidway"].AsBoolean);
        await back.Send(Packet("reqActionReady").Add("curAttackSide", "UserTeam").Merge(State()));
        await back.Send(Packet("reqChatEmotion").Add("emotionNum", 0));
        await Next(hostSocket, "resChatEmotion");
        await hostSocket.Send(Packet("reqActionReady").Add("curAttackSide", "UserTeam").Merge(State()));
        var first = await Next(back, "resActionReady");
        Assert.Equal((first, $"{host.Gsn}"), (await Next(hostSocket, "resActionReady"), first.Text("commander")));
    }

    /// <summary>
    /// A player who came back during a round's last action and waits to fall in step hears the round end with the
    /// others, and falls in at the next round's first action after it. Left out, its client kept the old round's
    /// enemies, and its ready of the old round, kept for the new, fell in ahead of its own next one, which then held
    /// every other client up.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task APlayerWhoCameBackDuringARoundsLastActionGoesOnToTheNextRoundWithTheOthers(bool hostGoesAhead)
    {
        var (hostSocket, guestSocket) = await Playing();
        guestSocket.Dispose();
        await Next(hostSocket, "exitRoom");
        using var back = await Seat(guest);
        await back.Send(Packet("reqReadyGame").Merge(State()));
        Assert.True((await Next(back, "resReadyGame"))["doPlayMidway"].AsBoolean);
        await back.Send(Packet("reqActionReady").Add("curAttackSide", "UserTeam").Merge(State()));
        // Two connections keep no order between them: the host goes on only once the server holds the ready, as the
        // emotion sent after it on the same connection shows, however late that connection is served.
        await back.Send(Packet("reqChatEmotion").Add("emotionNum", 0));
        await Next(hostSocket, "resChatEmotion");

        await hostSocket.Send(Packet("reqActionEnd").Merge(State(enemyHp: 0)));
        Assert.Equal(0, (await Next(back, "NotifyEndGame"))["isDone"].AsInt32);
        await hostSocket.Send(Packet("reqRoundEnd").Add("curRound", 0));
        Assert.Equal(1, (await Next(back, "resRoundEnd"))["round"].AsInt32);
        // Its ready of the new round is answered alone, before anything of that round reaches it: ahead of the host's,
        // or after the host has gone into the round and its first action has gone on without the returning player.
        async Task BackReady()
        {
            await back.Send(Packet("reqReadyGame").Merge(State()));
            var midway = (await back.Receive())!;
            Assert.Equal(("resReadyGame", 1), (midway.Type(), midway["curRound"].AsInt32));
        }
        if (!hostGoesAhead)
            await BackReady();

        await hostSocket.Send(Packet("reqReadyGame").Merge(State()));
        await Next(hostSocket, "resNextRoundReadyGame");
        await hostSocket.Send(Packet("reqActionReady").Add("curAttackSide", "UserTeam").Merge(State()));
        await Next(hostSocket, "resActionReady");
        if (hostGoesAhead)
            await BackReady();
        await back.Send(Packet("reqActionReady").Add("curAttackSide", "UserTeam").Merge(State()));
        await back.Send(Packet("reqChatEmotion").Add("emotionNum", 0));
        await Next(hostSocket, "resChatEmotion");
        await hostSocket.Send(Packet("reqActionEnd").Merge(State(acted: [101, 201])));
        await Next(hostSocket, "resActionEnd");
        await hostSocket.Send(
            Packet("reqActionReady").Add("curAttackSide", "UserTeam").Merge(State(acted: [101, 201]))
        );
        Assert.Equal(await Next(hostSocket, "resActionReady"), await Next(back, "resActionReady"));
    }

    /// <summary>
    /// A client that comes back on a new connection before the server has seen its old one close is still counted as
    /// there; its ready is a comeback all the same. It is brought to the battle as it stands, the action that it missed
    /// goes on without it, and it falls in at the next: the barrier had waited for its report of an action that it
    /// never saw, and every client with it.
    /// </summary>
    [Fact]
    public async Task APlayerBackOnANewConnectionBeforeTheOldOneClosedFallsInAtTheNextAction()
    {
        var (hostSocket, _) = await Playing();
        await hostSocket.Send(Packet("reqActionEnd").Merge(State(acted: [101])));

        using var back = await Seat(guest);
        await back.Send(Packet("reqReadyGame").Merge(State()));
        Assert.True((await Next(back, "resReadyGame"))["doPlayMidway"].AsBoolean);
        await Next(hostSocket, "resActionEnd");

        await back.Send(Packet("reqActionReady").Add("curAttackSide", "UserTeam").Merge(State(acted: [101])));
        await back.Send(Packet("reqChatEmotion").Add("emotionNum", 0));
        await Next(hostSocket, "resChatEmotion");
        await hostSocket.Send(Packet("reqActionReady").Add("curAttackSide", "UserTeam").Merge(State(acted: [101])));
        var next = await Next(back, "resActionReady");
        Assert.Equal((1, $"{guest.Gsn}"), (next["actionSlot"].AsInt32, next.Text("commander")));
        Assert.Equal(next, await Next(hostSocket, "resActionReady"));
    }

    /// <summary>A commander back on a new connection is out of step until the next action, so its action passes on.</summary>
    [Fact]
    public async Task ACommanderBackOnANewConnectionHandsItsActionToAPlayerInStep()
    {
        var (hostSocket, guestSocket) = await Playing();
        await Both(hostSocket, guestSocket, Packet("reqActionEnd").Merge(State(acted: [101])));
        await Next(hostSocket, "resActionEnd");
        var guests = await ActionReady(hostSocket, guestSocket, State(acted: [101]));
        Assert.Equal($"{guest.Gsn}", guests.Text("commander"));

        using var back = await Seat(guest);
        await back.Send(Packet("reqReadyGame").Merge(State(acted: [101])));
        var handed = await Next(hostSocket, "resActionReady");
        Assert.Equal((1, $"{host.Gsn}"), (handed["actionSlot"].AsInt32, handed.Text("commander")));
    }

    /// <summary>
    /// A client that stays connected but stops reporting held every barrier, and every other client with it, for good.
    /// Once the barrier's time is up its line is cut as if it had broken: the others go on and play its heroes, and it
    /// comes back as after any break. Before that time nobody is cut.
    /// </summary>
    [Fact]
    public async Task AClientThatStaysConnectedButStopsReportingIsCutOnceTheBarriersTimeIsUp()
    {
        var (hostSocket, guestSocket) = await Playing();
        await hostSocket.Send(Packet("reqActionEnd").Merge(State(acted: [101])));
        await hostSocket.Send(Packet("reqChatEmotion").Add("emotionNum", 0));
        await Next(hostSocket, "resChatEmotion");
        var battle = Battle();
        var open = battle.OpenBarrier;

        server.Clock.Now += SharedBattle.BarrierWait - TimeSpan.FromSeconds(1);
        server.Running.World.Run(context => battle.CheckBarrier(context, open));
        Assert.True(battle.Seats[1].Counts);
        server.Clock.Now += TimeSpan.FromSeconds(1);
        server.Running.World.Run(context => battle.CheckBarrier(context, open));

        var gone = await Next(hostSocket, "exitRoom");
        Assert.Equal((1, "Guest"), (gone["userSlot"].AsInt32, gone.Text("username")));
        await Next(hostSocket, "resActionEnd");
        guestSocket.Dispose();
        using var back = await Seat(guest);
        await back.Send(Packet("reqReadyGame").Merge(State(acted: [101])));
        Assert.True((await Next(back, "resReadyGame"))["doPlayMidway"].AsBoolean);
    }

    private static readonly long[] ThirdUnits = [301, 302];
    private static readonly long[] Everyone = [.. HostUnits, .. GuestUnits, .. ThirdUnits];

    /// <summary>An advent battle of three: the host in slot 0, the guest in 1 and a third player in 2, all seated.</summary>
    private async Task<TestSocket[]> Trio(long room, TestClient third)
    {
        server.Running.World.Run(context =>
            Referee.Begin(
                context,
                new BattleStart(
                    room,
                    BattleStart.AdventMulti,
                    Dungeon,
                    EventSrl: 3,
                    [
                        Member(host, 0, "Host", HostUnits),
                        Member(guest, 1, "Guest", GuestUnits),
                        Member(third, 2, "Third", ThirdUnits),
                    ]
                )
            )
        );
        return [await Seat(host, room), await Seat(guest, room), await Seat(third, room)];
    }

    private SharedBattle Battle() => server.Running.World.Run(context => context.Hub.Battles.Find(Room)!);

    private static BattleMember Member(TestClient client, int slot, string name, long[] units) =>
        new(
            client.Gsn,
            slot,
            name,
            false,
            [.. units.Select(serial => new BattleUnit(serial, 1220, new BsonDocument()))]
        );

    /// <summary>Both players seated and ready, and the first turn begun; their sockets close with the test.</summary>
    private async Task<(TestSocket Host, TestSocket Guest)> Playing()
    {
        var hostSocket = await Seat(host);
        playing.Add(hostSocket);
        var guestSocket = await Seat(guest);
        playing.Add(guestSocket);
        await Ready(hostSocket, guestSocket);
        await ActionReady(hostSocket, guestSocket, State());
        return (hostSocket, guestSocket);
    }

    private async Task<TestSocket> Seat(TestClient client, long room = Room)
    {
        var invitation = server.Running.World.Run(context =>
            context.Hub.Invite(new Seat(client.Gsn, ChannelKind.MultiPlay, room), context.Now)
        );
        var json = JsonNode.Parse(invitation.ToJson())!.AsObject();
        var socket = await TestSocket.Open(json);
        Assert.Equal("resAuthUser", (await socket.SignIn(json, client.Gsn, "multiPlay"))!.Type());
        return socket;
    }

    private async Task<BsonDocument> ActionReady(TestSocket hostSocket, TestSocket guestSocket, BsonDocument state)
    {
        await Both(hostSocket, guestSocket, Packet("reqActionReady").Add("curAttackSide", "UserTeam").Merge(state));
        var named = await Next(hostSocket, "resActionReady");
        Assert.Equal(named, await Next(guestSocket, "resActionReady"));
        return named;
    }

    /// <summary>Every unit of one player falls in an action, the host asks for that player's revive, and both see it.</summary>
    private static async Task AllFallAndTheHostRevives(
        TestSocket hostSocket,
        TestSocket guestSocket,
        long gsn,
        long[] units
    )
    {
        var fallen = State();
        foreach (var serial in units)
            fallen["blueTeam"]["characters"][$"{serial}"]["HP"] = 0;
        await hostSocket.Send(
            Packet("reqActionReady")
                .Add("curAttackSide", "UserTeam")
                .Add("multiRevivalList", new BsonArray { $"{gsn}" })
                .Add("multiRevivalCharacterList", new BsonArray(units.Select(serial => $"{serial}")))
                .Merge(fallen)
        );
        await guestSocket.Send(Packet("reqActionReady").Add("curAttackSide", "UserTeam").Merge(fallen));
        await BothSeeRevived(hostSocket, guestSocket, gsn, units);
    }

    /// <summary>Both clients are told, before the next action, that one player's units all came back.</summary>
    private static async Task BothSeeRevived(TestSocket hostSocket, TestSocket guestSocket, long gsn, long[] units)
    {
        foreach (var socket in new[] { hostSocket, guestSocket })
        {
            var revived = (await socket.Receive())!;
            Assert.Equal("resMultiRevival", revived.Type());
            Assert.False(revived.Contains("ERROR"));
            Assert.Equal(gsn, revived["resurrectionList"].AsBsonArray.Single()["gsn"].AsInt64);
            Assert.Equal(
                units.Select(serial => $"{serial}"),
                revived["multiRevivalList"].AsBsonArray.Select(serial => serial.AsString)
            );
            Assert.Equal("resActionReady", (await socket.Receive())!.Type());
        }
    }

    /// <summary>A client goes on only once the server has answered, as every real one does.</summary>
    private static async Task Ready(TestSocket hostSocket, TestSocket guestSocket)
    {
        await Both(hostSocket, guestSocket, Packet("reqReadyGame"));
        await Next(hostSocket, "resReadyGame");
        await Next(guestSocket, "resReadyGame");
    }

    private static async Task Both(TestSocket one, TestSocket other, BsonDocument packet)
    {
        await one.Send(packet);
        await other.Send(packet);
    }

    private static BsonDocument Packet(string type) => Packets.New(type);

    /// <summary>A battle state as clients send it: each hero and enemy with health, whether it acted, and masked stats.</summary>
    internal static BsonDocument State(
        int hp = 100,
        int enemyHp = 100,
        long[]? acted = null,
        int mask = 5,
        long[]? blue = null
    ) =>
        new BsonDocument
        {
            ["timeScale"] = 1L << 32,
            ["curTurn"] = 1,
            ["blueTeam"] = Team(blue ?? [.. HostUnits, .. GuestUnits], hp, acted ?? [], mask),
            ["redTeam"] = Team([-1, -2, -3], enemyHp, [], mask),
            ["map"] = new BsonDocument(),
            ["mission"] = new BsonDocument(),
            ["seed"] = new BsonArray { 1, 2, 3 },
        };

    private static BsonDocument Team(long[] serials, int hp, long[] acted, int mask)
    {
        var characters = new BsonDocument();
        foreach (var serial in serials)
            characters[$"{serial}"] = new BsonDocument
            {
                ["HP"] = hp,
                ["characterSrl"] = serial,
                ["isLeader"] = serial == serials[0],
                ["isControlEnd"] = acted.Contains(serial),
                ["controlState"] = acted.Contains(serial) ? "End" : "Wait",
                ["buffedStats"] = new BsonDocument { ["value0"] = 40 ^ mask, ["encode0"] = mask },
            };
        return new BsonDocument { ["curTurnPoint"] = serials.Length, ["characters"] = characters };
    }

    private static async Task<BsonDocument> Next(TestSocket socket, string type)
    {
        while (await socket.Receive() is { } packet)
            if (packet.Type() == type)
                return packet;
        throw new InvalidOperationException($"The connection closed before \"{type}\".");
    }
}
