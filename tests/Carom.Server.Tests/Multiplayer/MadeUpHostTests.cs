using Carom.Server.Advents;
using Carom.Server.Friends;
using Carom.Server.Multiplayer.Battles;
using Carom.Server.Multiplayer.Rooms;
using MongoDB.Bson;
using static Carom.Server.Tests.Multiplayer.RoomFixture;

namespace Carom.Server.Tests.Multiplayer;

/// <summary>Rooms that made-up players open on the server's clock: listed, joined, started, played, paid and closed.</summary>
public sealed class MadeUpHostTests : IDisposable
{
    private readonly TestServer server = new(options => options with { MadeUpHostsOpenRooms = true });
    private readonly RoomFixture rooms;

    public MadeUpHostTests() => rooms = new(server);

    public void Dispose()
    {
        rooms.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Over two hours of the clock a few rooms stand at a time, each of a made-up player in no other room, for a
    /// dungeon played together that is open, with its level; some locked, most open; each in the reader's language.
    /// Nobody comes, so no made-up guest either, and each host leaves by the end of its stay.
    /// </summary>
    [Fact]
    public async Task MadeUpPlayersOpenRoomsOnTheClockThatTheListShowsAndLeaveThemWhenNobodyComes()
    {
        var player = await rooms.Enter(server.SignInGuest());
        var korean = server.SignInGuest();
        var invitation = korean.Post("startChat", new { });
        using var koreanChat = await TestSocket.Open(invitation, WireLanguage.Korean);
        await koreanChat.SignIn(invitation, korean.Gsn);
        var (open, titles) = server.Running.World.Run(context =>
            (
                AdventOffers
                    .All(context.Tables)
                    .Where(offer => offer.Kind is AdventKind.AdventMulti or AdventKind.EventMulti)
                    .ToDictionary(offer => offer.Serial),
                context.Tables["MadeUpRoomTitle"].Select(row => context.Tables.Words(row, "title")).ToList()
            )
        );
        var seen = new Dictionary<int, (DateTimeOffset First, DateTimeOffset Last, BsonDocument Entry)>();
        int mostAtOnce = 0;
        for (var turn = 0; turn < 30; turn++)
        {
            var listed = await List(player.Chat);
            var inKorean = (await List(koreanChat)).ToDictionary(entry => entry["roomID"].ToInt32());
            mostAtOnce = Math.Max(mostAtOnce, listed.Count);
            Assert.Equal(listed.Count, listed.Select(entry => entry["hostGsn"].ToInt64()).Distinct().Count());
            foreach (var entry in listed)
            {
                var offer = open[entry["eventSrl"].ToInt64()];
                Assert.True(offer.IsOpenAt(server.Clock.Now));
                Assert.Equal(offer.BaseId, entry["baseID"].ToInt32());
                Assert.Equal(offer.Row.Int("user_level"), entry["limitlevel"].ToInt32());
                Assert.Equal((1, Room.Waiting), (entry["userCount"].ToInt32(), entry["status"].ToInt32()));
                var title = titles.Single(title => title.English == entry["titletext"].AsString);
                Assert.Equal(title.Korean, inKorean[entry["roomID"].ToInt32()]["titletext"].AsString);
                Assert.True(IsMadeUp(entry["hostGsn"].ToInt64()));
                int id = entry["roomID"].ToInt32();
                seen[id] = (seen.TryGetValue(id, out var was) ? was.First : server.Clock.Now, server.Clock.Now, entry);
            }
            server.Clock.Now += BotGuests.Patience;
            server.Running.World.Run(BotGuests.Tick);
            server.Clock.Now += MadeUpHosts.Interval - BotGuests.Patience;
        }

        Assert.InRange(mostAtOnce, 2, 3);
        Assert.All(seen.Values, room => Assert.True(room.Last - room.First < MadeUpHosts.Stay));
        var entries = seen.Values.Select(room => room.Entry).ToList();
        Assert.Contains(entries, entry => entry["password"].ToInt32() == 1);
        Assert.Contains(entries, entry => entry["password"].ToInt32() == 0);
        Assert.Contains(entries, entry => entry["capacity"].ToInt32() == Room.MaxCapacity);
        Assert.Contains(entries, entry => entry["dungeon_type"].ToInt32() == RoomModes.EventMultiType);
        Assert.True(seen.Count >= 20, $"only {seen.Count} rooms in two hours");
    }

    /// <summary>
    /// A player joins a made-up host's open room of two, picks and readies; a moment later the host starts. The
    /// player commands the host's heroes as those of a made-up guest, wins, is paid as a guest, and is back in the
    /// room, where the host waits a while for the player to ready again and then leaves, closing it.
    /// </summary>
    [Fact]
    public async Task APlayerPlaysAMadeUpHostsRoomToAWinIsPaidAndTheHostClosesItAWhileAfter()
    {
        var (player, room, socket, host) = await ReadyInARoom();
        Assert.False(Playing(room));
        server.Clock.Now += MadeUpHosts.Pause;
        server.Running.World.Run(MadeUpHosts.Tick);

        var start = await Next(socket, "resStartGame");
        Assert.True(start["users"]["0"]["isBot"].AsBoolean);
        Assert.Equal(host, start["users"]["0"]["gsn"].ToInt64());
        Assert.Equal(Room.BattleHeroes, start["blue"]["characters"].AsBsonDocument.ElementCount);
        // The made-up host pays for the start, as a host does: the player pays nothing, whatever its form says.
        var ap = Ap(player);
        player.Client.Post(
            "startUserAdventDungeon",
            new
            {
                eventsrl = Dungeon,
                baseId = BaseId,
                dungeontype = 16,
                isGuestUser = 0,
            }
        );
        Assert.Equal(ap, Ap(player));
        var heroes = RoomTests.Picks(server, room);
        await socket.Send(Packets.New("reqReadyGame"));
        await Next(socket, "resReadyGame");
        for (var round = 0; ; round++)
        {
            var state = RefereeTests.State(blue: heroes);
            await socket.Send(Packets.New("reqActionReady").Add("curAttackSide", "UserTeam").Merge(state));
            var action = await Next(socket, "resActionReady");
            // The host's heroes act first, at the player's command.
            Assert.Equal((0, $"{player.Gsn}"), (action["actionSlot"].AsInt32, action.Text("commander")));
            await socket.Send(Packets.New("reqActionEnd").Merge(RefereeTests.State(enemyHp: 0, blue: heroes)));
            if ((await Next(socket, "NotifyEndGame"))["isDone"].AsInt32 == 1)
                break;
            await socket.Send(Packets.New("reqRoundEnd").Add("curRound", round));
            await Next(socket, "resRoundEnd");
            await socket.Send(Packets.New("reqReadyGame"));
            await Next(socket, "resNextRoundReadyGame");
        }
        await socket.Send(Packets.New("reqGameEnd"));
        var end = await Next(socket, "resGameEnd");
        Assert.Equal(((int)TeamSide.UserTeam, player.Gsn), (end["winTeam"].AsInt32, end["masterGsn"].AsInt64));

        // Paid as a guest is: the win's experience for the heroes it brought, and no host reward.
        var paid = player.Client.Post("userAdventResult", RoomTests.Won());
        var trained = paid["EXP_RESULT"]!.AsArray().Select(hero => (long)hero!["CHARACTER_SRL"]!).ToList();
        Assert.Equal(rooms.Serials(player.Client).Take(3).Order(), trained.Order());
        Assert.Null(paid["HOST_REWARD_LIST"]);

        // The battle has taken the host's stay nearly to its end: it waits for the player all the same.
        server.Clock.Now = Find(room)!.HostLeaves!.Value - TimeSpan.FromSeconds(10);
        await socket.Send(Packets.New("reqBackToRoom"));
        var back = await Next(socket, "resRoomInfo");
        Assert.Equal(
            (false, false),
            (back["users"]["0"]["isSynced"].AsBoolean, back["users"]["1"]["isSynced"].AsBoolean)
        );
        var leaves = Find(room)!.HostLeaves!.Value;
        Assert.True(leaves >= server.Clock.Now + MadeUpHosts.Linger);
        server.Clock.Now = leaves - TimeSpan.FromSeconds(1);
        server.Running.World.Run(MadeUpHosts.Tick);
        Assert.NotNull(Find(room));
        server.Clock.Now += TimeSpan.FromSeconds(1);
        server.Running.World.Run(MadeUpHosts.Tick);
        await Next(socket, "resRoomDestroyed");
        Assert.Null(Find(room));
    }

    /// <summary>
    /// The made-up host of an advent's or an event dungeon's room waits while the player is not ready, and starts only
    /// once the room has stood ready for a moment; the player sets off for free; a player who leaves the battle leaves
    /// the host a room for nobody, which closes.
    /// </summary>
    [Theory]
    [InlineData(Dungeon, "startUserAdventDungeon", RoomModes.AdventMulti)]
    [InlineData(7102, "startUserEventDungeon", RoomModes.EventMulti)]
    public async Task TheHostStartsOnlyARoomThatStandsReadyAndClosesOneThatItsPlayerLeftInTheBattle(
        long dungeon,
        string start,
        int mode
    )
    {
        var (player, room, socket, _) = await ReadyInARoom(dungeon: dungeon);
        await socket.Send(Packets.New("reqPickEnd").Add("isReady", false));
        await Next(socket, "resPickEnd");
        server.Clock.Now += MadeUpHosts.Pause;
        server.Running.World.Run(MadeUpHosts.Tick);
        Assert.False(Playing(room));

        await socket.Send(Packets.New("reqPickEnd").Add("isReady", true));
        await Next(socket, "resPickEnd");
        server.Running.World.Run(MadeUpHosts.Tick);
        Assert.False(Playing(room));
        server.Clock.Now += MadeUpHosts.Pause;
        server.Running.World.Run(MadeUpHosts.Tick);
        var started = await Next(socket, "resStartGame");
        Assert.True(Playing(room));
        var ap = Ap(player);
        player.Client.Post(
            start,
            new
            {
                eventsrl = dungeon,
                baseId = started["baseID"].AsInt32,
                dungeontype = mode,
                isGuestUser = 1,
            }
        );
        Assert.Equal(ap, Ap(player));
        // The profile's record counts the battle under the room's own game mode.
        Assert.Equal(new Dictionary<int, int> { [mode] = 1 }, player.Client.State<Friends.BattleRecord>().Counts);

        await socket.Close();
        server.Running.World.Run(MadeUpHosts.Tick);
        Assert.Null(Find(room));
    }

    /// <summary>
    /// A made-up host's room for three waits for its last seat, which a made-up guest takes as in a player's room:
    /// only then does the host start, with two heroes of each.
    /// </summary>
    [Fact]
    public async Task AMadeUpHostsRoomForThreeStartsOnceAMadeUpGuestHasTakenTheLastSeat()
    {
        var (_, room, socket, _) = await ReadyInARoom(capacity: Room.MaxCapacity);
        server.Clock.Now += MadeUpHosts.Pause;
        server.Running.World.Run(MadeUpHosts.Tick);
        Assert.False(Playing(room));

        server.Clock.Now += BotGuests.Patience;
        server.Running.World.Run(BotGuests.Tick);
        var came = await Next(socket, "resUserIn");
        Assert.Equal(2, came["userSlot"].AsInt32);
        var guest = came["userid"].ToString();
        // Only the guest readies: the host, picked long before, is marked ready by nobody.
        var readied = await Next(socket, "resPickEnd");
        Assert.Equal((guest, true), (readied["gsn"].ToString(), readied["isReady"].AsBoolean));
        server.Running.World.Run(MadeUpHosts.Tick);
        server.Clock.Now += MadeUpHosts.Pause;
        server.Running.World.Run(MadeUpHosts.Tick);
        var start = await Next(socket, "resStartGame");
        Assert.Equal(Room.BattleHeroes, start["blue"]["characters"].AsBsonDocument.ElementCount);
        Assert.Equal(3, start["users"].AsBsonDocument.ElementCount);
    }

    /// <summary>
    /// A made-up host locks its room for its friends: a friend about on the chat who takes invitations is asked in once,
    /// in the host's name, and the invitation's password lets it in; a friend who takes none is not asked.
    /// </summary>
    [Fact]
    public async Task AMadeUpHostAsksItsFriendsIntoItsLockedRoomOnceAndTheInvitationLetsThemIn()
    {
        var friend = await FriendOfEveryMadeUpPlayer(takesInvitations: true);
        var busy = await FriendOfEveryMadeUpPlayer(takesInvitations: false);
        // The friends' own chat carries the invitation; another player reads the list.
        var onlooker = await rooms.Enter(server.SignInGuest());
        BsonDocument? locked = null;
        while (locked is null)
        {
            server.Clock.Now += MadeUpHosts.Interval;
            server.Running.World.Run(MadeUpHosts.Tick);
            locked = (await List(onlooker.Chat)).FirstOrDefault(entry =>
                entry["password"].ToInt32() == 1 && entry["limitlevel"].ToInt32() <= FriendLevel
            );
        }
        int room = locked["roomID"].ToInt32();
        Assert.Equal([friend.Gsn], Find(room)!.Invited.Keys);

        var invitation = await Next(friend.Chat, "resInviteMulti");
        Assert.Equal(
            ($"{room}", locked["hostGsn"].ToString(), locked["hostName"].AsString),
            (invitation.Text("roomID"), invitation.Text("invitorGSN"), invitation.Text("invitorName"))
        );
        server.Clock.Now += InvitationHandlers.Countdown;
        server.Running.World.Run(BotGuests.Tick);
        server.Running.World.Run(MadeUpHosts.Tick);
        Assert.Empty(Find(room)!.Invited);
        Assert.DoesNotContain(busy.Gsn, Find(room)!.Asked);

        var (_, admitted) = await rooms.Join(friend, room, invitation.Text("password"));
        Assert.Equal("resAuthUser", admitted.Type());
    }

    private const int FriendLevel = 40;

    private async Task<RoomFixture.Player> FriendOfEveryMadeUpPlayer(bool takesInvitations)
    {
        var client = server.SignInGuest();
        client.Arrange(context => context.Player.Profile.Exp = context.Tables.Get<AccountLevels>()[FriendLevel].Exp);
        var player = await rooms.Enter(client);
        if (takesInvitations)
        {
            await player.Chat.Send(Packets.New("reqSetUserStatus").Add("status", "online"));
            await Next(player.Chat, "resSetUserStatus");
        }
        server.Running.World.Run(context =>
        {
            foreach (var entry in context.Store.Where<Profile>(nameof(Profile.IsMadeUp), true))
            {
                context.Store.FindPlayer(entry.Id)!.State<Friendships>().Bonds[player.Gsn] = new()
                {
                    Standing = Friendships.Standing.Friends,
                };
                context.Store.FindPlayer(player.Gsn)!.State<Friendships>().Bonds[entry.Id] = new()
                {
                    Standing = Friendships.Standing.Friends,
                };
            }
        });
        return player;
    }

    /// <summary>A player in an open room of a made-up host, with its share of heroes picked and ready.</summary>
    private async Task<(RoomFixture.Player Player, int Room, TestSocket Socket, long Host)> ReadyInARoom(
        int capacity = 2,
        long dungeon = Dungeon
    )
    {
        var client = server.SignInGuest();
        // Of the level that the event dungeon asks.
        client.Arrange(context => context.Player.Profile.Exp = context.Tables.Get<AccountLevels>()[40].Exp);
        var player = await rooms.Enter(client);
        BsonDocument? chosen = null;
        while (chosen is null)
        {
            chosen = (await List(player.Chat)).FirstOrDefault(entry =>
                entry["eventSrl"].ToInt64() == dungeon
                && entry["password"].ToInt32() == 0
                && entry["capacity"].ToInt32() == capacity
            );
            server.Clock.Now += chosen is null ? MadeUpHosts.Interval : TimeSpan.Zero;
        }
        int room = chosen["roomID"].ToInt32();
        var (socket, answer) = await rooms.Join(player, room);
        Assert.Equal("resAuthUser", answer.Type());
        await socket.Send(Packets.New("reqRoomInfo"));
        var info = await Next(socket, "resRoomInfo");
        int each = Room.BattleHeroes / capacity;
        Assert.Equal(each, info["characters"].AsBsonArray.Count);
        Assert.Equal(chosen["titletext"].AsString, info["titletext"].AsString);
        // A host starts where a guest readies, so its card reads as picking, as a player's does.
        Assert.False(info["users"]["0"]["isSynced"].AsBoolean);
        // The host says hello once the room's screen has asked for the room, and it listens.
        var hello = await Next(socket, "chat");
        Assert.Equal(chosen["hostGsn"].ToString(), hello.Text("userid"));
        var welcomes = server.Running.World.Run(context =>
            context.Tables["ChatRoomWelcome"].Select(row => context.Tables.Words(row, "note").English).ToList()
        );
        Assert.Contains(hello.Text("content"), welcomes);
        await rooms.PickAll(socket, player.Client, each);
        await socket.Send(Packets.New("reqPickEnd").Add("isReady", true));
        await Next(socket, "resPickEnd");
        server.Running.World.Run(MadeUpHosts.Tick);
        return (player, room, socket, chosen["hostGsn"].ToInt64());
    }

    private static async Task<List<BsonDocument>> List(TestSocket chat)
    {
        var listed = new List<BsonDocument>();
        foreach (var mode in (int[])[RoomModes.AdventMulti, RoomModes.EventMulti])
        {
            await chat.Send(Packets.New("reqGetRoomList").Add("gameMode", mode).Add("eventSrl", 0L));
            var list = (await Next(chat, "resGetRoomList"))["ROOM_LIST"].AsBsonArray;
            listed.AddRange(list.Select(entry => BsonDocument.Parse(entry.AsString)));
        }
        return listed;
    }

    private bool IsMadeUp(long gsn) =>
        server.Running.World.Run(context => context.Store.FindPlayer(gsn)!.Profile.IsMadeUp);

    /// <summary>The player's AP as of the server's clock, grown back included.</summary>
    private int Ap(RoomFixture.Player player) =>
        server.Running.World.Run(context =>
        {
            context.ActAs(player.Gsn);
            return context.ApOf(context.Player).Amount;
        });

    private Room? Find(int room) => server.Running.World.Run(context => context.Hub.Rooms.Find(room));

    private bool Playing(int room) => server.Running.World.Run(context => Referee.IsPlaying(context, room));
}
