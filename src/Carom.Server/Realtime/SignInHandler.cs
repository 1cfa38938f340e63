/*
 * Sorts sign-ins by the packet's type: MultiPlay goes whole to RoomAdmission, while any other kind
 * redeems its password at the hub, is admitted under the resulting seat and is then answered.
 */
using MongoDB.Bson;

namespace Carom.Server.Realtime;

/// <summary>The first packet of every realtime connection, which trades a one-time password for a seat.</summary>
internal static class SignInHandler
{
    public const string RequestType = "reqAuthUser";

    [HandlesPacket(RequestType)]
    private static void SignIn(RequestContext context, Connection sender, BsonDocument packet)
    {
        if (IsRoomSignIn(packet))
        {
            Multiplayer.Rooms.RoomAdmission.SignIn(context, sender, packet);
            return;
        }
        var seat = Redeem(context, packet).OrRefuse(ErrorCode.SessionExpired);
        context.Hub.Admit(sender, seat);

        var answer = Packets.New("resAuthUser");
        if (seat.Kind == ChannelKind.Chat)
        {
            // Room is a long because it can also hold a guild's serial; a chat channel's number
            // goes out as an int.
            answer["chatChannelID"] = (int)seat.Room;
            answer["roomTicket"] = context.Hub.IssueRoomTicket(seat.Gsn);
        }
        sender.Send(answer);
    }

    /// <summary>
    /// An unreadable type gives false, so the packet goes on to Redeem, where the same parse fails
    /// and SignIn refuses it with SessionExpired.
    /// </summary>
    private static bool IsRoomSignIn(BsonDocument packet) =>
        Enum.TryParse<ChannelKind>(packet.Text("type"), ignoreCase: true, out var kind)
        && kind == ChannelKind.MultiPlay;

    private static Seat? Redeem(RequestContext context, BsonDocument packet) =>
        long.TryParse(packet.Text("gsn"), out var gsn)
        && Enum.TryParse<ChannelKind>(packet.Text("type"), ignoreCase: true, out var kind)
            ? context.Hub.Redeem(gsn, kind, packet.Text("otp"), context.Now)
            : null;
}
