using Carom.Server.Friends;
using Carom.Server.Multiplayer.Battles;
using Carom.Server.Multiplayer.Rooms;
using MongoDB.Bson;
using static Carom.Server.Tests.Multiplayer.RoomFixture;

namespace Carom.Server.Tests.Multiplayer;

public sealed class RoomTests : IDisposable
{
    private const int Tam = 5010;

    private readonly TestServer server = new();
    private readonly RoomFixture rooms;

    public RoomTests() => rooms = new(server);

    public void Dispose()
    {
        rooms.Dispose();
        server.Dispose();
    }

    [Fact]
    public async Task ALockedRoomAdmitsWithItsPasswordAndStartsWithOneSeedForEveryone()
    {
        var host = await rooms.Enter(server.SignInGuest());
        var guest = await rooms.Enter(server.SignInGuest());
        var (room, hostSocket) = await rooms.Host(host, password: 4321);

        await guest.Chat.Send(Packets.New("reqGetRoomList").Add("gameMode", 16).Add("eventSrl", Dungeon));
        var entry = BsonDocument.Parse((await Next(guest.Chat, "resGetRoomList"))["ROOM_LIST"][0].AsString);
        Assert.Equal((room, 1, 1), (entry["roomID"].AsInt32, entry["password"].AsInt32, entry["userCount"].AsInt32));

        var (_, wrong) = await rooms.Join(guest, room, "1234");
        Assert.Equal(("resAuthRoom", $"{ErrorCode.RoomWrongPassword}"), (wrong.Type(), wrong.Text("ERROR")));
        var (guestSocket, admitted) = await rooms.Join(guest, room, " 4321");
        Assert.Equal(("resAuthUser", $"{Dungeon}"), (admitted.Type(), admitted.Text("eventSrl")));
        Assert.Equal($"{guest.Gsn}", (await Next(hostSocket, "resUserIn")).Text("userid"));

        await rooms.PickAll(hostSocket, host.Client, 3);
        await rooms.PickAll(guestSocket, guest.Client, 3);
        await hostSocket.Send(Packets.New("reqStartGame"));
        Assert.Equal($"{ErrorCode.RoomNotAllReady}", (await Next(hostSocket, "resStartGame")).Text("ERROR"));

        await guestSocket.Send(Packets.New("reqPickEnd").Add("isReady", true));
        Assert.True((await Next(hostSocket, "resPickEnd")).GetValue("isReady").AsBoolean);
        await hostSocket.Send(Packets.New("reqStartGame"));
        var starts = new[] { await Next(hostSocket, "resStartGame"), await Next(guestSocket, "resStartGame") };
        Assert.Equal(starts[0]["seed"], starts[1]["seed"]);
        Assert.Equal(3, starts[0]["seed"].AsBsonArray.Count);
        var blue = starts[0]["blue"]["characters"].AsBsonDocument.Values.Select(hero => hero["ownerGsn"].ToInt64());
        Assert.Equal([host.Gsn, host.Gsn, host.Gsn, guest.Gsn, guest.Gsn, guest.Gsn], blue);
        Assert.Equal($"{guest.Gsn}", starts[0]["users"]["1"]["gsn"].ToString());

        var (_, late) = await rooms.Join(await rooms.Enter(server.SignInGuest()), room, "4321");
        Assert.Equal($"{ErrorCode.RoomPlaying}", late.Text("ERROR"));
        // Nor can the host send a player away once the battle has that player's heroes.
        await hostSocket.Send(Packets.New("reqKickUser").Add("firedGSN", $"{guest.Gsn}"));
        Assert.Equal($"{ErrorCode.RoomPlaying}", (await Next(hostSocket, "resKickUser")).Text("ERROR"));
        Assert.NotNull(server.Running.World.Run(context => context.Hub.Rooms.Find(room)?.Member(guest.Gsn)));
    }

    /// <summary>
    /// Only the host starts the battle, changes the room and sends a player away: a ready guest's word is refused, and
    /// the room stays as it was, waiting with both in it.
    /// </summary>
    [Theory]
    [InlineData("reqStartGame", "resStartGame")]
    [InlineData("reqChangeRoom", "resChangeRoomInfo")]
    [InlineData("reqKickUser", "resKickUser")]
    public async Task AGuestIsRefusedEachRightOfTheHost(string type, string answer)
    {
        var (host, guest, room, hostSocket, guestSocket) = await ReadyInRoom();

        await guestSocket.Send(
            type switch
            {
                "reqChangeRoom" => Settings(capacity: 3, password: 0, limit: 1),
                "reqKickUser" => Packets.New(type).Add("firedGSN", $"{host.Gsn}"),
                _ => Packets.New(type),
            }
        );
        Assert.Equal($"{ErrorCode.RoomHostOnly}", (await Next(guestSocket, answer)).Text("ERROR"));
        var kept = server.Running.World.Run(context =>
            context.Hub.Rooms.Find(room) is { } found
                ? (found.Status, found.Capacity, found.Members.Count, found.Member(guest.Gsn)!.Ready)
                : default
        );
        Assert.Equal((Room.Waiting, 2, 2, true), kept);
    }

    /// <summary>
    /// After a break both channels come back at once: the room's sign-in may still show the ticket it read before the
    /// chat's new sign-in replaced it. That one is still good; the one before it, and a stranger's, are not.
    /// </summary>
    [Fact]
    public async Task AMemberComesBackWithTheTicketItHeldBeforeTheChatSignedInAgain()
    {
        var host = await rooms.Enter(server.SignInGuest());
        var (room, _) = await rooms.Host(host);
        var again = await rooms.Enter(host.Client);
        Assert.NotEqual(host.Ticket, again.Ticket);

        var (_, back) = await rooms.Join(host, room);
        Assert.Equal(("resAuthUser", ""), (back.Type(), back.Text("ERROR")));

        await rooms.Enter(host.Client);
        var (_, stale) = await rooms.Join(host, room);
        Assert.Equal($"{ErrorCode.SessionExpired}", stale.Text("ERROR"));
        var stranger = await rooms.Enter(server.SignInGuest());
        var (_, borrowed) = await rooms.Join(host, room, ticket: stranger.Ticket);
        Assert.Equal($"{ErrorCode.SessionExpired}", borrowed.Text("ERROR"));
    }

    public static TheoryData<string> Refusals => ["full", "too few heroes", "level", "kicked", "stranger's ticket"];

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task ARoomSaysWhyItRefusesAndChangesNothing(string reason)
    {
        var host = await rooms.Enter(server.SignInGuest());
        var (room, hostSocket) = await rooms.Host(host);
        var guest = await rooms.Enter(reason == "too few heroes" ? server.SignIn() : server.SignInGuest());
        var ticket = guest.Ticket;
        var expected = reason switch
        {
            "full" => ErrorCode.RoomFull,
            "too few heroes" => ErrorCode.RoomTooFewHeroes,
            "level" => ErrorCode.RoomLevelTooLow,
            "kicked" => ErrorCode.RoomKicked,
            _ => ErrorCode.SessionExpired,
        };
        switch (reason)
        {
            case "full":
                await rooms.Join(await rooms.Enter(server.SignInGuest()), room);
                break;
            case "level":
                await hostSocket.Send(Settings(capacity: 2, password: 0, limit: 99));
                await Next(hostSocket, "resChangeRoomInfo");
                break;
            case "kicked":
                await rooms.Join(guest, room);
                await hostSocket.Send(Packets.New("reqKickUser").Add("firedGSN", $"{guest.Gsn}"));
                await Next(hostSocket, "exitRoom");
                break;
            case "stranger's ticket":
                ticket = host.Ticket;
                break;
        }

        var (_, answer) = await rooms.Join(guest, room, ticket: ticket);
        Assert.Equal($"{expected}", answer.Text("ERROR"));
        await hostSocket.Send(Packets.New("reqRoomInfo"));
        var users = (await Next(hostSocket, "resRoomInfo"))["users"].AsBsonDocument;
        Assert.DoesNotContain(users.Values, user => user["gsn"].ToInt64() == guest.Gsn);
    }

