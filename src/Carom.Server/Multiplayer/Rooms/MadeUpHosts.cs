using Carom.Server.Advents;
using Carom.Server.Friends;

namespace Carom.Server.Multiplayer.Rooms;

/// <summary>
/// Made-up players who open rooms of their own on the server's clock, for a dungeon played together that is open and
/// that they may enter and stand in, most of them open to all and some locked by a password. Their heroes are picked at once; they
/// start once the room is full and every guest is ready, and leave, closing it, when nobody has come by the end of
/// their stay or a player in it has not got ready for a while.
/// </summary>
internal static class MadeUpHosts
{
    /// <summary>A new room opens this often, so that the list changes while a player looks in now and then.</summary>
    public static readonly TimeSpan Interval = TimeSpan.FromMinutes(4);

    /// <summary>How long a room waits for a player; with <see cref="Interval"/>, about three stand open at once.</summary>
    public static readonly TimeSpan Stay = TimeSpan.FromMinutes(11);

    /// <summary>A player who comes in, or back from the battle, has this long to get ready before the host goes.</summary>
    public static readonly TimeSpan Linger = TimeSpan.FromMinutes(3);

    /// <summary>The host starts this long after the room stands full and ready, as a player who sees it would.</summary>
    public static readonly TimeSpan Pause = TimeSpan.FromSeconds(2);

    /// <summary>One room in this many is locked, for the host's friends; one in this many is for three players.</summary>
    private const int LockedOdds = 3;

    private const int ForThreeOdds = 4;

    private const int LowestPassword = 1000;
    private const int HighestPassword = 9999;

    private const string Titles = "MadeUpRoomTitle";
    private const string EnemyLevel = "enemy_level";

    /// <summary>Opens the rooms whose time has come, and closes those whose hosts have gone or cannot play on.</summary>
    public static void Refresh(RequestContext context)
    {
        if (!context.Options.MadeUpHostsOpenRooms)
            return;
        foreach (var room in context.Hub.Rooms.All.Where(room => room.HasMadeUpHost).ToList())
            if (IsOver(context, room))
                RoomDeparture.Leave(context, room, room.Host);
        var board = context.Hub.Rooms;
        long now = Turn(context.Now);
        for (long turn = now; Opens(turn) + Stay > context.Now; turn--)
            if (board.MadeUpTurns.Add(turn))
                Open(context, turn);
        board.MadeUpTurns.RemoveWhere(turn => Opens(turn) + Stay <= context.Now);
    }

    /// <summary>Each second of the rooms' clock: rooms open and close, and a host whose room is ready starts.</summary>
    public static void Tick(RequestContext context)
    {
        if (!context.Options.MadeUpHostsOpenRooms)
            return;
        Refresh(context);
        foreach (var room in context.Hub.Rooms.All.Where(room => room.HasMadeUpHost && room.Status == Room.Waiting))
        {
            InviteFriends(context, room);
            if (!IsReady(room))
            {
                room.ReadySince = null;
                continue;
            }
            room.ReadySince ??= context.Now;
            if (context.Now - room.ReadySince >= Pause)
                Start(context, room);
        }
    }

    /// <summary>A player has come into a made-up host's room, or back to it from the battle: the host waits for it.</summary>
    public static void Waits(RequestContext context, Room room)
    {
        if (room.HostLeaves is { } leaves && leaves < context.Now + Linger)
            room.HostLeaves = context.Now + Linger;
    }

    /// <summary>
    /// The host says hello to a player once its room's screen is up, which asks for the room first: a word sent as the
    /// player came in would reach a screen not yet listening.
    /// </summary>
    public static void Welcome(RequestContext context, Room room, RoomMember member, Connection sender)
    {
        if (!room.HasMadeUpHost || member.IsBot || !room.Welcomed.Add(member.Gsn))
            return;
        var words = Chat.MadeUpChatter.Welcome(context).In(sender.Language);
        var line = Packets
            .New("chat")
            .Add("content", words)
            .Add("userid", $"{room.Host.Gsn}")
            .Add("name", room.Host.Name);
        context.AfterCommit(() => sender.Send(line));
    }

    /// <summary>
    /// A host locks its room for its friends, so it asks in those who are about, take invitations and could come in,
    /// each once a room: no made-up guest comes to a locked room, and nobody else knows its password.
    /// </summary>
    private static void InviteFriends(RequestContext context, Room room)
    {
        if (!room.IsLocked || room.IsFull || context.Store.FindPlayer(room.Host.Gsn) is not { } host)
            return;
        var friends = host.State<Friendships>()
            .Bonds.Where(entry =>
                entry.Value.Standing == Friendships.Standing.Friends && !room.Asked.Contains(entry.Key)
            )
            .Select(entry => context.Store.FindPlayer(entry.Key))
            .OfType<Player>()
            .Where(friend => !friend.Profile.IsMadeUp && CouldCome(context, room, friend))
            .ToList();
        foreach (var friend in friends)
        {
            room.Asked.Add(friend.Gsn);
            InvitationHandlers.Send(context, room, friend.Gsn, room.Host);
        }
    }

