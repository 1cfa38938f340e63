using System.Text.Json;
using MongoDB.Bson;

namespace Carom.Server.Chat;

/// <summary>Lines on the chat channels: said to a room, loaded back, and whispered from one player to another.</summary>
internal static class ChatLineHandlers
{
    private const string NormalLine = "1";

    [HandlesPacket("reqChat")]
    private static void Chat(RequestContext context, Connection sender, BsonDocument packet)
    {
        var room = ChatRoom(sender);
        var line = Admit(context, "chatting_enable_normal", packet.Text("message"));
        MadeUpChatter.CatchUp(context, room);
        Say(context, room, context.Player.Gsn, context.Player.Profile.Name, Translated.Same(line));
    }

    [HandlesPacket("reqGetChatList")]
    private static void ChatList(RequestContext context, Connection sender, BsonDocument packet)
    {
        var room = ChatRoom(sender);
        MadeUpChatter.CatchUp(context, room);
        sender.Send(
            Packets
                .New("resGetChatList")
                .Add("chatList", new BsonArray(context.Hub.Chat.Recent(ChannelKind.Chat, room, sender.Language)))
                .Add("channel", $"{room}")
        );
    }

    [HandlesPacket("reqWhisper")]
    private static void Whisper(RequestContext context, Connection sender, BsonDocument packet)
    {
        ChatRoom(sender);
        var line = Admit(context, "chatting_enable_whisper", packet.Text("message"));
        var me = context.Player;
        var target = context.FindPlayerNamed(packet.Text("targetName").Trim());
        var reachable = target is not null && target.Gsn != me.Gsn ? Reach(context, target) : null;
        var answer = Packets.New("resSendWhisper").Add("find", reachable is null ? "false" : "true");
        if (target is null || reachable is null)
        {
            sender.Send(answer.Add("targetName", packet.Text("targetName")).Add("message", line).Add("gsn", "0"));
            return;
        }
        sender.Send(answer.Add("targetName", target.Profile.Name).Add("message", line).Add("gsn", $"{target.Gsn}"));
        if (reachable is Connection connection)
            connection.Send(Received(me.Gsn, me.Profile.Name, line));
        else
            sender.Send(Received(target.Gsn, target.Profile.Name, MadeUpChatter.Reply(context)));
    }

    [HandlesPacket("reqThemeChannelList")]
    private static void ChannelList(RequestContext context, Connection sender, BsonDocument packet)
    {
        ChatRoom(sender);
        var channels = Enumerable
            .Range(1, context.Balance["max_enable_channel"])
            .Select(number => new BsonDocument { ["channelID"] = number, ["enable"] = true });
        sender.Send(Packets.New("resThemeChannelList").Add("list", new BsonArray(channels)));
    }

    /// <summary>
    /// Puts a line in the room's log and hands it to everyone there, the speaker included, each in their language.
    /// </summary>
    public static void Say(RequestContext context, long room, long gsn, string name, Translated line) =>
        RoomLines.Say(context, ChannelKind.Chat, room, (NormalLine, "resChat"), (gsn, name), line);

    private static long ChatRoom(Connection sender) =>
        sender.Seat is { Kind: ChannelKind.Chat } seat
            ? seat.Room
            : throw new RefusalException(ErrorCode.MalformedRequest);

    /// <summary>The line as it may go out, once the feature is on, the line is not empty and the sender is not flooding.</summary>
    internal static string Admit(RequestContext context, string switchName, string message)
    {
        Refuse.Unless(context.Balance[switchName] != 0, ErrorCode.ChatSwitchedOff);
        var line = ChatText.Clean(message);
        Refuse.Unless(line.Length > 0, ErrorCode.ChatLineEmpty);
        var interval = TimeSpan.FromSeconds(context.Balance["chat_interval_sec"]);
        Refuse.Unless(context.Hub.Chat.TrySpeak(context.Player.Gsn, context.Now, interval), ErrorCode.ChatTooSoon);
        return line;
    }

    /// <summary>The target's chat connection, or the target itself for a made-up player, who always answers; null when offline.</summary>
    private static object? Reach(RequestContext context, Player target) =>
        target.Profile.IsMadeUp ? target : context.Hub.Find(target.Gsn, ChannelKind.Chat);

    private static BsonDocument Received(long gsn, string name, string line) =>
        Packets.New("resRecvWhisper").Add("senderName", name).Add("message", line).Add("gsn", $"{gsn}");
}