    [Fact]
    public async Task PicksKeepHeroLinesApartMoveWithAnUnpickAndWaitWhileReady()
    {
        var host = await rooms.Enter(server.SignInGuest());
        var (room, socket) = await rooms.Host(host);
        var serials = rooms.Serials(host.Client);
        var twin = server.Running.World.Run(context =>
        {
            context.ActAs(host.Gsn);
            var first = context.Player.Roster.Get(serials[0]);
            return context.GrantTo(context.Player, [new Reward(GiftType.CHARACTER, first.Id)]).Characters[0].Serial;
        });

        await socket.Send(Pick(serials[0], 0));
        await Next(socket, "resPickCharacter");
        await socket.Send(Pick(twin, 1));
        Assert.Equal($"{ErrorCode.RoomSameHeroLine}", (await Next(socket, "resPickCharacter", Refused)).Text("ERROR"));

        await socket.Send(Pick(serials[0], 2));
        var unpick = await Next(socket, "resUnpickCharacter");
        Assert.Equal((serials[0], 0), (unpick["characterSrl"].ToInt64(), unpick["slot"].AsInt32));
        Assert.Equal(2, (await Next(socket, "resPickCharacter"))["character"]["slot"].AsInt32);

        // Only a guest gets ready, and a ready guest's picks wait until it is not.
        var guest = await rooms.Enter(server.SignInGuest());
        var (guestSocket, _) = await rooms.Join(guest, room);
        await guestSocket.Send(Packets.New("reqPickEnd").Add("isReady", true));
        Assert.Equal($"{ErrorCode.RoomPicksMissing}", (await Next(guestSocket, "resPickEnd")).Text("ERROR"));
        await rooms.PickAll(guestSocket, guest.Client, 3);
        await guestSocket.Send(Packets.New("reqPickEnd").Add("isReady", true));
        await Next(guestSocket, "resPickEnd", packet => packet.Text("ERROR") == "");
        await guestSocket.Send(Pick(rooms.Serials(guest.Client)[0], 1));
        Assert.Equal(
            $"{ErrorCode.RoomAlreadyReady}",
            (await Next(guestSocket, "resPickCharacter", Refused)).Text("ERROR")
        );
    }

    /// <summary>
    /// The host starts and is never ready: its own ready, either way, is refused, nobody hears of it, and its picks
    /// stay free to change.
    /// </summary>
    [Fact]
    public async Task AHostsOwnReadyIsRefusedAndChangesNothing()
    {
        var host = await rooms.Enter(server.SignInGuest());
        var guest = await rooms.Enter(server.SignInGuest());
        var (room, hostSocket) = await rooms.Host(host);
        var (guestSocket, _) = await rooms.Join(guest, room);
        await rooms.PickAll(hostSocket, host.Client, 3);
        bool HostReady() => server.Running.World.Run(context => context.Hub.Rooms.Find(room)!.Members[0].Ready);

        foreach (var ready in new[] { true, false })
        {
            await hostSocket.Send(Packets.New("reqPickEnd").Add("isReady", ready));
            var refusal = await Next(hostSocket, "resPickEnd");
            Assert.Equal((ready, $"{ErrorCode.RoomHostStarts}"), (ready, refusal.Text("ERROR")));
            Assert.False(HostReady());
        }

        // The guest hears the host's moved pick next, and no ready mark of the host before it.
        var serial = rooms.Serials(host.Client)[0];
        await hostSocket.Send(Pick(serial, 1));
        BsonDocument? heard;
        do heard = await guestSocket.Receive();
        while (heard?.Type() is not (null or "resPickEnd" or "resUnpickCharacter"));
        Assert.Equal("resUnpickCharacter", heard?.Type());
    }

    /// <summary>A ready flag counts in every form a client may send it, and a text that is no flag changes nothing.</summary>
    [Fact]
    public async Task TheReadyFlagReadsAsSentAndAnythingElseIsRefused()
    {
        var host = await rooms.Enter(server.SignInGuest());
        var guest = await rooms.Enter(server.SignInGuest());
        var (room, hostSocket) = await rooms.Host(host);
        var (guestSocket, _) = await rooms.Join(guest, room);
        await rooms.PickAll(guestSocket, guest.Client, 3);
        bool IsReady() => server.Running.World.Run(context => context.Hub.Rooms.Find(room)!.Members[1].Ready);

        (BsonValue Sent, bool Ready)[] forms =
        [
            (true, true),
            ("false", false),
            ("true", true),
            (0, false),
            (1, true),
            ("0", false),
            ("1", true),
            (false, false),
        ];
        foreach (var (sent, ready) in forms)
        {
            await guestSocket.Send(Packets.New("reqPickEnd").Add("isReady", sent));
            var echo = await Next(hostSocket, "resPickEnd");
            Assert.Equal((sent, ready), (sent, echo["isReady"].AsBoolean));
            Assert.Equal(ready, IsReady());
        }

        await guestSocket.Send(Packets.New("reqPickEnd").Add("isReady", "yes"));
        var refusal = await Next(guestSocket, "resPickEnd", packet => packet.Text("ERROR") != "");
        Assert.Equal($"{ErrorCode.MalformedRequest}", refusal.Text("ERROR"));
        Assert.False(IsReady());
    }

    [Fact]
    public async Task AThirdSeatTakesEachPlayersThirdPickAway()
    {
        var host = await rooms.Enter(server.SignInGuest());
        var (_, socket) = await rooms.Host(host);
        await rooms.PickAll(socket, host.Client, 3);

        await socket.Send(Settings(capacity: 3, password: 0, limit: 0));
        Assert.Equal(2, (await Next(socket, "resUnpickCharacter"))["slot"].AsInt32);
        Assert.Equal(3, (await Next(socket, "resChangeRoomInfo"))["capacity"].AsInt32);
    }

    /// <summary>
    /// A guest in the last seat of three stays there when the one between leaves. A room of two would have no such
    /// seat: the host's screen showed that guest as a closed seat, never ready, so the start never came.
    /// </summary>
    [Fact]
    public async Task ARoomDoesNotShrinkPastASeatThatAGuestHolds()
    {
        var host = await rooms.Enter(server.SignInGuest());
        var (room, hostSocket) = await rooms.Host(host, capacity: 3);
        var (between, last) = (await rooms.Enter(server.SignInGuest()), await rooms.Enter(server.SignInGuest()));
        await rooms.Join(between, room);
        await rooms.Join(last, room);
        await between.Chat.Send(Packets.New("reqCancelMulti"));
        await Next(hostSocket, "exitRoom");

        await hostSocket.Send(Settings(capacity: 2, password: 0, limit: 0));
        Assert.Equal($"{ErrorCode.RoomSeatHeld}", (await Next(hostSocket, "resChangeRoomInfo")).Text("ERROR"));
        var kept = server.Running.World.Run(context =>
            context.Hub.Rooms.Find(room) is { } found ? (found.Capacity, found.Member(last.Gsn)!.Slot) : default
        );
        Assert.Equal((3, 2), kept);
    }

    /// <summary>
    /// A room of three sets off only full, as the host's start button and a made-up host wait for: a guest who left as
    /// the host pressed start sent the two others off with four heroes of the six.
    /// </summary>
    [Fact]
    public async Task ARoomOfThreeStartsOnlyWithEverySeatTaken()
    {
        var host = await rooms.Enter(server.SignInGuest());
        var (room, hostSocket) = await rooms.Host(host, capacity: 3);
        var guest = await rooms.Enter(server.SignInGuest());
        var (guestSocket, _) = await rooms.Join(guest, room);
        await rooms.PickAll(hostSocket, host.Client, 2);
        await rooms.PickAll(guestSocket, guest.Client, 2);
        await guestSocket.Send(Packets.New("reqPickEnd").Add("isReady", true));
        await Next(hostSocket, "resPickEnd");

        await hostSocket.Send(Packets.New("reqStartGame"));
        Assert.Equal($"{ErrorCode.RoomNotAllReady}", (await Next(hostSocket, "resStartGame")).Text("ERROR"));
        Assert.Equal(Room.Waiting, server.Running.World.Run(context => context.Hub.Rooms.Find(room)!.Status));

        var third = await rooms.Enter(server.SignInGuest());
        var (thirdSocket, _) = await rooms.Join(third, room);
        await rooms.PickAll(thirdSocket, third.Client, 2);
        await thirdSocket.Send(Packets.New("reqPickEnd").Add("isReady", true));
        await Next(hostSocket, "resPickEnd", packet => packet.Text("gsn") == $"{third.Gsn}");
        await hostSocket.Send(Packets.New("reqStartGame"));
        var start = await Next(hostSocket, "resStartGame");
        Assert.Equal(("", 6), (start.Text("ERROR"), start["blue"]["characters"].AsBsonDocument.ElementCount));
    }

    [Fact]
    public async Task AMadeUpPlayerTakesTheFreeSeatOfAnOpenRoomAfterAWhileReadyWithThreeHeroes()
    {
        var host = await rooms.Enter(server.SignInGuest());
        var (room, socket) = await rooms.Host(host);
        server.Running.World.Run(BotGuests.Tick);
        server.Clock.Now += BotGuests.Patience;
        server.Running.World.Run(BotGuests.Tick);

        var joined = await Next(socket, "resUserIn");
        Assert.Equal(1, joined["userSlot"].AsInt32);
        var picks = new List<BsonDocument>();
        for (var pick = 0; pick < 3; pick++)
            picks.Add((await Next(socket, "resPickCharacter"))["character"].AsBsonDocument);
        Assert.All(picks, pick => Assert.Equal(joined.Text("userid"), pick["GSN"].ToString()));
        Assert.True((await Next(socket, "resPickEnd")).GetValue("isReady").AsBoolean);
        Assert.True(server.Running.World.Run(context => context.Hub.Rooms.Find(room)!.Members[1].IsBot));
    }