    private static bool CouldCome(RequestContext context, Room room, Player friend) =>
        context.Hub.Find(friend.Gsn, ChannelKind.Chat) is { AcceptsInvitations: true }
        && context.Hub.Find(friend.Gsn, ChannelKind.MultiPlay) is null
        && BotGuests.CouldCome(context, room, friend);

    private static long Turn(DateTimeOffset time) => time.ToUnixTimeSeconds() / (long)Interval.TotalSeconds;

    private static DateTimeOffset Opens(long turn) =>
        DateTimeOffset.FromUnixTimeSeconds(turn * (long)Interval.TotalSeconds);

    /// <summary>
    /// The host goes when its stay is over with nobody ready, when its dungeon has closed for the day, and when the
    /// battle has ended with every player gone from it: a room left in play with nobody in it is a room for nobody.
    /// </summary>
    private static bool IsOver(RequestContext context, Room room) =>
        room.Status == Room.Waiting
            ? context.Now >= room.HostLeaves || Offer(context, room) is not { } offer || !offer.IsOpenAt(context.Now)
            : context.Hub.Battles.Find(room.Id) is null;

    private static bool IsReady(Room room) =>
        room.IsFull
        && room.HasPlayer
        && room.Members.Values.All(member =>
            member.Picks.Count == room.PicksEach && (member.Slot == 0 || member.Ready)
        );

    /// <remarks>
    /// Departure: a room's host presses start on its own client, which then sends "reqGuestStartGame"; a made-up host
    /// has no client, so the server starts for it, and that message, which asks nothing of the server, never comes.
    /// </remarks>
    private static void Start(RequestContext context, Room room)
    {
        room.ReadySince = null;
        RoomHandOver.Start(context, room);
    }

    private static AdventOffer? Offer(RequestContext context, Room room) =>
        AdventOffers.Find(context.Tables, room.EventSrl);

    /// <summary>A made-up player who is in no room opens one for a dungeon played together that it may enter now.</summary>
    private static void Open(RequestContext context, long turn)
    {
        var random = context.CrowdRandom;
        var offers = AdventOffers
            .All(context.Tables)
            .Where(offer =>
                offer.Kind is AdventKind.AdventMulti or AdventKind.EventMulti && offer.IsOpenAt(context.Now)
            )
            .ToList();
        if (offers.Count == 0)
            return;
        var offer = offers[random.Next(offers.Count)];
        // A player opens a room for a dungeon it can stand in: of the enemies' level at least, and of the offer's.
        int level = Math.Max(offer.Row.Int("user_level"), AdventOffers.StageOf(context.Tables, offer).Int(EnemyLevel));
        var hosts = BotGuests.Free(context, level).OrderBy(player => player.Gsn).ToList();
        if (hosts.Count == 0)
            return;
        var host = hosts[random.Next(hosts.Count)];
        // Two hosts seldom give their rooms the same words: a title that another room has is taken only when all are.
        var taken = context.Hub.Rooms.All.Select(room => room.Title).ToHashSet();
        var titles = context.Tables[Titles].Where(row => !taken.Contains(row["title"])).ToList() is { Count: > 0 } free
            ? free
            : context.Tables[Titles];
        var room = context.Hub.Rooms.Open(
            offer.Kind == AdventKind.AdventMulti ? RoomModes.AdventMulti : RoomModes.EventMulti,
            offer.Serial,
            offer.BaseId,
            context.Now
        );
        room.MadeUpTitle = context.Tables.Words(titles[random.Next(titles.Count)], "title");
        (room.Title, room.Creator, room.HostLeaves) = (room.MadeUpTitle.English, host.Gsn, Opens(turn) + Stay);
        room.Capacity = random.Next(ForThreeOdds) == 0 ? Room.MaxCapacity : 2;
        // The host asks for the level that the dungeon does, so that nobody comes in whose start it would refuse.
        room.LimitLevel = offer.Row.Int("user_level");
        if (random.Next(LockedOdds) == 0)
            room.Password = random.Next(LowestPassword, HighestPassword + 1);
        room.Members[0] = new RoomMember(host.Gsn, host.Profile.Name, 0, isBot: true);
        BotGuests.PickFor(context, room);
    }
}
