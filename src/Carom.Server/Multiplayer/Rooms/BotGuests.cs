namespace Carom.Server.Multiplayer.Rooms;

/// <summary>
/// Made-up players who take the free seat of an open room that nobody else has come to, with their best heroes, and
/// are ready at once. Their turns are commanded by a human of the room, so they come only to a room that holds one.
/// </summary>
internal static class BotGuests
{
    /// <summary>
    /// Long enough for a friend told of the room to find it on the list and tap it; short enough that a player alone
    /// is not kept waiting.
    /// </summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>A room that its creator never entered is forgotten after this long.</summary>
    public static readonly TimeSpan Unclaimed = TimeSpan.FromMinutes(1);

    /// <summary>A made-up friend takes a moment to see an invitation and come in.</summary>
    public static readonly TimeSpan InvitedAnswer = TimeSpan.FromSeconds(5);

    public static void StartClock(RequestContext context)
    {
        var later = context.Hub.Later;
        var rooms = context.Hub.Rooms;
        rooms.StartClock(
            context.Options.Clock,
            () =>
            {
                try
                {
                    later(EachSecond);
                }
                catch (ObjectDisposedException)
                {
                    rooms.StopClock();
                }
            }
        );
    }

    private static void EachSecond(RequestContext context)
    {
        MadeUpHosts.Tick(context);
        Tick(context);
    }

    /// <summary>
    /// A second of the rooms' clock: forgotten rooms go, players long away leave, unanswered invitations lapse, made-up
    /// guests come.
    /// </summary>
    public static void Tick(RequestContext context)
    {
        foreach (var room in context.Hub.Rooms.All.Where(room => room.Status == Room.Waiting).ToList())
        {
            if (room.Members.Count == 0)
            {
                if (context.Now - room.WaitingSince >= Unclaimed)
                    context.Hub.Rooms.Close(room);
                continue;
            }
            RoomDeparture.GiveUpOnTheAway(context, room);
            if (context.Hub.Rooms.Find(room.Id) != room)
                continue;
            InvitedComeIn(context, room);
            InvitationHandlers.WithdrawUnanswered(context, room);
            if (room.HasPlayer && !room.IsLocked && !room.IsFull && context.Now - room.WaitingSince >= Patience)
                Seat(context, room);
        }
    }

    /// <summary>
    /// Fills the picks of the room's made-up players, its host's too, as after a change of seats, and readies its
    /// made-up guests. A host starts rather than readies: a made-up host marked ready showed its guests "Ready!", where
    /// a player host's card reads as picking.
    /// </summary>
    public static void PickFor(RequestContext context, Room room)
    {
        foreach (var member in room.Members.Values.Where(member => member.IsBot))
        {
            if (context.Store.FindPlayer(member.Gsn) is not { } player)
                continue;
            var heroes = context.BestOfEachLine(player, room.PicksEach);
            foreach (var (slot, hero) in heroes.Index().Where(entry => !member.Picks.ContainsKey(entry.Index)))
                RoomHandlers.Place(
                    context,
                    room,
                    member,
                    slot,
                    new(hero.Serial, context.LineOf(hero), RoomRecords.HeroRecord(player, hero))
                );
            if (member.Slot != 0)
                RoomHandlers.SetReady(context, room, member, ready: true);
        }
    }

    /// <summary>
    /// The made-up players in the game now, of at least the level, who are in no room and have the heroes for one: one
    /// who is away, and read offline by its friends, comes to no room, as a player who is not playing does not.
    /// </summary>
    public static List<Player> Free(RequestContext context, int level) =>
        [
            .. context
                .Store.Where<Profile>(nameof(Profile.IsMadeUp), true)
                .Select(entry => context.Store.FindPlayer(entry.Id))
                .OfType<Player>()
                .Where(player =>
                    context.Hub.Rooms.Of(player.Gsn) is null
                    && context.IsAbout(player)
                    && context.LevelOf(player).Level >= level
                    && context.HasHeroesForRoom(player)
                ),
        ];

    /// <summary>
    /// Whether a player could take a seat in the room now, as a guest who comes by itself would; a made-up one only
    /// while it is about (a real one's presence is its chat, which its callers look at).
    /// </summary>
    public static bool CouldCome(RequestContext context, Room room, Player player) =>
        context.Hub.Rooms.Of(player.Gsn) is null
        && (!player.Profile.IsMadeUp || context.IsAbout(player))
        && !room.Kicked.Contains(player.Gsn)
        && context.LevelOf(player).Level >= LowestLevel(context, room)
        && context.HasHeroesForRoom(player);

    /// <summary>The dungeon's level as well as the room's: a player below either is refused at the door.</summary>
    private static int LowestLevel(RequestContext context, Room room) =>
        Math.Max(room.LimitLevel, RoomAdmission.DungeonLevel(context, room));

    /// <summary>
    /// Made-up friends invited a moment ago come in while there is a seat; one gone to another room meanwhile lets
    /// its invitation run out, as a player who does not answer does.
    /// </summary>
    private static void InvitedComeIn(RequestContext context, Room room)
    {
        foreach (var (gsn, (at, _, _)) in room.Invited.ToList())
        {
            if (room.IsFull || context.Now - at < InvitedAnswer)
                continue;
            if (context.Store.FindPlayer(gsn) is { Profile.IsMadeUp: true } friend && CouldCome(context, room, friend))
            {
                room.Invited.Remove(gsn);
                SeatGuest(context, room, friend);
            }
        }
    }

    private static void Seat(RequestContext context, Room room)
    {
        // A made-up player comes in past the admission, so the host's sending it away and the levels have to be held here.
        var candidates = Free(context, LowestLevel(context, room))
            .Where(player => !room.Kicked.Contains(player.Gsn))
            .ToList();
        room.WaitingSince = context.Now;
        if (candidates.Count == 0)
            return;
        SeatGuest(context, room, candidates[context.Random.Next(candidates.Count)]);
    }

    private static void SeatGuest(RequestContext context, Room room, Player guest)
    {
        var member = RoomAdmission.Seat(context, room, guest, isBot: true);
        PickFor(context, room);
        var greeting = Chat.MadeUpChatter.Greeting(context);
        context.SendToRoom(
            room,
            language =>
                Packets
                    .New("chat")
                    .Add("content", greeting.In(language))
                    .Add("userid", $"{member.Gsn}")
                    .Add("name", member.Name)
        );
    }
}