    /// <summary>
    /// Made-up players come to rooms only while they are about, as their friends see them: away ones sat in rooms while
    /// their friends read them offline. One who sits in a room stays in the game until it leaves it.
    /// </summary>
    [Fact]
    public async Task OnlyMadeUpPlayersWhoAreAboutComeToARoomAndASeatedOneStaysInTheGame()
    {
        var awaySeen = 0;
        for (var hour = 0; hour < 24; hour++)
        {
            server.Clock.Now += TimeSpan.FromHours(1);
            var (freeAway, away) = server.Running.World.Run(context =>
                (
                    BotGuests.Free(context, 0).Count(player => !context.IsAbout(player)),
                    MadeUp(context).Count(player => !context.IsAbout(player))
                )
            );
            Assert.Equal(0, freeAway);
            awaySeen += away;
        }
        Assert.True(awaySeen > 0);

        var host = await rooms.Enter(server.SignInGuest());
        var (room, socket) = await rooms.Host(host);
        Assert.False(
            server.Running.World.Run(context =>
                MadeUp(context)
                    .Where(player => !context.IsAbout(player))
                    .Any(player => BotGuests.CouldCome(context, context.Hub.Rooms.Find(room)!, player))
            )
        );
        server.Running.World.Run(BotGuests.Tick);
        server.Clock.Now += BotGuests.Patience;
        server.Running.World.Run(BotGuests.Tick);
        var guest = long.Parse((await Next(socket, "resUserIn")).Text("userid"));

        server.Clock.Now += Presence.LongestAway;
        var seen = server.Running.World.Run(context =>
        {
            var player = context.Store.FindPlayer(guest)!;
            return (context.IsAbout(player), context.LastSeen(player) == context.Now);
        });
        Assert.Equal((true, true), seen);
    }

    private static List<Carom.Server.Storage.Player> MadeUp(RequestContext context) =>
        [
            .. context
                .Store.Where<Profile>(nameof(Profile.IsMadeUp), true)
                .Select(entry => context.Store.FindPlayer(entry.Id))
                .OfType<Carom.Server.Storage.Player>(),
        ];

    /// <summary>
    /// A room whose battle every player has left, as a host who gives up alone with a made-up guest leaves it, closes:
    /// kept, it stood on every list as a room at play for good, and held its made-up guest out of every other room.
    /// </summary>
    [Fact]
    public async Task ARoomWhoseBattleEveryPlayerHasLeftClosesAndFreesItsMadeUpGuest()
    {
        var host = await rooms.Enter(server.SignInGuest());
        var (room, socket) = await rooms.Host(host);
        server.Running.World.Run(BotGuests.Tick);
        server.Clock.Now += BotGuests.Patience;
        server.Running.World.Run(BotGuests.Tick);
        var madeUp = long.Parse((await Next(socket, "resUserIn")).Text("userid"));
        await Next(socket, "resPickEnd");
        await rooms.PickAll(socket, host.Client, 3);
        await socket.Send(Packets.New("reqStartGame"));
        await Next(socket, "resStartGame");

        await socket.Close();
        var left = server.Running.World.Run(context =>
            (context.Hub.Rooms.Find(room), BotGuests.Free(context, 0).Any(player => player.Gsn == madeUp))
        );
        Assert.Equal((null, true), left);
    }

    private SharedBattle? BattleOf(int room) => server.Running.World.Run(context => context.Hub.Battles.Find(room));

    /// <summary>
    /// A made-up player whom the host sent away is kept out as a player would be, whose way back is refused: each free
    /// one comes to the room once at most, and once all have been sent away nobody comes.
    /// </summary>
    [Fact]
    public async Task AMadeUpPlayerSentAwayDoesNotComeBack()
    {
        var host = await rooms.Enter(server.SignInGuest());
        var (room, socket) = await rooms.Host(host);
        // Who is about changes as the rounds pass, so each round may offer others; there are no more than all of them.
        var madeUp = server.Running.World.Run(context => MadeUp(context).Count);
        var sentAway = new HashSet<long>();
        for (var round = 0; round <= madeUp; round++)
        {
            server.Clock.Now += BotGuests.Patience;
            server.Running.World.Run(BotGuests.Tick);
            var seated = server.Running.World.Run(context =>
                context.Hub.Rooms.Find(room)!.Members.GetValueOrDefault(1)?.Gsn
            );
            if (seated is not { } guest)
                break;
            Assert.True(sentAway.Add(guest), "a made-up player sent away came back");
            await socket.Send(Packets.New("reqKickUser").Add("firedGSN", $"{guest}"));
            await Next(socket, "exitRoom");
        }
        Assert.NotEmpty(sentAway);
        Assert.Empty(
            server.Running.World.Run(context =>
                BotGuests.Free(context, 0).Where(player => !sentAway.Contains(player.Gsn)).ToList()
            )
        );
    }

    /// <summary>
    /// A made-up guest comes in as a player of its level could: a room of a dungeon that asks for level 30 got made-up
    /// guests below it, drawn by the room's own limit alone.
    /// </summary>
    [Fact]
    public async Task AMadeUpGuestIsOfTheDungeonsLevelAsWellAsTheRooms()
    {
        var client = server.SignInGuest();
        client.Arrange(context => context.Player.Profile.Exp = context.Tables.Get<AccountLevels>()[40].Exp);
        var host = await rooms.Enter(client);
        var (room, socket) = await rooms.Host(host, dungeon: 7102, baseId: 2000002);
        var seated = new List<int>();
        while (true)
        {
            server.Clock.Now += BotGuests.Patience;
            server.Running.World.Run(BotGuests.Tick);
            var guest = server.Running.World.Run(context =>
                context.Hub.Rooms.Find(room)!.Members.GetValueOrDefault(1) is { } member
                    ? (member.Gsn, context.LevelOf(context.Store.FindPlayer(member.Gsn)!).Level)
                    : ((long, int)?)null
            );
            if (guest is not { } found)
                break;
            seated.Add(found.Item2);
            await socket.Send(Packets.New("reqKickUser").Add("firedGSN", $"{found.Item1}"));
            await Next(socket, "exitRoom");
        }
        Assert.NotEmpty(seated);
        Assert.All(seated, level => Assert.True(level >= 30, $"a made-up guest of level {level} came in"));
    }

    /// <summary>
    /// A room's dungeon binds whoever comes in as its start does. A friend below the dungeon's level, whom an invitation
    /// brings in past the dungeon screen's own check, came in, got ready and was sent back at the start as the others
    /// set off; the room says why at the door.
    /// </summary>
    [Fact]
    public async Task APlayerBelowTheDungeonsLevelIsToldAtTheRoomsDoor()
    {
        const long eventDungeon = 7102;
        const int stage = 2000002;
        var client = server.SignInGuest();
        client.Arrange(context => context.Player.Profile.Exp = context.Tables.Get<AccountLevels>()[40].Exp);
        var host = await rooms.Enter(client);
        var (room, _) = await rooms.Host(host, capacity: 3, password: 2468, dungeon: eventDungeon, baseId: stage);

        var (_, refused) = await rooms.Join(await rooms.Enter(server.SignInGuest()), room, "2468");
        Assert.Equal($"{ErrorCode.DungeonLevelTooLow}", refused.Text("ERROR"));
        var veteran = server.SignInGuest();
        veteran.Arrange(context => context.Player.Profile.Exp = context.Tables.Get<AccountLevels>()[30].Exp);
        var (_, admitted) = await rooms.Join(await rooms.Enter(veteran), room, "2468");
        Assert.Equal("resAuthUser", admitted.Type());
    }

    /// <summary>
    /// The dungeon's VIP level, which its start asks while VIP is on, binds at the room's door as its level does: a
    /// member below it came in and got ready, to be refused only at the start. The test's own row asks VIP 2.
    /// </summary>
    [Theory]
    [InlineData(499, "resAuthRoom")]
    [InlineData(500, "resAuthUser")]
    public async Task APlayerBelowTheDungeonsVipLevelIsToldAtTheRoomsDoor(int vipPoints, string answer)
    {
        using var asking = new TestServer(
            TableEdits.With(
                new("AdventOffer", "event_srl", "7102", "vip_level", "2"),
                new("BalanceSetting", "variable_name", "vip_enabled", "value", "1")
            )
        );
        using var door = new RoomFixture(asking);
        var (hostClient, guestClient) = (asking.SignInGuest(), asking.SignInGuest());
        foreach (var (client, points) in new[] { (hostClient, 500), (guestClient, vipPoints) })
            client.Arrange(context =>
            {
                context.Player.Profile.Exp = context.Tables.Get<AccountLevels>()[40].Exp;
                context.Player.Profile.VipPoints = points;
            });
        var host = await door.Enter(hostClient);
        var (room, _) = await door.Host(host, capacity: 3, password: 2468, dungeon: 7102, baseId: 2000002);

        var (_, reply) = await door.Join(await door.Enter(guestClient), room, "2468");
        Assert.Equal(answer, reply.Type());
        if (answer == "resAuthRoom")
            Assert.Equal($"{ErrorCode.DungeonVipTooLow}", reply.Text("ERROR"));
    }

