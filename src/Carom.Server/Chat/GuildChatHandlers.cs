using MongoDB.Bson;

namespace Carom.Server.Chat;

/// <summary>Getting into the guild's chat room, its lines and its recent history.</summary>
internal static class GuildChatHandlers
{
    /// <summary>A member gets a seat in its guild's room; anyone else an empty reply, which the client skips.</summary>
    [Handles("startGuildChat")]
    private static Reply Start(RequestContext context) =>
        GuildChat.RoomOf(context.Player) is > 0 and var guild
            ? context.Hub.Invite(new Seat(context.Player.Gsn, ChannelKind.Guild, guild), context.Now)
            : new() { ["otp"] = "0" };

    [HandlesPacket("reqGuildChat")]
    private static void Chat(RequestContext context, Connection sender, BsonDocument packet)
    {
        var guild = Room(context, sender);
        var line = ChatLineHandlers.Admit(context, "chatting_enable_guild", packet.Text("message"));
        MadeUpChatter.CatchUpGuild(context, guild);
        GuildChat.Say(context, guild, context.Player.Gsn, context.Player.Profile.Name, Translated.Same(line));
    }

    [HandlesPacket("reqGetGuildChatList")]
    private static void History(RequestContext context, Connection sender, BsonDocument packet)
    {
        var guild = Room(context, sender);
        MadeUpChatter.CatchUpGuild(context, guild);
        sender.Send(GuildChat.History(context, guild));
    }

    /// <summary>The room of the connection, while the account still belongs to that guild.</summary>
    private static long Room(RequestContext context, Connection sender) =>
        sender.Seat is { Kind: ChannelKind.Guild } seat && GuildChat.RoomOf(context.Player) == seat.Room
            ? seat.Room
            : throw new RefusalException(ErrorCode.NotInGuildRoom);
}
