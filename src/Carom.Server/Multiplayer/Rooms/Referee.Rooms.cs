using Carom.Server.Multiplayer.Rooms;

namespace Carom.Server.Multiplayer.Battles;

internal static partial class Referee
{
    static partial void BackToRoom(RequestContext context, long room)
    {
        if (context.Hub.Rooms.Find((int)room) is { } waiting)
            RoomHandOver.BackToRoom(context, waiting);
    }

    // Left in play, it stood on every list for good and held its made-up players out of every other room.
    static partial void Abandoned(RequestContext context, long room)
    {
        if (context.Hub.Rooms.Find((int)room) is { Status: Room.Playing } playing)
            RoomDeparture.Close(context, playing);
    }

    static partial void IsSeated(RequestContext context, long room, long gsn, ref bool seated) =>
        seated = context.Hub.Rooms.Find((int)room)?.Member(gsn) is not null;

    static partial void IsWaiting(RequestContext context, long room, long gsn, ref bool waits) =>
        waits =
            context.Hub.Rooms.Find((int)room) is { Status: Room.Waiting } waiting && waiting.Member(gsn) is not null;
}