    /// <summary>
    /// A room's limit binds its creator as it binds anyone: a limit above the creator's own level is refused with the
    /// creation, in words of its own, and no room is left behind that waits unlisted for a host who cannot come in.
    /// A limit of the creator's own level opens.
    /// </summary>
    [Fact]
    public async Task ACreatorsLimitAboveItsOwnLevelIsRefusedAndLeavesNoRoomBehind()
    {
        const int level = 30;
        var client = server.SignInGuest();
        client.Arrange(context => context.Player.Profile.Exp = context.Tables.Get<AccountLevels>()[level].Exp);
        var host = await rooms.Enter(client);
        await host.Chat.Send(CreateRoom().Set("limitlevel", level + 1));
        var refused = await Next(host.Chat, "resCreateRoom");
        Assert.Equal($"{ErrorCode.RoomLimitAboveOwnLevel}", refused.Text("ERROR"));
        Assert.Equal(0, server.Running.World.Run(context => context.Hub.Rooms.All.Count()));

        await host.Chat.Send(CreateRoom().Set("limitlevel", level));
        var room = (await Next(host.Chat, "resCreateRoom"))["matchID"].AsInt32;
        var (_, admitted) = await rooms.Join(host, room);
        Assert.Equal("resAuthUser", admitted.Type());
    }

    /// <summary>A room opens only on the stage of the offer it names: the battle and its rewards are planned from it.</summary>
    [Theory]
    [InlineData(Dungeon, 3105, ErrorCode.NotTheOffersStage)]
    [InlineData(Dungeon, 0, ErrorCode.NotTheOffersStage)]
    [InlineData(424242, BaseId, ErrorCode.DungeonNotOffered)]
    public async Task ARoomOnAStageItsOfferDoesNotGiveIsRefusedAndNoneOpens(long dungeon, int baseId, int refusal)
    {
        var host = await rooms.Enter(server.SignInGuest());
        await host.Chat.Send(CreateRoom(dungeon: dungeon, baseId: baseId));
        Assert.Equal($"{refusal}", (await Next(host.Chat, "resCreateRoom")).Text("ERROR"));
        Assert.Equal(0, server.Running.World.Run(context => context.Hub.Rooms.All.Count()));
    }

    /// <summary>
    /// A room opens only while its dungeon is: one opened in the closed hours waited on the list for guests, and its
    /// start was refused once they had come and got ready.
    /// </summary>
    [Fact]
    public async Task ARoomForADungeonClosedAtThisHourIsRefusedAndNoneOpens()
    {
        // An offer open from noon to eleven at night.
        const long evening = 7004;
        server.Clock.Now = new DateTimeOffset(2030, 1, 7, 11, 59, 0, GameTime.Zone);
        var host = await rooms.Enter(server.SignInGuest());
        await host.Chat.Send(CreateRoom(dungeon: evening, baseId: 2000202));
        Assert.Equal($"{ErrorCode.DungeonClosedNow}", (await Next(host.Chat, "resCreateRoom")).Text("ERROR"));
        Assert.Equal(0, server.Running.World.Run(context => context.Hub.Rooms.All.Count()));

        server.Clock.Now += TimeSpan.FromMinutes(1);
        await host.Chat.Send(CreateRoom(dungeon: evening, baseId: 2000202));
        Assert.True((await Next(host.Chat, "resCreateRoom")).Contains("matchID"));
    }

    /// <summary>
    /// A made-up player waits from when the room shows on the list, not from its making, and again whenever a player
    /// outside is shown it: a friend who finds the room there has the time to tap it.
    /// </summary>
    [Fact]
    public async Task AMadeUpPlayerLeavesTheSeatToAFriendWhoHasJustFoundTheRoomOnTheList()
    {
        var host = await rooms.Enter(server.SignInGuest());
        var friend = await rooms.Enter(server.SignInGuest());
        await host.Chat.Send(CreateRoom());
        var room = (await Next(host.Chat, "resCreateRoom"))["matchID"].AsInt32;
        int Seated() => server.Running.World.Run(context => context.Hub.Rooms.Find(room)!.Members.Count);

        // The host's room screen loads slowly.
        server.Clock.Now += BotGuests.Patience;
        var (_, entered) = await rooms.Join(host, room);
        Assert.Equal("resAuthUser", entered.Type());
        server.Running.World.Run(BotGuests.Tick);
        Assert.Equal(1, Seated());

        server.Clock.Now += BotGuests.Patience - TimeSpan.FromSeconds(1);
        await friend.Chat.Send(Packets.New("reqGetRoomList").Add("gameMode", 16).Add("eventSrl", Dungeon));
        var list = (await Next(friend.Chat, "resGetRoomList"))["ROOM_LIST"].AsBsonArray;
        Assert.Single(list);
        server.Clock.Now += BotGuests.Patience - TimeSpan.FromSeconds(1);
        server.Running.World.Run(BotGuests.Tick);
        Assert.Equal(1, Seated());

        var (_, joined) = await rooms.Join(friend, room);
        Assert.Equal("resAuthUser", joined.Type());
    }

    /// <summary>
    /// A player whose room connection breaks keeps its seat for a while, unready, and comes back to it; one who stays
    /// away has left, and the host's leaving closes the room for its guests. A host's short break closed the room at
    /// once, though its client comes back to it.
    /// </summary>
    [Theory]
    [InlineData("host")]
    [InlineData("guest")]
    public async Task AShortBreakKeepsTheSeatAndALongOneLeavesIt(string who)
    {
        var (host, guest, room, hostSocket, guestSocket) = await ReadyInRoom();
        var (away, awaySocket, staysSocket) =
            who == "host" ? (host, hostSocket, guestSocket) : (guest, guestSocket, hostSocket);
        int slot = who == "host" ? 0 : 1;

        await awaySocket.Close();
        AssertAway(away, room);
        if (who == "guest")
            Assert.False((await Next(hostSocket, "resPickEnd"))["isReady"].AsBoolean);
        server.Clock.Now += RoomDeparture.ComeBackWithin - TimeSpan.FromSeconds(1);
        server.Running.World.Run(BotGuests.Tick);
        var (back, answer) = await rooms.Join(away, room);
        Assert.Equal("resAuthUser", answer.Type());
        await back.Send(Packets.New("reqRoomInfo"));
        var users = (await Next(back, "resRoomInfo"))["users"].AsBsonDocument;
        Assert.Equal($"{away.Gsn}", users[$"{slot}"]["gsn"].ToString());
        Assert.Equal(2, users.ElementCount);
        server.Clock.Now += RoomDeparture.ComeBackWithin;
        server.Running.World.Run(BotGuests.Tick);
        Assert.Equal(2, server.Running.World.Run(context => context.Hub.Rooms.Find(room)?.Members.Count));

        await back.Close();
        AssertAway(away, room);
        server.Clock.Now += RoomDeparture.ComeBackWithin;
        server.Running.World.Run(BotGuests.Tick);
        if (who == "guest")
        {
            Assert.Equal($"{guest.Gsn}", (await Next(staysSocket, "exitRoom")).Text("userid"));
            return;
        }
        await Next(staysSocket, "resRoomDestroyed");
        var (_, refused) = await rooms.Join(await rooms.Enter(server.SignInGuest()), room);
        Assert.Equal($"{ErrorCode.RoomNotFound}", refused.Text("ERROR"));
    }

    /// <summary>The server, having seen the player's room connection end, holds the player away.</summary>
    private void AssertAway(RoomFixture.Player player, int room) =>
        Assert.NotNull(
            server.Running.World.Run(context => context.Hub.Rooms.Find(room)?.Member(player.Gsn)?.AwaySince)
        );

    [Fact]
    public async Task APlayerWhoseConnectionEndedInTheBattleLeavesTheRoomWhenItWaitsAgain()
    {
        var (host, guest, room, hostSocket, guestSocket) = await StartInRoom();

        guestSocket.Dispose();
        await Next(hostSocket, "exitRoom");
        // The battle keeps the seat for a return; once the room waits again, nobody is coming back to it.
        Assert.NotNull(server.Running.World.Run(context => context.Hub.Rooms.Find(room)?.Member(guest.Gsn)));
        server.Running.World.Run(context => RoomHandOver.BackToRoom(context, context.Hub.Rooms.Find(room)!));

        Assert.Equal($"{guest.Gsn}", (await Next(hostSocket, "exitRoom")).Text("userid"));
        await hostSocket.Send(Packets.New("reqRoomInfo"));
        var users = (await Next(hostSocket, "resRoomInfo"))["users"].AsBsonDocument;
        Assert.Equal([$"{host.Gsn}"], users.Values.Select(user => user["gsn"].ToString()));
    }

