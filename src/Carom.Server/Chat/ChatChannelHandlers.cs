using MongoDB.Bson;

namespace Carom.Server.Chat;

/// <summary>Getting onto a chat channel, and the presence that the client reports there.</summary>
internal static class ChatChannelHandlers
{
    private const int LastChannel = 999;

    /// <summary>The client asks every few seconds, so without a session it gets an empty reply and no error box.</summary>
    [Handles("startChat", NeedsSession = false)]
    private static Reply StartChat(RequestContext context) =>
        context.PlayerOrNull is { } player
            ? context.Hub.Invite(new Seat(player.Gsn, ChannelKind.Chat, player.State<ChatState>().Channel), context.Now)
            : [];

    /// <summary>
    /// Only a channel that the channel list offers: the chat's channel command sends whatever number is typed, and a
    /// player let into one beyond the list would sit in a room that nobody else can find.
    /// </summary>
    [Handles("changeChatChannel")]
    private static Reply ChangeChannel(RequestContext context, [Range(1, LastChannel)] int channelID)
    {
        Refuse.If(channelID > context.Balance["max_enable_channel"], ErrorCode.NoSuchChannel);
        context.Player.State<ChatState>().Channel = channelID;
        return StartChat(context);
    }

    [HandlesPacket("reqSetUserStatus")]
    private static void SetStatus(RequestContext context, Connection sender, BsonDocument packet)
    {
        sender.AcceptsInvitations = packet.Text("status") == "online";
        sender.Send(Packets.New("resSetUserStatus"));
    }

    [HandlesPacket("reqCancelMulti")]
    private static void CancelMatching(RequestContext context, Connection sender, BsonDocument packet)
    {
        sender.IsWaitingForMatch = false;
        Multiplayer.Rooms.RoomDeparture.LeaveWaiting(context, context.Player.Gsn);
    }
}
