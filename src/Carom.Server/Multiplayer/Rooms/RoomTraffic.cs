using MongoDB.Bson;

namespace Carom.Server.Multiplayer.Rooms;

/// <summary>Sending to a room's members, who are reached on the multiplayer channel once the change is saved.</summary>
internal static class RoomTraffic
{
    extension(RequestContext context)
    {
        public void SendToRoom(Room room, BsonDocument packet, long except = 0) =>
            context.SendToRoom(room, _ => packet, except);

        /// <summary>Sends each member the packet made for their language, for words that the server picks.</summary>
        public void SendToRoom(Room room, Func<Language, BsonDocument> packetIn, long except = 0)
        {
            var seats = context.Hub.InRoom(ChannelKind.MultiPlay, room.Id);
            context.AfterCommit(() =>
            {
                foreach (var connection in seats.Where(connection => connection.Seat?.Gsn != except))
                    connection.Send(packetIn(connection.Language));
            });
        }

        public void SendTo(long gsn, ChannelKind kind, BsonDocument packet)
        {
            var connection = context.Hub.Find(gsn, kind);
            context.AfterCommit(() => connection?.Send(packet));
        }

        /// <summary>The room that the sender of a multiplayer packet is seated in, with the sender's place.</summary>
        public (Room Room, RoomMember Member) SeatOf(Connection sender)
        {
            var seat = sender.Seat.OrRefuse(ErrorCode.RoomNotMember);
            var room = context.Hub.Rooms.Find((int)seat.Room).OrRefuse(ErrorCode.RoomNotFound);
            return (room, room.Member(seat.Gsn).OrRefuse(ErrorCode.RoomNotMember));
        }
    }
}