    /// <summary>
    /// Heroes that grew in the battle set off on the room's next start as they are now: the room had kept them as they
    /// were picked, and sent them off again at the level of the first battle.
    /// </summary>
    [Fact]
    public async Task TheRoomsNextStartSendsTheHeroesAsTheyGrewInTheBattleBefore()
    {
        var (host, _, room, hostSocket, guestSocket) = await StartInRoom();
        var grown = Picks(server, room)[0];
        server.Running.World.Run(context =>
        {
            context.ActAs(host.Gsn);
            context.Player.Roster.Get(grown).Exp += 5000;
        });
        var exp = server.Running.World.Run(context =>
        {
            context.ActAs(host.Gsn);
            return context.Player.Roster.Get(grown).Exp;
        });
        server.Running.World.Run(context => RoomHandOver.BackToRoom(context, context.Hub.Rooms.Find(room)!));
        var shown = (await Next(hostSocket, "resRoomInfo"))["characters"]
            .AsBsonArray.Select(pick => pick.AsBsonDocument)
            .Single(pick => pick["CHARACTER_SRL"].ToInt64() == grown);
        Assert.Equal(exp, shown["EXP"].ToInt32());

        await guestSocket.Send(Packets.New("reqPickEnd").Add("isReady", true));
        await Next(hostSocket, "resPickEnd", packet => packet["isReady"].ToBoolean());
        await hostSocket.Send(Packets.New("reqStartGame"));
        var start = await Next(hostSocket, "resStartGame");

        var hero = start["blue"]["characters"][$"{grown}"].AsBsonDocument;
        Assert.Equal(exp, hero["record"]["EXP"].ToInt32());
    }

    /// <summary>
    /// A host who gave the battle up is gone when the guest, having won alone, goes back to the room: the room closes,
    /// and its closing is the guest's answer. The guest was first told to come back, and came into a room that was no
    /// more, empty and without a way on.
    /// </summary>
    [Fact]
    public async Task AGuestBackFromABattleItsHostGaveUpIsToldTheRoomClosedAndNotLetIn()
    {
        var (_, _, room, hostSocket, guestSocket) = await StartInRoom();
        await Next(guestSocket, "resStartGame");
        hostSocket.Dispose();
        await guestSocket.Send(Packets.New("reqReadyGame"));
        await Next(guestSocket, "resReadyGame");
        var fallen = RefereeTests.State(hp: 0, blue: [.. Picks(server, room)]);
        await guestSocket.Send(Packets.New("reqActionReady").Add("curAttackSide", "UserTeam").Merge(fallen));
        await Next(guestSocket, "resActionReady");
        await guestSocket.Send(Packets.New("reqActionEnd").Merge(fallen));
        await Next(guestSocket, "NotifyEndGame");
        await guestSocket.Send(Packets.New("reqGameEnd"));
        await Next(guestSocket, "resGameEnd");

        await guestSocket.Send(Packets.New("reqBackToRoom"));
        BsonDocument answer;
        do answer = (await guestSocket.Receive())!;
        while (answer.Type() is not ("resRoomDestroyed" or "resBackToRoom"));
        Assert.Equal("resRoomDestroyed", answer.Type());
        Assert.Null(server.Running.World.Run(context => context.Hub.Rooms.Find(room)));
    }

    /// <summary>
    /// A player whose line broke on the result screen, after another had taken the room back, comes back asking for the
    /// battle and is sent on to the room: refused, its screen had nothing left to tap.
    /// </summary>
    [Fact]
    public async Task APlayerBackOnTheResultScreenAfterTheRoomWasGivenBackGoesOnToTheRoom()
    {
        var (host, _, room, hostSocket, guestSocket) = await StartInRoom();
        await Next(guestSocket, "resStartGame");
        var fallen = RefereeTests.State(hp: 0, blue: [.. Picks(server, room)]);
        (string Type, string Answer)[] steps =
        [
            ("reqReadyGame", "resReadyGame"),
            ("reqActionReady", "resActionReady"),
            ("reqActionEnd", "NotifyEndGame"),
            ("reqGameEnd", "resGameEnd"),
        ];
        foreach (var (type, answer) in steps)
        {
            foreach (var socket in new[] { hostSocket, guestSocket })
                await socket.Send(Packets.New(type).Add("curAttackSide", "UserTeam").Merge(fallen));
            foreach (var socket in new[] { hostSocket, guestSocket })
                await Next(socket, answer);
        }
        await guestSocket.Send(Packets.New("reqBackToRoom"));
        await Next(hostSocket, "resRoomInfo");
        hostSocket.Dispose();

        var (back, signedIn) = await rooms.Join(host, room);
        Assert.Equal("resAuthUser", signedIn.Type());
        await back.Send(Packets.New("reqReadyGame").Merge(fallen));
        BsonDocument reply;
        do reply = (await back.Receive())!;
        while (reply.Type() is not ("resBackToRoom" or "resReadyGame"));
        Assert.Equal(("resBackToRoom", ""), (reply.Type(), reply.Text("ERROR")));
    }

    /// <summary>
    /// A host who left the battle and opens a room of its own leaves its old room to the battle, which plays on: the
    /// old room closed at once, and its closing took the guest out of a battle still being fought. It closes as its
    /// battle gives it back, while the host's new room is the host's to leave.
    /// </summary>
    [Fact]
    public async Task AHostWhoOpensAnotherRoomMidBattleLeavesTheGuestItsBattle()
    {
        var (host, _, room, hostSocket, guestSocket) = await StartInRoom();
        await Next(guestSocket, "resStartGame");
        hostSocket.Dispose();
        await guestSocket.Send(Packets.New("reqReadyGame"));
        await Next(guestSocket, "resReadyGame");
        var fallen = RefereeTests.State(hp: 0, blue: [.. Picks(server, room)]);
        await host.Chat.Send(CreateRoom());
        var created = await Next(host.Chat, "resCreateRoom");

        await guestSocket.Send(Packets.New("reqActionReady").Add("curAttackSide", "UserTeam").Merge(fallen));
        BsonDocument answer;
        do answer = (await guestSocket.Receive())!;
        while (answer.Type() is not ("resRoomDestroyed" or "resActionReady"));
        Assert.Equal("resActionReady", answer.Type());
        await guestSocket.Send(Packets.New("reqActionEnd").Merge(fallen));
        await Next(guestSocket, "NotifyEndGame");
        await guestSocket.Send(Packets.New("reqGameEnd"));
        await Next(guestSocket, "resGameEnd");
        await guestSocket.Send(Packets.New("reqBackToRoom"));
        await Next(guestSocket, "resRoomDestroyed");

        await rooms.Join(host, created["matchID"].AsInt32, created.Text("password"));
        await host.Chat.Send(Packets.New("reqCancelMulti"));
        await host.Chat.Send(Packets.New("reqGetRoomList").Add("gameMode", 16).Add("eventSrl", Dungeon));
        await Next(host.Chat, "resGetRoomList");
        Assert.Null(server.Running.World.Run(context => context.Hub.Rooms.Find(created["matchID"].AsInt32)));
    }

    /// <summary>
    /// A guest who left the battle and opens a room of its own leaves the old one without a second word to the battle,
    /// which told its players already: the room's own notice, which names no seat, showed the host's battle its own
    /// seat as gone, beside a toast naming nobody.
    /// </summary>
    [Fact]
    public async Task AGuestWhoLeftTheBattleForAnotherRoomIsAnnouncedToTheBattleOnce()
    {
        var (_, guest, _, hostSocket, guestSocket) = await StartInRoom();
        guestSocket.Dispose();
        Assert.Equal(1, (await Next(hostSocket, "exitRoom"))["userSlot"].AsInt32);

        await guest.Chat.Send(CreateRoom());
        await Next(guest.Chat, "resCreateRoom");
        await hostSocket.Send(Packets.New("reqChatEmotion").Add("emotionNum", 0));
        var heard = new List<string>();
        while (await hostSocket.Receive() is { } packet && packet.Type() != "resChatEmotion")
            heard.Add(packet.Type());
        Assert.DoesNotContain("exitRoom", heard);
    }

    /// <summary>The serials of the heroes picked in the room, as the battle's blue team holds them.</summary>
    internal static long[] Picks(TestServer server, int room) =>
        server.Running.World.Run(context =>
            context
                .Hub.Rooms.Find(room)!
                .Members.Values.SelectMany(member => member.Picks.Values)
                .Select(pick => pick.Serial)
                .ToArray()
        );

