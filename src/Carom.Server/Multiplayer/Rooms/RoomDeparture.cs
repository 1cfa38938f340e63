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

    /// <summary>A multiplayer connection ended without a new one in its place.</summary>
    public static void Disconnected(RequestContext context, Connection connection)
    {
        if (connection.Seat is { Kind: ChannelKind.MultiPlay } seat && context.Hub.Find(seat.Gsn, seat.Kind) is null)
            LeaveWaiting(context, seat.Gsn);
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
