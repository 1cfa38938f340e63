namespace Carom.Server.Multiplayer.Rooms;

/// <summary>Players leaving a room. When the host goes, the room closes for everyone.</summary>
internal static class RoomDeparture
{
    /// <summary>Takes the account out of whichever room holds it, as before it opens or enters another.</summary>
    public static void LeaveAny(RequestContext context, long gsn)
    {
        if (context.Hub.Rooms.Of(gsn) is not { } room)
            return;
        // A host who gave its battle up may go on to another room while the others still fight: closed now, the room
        // took them out of that battle. It closes as the battle gives it back, as when its host's connection ended.
        if (room.Status == Room.Playing && room.Member(gsn)!.Slot == 0)
        {
            room.HostLeft = true;
            return;
        }
        Leave(context, room, room.Member(gsn)!);
    }

    /// <summary>The player left the room's screen; a room in battle is the battle's to settle.</summary>
    public static void LeaveWaiting(RequestContext context, long gsn)
    {
        if (context.Hub.Rooms.Of(gsn) is { Status: Room.Waiting } room)
            Leave(context, room, room.Member(gsn)!);
    }

    [AtStartup]
    private static void FollowDepartures(RequestContext context) => context.Hub.Left += Disconnected;

    /// <summary>
    /// How long a waiting room keeps the seat of a player whose connection broke. The client tries its room channel
    /// again for 10 to 15 s before it gives the room up, and its room then starts over in the same seat.
    /// </summary>
    public static readonly TimeSpan ComeBackWithin = TimeSpan.FromSeconds(20);

    /// <summary>
    /// A multiplayer connection ended without a new one in its place. In a waiting room the seat is kept for a
    /// while, as a host's short break would otherwise close the room for everyone; the player is no longer ready,
    /// so the room cannot set off without it.
    /// </summary>
    public static void Disconnected(RequestContext context, Connection connection)
    {
        if (
            connection.Seat is not { Kind: ChannelKind.MultiPlay } seat
            || context.Hub.Find(seat.Gsn, seat.Kind) is not null
            || context.Hub.Rooms.Of(seat.Gsn) is not { Status: Room.Waiting } room
        )
            return;
        var member = room.Member(seat.Gsn)!;
        member.AwaySince = context.Now;
        // The room's panels have no word for a player away: its seat reads as picking until it is back or its time
        // is up, and the start, which needs it ready, waits for it meanwhile.
        if (member.Ready)
            RoomHandlers.SetReady(context, room, member, ready: false);
    }

    /// <summary>A second of the rooms' clock: a player whose connection has stayed away too long has left.</summary>
    public static void GiveUpOnTheAway(RequestContext context, Room room)
    {
        foreach (var member in room.Members.Values.Where(member => member.AwaySince is not null).ToList())
        {
            if (context.Hub.Find(member.Gsn, ChannelKind.MultiPlay) is not null)
                member.AwaySince = null;
            else if (context.Now - member.AwaySince >= ComeBackWithin)
                Leave(context, room, member);
        }
    }

    public static void Leave(RequestContext context, Room room, RoomMember member)
    {
        if (member.Slot == 0)
        {
            Close(context, room);
            return;
        }
        room.Members.Remove(member.Slot);
        room.Welcomed.Remove(member.Gsn);
        // A room at play is its battle's screens, which heard of the player's going from the battle in their own
        // words: the room's, which name no seat, marked their own player's seat as gone.
        if (room.Status == Room.Waiting)
            context.SendToRoom(room, Packets.New("exitRoom").Add("userid", member.Gsn), except: member.Gsn);
        room.WaitingSince = context.Now;
    }

    public static void Close(RequestContext context, Room room)
    {
        context.Hub.Rooms.Close(room);
        context.SendToRoom(room, Packets.New("resRoomDestroyed"), except: room.Host.Gsn);
        InvitationHandlers.Withdraw(context, room);
    }
}