    [Fact]
    public async Task AFriendOnlineIsInvitedWithTheRoomsWayInAndSeenAsInviting()
    {
        var (host, friend, room) = await AFriendOnlineAndALockedRoom();
        var stranger = await rooms.Enter(server.SignInGuest());

        await host.Chat.Send(Invite(stranger.Gsn, room));
        Assert.Equal($"{ErrorCode.InviteeNotFriend}", (await Next(host.Chat, "resInviteMultiResult")).Text("ERROR"));
        await host.Chat.Send(Invite(friend.Gsn, room));
        Assert.Equal($"{friend.Gsn}", (await Next(host.Chat, "resInviteMultiResult")).Text("GSN"));
        var invitation = await Next(friend.Chat, "resInviteMulti");
        Assert.Equal(
            ($"{room}", "2468", rooms.Address),
            (invitation.Text("roomID"), invitation.Text("password"), invitation.Text("address"))
        );

        await host.Chat.Send(Packets.New("reqGetUserStatusList").Add("targetGSNList", $"{friend.Gsn},{stranger.Gsn}"));
        var statuses = (await Next(host.Chat, "resGetUserStatusList"))["userStatusList"].AsBsonArray;
        // A stranger's whereabouts are not the host's to read: it is on the chat channel, yet reads as away.
        Assert.Equal(["inviting", "offline"], statuses.Select(entry => entry["status"].AsString));

        var (_, admitted) = await rooms.Join(friend, room, invitation.Text("password"));
        Assert.Equal("resAuthUser", admitted.Type());
        // The friend's chat channel hears that the invitation was taken: nothing said so, so its lines stayed live.
        Assert.Equal("resInviteeAccept", (await Next(friend.Chat, "resInviteeAccept")).Type());
    }

    /// <summary>
    /// A made-up friend, which has no chat, is seen as free, takes an invitation and comes in a moment later as the
    /// room's guest; one that could not come in, being below the room's level, declines at once.
    /// </summary>
    [Fact]
    public async Task AMadeUpFriendInvitedComesInAMomentLaterOrDeclinesWhenItCouldNot()
    {
        var host = await rooms.Enter(server.SignInGuest());
        var (room, hostSocket) = await rooms.Host(host, password: 2468);
        var madeUp = server.Running.World.Run(context =>
            BotGuests.Free(context, 0).Where(context.IsAbout).Select(player => player.Gsn).Take(2).ToArray()
        );
        server.Running.World.Run(context =>
        {
            foreach (var gsn in madeUp)
            foreach (var (one, other) in new[] { (host.Gsn, gsn), (gsn, host.Gsn) })
                context.Store.FindPlayer(one)!.State<Friendships>().Bonds[other] = new()
                {
                    Standing = Friendships.Standing.Friends,
                };
        });
        async Task<string> Status(long gsn)
        {
            await host.Chat.Send(Packets.New("reqGetUserStatusList").Add("targetGSNList", $"{gsn}"));
            return (await Next(host.Chat, "resGetUserStatusList"))["userStatusList"][0]["status"].AsString;
        }

        Assert.Equal("online", await Status(madeUp[0]));
        await host.Chat.Send(Invite(madeUp[0], room));
        Assert.Equal($"{madeUp[0]}", (await Next(host.Chat, "resInviteMultiResult")).Text("GSN"));
        Assert.Equal("inviting", await Status(madeUp[0]));
        server.Clock.Now += BotGuests.InvitedAnswer;
        server.Running.World.Run(BotGuests.Tick);
        Assert.Equal($"{madeUp[0]}", (await Next(hostSocket, "resUserIn")).Text("userid"));
        Assert.Equal("disable", await Status(madeUp[0]));

        server.Running.World.Run(context => context.Hub.Rooms.Find(room)!.Capacity = Room.MaxCapacity);
        server.Running.World.Run(context => context.Hub.Rooms.Find(room)!.LimitLevel = 999);
        await host.Chat.Send(Invite(madeUp[1], room));
        Assert.Equal("", (await Next(host.Chat, "resRejectMulti")).Text("rejectMsg"));
        Assert.Equal(2, server.Running.World.Run(context => context.Hub.Rooms.Find(room)!.Members.Count));
    }

    /// <summary>A made-up friend below the room's dungeon's level declines, as a player of its level is refused at the door.</summary>
    [Fact]
    public async Task AMadeUpFriendBelowTheDungeonsLevelDeclines()
    {
        var client = server.SignInGuest();
        client.Arrange(context => context.Player.Profile.Exp = context.Tables.Get<AccountLevels>()[40].Exp);
        var host = await rooms.Enter(client);
        var (room, _) = await rooms.Host(host, password: 2468, dungeon: 7102, baseId: 2000002);
        var young = server.Running.World.Run(context =>
        {
            var player = BotGuests
                .Free(context, 0)
                .First(player => context.LevelOf(player).Level < 30 && context.IsAbout(player));
            foreach (var (one, other) in new[] { (host.Gsn, player.Gsn), (player.Gsn, host.Gsn) })
                context.Store.FindPlayer(one)!.State<Friendships>().Bonds[other] = new()
                {
                    Standing = Friendships.Standing.Friends,
                };
            return player.Gsn;
        });

        await host.Chat.Send(Invite(young, room));
        Assert.Equal("", (await Next(host.Chat, "resRejectMulti")).Text("rejectMsg"));
    }

    /// <summary>
    /// A made-up friend reads online exactly while the friend list sees it now, and offline, to be invited by nobody,
    /// while it is away since the time the list gives; it read online beside a last visit hours ago.
    /// </summary>
    [Fact]
    public async Task AMadeUpFriendIsOnlineExactlyWhileTheFriendListSeesItNow()
    {
        var host = await rooms.Enter(server.SignInGuest());
        var (room, _) = await rooms.Host(host, password: 2468);
        var madeUp = server.Running.World.Run(context =>
            BotGuests.Free(context, 0).Select(player => player.Gsn).Take(6).ToArray()
        );
        server.Running.World.Run(context =>
        {
            foreach (var gsn in madeUp)
            foreach (var (one, other) in new[] { (host.Gsn, gsn), (gsn, host.Gsn) })
                context.Store.FindPlayer(one)!.State<Friendships>().Bonds[other] = new()
                {
                    Standing = Friendships.Standing.Friends,
                };
        });
        HashSet<string> seen = [];
        for (var step = 0; step < 12; step++)
        {
            server.Clock.Now += TimeSpan.FromMinutes(67);
            var lastSeen = host.Client.Post("getFriendList")["FRIEND_LIST"]!
                .AsArray()
                .ToDictionary(
                    entry => (long)entry!["FRIEND_GSN"]!,
                    entry =>
                        DateTimeOffset.Parse(
                            (string)entry!["LAST_LOGIN_TIME"]!,
                            System.Globalization.CultureInfo.InvariantCulture
                        )
                );
            await host.Chat.Send(Packets.New("reqGetUserStatusList").Add("targetGSNList", string.Join(",", madeUp)));
            foreach (var entry in (await Next(host.Chat, "resGetUserStatusList"))["userStatusList"].AsBsonArray)
            {
                var (gsn, status) = (long.Parse(entry["targetGSN"].AsString), entry["status"].AsString);
                var seenNow = server.Clock.Now - lastSeen[gsn] < TimeSpan.FromSeconds(1);
                Assert.Equal(seenNow ? "online" : "offline", status);
                seen.Add(status);
            }
        }
        Assert.Equal(["offline", "online"], seen.Order());

        var away = madeUp.First(gsn =>
            server.Running.World.Run(context => !context.IsAbout(context.Store.FindPlayer(gsn)!))
        );
        await host.Chat.Send(Invite(away, room));
        Assert.Equal($"{ErrorCode.InviteeOffline}", (await Next(host.Chat, "resInviteMultiResult")).Text("ERROR"));
    }

    /// <summary>
    /// A declined invitation is never answered, so each one lives as long as the inviter's countdown: then the friend
    /// is told it is off and may be invited again.
    /// </summary>
    [Fact]
    public async Task AnUnansweredInvitationIsWithdrawnAfterItsCountdownAndTheFriendMayBeInvitedAgain()
    {
        var (host, friend, room) = await AFriendOnlineAndALockedRoom();
        await host.Chat.Send(Invite(friend.Gsn, room));
        await Next(host.Chat, "resInviteMultiResult");
        await Next(friend.Chat, "resInviteMulti");
        async Task<string> Status()
        {
            server.Running.World.Run(BotGuests.Tick);
            await host.Chat.Send(Packets.New("reqGetUserStatusList").Add("targetGSNList", $"{friend.Gsn}"));
            return (await Next(host.Chat, "resGetUserStatusList"))["userStatusList"][0]["status"].AsString;
        }

        server.Clock.Now += InvitationHandlers.Countdown - TimeSpan.FromSeconds(1);
        Assert.Equal("inviting", await Status());
        server.Clock.Now += TimeSpan.FromSeconds(1);
        Assert.Equal("online", await Status());
        Assert.Equal($"{BaseId}", (await Next(friend.Chat, "resInvitationCanceled")).Text("baseid"));

        await host.Chat.Send(Invite(friend.Gsn, room));
        Assert.Equal($"{friend.Gsn}", (await Next(host.Chat, "resInviteMultiResult")).Text("GSN"));
        Assert.Equal("inviting", await Status());
    }

    /// <summary>
    /// A guest of a locked room invites a friend of its own, who reads the guest's name on the invitation: the word that
    /// it is off names the guest too, where it named the host, whom the friend may not know.
    /// </summary>
    [Fact]
    public async Task AnInvitationThatAGuestSentIsWithdrawnInTheGuestsName()
    {
        var (host, friend, room) = await AFriendOnlineAndALockedRoom(capacity: 3);
        var guest = await rooms.Enter(server.SignInGuest());
        await rooms.Join(guest, room, "2468");
        BeFriends(guest, friend);
        await guest.Chat.Send(Invite(friend.Gsn, room));
        await Next(guest.Chat, "resInviteMultiResult");
        var invitation = await Next(friend.Chat, "resInviteMulti");

        server.Clock.Now += InvitationHandlers.Countdown;
        server.Running.World.Run(BotGuests.Tick);
        var withdrawn = await Next(friend.Chat, "resInvitationCanceled");
        Assert.Equal(invitation.Text("invitorName"), withdrawn.Text("invitorName"));
        Assert.NotEqual(
            server.Running.World.Run(context => context.Store.FindPlayer(host.Gsn)!.Profile.Name),
            withdrawn.Text("invitorName")
        );
    }

    /// <summary>A member who withdraws its invitation withdraws its own only; another member's still waits.</summary>
    [Fact]
    public async Task AMemberWithdrawsOnlyTheInvitationsThatItSent()
    {
        var (host, friend, room) = await AFriendOnlineAndALockedRoom(capacity: 3);
        var guest = await rooms.Enter(server.SignInGuest());
        await rooms.Join(guest, room, "2468");
        var guestsFriend = await rooms.Enter(server.SignInGuest());
        await guestsFriend.Chat.Send(Packets.New("reqSetUserStatus").Add("status", "online"));
        await Next(guestsFriend.Chat, "resSetUserStatus");
        BeFriends(guest, guestsFriend);
        BeFriends(host, guestsFriend);
        foreach (var (inviter, invitee) in new[] { (host, friend), (guest, guestsFriend) })
        {
            await inviter.Chat.Send(Invite(invitee.Gsn, room));
            await Next(inviter.Chat, "resInviteMultiResult");
            await Next(invitee.Chat, "resInviteMulti");
        }

        await guest.Chat.Send(Packets.New("reqCancelInvitation"));
        var name = server.Running.World.Run(context => context.Store.FindPlayer(guest.Gsn)!.Profile.Name);
        Assert.Equal(name, (await Next(guestsFriend.Chat, "resInvitationCanceled")).Text("invitorName"));
        await host.Chat.Send(
            Packets.New("reqGetUserStatusList").Add("targetGSNList", $"{friend.Gsn},{guestsFriend.Gsn}")
        );
        var statuses = (await Next(host.Chat, "resGetUserStatusList"))["userStatusList"].AsBsonArray;
        Assert.Equal(["inviting", "online"], statuses.Select(entry => entry["status"].AsString));
    }

    /// <summary>
    /// An invitation link and the join both take the password, and between them an account has a few wrong tries at a
    /// room: after them even the right one is refused to it, while a player with the link, or one a member invites,
    /// still comes in.
    /// </summary>
    [Fact]
    public async Task AnAccountThatKeepsGuessingARoomsPasswordIsShutOutOfIt()
    {
        var host = await rooms.Enter(server.SignInGuest());
        var guesser = await rooms.Enter(server.SignInGuest());
        var linked = await rooms.Enter(server.SignInGuest());
        var (room, _) = await rooms.Host(host, capacity: 3, password: 2468);
        async Task<string> Link(RoomFixture.Player player, int password)
        {
            await player.Chat.Send(Packets.New("reqGetInviteRoomInfo").Add("roomId", room).Add("password", password));
            var answer = await Next(player.Chat, "resInviteRoomInfo");
            return Refused(answer) ? answer.Text("ERROR") : answer.Text("password");
        }

        var wrong = $"{ErrorCode.RoomWrongPassword}";
        Assert.Equal(wrong, (await rooms.Join(guesser, room, "1000")).Answer.Text("ERROR"));
        for (var guess = 1001; guess < 1000 + Room.PasswordTries; guess++)
            Assert.Equal(wrong, await Link(guesser, guess));
        Assert.Equal(wrong, await Link(guesser, 2468));
        Assert.Equal(wrong, (await rooms.Join(guesser, room, "2468")).Answer.Text("ERROR"));

        Assert.Equal("2468", await Link(linked, 2468));
        Assert.Equal("resAuthUser", (await rooms.Join(linked, room, "2468")).Answer.Type());

        // A member's invitation brings the password along and vouches for the account: the guesses do not shut it out.
        BeFriends(host, guesser);
        await guesser.Chat.Send(Packets.New("reqSetUserStatus").Add("status", "online"));
        await Next(guesser.Chat, "resSetUserStatus");
        await host.Chat.Send(Invite(guesser.Gsn, room));
        await Next(host.Chat, "resInviteMultiResult");
        Assert.Equal("resAuthUser", (await rooms.Join(guesser, room, "2468")).Answer.Type());
    }

    /// <summary>
    /// A friend who takes no invitations refuses on the spot: the host is told why, by whom and for which stage, as
    /// the chat and the matching overlay each read the refusal.
    /// </summary>
    [Fact]
    public async Task AFriendWhoTakesNoInvitationsRefusesWithItsNameAndTheStage()
    {
        var host = await rooms.Enter(server.SignInGuest());
        var friend = await rooms.Enter(server.SignInGuest());
        BeFriends(host, friend);
        var (room, _) = await rooms.Host(host, password: 2468);

        await host.Chat.Send(Invite(friend.Gsn, room));
        var refusal = await Next(host.Chat, "resRejectMulti");
        string name = server.Running.World.Run(context => context.Store.FindPlayer(friend.Gsn)!.Profile.Name);
        Assert.Equal(
            ("inviteOption", name, $"{BaseId}"),
            (refusal.Text("rejectMsg"), refusal.Text("inviteeName"), refusal.Text("baseid"))
        );
        Assert.NotEqual("", name);
    }

    [Fact]
    public async Task TheRefereeNotTheFormSaysWhoWonAndOnlyTheHostWinsTheHostReward()
    {
        var (host, guest) = await StartTogether();
        host.Client.Post("startUserAdventDungeon", SharedStart);
        guest.Client.Post("startUserAdventDungeon", SharedStart);
        // The form of a result that comes before the battle's end is refused, and the battle stays open.
        Assert.Equal(ErrorCode.NoSharedOutcome, host.Client.ErrorOf("userAdventResult", Won()));
        host.Client.Post("startUserAdventDungeon", SharedStart);
        server.Running.World.Run(context =>
        {
            context.Hub.Battles.Settle(host.Gsn, new SharedOutcome(Dungeon, BaseId, TeamSide.UserTeam, IsHost: true));
            context.Hub.Battles.Settle(guest.Gsn, new SharedOutcome(Dungeon, BaseId, TeamSide.ComTeam, IsHost: false));
        });

        var paid = host.Client.Post("userAdventResult", Won());
        // The gift is a package of its own, which the shop does not sell: its reveal is titled with the gift's name.
        int gift = (int)paid["HOST_REWARD_LIST"]!["ITEM_ID"]!;
        var sold = server.Running.World.Run(context =>
            context.Tables["ItemShop"].Select(product => product.Int("item_id")).ToList()
        );
        Assert.DoesNotContain(gift, sold);
        Assert.NotEmpty(paid["HOST_REWARD_LIST"]!["RANDOM_PACKAGE_ITEMS"]!.AsArray());
        // What waits in the gift box is named as the host's gift: nothing was bought.
        var gifts = host.Client.Post("getGiftBoxList", new { type = 3, sort = 0 })["GIFT_LIST"]!.AsArray();
        var messages = gifts.Select(gift => (string)gift!["MESSAGE"]!).ToList();
        Assert.Contains("ADVENT_HOST_REWARD_GIFT", messages);
        Assert.DoesNotContain("ITEMSHOP", messages);
        // The guest's client claims a win that the referee did not see: nothing is paid.
        var denied = guest.Client.Post("userAdventResult", Won());
        Assert.Null(denied["HAS_DROPBOX"]);
        Assert.Null(denied["HOST_REWARD_LIST"]);
        Assert.Equal(ErrorCode.NoOpenBattle, host.Client.ErrorOf("userAdventResult", Won()));
    }

    /// <summary>
    /// A shared win's grade is held to what the referee's count of turns and revivals could earn, as a win alone is:
    /// ended in the stage's last turn it lights no lamp for turns to spare, whatever the client claims.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public async Task ASharedWinKeepsNoMoreStarsThanTheRefereesTurnsEarn(bool lastTurn, int grade)
    {
        var (host, _) = await StartTogether();
        host.Client.Post("startUserAdventDungeon", SharedStart);
        server.Running.World.Run(context =>
        {
            var limit = context
                .Tables["AdDungeonInfo"]
                .First(row => row.Int("ad_dungeon_id") == BaseId)
                .Int("turn_limit");
            var outcome = new SharedOutcome(Dungeon, BaseId, TeamSide.UserTeam, IsHost: true, lastTurn ? limit : 1);
            context.Hub.Battles.Settle(host.Gsn, outcome);
        });

        host.Client.Post("userAdventResult", Won());
        host.Client.Arrange(context => Assert.Equal(grade, context.Player.Campaign.Find(BaseId)!.Grade));
    }

    [Fact]
    public async Task OnlyTheHeroesPickedInTheRoomEarnTheExperienceOfASharedWin()
    {
        var (host, guest) = await StartTogether();
        // The host's team holds one hero more than the three it brought into the room.
        host.Client.Arrange(context =>
        {
            context.Grant(new Reward(GiftType.CHARACTER, Tam, 1));
            var teams = context.Player.Teams;
            teams.Arrange(teams.ChosenFor(ActiveUnitSceneInfo.ACTIVE_UNIT_ADVENT), context.Player.Roster.Characters);
        });
        var picked = rooms.Serials(host.Client).Take(3).ToList();
        host.Client.Post("startUserAdventDungeon", SharedStart);
        server.Running.World.Run(context =>
            context.Hub.Battles.Settle(host.Gsn, new SharedOutcome(Dungeon, BaseId, TeamSide.UserTeam, IsHost: true))
        );

        var paid = host.Client.Post("userAdventResult", Won());
        var trained = paid["EXP_RESULT"]!.AsArray().Select(hero => (long)hero!["CHARACTER_SRL"]!).ToList();
        Assert.Equal(picked.Order(), trained.Order());
    }

    internal static object Won() =>
        new
        {
            win = true,
            eventsrl = Dungeon,
            baseId = BaseId,
            score = 100,
            resultgrade = 2,
            turn = 5,
        };

    /// <summary>A host and a guest in a room whose host has started.</summary>
    private async Task<(RoomFixture.Player Host, RoomFixture.Player Guest)> StartTogether()
    {
        var (host, guest, _, _, _) = await StartInRoom();
        return (host, guest);
    }

    /// <summary>A host and a guest in a room whose host has started, with the room and their sockets.</summary>
    private async Task<TwoInRoom> StartInRoom()
    {
        var seated = await ReadyInRoom();
        await seated.HostSocket.Send(Packets.New("reqStartGame"));
        await Next(seated.HostSocket, "resStartGame");
        return seated;
    }

    /// <summary>The start of the room's dungeon, as both players' clients send it.</summary>
    private static readonly object SharedStart = new
    {
        eventsrl = Dungeon,
        baseId = BaseId,
        dungeontype = 16,
        isGuestUser = 1,
    };

    /// <summary>A host and a guest in a room of the dungeon, both with their heroes picked and the guest ready.</summary>
    private async Task<TwoInRoom> ReadyInRoom(long dungeon = Dungeon, int baseId = BaseId)
    {
        var host = await rooms.Enter(server.SignInGuest());
        var guest = await rooms.Enter(server.SignInGuest());
        var (room, hostSocket) = await rooms.Host(host, dungeon: dungeon, baseId: baseId);
        var (guestSocket, _) = await rooms.Join(guest, room);
        await rooms.PickAll(hostSocket, host.Client, 3);
        await rooms.PickAll(guestSocket, guest.Client, 3);
        await guestSocket.Send(Packets.New("reqPickEnd").Add("isReady", true));
        await Next(hostSocket, "resPickEnd");
        return new(host, guest, room, hostSocket, guestSocket);
    }

    private sealed record TwoInRoom(
        RoomFixture.Player Host,
        RoomFixture.Player Guest,
        int Room,
        TestSocket HostSocket,
        TestSocket GuestSocket
    );

    [Fact]
    public async Task OnlyTheRoomsHostPaysForTheStartWhateverTheFormSaysAndStrangersAreRefused()
    {
        var (host, guest) = await StartTogether();

        var start = new
        {
            eventsrl = Dungeon,
            baseId = BaseId,
            friendGsn = 0,
            mercenarySrl = 0,
            dungeontype = 16,
            isGuestUser = 1,
        };
        var (hostAp, guestAp) = (host.Client.State<ActionPoints>().Amount, guest.Client.State<ActionPoints>().Amount);
        host.Client.Post("startUserAdventDungeon", start);
        guest.Client.Post("startUserAdventDungeon", start with { isGuestUser = 0 });
        Assert.Equal(hostAp - 10, host.Client.State<ActionPoints>().Amount);
        Assert.Equal(guestAp, guest.Client.State<ActionPoints>().Amount);
        Assert.Equal(ErrorCode.RoomNotMember, server.SignInGuest().ErrorOf("startUserAdventDungeon", start));
    }

    /// <summary>
    /// The host's start is refused before anyone sets off when the host cannot pay for it, or when the dungeon has
    /// closed for the night since the room opened: the room waits on, and nobody is charged.
    /// </summary>
    [Theory]
    [InlineData("too little AP", ErrorCode.NotEnoughAp)]
    [InlineData("closed since", ErrorCode.DungeonClosedNow)]
    public async Task TheHostsStartIsRefusedBeforeAnyoneSetsOffAndChargesNothing(string reason, int expected)
    {
        // An offer open from noon to eleven at night.
        const long evening = 7004;
        server.Clock.Now = new DateTimeOffset(2030, 1, 7, 22, 58, 0, GameTime.Zone);
        var (host, _, room, hostSocket, _) = await ReadyInRoom(dungeon: evening, baseId: 2000202);
        if (reason == "too little AP")
            host.Client.Arrange(context => context.ApOf(context.Player).Amount = 3);
        else
            server.Clock.Now += TimeSpan.FromMinutes(3);
        int ap = host.Client.State<ActionPoints>().Amount;

        await hostSocket.Send(Packets.New("reqStartGame"));
        Assert.Equal($"{expected}", (await Next(hostSocket, "resStartGame")).Text("ERROR"));
        Assert.Equal(ap, host.Client.State<ActionPoints>().Amount);
        Assert.False(server.Running.World.Run(context => Referee.IsPlaying(context, room)));
        await hostSocket.Send(Packets.New("reqRoomInfo"));
        Assert.Equal(2, (await Next(hostSocket, "resRoomInfo"))["users"].AsBsonDocument.ElementCount);
    }

    /// <summary>A host in a locked room of its own, and a friend online who takes invitations.</summary>
    private async Task<(RoomFixture.Player Host, RoomFixture.Player Friend, int Room)> AFriendOnlineAndALockedRoom(
        int capacity = 2
    )
    {
        var host = await rooms.Enter(server.SignInGuest());
        var friend = await rooms.Enter(server.SignInGuest());
        await friend.Chat.Send(Packets.New("reqSetUserStatus").Add("status", "online"));
        await Next(friend.Chat, "resSetUserStatus");
        BeFriends(host, friend);
        var (room, _) = await rooms.Host(host, capacity, password: 2468);
        return (host, friend, room);
    }

    private void BeFriends(RoomFixture.Player one, RoomFixture.Player other) =>
        server.Running.World.Run(context =>
        {
            foreach (var (gsn, friend) in new[] { (one.Gsn, other.Gsn), (other.Gsn, one.Gsn) })
                context.Store.FindPlayer(gsn)!.State<Friendships>().Bonds[friend] = new()
                {
                    Standing = Friendships.Standing.Friends,
                };
        });

    private static BsonDocument Invite(long gsn, int room) =>
        Packets
            .New("reqInviteUser")
            .Add("inviteeGSN", $"{gsn}")
            .Add("gameMode", 16)
            .Add("eventSrl", $"{Dungeon}")
            .Add("baseid", 101)
            .Add("roomID", room);

    private static BsonDocument Settings(int capacity, int password, int limit) =>
        Packets
            .New("reqChangeRoom")
            .Add("capacity", capacity)
            .Add("password", password)
            .Add("titletext", "Changed")
            .Add("limitlevel", limit);

    private static bool Refused(BsonDocument packet) => packet.Text("ERROR") != "";
}
